using System.Diagnostics;
using System.Runtime;
using Raylib_cs;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Rendering.Backend;

namespace Vantorix.Engine.Hosting;

/// <summary>
/// Runs the engine in a real window through Raylib: resizable, 1280×720 by default, Escape does not close it, at
/// most 60 frames a second. Each frame: <c>BeginDrawing</c>, clear to black, <see cref="Core.Runtime.Tick"/> (every
/// system draws in its <c>EndFrame</c>, in order: scene at 100, UI at 200), a requested <see cref="Screenshot"/>
/// is read from the back buffer, then <c>EndDrawing</c> swaps. Exceptions from game code are logged and the frame
/// goes on. The host installs Raylib's input backend and, when a sound device opens, Raylib's audio backend (else the
/// silent one). Only one window host can exist at a time.
/// </summary>
public sealed class WindowHost : IDisposable
{
    private bool _disposed;
    private bool _audioOpened;
    private int _framesToCollect = -1;

    /// <summary>Opens the window. Throws <see cref="InvalidOperationException"/> when no window can be made (no display).</summary>
    public WindowHost(WindowHostOptions? options = null)
    {
        Options = options ?? new WindowHostOptions();
        // Raylib crashes rather than fail when GLFW finds no display, so ask first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new InvalidOperationException("No display to open a window on (DISPLAY is not set); use --headless, or run under xvfb-run.");
        if (Core.Runtime.HasCurrent)
            Core.Runtime.Current.Dispose();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Options.Width, Options.Height, Options.Title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("No window could be opened (is there a display? use --headless without one).");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(Options.TargetFps);
        if (Options.Fullscreen)
        {
            Raylib.ToggleFullscreen();
            Screen.FullScreen = true;
        }
        Screen.Update(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Runtime = new Core.Runtime(strict: false);
        Runtime.GetSystem<RenderSystem>();
        RenderSystem.UseBackend(new GpuRenderer());
        InputSystem.UseBackend(new RaylibInputBackend());
        // Without a sound device (as on a build machine) Raylib reports it not ready and the silent backend keeps the clocks.
        Raylib.InitAudioDevice();
        _audioOpened = Raylib.IsAudioDeviceReady();
        AudioSystem.UseBackend(RaylibAudioBackend.Open());
        Scenes.Loaded += OnSceneLoaded;
        Created?.Invoke(this);
    }

    /// <summary>Raised for every new window host, so layers (input, audio) can attach their Raylib backends.</summary>
    public static event Action<WindowHost>? Created;

    public WindowHostOptions Options { get; }

    public Core.Runtime Runtime { get; }

    /// <summary>Wall-clock time of each frame run so far, in milliseconds (swap and frame cap included).</summary>
    public FrameStats FrameTimes { get; } = new();

    /// <summary>True once the user closed the window or the game asked to quit.</summary>
    public bool ShouldClose => Raylib.WindowShouldClose() || Runtime.QuitRequested;

    public void LoadScene(string name) => Runtime.LoadSceneNow(name);

    /// <summary>Runs frames until the window closes, the game quits or <paramref name="frames"/> ran (0: no limit).</summary>
    /// <param name="screenshotPath">When set, the last frame (of a limited run) is written there as a PNG.</param>
    public void Run(int frames = 0, string? screenshotPath = null)
    {
        var watch = Stopwatch.StartNew();
        var last = watch.Elapsed.TotalMilliseconds;
        for (var i = 0; frames <= 0 || i < frames; i++)
        {
            if (ShouldClose)
                break;
            if (frames > 0 && i == frames - 1 && screenshotPath is not null)
                Screenshot.Request(screenshotPath);
            Step();
            var now = watch.Elapsed.TotalMilliseconds;
            FrameTimes.Add(now - last);
            FrameProfile.Active?.EndFrame(now - last);
            last = now;
        }
        // A screenshot asked for by a run that ended early (window closed) is still written from the last frame.
        if (screenshotPath is not null && !File.Exists(screenshotPath) && !Raylib.WindowShouldClose())
        {
            Screenshot.Request(screenshotPath);
            Step();
        }
    }

    /// <summary>Waits until the GPU has drawn everything asked of it so far (for a frame profile that counts the fill too).</summary>
    public static void FinishGpuWork()
    {
        Rlgl.DrawRenderBatchActive();
        GpuRenderer.Finish();
    }

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        ApplyScreenRequests();
        var dt = Raylib.GetFrameTime();
        if (dt <= 0f || Runtime.FrameCount == 0)
            dt = 1f / Math.Max(Options.TargetFps, 60);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        try
        {
            Runtime.Tick(dt);
        }
        catch (Exception e)
        {
            Log.Exception(e, "frame");
        }
        WritePendingScreenshot();
        var profile = FrameProfile.Active;
        profile?.Begin("swap");
        Raylib.EndDrawing();
        profile?.End();
        CollectAfterLoad();
    }

    // Building a world leaves its working arrays behind on the large-object heap, which no ordinary
    // collection compacts. A full collection right after a load gives them back before the first frames
    // build and upload the geometry, and another a couple of frames later drops what the upload released.
    private void OnSceneLoaded(string name)
    {
        CollectFully();
        _framesToCollect = 2;
    }

    private void CollectAfterLoad()
    {
        if (_framesToCollect < 0 || _framesToCollect-- > 0)
            return;
        CollectFully();
    }

    private static void CollectFully()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private static void ApplyScreenRequests()
    {
        if (Screen.FullScreen != Raylib.IsWindowFullscreen())
            Raylib.ToggleFullscreen();
        if (Screen.ResolutionRequested)
        {
            Screen.ResolutionRequested = false;
            if (!Raylib.IsWindowFullscreen())
                Raylib.SetWindowSize(Screen.Width, Screen.Height);
        }
        Screen.Update(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private static void WritePendingScreenshot()
    {
        var path = Screenshot.Take();
        if (path is null)
            return;
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir))
                Directory.CreateDirectory(dir);
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            // Written beside the target and renamed over it, so a failed write never leaves half a picture and a
            // target that is no plain file (a device, a folder) is refused by the rename rather than written into.
            var temp = Path.Combine(dir ?? ".", $".{Path.GetFileNameWithoutExtension(path)}.{Environment.ProcessId}.tmp.png");
            try
            {
                // A minimised window has no pixels to read.
                if (image.Width <= 0 || image.Height <= 0 || !Raylib.IsImageValid(image))
                    Log.Warning($"No screenshot written to '{path}': the window shows nothing ({image.Width}×{image.Height}).");
                else if (Raylib.ExportImage(image, temp))
                {
                    File.Move(temp, path, overwrite: true);
                    Log.Info($"Screenshot written to {path}");
                    Screenshot.RaiseWritten(path);
                }
                else
                {
                    Log.Error($"Could not write the screenshot '{path}'.");
                }
            }
            finally
            {
                Raylib.UnloadImage(image);
                if (File.Exists(temp))
                    File.Delete(temp);
            }
        }
        catch (IOException e)
        {
            Log.Exception(e, $"screenshot '{path}'");
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Exception(e, $"screenshot '{path}'");
        }
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Scenes.Loaded -= OnSceneLoaded;
        Runtime.Dispose();
        // The runtime disposed the GPU renderer with it, while the window was still open.
        if (_audioOpened)
            Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
    }
}
