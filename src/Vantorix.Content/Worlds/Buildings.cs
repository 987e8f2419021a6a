using Vantorix.Content.Art;

namespace Vantorix.Content.Worlds;

/// <summary>
/// Single buildings placed on the map (a farm, a pumping station, a depot), each standing on the ground under it
/// (its lowest corner, foundations hidden below) or on <see cref="Level"/> when given; trees keep 20 m off them.
/// </summary>
/// <param name="Name">Name of the object that holds them.</param>
/// <param name="Items">The buildings, positions on the map.</param>
public sealed record Buildings(string Name, IReadOnlyList<Building> Items) : IWorldPart
{
    /// <summary>A height to stand every building on, metres, instead of the ground under each.</summary>
    public float? Level { get; init; }

    public void Build(WorldSite site)
    {
        var o = SceneParts.Child(site.Root, Name);
        o.Layer = Layers.Ground;
        var meshes = new BuildingMeshes();
        foreach (var b in Items)
            meshes.Add(b, Level ?? Footing(site, b));
        meshes.Emit(o);
    }

    public bool ClearsTrees(float x, float z, float groundHeight)
    {
        foreach (var b in Items)
        {
            var local = TerrainShaping.ToLocal(x, z, b.At.X, b.At.Y, b.Heading);
            if (MathF.Abs(local.X) < b.Size.X * 0.5f + 20f && MathF.Abs(local.Y) < b.Size.Z * 0.5f + 20f)
                return true;
        }
        return false;
    }

    /// <summary>The lowest ground under a building's corners and middle, a little sunk so no gap shows on a slope.</summary>
    internal static float Footing(WorldSite site, Building b)
    {
        var low = site.SurfaceBottom(b.At.X, b.At.Y);
        foreach (var (sx, sz) in new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) })
        {
            var p = TerrainShaping.ToWorld(new System.Numerics.Vector2(sx * b.Size.X * 0.5f, sz * b.Size.Z * 0.5f), b.At, b.Heading);
            low = MathF.Min(low, site.SurfaceBottom(p.X, p.Y));
        }
        return low - 0.3f;
    }
}
