using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// A lake: flat water at <paramref name="Level"/> over every terrain cell whose ground dips below it and whose centre
/// <paramref name="Region"/> accepts, optionally cut off along a line (a dam's face), on the water layer with a mesh
/// collider; its water-landing zone "over_Ocean" is the box <see cref="Zone"/> 4 m deep over the surface.
/// </summary>
/// <param name="Name">Object, mesh and material name.</param>
/// <param name="Level">Surface height, metres.</param>
/// <param name="Region">Which cells (by their centre, x and z) belong to this lake.</param>
/// <param name="Zone">The landing zone: centre on the map (x, z), heading in radians, box centre offset and size (x, z) in its frame.</param>
public sealed record Lake(string Name, float Level, Func<Vector2, bool> Region, LakeZone Zone) : IWorldPart
{
    public Color Colour { get; init; } = new(0.06f, 0.16f, 0.16f);

    /// <summary>Keep only the side of this line that <see cref="LakeCut.Keep"/> points to.</summary>
    public LakeCut? Cut { get; init; }

    public void Build(WorldSite site)
    {
        var recipe = site.Terrain;
        var heights = recipe.Heights;
        var cell = recipe.Cell;
        var n = recipe.Resolution - 1;
        var level = (Level - recipe.Base) / recipe.HeightRange;
        var acc = new MeshAccumulator();
        var corners = new List<Vector3>(8);
        for (var zi = 0; zi < n; zi++)
        {
            for (var xi = 0; xi < n; xi++)
            {
                if (MathF.Min(MathF.Min(heights[zi, xi], heights[zi, xi + 1]), MathF.Min(heights[zi + 1, xi], heights[zi + 1, xi + 1])) >= level)
                    continue;
                float x0 = -recipe.HalfSize + xi * cell, z0 = -recipe.HalfSize + zi * cell;
                if (!Region(new Vector2(x0 + cell * 0.5f, z0 + cell * 0.5f)))
                    continue;
                corners.Clear();
                corners.Add(new Vector3(x0, Level, z0));
                corners.Add(new Vector3(x0, Level, z0 + cell));
                corners.Add(new Vector3(x0 + cell, Level, z0 + cell));
                corners.Add(new Vector3(x0 + cell, Level, z0));
                acc.Polygon(Cut is { } cut ? ClipToHalfPlane(corners, cut.Point, cut.Keep) : corners, Vector3.UnitY, Color.White, 40f);
            }
        }
        var lake = SceneParts.Child(site.Root, Name);
        lake.Layer = Layers.Water;
        lake.Tag = Tags.Water;
        SceneParts.Show(lake, acc.Build(Name), ArtMaterials.Water(Colour, Name));
        lake.AddComponent<MeshCollider>().SetMesh(acc.Positions, acc.Indices);
        var zone = SceneParts.Child(lake, SurfaceNames.OverOcean, new Vector3(Zone.At.X, Level + 2f, Zone.At.Y), Quaternion.CreateFromYawPitchRoll(Zone.YawRadians, 0f, 0f));
        SceneParts.Box(zone, Zone.Centre, Zone.Size, trigger: true);
    }

    /// <summary>The part of a convex polygon (in x, z) on the side of <paramref name="point"/> that <paramref name="keep"/> points to.</summary>
    private static List<Vector3> ClipToHalfPlane(List<Vector3> poly, Vector2 point, Vector2 keep)
    {
        var result = new List<Vector3>(poly.Count + 2);
        float Side(Vector3 p) => Vector2.Dot(new Vector2(p.X, p.Z) - point, keep);
        for (var i = 0; i < poly.Count; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Count];
            float sa = Side(a), sb = Side(b);
            if (sa >= 0f)
                result.Add(a);
            if ((sa >= 0f) != (sb >= 0f))
                result.Add(Vector3.Lerp(a, b, sa / (sa - sb)));
        }
        return result;
    }
}

/// <summary>A line across a lake (a point on it and the direction of the side kept).</summary>
public readonly record struct LakeCut(Vector2 Point, Vector2 Keep);

/// <summary>A lake's landing zone: its origin on the map (x, z), turned by <paramref name="YawRadians"/>, and its box (centre offset and size) in that frame; the box is 4 m tall.</summary>
public readonly record struct LakeZone(Vector2 At, float YawRadians, Vector3 Centre, Vector3 Size);
