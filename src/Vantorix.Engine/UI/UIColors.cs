using System.Globalization;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.UI;

/// <summary>Colour helpers the toolkit needs beyond <see cref="Color"/>: span parsing for markup, byte conversion.</summary>
internal static class UIColors
{
    /// <summary>Parses "rrggbb" or "rrggbbaa" (hex, no '#').</summary>
    public static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = Color.White;
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
            return false;
        if (hex.Length == 6)
            v = (v << 8) | 0xFF;
        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    public static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
