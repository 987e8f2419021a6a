using System.Numerics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Art;

/// <summary>Numbers painted on the ground or a deck as seven-segment block digits, flat rectangles facing up.</summary>
internal static class PaintedDigits
{
    // Segments: top, upper right, lower right, bottom, lower left, upper left, middle.
    private static readonly string[] Digits =
    [
        "1111110", "0110000", "1101101", "1111001", "0110011", "1011011", "1011111", "1110000", "1111111", "1111011",
    ];

    /// <summary>
    /// Paints <paramref name="text"/> (digits only) centred on x = 0 with its foot at <paramref name="z"/>, at height
    /// <paramref name="y"/>, to be read by someone looking along +Z (<paramref name="facing"/> 1) or −Z (−1).
    /// Each digit is <paramref name="width"/> × <paramref name="height"/> metres with strokes <paramref name="stroke"/> wide.
    /// </summary>
    public static void Paint(MeshAccumulator m, string text, float z, float facing, float y, Color color,
        float width = 8f, float height = 18f, float stroke = 1.4f, float xOffset = 0f)
    {
        var gap = width * 0.375f;
        var total = text.Length * width + (text.Length - 1) * gap;
        for (var i = 0; i < text.Length; i++)
        {
            var on = Digits[text[i] - '0'];
            var left = -total * 0.5f + i * (width + gap);
            void Seg(float a0, float b0, float a1, float b1)
            {
                var p0 = new Vector2(xOffset + facing * (left + a0), z + facing * b0);
                var p1 = new Vector2(xOffset + facing * (left + a1), z + facing * b1);
                m.FlatRect(Vector2.Min(p0, p1), Vector2.Max(p0, p1), y, color);
            }
            float w = width, h = height, t = stroke;
            if (on[0] == '1') Seg(0f, h - t, w, h);
            if (on[1] == '1') Seg(w - t, h * 0.5f, w, h);
            if (on[2] == '1') Seg(w - t, 0f, w, h * 0.5f);
            if (on[3] == '1') Seg(0f, 0f, w, t);
            if (on[4] == '1') Seg(0f, 0f, t, h * 0.5f);
            if (on[5] == '1') Seg(0f, h * 0.5f, t, h);
            if (on[6] == '1') Seg(0f, h * 0.5f - t * 0.5f, w, h * 0.5f + t * 0.5f);
        }
    }
}
