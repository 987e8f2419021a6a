namespace Vantorix.Engine.Rendering;

/// <summary>
/// The size of the drawing surface in pixels. The window host keeps it up to date each frame (Raylib
/// <c>GetScreenWidth</c>/<c>GetScreenHeight</c>); without a window it stays at what <see cref="SetResolution"/> gave
/// (1280×720 at start), so game code and tests see a plausible screen.
/// </summary>
public static class Screen
{
    private static int _width = 1280;
    private static int _height = 720;

    public static int Width => _width;

    public static int Height => _height;

    /// <summary>Dots per inch; 0 when unknown (always, on the desktop).</summary>
    public static float Dpi => 0f;

    /// <summary>Whether the window covers the whole monitor. Setting it asks the window host to switch at the next frame.</summary>
    public static bool FullScreen { get; set; }

    /// <summary>Resizes the window (the host applies it at the next frame) or, headless, just sets the numbers.</summary>
    public static void SetResolution(int width, int height, bool fullScreen)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        _width = width;
        _height = height;
        FullScreen = fullScreen;
        ResolutionRequested = true;
    }

    internal static bool ResolutionRequested { get; set; }

    /// <summary>Called by the window host with the window's real size.</summary>
    internal static void Update(int width, int height)
    {
        _width = Math.Max(width, 1);
        _height = Math.Max(height, 1);
    }
}
