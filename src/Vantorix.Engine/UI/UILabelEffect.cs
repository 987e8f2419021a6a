namespace Vantorix.Engine.UI;

/// <summary>A copy of the text drawn under it.</summary>
public enum UILabelEffect
{
    None,

    /// <summary>One copy offset by the effect distance (down and right).</summary>
    Shadow,

    /// <summary>Four copies around the text.</summary>
    Outline,

    /// <summary>Eight copies around the text.</summary>
    Outline8,
}
