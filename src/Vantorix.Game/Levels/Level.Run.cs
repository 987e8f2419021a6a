using System.Collections;
using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Storage;
using Vantorix.Engine.Text;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Cockpit.Cameras;
using Vantorix.Game.Services;

namespace Vantorix.Game.Levels;

public partial class Level
{
    private RoutineHandle? _startMessageRoutine;
    private int _statsSamples;

    /// <summary>The front end the level talks to (menus, music, radio, control panel).</summary>
    protected static ILevelFrontEnd FrontEnd => LevelFrontEnd.Current;

    /// <summary>The first frame: starts the mission.</summary>
    protected override void StartUp()
    {
        if (BuildFailed)
            return;
        PrepareMusic();
        BusyIndicator.Hide();
        if (QualitySet.PlatformQualityLevel == 0)
        {
            foreach (var o in SceneObject.FindObjectsWithTag(Tags.LandingLights))
                SceneSwitches.SetLightsEnabled(o, false);
        }
        Master.Paused = false;
        if (InputManager.ActiveInputManager is { } hub)
            hub.potenza = StartPotenza;
        SetChaseCameraEnabled(false);
        RenderSettings.Fog = false;
        StartMission();
    }

    // The music the steps will play is made before the flight starts, so the first music step does not stall it; a
    // flight without music (a free flight, most challenges) makes and holds none.
    private void PrepareMusic()
    {
        foreach (var step in Steps)
        {
            if (step.MusicClip is { } clip)
                _ = Resources.Load<Engine.Audio.AudioClip>(TemplatePaths.Audio(clip));
        }
    }

    /// <summary>Starts the mission: controls, statistics, target search, first step, time running.</summary>
    public virtual void StartMission()
    {
        FrontEnd.MusicStop();
        if (Master.AudioRadioEnabled)
            FrontEnd.RadioSetBackground(true, 2f);
        InstantiateControls();
        InvokeRepeating(nameof(ComputeStats), 1f, 1f);
        StartRoutine(SearchTargetsLoop());
        SetView(0);
        if (Steps.Count > 0)
            SetStep(0);
        else
            Log.Error($"Level '{SceneObject.Name}' has no steps; nothing to do.", "LEVEL ");
        InputManager.ActiveInputManager?.InitializeInputGUI(StartCarrello, StartPotenza);
        Time.TimeScale = 1f;
        Started = true;
        InitMission();
        if (ActiveAircraft is { Stato: eAereoState.LANCIOPRONTO })
            FrontEnd.ShowLaunchButton();
    }

    /// <summary>The last part of the start: fog, the camera eased in, the player's view, PLAYING.</summary>
    public virtual void InitMission()
    {
        RenderSettings.Fog = true;
        if (CameraGroup is not null && ActiveAircraft is not null)
        {
            var t = ActiveAircraft.Transform;
            CameraGroup.Transform.Position = t.Position + t.Up * 50f;
            CameraGroup.Transform.Rotation = t.Rotation;
        }
        SetChaseCameraEnabled(true);
        CameraGroup?.GetComponent<CameraSmooth>()?.SmoothIn();
        CameraView = Master.CameraView;
        SetView(CameraView);
        SetGUIEnabled(true);
        Master.GameState = eGameState.PLAYING;
        StartRoutine(IflolsLoop());
        if (InputManager.ActiveInputManager is { } hub)
            hub.flaps = 0f;
    }

    /// <summary>Collects every on-screen control under the manager's control set by object name.</summary>
    public virtual void InstantiateControls()
    {
        Controls = Manager.instance?.ControlsFull;
        SingleControls.Clear();
        if (Controls is null)
            return;
        foreach (var control in Controls.GetComponentsInChildren<ISingleControl>(true))
        {
            if (control is Component c)
                SingleControls[c.SceneObject.Name] = control;
        }
    }

    /// <summary>Makes the step at <paramref name="StepIndex"/> current; an accomplished one is skipped.</summary>
    public virtual void SetStep(int StepIndex)
    {
        CurrentStepIndex = StepIndex;
        var step = Steps[StepIndex];
        CurrentStep = step;
        if (step.Accomplished)
        {
            NextStep();
            return;
        }
        step.Init();
        // A step may finish inside its own Init (the help step moves on at once): then the new step has
        // already chosen its radar target and started its message.
        if (!ReferenceEquals(CurrentStep, step))
            return;
        if (!string.IsNullOrEmpty(step.TargetName))
            SetRadarTargetByID(step.TargetName);
        step.DisplayStartMessage();
    }

    /// <summary>Moves on to the next step, or, after the last, hides the controls and lets the win delay run.</summary>
    public virtual void NextStep()
    {
        if (CurrentStepIndex < Steps.Count - 1)
        {
            SetStep(CurrentStepIndex + 1);
            return;
        }
        SetGUIEnabled(false);
        CurrentStep = null;
    }

    /// <summary>Starts the start-message routine of the current step.</summary>
    public void StartDisplayCurrentstepMessage(float startDelay, string audioclipName, float delayFromAudioClip,
        TextMessageEntity? message, ISingleControl? tutorialControl, string tutorialVerb)
    {
        // One start message per step at a time: a pause re-shows it, and the earlier routine may still
        // be waiting out its delay.
        _startMessageRoutine?.Stop();
        _startMessageRoutine = StartRoutine(DisplayCurrentstepMessage(startDelay, audioclipName, delayFromAudioClip, message, tutorialControl, tutorialVerb));
    }

    private IEnumerator DisplayCurrentstepMessage(float startDelay, string audioClipName, float delayFromAudioClip,
        TextMessageEntity? message, ISingleControl? tutorialControl, string tutorialVerb)
    {
        var index = CurrentStepIndex;
        yield return Wait.Seconds(startDelay);
        if (index != CurrentStepIndex || Master.GameState != eGameState.PLAYING)
            yield break;
        if (!string.IsNullOrEmpty(audioClipName))
            FrontEnd.RadioAddAudioMessage(audioClipName);
        if (message is null && tutorialControl is null)
            yield break;
        yield return Wait.Seconds(delayFromAudioClip);
        if (index != CurrentStepIndex)
            yield break;
        if (message is not null && !string.IsNullOrEmpty(message.text))
            GUIMessage?.DisplayMessage(message);
        if (tutorialControl is not null)
        {
            if (tutorialControl is Component c)
                c.SceneObject.SetActive(true);
            if (!string.IsNullOrEmpty(tutorialVerb))
                tutorialControl.Evidence(tutorialVerb);
        }
    }

    /// <summary>
    /// Each physics step while PLAYING: the crash delay, the time limit, the current step's test and the
    /// tests of unfinished destroy steps, the win delay after the last step, and the catapult wobble.
    /// </summary>
    private readonly List<LevelStep> _stepsWalk = [];

    protected override void PhysicsStep()
    {
        if (BuildFailed || Master.GameState != eGameState.PLAYING)
            return;
        var dt = Time.FixedDeltaTime;
        if (ActiveAircraft is { Stato: eAereoState.ESPLOSO or eAereoState.COLLISIONETERRA })
        {
            if (endtimeLeft <= 0f)
            {
                // The debriefing says what went wrong, where a bare failure would leave the player guessing.
                GameOver(CrashReason());
            }
            else
            {
                levelTime += dt;
                endtimeLeft -= dt;
            }
        }
        else if (CurrentStep is { } step)
        {
            if (LevelAvailableTime > 0f && LevelAvailableTime - LevelTime < 0f)
            {
                GameOver(Localization.Get("msg_timeout"));
                return;
            }
            levelTime += dt;
            LevelTime += dt;
            step.Update();
            // A copy, since an update may change the list; kept, since this runs every physics step.
            _stepsWalk.Clear();
            _stepsWalk.AddRange(Steps);
            foreach (var s in _stepsWalk)
            {
                // Checked at each one: a destroy step may finish on its first update.
                if (s.TestedEveryPhysicsStep && !s.Accomplished)
                    s.Update();
            }
            _stepsWalk.Clear();
        }
        else
        {
            if (ActiveAircraft?.MachineGun is Vantorix.Game.Aircraft.IAircraftWeapon { Firing: true } gun)
                gun.FireEnd();
            if (endtimeLeft <= 0f)
                Win();
            else
                endtimeLeft -= dt;
        }
        if (IsShacking)
            AdvanceWobble();
    }

    /// <summary>Wins the level once: analytics, state, result view. A level already decided ignores it.</summary>
    public override void Win()
    {
        if (Master.GameState is eGameState.WIN or eGameState.GAMEOVER)
            return;
        Master.GameState = eGameState.WIN;
        var kind = EntryKindName();
        var levelName = Master.SelectedPlayBox?.levelName ?? SceneObject.Name;
        QAnalytics.DesignEvents("PLAY", "Results", "PlayWinType", kind, levelName + "_Win");
        QAnalytics.DesignEvents("PLAY", "Results", "PlayWinAirplane", Master.Aircraft, kind);
        CancelInvoke(nameof(ComputeStats));
        Master.Paused = true;
        SetGUIEnabled(false);
        EndWobble();
        EndCameras();
        GUIMessage?.Stop();
        FrontEnd.RadioStop();
        FrontEnd.MusicPlayClips(ClipNames.WinMusic, ClipNames.MenuMusic);
        CheckAchievements();
        ShowWinSummary();
    }

    public override void Leave()
    {
        Time.TimeScale = 1f;
        if (CurrentStep is { LeavingWins: true } step)
        {
            step.Accomplished = true;
            Win();
        }
        else
        {
            GameOver(Localization.Get("msg_left"));
        }
    }

    public virtual void ShowWinSummary() => FrontEnd.LoadViewImmediate(ViewNames.Win);

    /// <summary>The debriefing line of the helicopter's crash: what it hit, or what brought it down.</summary>
    public string CrashReason()
    {
        if (ActiveAircraft is not { } heli)
            return Localization.Get("msg_crash");
        var key = heli.CrashCause switch
        {
            CrashCauses.ShotDown => "msg_crash_shotdown",
            CrashCauses.OwnFire => "msg_crash_ownfire",
            CrashCauses.Touchdown => "msg_crash_touchdown",
            CrashCauses.GearUp => "msg_crash_gearup",
            CrashCauses.Eruption => "msg_crash_eruption",
            _ => heli.CollisionName switch
            {
                "Ocean" or SurfaceNames.OverOcean => "msg_crash_sea",
                SurfaceNames.Terrain or "Ground" or SurfaceNames.Street => "msg_crash_ground",
                "" => "msg_crash",
                _ when heli.CollisionName.StartsWith(SurfaceNames.Deck, StringComparison.Ordinal) || heli.CollisionName.Contains(ObjectNames.Carrier, StringComparison.Ordinal) => "msg_crash_carrier",
                _ => "msg_crash_obstacle",
            },
        };
        var text = Localization.Get(key);
        return heli.FuelLeft <= 0f ? Localization.Get("msg_crash_nofuel") + " " + text : text;
    }

    /// <summary>Fails the level once with a localised reason. A level already decided ignores it.</summary>
    public override void GameOver(string Message)
    {
        if (Master.GameState is eGameState.WIN or eGameState.GAMEOVER)
            return;
        Master.GameState = eGameState.GAMEOVER;
        var kind = EntryKindName();
        var levelName = Master.SelectedPlayBox?.levelName ?? SceneObject.Name;
        QAnalytics.DesignEvents("PLAY", "Results", "PlayFailType", kind, levelName + "_Fail");
        QAnalytics.DesignEvents("PLAY", "Results", "PlayFailAirplane", Master.Aircraft, kind);
        CancelInvoke(nameof(ComputeStats));
        Master.Paused = true;
        SetGUIEnabled(false);
        EndWobble();
        EndCameras();
        ActiveAircraft?.End();
        GUIMessage?.Stop();
        FrontEnd.RadioStop();
        FrontEnd.MusicPlayClip(ClipNames.GameOverMusic);
        EndMessage = Message;
        CheckAchievements();
        ShowGameOverSummary();
    }

    public virtual void ShowGameOverSummary() => FrontEnd.LoadViewImmediate(ViewNames.End);

    /// <summary>The camera work of both ends: out of the cockpit, chase camera off, orbit on.</summary>
    private void EndCameras()
    {
        if (currentView == 1 && CameraGroup is not null && ActiveAircraft is not null)
        {
            var t = ActiveAircraft.Transform;
            CameraGroup.Transform.Position = t.Position + t.Up * 10f;
            CameraGroup.Transform.Rotation = t.Rotation;
        }
        SetView(0);
        SetChaseCameraEnabled(false);
        if (CameraGroup?.GetComponent<RotateAR2>() is { } orbit)
            orbit.Enabled = true;
        InputManager.ActiveInputManager?.ResetView();
    }

    private void SetChaseCameraEnabled(bool enabled)
    {
        if (CameraGroup?.GetComponent<CameraSmooth>() is { } chase)
            chase.Enabled = enabled;
    }

    private static string EntryKindName() => (Master.SelectedPlayBox?.playBoxType ?? PlayBox.PlayBoxType.FreeFlight).ToString();

    /// <summary>Pauses (the input hub's pause). During an explosion the level fails at the next step instead.</summary>
    public override void SetPaused()
    {
        if (ActiveAircraft is { Stato: eAereoState.ESPLOSO })
        {
            endtimeLeft = -1f;
            return;
        }
        Master.Paused = true;
        Time.TimeScale = 0f;
        if (Started)
        {
            FrontEnd.RadioPause();
            FrontEnd.LoadViewImmediate(ViewNames.Pause);
        }
        if (CurrentStep is not null && Master.GameState == eGameState.PLAYING)
            CurrentStep.Displayed = false;
    }

    /// <summary>Resumes; before the mission has started this starts it.</summary>
    public override void SetResumed()
    {
        if (!Started)
            StartMission();
        else if (!FrontEnd.RadioBackgroundPlaying && Master.AudioRadioEnabled)
            FrontEnd.RadioSetBackground(true, 2f);
        Master.Paused = false;
        Time.TimeScale = 1f;
        FrontEnd.LoadView(ViewNames.InGame);
        CurrentStep?.DisplayStartMessage();
    }

    protected override void OnAppPause(bool paused)
    {
        if (Master.Replay)
        {
            if (Time.TimeScale == 1f)
                Time.TimeScale = 0f;
        }
        else if (!Master.Paused)
        {
            InputManager.ActiveInputManager?.SetPaused();
        }
    }

    /// <summary>Adds points; the "Score" control shows the change when there is one.</summary>
    public override void AddScore(int Score)
    {
        this.Score += Score;
        if (SingleControls.TryGetValue(ControlNames.Score, out var label))
            label.AddedScore(Score);
    }

    /// <summary>Goes on to what the selected entry's <c>nextID</c> names: a scenario, the next tab, an entry, or the menus.</summary>
    public virtual void LoadNextLevel()
    {
        var next = Master.SelectedPlayBox?.nextID ?? "";
        if (next.Contains("scene", StringComparison.Ordinal))
        {
            if (Master.Scenarios.Find(s => s.Scene == next) is { } scenario)
            {
                Master.Scenario = scenario.ID;
                Settings.SetString("Scenario", scenario.ID);
                Settings.SetInt(scenario.ID + "_tabSelected", 0);
            }
        }
        else if (next == "nexttab")
        {
            var key = Master.Scenario + "_tabSelected";
            Settings.SetInt(key, Settings.GetInt(key, 0) + 1);
        }
        else if (next.Length > 0 && PlayBox.PlayBoxes.Find(p => p.ID == next) is { } entry)
        {
            Master.SelectedPlayBox = entry;
            FrontEnd.ShowLoadingPanel();
            return;
        }
        Master.ActiveMenu = ViewNames.Campaign;
        Master.SelectedPlayBox = null;
        FrontEnd.PlaySceneLevel();
    }

    /// <summary>Flight statistics, every second: top speed and the mean speed and altitude.</summary>
    public void ComputeStats()
    {
        if (ActiveAircraft is null)
            return;
        // A sample count rather than the level time: that stands still after the last step and starts at 0.
        _statsSamples++;
        SpeedMax = MathF.Max(SpeedMax, ActiveAircraft.Velocita);
        SpeedAvg += (ActiveAircraft.Velocita - SpeedAvg) / _statsSamples;
        AltitudeAvg += (ActiveAircraft.Altitude - AltitudeAvg) / _statsSamples;
    }
}
