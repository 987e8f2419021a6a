using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Combat;

/// <summary>
/// A gun bullet, a decoy flare or an enemy shell. Launched along its forward axis at <see cref="MaxSpeed"/>, it
/// arms (collider on) after <see cref="ArmTime"/> s, removes itself after <see cref="LifeTime"/> s, and on its
/// first valid contact damages the helicopter's sensors or (a player's bullet) the destructibles, then goes.
/// <see cref="Source"/> names the shooter: empty for the player's bullets and flares.
/// </summary>
public class Bullet : Component
{
    /// <summary>Radius (m) of a player bullet's splash on destructibles.</summary>
    public const float SplashRadius = 5f;

    /// <summary>Radius (m) within which a burst above <see cref="altitude"/> damages the helicopter's fuselage.</summary>
    public const float BurstRadius = 60f;

    /// <summary>Launch speed, m/s.</summary>
    public float MaxSpeed = 1500f;
    public float LifeTime = 2f;
    public float ArmTime = 0.1f;
    public int Damage = 10;
    public Template? GroundStrike;
    public Template? WaterStrike;
    public Template? ObjectStrike;
    public bool Armed;
    public string Source = "";
    /// <summary>Burst height, metres: the bullet explodes when it climbs above it.</summary>
    public float altitude = 80000f;

    private bool _spent;

    /// <summary>Launches as a player bullet (no source).</summary>
    public void AircraftLaunch() => Launch("");

    /// <summary>Launches with <paramref name="Source"/> as the shooter's name.</summary>
    public void Launch(string Source)
    {
        this.Source = Source;
        Enabled = true;
        SceneObject.Destroy(SceneObject, LifeTime);
        Invoke(nameof(Arm), ArmTime);
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = false;
            body.Velocity = Transform.Forward * MaxSpeed;
        }
        foreach (var r in GetComponentsInChildren<Renderer>(true))
        {
            if (r is not ParticleSystem)
                r.Enabled = true;
        }
    }

    /// <summary>Launches with a source and a burst height of <paramref name="altitude"/> plus 0..19 m.</summary>
    public void Launch(string Source, float altitude)
    {
        Launch(Source);
        this.altitude = altitude + RandomGen.Range(0, 20);
    }

    /// <summary>Launches keeping its source, with a burst height of <paramref name="altitude"/> plus −10..19 m.</summary>
    public void Launch(float altitude)
    {
        Launch(Source);
        this.altitude = altitude + RandomGen.Range(-10, 20);
    }

    /// <summary>The collider goes on: from now on contacts count.</summary>
    public void Arm()
    {
        if (GetComponent<SphereCollider>() is { } sphere)
            sphere.Enabled = true;
        Armed = true;
    }

    protected override void Frame()
    {
        if (_spent || Transform.Position.Y <= altitude)
            return;
        _spent = true;
        CombatKit.Spawn(TemplatePaths.Strike, Transform.Position, System.Numerics.Quaternion.Identity);
        SceneObject.Destroy(SceneObject);
        if (Master.GameState != eGameState.PLAYING)
            return;
        foreach (var heli in CombatKit.HelicopterCollidersNear(Transform.Position, BurstRadius, n => n == "FuseCollider"))
            heli.Hit(Source, Damage);
    }

    /// <summary>Once armed, what lies on the path of the coming step is struck as if touched.</summary>
    protected override void PhysicsStep()
    {
        if (_spent || !Armed || GetComponent<Rigidbody>() is not { IsKinematic: false } body)
            return;
        var from = Transform.Position;
        if (!CombatKit.Sweep(from, from + body.Velocity * Time.FixedDeltaTime, out var hit))
            return;
        Transform.Position = hit.Point;
        if (CombatKit.HelicopterOf(hit.Collider) is { } heli && Master.GameState == eGameState.PLAYING)
        {
            // The solid hull lies inside the sensors: a shot that reaches it went through them.
            _spent = true;
            heli.Hit(Source, Damage);
            SceneObject.Destroy(SceneObject);
            return;
        }
        Contact(hit.Collider);
    }

    protected override void OnTriggerEnter(Collider other) => Contact(other);

    /// <summary>The contact rules: helicopter sensors, destructibles, ground and water, the splash, then the bullet goes.</summary>
    public void Contact(Collider other)
    {
        if (_spent || other.Tag is Tags.Over or Tags.Trajectory or Tags.Radar or Tags.Bullet or Tags.EnemyMissile
            || Master.GameState != eGameState.PLAYING)
            return;
        var position = Transform.Position;
        if (CombatKit.IsHelicopterSensorName(other.SceneObject.Name) && CombatKit.HelicopterOf(other) is { } heli)
        {
            _spent = true;
            heli.Hit(Source, Damage);
            SceneObject.Destroy(SceneObject);
            return;
        }
        _spent = true;
        var element = other.SceneObject.GetComponent<DestroyableElement>();
        if (element is null || !string.IsNullOrEmpty(Source))
        {
            var strike = other.SceneObject.Name == ObjectNames.Ocean ? WaterStrike : GroundStrike;
            if (strike is not null)
                SceneObject.Instantiate(strike, position, Transform.Rotation);
        }
        else if (!element.Hit(Damage) && ObjectStrike is not null)
        {
            SceneObject.Instantiate(ObjectStrike, position, Transform.Rotation);
        }
        if (string.IsNullOrEmpty(Source))
        {
            // Each destructible within reach once, the one struck included.
            foreach (var near in CombatKit.DestructiblesNear(position, SplashRadius))
                near.Hit(Damage);
        }
        SceneObject.Destroy(SceneObject);
    }
}
