using Vantorix.Engine.Input;
namespace Vantorix.Engine.UI;

/// <summary>Where arrow keys may go from a control that has no link for that direction.</summary>
public enum UIKeyNavigationConstraint
{
    /// <summary>To the nearest control in that direction.</summary>
    None,

    /// <summary>Only up and down find the nearest control.</summary>
    Vertical,

    /// <summary>Only left and right find the nearest control.</summary>
    Horizontal,

    /// <summary>Only along the links.</summary>
    Explicit,
}
