using Vantorix.Game.Cockpit.Controls;
using Vantorix.Engine.Core;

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

    public bool RadioBackgroundPlaying { get; set; }

    public virtual void LoadViewImmediate(string view) => Note("View:" + view);

    public virtual void LoadView(string view) => Note("ViewFade:" + view);

    public virtual void PlaySceneLevel() => Note("PlaySceneLevel");

    public virtual void ShowLoadingPanel() => Note("LoadingPanel");

    public virtual void ShowHelp(int page, int lastPage) => Note($"Help:{page}-{lastPage}");

    public virtual void ShowWinStory() => Note("WinStory");

    public virtual void MusicStop() => Note("MusicStop");

    public virtual void MusicPlayClip(string clip) => Note("Music:" + clip);

    public virtual void MusicPlayClips(string first, string then) => Note($"Music:{first}+{then}");

    public virtual void RadioAddAudioMessage(string clip) => Note("Radio:" + clip);

    public virtual void RadioAddAudioOkMessage() => Note("RadioOk");

    public virtual void RadioSetBackground(bool on, float delaySeconds)
    {
        RadioBackgroundPlaying = on;
        Note($"RadioBackground:{on}");
    }

    public virtual void RadioPause()
    {
        RadioBackgroundPlaying = false;
        Note("RadioPause");
    }

    public virtual void RadioStop()
    {
        RadioBackgroundPlaying = false;
        Note("RadioStop");
    }

    public virtual void ShowLaunchButton() => Note("LaunchButton");

    public virtual void SetPanels(bool radarAndNumbers, bool fullHud) => Note($"Panels:{radarAndNumbers}:{fullHud}");

    private void Note(string request)
    {
        Requests.Add(request);
        Log.Info(request, "LEVEL ");
    }
}
