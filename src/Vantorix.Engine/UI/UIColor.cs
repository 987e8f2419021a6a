using System.Globalization;
using System.Numerics;

namespace Vantorix.Engine.UI;

/// <summary>An RGBA colour with channels in 0–1 (straight, not premultiplied alpha).</summary>
public readonly record struct UIColor(float R, float G, float B, float A = 1f)
{
    public static UIColor White => new(1f, 1f, 1f);
    public static UIColor Black => new(0f, 0f, 0f);
    public static UIColor Clear => new(0f, 0f, 0f, 0f);
    public static UIColor Red => new(1f, 0f, 0f);
    public static UIColor Green => new(0f, 1f, 0f);
    public static UIColor Blue => new(0f, 0f, 1f);
    public static UIColor Yellow => new(1f, 0.92f, 0.016f);
    public static UIColor Orange => new(1f, 0.5f, 0f);
    public static UIColor Gray => new(0.5f, 0.5f, 0.5f);

    /// <summary>The same colour with another alpha.</summary>
    public UIColor WithAlpha(float a) => this with { A = a };

    /// <summary>Component-wise product (tint).</summary>
    public static UIColor operator *(UIColor a, UIColor b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Linear blend; <paramref name="t"/> is clamped to 0–1.</summary>
    public static UIColor Lerp(UIColor a, UIColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>Parses "rrggbb" or "rrggbbaa" (hex, no '#'); false for anything else.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> hex, out UIColor color)
    {
        color = White;
        if (hex.Length != 6 && hex.Length != 8)
            return false;
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
            return false;
        if (hex.Length == 6)
            v = (v << 8) | 0xFF;
        color = FromRgba32(v);
        return true;
    }

    /// <summary>From 0xRRGGBBAA.</summary>
    public static UIColor FromRgba32(uint rgba) =>
        new(((rgba >> 24) & 0xFF) / 255f, ((rgba >> 16) & 0xFF) / 255f, ((rgba >> 8) & 0xFF) / 255f, (rgba & 0xFF) / 255f);

    /// <summary>From 0–255 channels.</summary>
    public static UIColor FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>"rrggbb" in lower case (alpha dropped), as the label markup writes it.</summary>
    public string ToHex() => $"{ToByte(R):x2}{ToByte(G):x2}{ToByte(B):x2}";

    public uint ToRgba32() => ((uint)ToByte(R) << 24) | ((uint)ToByte(G) << 16) | ((uint)ToByte(B) << 8) | ToByte(A);

    internal static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public static implicit operator Vector4(UIColor c) => new(c.R, c.G, c.B, c.A);

    public static implicit operator UIColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
