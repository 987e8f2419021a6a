using Vantorix.Engine.Core;

namespace Vantorix.Game.Shared;

/// <summary>
/// The front end the level talks to when no menu scene has put its own in front (a level scene started on
/// its own, the tests): it writes each request to the log and remembers it, which is also what tests read,
/// and plays the cockpit radio found under the level's interface object.
/// </summary>
public class LevelFrontEnd : ILevelFrontEnd
{
    /// <summary>The front end in use; the menu scene puts its own in front of this one.</summary>
    public static ILevelFrontEnd Current { get; set; } = new LevelFrontEnd();


    /// <summary>Every request in order, as "Verb:argument".</summary>
    public List<string> Requests { get; } = [];

    private bool _radioBackgroundPlaying;

    /// <summary>The cockpit radio's chatter plays (this front end's own flag while the level has no radio).</summary>
    public bool RadioBackgroundPlaying
    {
        get => FindRadio(false) is { } radio ? radio.BackgroundPlaying : _radioBackgroundPlaying;
        set => _radioBackgroundPlaying = value;
    }

    public virtual void LoadViewImmediate(string view) => Note("View:" + view);

    public virtual void LoadView(string view) => Note("ViewFade:" + view);

    public virtual void PlaySceneLevel() => Note("PlaySceneLevel");

    public virtual void ShowLoadingPanel() => Note("LoadingPanel");

    public virtual void ShowHelp(int page, int lastPage) => Note($"Help:{page}-{lastPage}");

    public virtual void ShowWinStory() => Note("WinStory");

    public virtual void MusicStop() => Note("MusicStop");

    public virtual void MusicPlayClip(string clip) => Note("Music:" + clip);

    public virtual void MusicPlayClips(string first, string then) => Note($"Music:{first}+{then}");

    public virtual void RadioAddAudioMessage(string clip)
    {
        Note("Radio:" + clip);
        FindRadio()?.AddAudioMessage(clip);
    }

    public virtual void RadioAddAudioOkMessage()
    {
        Note("RadioOk");
        FindRadio()?.AddAudioOkMessage();
    }

    public virtual void RadioSetBackground(bool on, float delaySeconds)
    {
        RadioBackgroundPlaying = on;
        Note($"RadioBackground:{on}");
        FindRadio()?.SetBackgroundRadio(on, delaySeconds);
    }

    public virtual void RadioPause()
    {
        RadioBackgroundPlaying = false;
        Note("RadioPause");
        FindRadio(false)?.Pause();
    }

    public virtual void RadioStop()
    {
        RadioBackgroundPlaying = false;
        Note("RadioStop");
        FindRadio(false)?.Stop();
    }

    public virtual void ShowLaunchButton() => Note("LaunchButton");

    public virtual void SetPanels(bool radarAndNumbers, bool fullHud) => Note($"Panels:{radarAndNumbers}:{fullHud}");

    /// <summary>
    /// The radio under the running level's interface object (<see cref="LevelBase.Gui"/>), inactive objects included.
    /// When the interface has none, <paramref name="create"/> is set and the radio template exists, one is made there.
    /// Null without a level or interface.
    /// </summary>
    public static IRadio? FindRadio(bool create = true)
    {
        if (LevelBase.ActiveLevel is not { IsAlive: true } level || level.Gui is not { IsAlive: true } gui)
            return null;
        if (gui.GetComponentInChildren<IRadio>(true) is { } radio)
            return radio;
        if (!create || !Resources.Exists(TemplatePaths.AudioRadio) || Resources.Load<Template>(TemplatePaths.AudioRadio) is not { } template)
            return null;
        return SceneObject.Instantiate(template, parent: gui.Transform).GetComponent<IRadio>();
    }

    private void Note(string request)
    {
        Requests.Add(request);
        Log.Info(request, "LEVEL ");
    }
}
