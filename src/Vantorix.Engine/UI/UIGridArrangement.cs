namespace Vantorix.Engine.UI;

/// <summary>The way a grid fills: rows first (horizontal) or columns first (vertical).</summary>
public enum UIGridArrangement
{
    Horizontal,
    Vertical,
}
