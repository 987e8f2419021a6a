namespace Vantorix.Engine.UI;

/// <summary>The look a button is in.</summary>
public enum UIButtonState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
