namespace Vantorix.Engine.Audio;

/// <summary>Where sound goes: a device (<see cref="RaylibAudioBackend"/>) or nowhere (<see cref="SilentAudioBackend"/>).</summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>True when nothing is heard; the engine's state and clocks are the same either way.</summary>
    bool IsSilent { get; }

    /// <summary>
    /// Called once at the end of every frame on the main thread with every live voice (stopped ones included
    /// until their owner goes); a voice missing from the list is gone and its resources may be freed.
    /// </summary>
    /// <param name="realSeconds">Real time of the frame.</param>
    void Update(IReadOnlyList<AudioVoice> voices, float realSeconds);
}
