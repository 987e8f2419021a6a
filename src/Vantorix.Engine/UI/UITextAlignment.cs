namespace Vantorix.Engine.UI;

/// <summary>Horizontal placement of each line of a label.</summary>
public enum UITextAlignment
{
    /// <summary>From the pivot: a left pivot aligns left, a right one right, else centred.</summary>
    Automatic,
    Left,
    Center,
    Right,
}
