using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;

namespace Vantorix.Content.Sounds.Music;

/// <summary>The mission music clips "Audio/action1" and "Audio/action2", made at first use.</summary>
public sealed class MusicContent : IContentModule
{
    private static readonly Lazy<AudioClip> _strike = new(MissionTunes.Strike);
    private static readonly Lazy<AudioClip> _pursuit = new(MissionTunes.Pursuit);

    /// <summary>
    /// Renders both pieces now (a quarter of a second each) if they are not yet: a level scene does this while it
    /// loads, so the first music step of a flight does not stall it.
    /// </summary>
    public static void Prepare()
    {
        _ = _strike.Value;
        _ = _pursuit.Value;
    }

    public void Register()
    {
        Resources.RegisterFactory(TemplatePaths.Audio(MissionTunes.Action1), () => _strike.Value);
        Resources.RegisterFactory(TemplatePaths.Audio(MissionTunes.Action2), () => _pursuit.Value);
    }
}
