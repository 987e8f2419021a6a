namespace Vantorix.Engine.UI;

/// <summary>How a panel limits what its widgets show.</summary>
public enum UIClipping
{
    /// <summary>Widgets show wherever they are.</summary>
    None,

    /// <summary>Widgets show only inside the panel's clip rectangle, and take touches only there.</summary>
    Rect,
}
