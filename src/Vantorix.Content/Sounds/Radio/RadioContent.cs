using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;
using Vantorix.Game.Missions.Radio;

namespace Vantorix.Content.Sounds.Radio;

/// <summary>
/// The cockpit radio: its voice clips "Audio/{name}" (made at first use) and the template "Gui/AudioRadio" — the
/// radio with its own voice source and the child "BackgroundRadio" that loops the chatter.
/// </summary>
public sealed class RadioContent : IContentModule
{
    /// <summary>Chatter volume: under the voice.</summary>
    public const float ChatterVolume = 0.35f;

    public const string ChatterPath = "Audio/radiochatter";

    private static readonly Lazy<AudioClip> _chatter = new(RadioClips.Chatter);

    public void Register()
    {
        foreach (var (name, syllables, pitch) in RadioClips.Voices)
        {
            Lazy<AudioClip> clip = new(() => RadioClips.Voice(name, syllables, pitch));
            Resources.RegisterFactory(TemplatePaths.Audio(name), () => clip.Value);
        }
        Resources.RegisterFactory(ChatterPath, () => _chatter.Value);
        Resources.RegisterTemplate(TemplatePaths.AudioRadio, Build);
    }

    public static void Build(SceneObject root)
    {
        root.Name = "AudioRadio";
        var voice = root.AddComponent<AudioSource>();
        voice.PlayOnAwake = false;
        var background = new SceneObject("BackgroundRadio");
        background.Transform.SetParent(root.Transform, false);
        var chatter = background.AddComponent<AudioSource>();
        chatter.PlayOnAwake = false;
        chatter.Loop = true;
        chatter.Volume = ChatterVolume;
        chatter.Clip = Resources.Load<AudioClip>(ChatterPath);
        root.AddComponent<AudioRadio>().BackgroundRadio = chatter;
    }
}
