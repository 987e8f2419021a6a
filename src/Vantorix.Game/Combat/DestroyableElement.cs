using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Missions.Traffic;

namespace Vantorix.Game.Combat;

/// <summary>
/// Something the helicopter's weapons can destroy: a building, a vehicle, an enemy unit, a target. It takes
/// damage through <see cref="Hit"/>; when its health is used up it pays its score into the level, leaves the
/// target list, shuts its enemy behaviours down, tells its group, and swaps its intact models for its wreck.
/// The object itself stays in the scene (it is recorded for the replay).
/// </summary>
public partial class DestroyableElement : ReplayObject
{
    /// <summary>Seconds the intact models stay visible after destruction when <see cref="RemoveAfter"/> is set.</summary>
    public const float RemoveAfterSeconds = 5f;

    public SceneObject[] ActiveGameObjects = [];
    public SceneObject[] DestroyedGameObjects = [];
    /// <summary>Explosion template name under "Explosions/"; empty: no explosion.</summary>
    public string ExplosionName = "";
    /// <summary>Offset (metres, world axes) of the explosion and the blast centre from the element's position.</summary>
    public Vector3 ExplosionOffset;
    /// <summary>Spin impulse about the element's own vertical axis when destroyed; 0: none. Needs a rigid body.</summary>
    public float ExplosionTorque;
    /// <summary>Blast force on the wreck's bodies, newtons; 0 or less: no blast.</summary>
    public float ExplosionForce = 1000000f;
    /// <summary>Blast radius, metres.</summary>
    public float ExplosionRange = 1000f;
    public int InitialHealth = 20;
    public int VerticalOffset;
    public bool RemoveAfter;
    public int Score;
    public bool CouldFallInWater;
    public int Health;
    public bool Destroyed;
    public DestroyableGroup? DestroyableGroup;

    /// <summary>Creation: full health, wreck hidden.</summary>
    protected override void Setup()
    {
        Health = InitialHealth;
        foreach (var o in DestroyedGameObjects)
        {
            if (o is { IsAlive: true })
                o.SetActive(false);
        }
    }

    /// <summary>Takes <paramref name="Damage"/>; true when health is (now or already) at zero or below.</summary>
    public virtual bool Hit(int Damage)
    {
        Health -= Damage;
        if (Health > 0)
            return false;
        DestroyTarget(0f);
        return true;
    }

    /// <summary>
    /// The destruction, once: score, target tag, enemy shutdown and group at once; the wreck
    /// (<see cref="DestroyObject"/>) after <paramref name="delay"/> seconds (0: at the next pass of the timers).
    /// </summary>
    public void DestroyTarget(float delay)
    {
        if (Destroyed)
            return;
        Destroyed = true;
        LevelBase.ActiveLevel?.AddScore(Score);
        if (GetComponentInChildren<TargetTag>(true) is { } tag)
        {
            tag.Enabled = false;
            LevelBase.ActiveLevel?.TargetTags.Remove(tag);
        }
        foreach (var unit in GetComponentsInChildren<EnBase>(true))
            unit.DestroyEnBase();
        DestroyableGroup?.RemoveElement(this);
        Invoke(nameof(DestroyObject), delay);
    }

    /// <summary>Turns the element into its wreck: models swapped, explosion, blast, spin, vehicle stopped.</summary>
    public virtual void DestroyObject()
    {
        if (GetComponent<Rigidbody>() is { } own)
            own.UseGravity = false;
        if (GetComponent<Collider>() is { } collider)
            collider.Enabled = false;
        if (!RemoveAfter)
            SetAll(ActiveGameObjects, false);
        foreach (var o in DestroyedGameObjects)
        {
            if (o is not { IsAlive: true })
                continue;
            o.SetActive(true);
            foreach (var rb in o.GetComponentsInChildren<Rigidbody>(true))
                rb.IsKinematic = false;
        }
        var centre = Transform.Position + ExplosionOffset;
        if (!string.IsNullOrEmpty(ExplosionName))
            CombatKit.Spawn(TemplatePaths.Explosion(ExplosionName), centre, Quaternion.Identity, Transform);
        if (ExplosionForce > 0f)
        {
            foreach (var o in DestroyedGameObjects)
            {
                if (o is not { IsAlive: true })
                    continue;
                foreach (var rb in o.GetComponentsInChildren<Rigidbody>())
                    CombatKit.AddExplosionForce(rb, ExplosionForce, centre, ExplosionRange);
            }
        }
        if (ExplosionTorque > 0f)
            Spin();
        if (GetComponent<TrajectoryControllerSimple>() is { } driver)
            driver.Enabled = false;
        if (RemoveAfter)
            Invoke(nameof(RemoveObject), RemoveAfterSeconds);
    }

    /// <summary>Hides the intact models.</summary>
    public virtual void RemoveObject() => SetAll(ActiveGameObjects, false);

    /// <summary>A collider entered the element's trigger; see <see cref="OnContact"/>.</summary>
    protected override void OnTriggerEnter(Collider other) => OnContact(other);

    /// <summary>A wreck that may sink splashes into the ocean and disappears.</summary>
    public virtual void OnContact(Collider other)
    {
        if (!Destroyed || !CouldFallInWater || other.SceneObject.Name != ObjectNames.Ocean)
            return;
        Log.Info(other.SceneObject.Name);
        Log.Info(SceneObject.Name);
        Log.Info("OCEAN");
        CombatKit.Spawn(TemplatePaths.WaterMissileStrike, Transform.Position, Quaternion.Identity);
        SetAll(DestroyedGameObjects, false);
    }

    private void Spin()
    {
        if (GetComponent<Rigidbody>() is not { } body)
        {
            // A template fault: nothing to spin.
            Log.WarningOnce("destroyable-spin-" + SceneObject.Name, $"'{SceneObject.Name}' has an explosion torque but no rigid body.");
            return;
        }
        body.IsKinematic = false;
        body.UseGravity = true;
        body.Velocity /= 10f;
        body.Drag = 0.2f;
        body.AngularDrag = 0.2f;
        body.AddTorque(Transform.Up * ExplosionTorque, ForceMode.Impulse);
    }

    private static void SetAll(SceneObject[] objects, bool active)
    {
        foreach (var o in objects)
        {
            if (o is { IsAlive: true })
                o.SetActive(active);
        }
    }
}
