using System.Numerics;
using Vantorix.Pilot.Tests.Flying;

namespace Vantorix.Pilot.Tests.Fighting;

/// <summary>Where to shoot a ground target from.</summary>
public static class FiringSpot
{
    /// <summary>
    /// The side of the target to shoot from: the spot at <paramref name="range"/> (at <paramref name="height"/>) that sees the target and is quickest to
    /// reach, counting half the way on from it to the next target's reach.
    /// </summary>
    public static Vector2 Side(Vector2 here, Vector3 target, Vector3? next, float range, float height)
    {
        var t = Gauges.Flat(target);
        var approach = Vector2.Normalize(here - t + new Vector2(0f, -1e-3f));
        var best = approach;
        var bestCost = float.PositiveInfinity;
        for (var k = 0; k < 24; k++)
        {
            var a = k * MathF.PI / 12f;
            var side = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var spot = t + side * range;
            var cost = GunAttack.MoveSeconds(Vector2.Distance(here, spot));
            if (next is { } n)
                cost += 0.5f * GunAttack.MoveSeconds(MathF.Max(0f, Vector2.Distance(spot, Gauges.Flat(n)) - range));
            if (cost >= bestCost)
                continue;
            var ground = Gauges.GroundHeightAt(spot, target.Y);
            if (!Armament.InSight(new Vector3(spot.X, MathF.Max(height, ground + 15f), spot.Y), target))
                continue;
            best = side;
            bestCost = cost;
        }
        return best;
    }
}
