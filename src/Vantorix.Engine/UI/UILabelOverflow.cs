namespace Vantorix.Engine.UI;

/// <summary>What a label does when its text does not fit its rectangle.</summary>
public enum UILabelOverflow
{
    /// <summary>Wraps, and shrinks the font until it fits.</summary>
    ShrinkContent,

    /// <summary>Wraps, and drops the lines that do not fit.</summary>
    ClampContent,

    /// <summary>No wrap; the widget takes the text's size.</summary>
    ResizeFreely,

    /// <summary>Wraps at the width; the height takes the text's.</summary>
    ResizeHeight,
}
