namespace Vantorix.Engine.UI;

/// <summary>The keys the toolkit reacts to and passes on with "OnKey".</summary>
public enum UIKey
{
    None,
    Return,
    KeypadEnter,
    Escape,
    Tab,
    Backspace,
    Delete,
    LeftArrow,
    RightArrow,
    UpArrow,
    DownArrow,
    Home,
    End,
    Space,
}
