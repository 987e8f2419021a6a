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
}
