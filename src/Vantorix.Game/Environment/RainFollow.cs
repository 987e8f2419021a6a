using System.Numerics;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Environment;

/// <summary>
/// Keeps the rain or snow particles ahead of and above the helicopter while it flies below the clouds, leaning
/// the streaks back with speed, and flashes lightning in a storm.
/// </summary>
public class RainFollow : Component
{
    /// <summary>Tilt of the precipitation at 150 m/s, degrees.</summary>
    public float AngleForVelocity = 45f;
    /// <summary>A storm follower: it flashes lightning.</summary>
    public bool Storm;
    /// <summary>Thunder; may be absent.</summary>
    public AudioSource? ThunderAudio;
    /// <summary>The helicopter is in the precipitation (the cockpit's rain effect reads it).</summary>
    public bool IsRaining;

    public static RainFollow? instance;

    internal bool thunder;
    internal float thunderTime;

    /// <summary>The generator of flash delays, lengths and flicker; tests seed their own.</summary>
    internal static Random Random { get; set; } = new();

    private ParticleSystem? _particles;

    protected override void Setup()
    {
        instance = this;
        _particles = GetComponent<ParticleSystem>();
    }

    protected override void Frame()
    {
        // A flash must not flicker on through a pause, when game time stands.
        if (Master.Paused)
            return;
        var aircraft = LevelBase.ActiveLevel?.ActiveAircraft;
        var weather = WeatherSet.ActiveWeatherSet;
        if (aircraft is null || !aircraft.IsAlive || weather is null || _particles is null)
            return;

        var at = aircraft.Transform;
        if (at.Position.Y < weather.CloudsHeight + 800f)
        {
            if (!_particles.IsPlaying)
            {
                _particles.Play();
                // The follower's own flag, not the level's custom-weather one: a storm preset drawn at
                // random flashes too, and the snow that replaces a storm in the mountains does not.
                if (Storm)
                    ScheduleThunder();
            }
            IsRaining = true;
            var speed = StateManager.ActiveStateManager?.Speed ?? aircraft.Velocita;
            var ahead = speed / 150f * 30f + 30f;
            Transform.Position = at.Position + Vector3.UnitY * 50f + at.Forward * ahead;
            var tilt = MathF.Min(90f, aircraft.Velocita / 150f * AngleForVelocity);
            Transform.EulerAngles = new Vector3(90f + tilt, at.EulerAngles.Y, 0f);
        }
        else
        {
            if (_particles.IsPlaying)
            {
                _particles.Stop();
                CancelInvoke();
                EndThunder(weather);
            }
            IsRaining = false;
        }

        if (!thunder)
            return;
        thunderTime -= Time.DeltaTime;
        if (thunderTime < 0f)
        {
            EndThunder(weather);
            if (Storm)
                ScheduleThunder();
        }
        else
        {
            var r = (float)Random.NextDouble();
            RenderSettings.AmbientLight = new Color(1f - r, 1f - r, 1f - r, 0f);
        }
    }

    private void ScheduleThunder() => Invoke(nameof(startThunder), Random.Next(6, 15));

    private void EndThunder(WeatherSet weather)
    {
        if (!thunder)
            return;
        thunder = false;
        RenderSettings.AmbientLight = weather.AmbientLightColor;
    }

    /// <summary>Starts a lightning flash of 0.5 to 0.8 s; one in five has thunder.</summary>
    public void startThunder()
    {
        if (ThunderAudio is not null && Random.NextDouble() > 0.8)
            ThunderAudio.Play();
        thunder = true;
        thunderTime = 0.5f + (float)Random.NextDouble() * 0.3f;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }
}
