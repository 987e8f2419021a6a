namespace Vantorix.Engine.UI;

/// <summary>Which way a progress bar or slider fills as its value grows.</summary>
public enum UIProgressFillDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
