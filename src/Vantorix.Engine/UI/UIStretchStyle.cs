namespace Vantorix.Engine.UI;

/// <summary>Which dimensions a <see cref="UIStretch"/> sets.</summary>
public enum UIStretchStyle
{
    None,
    Horizontal,
    Vertical,
    Both,

    /// <summary>Height follows the container; width keeps the widget's aspect ratio.</summary>
    BasedOnHeight,
}
