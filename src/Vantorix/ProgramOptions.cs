namespace Vantorix;

/// <summary>What the command line asked for.</summary>
public sealed record ProgramOptions
{
    public string? Entry { get; init; }

    public string? Scene { get; init; }

    public string? DataDir { get; init; }

    public string? Language { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool Fullscreen { get; init; }

    /// <summary>Quit after this many frames; 0 runs until the window closes.</summary>
    public int Frames { get; init; }

    public string? Screenshot { get; init; }

    public bool Headless { get; init; }

    public bool Mobile { get; init; }

    public bool Developer { get; init; }

    public bool Bench { get; init; }
}
