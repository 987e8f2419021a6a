namespace Vantorix.Game.Shared;

/// <summary>
/// What the running level asks of the menus, the music, the cockpit radio and the control panel, which sit
/// above the level framework. The menu scene puts its own in front; without it <see cref="LevelFrontEnd"/>
/// writes each request to the log and plays the radio.
/// </summary>
public interface ILevelFrontEnd
{
    /// <summary>Opens a menu view at once ("Win", "End", "Pause", "Info").</summary>
    void LoadViewImmediate(string view);

    /// <summary>Opens a menu view with the cross-fade ("InGame").</summary>
    void LoadView(string view);

    /// <summary>Goes through "load" to the menus (or to the selected entry).</summary>
    void PlaySceneLevel();

    /// <summary>Shows the menu controller's loading panel, which starts the selected entry.</summary>
    void ShowLoadingPanel();

    /// <summary>Opens the quick guide at <paramref name="page"/>, up to <paramref name="lastPage"/>, resuming when closed.</summary>
    void ShowHelp(int page, int lastPage);

    /// <summary>The mission story screen, which opens "Win" unless it is a scenario's sixth mission.</summary>
    void ShowWinStory();

    void MusicStop();

    void MusicPlayClip(string clip);

    /// <summary>Plays <paramref name="first"/> once, then <paramref name="then"/> in a loop.</summary>
    void MusicPlayClips(string first, string then);

    /// <summary>Queues a voice clip on the cockpit radio.</summary>
    void RadioAddAudioMessage(string clip);

    /// <summary>Queues an acknowledgement on the cockpit radio.</summary>
    void RadioAddAudioOkMessage();

    /// <summary>The radio's background loop on or off, <paramref name="delaySeconds"/> from now.</summary>
    void RadioSetBackground(bool on, float delaySeconds);

    bool RadioBackgroundPlaying { get; }

    /// <summary>Pauses the background loop and stops the voice (the game pauses).</summary>
    void RadioPause();

    /// <summary>Stops the radio (win, failure).</summary>
    void RadioStop();

    /// <summary>Shows the control panel's catapult launch button.</summary>
    void ShowLaunchButton();

    /// <summary>Control panel parts: radar, landing-aid display and head-up numbers; and the full head-up display.</summary>
    void SetPanels(bool radarAndNumbers, bool fullHud);
}
