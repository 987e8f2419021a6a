using Vantorix.Engine.Core;

namespace Vantorix.Engine.Audio;

/// <summary>
/// The ears of the scene, usually on the main camera: spatial sources are heard from its position and right axis.
/// Only one is used (the first enabled one). The static members are the master controls.
/// </summary>
public sealed class AudioListener : Component
{
    /// <summary>Master volume 0..1 over every sound and music; default 1. Values outside are clamped.</summary>
    public static float Volume
    {
        get => AudioSystem.Current.MasterVolume;
        set => AudioSystem.Current.MasterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>Holds every source and music where it is (their clocks stand still) until cleared; default false.</summary>
    public static bool Pause
    {
        get => AudioSystem.Current.Paused;
        set => AudioSystem.Current.Paused = value;
    }

    protected internal override void OnEnabled() => AudioSystem.Current.AddListener(this);

    protected internal override void OnDisabled() => AudioSystem.Current.RemoveListener(this);
}
