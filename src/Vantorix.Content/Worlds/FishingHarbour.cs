using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// A northern fishing harbour on a shore that runs from <paramref name="QuayStart"/> to <paramref name="QuayEnd"/>
/// (x, z, the water to the left of that direction): its ground levelled to <paramref name="Level"/> for
/// <see cref="Depth"/> metres inland (the water side is left as it is), a concrete quay with two finger piers and
/// fishing boats along it, red and green warehouses on the quay, rows of brightly painted timber houses under
/// snow-laden roofs up the slope behind, a white church with its tower, snow-cleared streets, and a tank farm of
/// fuel tanks in its bund at the south end. The quay and piers are "street" surfaces the helicopter may land on.
/// Buildings are one draw per material (the kit's merged building meshes).
/// </summary>
/// <param name="Name">Name of the harbour's object.</param>
/// <param name="QuayStart">South end of the quay's water edge (x, z), metres.</param>
/// <param name="QuayEnd">North end (x, z).</param>
/// <param name="Level">Height of the levelled harbour ground, metres.</param>
public sealed record FishingHarbour(string Name, Vector2 QuayStart, Vector2 QuayEnd, float Level) : IWorldPart, IGroundShaper
{
    /// <summary>How far inland the ground is levelled, metres, and over how many more it eases back.</summary>
    public float Depth { get; init; } = 420f;

    public float LevelBlend { get; init; } = 260f;

    public int Seed { get; init; } = 5;

    /// <summary>Width of the quay's deck from its water edge inland, metres.</summary>
    public const float QuayWidth = 30f;

    private const float QuayTop = 1.2f;

    // Falu red, ochre, mustard, ox-blood, teal, sky blue, moss green, white: the paints of northern timber houses.
    private static readonly Color[] HousePaints =
    [
        new(0.62f, 0.13f, 0.1f), new(0.86f, 0.62f, 0.2f), new(0.9f, 0.78f, 0.3f), new(0.45f, 0.1f, 0.1f), new(0.15f, 0.45f, 0.48f),
        new(0.35f, 0.55f, 0.75f), new(0.32f, 0.45f, 0.25f), new(0.93f, 0.93f, 0.9f), new(0.62f, 0.13f, 0.1f), new(0.86f, 0.62f, 0.2f),
    ];

    private static readonly Color SnowRoof = new(0.9f, 0.92f, 0.95f);
    private static readonly Color TarRoof = new(0.18f, 0.18f, 0.2f);

    /// <summary>The heading of the quay from its start to its end, degrees.</summary>
    public float Heading
    {
        get
        {
            var d = QuayEnd - QuayStart;
            return MathF.Atan2(d.X, d.Y) * 180f / MathF.PI;
        }
    }

    public float Length => Vector2.Distance(QuayStart, QuayEnd);

    /// <summary>A point of the harbour's frame (x inland from the quay's edge, z along it from its start) on the map.</summary>
    public Vector2 PointAt(float inland, float along) => TerrainShaping.ToWorld(new Vector2(inland, along), QuayStart, Heading);

    public void Build(WorldSite site)
    {
        var root = SceneParts.Child(site.Root, Name, new Vector3(QuayStart.X, Level, QuayStart.Y), SceneParts.Yaw(Heading));
        root.Layer = Layers.Ground;
        var concrete = new MeshAccumulator();
        var streets = new MeshAccumulator();
        var boats = new MeshAccumulator();
        Quay(root, concrete, boats);
        Streets(streets);
        SceneParts.MeshChild(root, "Quay", concrete, ArtMaterials.Textured(ArtTextures.Concrete, Vector2.One, "Quay Concrete"));
        SceneParts.MeshChild(root, "Streets", streets, ArtMaterials.Textured(ArtTextures.Asphalt, Vector2.One, "Harbour Streets"));
        SceneParts.MeshChild(root, "Boats", boats, ArtMaterials.VertexColored("Fishing Boats"));

        var meshes = new BuildingMeshes();
        foreach (var b in Layout())
            meshes.Add(b, 0f);
        meshes.Emit(root);
    }

    public float Shape(float height, float x, float z)
    {
        var local = TerrainShaping.ToLocal(x, z, QuayStart.X, QuayStart.Y, Heading);
        if (local.X < 0f)
            return height;
        var half = Length * 0.5f + 80f;
        return TerrainShaping.LevelRect(height, local.X, local.Y - Length * 0.5f, 0f, Depth, half, Level - 0.4f, LevelBlend);
    }

    public bool ClearsTrees(float x, float z, float groundHeight)
    {
        var local = TerrainShaping.ToLocal(x, z, QuayStart.X, QuayStart.Y, Heading);
        return local.X > -150f && local.X < Depth + 150f && local.Y > -200f && local.Y < Length + 200f;
    }

    /// <summary>The quay deck with its wall down into the water, two finger piers, bollards and the boats moored there.</summary>
    private void Quay(SceneObject root, MeshAccumulator concrete, MeshAccumulator boats)
    {
        var from = 60f;
        var to = Length - 60f;
        concrete.TiledBox(new Vector3(-QuayWidth * 0.3f, -8f - Level, from), new Vector3(QuayWidth * 0.7f, QuayTop, to), Color.White, 12f);
        Street(root, new Vector3(QuayWidth * 0.2f, QuayTop, (from + to) * 0.5f), new Vector3(QuayWidth, 0f, to - from));
        foreach (var along in new[] { Length * 0.35f, Length * 0.62f })
        {
            concrete.TiledBox(new Vector3(-110f, -8f - Level, along - 6f), new Vector3(-QuayWidth * 0.3f, QuayTop - 0.2f, along + 6f), new Color(0.92f, 0.92f, 0.9f), 12f);
            Street(root, new Vector3(-55f, QuayTop - 0.2f, along), new Vector3(110f, 0f, 12f));
            // Boats alongside the pier, bows out to the fjord.
            foreach (var side in new[] { -1f, 1f })
                Boat(boats, new Vector3(-70f, 0f, along + side * 14f), side);
        }
        for (var z = from + 10f; z < to; z += 25f)
            concrete.Add(MeshBuilder.Cylinder(0.35f, 0.8f, 6), new Vector3(-QuayWidth * 0.3f + 1f, QuayTop + 0.4f, z), new Color(0.2f, 0.2f, 0.2f));
        Boat(boats, new Vector3(-QuayWidth * 0.3f - 7f, 0f, Length * 0.5f), 1f);
        Boat(boats, new Vector3(-QuayWidth * 0.3f - 7f, 0f, Length * 0.78f), 1f);
    }

    /// <summary>A 20 m fishing boat lying along the frame's z (its hull drawn from the water line up), its bow toward -x.</summary>
    private void Boat(MeshAccumulator m, Vector3 at, float side)
    {
        var y = -Level;
        var hull = new Color(0.15f, 0.3f, 0.55f) * (0.8f + 0.4f * ArtNoise.Hash((int)at.Z, Seed, 7));
        m.Box(new Vector3(at.X, y + 1.2f, at.Z), new Vector3(18f, 3f, 5.5f), hull);
        m.Box(new Vector3(at.X - 10f, y + 1.6f, at.Z), new Vector3(3f, 2.8f, 3.5f), hull);
        m.Box(new Vector3(at.X + 3f, y + 4.2f, at.Z), new Vector3(5f, 3f, 4f), new Color(0.93f, 0.93f, 0.9f));
        m.Add(MeshBuilder.Cylinder(0.15f, 8f, 5), new Vector3(at.X + 1f, y + 7f, at.Z), new Color(0.9f, 0.9f, 0.88f));
        m.Box(new Vector3(at.X + 7f, y + 3.2f, at.Z + side * 0.5f), new Vector3(0.3f, 0.3f, 6f), new Color(0.85f, 0.6f, 0.15f));
    }

    /// <summary>Ploughed streets: one along the quay, two up the slope behind, cross streets between them.</summary>
    private void Streets(MeshAccumulator m)
    {
        var tint = new Color(0.78f, 0.79f, 0.82f);
        foreach (var x in new[] { 42f, 150f, 262f })
            m.FlatRect(new Vector2(x - 4f, 40f), new Vector2(x + 4f, Length - 40f), 0.06f, tint, 16f);
        for (var z = 180f; z < Length - 100f; z += 230f)
            m.FlatRect(new Vector2(46f, z - 3.5f), new Vector2(360f, z + 3.5f), 0.07f, tint, 16f);
    }

    /// <summary>The buildings in the harbour's frame, on its level ground.</summary>
    private List<Building> Layout()
    {
        var rng = new Random(Seed);
        var list = new List<Building>();
        // Warehouses and the fish works along the quay, leaving the pier heads free.
        for (var z = 120f; z < Length - 120f; z += 70f)
        {
            if (MathF.Abs(z - Length * 0.35f) < 30f || MathF.Abs(z - Length * 0.62f) < 30f)
                continue;
            var paint = rng.NextDouble() < 0.6 ? new Color(0.6f, 0.14f, 0.1f) : new Color(0.25f, 0.38f, 0.3f);
            list.Add(new Building(BuildingKind.Shed, new Vector2(24f + 2f, z), new Vector3(22f, 8f + (float)rng.NextDouble() * 3f, 40f), 90f) { Paint = paint });
        }
        // Rows of houses up the slope, gaps for the cross streets.
        foreach (var row in new[] { 70f, 110f, 185f, 225f, 300f, 340f })
        {
            for (var z = 60f + (float)rng.NextDouble() * 20f; z < Length - 60f; z += 18f + (float)rng.NextDouble() * 14f)
            {
                if ((z - 180f) % 230f is > -14f and < 14f || rng.NextDouble() < 0.18)
                    continue;
                var size = new Vector3(8f + (float)rng.NextDouble() * 4f, 5f + (float)rng.NextDouble() * 1.5f, 7f + (float)rng.NextDouble() * 2f);
                var at = new Vector2(row + ((float)rng.NextDouble() - 0.5f) * 6f, z);
                list.Add(new Building(BuildingKind.House, at, size, 90f + (rng.NextDouble() < 0.5 ? 0f : 180f))
                {
                    Paint = HousePaints[rng.Next(HousePaints.Length)],
                    RoofPaint = rng.NextDouble() < 0.8 ? SnowRoof : TarRoof,
                });
            }
        }
        // The church on the rise at the back, white with its tower.
        var church = new Vector2(395f, Length * 0.5f);
        list.Add(new Building(BuildingKind.House, church, new Vector3(12f, 7f, 24f), 0f) { Paint = new Color(0.95f, 0.95f, 0.93f), RoofPaint = SnowRoof });
        list.Add(new Building(BuildingKind.Block, church + new Vector2(0f, -15f), new Vector3(5f, 20f, 5f), 0f) { Paint = new Color(0.95f, 0.95f, 0.93f) });
        // The tank farm at the south end.
        for (var k = 0; k < 6; k++)
        {
            var at = new Vector2(90f + k % 3 * 42f, -10f + k / 3 * 42f);
            list.Add(new Building(BuildingKind.Tank, at, new Vector3(20f, 13f, 20f), 0f, k));
        }
        list.Add(new Building(BuildingKind.Shed, new Vector2(60f, 60f), new Vector3(14f, 6f, 10f), 0f) { Paint = new Color(0.78f, 0.78f, 0.75f) });
        return list;
    }

    /// <summary>A "street" box whose top is the surface at height <paramref name="top"/>.Y of the harbour's frame.</summary>
    private static void Street(SceneObject parent, Vector3 top, Vector3 size)
    {
        var o = SceneParts.Child(parent, SurfaceNames.Street, top + new Vector3(0f, -1f, 0f));
        SceneParts.Box(o, Vector3.Zero, new Vector3(size.X, 2f, size.Z));
    }
}
