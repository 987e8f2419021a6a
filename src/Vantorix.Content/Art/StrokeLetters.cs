using System.Numerics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Art;

/// <summary>Block capitals and digits drawn as thin bars, for stencilled markings on the aircraft.</summary>
internal static class StrokeLetters
{
    // Each glyph: strokes from (x0, y0) to (x1, y1) in a unit cell, x to the right, y up.
    private static readonly Dictionary<char, (float, float, float, float)[]> Glyphs = new()
    {
        ['N'] = [(0f, 0f, 0f, 1f), (0f, 1f, 1f, 0f), (1f, 0f, 1f, 1f)],
        ['A'] = [(0f, 0f, 0.5f, 1f), (0.5f, 1f, 1f, 0f), (0.22f, 0.42f, 0.78f, 0.42f)],
        ['V'] = [(0f, 1f, 0.5f, 0f), (0.5f, 0f, 1f, 1f)],
        ['Y'] = [(0f, 1f, 0.5f, 0.5f), (1f, 1f, 0.5f, 0.5f), (0.5f, 0.5f, 0.5f, 0f)],
        ['0'] = [(0f, 0f, 0f, 1f), (0f, 1f, 1f, 1f), (1f, 1f, 1f, 0f), (1f, 0f, 0f, 0f)],
        ['3'] = [(0f, 1f, 1f, 1f), (1f, 1f, 1f, 0f), (1f, 0f, 0f, 0f), (0.2f, 0.5f, 1f, 0.5f)],
        ['7'] = [(0f, 1f, 1f, 1f), (1f, 1f, 0.35f, 0f)],
        ['T'] = [(0f, 1f, 1f, 1f), (0.5f, 1f, 0.5f, 0f)],
        ['K'] = [(0f, 0f, 0f, 1f), (0f, 0.45f, 1f, 1f), (0.3f, 0.6f, 1f, 0f)],
        ['E'] = [(0f, 0f, 0f, 1f), (0f, 1f, 1f, 1f), (0f, 0.5f, 0.8f, 0.5f), (0f, 0f, 1f, 0f)],
        ['R'] = [(0f, 0f, 0f, 1f), (0f, 1f, 0.9f, 1f), (0.9f, 1f, 0.9f, 0.5f), (0.9f, 0.5f, 0f, 0.5f), (0.35f, 0.5f, 1f, 0f)],
        ['1'] = [(0.5f, 0f, 0.5f, 1f), (0.2f, 0.75f, 0.5f, 1f)],
        ['2'] = [(0f, 1f, 1f, 1f), (1f, 1f, 1f, 0.55f), (1f, 0.55f, 0f, 0f), (0f, 0f, 1f, 0f)],
        ['5'] = [(1f, 1f, 0f, 1f), (0f, 1f, 0f, 0.55f), (0f, 0.55f, 1f, 0.5f), (1f, 0.5f, 1f, 0f), (1f, 0f, 0f, 0f)],
    };

    /// <summary>
    /// Writes <paramref name="text"/> on a flat face: <paramref name="origin"/> is the bottom left of the first
    /// letter, <paramref name="across"/> the reading direction and <paramref name="up"/> the letters' up (both unit,
    /// at right angles). The bars are thin slabs, so they read from the side where <paramref name="across"/> runs to
    /// the viewer's right. Letters are <paramref name="height"/> tall.
    /// </summary>
    public static void Write(MeshAccumulator acc, string text, Vector3 origin, Vector3 across, Vector3 up, float height, Color color)
    {
        var normal = Vector3.Cross(across, up);
        var width = height * 0.7f;
        var stroke = height * 0.14f;
        var rotation = Quaternion.CreateFromRotationMatrix(new Matrix4x4(
            across.X, across.Y, across.Z, 0f,
            up.X, up.Y, up.Z, 0f,
            normal.X, normal.Y, normal.Z, 0f,
            0f, 0f, 0f, 1f));
        for (var i = 0; i < text.Length; i++)
        {
            if (!Glyphs.TryGetValue(text[i], out var strokes))
                continue;
            var cell = origin + across * (i * width * 1.35f);
            foreach (var (x0, y0, x1, y1) in strokes)
            {
                var a = new Vector2(x0 * width, y0 * height);
                var b = new Vector2(x1 * width, y1 * height);
                var mid = (a + b) * 0.5f;
                var d = b - a;
                var len = d.Length() + stroke;
                var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(d.Y, d.X));
                var centre = cell + across * mid.X + up * mid.Y;
                Bar(acc, centre, new Vector2(len, stroke), Quaternion.Concatenate(spin, rotation), color);
            }
        }
    }

    /// <summary>
    /// A bar 4 mm thick as its two broad faces: its edges are thinner than a pixel from any distance the markings are
    /// seen at, and a box would spend two thirds of its triangles on them.
    /// </summary>
    private static void Bar(MeshAccumulator acc, Vector3 centre, Vector2 size, Quaternion rotation, Color color)
    {
        var x = Vector3.Transform(Vector3.UnitX, rotation) * (size.X * 0.5f);
        var y = Vector3.Transform(Vector3.UnitY, rotation) * (size.Y * 0.5f);
        var n = Vector3.Transform(Vector3.UnitZ, rotation);
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        {
            var c = centre + n * (side * 0.002f);
            acc.Quad(c - x - y, c - x + y, c + x + y, c + x - y, n * side, color);
        }
    }
}
