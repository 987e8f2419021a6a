using System.Numerics;

namespace Vantorix.Pilot.Tests.Flying.Skills;

/// <summary>The pilot's look at the ground ahead: the highest ground (or sea) along a stretch of the path.</summary>
public static class TerrainAhead
{
    /// <summary>Metres between two looks along the path.</summary>
    public const float Spacing = 40f;

    /// <summary>Width either side of the path that is looked at, metres.</summary>
    public const float Width = 40f;

    public static float Highest(Vector2 from, Vector2 direction, float reach)
    {
        var side = new Vector2(direction.Y, -direction.X) * Width;
        var highest = MathF.Max(0f, Gauges.GroundHeightAt(from));
        for (var s = 0f; s <= reach; s += Spacing)
        {
            var p = from + direction * s;
            highest = MathF.Max(highest, Gauges.GroundHeightAt(p));
            if (s > 0f)
            {
                highest = MathF.Max(highest, Gauges.GroundHeightAt(p + side));
                highest = MathF.Max(highest, Gauges.GroundHeightAt(p - side));
            }
        }
        return highest;
    }

    /// <summary>
    /// The fastest speed (m/s) at which the helicopter, climbing at <paramref name="climbRate"/> from
    /// <paramref name="altitude"/>, is <paramref name="clearance"/> above every bit of ground along the stretch by the
    /// time it gets there; infinity when nothing ahead stands that high.
    /// </summary>
    public static float SafeSpeed(Vector2 from, Vector2 direction, float reach, float altitude, float clearance, float climbRate)
    {
        var side = new Vector2(direction.Y, -direction.X) * Width;
        var safe = float.PositiveInfinity;
        for (var s = Spacing; s <= reach; s += Spacing)
        {
            var p = from + direction * s;
            var ground = MathF.Max(Gauges.GroundHeightAt(p), MathF.Max(Gauges.GroundHeightAt(p + side), Gauges.GroundHeightAt(p - side)));
            var climb = ground + clearance - altitude;
            if (climb > 0f)
                safe = MathF.Min(safe, s * climbRate / climb);
        }
        return safe;
    }
}
