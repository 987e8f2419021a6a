using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Frontend.Framework;

/// <summary>
/// The music player of the whole run: created once, kept across scene loads, found by its object name "MenuMusic".
/// Clips come from "Audio/{name}". Changes fade out over 0.5 s of real time and the next clip fades in, so the
/// music also moves while a level is paused. Enabled only while a fade or a playlist is pending.
/// </summary>
public class MenuMusic : Component
{
    /// <summary>The player's object name.</summary>
    public const string ObjectName = "MenuMusic";

    /// <summary>A frame longer than this (a scene load) is not taken as a fade step, seconds.</summary>
    public const float MaxFadeStep = 0.4f;

    public static MenuMusic? instance;

    /// <summary>The fade's goal, 0 or 1.</summary>
    public float targetFactor;
    /// <summary>Clips still to play.</summary>
    public List<AudioClip?> playlist = [];
    /// <summary>The present fade factor, 0..1.</summary>
    public float factor;
    /// <summary>The next clip starts at a random point.</summary>
    public bool random;
    /// <summary>Real time of the previous frame, seconds.</summary>
    public float lasttime;

    private AudioSource? _source;

    /// <summary>The audio source that plays the clips.</summary>
    public AudioSource? Source => _source;

    protected override void Setup()
    {
        SceneObject.KeepAcrossLoads(SceneObject);
        instance = this;
        SceneObject.Name = ObjectName;
        _source = GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
        _source.PlayOnAwake = false;
        _source.SpatialBlend = 0f;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    /// <summary>The clip at "Audio/{name}", or null (played as silence) when there is none.</summary>
    public static AudioClip? LoadClip(string name) => Resources.Load<AudioClip>(TemplatePaths.Audio(name));

    /// <summary>Plays a clip in a loop, fading out the present music first.</summary>
    public void PlayClip(string clip) => Start([LoadClip(clip)], false);

    /// <summary>Plays <paramref name="clip1"/> once, then <paramref name="clip2"/> in a loop.</summary>
    public void PlayClips(string clip1, string clip2) => Start([LoadClip(clip1), LoadClip(clip2)], false);

    /// <summary>As <see cref="PlayClip"/>, starting at a random point of the clip.</summary>
    public void RandomPlayClip(string clip) => Start([LoadClip(clip)], true);

    /// <summary>Fades the music out and stops it.</summary>
    public void Stop()
    {
        playlist.Clear();
        if (_source is { IsPlaying: true })
        {
            targetFactor = 0f;
            lasttime = Time.RealTime;
            Enabled = true;
        }
    }

    /// <summary>Sets the source's volume from the fade and the player's music volume (silent while music is off).</summary>
    public void ApplyVolume()
    {
        if (_source is not null)
            _source.Volume = (Master.MusicEnabled ? factor : 0f) * Master.MusicVolume;
    }

    private void Start(List<AudioClip?> clips, bool atRandom)
    {
        playlist = clips;
        random = atRandom;
        if (_source is not { IsPlaying: true })
            Play();
        else
        {
            targetFactor = 0f;
            lasttime = Time.RealTime;
            Enabled = true;
        }
    }

    private void Play()
    {
        targetFactor = 1f;
        factor = 0f;
        if (_source is null)
            return;
        _source.Volume = 0f;
        TakeNext();
        if (random && _source.Clip is { Length: > 0f } clip)
            _source.Time = (float)(Random.Shared.NextDouble() * clip.Length);
        lasttime = Time.RealTime;
        Enabled = true;
    }

    private void PlaySecond() => TakeNext();

    private void TakeNext()
    {
        if (_source is null || playlist.Count == 0)
            return;
        var clip = playlist[0];
        _source.Loop = playlist.Count == 1;
        playlist.RemoveAt(0);
        _source.Stop();
        _source.Clip = clip;
        if (clip is not null)
            _source.Play();
    }

    protected override void Frame()
    {
        var now = Time.RealTime;
        var dt = now - lasttime;
        lasttime = now;
        if (dt >= MaxFadeStep)
            return;
        if (targetFactor == 1f && _source is { IsPlaying: false } && playlist.Count > 0)
        {
            PlaySecond();
            return;
        }
        if (factor == targetFactor)
        {
            if (factor == 0f)
            {
                if (playlist.Count > 0)
                    Play();
                else
                {
                    _source?.Stop();
                    Enabled = false;
                }
            }
            else if (playlist.Count == 0)
                Enabled = false;
        }
        else
            factor = targetFactor > factor ? Math.Min(factor + 2f * dt, 1f) : Math.Max(factor - 2f * dt, 0f);
        if (!Master.MusicEnabled)
            factor = 0f;
        ApplyVolume();
    }
}
