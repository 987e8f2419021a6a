namespace Vantorix.Engine.UI;

/// <summary>How a filled sprite grows with its fill amount.</summary>
public enum UIFillDirection
{
    /// <summary>From the left edge (inverted: from the right).</summary>
    Horizontal,

    /// <summary>From the bottom edge (inverted: from the top).</summary>
    Vertical,

    /// <summary>A quarter turn about the bottom-left corner, clockwise from the top edge.</summary>
    Radial90,

    /// <summary>A half turn about the middle of the bottom edge, clockwise from the left.</summary>
    Radial180,

    /// <summary>A full turn about the centre, clockwise from the top.</summary>
    Radial360,
}
