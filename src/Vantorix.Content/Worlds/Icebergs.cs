using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>One iceberg: where it floats (x, z), its width across and its height above the water, metres.</summary>
public readonly record struct Iceberg(Vector2 At, float Width, float Height);

/// <summary>
/// Icebergs afloat on the sea: each a block of ice with cliffs of irregular facets, narrowing to a lumpy top and
/// reaching down into the water, all merged into one mesh, each with a box collider on the ground layer (a
/// helicopter flying into one crashes on it).
/// </summary>
/// <param name="Name">Name of the object that holds them.</param>
/// <param name="Items">The icebergs.</param>
public sealed record Icebergs(string Name, IReadOnlyList<Iceberg> Items) : IWorldPart
{
    private const int Corners = 9;

    public int Seed { get; init; } = 71;

    public void Build(WorldSite site)
    {
        var root = SceneParts.Child(site.Root, Name);
        root.Layer = Layers.Ground;
        var acc = new MeshAccumulator();
        var sea = site.Terrain.SeaLevel;
        for (var b = 0; b < Items.Count; b++)
        {
            var berg = Items[b];
            Berg(acc, berg, sea, b);
            var o = SceneParts.Child(root, "iceberg", new Vector3(berg.At.X, sea + berg.Height * 0.45f, berg.At.Y));
            SceneParts.Box(o, Vector3.Zero, new Vector3(berg.Width * 0.75f, berg.Height * 0.9f, berg.Width * 0.75f));
        }
        SceneParts.MeshChild(root, "Ice", acc, ArtMaterials.Textured(ArcticTextures.SeaIce, Vector2.One, "Iceberg Ice"));
    }

    /// <summary>Rings from below the water up to the top, each a little smaller and shifted, joined by facets; the top a fan.</summary>
    private void Berg(MeshAccumulator acc, Iceberg berg, float sea, int index)
    {
        float[] heights = [-6f, berg.Height * 0.55f, berg.Height * 0.85f, berg.Height];
        float[] widths = [1.05f, 1f, 0.8f, 0.55f];
        var rings = new Vector3[heights.Length][];
        for (var r = 0; r < heights.Length; r++)
        {
            rings[r] = new Vector3[Corners];
            var shift = new Vector2(ArtNoise.Hash(index, r, Seed) - 0.5f, ArtNoise.Hash(index, r, Seed + 1) - 0.5f) * berg.Width * 0.12f * r;
            for (var n = 0; n < Corners; n++)
            {
                var a = n * MathF.Tau / Corners + (ArtNoise.Hash(index * Corners + n, r, Seed + 2) - 0.5f) * 0.4f;
                var radius = berg.Width * 0.5f * widths[r] * (0.7f + 0.45f * ArtNoise.Hash(index * Corners + n, 0, Seed + 3));
                rings[r][n] = new Vector3(berg.At.X + shift.X + radius * MathF.Sin(a), sea + heights[r], berg.At.Y + shift.Y + radius * MathF.Cos(a));
            }
        }
        var centre = new Vector3(berg.At.X, sea, berg.At.Y);
        for (var r = 0; r + 1 < rings.Length; r++)
        {
            // Cliffs whiter up high, bluer near the water.
            var shade = Color.Lerp(new Color(0.78f, 0.9f, 0.97f), Color.White, r / (float)(rings.Length - 1));
            for (var n = 0; n < Corners; n++)
            {
                var a = rings[r][n];
                var b = rings[r][(n + 1) % Corners];
                var c = rings[r + 1][(n + 1) % Corners];
                var d = rings[r + 1][n];
                var mid = (a + b) * 0.5f;
                var outward = Vector3.Normalize(new Vector3(mid.X - centre.X, 0.15f, mid.Z - centre.Z));
                acc.Quad(a, d, c, b, outward, shade, new Vector2(0.4f, 0.6f));
            }
        }
        acc.Polygon(rings[^1], Vector3.UnitY, Color.White, 40f);
    }
}
