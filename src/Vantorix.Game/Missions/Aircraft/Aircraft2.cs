using System.Collections;
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Text;
using Vantorix.Game.Combat;
using Vantorix.Game.Levels;

namespace Vantorix.Game.Missions.Aircraft;

/// <summary>
/// An aircraft that a mission asks the player to follow ("DEL7"): flown along its route by its
/// <see cref="TrajectoryControllerAircraft"/>, with spinning rotors, flickering burner flames, landing gear
/// and failure smoke. Destroying it fails the level 5 s later. Its first child is the banking model.
/// </summary>
public partial class Aircraft2 : DestroyableElement
{
    /// <summary>Main rotor turn rate, degrees per second.</summary>
    public const float MainRotorRate = 10000f;
    /// <summary>Tail rotor turn rate, degrees per second.</summary>
    public const float TailRotorRate = 1500f;
    /// <summary>Seconds from the destruction to the failed level.</summary>
    public const float GameOverDelay = 5f;

    public eGearState LandingGearState = eGearState.UP;
    /// <summary>INVOLO, or ESPLOSO after a failure.</summary>
    public eAereoState Stato = eAereoState.INVOLO;
    public SceneObject[] GearsGo = [];
    /// <summary>Failure smoke; may be none.</summary>
    public SceneObject? Smoke;
    /// <summary>Right and left burner flames; may be none.</summary>
    public SceneObject? BurnDx;
    public SceneObject? BurnSx;
    public Transform? Rotor_Main_Speed;
    public Transform? Rotor_Tail_Speed;
    public float localDeltaTime;
    public float lastTime;

    /// <summary>The banking model: the first child.</summary>
    private Transform? Model => Transform.ChildCount > 0 ? Transform.GetChild(0) : null;

    protected override void StartUp()
    {
        base.StartUp();
        if (Master.Replay)
            return;
        if (GetComponent<Rigidbody>() is { } body)
            body.UseGravity = false;
        if (LandingGearState is eGearState.TODOWN or eGearState.DOWN)
            ShowGears(true);
        else
            ShowGears(false);
        Stato = eAereoState.INVOLO;
    }

    protected override void PhysicsStep()
    {
        if (Destroyed)
            return;
        var dt = Time.FixedDeltaTime;
        Rotor_Main_Speed?.Rotate(new Vector3(0f, MainRotorRate * dt, 0f));
        Rotor_Tail_Speed?.Rotate(new Vector3(TailRotorRate * dt, 0f, 0f));
        foreach (var burn in Burners())
        {
            if (!burn.ActiveSelf)
                continue;
            var e = burn.Transform.LocalEulerAngles;
            burn.Transform.LocalEulerAngles = new Vector3(Random.Shared.Next(0, 360), e.Y, e.Z);
        }
    }

    public void GearUp()
    {
        ShowGears(false);
        LandingGearState = eGearState.UP;
    }

    public void GearDown()
    {
        ShowGears(true);
        LandingGearState = eGearState.DOWN;
    }

    public void SetBurnsOn() => ShowBurners(true);

    public void SetBurnsOff() => ShowBurners(false);

    /// <summary>Engine failure: ESPLOSO and smoke, though it keeps flying.</summary>
    public void Failure()
    {
        Stato = eAereoState.ESPLOSO;
        SmokeParticles()?.Play();
    }

    /// <summary>A parachute drops at the present position <paramref name="Delay"/> seconds from now.</summary>
    public void Parachute(float Delay) => StartRoutine(ParachuteRoutine(Delay));

    private IEnumerator ParachuteRoutine(float delay)
    {
        var at = Transform.Position;
        yield return Wait.Seconds(delay);
        CombatKit.Spawn(TemplatePaths.Parachute, at, Quaternion.Identity);
    }

    /// <summary>The wreck: models swapped, explosion and blast, then it falls spinning and the level fails 5 s later.</summary>
    public override void DestroyObject()
    {
        var body = GetComponent<Rigidbody>();
        if (body is not null)
            body.UseGravity = false;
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
        Transform.SetParent(null, true);
        if (GetComponent<TrajectoryControllerAircraft>() is { } controller)
            controller.Enabled = false;
        // A replayed wreck only shows; the recorded poses move it and the level's outcome is already written.
        if (Master.Replay)
            return;
        if (body is not null)
        {
            body.IsKinematic = false;
            body.UseGravity = true;
            body.Velocity /= 10f;
            body.Drag = 0.4f;
            body.AngularDrag = 0.4f;
            body.AddRelativeTorque(new Vector3(0f, 1000000f, 0f), ForceMode.Impulse);
        }
        Invoke(nameof(gameOver), GameOverDelay);
    }

    /// <summary>Fails the level: the followed aircraft is lost. Only a live game can still fail.</summary>
    public void gameOver()
    {
        if (Master.Replay || Master.GameState != eGameState.PLAYING)
            return;
        Level.ActiveLevel?.GameOver(Localization.Get("msg_del7destroyed"));
    }

    private IEnumerable<SceneObject> Burners()
    {
        if (BurnDx is { IsAlive: true })
            yield return BurnDx;
        if (BurnSx is { IsAlive: true })
            yield return BurnSx;
    }

    private bool BurnersShowing => Burners().Any(b => b.ActiveSelf);

    private void ShowBurners(bool on)
    {
        foreach (var burn in Burners())
            burn.SetActive(on);
    }

    private void ShowGears(bool on)
    {
        foreach (var gear in GearsGo)
        {
            if (gear is { IsAlive: true })
                gear.SetActive(on);
        }
    }

    private ParticleSystem? SmokeParticles() =>
        Smoke is { IsAlive: true } ? Smoke.GetComponentInChildren<ParticleSystem>(true) : null;

    private static void SetAll(SceneObject[] objects, bool on)
    {
        foreach (var o in objects)
        {
            if (o is { IsAlive: true })
                o.SetActive(on);
        }
    }
}
