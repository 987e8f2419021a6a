using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>What a town is made of.</summary>
public enum TownStyle
{
    /// <summary>Houses with gardens, a few to a block.</summary>
    Village,

    /// <summary>Towers in the middle, blocks of flats round them, houses at the edge.</summary>
    City,

    /// <summary>Warehouses, workshops and storage tanks.</summary>
    Industrial,
}

/// <summary>
/// A town: <see cref="Columns"/> × <see cref="Rows"/> blocks of <see cref="BlockSize"/> metres on a grid of streets
/// <see cref="StreetWidth"/> wide (a street runs round the outside too), centred on <paramref name="Centre"/> (x, z)
/// and turned to <see cref="Heading"/>, filled with buildings of its <see cref="Style"/> (the same
/// <see cref="Seed"/> gives the same town). With a <paramref name="Level"/> its ground is levelled to that height,
/// 100 m beyond the streets and easing back over <see cref="LevelBlend"/> (put the town among the terrain's
/// shapers); without one the streets and buildings follow the ground. Trees keep 40 m off.
/// </summary>
/// <param name="Name">Name of the town's object.</param>
/// <param name="Centre">Middle of the town on the map (x, z), metres.</param>
/// <param name="Level">Height of the levelled town ground, metres; none to follow the terrain.</param>
public sealed record Town(string Name, Vector2 Centre, float? Level = null) : IWorldPart, IGroundShaper
{
    public float Heading { get; init; }

    public int Columns { get; init; } = 4;

    public int Rows { get; init; } = 3;

    public float BlockSize { get; init; } = 64f;

    public float StreetWidth { get; init; } = 12f;

    public TownStyle Style { get; init; } = TownStyle.Village;

    public int Seed { get; init; } = 1;

    public float LevelBlend { get; init; } = 250f;

    /// <summary>Width (across the columns) and depth (along the rows) of the town, streets included, metres.</summary>
    public float Width => Columns * BlockSize + (Columns + 1) * StreetWidth;

    public float Depth => Rows * BlockSize + (Rows + 1) * StreetWidth;

    public void Build(WorldSite site)
    {
        var town = SceneParts.Child(site.Root, Name, new Vector3(Centre.X, 0f, Centre.Y), Heading == 0f ? null : SceneParts.Yaw(Heading));
        town.Layer = Layers.Ground;
        SceneParts.MeshChild(town, "Streets", Streets(site), ArtMaterials.Textured(ArtTextures.Asphalt, Vector2.One, "Streets"));
        var meshes = new BuildingMeshes();
        foreach (var b in Layout())
        {
            // Positions are in the town's frame; the footing looks at the map.
            var world = new Building(b.Kind, TerrainShaping.ToWorld(b.At, Centre, Heading), b.Size, b.Heading + Heading, b.Variant);
            meshes.Add(b, Level ?? Buildings.Footing(site, world));
        }
        meshes.Emit(town);
    }

    public bool LevelsGround => Level is not null;

    public float Shape(float height, float x, float z)
    {
        if (Level is not { } level)
            return height;
        var local = TerrainShaping.ToLocal(x, z, Centre.X, Centre.Y, Heading);
        return TerrainShaping.LevelRect(height, local.X, local.Y, -Width * 0.5f - 100f, Width * 0.5f + 100f, Depth * 0.5f + 100f, level, LevelBlend);
    }

    public bool ClearsTrees(float x, float z, float groundHeight)
    {
        var local = TerrainShaping.ToLocal(x, z, Centre.X, Centre.Y, Heading);
        return MathF.Abs(local.X) < Width * 0.5f + 40f && MathF.Abs(local.Y) < Depth * 0.5f + 40f;
    }

    /// <summary>The buildings in the town's own frame (x across the columns, z along the rows).</summary>
    public IReadOnlyList<Building> Layout()
    {
        var list = new List<Building>();
        for (var i = 0; i < Columns; i++)
        {
            for (var j = 0; j < Rows; j++)
            {
                var rng = new Random(Seed * 7919 + i * 131 + j * 17);
                var centre = new Vector2(
                    -Width * 0.5f + StreetWidth + i * (BlockSize + StreetWidth) + BlockSize * 0.5f,
                    -Depth * 0.5f + StreetWidth + j * (BlockSize + StreetWidth) + BlockSize * 0.5f);
                // 0 in the middle of the town, 1 at its edge.
                var edge = MathF.Max(MathF.Abs(centre.X) / (Width * 0.5f), MathF.Abs(centre.Y) / (Depth * 0.5f));
                switch (Style)
                {
                    case TownStyle.Village:
                        Houses(list, rng, centre, 0.7);
                        break;
                    case TownStyle.City:
                        CityBlock(list, rng, centre, edge);
                        break;
                    default:
                        Works(list, rng, centre);
                        break;
                }
            }
        }
        return list;
    }

    private float Range(Random rng, float min, float max) => min + (float)rng.NextDouble() * (max - min);

    /// <summary>A house in each quarter of the block (some left as gardens), set back from its outer streets.</summary>
    private void Houses(List<Building> list, Random rng, Vector2 centre, double share)
    {
        var q = BlockSize * 0.25f;
        foreach (var (sx, sz) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            if (rng.NextDouble() > share)
                continue;
            var size = new Vector3(Range(rng, 8f, 12f), 5.6f, Range(rng, 7f, 9.5f));
            var turned = rng.NextDouble() < 0.5;
            var at = centre + new Vector2(sx * q + Range(rng, -2f, 2f), sz * q + Range(rng, -2f, 2f));
            list.Add(new Building(BuildingKind.House, at, size, turned ? 90f : 0f, rng.Next(24)));
        }
    }

    private void CityBlock(List<Building> list, Random rng, Vector2 centre, float edge)
    {
        if (edge < 0.45f)
        {
            var side = BlockSize * Range(rng, 0.55f, 0.75f);
            var floors = rng.Next(10, 21);
            list.Add(new Building(BuildingKind.Tower, centre, new Vector3(side, floors * 3.5f, side * Range(rng, 0.75f, 1f)), 0f, rng.Next(12)));
            return;
        }
        if (edge < 0.8f || rng.NextDouble() < 0.5)
        {
            // Two blocks of flats, side by side across the block.
            var across = rng.NextDouble() < 0.5;
            var long_ = BlockSize * 0.85f;
            var deep = BlockSize * 0.36f;
            for (var k = -1; k <= 1; k += 2)
            {
                var floors = rng.Next(edge < 0.8f ? 5 : 3, edge < 0.8f ? 9 : 6);
                var offset = k * BlockSize * 0.23f;
                var at = centre + (across ? new Vector2(offset, 0f) : new Vector2(0f, offset));
                list.Add(new Building(BuildingKind.Block, at, new Vector3(long_, floors * 3f, deep), across ? 90f : 0f, rng.Next(12)));
            }
            return;
        }
        Houses(list, rng, centre, 0.9);
    }

    private void Works(List<Building> list, Random rng, Vector2 centre)
    {
        if (rng.NextDouble() < 0.3)
        {
            // A tank farm: four tanks in a square.
            var r = BlockSize * Range(rng, 0.14f, 0.19f);
            var spacing = BlockSize * 0.25f;
            foreach (var (sx, sz) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
                list.Add(new Building(BuildingKind.Tank, centre + new Vector2(sx * spacing, sz * spacing), new Vector3(2f * r, Range(rng, 9f, 15f), 2f * r), 0f, rng.Next(4)));
            return;
        }
        if (rng.NextDouble() < 0.5)
        {
            list.Add(new Building(BuildingKind.Shed, centre, new Vector3(BlockSize * Range(rng, 0.7f, 0.85f), Range(rng, 8f, 12f), BlockSize * Range(rng, 0.5f, 0.7f)), rng.NextDouble() < 0.5 ? 0f : 180f, rng.Next(10)));
            return;
        }
        for (var k = -1; k <= 1; k += 2)
        {
            var at = centre + new Vector2(0f, k * BlockSize * 0.24f);
            list.Add(new Building(BuildingKind.Shed, at, new Vector3(BlockSize * Range(rng, 0.6f, 0.85f), Range(rng, 6f, 9f), BlockSize * 0.36f), k < 0 ? 180f : 0f, rng.Next(10)));
        }
    }

    /// <summary>The street grid, flat on the town's level or laid on the ground in short pieces.</summary>
    private MeshAccumulator Streets(WorldSite site)
    {
        var acc = new MeshAccumulator();
        float hw = Width * 0.5f, hd = Depth * 0.5f;
        for (var i = 0; i <= Columns; i++)
        {
            var x = -hw + i * (BlockSize + StreetWidth);
            Strip(site, acc, new Vector2(x, -hd), new Vector2(x + StreetWidth, hd));
        }
        for (var j = 0; j <= Rows; j++)
        {
            var z = -hd + j * (BlockSize + StreetWidth);
            Strip(site, acc, new Vector2(-hw, z), new Vector2(hw, z + StreetWidth));
        }
        return acc;
    }

    private void Strip(WorldSite site, MeshAccumulator acc, Vector2 min, Vector2 max)
    {
        if (Level is { } level)
        {
            // Mapped by position, so where two streets cross their texture agrees.
            var y = level + 0.08f;
            acc.Polygon([new Vector3(min.X, y, min.Y), new Vector3(min.X, y, max.Y), new Vector3(max.X, y, max.Y), new Vector3(max.X, y, min.Y)], Vector3.UnitY, Color.White, 20f);
            return;
        }
        // Pieces of about 16 m, each corner on the ground under it.
        var size = max - min;
        var nx = Math.Max(1, (int)MathF.Ceiling(size.X / 16f));
        var nz = Math.Max(1, (int)MathF.Ceiling(size.Y / 16f));
        Vector3 Corner(int a, int b)
        {
            var local = min + new Vector2(size.X * a / nx, size.Y * b / nz);
            var world = TerrainShaping.ToWorld(local, Centre, Heading);
            return new Vector3(local.X, site.SurfaceTop(world.X, world.Y) + 0.15f, local.Y);
        }
        for (var a = 0; a < nx; a++)
        {
            for (var b = 0; b < nz; b++)
            {
                var p00 = Corner(a, b);
                var p01 = Corner(a, b + 1);
                var p11 = Corner(a + 1, b + 1);
                var p10 = Corner(a + 1, b);
                var n = Vector3.Normalize(Vector3.Cross(p01 - p00, p10 - p00));
                var start = acc.VertexCount;
                foreach (var p in new[] { p00, p01, p11, p10 })
                    acc.AddVertex(p, n.Y < 0f ? -n : n, new Vector2(p.X, p.Z) / 20f, Color.White);
                acc.Triangle(start, start + 1, start + 2, Vector3.UnitY);
                acc.Triangle(start, start + 2, start + 3, Vector3.UnitY);
            }
        }
    }
}
