using Vantorix.Engine.Core;

namespace Vantorix.Engine.Hosting;

/// <summary>
/// Runs the engine without a window, GPU or audio device, with a fixed frame time. Strict by default: an exception
/// from game code is rethrown so no fault passes a test unseen. Disposing it destroys every object.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <param name="frameSeconds">Real time each frame lasts; 1/60 s unless a test needs another.</param>
    /// <param name="strict">Rethrow exceptions from game code (tests) or log them and go on (the program's --headless run).</param>
    public HeadlessHost(float frameSeconds = 1f / 60f, bool strict = true)
    {
        if (frameSeconds <= 0f)
            throw new ArgumentOutOfRangeException(nameof(frameSeconds), frameSeconds, "a frame must last more than 0 s");
        if (Runtime.HasCurrent)
            Runtime.Current.Dispose();
        FrameSeconds = frameSeconds;
        Runtime = new Runtime(strict);
        Created?.Invoke(this);
    }

    /// <summary>Raised for every new host, so layers (input scripts, null renderers) can attach themselves.</summary>
    public static event Action<HeadlessHost>? Created;

    public Runtime Runtime { get; }

    public float FrameSeconds { get; set; }

    /// <summary>Runs one frame.</summary>
    public void Step() => Runtime.Tick(FrameSeconds);

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
            Step();
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void RunSeconds(float seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameSeconds - 1e-4);
        RunFrames(Math.Max(frames, 0));
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; returns false when <paramref name="maxFrames"/> pass first.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    /// <summary>Loads a registered scene now, as the program does for its first scene.</summary>
    public void LoadScene(string name) => Runtime.LoadSceneNow(name);

    public void Dispose() => Runtime.Dispose();
}
