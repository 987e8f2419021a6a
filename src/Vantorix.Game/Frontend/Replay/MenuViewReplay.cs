using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Replay;

namespace Vantorix.Game.Frontend.Replay;

/// <summary>
/// A level's "Replay": plays the recorded flight back after the end, with play/pause, five jump buttons (0/5 … 4/5
/// of the recording), a restart, the camera switch and a progress thumb; Back returns to "Win" or "End".
/// The level owns the recording and the cameras; this view only drives them.
/// </summary>
public class MenuViewReplay : MenuView
{
    /// <summary>Distance of the thumb's track from each screen edge, widget units.</summary>
    public const float TrackInset = 24f;

    /// <summary>The name of the camera in use, in upper case ("FOLLOW" for the follow camera).</summary>
    public UILabel? CameraTitle;
    public Transform? ThumbReplay;
    public SceneObject? BtnRecStart;
    public SceneObject? BtnRecStop;
    public UIRoot? mRoot;

    private Level_Replay? _subscribed;

    private static Level? ActiveLevel => Level.ActiveLevel;

    public override void InitView()
    {
        base.InitView();
        mRoot = GetComponentInParent<UIRoot>();
        if (BtnRecStart is not null && BtnRecStop is not null)
        {
            BtnRecStart.SetActive(QualitySet.GlobalLevel > 0);
            BtnRecStop.SetActive(false);
        }
        Follow(ActiveLevel as Level_Replay);
        Master.Replay = true;
        Jump(0);
    }

    public override void CloseView()
    {
        Follow(null);
        base.CloseView();
    }

    public void Restart() => Jump(0);

    public void replay_play1Click() => Jump(0);

    public void replay_play2Click() => Jump(1);

    public void replay_play3Click() => Jump(2);

    public void replay_play4Click() => Jump(3);

    public void replay_play5Click() => Jump(4);

    public void PlayPause() => ActiveLevel?.PlayPauseReplay();

    public void View() => ActiveLevel?.NextReplayCamera();

    /// <summary>Stops the playback and returns to the result view of the outcome, time stopped.</summary>
    /// <summary>Escape ends the replay as the back button does.</summary>
    public void OnEscapeKey() => Back();

    public void Back()
    {
        ActiveLevel?.StopReplay();
        Master.Replay = false;
        Time.TimeScale = 0f;
        MenuMaster.instance?.LoadView(Master.GameState == eGameState.WIN ? ViewNames.Win : ViewNames.End);
    }

    protected override void Frame()
    {
        if (ThumbReplay is null || ActiveLevel is not Level_Replay replay)
            return;
        // The toolkit's root keeps its transform unscaled; it gives the screen width in its units directly.
        var width = mRoot?.VirtualWidth ?? Screen.Width;
        var p = ThumbReplay.LocalPosition;
        ThumbReplay.LocalPosition = p with { X = ThumbX(width, replay.ReplayIndex, replay.ReplayFrameCount) };
    }

    /// <summary>
    /// The thumb's local x on a screen <paramref name="screenWidth"/> widget units wide (centred on 0): from
    /// <see cref="TrackInset"/> inside the left edge at frame 0 to as far inside the right edge at the end.
    /// No recording leaves it at the left.
    /// </summary>
    public static float ThumbX(float screenWidth, int index, int frameCount)
    {
        var w = screenWidth;
        var progress = frameCount > 0 ? Math.Clamp((float)index / frameCount, 0f, 1f) : 0f;
        return -w / 2f + TrackInset + progress * (w - 2f * TrackInset);
    }

    private static void Jump(int index)
    {
        if (ActiveLevel is not { } level)
            return;
        level.InitReplay(index);
        level.StartReplay();
    }

    // The level writes the camera's name as each camera takes over.
    private void Follow(Level_Replay? level)
    {
        if (_subscribed is not null)
            _subscribed.ReplayCameraTitleChanged -= ShowTitle;
        _subscribed = level;
        if (level is null)
            return;
        level.ReplayCameraTitleChanged += ShowTitle;
        ShowTitle(level.ReplayCameraTitle);
    }

    private void ShowTitle(string title)
    {
        // Titles are the cameras' names upper-cased; each has its text ("replay_camera_tower").
        if (CameraTitle is not null)
            CameraTitle.Text = title.Length == 0 ? "" : Localization.Get("replay_camera_" + title.ToLowerInvariant());
    }
}
