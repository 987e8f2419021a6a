using System.Text;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.UI;

/// <summary>
/// Text processing of labels: colour markup and wrapping. Markup: "[rrggbb]" or "[rrggbbaa]" (hex) switches to that
/// colour until "[-]" goes back to the previous one; any other bracket is plain text.
/// </summary>
public static class UIText
{
    /// <summary>Length of a markup tag at <paramref name="index"/> ("[rrggbb]", "[rrggbbaa]" or "[-]"), or 0.</summary>
    public static int TagLength(string text, int index, out Color? color)
    {
        color = null;
        if (index >= text.Length || text[index] != '[')
            return 0;
        if (index + 2 < text.Length && text[index + 1] == '-' && text[index + 2] == ']')
            return 3;
        foreach (var n in (ReadOnlySpan<int>)[6, 8])
        {
            if (index + n + 1 < text.Length && text[index + n + 1] == ']' && UIColors.TryParseHex(text.AsSpan(index + 1, n), out var c))
            {
                color = c;
                return n + 2;
            }
        }
        return 0;
    }

    /// <summary>The text with every markup tag removed.</summary>
    public static string StripMarkup(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        var sb = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length;)
        {
            var n = TagLength(text, i, out _);
            if (n > 0)
            {
                i += n;
                continue;
            }
            sb.Append(text[i++]);
        }
        return sb.ToString();
    }

    /// <summary>The visible characters with their colours: markup colours replace <paramref name="baseColor"/> until "[-]".</summary>
    public static List<(char Char, Color Color)> ParseMarkup(string? text, Color baseColor, bool encoding = true)
    {
        var result = new List<(char, Color)>();
        if (string.IsNullOrEmpty(text))
            return result;
        var stack = new Stack<Color>();
        var current = baseColor;
        for (var i = 0; i < text.Length;)
        {
            if (encoding)
            {
                var n = TagLength(text, i, out var c);
                if (n > 0)
                {
                    if (c is { } col)
                    {
                        stack.Push(current);
                        current = col;
                    }
                    else if (stack.Count > 0)
                    {
                        current = stack.Pop();
                    }
                    i += n;
                    continue;
                }
            }
            result.Add((text[i], current));
            i++;
        }
        return result;
    }

    /// <summary>
    /// Word-wraps a text (markup kept, zero width) to <paramref name="maxWidth"/> pixels at a font size, breaking at
    /// spaces (a space where a line breaks becomes the newline) and inside words only when one word is wider than a
    /// line. Stops after <paramref name="maxLines"/> lines (0: no limit). Returns false when text was cut off.
    /// </summary>
    public static bool Wrap(UIFont font, float size, string? text, float maxWidth, int maxLines, out string wrapped, bool encoding = true, float spacingX = 0f)
    {
        wrapped = "";
        if (string.IsNullOrEmpty(text))
            return true;
        if (maxWidth <= 0f)
            maxWidth = float.MaxValue;
        var sb = new StringBuilder(text.Length + 8);
        var line = new List<(int Index, float Advance, bool Space)>();
        var width = 0f;
        var lines = 1;
        for (var i = 0; i < text.Length;)
        {
            if (encoding)
            {
                var n = TagLength(text, i, out _);
                if (n > 0)
                {
                    sb.Append(text, i, n);
                    i += n;
                    continue;
                }
            }
            var ch = text[i++];
            if (ch == '\r')
                continue;
            if (ch == '\n')
            {
                if (maxLines > 0 && lines >= maxLines)
                {
                    wrapped = sb.ToString();
                    return false;
                }
                sb.Append('\n');
                lines++;
                line.Clear();
                width = 0f;
                continue;
            }
            var adv = font.Advance(ch, size) + spacingX;
            if (width + adv - spacingX > maxWidth && line.Count > 0 && ch != ' ')
            {
                if (maxLines > 0 && lines >= maxLines)
                {
                    wrapped = TrimEndSpaces(sb);
                    return false;
                }
                var k = line.FindLastIndex(e => e.Space);
                if (k >= 0)
                {
                    sb[line[k].Index] = '\n';
                    line.RemoveRange(0, k + 1);
                    width = line.Sum(e => e.Advance);
                }
                else
                {
                    sb.Append('\n');
                    line.Clear();
                    width = 0f;
                }
                lines++;
            }
            // A space at the very start of a wrapped line is dropped.
            if (ch == ' ' && line.Count == 0 && lines > 1 && sb.Length > 0 && sb[^1] == '\n' && !EndsWithHardBreak(text, i - 1))
                continue;
            line.Add((sb.Length, adv, ch == ' '));
            sb.Append(ch);
            width += adv;
        }
        wrapped = sb.ToString();
        return true;
    }

    private static bool EndsWithHardBreak(string text, int index) => index > 0 && text[index - 1] == '\n';

    private static string TrimEndSpaces(StringBuilder sb)
    {
        var s = sb.ToString();
        return s.TrimEnd(' ');
    }

    /// <summary>Width in pixels of the widest line (markup ignored) and the number of lines.</summary>
    public static (float Width, int Lines) Measure(UIFont font, float size, string text, bool encoding = true, float spacingX = 0f)
    {
        var max = 0f;
        var count = 0;
        foreach (var raw in text.Split('\n'))
        {
            count++;
            var visible = encoding ? StripMarkup(raw) : raw;
            max = MathF.Max(max, font.MeasureWidth(visible, size, spacingX));
        }
        return (max, count);
    }
}
