using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Animation;

/// <summary>
/// Keyframed local poses of a model: curves for the position, Euler rotation (degrees) and scale channels of
/// transforms found by slash path below the animated object ("" is the object itself, "Gear/LeftLeg" a
/// descendant), plus events at clip times. Its <see cref="Length"/> is the last key time unless set.
/// </summary>
public sealed class AnimationClip
{
    private readonly Dictionary<string, AnimationCurve?[]> _tracks = new(StringComparer.Ordinal);
    private readonly List<AnimationEvent> _events = [];
    private float? _length;

    public AnimationClip(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>Seconds; the last key or event time unless set explicitly.</summary>
    public float Length
    {
        get
        {
            if (_length is { } fixedLength)
                return fixedLength;
            var end = 0f;
            foreach (var track in _tracks.Values)
            {
                foreach (var c in track)
                    end = MathF.Max(end, c?.EndTime ?? 0f);
            }
            foreach (var e in _events)
                end = MathF.Max(end, e.Time);
            return end;
        }

        set => _length = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "a clip length is a finite, non-negative number of seconds");
    }

    /// <summary>What the clip does at its ends; <see cref="Animation.WrapMode.Default"/> means once.</summary>
    public WrapMode WrapMode { get; set; }

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Paths of the transforms this clip animates.</summary>
    public IEnumerable<string> Paths => _tracks.Keys;

    /// <summary>Sets (or with null removes) the curve of one channel of the transform at <paramref name="path"/>.</summary>
    public void SetCurve(string path, TransformProperty property, AnimationCurve? curve)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!_tracks.TryGetValue(path, out var track))
        {
            if (curve is null)
                return;
            _tracks[path] = track = new AnimationCurve?[9];
        }
        track[(int)property] = curve;
    }

    public AnimationCurve? GetCurve(string path, TransformProperty property) =>
        _tracks.TryGetValue(path, out var t) ? t[(int)property] : null;

    /// <summary>Local position keys joined by straight lines.</summary>
    public void SetPositionKeys(string path, params (float Time, Vector3 Value)[] keys) => SetVectorKeys(path, TransformProperty.PositionX, keys);

    /// <summary>Local Euler angle keys (degrees) joined by straight lines.</summary>
    public void SetRotationKeys(string path, params (float Time, Vector3 Value)[] keys) => SetVectorKeys(path, TransformProperty.RotationX, keys);

    /// <summary>Local scale keys joined by straight lines.</summary>
    public void SetScaleKeys(string path, params (float Time, Vector3 Value)[] keys) => SetVectorKeys(path, TransformProperty.ScaleX, keys);

    public void AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        var i = _events.FindIndex(e => e.Time > animationEvent.Time);
        if (i < 0)
            _events.Add(animationEvent);
        else
            _events.Insert(i, animationEvent);
    }

    /// <summary>Adds an event calling <paramref name="functionName"/> at <paramref name="time"/> seconds.</summary>
    public void AddEvent(float time, string functionName, object? argument = null) => AddEvent(new AnimationEvent(time, functionName, argument));

    /// <summary>
    /// Poses <paramref name="root"/> and its descendants as the clip stands at <paramref name="time"/> seconds (clamped
    /// to the clip), at once and without blending; channels the clip leaves out keep their values. No event fires.
    /// </summary>
    public void SampleAnimation(SceneObject root, float time)
    {
        ArgumentNullException.ThrowIfNull(root);
        var t = Math.Clamp(time, 0f, Length);
        foreach (var (path, c) in _tracks)
        {
            var target = path.Length == 0 ? root.Transform : root.Transform.Find(path);
            if (target is null)
                continue;
            if (c[0] is not null || c[1] is not null || c[2] is not null)
                target.LocalPosition = Read(c, 0, t, target.LocalPosition);
            if (c[3] is not null || c[4] is not null || c[5] is not null)
                target.LocalEulerAngles = Read(c, 3, t, target.LocalEulerAngles);
            if (c[6] is not null || c[7] is not null || c[8] is not null)
                target.LocalScale = Read(c, 6, t, target.LocalScale);
        }
    }

    internal static Vector3 Read(AnimationCurve?[] curves, int first, float t, Vector3 fallback) => new(
        curves[first]?.Evaluate(t) ?? fallback.X,
        curves[first + 1]?.Evaluate(t) ?? fallback.Y,
        curves[first + 2]?.Evaluate(t) ?? fallback.Z);

    internal IReadOnlyDictionary<string, AnimationCurve?[]> Tracks => _tracks;

    private void SetVectorKeys(string path, TransformProperty first, (float Time, Vector3 Value)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        SetCurve(path, first, AnimationCurve.LinearThrough([.. keys.Select(k => (k.Time, k.Value.X))]));
        SetCurve(path, first + 1, AnimationCurve.LinearThrough([.. keys.Select(k => (k.Time, k.Value.Y))]));
        SetCurve(path, first + 2, AnimationCurve.LinearThrough([.. keys.Select(k => (k.Time, k.Value.Z))]));
    }
}
