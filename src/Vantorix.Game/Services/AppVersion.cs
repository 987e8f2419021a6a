using System.Globalization;

namespace Vantorix.Game.Services;

/// <summary>Dotted version texts ("1.10.2"), compared number by number.</summary>
public static class AppVersion
{
    /// <summary>
    /// Compares two version texts part by part as whole numbers, a missing part counting as 0 ("1.10" is newer
    /// than "1.9.0"; "2.0" equals "2"). White space around the text is ignored. False, with 0, when either text
    /// is empty or has a part that is not a whole number.
    /// </summary>
    public static bool TryCompare(string? a, string? b, out int result)
    {
        result = 0;
        if (!TryParts(a, out var x) || !TryParts(b, out var y))
            return false;
        for (var i = 0; i < Math.Max(x.Length, y.Length); i++)
        {
            var p = i < x.Length ? x[i] : 0;
            var q = i < y.Length ? y[i] : 0;
            if (p != q)
            {
                result = p < q ? -1 : 1;
                return true;
            }
        }
        return true;
    }

    private static bool TryParts(string? text, out long[] parts)
    {
        parts = [];
        if (string.IsNullOrWhiteSpace(text))
            return false;
        var pieces = text.Trim().Split('.');
        var values = new long[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            if (!long.TryParse(pieces[i], NumberStyles.None, CultureInfo.InvariantCulture, out values[i]))
                return false;
        }
        parts = values;
        return true;
    }
}
