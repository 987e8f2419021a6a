namespace Vantorix.Engine.Audio;

/// <summary>The backend without a device: plays nothing. The audio system keeps every state and clock itself.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public bool IsSilent => true;

    public void Update(IReadOnlyList<AudioVoice> voices, float realSeconds)
    {
    }

    public void Dispose()
    {
    }
}
