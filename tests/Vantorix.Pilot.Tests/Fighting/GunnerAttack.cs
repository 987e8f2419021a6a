using System.Globalization;
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Game.Combat;
using Vantorix.Game.Levels;
using Vantorix.Pilot.Tests.Flying;
using Vantorix.Pilot.Tests.Flying.Skills;

namespace Vantorix.Pilot.Tests.Fighting;

/// <summary>
/// Shoots a ground target from the gunner view, as a player does with the gun-view button: comes to a hover within the
/// gun's reach on a side that sees the target, taps the button (the helicopter then holds its height by itself and the
/// stick turns the gun), turns the gun onto the target with the stick and the nose with the rudder, and holds the
/// trigger while the sight beam is on it. A target that cannot be shot from where the helicopter hangs (too near,
/// too far, hidden, beyond the gun's swing) takes the pilot out of the view and to a better spot. Done when the target
/// is gone; the view is left on for the next target, which the pilot leaves when nothing aims any more.
/// </summary>
public sealed class GunnerAttack : Skill
{
    /// <summary>The gun's swing about its mount, degrees: to the right of the nose, and down.</summary>
    public const float MinYaw = -10f, MaxYaw = 120f, MinPitch = -20f, MaxPitch = 55f;

    /// <summary>Where in its swing the pilot keeps the gun by turning the nose, degrees right of the nose.</summary>
    public const float RestYaw = 50f;

    /// <summary>Degrees per second the gun turns at full stick.</summary>
    public const float AimRate = 25f;

    /// <summary>The gun-view button of the cockpit panel.</summary>
    public const string GunViewButton = "GunView";

    private readonly Func<Vector3?>? _next;
    private readonly Tracker _tracker;
    private Vector2 _side;
    private float _range;
    private float _tapWait;
    private bool _firing;
    private Vector2 _aimIntegral;

    /// <summary>Shoots <paramref name="target"/>; <paramref name="next"/>, if given, is where the pilot goes after it.</summary>
    public GunnerAttack(Func<Vector3?> target, Func<Vector3?>? next = null)
    {
        _next = next;
        _tracker = new Tracker(target);
    }

    /// <summary>Nearest and farthest distance (m) to shoot from: bullets fly their first 150 m unarmed.</summary>
    public float MinRange { get; set; } = 190f;

    public float MaxRange { get; set; } = 690f;

    /// <summary>How close (m) the beam must pass the target's middle to fire (a hit splashes 5 m); more far off.</summary>
    public float Tolerance { get; set; } = 4f;

    /// <summary>Cruise speed to the firing spot, m/s, and the deceleration planned for the arrival, m/s².</summary>
    public float Speed { get; set; } = 58f;

    public float Braking { get; set; } = 8f;

    /// <summary>How far the beam missed in the last step, metres.</summary>
    public float Missing { get; private set; } = float.PositiveInfinity;

    private string _doing = "";

    public override string Status => string.Create(CultureInfo.InvariantCulture, $"{_doing} miss={Missing:0.0} range={_range:0}");

    /// <summary>Whether the level shows the gunner view.</summary>
    public static bool InGunnerView => Level.ActiveLevel?.CameraView == AircraftMachineGun.GunView;

    /// <summary>Whether the cockpit has the gun-view button on the screen.</summary>
    public static bool ButtonShown() =>
        Level.ActiveLevel?.SingleControls.GetValueOrDefault(GunViewButton) is Component { IsAlive: true } control
        && control.SceneObject.ActiveInHierarchy;

    public override SkillState Act(Cockpit cockpit, float dt)
    {
        var g = cockpit.Gauges;
        var c = cockpit.Controller;
        _tapWait -= dt;
        if (_tracker.Update(dt) is not { } target)
        {
            cockpit.Hands.HoldGun(false);
            return SkillState.Done;
        }
        if (Armament.Gun(g) is not { } gun)
        {
            Problem = "the helicopter has no gun";
            return SkillState.Failed;
        }
        var muzzle = gun.Transform.Position;
        var (yaw, pitch) = GunAngles(gun, target);
        var distance = Vector3.Distance(muzzle, target);
        var sees = Armament.InSight(muzzle, target);
        var inReach = distance > MinRange && distance < MaxRange && sees && pitch > MinPitch + 5f && pitch < MaxPitch - 5f;
        Missing = Armament.Miss(muzzle, gun.Transform.Forward, target);

        if (InGunnerView)
        {
            if (!inReach)
            {
                // Nothing to shoot from here: out of the view (the pilot leaves it when no skill aims) and on.
                _doing = "leave";
                _side = Vector2.Zero;
                cockpit.Hands.HoldGun(false);
                _firing = false;
                return SkillState.Running;
            }
            _doing = "aim";
            c.HandsOnGun = true;
            // The gun is held at the left end of its swing, where the view stops circling the aim point, and the nose
            // turns it onto the target.
            c.Heading = g.Heading + Math.Clamp(yaw - MinYaw, -40f, 40f);
            var gunAngles = gun.Transform.LocalEulerAngles;
            var yawError = yaw - Angles.Signed(gunAngles.Y);
            var pitchError = pitch - Angles.Signed(gunAngles.X);
            // The stick turns the gun at 25°/s: a third of a second to take up the error; the integral takes up the
            // gusts, which push the stick as they push the helicopter.
            _aimIntegral = Vector2.Clamp(_aimIntegral + new Vector2(yawError, -pitchError) * (2f * dt / (AimRate * 0.3f)),
                -Vector2.One, Vector2.One);
            var stick = new Vector2(yawError, -pitchError) / (AimRate * 0.3f) + _aimIntegral;
            cockpit.Hands.Stick(-1f, stick.Y);
            var tolerance = (Tolerance + distance / 100f) * (_firing ? 1.5f : 1f);
            _firing = Missing < tolerance;
            cockpit.Hands.HoldGun(_firing);
            return SkillState.Running;
        }

        cockpit.Hands.HoldGun(false);
        _firing = false;
        var here = Gauges.Flat(g.Position);
        var t = Gauges.Flat(target);
        // The view has no thrust and brakes hard: the pilot goes in at speed, a little inside the reach.
        var wellInReach = inReach && distance < MaxRange - 40f;
        if (wellInReach && yaw > MinYaw - 60f && yaw < MaxYaw + 60f)
        {
            // Within reach: into the gunner view.
            _doing = "enter";
            c.Velocity = Vector2.Zero;
            c.Heading = g.Heading + Math.Clamp(yaw - MinYaw, -40f, 40f);
            if (_tapWait <= 0f && !cockpit.Hands.ButtonPending)
            {
                cockpit.Hands.TapButton(GunViewButton);
                _tapWait = 0.5f;
            }
            return SkillState.Running;
        }

        // To a hover within reach, on a side that sees the target and leads on to the next one.
        _doing = "approach";
        var flatDistance = Vector2.Distance(here, t);
        if (_side == Vector2.Zero)
        {
            _range = Math.Clamp(flatDistance, MinRange + 110f, 550f);
            _side = FiringSpot.Side(here, target, null, _range, SpotHeight(target, _range));
        }
        var spot = t + _side * _range;
        var toSpot = spot - here;
        var speed = MathF.Min(Speed, MathF.Sqrt(2f * Braking * MathF.Max(0f, toSpot.Length() - 1f)));
        c.Velocity = _tracker.GroundVelocity + (toSpot.Length() > 15f ? Vector2.Normalize(toSpot) * speed : toSpot * 0.6f);
        c.MaxAcceleration = Braking + 2f;
        c.Heading = toSpot.Length() > 150f ? Gauges.HeadingOf(toSpot) : Gauges.HeadingOf(t - here) - MinYaw;
        c.Vertical = VerticalMode.Altitude;
        var floor = g.Position.Y - c.HeightAboveGround + 30f;
        c.VerticalTarget = MathF.Max(SpotHeight(target, _range), floor);
        c.MaxClimb = 15f;
        c.MaxDescent = 14f;
        return SkillState.Running;
    }

    /// <summary>The height to hang at, shooting from a horizontal distance: the gun a little below level.</summary>
    private static float SpotHeight(Vector3 target, float range) =>
        MathF.Max(target.Y + range * 0.3f, Gauges.GroundHeightAt(Gauges.Flat(target), target.Y) + 40f);

    /// <summary>
    /// The gun's local angles that point it at <paramref name="target"/>: yaw (degrees right of the nose) and pitch
    /// (degrees down), in the frame of what it is mounted on.
    /// </summary>
    public static (float Yaw, float Pitch) GunAngles(AircraftMachineGun gun, Vector3 target)
    {
        var mount = gun.Transform.Parent;
        var world = target - gun.Transform.Position;
        var local = mount is null ? world : mount.InverseTransformDirection(world);
        var yaw = MathF.Atan2(local.X, local.Z) * 180f / MathF.PI;
        var pitch = MathF.Atan2(-local.Y, MathF.Sqrt(local.X * local.X + local.Z * local.Z)) * 180f / MathF.PI;
        return (yaw, pitch);
    }
}
