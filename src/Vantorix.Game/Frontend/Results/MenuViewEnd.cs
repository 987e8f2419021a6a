using Vantorix.Engine.Core;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Frontend.Widgets;
using Vantorix.Game.Levels;
using Vantorix.Game.Services;

namespace Vantorix.Game.Frontend.Results;

/// <summary>
/// The view "End" of a level scene after a failure: the flight goes on behind it for 4 s, then the summary
/// fades in with the kind of result and, when the level gave one, the reason typed out in a debriefing box.
/// </summary>
public class MenuViewEnd : MenuView
{
    /// <summary>The english of the debriefing title, with the entry's title; the tables translate it ("debriefing_title").</summary>
    public const string DebriefingTitle = "DEBRIEFING - {0}";

    public SceneObject? SummaryGo;
    public SceneObject? DebriefingGo;
    public UIPanel? SummaryPanel;
    public UILabelWriter? debrifing;
    public UILabel? resultTitle;
    public UILabel? debrifingTitle;
    public float timeElapsed;
    public bool activated;

    private readonly SummaryTimer _timer = new();
    // Set by the first way out, so a second press (or a press on another way out) starts no second load.
    private bool _leaving;

    private static bool IsLandingCompetition =>
        Master.SelectedPlayBox?.levelName.Contains("LandingCompetition", StringComparison.Ordinal) == true;

    public override void InitView()
    {
        base.InitView();
        timeElapsed = 0f;
        Time.TimeScale = 1f;
        _timer.On = true;
        if (debrifingTitle is not null)
            debrifingTitle.Text = string.Format(Master.AppCulture, Localization.Get("debriefing_title", DebriefingTitle), Master.SelectedPlayBox?.BoxTitle ?? "");
        if (SummaryGo is { ActiveSelf: true })
        {
            if (SummaryPanel is not null)
                SummaryPanel.Alpha = 1f;
            _timer.On = false;
        }
    }

    protected override void Frame()
    {
        // The "game_end_old" placement is requested when the timer ends.
        if (_timer.Step(ref timeElapsed, Time.DeltaTime, activated, activate, SummaryPanel))
            AdController.Instance.ShowInterstitial(AdController.GAME_END_OLD, null);
    }

    /// <summary>Fills and shows the failure summary (each call).</summary>
    public void activate()
    {
        activated = true;
        SummaryGo?.SetActive(true);
        SummaryPanel?.SceneObject.SetActive(true);
        var kind = Master.SelectedPlayBox?.playBoxType ?? PlayBox.PlayBoxType.Mission;
        Log.Info("End of a " + kind + " entry", "RESULT ");
        if (resultTitle is not null)
        {
            resultTitle.Text = Localization.Get(kind switch
            {
                PlayBox.PlayBoxType.Challenge => "challenge_result_fail_title",
                PlayBox.PlayBoxType.FreeFlight => "freeflight_result",
                _ => "mission_result_fail",
            });
        }
        var reason = Level.ActiveLevel?.EndMessage ?? "";
        if (string.IsNullOrEmpty(reason))
        {
            DebriefingGo?.SetActive(false);
        }
        else
        {
            DebriefingGo?.SetActive(true);
            debrifing?.setText(reason, true);
        }
    }

    /// <summary>Back to the menu's "Campaign" view (a landing competition to the menu's start view).</summary>
    public void Home()
    {
        if (_leaving)
            return;
        _leaving = true;
        if (!ResultButtons.Report("ResultsMenu", "_Menu"))
            return;
        ResultButtons.DisableButtons(this);
        ResultButtons.Home(IsLandingCompetition ? "" : ViewNames.Campaign);
    }

    /// <summary>The same entry again; a landing competition picks a new helicopter and scenario.</summary>
    public void Restart()
    {
        if (_leaving)
            return;
        _leaving = true;
        if (!ResultButtons.Report("ResultsRestart", "_Retry"))
            return;
        ResultButtons.DisableButtons(this);
        ResultButtons.Restart(IsLandingCompetition ? ShuffleCompetition : null);
    }

    /// <summary>The recorded flight; the summary is filled now.</summary>
    public void Replay()
    {
        if (!ResultButtons.Report("ResultsReplay", "_Replay"))
            return;
        activate();
        if (SummaryPanel is not null)
            SummaryPanel.Alpha = 1f;
        MenuMaster.instance?.LoadView(ViewNames.Replay);
    }

    private static void ShuffleCompetition()
    {
        if (Master.AircraftsAvailable.Count > 0)
            Master.Aircraft = Master.GetRandomAircraft();
        // An empty scenario list would leave nothing to pick: the entry keeps its scene.
        if (Master.SelectedPlayBox is { } box && Master.ScenariosAvailable.Count > 0)
            box.sceneName = Master.ScenariosAvailable[RandomGen.Range(0, Master.ScenariosAvailable.Count)].Scene;
    }
}
