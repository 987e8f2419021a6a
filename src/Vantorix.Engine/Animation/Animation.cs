using Vantorix.Engine.Core;

namespace Vantorix.Engine.Animation;

/// <summary>
/// Plays keyframe clips on its object and its descendants. Clips are added by name; each has an
/// <see cref="AnimationState"/> (time, speed, weight). Every frame (game time, so it stands still at time scale 0)
/// the playing states advance, the pose is written, then the events reached fire. The pose is the blend of the
/// playing states by their weights taken as shares (a lone state poses fully at any weight above 0); a channel no
/// playing clip animates keeps its value, and one a clip leaves out of a transform it animates takes the rest pose
/// (the local pose when the clip first touched it).
/// <see cref="Play(string)"/> and <see cref="CrossFade"/> never rewind a state; set its time first to start elsewhere.
/// </summary>
public sealed partial class Animation : Component
{
    private List<AnimationState> _states = [];
    private bool _autoPlayed;

    /// <summary>The default clip, played by <see cref="Play()"/> and, with <see cref="PlayAutomatically"/>, at start.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Play <see cref="Clip"/> when the component first starts; default true.</summary>
    public bool PlayAutomatically { get; set; } = true;

    /// <summary>Wrap mode given to states added from now on; default: each clip's own.</summary>
    public WrapMode WrapMode { get; set; }

    /// <summary>Deliver events to the ancestors too (the model often sits below the object with the handlers); default false.</summary>
    public bool SendEventsUpwards { get; set; }

    /// <summary>The states in the order their clips were added.</summary>
    public IReadOnlyList<AnimationState> States => _states;

    public int ClipCount => _states.Count;

    /// <summary>The state named <paramref name="name"/>, or null.</summary>
    public AnimationState? this[string name] => _states.Find(s => s.Name == name);

    /// <summary>Adds a clip under a name (its own name by default), replacing a clip of that name.</summary>
    public AnimationState AddClip(AnimationClip clip, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(clip);
        name ??= clip.Name;
        RemoveClip(name);
        var state = new AnimationState(name, clip, WrapMode);
        _states.Add(state);
        return state;
    }

    /// <summary>Removes the clip added under <paramref name="name"/>; an unknown name does nothing.</summary>
    public void RemoveClip(string name)
    {
        var i = _states.FindIndex(s => s.Name == name);
        if (i >= 0)
            _states.RemoveAt(i);
    }

    /// <summary>True while any state plays.</summary>
    public bool IsPlaying() => _states.Exists(s => s.Enabled);

    /// <summary>True while the named state plays.</summary>
    public bool IsPlaying(string name) => this[name]?.Enabled ?? false;

    /// <summary>Plays the default clip (added under its name if needed).</summary>
    public bool Play()
    {
        if (Clip is null)
            return false;
        if (this[Clip.Name] is null)
            AddClip(Clip);
        return Play(Clip.Name);
    }

    /// <summary>Plays the named state at full weight and stops every other one. Returns false (and logs) for an unknown name.</summary>
    public bool Play(string name)
    {
        var state = Find(name, nameof(Play));
        if (state is null)
            return false;
        foreach (var s in _states)
        {
            if (s != state)
                StopState(s);
        }
        state.Enabled = true;
        state.Weight = 1f;
        state.FadeRate = 0f;
        state.FadeTarget = 1f;
        state.Finishing = false;
        return true;
    }

    /// <summary>
    /// Fades the named state in to weight 1 over <paramref name="fadeSeconds"/> while every other playing state fades
    /// out and stops at weight 0. A state that was not playing starts at weight 0. 0 seconds acts as <see cref="Play(string)"/>.
    /// </summary>
    public bool CrossFade(string name, float fadeSeconds = 0.3f)
    {
        if (!(fadeSeconds > 0f))
            return Play(name);
        var state = Find(name, nameof(CrossFade));
        if (state is null)
            return false;
        if (!state.Enabled)
            state.Weight = 0f;
        state.Enabled = true;
        state.Finishing = false;
        FadeTo(state, 1f, fadeSeconds);
        foreach (var s in _states)
        {
            if (s != state && s.Enabled)
                FadeTo(s, 0f, fadeSeconds);
        }
        return true;
    }

    /// <summary>Stops every state and rewinds it; the pose stays as last written.</summary>
    public void Stop()
    {
        foreach (var s in _states)
            StopState(s);
    }

    /// <summary>Stops and rewinds the named state; an unknown name does nothing.</summary>
    public void Stop(string name)
    {
        var s = this[name];
        if (s is not null)
            StopState(s);
    }

    /// <summary>Writes the pose of the playing states at their current times now, without advancing or firing events.</summary>
    public void Sample() => WritePose();

    protected internal override void StartUp()
    {
        if (_autoPlayed)
            return;
        _autoPlayed = true;
        if (PlayAutomatically && Clip is not null)
            Play();
    }

    protected internal override void Frame() => Advance(Time.DeltaTime);

    /// <summary>A clone plays on its own: fresh states with the same settings, and bindings to its own children.</summary>
    protected override void OnCloned()
    {
        _states = [.. _states.Select(s => s.Copy())];
        _bindings = new(StringComparer.Ordinal);
        _rest = [];
        _accum = [];
        _due = [];
    }

    private AnimationState? Find(string name, string what)
    {
        var s = this[name];
        if (s is null)
            Log.Error($"{nameof(Animation)}.{what}: '{SceneObject.Name}' has no clip named '{name}'.");
        return s;
    }

    private static void FadeTo(AnimationState s, float target, float seconds)
    {
        s.FadeTarget = target;
        s.FadeRate = 1f / seconds;
    }

    private static void StopState(AnimationState s)
    {
        s.Enabled = false;
        s.Time = 0f;
        s.FadeRate = 0f;
        s.Finishing = false;
    }
}
