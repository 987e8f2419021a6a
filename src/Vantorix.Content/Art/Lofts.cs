using System.Numerics;

namespace Vantorix.Content.Art;

/// <summary>
/// Cross-section shapes for lofted bodies: a superellipse ring (flat-sided at high exponents, as a cabin is) and a
/// symmetric airfoil for fins, blades and stabilisers.
/// </summary>
internal static class Lofts
{
    /// <summary>One fuselage cross-section: half width, bottom and top heights, and the roundness exponent (2 = ellipse).</summary>
    public readonly record struct Section(float Z, float HalfWidth, float Bottom, float Top, float Exponent = 2f)
    {
        public float MidY => (Bottom + Top) * 0.5f;

        /// <summary>The point at angle <paramref name="theta"/> (radians, 0 at the right side, π/2 at the top).</summary>
        public Vector3 Point(float theta)
        {
            float c = MathF.Cos(theta), s = MathF.Sin(theta);
            var e = 2f / Exponent;
            var x = HalfWidth * MathF.Sign(c) * MathF.Pow(MathF.Abs(c), e);
            var half = (Top - Bottom) * 0.5f;
            var y = MidY + half * MathF.Sign(s) * MathF.Pow(MathF.Abs(s), e);
            return new Vector3(x, y, Z);
        }

        /// <summary>The section's outward direction at <paramref name="theta"/> (the superellipse's gradient).</summary>
        public Vector3 Normal(float theta)
        {
            const float d = 0.002f;
            var t = Point(theta + d) - Point(theta - d);
            var n = Vector3.Normalize(new Vector3(t.Y, -t.X, 0f));
            var outward = Point(theta) - new Vector3(0f, MidY, Z);
            return Vector3.Dot(n, outward) < 0f ? -n : n;
        }

        /// <summary>The closed ring of <paramref name="count"/> points, starting at the bottom.</summary>
        public Vector3[] Ring(int count)
        {
            var r = new Vector3[count];
            for (var i = 0; i < count; i++)
                r[i] = Point(-MathF.PI / 2f + 2f * MathF.PI * i / count);
            return r;
        }
    }

    /// <summary>
    /// A symmetric airfoil outline of 2·<paramref name="half"/> points: (along chord 0..1 from the leading edge,
    /// thickness offset as a fraction of the chord for a profile <paramref name="thickness"/> thick).
    /// </summary>
    public static Vector2[] Airfoil(float thickness, int half = 8)
    {
        var pts = new Vector2[half * 2];
        for (var i = 0; i < half; i++)
        {
            // Cosine spacing crowds points at the rounded nose.
            var x = 0.5f * (1f - MathF.Cos(MathF.PI * (i + 0.5f) / half));
            var y = 5f * thickness * (0.2969f * MathF.Sqrt(x) - 0.126f * x - 0.3516f * x * x + 0.2843f * x * x * x - 0.1036f * x * x * x * x);
            pts[i] = new Vector2(x, y);
            pts[half * 2 - 1 - i] = new Vector2(x, -y);
        }
        return pts;
    }
}
