using System.Numerics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// A tank farm: <see cref="Columns"/> × <see cref="Rows"/> storage tanks of <see cref="Diameter"/> metres,
/// <see cref="Spacing"/> apart, centred on <paramref name="Centre"/> and turned to <see cref="Heading"/>, each pair of
/// columns inside its own low bund wall, all standing on <paramref name="Level"/>. Heights and roofs vary a little with
/// <see cref="Seed"/>; <see cref="Roof"/> sets the kind (gas spheres stand closer, on legs). Trees keep 30 m off.
/// </summary>
/// <param name="Name">Names the farm among the world's things (its tanks are merged into the world's cells).</param>
/// <param name="Centre">Middle of the farm on the map (x, z), metres.</param>
/// <param name="Level">Height of the ground it stands on, metres.</param>
public sealed record TankFarm(string Name, Vector2 Centre, float Level) : IWorldPart
{
    public float Heading { get; init; }

    public int Columns { get; init; } = 4;

    public int Rows { get; init; } = 2;

    public float Diameter { get; init; } = 40f;

    /// <summary>Centre to centre, metres.</summary>
    public float Spacing { get; init; } = 62f;

    public float Height { get; init; } = 18f;

    public TankRoof Roof { get; init; } = TankRoof.Cone;

    public Color Colour { get; init; } = Plant.White;

    public int Seed { get; init; } = 1;

    /// <summary>Width (across the columns) and depth (along the rows) of the bunds, metres.</summary>
    public Vector2 Extent => new(Columns * Spacing, Rows * Spacing);

    /// <summary>The tanks as placed on the map, in column then row order.</summary>
    public IReadOnlyList<StorageTank> Tanks()
    {
        var rng = new Random(Seed * 977 + Columns * 31 + Rows);
        var list = new List<StorageTank>();
        for (var i = 0; i < Columns; i++)
        {
            for (var j = 0; j < Rows; j++)
            {
                var local = new Vector2((i - (Columns - 1) * 0.5f) * Spacing, (j - (Rows - 1) * 0.5f) * Spacing);
                var height = Height * (0.85f + 0.3f * (float)rng.NextDouble());
                var roof = Roof == TankRoof.Sphere ? TankRoof.Sphere : rng.NextDouble() < 0.25 ? Other(Roof) : Roof;
                var shade = 0.93f + 0.07f * (float)rng.NextDouble();
                list.Add(new StorageTank(TerrainShaping.ToWorld(local, Centre, Heading), Diameter, height)
                {
                    Roof = roof,
                    Colour = Colour * shade,
                    Base = Level,
                });
            }
        }
        return list;
    }

    private static TankRoof Other(TankRoof roof) => roof == TankRoof.Cone ? TankRoof.Floating : TankRoof.Cone;

    public void Build(WorldSite site)
    {
        foreach (var tank in Tanks())
            tank.Build(site);
        if (Roof == TankRoof.Sphere)
            return;
        // The bund walls: a low concrete wall round each pair of columns, so a spill stays in.
        var slabs = Plant.Slabs(site, Centre);
        const float wall = 1.6f;
        var pairs = (Columns + 1) / 2;
        for (var p = 0; p < pairs; p++)
        {
            var first = p * 2;
            var count = Math.Min(2, Columns - first);
            var x0 = (first - (Columns - 1) * 0.5f) * Spacing - Spacing * 0.5f + 3f;
            var x1 = x0 + count * Spacing - 6f;
            var z0 = -Extent.Y * 0.5f + 3f;
            var z1 = Extent.Y * 0.5f - 3f;
            Wall(slabs, new Vector2(x0, z0), new Vector2(x1, z0), wall);
            Wall(slabs, new Vector2(x1, z0), new Vector2(x1, z1), wall);
            Wall(slabs, new Vector2(x1, z1), new Vector2(x0, z1), wall);
            Wall(slabs, new Vector2(x0, z1), new Vector2(x0, z0), wall);
        }
    }

    private void Wall(Art.MeshAccumulator acc, Vector2 a, Vector2 b, float height)
    {
        var pa = TerrainShaping.ToWorld(a, Centre, Heading);
        var pb = TerrainShaping.ToWorld(b, Centre, Heading);
        var mid = (pa + pb) * 0.5f;
        var d = pb - pa;
        var yaw = MathF.Atan2(d.X, d.Y);
        acc.Box(new Vector3(mid.X, Level + height * 0.5f, mid.Y), new Vector3(0.5f, height, d.Length() + 0.5f), Plant.Concrete, Quaternion.CreateFromYawPitchRoll(yaw, 0f, 0f));
    }

    public bool ClearsTrees(float x, float z, float groundHeight)
    {
        var local = TerrainShaping.ToLocal(x, z, Centre.X, Centre.Y, Heading);
        return MathF.Abs(local.X) < Extent.X * 0.5f + 30f && MathF.Abs(local.Y) < Extent.Y * 0.5f + 30f;
    }
}
