namespace Vantorix.Engine.UI;

/// <summary>What a tween does at the end of its duration.</summary>
public enum UITweenStyle
{
    /// <summary>Stops (and runs its finish handlers).</summary>
    Once,

    /// <summary>Starts over from the beginning.</summary>
    Loop,

    /// <summary>Turns back and forth.</summary>
    PingPong,
}
