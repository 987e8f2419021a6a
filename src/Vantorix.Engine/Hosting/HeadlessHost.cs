using Vantorix.Engine.Core;

namespace Vantorix.Engine.Hosting;

/// <summary>
/// Runs the engine without a window, GPU or audio device, with a fixed frame time. Strict by default: an exception
/// from game code is rethrown so no fault passes a test unseen. Disposing it destroys every object.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private float _frameSeconds;

    /// <param name="frameSeconds">Real time each frame lasts; 1/60 s unless a test needs another.</param>
    /// <param name="strict">Rethrow exceptions from game code (tests) or log them and go on (the program's --headless run).</param>
    public HeadlessHost(float frameSeconds = 1f / 60f, bool strict = true)
    {
        CheckFrameSeconds(frameSeconds, nameof(frameSeconds));
        if (Runtime.HasCurrent)
            Runtime.Current.Dispose();
        _frameSeconds = frameSeconds;
        Runtime = new Runtime(strict);
        Created?.Invoke(this);
    }

    /// <summary>Raised for every new host, so layers (input scripts, null renderers) can attach themselves.</summary>
    public static event Action<HeadlessHost>? Created;

    public Runtime Runtime { get; }

    /// <summary>Real time each frame lasts, in seconds; must be finite and greater than 0.</summary>
    public float FrameSeconds
    {
        get => _frameSeconds;
        set => _frameSeconds = CheckFrameSeconds(value, nameof(value));
    }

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

    // A zero or endless frame would make RunSeconds run no frame or never stop.
    private static float CheckFrameSeconds(float seconds, string name) =>
        float.IsFinite(seconds) && seconds > 0f
            ? seconds
            : throw new ArgumentOutOfRangeException(name, seconds, "a frame must last a finite time of more than 0 s");
}
