using Vantorix.Engine.Core;
using Vantorix.Engine.Text;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Frontend.InFlight;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;
using Vantorix.Game.Missions.Aircraft;

namespace Vantorix.Game.Missions.Campaign;

/// <summary>What the campaign missions share: their step declarations, the follow test and the trigger handlers.</summary>
internal static class CampaignSteps
{
    /// <summary>Appends <paramref name="step"/> with its target, radius, pause-view line, start message (keys; null for none) and voice clip.</summary>
    public static void Add<T>(Level level, T step, string target = "", float distance = 0f, string? briefing = null,
        string? message = null, string audio = "", SceneObject? go = null) where T : LevelStep =>
        level.Steps.Add(KindSteps.Set(step, target, distance, briefing, message, audio, go));

    /// <summary>A carrier step: the object "Carrier" labelled "CAR".</summary>
    public static void AddCarrier<T>(Level level, T step, float distance, string? briefing, string? message, string audio) where T : LevelStep =>
        Add(level, step, TargetNames.CAR, distance, briefing, message, audio, KindSteps.Carrier(level));

    /// <summary>A destroy step whose pause-view line and start message are "msg_destroytarget" with the target's name.</summary>
    public static void AddDestroyNamed(Level level, string target, string audio)
    {
        var step = KindSteps.Set(new LevelStep_Destroy(), target, audio: audio);
        var text = KindSteps.Named("msg_destroytarget", target);
        step.MessageBriefing = text;
        step.Message = KindSteps.Text(text);
        level.Steps.Add(step);
    }

    /// <summary>
    /// True while a mission's own failure tests may decide the outcome: live play with a step still
    /// running. After the last step, in a replay or once decided, a late failure would spoil the result.
    /// </summary>
    public static bool OwnTestsRun(Level level) =>
        Master.GameState == eGameState.PLAYING && !Master.Replay && level.CurrentStep is not null;

    /// <summary>Fails with "msg_followfailed" when the followed aircraft is farther than 3000 m from the helicopter.</summary>
    public static void TestFollow(Level level, SceneObject? followed, int fromStep)
    {
        if (!OwnTestsRun(level) || level.CurrentStepIndex < fromStep)
            return;
        if (followed is not { IsAlive: true } || level.ActiveAircraft is not { IsAlive: true } heli)
            return;
        if (System.Numerics.Vector3.Distance(followed.Transform.Position, heli.Transform.Position) > FollowLimit)
            level.GameOver(Localization.Get("msg_followfailed"));
    }

    /// <summary>Metres between the helicopter and the followed aircraft beyond which a follow mission fails.</summary>
    public const float FollowLimit = 3000f;

    /// <summary>Fails with "msg_landedfailed" when the helicopter is on the ground during step <paramref name="stepIndex"/>.</summary>
    public static void TestLanded(Level level, int stepIndex)
    {
        if (!OwnTestsRun(level) || level.CurrentStepIndex != stepIndex)
            return;
        if (level.ActiveAircraft is { Stato: eAereoState.ATERRA })
            level.GameOver(Localization.Get("msg_landedfailed"));
    }

    /// <summary>A scene trigger saw the followed aircraft through: completes the current follow step, if it is one.</summary>
    public static void FollowCompleted(Level level)
    {
        if (level.CurrentStep is LevelStep_Follow follow && !follow.Accomplished)
            follow.Complete();
    }

    /// <summary>The followed aircraft's route controller, or none (logged) when the mission's aircraft is missing.</summary>
    public static TrajectoryControllerAircraft? Controller(SceneObject? followed, string mission)
    {
        var controller = followed?.GetComponent<TrajectoryControllerAircraft>();
        if (controller is null)
            Log.Error($"{mission}: no followed aircraft with a route controller (\"DEL7\").", "LEVEL ");
        return controller;
    }

    /// <summary>Switches off the on-screen controls of the given names.</summary>
    public static void HideControls(Level level, params string[] names)
    {
        foreach (var name in names)
        {
            if (level.SingleControls.GetValueOrDefault(name) is Component { IsAlive: true } control)
                control.SceneObject.SetActive(false);
        }
    }

    /// <summary>Pauses the game and opens the help pages <paramref name="first"/> to <paramref name="last"/>; leaving the last resumes at once.</summary>
    public static void OpenHelp(Level level, int first, int last)
    {
        if (InputManager.ActiveInputManager is { } hub)
            hub.SetPaused();
        else
            level.SetPaused();
        MenuViewInfo.currentPage = first;
        MenuViewInfo.lastPage = last;
        MenuViewInfo.resumeImmediate = true;
        LevelFrontEnd.Current.LoadView(ViewNames.Info);
    }
}
