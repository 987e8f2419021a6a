/*
 * Plays and stops the aircraft's sounds and carries them over a pause. Source turns a missing or
 * dead holder into null, so the helpers then do nothing. Setup subscribes OnPausedChanged to the
 * pause event: on pause, continuous sounds are stopped and the gear, explosion and crash sounds
 * are paused, with a flag for each that was playing. On resume the flags decide what continues,
 * while turbine and stall alarm restart from the aircraft's state.
 */
using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Aircraft;

public partial class AircraftBase
{
    /// <summary>The sound source on a sound object, when both exist.</summary>
    protected static AudioSource? Source(SceneObject? holder) => holder is { IsAlive: true } ? holder.GetComponent<AudioSource>() : null;

    protected static void PlaySound(SceneObject? holder) => Source(holder)?.Play();

    protected static void StopSound(SceneObject? holder) => Source(holder)?.Stop();

    protected static bool SoundPlaying(SceneObject? holder) => Source(holder)?.IsPlaying ?? false;

    /// <summary>Plays the glide-slope alarm (the level reaches it by name).</summary>
    public void PlayAlarm2()
    {
        // Starts only a silent source, so repeated calls do not throw the alarm back to its
        // beginning.
        if (Source(goAudioAlarm2) is { IsPlaying: false } s)
            s.Play();
    }

    /// <summary>Sounds on pause and resume.</summary>
    public virtual void OnPausedChanged(object? sender, EventArgs e)
    {
        // A source on goAudioAlarm is a precondition for the whole handler, the gun's part
        // included.
        if (!IsAlive || Source(goAudioAlarm) is null)
            return;
        if (Master.Paused)
        {
            StopSound(goAudioAlarm2);
            StopSound(goAudioAlarm);
            StopSound(goAudioSkid);
            StopSound(goAudioTurbina);
            StopSound(goAudioMissileAlarm);
            StopSound(goAudioWings);
            // These flags are rewritten on each pause, so resume need not clear them.
            audioGearPlaying = PauseIfPlaying(goAudioGear);
            audioExplosionPlaying = PauseIfPlaying(goAudioExplosion);
            audioCrashPlaying = PauseIfPlaying(goAudioCrash);
            if (Gun is { } gun)
            {
                gun.StopSound();
                gun.FireEnd();
            }
        }
        else
        {
            // A wreck stays silent, whichever way it crashed.
            if (Stato is not (eAereoState.ESPLOSO or eAereoState.COLLISIONETERRA) && FuelLeft > 0f)
                PlaySound(goAudioTurbina);
            if (audioGearPlaying)
                Source(goAudioGear)?.UnPause();
            if (audioExplosionPlaying)
                Source(goAudioExplosion)?.UnPause();
            if (audioCrashPlaying)
                Source(goAudioCrash)?.UnPause();
            // Both crash methods clear Stallo, so a wreck does not bring the alarm back.
            if (Stallo)
                PlaySound(goAudioAlarm);
        }
    }

    /// <summary>
    /// Returns true only when it paused a playing source; a finished or missing sound gives false
    /// and stays quiet on resume.
    /// </summary>
    private static bool PauseIfPlaying(SceneObject? holder)
    {
        if (Source(holder) is { IsPlaying: true } s)
        {
            s.Pause();
            return true;
        }
        return false;
    }
}
