/*
 * Drives mission steps by hand and checks whether they complete, fail the level or go on waiting.
 * The constructor starts a level whose one step completes only when told, so nothing else advances
 * it. A test then puts its own step at the front of the list, makes it current with SetStep,
 * writes the aircraft's state directly and calls Update itself. Results are read from the step's
 * Accomplished flag and from the static Master.GameState. The help test runs the whole world
 * instead, because a message delay has to pass.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Replay;
using Vantorix.Game.Levels.Steps;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Levels.Steps;

public sealed class FlightStepTests : IDisposable
{
    public enum Outcome
    {
        Nothing,
        Completes,
        Fails,
    }

    private readonly LevelWorld _world;

    public FlightStepTests()
    {
        _world = LevelWorld.Create<Level_Replay>();
        _world.Level.Steps.Add(new ScriptedStep());
        _world.Start();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Builds a fresh step for each row, since a step keeps its own progress. Distance works
    /// differently by kind: FlyTo completes inside its 100 m, Follow fails beyond its 500 m, and
    /// LandingPoint fails when the aircraft has slowed down beyond its 50 m. "TGT" must match the
    /// object the test creates.
    /// </summary>
    private static LevelStep Make(string kind) => kind switch
    {
        "FlyTo" => new LevelStep_FlyTo { TargetName = "TGT", Distance = 100f },
        "Follow" => new LevelStep_Follow { TargetName = "TGT", Distance = 500f },
        "Landing" => new LevelStep_Landing(),
        "LandingAirbase" => new LevelStep_LandingAirbase { TargetName = "TGT" },
        "LandingCarrier" => new LevelStep_LandingCarrier { TargetName = "TGT" },
        "LandingPoint" => new LevelStep_LandingPoint { TargetName = "TGT", Distance = 50f },
        "TakeOff" => new LevelStep_TakeOff { Distance = 100f },
        "GearDown" => new LevelStep_GearDown { Message = new TextMessageEntity() },
        "GearUp" => new LevelStep_GearUp { Message = new TextMessageEntity() },
        "ThrottleLow" => new LevelStep_ThrottleLow { Message = new TextMessageEntity() },
        "TouchAndGo" => new LevelStep_TouchAndGo { Distance = 100f },
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>
    /// Neighbouring rows tend to change one value to show what decides. Landing in ATERRA completes
    /// at 1 m/s but waits at 3, while ATTERRATOBASE completes at 3. LandingPoint at 60 m fails at 2
    /// m/s but waits at 6, because the distance is judged only once the aircraft is slow.
    /// </summary>
    public static TheoryData<string, eAereoState, float, float, eGearState, float, Outcome> Table => new()
    {
        // kind, state, speed (m/s), distance to the target (m), gear, throttle -> outcome
        { "FlyTo", eAereoState.INVOLO, 60f, 50f, eGearState.UP, 0.7f, Outcome.Completes },
        { "FlyTo", eAereoState.INVOLO, 60f, 150f, eGearState.UP, 0.7f, Outcome.Nothing },
        { "Follow", eAereoState.INVOLO, 60f, 400f, eGearState.UP, 0.7f, Outcome.Nothing },
        { "Follow", eAereoState.INVOLO, 60f, 600f, eGearState.UP, 0.7f, Outcome.Fails },
        { "Landing", eAereoState.ATERRA, 1f, 0f, eGearState.DOWN, 0.2f, Outcome.Completes },
        { "Landing", eAereoState.ATERRA, 3f, 0f, eGearState.DOWN, 0.2f, Outcome.Nothing },
        { "Landing", eAereoState.ATTERRATOBASE, 3f, 0f, eGearState.DOWN, 0.2f, Outcome.Completes },
        { "Landing", eAereoState.INVOLO, 0f, 0f, eGearState.DOWN, 0.2f, Outcome.Nothing },
        { "LandingAirbase", eAereoState.ATTERRATOBASE, 0f, 0f, eGearState.DOWN, 0.2f, Outcome.Completes },
        { "LandingAirbase", eAereoState.ATERRA, 0f, 0f, eGearState.DOWN, 0.2f, Outcome.Nothing },
        { "LandingCarrier", eAereoState.APPONTATO, 0f, 0f, eGearState.DOWN, 0.2f, Outcome.Completes },
        { "LandingCarrier", eAereoState.ATTERRATOBASE, 0f, 0f, eGearState.DOWN, 0.2f, Outcome.Nothing },
        { "LandingPoint", eAereoState.ATERRA, 2f, 30f, eGearState.DOWN, 0.2f, Outcome.Completes },
        { "LandingPoint", eAereoState.ATERRA, 2f, 60f, eGearState.DOWN, 0.2f, Outcome.Fails },
        { "LandingPoint", eAereoState.ATERRA, 6f, 60f, eGearState.DOWN, 0.2f, Outcome.Nothing },
        { "LandingPoint", eAereoState.INVOLO, 20f, 30f, eGearState.DOWN, 0.7f, Outcome.Nothing },
        { "TakeOff", eAereoState.INVOLO, 20f, 200f, eGearState.DOWN, 0.9f, Outcome.Completes },
        { "TakeOff", eAereoState.INVOLO, 5f, 200f, eGearState.DOWN, 0.9f, Outcome.Nothing },
        { "TakeOff", eAereoState.ATERRA, 20f, 200f, eGearState.DOWN, 0.9f, Outcome.Nothing },
        { "GearDown", eAereoState.INVOLO, 50f, 0f, eGearState.DOWN, 0.7f, Outcome.Completes },
        { "GearDown", eAereoState.INVOLO, 50f, 0f, eGearState.TODOWN, 0.7f, Outcome.Nothing },
        { "GearUp", eAereoState.INVOLO, 50f, 0f, eGearState.UP, 0.7f, Outcome.Completes },
        { "ThrottleLow", eAereoState.INVOLO, 50f, 0f, eGearState.UP, 0.2f, Outcome.Completes },
        { "ThrottleLow", eAereoState.INVOLO, 50f, 0f, eGearState.UP, 0.5f, Outcome.Nothing },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void AFlightStep_CompletesFailsOrWaits(string kind, eAereoState state, float speed, float distance, eGearState gear, float throttle, Outcome expected)
    {
        var level = _world.Level;
        var aircraft = _world.Aircraft;
        var target = new SceneObject("TGT");
        target.Transform.Position = new Vector3(0f, 0f, 0f);
        var step = Make(kind);
        level.Steps.Clear();
        level.Steps.Add(step);
        // Gives a completed step somewhere to go; the type check at the end uses it to prove that
        // the level moved on.
        level.Steps.Add(new LevelStep_FreeFlight());
        level.SetStep(0);
        // Detached first, so that no parent carries the aircraft away from its place. With the
        // target at the origin, X alone is the distance.
        aircraft.Transform.SetParent(null);
        aircraft.Transform.Position = new Vector3(distance, 0f, 0f);
        aircraft.Stato = state;
        aircraft.Velocita = speed;
        aircraft.LandingGearState = gear;
        // Set for every row, so the landing rows that expect nothing are held back by the state
        // and not by a wrong landing place.
        aircraft.AtterratoIn = "TGT";
        InputManager.ActiveInputManager!.potenza = throttle;

        // Two physics steps' worth of tests, as the level runs them: only while the step is current.
        for (var i = 0; i < 2 && ReferenceEquals(level.CurrentStep, step) && Master.GameState == eGameState.PLAYING; i++)
            step.Update();

        // Failure is tested first because a step can be accomplished and the level still lost, as
        // the ceiling timer test below shows.
        var outcome = Master.GameState == eGameState.GAMEOVER ? Outcome.Fails
            : step.Accomplished ? Outcome.Completes : Outcome.Nothing;
        Assert.Equal(expected, outcome);
        if (expected == Outcome.Completes)
            Assert.IsType<LevelStep_FreeFlight>(level.CurrentStep);
    }

    [Fact]
    public void AFlyToStep_WithoutItsTarget_NeitherCompletesNorFails()
    {
        // The limits are extreme on purpose: any target would be within 1e9 m, and an altitude of
        // 500 is far above a ceiling of 1. Only the missing target can keep the step from
        // completing or failing.
        var step = new LevelStep_FlyTo { TargetName = "nowhere", Distance = 1e9f, AltLimit = 1f };
        _world.Level.Steps.Insert(0, step);
        _world.Level.SetStep(0);
        _world.Aircraft.Altitude = 500f;

        for (var i = 0; i < 400; i++)
            step.Update();

        Assert.False(step.Accomplished);
        Assert.Equal(eGameState.PLAYING, Master.GameState);
    }

    [Fact]
    public void ALandingNearStep_GathersItsSecondInPieces()
    {
        var target = new SceneObject("LND1");
        var step = new LevelStep_LandingNear { TargetName = "LND1", Distance = 20f };
        _world.Level.Steps.Insert(0, step);
        _world.Level.SetStep(0);
        var aircraft = _world.Aircraft;
        aircraft.Transform.SetParent(null);
        aircraft.Transform.Position = new Vector3(5f, 0f, 0f);

        // Holds one state for the given time by calling Update once per 0.02 s, so 0.5 s is about
        // 25 calls.
        void Steps(eAereoState state, float seconds)
        {
            aircraft.Stato = state;
            for (var t = 0f; t < seconds; t += 0.02f)
                step.Update();
        }

        Steps(eAereoState.ATTERRATOBASE, 0.5f);
        // The step needs one second on the ground in total. If flying counted, the total would be
        // 1.5 s and the next check would fail; if flying reset the time, the last 0.56 s would not
        // be enough. Adding up gives 1.06 s, with a small margin for rounding in the loop.
        Steps(eAereoState.INVOLO, 1f);
        Assert.False(step.Accomplished);
        Steps(eAereoState.ATTERRATOBASE, 0.56f);

        Assert.True(step.Accomplished);
        Assert.Contains(_world.Level.TargetTags, t => t.Name == "LND1" && t.IsWaypoint);
    }

    [Fact]
    public void ALandingPointStep_ScoresTheDistanceWhereItStops()
    {
        var target = new SceneObject("LND1");
        var step = new LevelStep_LandingPoint { TargetName = "LND1", Distance = 50f };
        _world.Level.Steps.Insert(0, step);
        _world.Level.SetStep(0);
        var aircraft = _world.Aircraft;
        aircraft.Transform.SetParent(null);

        // Three updates offer three distances: 10 m to the side while flying, 70 m while still
        // rolling at 8 m/s, and 40 m at 1 m/s. Only the last may count, so the 70 m, although
        // beyond the limit of 50, must not fail the step, and the score is 40.
        aircraft.Stato = eAereoState.INVOLO;
        aircraft.Transform.Position = new Vector3(10f, 30f, 0f);
        step.Update();
        aircraft.Stato = eAereoState.ATERRA;
        aircraft.Velocita = 8f;
        aircraft.Transform.Position = new Vector3(70f, 0f, 0f);
        step.Update();
        aircraft.Velocita = 1f;
        aircraft.Transform.Position = new Vector3(0f, 0f, 40f);
        step.Update();

        Assert.True(step.Accomplished);
        Assert.Equal(40f, _world.Level.Score, 3);
    }

    [Fact]
    public void AFollowStep_CompletesOnlyThroughComplete()
    {
        var target = new SceneObject("DEL7");
        var step = new LevelStep_Follow { TargetName = "DEL7", Distance = 500f };
        _world.Level.Steps.Insert(0, step);
        _world.Level.SetStep(0);
        // The aircraft sits exactly on the target, the best case for following, and Update still
        // must not complete the step.
        _world.Aircraft.Transform.Position = target.Transform.Position;

        step.Update();
        Assert.False(step.Accomplished);
        step.Complete();

        Assert.True(step.Accomplished);
    }

    [Fact]
    public void AHelpStep_MakesTheNextStepCurrentBeforeThePause_AndItsMessageWaits()
    {
        var next = new ScriptedStep { Message = new TextMessageEntity { text = "after help", delay = 0.5f } };
        _world.Level.Steps.Clear();
        _world.Level.Steps.Add(new LevelStep_ShowHelp(4, 6));
        _world.Level.Steps.Add(next);

        // This single call opens the help, moves on to the next step and stops time. One Init on
        // the next step shows that it was not started twice.
        _world.Level.SetStep(0);

        Assert.Same(next, _world.Level.CurrentStep);
        Assert.Equal(1, next.Inits);
        Assert.Contains("Help:4-6", _world.FrontEnd.Requests);
        Assert.Equal(0f, Time.TimeScale);
        // With the time scale at 0, a second of running uses up none of the message's 0.5 s delay.
        // After SetResumed the same second is enough, and the message appears once.
        _world.Run(1f);
        Assert.DoesNotContain("after help", _world.Messages.Shown);
        _world.Level.SetResumed();
        _world.Run(1f);
        Assert.Equal(["after help"], _world.Messages.Shown);
    }

    [Fact]
    public void AFlyToStepThatCompletesAsItsCeilingTimerRunsOut_StillFailsTheLevel()
    {
        var target = new SceneObject("TGT");
        var step = new LevelStep_FlyTo { TargetName = "TGT", Distance = 100f, AltLimit = 50f };
        _world.Level.Steps.Insert(0, step);
        _world.Level.SetStep(0);
        var aircraft = _world.Aircraft;
        aircraft.Transform.SetParent(null);
        aircraft.Transform.Position = new Vector3(1000f, 0f, 0f);
        aircraft.Altitude = 80f;
        // The aircraft waits 1000 m out, beyond the step's 100 m, and 30 m above its ceiling, so
        // each pass only counts timeLeft down, until the first value below zero.
        while (step.timeLeft >= 0f)
            step.Update();

        // Only the transform moves; Altitude stays at 80. The next update therefore finds the
        // target reached and the timer spent together, and both results must stand.
        aircraft.Transform.Position = target.Transform.Position;
        step.Update();

        Assert.True(step.Accomplished);
        Assert.Equal(eGameState.GAMEOVER, Master.GameState);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    public void TheHighlight_StartsWithAnEmptyMessageOrWhileTheBoxShows(bool emptyMessage, bool boxShowing, bool displayed)
    {
        // No message and an empty message are different cases: with null the highlight waits until
        // the box shows, while an empty message starts it at once.
        var step = new LevelStep_FreeFlight { Message = emptyMessage ? new TextMessageEntity() : null };
        _world.Level.Steps.Insert(0, step);
        _world.Level.SetStep(0);
        _world.Messages.isShowing = boxShowing;

        step.Update();

        Assert.Equal(displayed, step.Displayed);
    }

    /// <summary>
    /// Records the calls in order, so a test can check both which moves were made and their
    /// sequence.
    /// </summary>
    private sealed class Canopy : Component, ICanopyMover
    {
        public List<string> Moves { get; } = [];

        public void Close() => Moves.Add("close");

        public void SetOpen() => Moves.Add("open");
    }

    [Theory]
    [InlineData(1, new[] { "open", "close" })]
    [InlineData(0, new string[0])]
    public void TheTakeOffStep_MovesTheCanopyOnlyInTheCockpitView(int storedView, string[] moves)
    {
        var canopy = _world.Level.Cockpit!.AddComponent<Canopy>();
        // Set before SetStep, so the step already meets the stored view when it becomes current.
        Master.CameraView = storedView;
        // The huge distance keeps the step from completing, so all three updates reach the same
        // step. The canopy must still open and close just once.
        var step = new LevelStep_TakeOff { Distance = 1e6f };
        _world.Level.Steps.Insert(0, step);
        _world.Level.SetStep(0);

        step.Update();
        step.Update();
        step.Update();

        Assert.Equal(moves, canopy.Moves);
        Assert.Equal(eAereoState.ATERRA, _world.Aircraft.Stato);
    }
}
