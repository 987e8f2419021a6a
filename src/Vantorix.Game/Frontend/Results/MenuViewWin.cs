using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Frontend.Widgets;
using Vantorix.Game.Levels;
using Vantorix.Game.Services;

namespace Vantorix.Game.Frontend.Results;

/// <summary>
/// The view "Win" of a level scene: the flight goes on behind it for 4 s, then the summary fades in with the
/// result and its medal, the record situation, the career's stars and, for missions, the difficulty played.
/// Its buttons go back to the menu, fly the entry again, go on to the next entry, or open the replay.
/// </summary>
public class MenuViewWin : MenuView
{
    /// <summary>The english of a free flight's debriefing title; the tables translate it ("debriefing_freeflight").</summary>
    public const string FreeFlightDebriefingTitle = "DEBRIEFING - FREE FLIGHT";

    public SceneObject? SummaryGo;
    public UIPanel? SummaryPanel;
    public SceneObject? MissionResult;
    public SceneObject? ChallengeResult;
    public UIButton? BtnNext;
    /// <summary>Takes the keys instead of <see cref="BtnNext"/> when there is no next entry (a free flight).</summary>
    public SceneObject? FocusWithoutNext;
    public ChallengerResultManager? challengerResultManager;
    public UILabel? levelType;
    public UILabel? levelNumber;
    public UILabelWriter? challengerTitle;
    public UILabelWriter? challengerResultDesc;
    public UILabelWriter? challengerResult;
    public UILabelWriter? totalStars;
    public UILabel? missionTitle;
    public UILabel? missionBoxTitle;
    public UILabel? missionDescription;
    /// <summary>Seconds since the view opened (game frame time at time scale 1).</summary>
    public float timeElapsed;
    public bool activated;

    private readonly SummaryTimer _timer = new();
    // Set by the first way out, so a second press (or a press on another way out) starts no second load.
    private bool _leaving;

    /// <summary>Opens the view: time runs at scale 1 behind it; Next only when the entry has one.</summary>
    public override void InitView()
    {
        base.InitView();
        Time.TimeScale = 1f;
        timeElapsed = 0f;
        _timer.On = true;
        if (BtnNext is not null)
        {
            BtnNext.IsEnabled = !string.IsNullOrEmpty(Master.SelectedPlayBox?.nextID);
            // A greyed-out button must not hold the keys.
            if (!BtnNext.IsEnabled && Master.InputKeyboard && FocusWithoutNext is not null)
                UICamera.SelectedObject = FocusWithoutNext;
        }
        if (SummaryGo is { ActiveSelf: true })
        {
            // Back from the replay: the summary is already there.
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

    /// <summary>Fills and shows the summary, once per level.</summary>
    public void activate()
    {
        if (SummaryGo is { ActiveSelf: true })
            return;
        activated = true;
        SummaryGo?.SetActive(true);
        SummaryPanel?.SceneObject.SetActive(true);
        if (Master.SelectedPlayBox is not { } box)
            return;

        // The panel compares with, and shows, the record from before this flight; the stored one is read after.
        box.record = FlightRecord.RecordBeforeFlight(box);
        switch (box.playBoxType)
        {
            case PlayBox.PlayBoxType.Challenge:
                FillChallenge(box);
                break;
            case PlayBox.PlayBoxType.Mission:
                FillMission(box);
                break;
            default:
                FillFreeFlight(box);
                return;
        }
        totalStars?.setText(string.Format(Master.AppCulture, "{0}/{1}", PlayBox.GetTotalStars(), PlayBox.MaxStars), true);
    }

    /// <summary>The localisation keys of a challenge's title and description: medal, record case and new record.</summary>
    public static (string Title, string Description) ChallengeKeys(PlayBox box)
    {
        var medal = box.hasGold() ? "gold" : box.hasSilver() ? "silver" : box.hasBronze() ? "bronze" : "fail";
        var title = box.hasGold(box.score) ? "gold_title" : box.hasSilver(box.score) ? "silver_title"
            : box.hasBronze(box.score) ? "bronze_title" : "fail_title";
        if (box.record == 0f)
            return ("challenge_result_" + title, "challenge_result_" + medal + "_first");
        if (box.compareValue(box.score, box.record) <= 0)
            return ("challenge_result_" + title, "challenge_result_" + medal + "_norecord");
        return ("challenge_result_" + title + "_newrecord", "challenge_result_" + medal + "_newrecord");
    }

    /// <summary>The mission's difficulty line from the stored "Difficulty"; empty for an unknown value.</summary>
    public static string DifficultyLine(PlayBox box)
    {
        var difficulty = Settings.GetInt("Difficulty", 0);
        var name = difficulty switch
        {
            0 => "EASY",
            1 => "MEDIUM",
            2 => "HARD",
            _ => null,
        };
        if (name is null)
            return "";
        var line = string.Format(Master.AppCulture, Localization.Get("mission_stats"), Localization.Get(name),
            box.formatValue(box.score), box.formatValue(box.record), box.formatValue(box.gold));
        return difficulty < 2 ? line + Localization.Get("mission_relayscore") : line;
    }

    /// <summary>The sentence about a new trophy: the career's rank title when the level unlocked an achievement.</summary>
    public string getNewThrophyString()
    {
        if (Level.ActiveLevel is not { AchievementsUnlocked.Count: > 0 })
            return "";
        return string.Format(Master.AppCulture, Localization.Get("result_newtrophy"), PlayBox.GetMedalDescription());
    }

    private void FillChallenge(PlayBox box)
    {
        ChallengeResult?.SetActive(true);
        MissionResult?.SetActive(false);
        var (title, description) = ChallengeKeys(box);
        challengerTitle?.setText(box.TitleAndNumber, true);
        challengerResult?.setText(box.formatValue(box.score) + "\n" + Localization.Get(title), true);
        challengerResultDesc?.setText(Localization.Get(description) + getNewThrophyString(), true);
        challengerResultManager?.init(box, true);
        box.LoadRecord();
    }

    private void FillMission(PlayBox box)
    {
        ChallengeResult?.SetActive(true);
        MissionResult?.SetActive(false);
        challengerTitle?.setText(box.TitleAndNumber, true);
        challengerResult?.setText(box.formatValue(box.score) + "\n" + Localization.Get("mission_result_success"), true);
        challengerResultManager?.init(box, true);
        box.LoadRecord();
        challengerResultDesc?.setText(DifficultyLine(box) + getNewThrophyString(), true);
        if (missionTitle is not null)
            missionTitle.Text = Localization.Get("mission_result_success");
    }

    private void FillFreeFlight(PlayBox box)
    {
        ChallengeResult?.SetActive(false);
        MissionResult?.SetActive(true);
        if (missionTitle is not null)
            missionTitle.Text = Localization.Get("mission_result_success");
        if (levelType is not null)
            levelType.Text = Localization.Get("level_type_freeflight", PlayBox.FreeFlightTitle);
        if (levelNumber is not null)
            levelNumber.Text = string.Format(Master.AppCulture, "{0:00}", box.index);
        if (missionBoxTitle is not null)
            missionBoxTitle.Text = Localization.Get("debriefing_freeflight", FreeFlightDebriefingTitle);
        if (missionDescription is not null)
            missionDescription.Text = box.BoxDescription;
    }

    /// <summary>Back to the menu's "Campaign" view.</summary>
    public void Home()
    {
        if (_leaving)
            return;
        _leaving = true;
        if (!ResultButtons.Report("ResultsMenu", "_Menu"))
            return;
        ResultButtons.DisableButtons(this);
        ResultButtons.Home(ViewNames.Campaign);
    }

    /// <summary>The same entry again.</summary>
    public void Restart()
    {
        if (_leaving)
            return;
        _leaving = true;
        if (!ResultButtons.Report("ResultsRestart", "_Retry"))
            return;
        ResultButtons.DisableButtons(this);
        ResultButtons.Restart();
    }

    /// <summary>On to what the entry's next ID names (the next entry's start panel, or the menu).</summary>
    public void Next()
    {
        if (_leaving)
            return;
        _leaving = true;
        if (!ResultButtons.Report("ResultsNext", "_Next"))
            return;
        ResultButtons.DisableButtons(this);
        AdController.Instance.ShowInterstitial(AdController.GAME_END, () =>
        {
            Time.TimeScale = 1f;
            if (Level.ActiveLevel is { } level)
                level.LoadNextLevel();
            else
                ResultButtons.Home(ViewNames.Campaign);
        });
    }

    /// <summary>The recorded flight: the summary is filled now, so it shows at once on the way back.</summary>
    public void Replay()
    {
        if (!ResultButtons.Report("ResultsReplay", "_Replay"))
            return;
        activate();
        if (SummaryPanel is not null)
            SummaryPanel.Alpha = 1f;
        MenuMaster.instance?.LoadView(ViewNames.Replay);
    }
}
