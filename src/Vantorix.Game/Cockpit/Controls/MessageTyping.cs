using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>The typewriter steps the message box and the briefing typewriter share.</summary>
internal static class MessageTyping
{
    /// <summary>The text with the label's own line breaks, so words do not jump lines as they appear.</summary>
    public static string Wrapped(UILabel? label, string text)
    {
        if (label is null)
            return text;
        label.Wrap(text, out var wrapped);
        return wrapped.Length > 0 ? wrapped : text;
    }

    /// <summary>The part of <paramref name="text"/> typed after <paramref name="seconds"/>; <paramref name="typing"/> while letters remain.</summary>
    public static string Shown(string text, float seconds, float charsPerSecond, out bool typing)
    {
        var n = (int)MathF.Floor(seconds * charsPerSecond);
        typing = n < text.Length;
        return typing ? text[..Math.Max(n, 0)] : text;
    }
}
