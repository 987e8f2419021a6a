namespace Vantorix.Game.Frontend.Widgets;

/// <summary>Horizontal placement of a layout element.</summary>
public enum eAnControlAlign
{
    NONE = 0,
    LEFT = 1,
    RIGHT = 2,
}
