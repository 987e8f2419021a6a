using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Shared;
using Vantorix.Game.Aircraft;

namespace Vantorix.Pilot.Tests.Flying.Skills;

/// <summary>
/// Takes off from where the helicopter stands (the ground, a deck or the catapult): more power lifts it off, or,
/// on the catapult with <see cref="UseCatapult"/>, the launch key shoots it off; it climbs to <see cref="Height"/>
/// and raises the gear. Off a moving deck it keeps moving with the deck while it climbs, so that what stands on the
/// deck does not run into it. Done once it flies at that height.
/// </summary>
public sealed class TakeOff : Skill
{
    private float _time;
    private bool _launched;
    private Tracker? _platform;

    /// <summary>Height above the ground (or sea) to climb to, metres.</summary>
    public float Height { get; set; } = 30f;

    /// <summary>On the catapult, launch with it rather than lifting off with power.</summary>
    public bool UseCatapult { get; set; }

    /// <summary>Heading to fly away on once airborne; null keeps the present one.</summary>
    public float? Heading { get; set; }

    public override string Status => _platform is { } p ? $"deck v={p.GroundVelocity.Length():0.0}" : "";

    public override SkillState Act(Cockpit cockpit, float dt)
    {
        var g = cockpit.Gauges;
        var c = cockpit.Controller;
        _time += dt;
        if (_platform is null && PlatformBelow(g.Position) is { } platform)
            _platform = new Tracker(() => platform.IsAlive ? platform.Transform.Position : null);
        _platform?.Update(dt);
        if (g.Wrecked)
        {
            Problem = "crashed on take-off";
            return SkillState.Failed;
        }
        switch (g.State)
        {
            case eAereoState.LANCIOPRONTO when UseCatapult && !_launched:
                cockpit.Hands.Launch();
                _launched = true;
                Hold(c, g, 0.6f);
                return SkillState.Running;
            case eAereoState.LANCIO:
                Hold(c, g, 0.7f);
                return SkillState.Running;
            case eAereoState.INVOLO:
                break;
            default:
                // Standing: power up until the wheels leave the ground.
                c.Vertical = VerticalMode.ClimbRate;
                c.VerticalTarget = 4f;
                c.Velocity = g.GroundVelocity;
                c.Heading = g.Heading;
                if (_time > 1f && g.State == eAereoState.LANCIOPRONTO)
                    _launched = true;
                return SkillState.Running;
        }
        if (g.Gear is eGearState.DOWN or eGearState.TODOWN && !cockpit.Hands.GearPending && c.HeightAboveGround > 8f)
            cockpit.Hands.ToggleGear();
        c.Vertical = VerticalMode.Height;
        c.VerticalTarget = Height;
        c.Heading = Heading ?? c.Heading ?? g.Heading;
        c.Velocity = _platform?.GroundVelocity ?? g.GroundVelocity;
        return c.HeightAboveGround > Height - 3f ? SkillState.Done : SkillState.Running;
    }

    /// <summary>What the helicopter stands on, if it moves: the carrier's deck, or a body of its own below.</summary>
    private static SceneObject? PlatformBelow(Vector3 at)
    {
        if (Vantorix.Game.Levels.Level.ActiveLevel?.ActiveCarrier is { IsAlive: true } carrier
            && Vector2.Distance(Gauges.Flat(carrier.Transform.Position), Gauges.Flat(at)) < 250f && at.Y < 80f)
            return carrier;
        if (!Physics.Raycast(at + new Vector3(0f, 1f, 0f), -Vector3.UnitY, out var hit, 10f, Gauges.GroundMask))
            return null;
        return hit.Collider.GetComponentInParent<Rigidbody>() is { IsKinematic: true } body ? body.SceneObject : null;
    }

    private static void Hold(FlightController c, Gauges g, float climb)
    {
        c.Vertical = VerticalMode.ClimbRate;
        c.VerticalTarget = climb;
        c.Velocity = g.GroundVelocity;
        c.Heading = g.Heading;
    }
}
