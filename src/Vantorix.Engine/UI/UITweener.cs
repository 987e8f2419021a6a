using Vantorix.Engine.Animation;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.UI;

/// <summary>
/// Base of the tweens: while enabled it moves its factor 0 → 1 over <see cref="Duration"/> seconds (after
/// <see cref="Delay"/>), in game time or, with <see cref="IgnoreTimeScale"/>, real time (runs at time scale 0), eased
/// by <see cref="Method"/> and <see cref="Curve"/>, and samples From → To. Played backwards it runs 1 → 0. At the end
/// of a <see cref="UITweenStyle.Once"/> tween it disables itself and runs <see cref="OnFinished"/>.
/// </summary>
public abstract class UITweener : Component
{
    private float _duration = 1f;
    private float _factor;
    private float _delayLeft;
    private bool _started;

    /// <summary>Once (default), loop or ping-pong.</summary>
    public UITweenStyle Style { get; set; }

    /// <summary>Built-in easing (default linear).</summary>
    public UITweenMethod Method { get; set; }

    /// <summary>Maps the eased factor (time 0–1) to the sampled one (null: straight). Values past 0–1 overshoot From or To.</summary>
    public AnimationCurve? Curve { get; set; }

    /// <summary>A code alternative to <see cref="Curve"/>, applied after it.</summary>
    public Func<float, float>? CurveFunction { get; set; }

    /// <summary>Seconds from start to end (default 1; 0 jumps to the end).</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = Math.Max(0f, value);
    }

    /// <summary>Seconds to wait after each play before moving.</summary>
    public float Delay { get; set; }

    /// <summary>Run on real time, unaffected by the time scale.</summary>
    public bool IgnoreTimeScale { get; set; } = true;

    /// <summary>A number callers use to play related tweens of an object together.</summary>
    public int TweenGroup { get; set; }

    /// <summary>Run when a <see cref="UITweenStyle.Once"/> tween reaches its end (either way).</summary>
    public List<EventBinding> OnFinished { get; } = [];

    /// <summary>The tween whose finish handlers are running, or null.</summary>
    public static UITweener? Current { get; private set; }

    /// <summary>Unshaped progress 0–1.</summary>
    public float TweenFactor
    {
        get => _factor;
        set
        {
            _factor = Math.Clamp(value, 0f, 1f);
            Sample(_factor, false);
        }
    }

    /// <summary>+1 playing forward, -1 backwards.</summary>
    public int Direction { get; private set; } = 1;

    /// <summary>Direction is forward.</summary>
    public bool IsPlayingForward => Direction > 0;

    /// <summary>Plays from where it is towards To.</summary>
    public void PlayForward() => Play(true);

    /// <summary>Plays from where it is back towards From.</summary>
    public void PlayReverse() => Play(false);

    /// <summary>Plays forward or backwards from where it is, after the delay.</summary>
    public void Play(bool forward)
    {
        Direction = forward ? 1 : -1;
        _delayLeft = Delay;
        _started = true;
        Enabled = true;
    }

    /// <summary>Reverses the direction and plays.</summary>
    public void Toggle() => Play(Direction < 0);

    /// <summary>Puts it at its start for the current direction (From when forward, To when backwards) and samples it.</summary>
    public void ResetToBeginning()
    {
        _factor = Direction > 0 ? 0f : 1f;
        _delayLeft = Delay;
        Sample(_factor, false);
    }

    /// <summary>Adds a code finish handler (not twice); a one-shot one is removed after it runs.</summary>
    public EventBinding AddOnFinished(Action handler, bool oneShot = false) => EventBinding.Add(OnFinished, handler, oneShot);

    /// <summary>Adds a finish binding (not twice).</summary>
    public void AddOnFinished(EventBinding binding)
    {
        if (!OnFinished.Contains(binding))
            OnFinished.Add(binding);
    }

    /// <summary>Removes a code finish handler; true when it was there.</summary>
    public bool RemoveOnFinished(Action handler) => EventBinding.Remove(OnFinished, handler);

    /// <summary>Removes a finish binding; true when it was there.</summary>
    public bool RemoveOnFinished(EventBinding binding) => OnFinished.Remove(binding);

    /// <summary>Replaces every finish handler with one.</summary>
    public void SetOnFinished(Action handler)
    {
        OnFinished.Clear();
        AddOnFinished(handler);
    }

    /// <summary>Applies the value for a factor 0–1 (eased and curved here).</summary>
    public void Sample(float factor, bool isFinished)
    {
        var f = Math.Clamp(factor, 0f, 1f);
        f = Ease(Method, f);
        if (Curve is { } c)
            f = c.Evaluate(f);
        if (CurveFunction is { } fn)
            f = fn(f);
        OnUpdate(f, isFinished);
    }

    /// <summary>Applies the value for a shaped factor (0 = From, 1 = To; may leave 0–1 with a curve).</summary>
    protected abstract void OnUpdate(float factor, bool isFinished);

    /// <summary>Takes the current value as From (and To) when set up in code.</summary>
    protected virtual void CaptureCurrent() { }

    /// <summary>Every running (enabled) tween on an object and its children.</summary>
    public static List<UITweener> FindRunning(SceneObject root) =>
        [.. root.GetComponentsInChildren<UITweener>().Where(t => t.Enabled)];

    /// <summary>Adds (or reuses) a tween of type <typeparamref name="T"/> on an object, playing forward from the start over <paramref name="duration"/>.</summary>
    public static T Begin<T>(SceneObject target, float duration) where T : UITweener, new()
    {
        ArgumentNullException.ThrowIfNull(target);
        var t = target.GetComponent<T>() ?? target.AddComponent<T>();
        t.Style = UITweenStyle.Once;
        t.Duration = duration;
        t.Delay = 0f;
        t.Direction = 1;
        t._factor = 0f;
        t._delayLeft = 0f;
        t.CaptureCurrent();
        t._started = true;
        t.Enabled = true;
        return t;
    }

    protected internal override void Frame()
    {
        if (!_started)
        {
            _started = true;
            _delayLeft = Delay;
        }
        var dt = IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f)
                return;
            dt = -_delayLeft;
            _delayLeft = 0f;
        }
        var step = _duration > 0f ? dt / _duration : 1000f;
        _factor += step * Direction;
        switch (Style)
        {
            case UITweenStyle.Loop:
                if (_factor > 1f)
                    _factor -= MathF.Floor(_factor);
                else if (_factor < 0f)
                    _factor += MathF.Ceiling(-_factor);
                break;
            case UITweenStyle.PingPong:
                if (_factor > 1f)
                {
                    _factor = 2f - _factor;
                    Direction = -1;
                }
                else if (_factor < 0f)
                {
                    _factor = -_factor;
                    Direction = 1;
                }
                _factor = Math.Clamp(_factor, 0f, 1f);
                break;
        }
        if (Style == UITweenStyle.Once && ((Direction > 0 && _factor >= 1f) || (Direction < 0 && _factor <= 0f)))
        {
            _factor = Math.Clamp(_factor, 0f, 1f);
            Sample(_factor, true);
            Enabled = false;
            var previous = Current;
            Current = this;
            try
            {
                EventBinding.Execute(OnFinished);
            }
            finally
            {
                Current = previous;
            }
            return;
        }
        Sample(_factor, false);
    }

    /// <summary>The built-in easings.</summary>
    public static float Ease(UITweenMethod method, float f) => method switch
    {
        UITweenMethod.EaseIn => f * f * f,
        UITweenMethod.EaseOut => 1f - (1f - f) * (1f - f) * (1f - f),
        UITweenMethod.EaseInOut => f * f * (3f - 2f * f),
        UITweenMethod.BounceIn => 1f - Bounce(1f - f),
        UITweenMethod.BounceOut => Bounce(f),
        _ => f,
    };

    private static float Bounce(float f)
    {
        if (f < 1f / 2.75f)
            return 7.5625f * f * f;
        if (f < 2f / 2.75f)
            return 7.5625f * (f -= 1.5f / 2.75f) * f + 0.75f;
        if (f < 2.5f / 2.75f)
            return 7.5625f * (f -= 2.25f / 2.75f) * f + 0.9375f;
        return 7.5625f * (f -= 2.625f / 2.75f) * f + 0.984375f;
    }
}
