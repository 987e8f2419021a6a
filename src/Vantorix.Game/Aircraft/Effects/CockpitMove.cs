using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Aircraft.Effects;

/// <summary>
/// The canopy: swings to <see cref="xtarget"/> (30 open, 0 shut) at 15 degrees per second while the game plays,
/// then switches itself off. Its object's audio source is the canopy motor.
/// </summary>
public class CockpitMove : Component, ICanopyMover
{
    /// <summary>Degrees per second of the swing.</summary>
    public const float Speed = 15f;
    public const float OpenPitch = 30f;

    /// <summary>Target pitch, degrees: 30 open, 0 closed.</summary>
    public float xtarget;

    private AudioSource? Sound => GetComponent<AudioSource>();

    /// <summary>Swings the canopy open.</summary>
    public void Open() => Move(OpenPitch);

    /// <summary>Swings the canopy shut.</summary>
    public void Close() => Move(0f);

    /// <summary>The canopy open at once.</summary>
    public void SetOpen() => Transform.LocalEulerAngles = new System.Numerics.Vector3(OpenPitch, 0f, 0f);

    /// <summary>The canopy shut at once.</summary>
    public void SetClose() => Transform.LocalEulerAngles = System.Numerics.Vector3.Zero;

    private void Move(float target)
    {
        xtarget = target;
        Enabled = true;
        Sound?.Play();
    }

    protected override void Frame()
    {
        if (!EffectAircraft.Playing || Master.Paused)
        {
            if (Sound is { IsPlaying: true } s)
                s.Pause();
            return;
        }
        var pitch = CurrentPitch;
        var opening = xtarget != 0f;
        pitch += (opening ? Speed : -Speed) * Time.DeltaTime;
        if (opening && pitch > OpenPitch - 1f)
        {
            pitch = OpenPitch;
            Enabled = false;
        }
        else if (!opening && pitch < 1f)
        {
            pitch = 0f;
            Enabled = false;
        }
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = e with { X = pitch };
    }

    // Euler angles come back in 0..360; the canopy lives in about -1..31.
    private float CurrentPitch
    {
        get
        {
            var x = Transform.LocalEulerAngles.X;
            return x > 180f ? x - 360f : x;
        }
    }
}
