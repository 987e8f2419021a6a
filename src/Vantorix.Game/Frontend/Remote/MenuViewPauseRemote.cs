/*
 * Shows the shared loading picture and decides on opening whether a restart is offered; Resume
 * goes to the input manager, Restart and Calibrate through RemoteViews.
 */
using Vantorix.Engine.UI;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Frontend.Framework;

namespace Vantorix.Game.Frontend.Remote;

/// <summary>Remote-control mode (dormant): the pause screen.</summary>
public class MenuViewPauseRemote : MenuView
{
    /// <summary>Level time after which a landing competition can no longer be restarted, seconds.</summary>
    public const float CompetitionRestartLimit = 10f;

    public UIButton? GoRestart;
    public UITexture? Background;

    public override void InitView()
    {
        base.InitView();
        RemoteViews.ShowLoadingTexture(Background);
        if (GoRestart is not null)
        {
            var levelTime = StateManager.ActiveStateManager?.LevelTime ?? 0f;
            // The time is read only when the view opens: a competition paused at 9.9 s keeps the
            // button, at 10 s it is greyed out. Without a state manager the time counts as 0.
            GoRestart.IsEnabled = !(RemoteViews.IsLandingCompetition && levelTime >= CompetitionRestartLimit);
        }
    }

    public void Resume() => InputManager.ActiveInputManager?.SetResumed();

    public void Exit()
    {
    }

    public void Restart() => RemoteViews.Restart();

    public void Calibrate() => RemoteViews.Calibrate();
}
