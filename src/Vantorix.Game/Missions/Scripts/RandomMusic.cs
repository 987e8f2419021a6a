using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Missions.Scripts;

/// <summary>Plays one music clip chosen at random from <see cref="ClipResources"/> on its object's audio source.</summary>
public class RandomMusic : Component
{
    /// <summary>Resource paths of the music clips.</summary>
    public string[] ClipResources = [];

    /// <summary>The clip last chosen.</summary>
    public int index;

    public AudioSource? audioSource;

    /// <summary>Plays a random clip of <see cref="ClipResources"/>; nothing when it is empty.</summary>
    public void Play()
    {
        audioSource = GetComponent<AudioSource>();
        if (ClipResources.Length > 0)
            PlayClip(RandomGen.Range(0, ClipResources.Length));
    }

    /// <summary>Plays entry <paramref name="index"/> of <see cref="ClipResources"/>; an index outside it does nothing.</summary>
    public void PlayClip(int index)
    {
        if (index < 0 || index >= ClipResources.Length)
            return;
        this.index = index;
        audioSource ??= GetComponent<AudioSource>();
        if (audioSource is null || Resources.Load<AudioClip>(ClipResources[index]) is not { } clip)
            return;
        audioSource.Clip = clip;
        audioSource.Play();
    }
}
