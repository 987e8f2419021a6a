using System.Globalization;
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// Builds a <see cref="TerrainRecipe"/>: "terrain" (the drawn terrain with its trees and its collider, on the
/// ground layer) and "Surroundings" (land drawn beyond the edge, into the haze; nothing collides with it).
/// </summary>
internal static class TerrainBuilder
{
    /// <summary>How far past the terrain's edge the surrounding land runs out, metres (well into the fog).</summary>
    public const float SurroundingsReach = 30000f;

    private const int SurroundingsPieces = 8;

    /// <summary>Edge samples between two strips of the surrounding land.</summary>
    private const int SurroundingsStride = 4;

    public static void Build(WorldSite site, IReadOnlyList<IWorldPart> parts)
    {
        var recipe = site.Terrain;
        var heights = recipe.Heights;
        var size = 2f * recipe.HalfSize;
        var o = SceneParts.Child(site.Root, SurfaceNames.Terrain, new Vector3(-recipe.HalfSize, recipe.Base, -recipe.HalfSize));
        o.Layer = Layers.Ground;
        var data = new TerrainData(recipe.Resolution, new Vector3(size, recipe.HeightRange, size));
        data.SetHeights(heights);
        data.Layers = recipe.Layers();
        data.SetAlphamaps(recipe.MakeSplat);
        data.TreePrototypes = TreeKinds.Standard();
        if (recipe.Trees is { } trees)
            PlantTrees(data, recipe, trees, parts, site.LowDetail ? trees.LowCount : trees.Count);
        var terrain = o.AddComponent<Terrain>();
        terrain.TerrainData = data;
        terrain.TreeDistance = site.LowDetail ? recipe.LowTreeDistance : recipe.TreeDistance;
        // Meshes near the camera, billboards beyond; the tiled ground layers as far as their pattern shows. The low
        // detail level takes coarser distance levels and the baked far colour sooner.
        terrain.TreeBillboardDistance = site.LowDetail ? 250f : 400f;
        terrain.TreeMaximumFullLODCount = site.LowDetail ? 100 : 300;
        terrain.BasemapDistance = site.LowDetail ? 800f : 1500f;
        terrain.HeightmapPixelError = site.LowDetail ? recipe.LowPixelError : recipe.PixelError;
        var collider = o.AddComponent<TerrainCollider>();
        collider.Size = new Vector2(size, size);
        collider.HeightScale = recipe.HeightRange;
        collider.SetHeights(heights);
        if (recipe.Surroundings)
            BuildSurroundings(site.Root, recipe);
    }

    /// <summary>Woods: clusters of trees round centres on gentle ground between the plain and the tree line.</summary>
    private static void PlantTrees(TerrainData data, TerrainRecipe recipe, TreePlanting plan, IReadOnlyList<IWorldPart> parts, int count)
    {
        var half = recipe.HalfSize;
        var rng = new Random(plan.Seed);
        var tries = 0;
        while (data.TreeInstances.Count < count && tries++ < count * 4)
        {
            var cx = -half + (float)rng.NextDouble() * 2f * half;
            var cz = -half + (float)rng.NextDouble() * 2f * half;
            if (ArtNoise.Fbm(cx / plan.WoodScale, cz / plan.WoodScale, plan.WoodSeed, 3) < plan.WoodThreshold || !TreeGround(data, recipe, plan, parts, cx, cz, out _))
                continue;
            var spread = 25f + (float)rng.NextDouble() * 45f;
            for (var k = 0; k < plan.PerWood && data.TreeInstances.Count < count; k++)
            {
                // Gaussian scatter (Box-Muller) thins out towards the wood's edge.
                var r = spread * MathF.Sqrt(-2f * MathF.Log(1f - (float)rng.NextDouble() * 0.999f));
                var a = (float)rng.NextDouble() * 2f * MathF.PI;
                var x = cx + r * MathF.Cos(a);
                var z = cz + r * MathF.Sin(a);
                if (!TreeGround(data, recipe, plan, parts, x, z, out var h))
                    continue;
                var kind = h > plan.ConiferAbove || rng.NextDouble() < plan.ConiferShare ? 0 : 1;
                var size = 0.85f + (float)rng.NextDouble() * 0.6f;
                var pos = new Vector3((x + half) / (2f * half), 0f, (z + half) / (2f * half));
                data.TreeInstances.Add(new TreeInstance(pos, kind, size, size * (0.9f + (float)rng.NextDouble() * 0.25f), (float)rng.NextDouble() * 360f));
            }
        }
    }

    /// <summary>True where a tree may grow: on the map, on dry gentle ground below the tree line, clear of every placed thing.</summary>
    private static bool TreeGround(TerrainData data, TerrainRecipe recipe, TreePlanting plan, IReadOnlyList<IWorldPart> parts, float x, float z, out float h)
    {
        h = 0f;
        var half = recipe.HalfSize;
        if (MathF.Abs(x) > half - 10f || MathF.Abs(z) > half - 10f)
            return false;
        var u = (x + half) / (2f * half);
        var v = (z + half) / (2f * half);
        h = recipe.Base + data.GetInterpolatedHeight(u, v);
        if (h < plan.MinHeight || h > plan.MaxHeight || data.GetInterpolatedNormal(u, v).Y < plan.MinNormalY)
            return false;
        foreach (var part in parts)
        {
            if (part.ClearsTrees(x, z, h))
                return false;
        }
        return plan.Keep?.Invoke(x, z, h) ?? true;
    }

    /// <summary>
    /// A ring of strips running out from the edge, easing to the mean height of the edge nearby and coloured as the
    /// terrain's layers would be, so a flight to the border sees hills going on into the haze. The strips start on
    /// every edge sample, so the seam follows the terrain, but run out only from every <see cref="SurroundingsStride"/>th:
    /// their hills are kilometres wide and lie in the haze, where finer strips would only cost triangles.
    /// </summary>
    private static void BuildSurroundings(SceneObject root, TerrainRecipe recipe)
    {
        var n = recipe.Resolution;
        var half = recipe.HalfSize;
        var cell = recipe.Cell;
        var perimeter = new List<Vector2>();
        for (var i = 0; i < n - 1; i++)
            perimeter.Add(new Vector2(-half + i * cell, -half));
        for (var i = 0; i < n - 1; i++)
            perimeter.Add(new Vector2(half, -half + i * cell));
        for (var i = 0; i < n - 1; i++)
            perimeter.Add(new Vector2(half - i * cell, half));
        for (var i = 0; i < n - 1; i++)
            perimeter.Add(new Vector2(-half, half - i * cell));
        float[] reach = [0f, 600f, 1500f, 2800f, 4500f, 7000f, 10000f, 14000f, 20000f, SurroundingsReach];
        var edge = perimeter.Select(p => recipe.GroundHeight(p.X, p.Y)).ToArray();
        var sea = recipe.SeaLevel;
        var count = perimeter.Count;
        float Mean(int at, int span)
        {
            var sum = 0f;
            for (var k = -span; k <= span; k++)
                sum += edge[(at + k + count) % count];
            return sum / (2 * span + 1);
        }
        Vector3 Out(int at, int r, float from, float mean)
        {
            var t = reach[r] / SurroundingsReach;
            var p = perimeter[at] + Vector2.Normalize(perimeter[at]) * reach[r];
            var ease = MathF.Min(1f, reach[r] / 2500f);
            var h = from + (mean * (1f - 0.5f * MathF.Sqrt(t)) - from) * ease;
            if (from > sea)
            {
                // Hills of their own out there, so the strips do not read as rays from the map.
                h += (mean * 0.5f + 150f) * (ArtNoise.Fbm(p.X / 3500f, p.Y / 3500f, 43, 3) - 0.45f) * ease;
                h = MathF.Max(h, sea + 2f);
            }
            return new Vector3(p.X, h, p.Y);
        }
        var o = SceneParts.Child(root, "Surroundings");
        var material = ArtMaterials.VertexColored("Surroundings");
        // In pieces round the map, so a camera draws only those it looks at and a shadow paints none of them.
        for (var piece = 0; piece < SurroundingsPieces; piece++)
        {
            int first = piece * count / SurroundingsPieces, last = (piece + 1) * count / SurroundingsPieces;
            var acc = new MeshAccumulator();
            void Vertex(Vector3 p) => acc.AddVertex(p, Vector3.UnitY, new Vector2(p.X, p.Z) / 50f, recipe.Paint.FarColour(p.Y));
            for (var c = first; c <= last; c++)
                Vertex(new Vector3(perimeter[c % count].X, edge[c % count], perimeter[c % count].Y));
            var columns = new List<int>();
            for (var c = first; c < last; c += SurroundingsStride)
                columns.Add(c);
            columns.Add(last);
            var rows = reach.Length - 1;
            var outer = acc.VertexCount;
            foreach (var c in columns)
            {
                var at = c % count;
                // The edge smoothed over the strip's width, then the mean over about 2 km that the land eases to far out.
                var from = Mean(at, SurroundingsStride / 2);
                var mean = Mean(at, 10);
                for (var r = 1; r <= rows; r++)
                    Vertex(Out(at, r, from, mean));
            }
            for (var j = 0; j + 1 < columns.Count; j++)
            {
                int a = outer + j * rows, b = a + rows;
                // From the edge samples under the strip a fan to its first row, half to each side's corner.
                var mid = (columns[j] + columns[j + 1]) / 2;
                for (var c = columns[j]; c < columns[j + 1]; c++)
                    acc.Triangle(c - first, c + 1 - first, c < mid ? a : b, Vector3.UnitY);
                acc.Triangle(mid - first, b, a, Vector3.UnitY);
                for (var r = 0; r + 1 < rows; r++)
                {
                    acc.Triangle(a + r, b + r, b + r + 1, Vector3.UnitY);
                    acc.Triangle(a + r, b + r + 1, a + r + 1, Vector3.UnitY);
                }
            }
            var mesh = acc.Build("Surroundings");
            mesh.RecalculateNormals();
            SceneParts.Show(SceneParts.Child(o, "SurroundingsPiece" + piece.ToString(CultureInfo.InvariantCulture)), mesh, material);
        }
    }
}
