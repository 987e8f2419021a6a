namespace Vantorix.Engine.Core;

/// <summary>
/// The clocks of the running engine, in seconds. Inside a physics step <see cref="DeltaTime"/> is the fixed step and
/// <see cref="GameTime"/> the time of that step. At <see cref="TimeScale"/> 0 game time stands still while frames,
/// real time and the UI go on.
/// </summary>
public static class Time
{
    /// <summary>The fixed physics step: 0.02 s of game time.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>The most game time (scaled) one frame may add, so a stall or a high time scale does not run dozens of physics steps.</summary>
    public const float MaximumDeltaTime = 0.3333333f;

    private static Runtime Rt => Runtime.Current;

    /// <summary>Scaled time of this frame (the fixed step inside a physics step).</summary>
    public static float DeltaTime => Rt.InPhysicsStep ? FixedStep : Rt.DeltaTime;

    /// <summary>Unscaled, uncapped time of this frame.</summary>
    public static float UnscaledDeltaTime => Rt.UnscaledDeltaTime;

    public static float FixedDeltaTime => FixedStep;

    /// <summary>Game-time multiplier; 0 stops physics steps and game-time timers and routines. Negative values are refused.</summary>
    public static float TimeScale
    {
        get => Rt.TimeScale;
        set => Rt.TimeScale = value < 0f ? throw new ArgumentOutOfRangeException(nameof(value), value, "time scale cannot be negative") : value;
    }

    /// <summary>Scaled game time since start (the time of the step inside a physics step).</summary>
    public static float GameTime => (float)(Rt.InPhysicsStep ? Rt.FixedTime : Rt.GameTime);

    /// <summary>Scaled game time since the current scene loaded.</summary>
    public static float SceneTime => (float)(GameTimeDouble - Rt.SceneStartGameTime);

    /// <summary>Real time since start; never stops.</summary>
    public static float RealTime => (float)Rt.RealTime;

    public static double GameTimeDouble => Rt.InPhysicsStep ? Rt.FixedTime : Rt.GameTime;

    public static double RealTimeDouble => Rt.RealTime;

    /// <summary>Frames run so far, counting the current one.</summary>
    public static int FrameCount => Rt.FrameCount;
}
