using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Gui.Menus.Framework;

/// <summary>The menus' palette and sizes: a dark, quiet background, light ink and one warm accent, laid out for a root 720 units high.</summary>
public static class MenuStyle
{
    /// <summary>The UI root's design height: at 1280 × 720 one unit is one pixel.</summary>
    public const int DesignHeight = 720;

    public static readonly Color Backdrop = new(0.035f, 0.045f, 0.065f);
    public static readonly Color BackdropTop = new(0.07f, 0.1f, 0.15f);
    public static readonly Color Panel = new(0.09f, 0.115f, 0.16f, 0.94f);
    public static readonly Color PanelEdge = new(0.25f, 0.32f, 0.42f, 0.8f);
    public static readonly Color Button = new(0.15f, 0.2f, 0.28f);
    public static readonly Color ButtonHover = new(0.22f, 0.3f, 0.42f);
    public static readonly Color ButtonPressed = new(0.1f, 0.13f, 0.19f);
    public static readonly Color Accent = new(1f, 0.72f, 0.22f);
    public static readonly Color AccentDark = new(0.7f, 0.46f, 0.1f);
    public static readonly Color Ink = new(0.92f, 0.95f, 1f);
    public static readonly Color InkDim = new(0.62f, 0.68f, 0.78f);
    public static readonly Color Shade = new(0f, 0f, 0f, 0.6f);

    public const int TitleSize = 40;
    public const int HeadingSize = 28;
    public const int TextSize = 22;
    public const int SmallSize = 18;
}
