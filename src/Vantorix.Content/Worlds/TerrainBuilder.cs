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
    /// <summary>Edge samples per column of the surroundings beyond their first row.</summary>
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
    /// A ring of strips running out from every edge sample, easing to the mean height of the edge nearby and
    /// coloured as the terrain's layers would be, so a flight to the border sees hills going on into the haze.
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
        var o = SceneParts.Child(root, "Surroundings");
        var material = ArtMaterials.VertexColored("Surroundings");
        // In pieces round the map, so a camera draws only those it looks at and a shadow paints none of them.
        for (var piece = 0; piece < SurroundingsPieces; piece++)
        {
            int first = piece * count / SurroundingsPieces, last = (piece + 1) * count / SurroundingsPieces;
            var acc = new MeshAccumulator();
            var fine = new List<int>();
            var coarse = new List<(int Column, int FirstVertex)>();
            for (var c = first; c <= last; c++)
            {
                var at = c % count;
                // The mean of the edge over about 2 km, which the land eases to far out.
                var mean = 0f;
                for (var k = -10; k <= 10; k++)
                    mean += edge[(at + k + count) % count];
                mean /= 21f;
                var dir = Vector2.Normalize(perimeter[at]);
                // The first row meets every edge sample of the map; the land beyond, kilometres off, needs only
                // every few of them.
                var full = (c - first) % SurroundingsStride == 0 || c == last;
                if (full)
                    coarse.Add((c, acc.VertexCount + 1));
                for (var r = 0; r < (full ? reach.Length : 1); r++)
                {
                    var t = reach[r] / SurroundingsReach;
                    var p = perimeter[at] + dir * reach[r];
                    var h = edge[at] + (mean * (1f - 0.5f * MathF.Sqrt(t)) - edge[at]) * MathF.Min(1f, reach[r] / 2500f);
                    if (r > 0 && edge[at] > sea)
                    {
                        // Hills of their own out there, so the strips do not read as rays from the map.
                        h += (mean * 0.5f + 150f) * (ArtNoise.Fbm(p.X / 3500f, p.Y / 3500f, 43, 3) - 0.45f) * MathF.Min(1f, reach[r] / 2500f);
                        h = MathF.Max(h, sea + 2f);
                    }
                    if (r == 0)
                        fine.Add(acc.VertexCount);
                    acc.AddVertex(new Vector3(p.X, h, p.Y), Vector3.UnitY, new Vector2(p.X, p.Y) / 50f, recipe.Paint.FarColour(h));
                }
            }
            var rows = reach.Length;
            for (var s = 0; s + 1 < coarse.Count; s++)
            {
                var (ca, a) = coarse[s];
                var (cb, b) = coarse[s + 1];
                // From the fine first row to the second: a fan to each end of the span, closed in the middle.
                var mid = (ca + cb + 1) / 2;
                for (var c = ca; c < cb; c++)
                    acc.Triangle(fine[c - first], fine[c + 1 - first], c + 1 <= mid ? a : b, Vector3.UnitY);
                acc.Triangle(fine[mid - first], b, a, Vector3.UnitY);
                for (var r = 1; r + 1 < rows; r++)
                {
                    int ar = a + r - 1, br = b + r - 1;
                    acc.Triangle(ar, br, br + 1, Vector3.UnitY);
                    acc.Triangle(ar, br + 1, ar + 1, Vector3.UnitY);
                }
            }
            var mesh = acc.Build("Surroundings");
            mesh.RecalculateNormals();
            SceneParts.Show(SceneParts.Child(o, "SurroundingsPiece" + piece.ToString(CultureInfo.InvariantCulture)), mesh, material);
        }
    }
}
