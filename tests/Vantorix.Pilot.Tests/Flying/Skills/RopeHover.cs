using System.Numerics;

namespace Vantorix.Pilot.Tests.Flying.Skills;

/// <summary>
/// Works the rescue rope over a point that may move (a load on a sailing deck, a drop zone on a ship, soldiers on a
/// pad): flies there fast and stops high over it, then comes down to <see cref="Height"/> above the ground under the
/// helicopter, where the lowered rope's end reaches the point, and holds that hover, matching the point's motion,
/// until the level's rope step is done with it. Over a moving point the rope's end trails behind, and the hover leads by
/// as much; a load swinging on the rope is damped as a crane driver does it, by moving toward where the end has swung
/// out to. It never finishes by itself.
/// </summary>
public sealed class RopeHover : Skill
{
    /// <summary>Metres the hover moves toward the rope's end for each metre it has swung out.</summary>
    private const float SwingGain = 1f;

    private readonly Func<Vector3> _point;
    private readonly Tracker _tracker;
    private readonly FlyTo _approach;
    private readonly Hover _hover;
    private Vector2 _swing;
    private Vector2 _trail;
    private float _hook = float.NaN;
    private bool _over;

    public RopeHover(Func<Vector3> point, float height)
    {
        _point = point;
        _tracker = new Tracker(() => point());
        _approach = new FlyTo(() => point() + new Vector3(0f, ApproachHeight, 0f), () => _tracker.GroundVelocity)
        {
            Speed = 58f, Height = 45f, ArrivalHeight = ApproachHeight, Stop = true, Braking = 5f, Radius = 4f, HeightTolerance = 4f,
        };
        _hover = new Hover(() => point() + Flat(_swing * SwingGain - _trail), height, () => _tracker.GroundVelocity)
        {
            Tolerance = 1f, SettleSeconds = float.MaxValue, MaxSpeed = 4f,
        };
        Height = height;
    }

    /// <summary>How high over the ground the hover holds once over the point, metres: the rope's length less a little.</summary>
    public float Height { get; }

    /// <summary>Height over the point at which the approach stops, metres.</summary>
    public const float ApproachHeight = 30f;

    public override string Status => _over ? $"hover offset={_hover.Offset:0.0} hook={_hook:0.0} swing={_swing.Length():0.0} trail={_trail.Length():0.0}" : "approach";

    private static Vector3 Flat(Vector2 v) => new(v.X, 0f, v.Y);

    public override SkillState Act(Cockpit cockpit, float dt)
    {
        _tracker.Update(dt);
        var g = cockpit.Gauges;
        if (g.Helicopter.Rope is { Extended: true, RopePoints.Count: >= 2 } rope)
        {
            var end = rope.RopePoints[^2].Position;
            _hook = Vector3.Distance(end, _point());
            // The trail is the end's offset averaged over more than a swing; the swing is what it adds to it.
            var offset = Gauges.Flat(end - g.Position);
            _trail += (offset - _trail) * MathF.Min(1f, dt / 8f);
            _swing = offset - _trail;
        }
        else
        {
            _hook = float.NaN;
            _swing = _trail = Vector2.Zero;
        }
        if (!_over && _approach.Act(cockpit, dt) == SkillState.Done)
            _over = true;
        if (_over)
            _hover.Act(cockpit, dt);
        return SkillState.Running;
    }
}
