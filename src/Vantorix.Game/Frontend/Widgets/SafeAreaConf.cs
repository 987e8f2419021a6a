using System.Numerics;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Frontend.Widgets;

/// <summary>
/// The usable part of the screen. A very wide screen without notches keeps a 5 % margin so that edge controls
/// stay comfortable; otherwise the system's safe area decides.
/// </summary>
public static class SafeAreaConf
{
    /// <summary>Width to height above which a screen counts as very wide.</summary>
    public const float ASPECT_THRESHOLD = 1.78f;

    /// <summary>Share of a very wide screen that is used.</summary>
    public const float CUSTOM_SAFE_SCALE = 0.95f;

    /// <summary>The usable size in pixels: the safe width (95 % of a very wide screen without notches) by the full height.</summary>
    public static Vector2 GetSafeSize() => GetSafeSize(UIRoot.ScreenSize, UIRoot.SafeArea);

    /// <summary>The scale for the control layout: 2 − H / safe height, or 0.95 on a very wide screen without notches.</summary>
    public static Vector3 GetSafeScale() => GetSafeScale(UIRoot.ScreenSize, UIRoot.SafeArea);

    public static Vector2 GetSafeSize(Vector2 screen, UIRectangle safe)
    {
        var w = Math.Min(safe.Width, screen.X);
        if (screen.X / screen.Y > ASPECT_THRESHOLD && w == screen.X)
            return new Vector2(CUSTOM_SAFE_SCALE * screen.X, screen.Y);
        return new Vector2(w, screen.Y);
    }

    public static Vector3 GetSafeScale(Vector2 screen, UIRectangle safe)
    {
        var w = Math.Min(safe.Width, screen.X);
        var h = safe.Height;
        // A zero safe height (no window yet) gives the plain scale rather than a division by zero.
        var s = h > 0f ? 2f - screen.Y / h : 1f;
        if (screen.X / screen.Y > ASPECT_THRESHOLD && w == screen.X && h == screen.Y)
            s = CUSTOM_SAFE_SCALE;
        return new Vector3(s, s, 1f);
    }
}
