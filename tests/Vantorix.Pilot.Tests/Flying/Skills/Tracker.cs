using System.Numerics;

namespace Vantorix.Pilot.Tests.Flying.Skills;

/// <summary>
/// Watches a point that may move (a deck, a train, a ship, another aircraft) and estimates its velocity from the
/// change of its position, as a pilot judges it by eye.
/// </summary>
public sealed class Tracker
{
    private readonly Func<Vector3?> _point;
    private Vector3? _last;

    public Tracker(Func<Vector3?> point) => _point = point;

    public Vector3? Position { get; private set; }

    /// <summary>Estimated velocity, m/s.</summary>
    public Vector3 Velocity { get; private set; }

    public Vector2 GroundVelocity => new(Velocity.X, Velocity.Z);

    /// <summary>Looks again; <paramref name="dt"/> is the time since the last look.</summary>
    public Vector3? Update(float dt)
    {
        Position = _point();
        if (Position is { } p && _last is { } last && dt > 0f)
        {
            var v = (p - last) / dt;
            // A jump (the point placed anew) is no motion.
            if (v.Length() < 400f)
                Velocity += (v - Velocity) * MathF.Min(1f, 4f * dt);
        }
        _last = Position;
        return Position;
    }
}
