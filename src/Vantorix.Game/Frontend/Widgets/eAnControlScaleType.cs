namespace Vantorix.Game.Frontend.Widgets;

/// <summary>How a layout element is scaled to the screen.</summary>
public enum eAnControlScaleType
{
    NONE = 0,
    SCALEBYWIDTH = 1,
    SCALEBYHEIGHT = 2,
}
