using Vantorix.Game.Cockpit.Controls;

namespace Vantorix.Game.Frontend.Framework;

/// <summary>
/// The level's front end once the scene has a menu controller: views go to <see cref="MenuMaster.instance"/>,
/// music to <see cref="MenuMusic.instance"/>, the launch button and panels to the scene's control panel. The radio,
/// and every request made while its receiver is missing, goes to the front end that was in place before.
/// </summary>
public sealed class MenuFrontEnd : ILevelFrontEnd
{
    public MenuFrontEnd(ILevelFrontEnd fallback) => Fallback = fallback;

    /// <summary>The front end that serves what the menus do not.</summary>
    public ILevelFrontEnd Fallback { get; }

    /// <summary>Makes a menu front end current, keeping the present one as its fallback; does nothing when one is already in place.</summary>
    public static void Install()
    {
        if (LevelFrontEnd.Current is not MenuFrontEnd)
            LevelFrontEnd.Current = new MenuFrontEnd(LevelFrontEnd.Current);
    }

    private static MenuMaster? Menu => MenuMaster.instance is { IsAlive: true } m ? m : null;

    private static ControlPanelManager? Panel => ControlPanelManager.instance is { IsAlive: true } p ? p : null;

    private static MenuMusic? Music => MenuMusic.instance is { IsAlive: true } m ? m : null;

    public bool RadioBackgroundPlaying => Fallback.RadioBackgroundPlaying;

    public void LoadViewImmediate(string view)
    {
        if (Menu is { } m)
            m.LoadViewImmediate(view);
        else
            Fallback.LoadViewImmediate(view);
    }

    public void LoadView(string view)
    {
        if (Menu is { } m)
            m.LoadView(view);
        else
            Fallback.LoadView(view);
    }

    public void PlaySceneLevel() => MenuMaster.PlaySceneLevel("");

    public void ShowLoadingPanel()
    {
        if (Menu?.Loading is { IsAlive: true } loading)
            loading.SetActive(true);
        else
            Fallback.ShowLoadingPanel();
    }

    public void ShowHelp(int page, int lastPage)
    {
        if (Menu?.GetView(ViewNames.Info)?.SceneObject.GetComponent<IHelpView>() is { } help)
            help.ShowHelp(page, lastPage);
        else
            Fallback.ShowHelp(page, lastPage);
    }

    public void ShowWinStory()
    {
        if (Menu?.IntroMessage?.GetComponent<IWinStory>() is { } story)
            story.ShowWinStory();
        else
            Fallback.ShowWinStory();
    }

    public void MusicStop()
    {
        if (Music is { } m)
            m.Stop();
        else
            Fallback.MusicStop();
    }

    public void MusicPlayClip(string clip)
    {
        if (Music is { } m)
            m.PlayClip(clip);
        else
            Fallback.MusicPlayClip(clip);
    }

    public void MusicPlayClips(string first, string then)
    {
        if (Music is { } m)
            m.PlayClips(first, then);
        else
            Fallback.MusicPlayClips(first, then);
    }

    public void RadioAddAudioMessage(string clip) => Fallback.RadioAddAudioMessage(clip);

    public void RadioAddAudioOkMessage() => Fallback.RadioAddAudioOkMessage();

    public void RadioSetBackground(bool on, float delaySeconds) => Fallback.RadioSetBackground(on, delaySeconds);

    public void RadioPause() => Fallback.RadioPause();

    public void RadioStop() => Fallback.RadioStop();

    public void ShowLaunchButton()
    {
        if (Panel is { } panel)
            panel.ShowLaunchButton();
        else
            Fallback.ShowLaunchButton();
    }

    public void SetPanels(bool radarAndNumbers, bool fullHud)
    {
        if (Panel is { } panel)
            panel.SetPanels(radarAndNumbers, fullHud);
        else
            Fallback.SetPanels(radarAndNumbers, fullHud);
    }
}
