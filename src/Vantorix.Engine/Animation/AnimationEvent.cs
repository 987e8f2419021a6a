namespace Vantorix.Engine.Animation;

/// <summary>
/// A call by method name at a time of a clip: when playback reaches <see cref="Time"/> (going forward or backward),
/// <see cref="FunctionName"/> is sent as a message to the animated object, with <see cref="Argument"/> when set.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName, object? argument = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(functionName);
        Time = time;
        FunctionName = functionName;
        Argument = argument;
    }

    /// <summary>Seconds from the clip's start.</summary>
    public float Time { get; }

    public string FunctionName { get; }

    /// <summary>Passed to a receiver that takes one parameter; null sends the message without one.</summary>
    public object? Argument { get; }
}
