using System.Numerics;
using Vantorix.Content.Worlds;

namespace Vantorix.Content.Art;

public static partial class Scenario2World
{
    /// <summary>
    /// The farmsteads on the plain: about one every kilometre on gentle low ground, each a farmhouse with a barn and
    /// a shed round a yard, turned its own way; none near the line, the river, the roads or a town.
    /// </summary>
    private static List<Building> Farmsteads(Func<float, float, bool> taken)
    {
        var list = new List<Building>();
        const float cell = 1100f;
        for (var gx = -10; gx <= 10; gx++)
        {
            for (var gz = -10; gz <= 10; gz++)
            {
                if (ArtNoise.Hash(gx, gz, 3101) > 0.6f)
                    continue;
                var x = gx * cell + (ArtNoise.Hash(gx, gz, 3102) - 0.5f) * cell * 0.6f;
                var z = gz * cell + (ArtNoise.Hash(gx, gz, 3103) - 0.5f) * cell * 0.6f;
                var h = Landform(x, z);
                var slope = MathF.Abs(Landform(x + 40f, z) - Landform(x - 40f, z)) / 80f + MathF.Abs(Landform(x, z + 40f) - Landform(x, z - 40f)) / 80f;
                if (h < 6f || h > 260f || slope > 0.06f || MathF.Abs(x) > HalfSize - 300f || MathF.Abs(z) > HalfSize - 300f)
                    continue;
                if (Track.Nearest(x, z, 320f) is not null || RiverLine.Nearest(x, z).Distance < 320f || taken(x, z))
                    continue;
                var heading = ArtNoise.Hash(gx, gz, 3104) * 360f;
                var variant = (int)(ArtNoise.Hash(gx, gz, 3105) * 24f);
                var at = new Vector2(x, z);
                Vector2 Offset(float across, float along) => TerrainShaping.ToWorld(new Vector2(across, along), at, heading);
                list.Add(new Building(BuildingKind.House, at, new Vector3(11f, 5.8f, 8.5f), heading, variant));
                list.Add(new Building(BuildingKind.Shed, Offset(24f, 6f), new Vector3(26f, 8f, 15f), heading + 90f, variant % 5));
                if (ArtNoise.Hash(gx, gz, 3106) < 0.5f)
                    list.Add(new Building(BuildingKind.Shed, Offset(-4f, 26f), new Vector3(14f, 5f, 9f), heading, (variant + 2) % 5));
            }
        }
        return list;
    }

    /// <summary>True where (x, z) lies on or near a town, an airbase, a pad or a road of this world.</summary>
    private static bool Taken(float x, float z)
    {
        foreach (var part in new IWorldPart[] { Harbour, Docks, Village, City, Suburb, Works, HillVillage, Quarry, Arp1, Arp2, Pad1, Pad2, Pad3, Pad4, Bui1, Bui2,
            MainRoadWest, MainRoadEast, CoastRoad, DockRoad, HillRoad })
        {
            foreach (var (dx, dz) in new[] { (0f, 0f), (90f, 0f), (-90f, 0f), (0f, 90f), (0f, -90f) })
            {
                if (part.ClearsTrees(x + dx, z + dz, 0f))
                    return true;
            }
        }
        return false;
    }
}
