namespace Vantorix.Engine.UI;

/// <summary>
/// A named region of an atlas picture, in pixels (x right, y down from the top left), with nine-slice borders.
/// <see cref="PlainWhite"/>: every pixel of it and of the ring around it is opaque white.
/// </summary>
public sealed record UISpriteData(string Name, int X, int Y, int Width, int Height, int BorderLeft = 0, int BorderRight = 0, int BorderTop = 0, int BorderBottom = 0, bool PlainWhite = false)
{
    /// <summary>Any nine-slice border is set.</summary>
    public bool HasBorder => (BorderLeft | BorderRight | BorderTop | BorderBottom) != 0;
}
