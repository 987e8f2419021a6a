using System.Numerics;
using Vantorix.Game.Shared;
using Vantorix.Game.Aircraft;

namespace Vantorix.Pilot.Tests.Flying.Skills;

/// <summary>
/// Takes off from where the helicopter stands (the ground, a deck or the catapult): more power lifts it off, or,
/// on the catapult with <see cref="UseCatapult"/>, the launch key shoots it off; it climbs to <see cref="Height"/>
/// and raises the gear. Done once it flies at that height.
/// </summary>
public sealed class TakeOff : Skill
{
    private float _time;
    private bool _launched;

    /// <summary>Height above the ground (or sea) to climb to, metres.</summary>
    public float Height { get; set; } = 30f;

    /// <summary>On the catapult, launch with it rather than lifting off with power.</summary>
    public bool UseCatapult { get; set; }

    /// <summary>Heading to fly away on once airborne; null keeps the present one.</summary>
    public float? Heading { get; set; }

    public override SkillState Act(Cockpit cockpit, float dt)
    {
        var g = cockpit.Gauges;
        var c = cockpit.Controller;
        _time += dt;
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
        c.Velocity = g.GroundVelocity;
        return c.HeightAboveGround > Height - 3f ? SkillState.Done : SkillState.Running;
    }

    private static void Hold(FlightController c, Gauges g, float climb)
    {
        c.Vertical = VerticalMode.ClimbRate;
        c.VerticalTarget = climb;
        c.Velocity = g.GroundVelocity;
        c.Heading = g.Heading;
    }
}
