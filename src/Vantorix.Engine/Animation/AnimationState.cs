namespace Vantorix.Engine.Animation;

/// <summary>
/// The playback of one clip on an <see cref="Animation"/>: its time, speed (negative plays backward), weight and
/// whether it plays. Setting the time moves the playhead without firing events.
/// </summary>
public sealed class AnimationState
{
    private float _speed = 1f;

    internal AnimationState(string name, AnimationClip clip, WrapMode wrap)
    {
        Name = name;
        Clip = clip;
        WrapMode = wrap;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>True while the state plays (it advances and poses the model).</summary>
    public bool Enabled { get; set; }

    /// <summary>Share of the pose, 0..1; cross-fades move it.</summary>
    public float Weight { get; set; }

    /// <summary>Seconds from the clip's start.</summary>
    public float Time { get; set; }

    /// <summary><see cref="Time"/> as a fraction of <see cref="Length"/> (1 is the end).</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? Time / Length : 0f;
        set => Time = value * Length;
    }

    /// <summary>Playback rate; 1 normal, -1 backward. Default 1.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? value : 1f;
    }

    /// <summary>The clip's length in seconds.</summary>
    public float Length => Clip.Length;

    /// <summary>What the state does at the clip's ends; <see cref="WrapMode.Default"/> takes the clip's own mode.</summary>
    public WrapMode WrapMode { get; set; }

    internal AnimationState Copy() => new(Name, Clip, WrapMode)
    {
        Enabled = Enabled,
        Weight = Weight,
        Time = Time,
        Speed = Speed,
        FadeTarget = FadeTarget,
        FadeRate = FadeRate,
        Finishing = Finishing,
    };

    internal WrapMode EffectiveWrap => WrapMode != WrapMode.Default ? WrapMode : Clip.WrapMode != WrapMode.Default ? Clip.WrapMode : WrapMode.Once;

    internal float FadeTarget { get; set; }

    /// <summary>Weight change per second toward <see cref="FadeTarget"/>; 0 when not fading.</summary>
    internal float FadeRate { get; set; }

    /// <summary>Reached the end in Once mode during this frame: stops after the final pose is drawn.</summary>
    internal bool Finishing { get; set; }
}
