namespace Vantorix.Engine.UI;

/// <summary>The order grids and tables lay out their children in.</summary>
public enum UIGridSorting
{
    /// <summary>Hierarchy order.</summary>
    None,

    /// <summary>By object name, ordinal.</summary>
    Alphabetic,
}
