using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Art;

/// <summary>Camouflage painted into a built mesh's vertex colours: blotches of two or three colours from broad noise over its surface.</summary>
internal static class ArtCamouflage
{
    /// <summary>
    /// Repaints every vertex of <paramref name="mesh"/> whose colour is <paramref name="marker"/> with <paramref name="colours"/>,
    /// in patches about <paramref name="patchMetres"/> across; other vertices keep their own colour.
    /// </summary>
    public static void Paint(Mesh mesh, Color marker, float patchMetres, int seed, params Color[] colours)
    {
        var v = mesh.Vertices;
        var c = mesh.Colors;
        for (var i = 0; i < v.Length; i++)
        {
            if (!Near(c[i], marker))
                continue;
            var p = v[i] / patchMetres;
            // Two noises, so the patches wind over the body instead of lying in stripes along one axis.
            var n = ArtNoise.Fbm(p.X + p.Y * 0.7f, p.Z + p.Y * 0.4f, seed, 3);
            // The noise mostly lies between 0.35 and 0.65: spread that over the colours.
            var k = Math.Clamp((int)((n - 0.38f) * 3.3f * colours.Length), 0, colours.Length - 1);
            c[i] = colours[k];
        }
        mesh.Colors = c;
    }

    private static bool Near(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 0.002f && MathF.Abs(a.G - b.G) < 0.002f && MathF.Abs(a.B - b.B) < 0.002f;
}
