using System.Globalization;
using System.Numerics;
using Vantorix.Game.Aircraft;

namespace Vantorix.Pilot.Tests.Flying.Skills;

/// <summary>
/// Works the rescue rope over a point: soldiers to bring up, a load to hook, or a hooked load to set down. The level
/// lowers the rope once the helicopter is near; the pilot comes to a hover over the point and then steers the rope's
/// <see cref="Tip"/> (its end, or the hook point with the load) onto the point: across by moving the helicopter by
/// the rope's swing, down by the height, holding it there. Whether the work is done the level says (the step moves
/// on); the skill keeps hovering until then, or until <see cref="Until"/> holds.
/// </summary>
public sealed class RopeWork : Skill
{
    private readonly Func<Vector3> _point;
    private readonly Tracker _tracker;
    private FlyTo? _approach;
    private Vector2 _swing;

    public RopeWork(Func<Vector3> point)
    {
        _point = point;
        _tracker = new Tracker(() => _point());
    }

    /// <summary>Which rope point is put on the target, counted from the end: 1 the end, 2 the hook point (the load's).</summary>
    public int Tip { get; set; } = 1;

    /// <summary>Height (m) of the tip above the point when in place: below zero it dips into the point's object.</summary>
    public float TipHeight { get; set; } = 0.5f;

    /// <summary>Height (m) above the point at which the helicopter comes in before the rope is down.</summary>
    public float ApproachHeight { get; set; } = 16f;

    /// <summary>Lowest height (m) of the helicopter above the point, whatever the rope asks.</summary>
    public float MinHeight { get; set; } = 4f;

    /// <summary>Slowest the helicopter moves (m/s) over the point with the rope down.</summary>
    public float MaxSpeed { get; set; } = 3f;

    /// <summary>Ends the work early when it holds (a check of the pilot's own, e.g. the load near enough).</summary>
    public Func<bool>? Until { get; set; }

    private string _doing = "approach";
    private float _tipOffset = float.NaN;
    private float _tipDrop = float.NaN;

    public override string Status => string.Create(CultureInfo.InvariantCulture,
        $"{_doing} tip off={_tipOffset:0.0} drop={_tipDrop:0.0}");

    public override SkillState Act(Cockpit cockpit, float dt)
    {
        var g = cockpit.Gauges;
        var c = cockpit.Controller;
        if (Until?.Invoke() == true)
            return SkillState.Done;
        var point = _tracker.Update(dt) ?? _point();
        var here = Gauges.Flat(g.Position);
        var offset = Vector2.Distance(here, Gauges.Flat(point));
        var rope = g.Helicopter.Rope;
        var tip = RopeTip(rope);
        if (offset > 40f || tip is null)
        {
            // Not there yet, or the rope not yet down: come to a hover over the point.
            _doing = tip is null ? "approach" : "approach (rope down)";
            _approach ??= new FlyTo(() => _point() + new Vector3(0f, ApproachHeight, 0f), () => _tracker.GroundVelocity)
            {
                Speed = 50f,
                Height = 45f,
                ArrivalHeight = ApproachHeight,
                Stop = true,
                Braking = 4f,
                Radius = 3f,
            };
            _approach.Act(cockpit, dt);
            if (offset <= 40f)
            {
                c.Vertical = VerticalMode.Altitude;
                c.VerticalTarget = point.Y + ApproachHeight;
            }
            return SkillState.Running;
        }
        _approach = null;
        _doing = "rope";
        var t = tip.Value;
        // Where the tip hangs from the helicopter, smoothed: the rope swings.
        var swing = Gauges.Flat(t) - here;
        _swing += (swing - _swing) * MathF.Min(1f, 1.5f * dt);
        var wanted = Gauges.Flat(point) - _swing;
        var error = wanted - here;
        c.Velocity = _tracker.GroundVelocity + Hover.Limit(error * 0.5f, MaxSpeed);
        c.Heading ??= g.Heading;
        _tipOffset = Vector2.Distance(Gauges.Flat(t), Gauges.Flat(point));
        _tipDrop = t.Y - point.Y;
        // Down as far as the tip needs, once it hangs near enough over the point; otherwise hold it clear above.
        var hang = g.Position.Y - t.Y;
        var tipAim = _tipOffset < 3f ? TipHeight : MathF.Max(TipHeight, 2.5f);
        c.Vertical = VerticalMode.Altitude;
        c.VerticalTarget = MathF.Max(point.Y + tipAim + hang, point.Y + MinHeight);
        // Far above, down briskly; slowly over the last metres, where the tip must not hit the point.
        c.MaxDescent = _tipDrop > tipAim + 8f ? 6f : 2f;
        c.MaxClimb = 3f;
        return SkillState.Running;
    }

    /// <summary>Where the rope's tip is, while the rope is down (its points active); null while it is up.</summary>
    private Vector3? RopeTip(Rope? rope)
    {
        if (rope is not { Extended: true, Raising: false } || rope.RopePoints.Count < Tip)
            return null;
        var p = rope.RopePoints[^Tip];
        return p.SceneObject.ActiveInHierarchy ? p.Position : null;
    }
}
