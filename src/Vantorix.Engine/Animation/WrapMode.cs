namespace Vantorix.Engine.Animation;

/// <summary>What a clip does at its ends.</summary>
public enum WrapMode
{
    /// <summary>Take the clip's own mode (for a clip: <see cref="Once"/>).</summary>
    Default,

    /// <summary>Stop at the end (at 0 when playing backward), holding the last pose, and rewind.</summary>
    Once,

    Loop,

    /// <summary>Forward then backward, over and over.</summary>
    PingPong,

    /// <summary>Hold the end pose and keep playing.</summary>
    ClampForever,
}
