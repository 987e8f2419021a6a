namespace Vantorix.Engine.Rendering;

/// <summary>
/// Asks the window host for a PNG of the frame. The host fulfils a request after every system has drawn its
/// <c>EndFrame</c> (scene at order 100, UI at 200) and before Raylib <c>EndDrawing</c> swaps the buffers: it flushes
/// Raylib's batch, reads the back buffer with <c>LoadImageFromScreen</c> and writes it with <c>ExportImage</c>.
/// Without a window nothing is written and the request is dropped with a warning.
/// </summary>
public static class Screenshot
{
    private static string? _pending;

    /// <summary>Asks for the frame now being built to be written to <paramref name="path"/> (a .png file; folders are created).</summary>
    public static void Request(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        _pending = path;
    }

    /// <summary>The path waiting to be written, or null.</summary>
    public static string? Pending => _pending;

    /// <summary>Raised by the host after a screenshot was written, with its path.</summary>
    public static event Action<string>? Written;

    internal static string? Take()
    {
        var p = _pending;
        _pending = null;
        return p;
    }

    internal static void RaiseWritten(string path) => Written?.Invoke(path);
}
