namespace Vantorix.Game.Frontend.Widgets;

/// <summary>Vertical placement of a layout element.</summary>
public enum eAnControlVAlign
{
    NONE = 0,
    TOP = 1,
    BOTTOM = 2,
}
