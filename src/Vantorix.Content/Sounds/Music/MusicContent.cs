using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;

namespace Vantorix.Content.Sounds.Music;

/// <summary>
/// The mission music clips "Audio/action1" and "Audio/action2", made at first use (a level makes those its steps play
/// before its flight starts, so that no music step stalls it).
/// </summary>
public sealed class MusicContent : IContentModule
{
    private static readonly Lazy<AudioClip> _strike = new(MissionTunes.Strike);
    private static readonly Lazy<AudioClip> _pursuit = new(MissionTunes.Pursuit);

    public void Register()
    {
        Resources.RegisterFactory(TemplatePaths.Audio(MissionTunes.Action1), () => _strike.Value);
        Resources.RegisterFactory(TemplatePaths.Audio(MissionTunes.Action2), () => _pursuit.Value);
    }
}
