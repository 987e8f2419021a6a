using Vantorix.Game.Cockpit.Controls;
using Vantorix.Engine.Core;
using Vantorix.Game.Missions.Radio;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Levels;

/// <summary>
/// The front end the level talks to. Until the menus, music, radio and control panel exist this writes
/// each request to the log and remembers it, which is also what tests read.
/// </summary>
public class LevelFrontEnd : ILevelFrontEnd
{
    /// <summary>The front end in use; the menus replace it when they exist.</summary>
    public static ILevelFrontEnd Current { get; set; } = new LevelFrontEnd();

    /// <summary>Every request in order, as "Verb:argument".</summary>
    public List<string> Requests { get; } = [];

    private bool _radioBackgroundPlaying;

    /// <summary>The cockpit radio's chatter plays (the stand-in's own flag while the level has no radio).</summary>
    public bool RadioBackgroundPlaying
    {
        get => AudioRadio.Find(false) is { } radio ? radio.BackgroundPlaying : _radioBackgroundPlaying;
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
        AudioRadio.Find()?.AddAudioMessage(clip);
    }

    public virtual void RadioAddAudioOkMessage()
    {
        Note("RadioOk");
        AudioRadio.Find()?.AddAudioOkMessage();
    }

    public virtual void RadioSetBackground(bool on, float delaySeconds)
    {
        RadioBackgroundPlaying = on;
        Note($"RadioBackground:{on}");
        AudioRadio.Find()?.SetBackgroundRadio(on, delaySeconds);
    }

    public virtual void RadioPause()
    {
        RadioBackgroundPlaying = false;
        Note("RadioPause");
        AudioRadio.Find(false)?.Pause();
    }

    public virtual void RadioStop()
    {
        RadioBackgroundPlaying = false;
        Note("RadioStop");
        AudioRadio.Find(false)?.Stop();
    }

    public virtual void ShowLaunchButton() => Note("LaunchButton");

    public virtual void SetPanels(bool radarAndNumbers, bool fullHud) => Note($"Panels:{radarAndNumbers}:{fullHud}");

    private void Note(string request)
    {
        Requests.Add(request);
        Log.Info(request, "LEVEL ");
    }
}
