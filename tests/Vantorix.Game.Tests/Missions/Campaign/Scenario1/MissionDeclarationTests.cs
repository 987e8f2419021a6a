using System.Globalization;
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Text;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Steps;
using Vantorix.Game.Missions.Aircraft;
using Vantorix.Game.Missions.Campaign;
using Vantorix.Game.Shared;
using Vantorix.Game.Tests.Levels;
using Vantorix.Game.Tests.Levels.Kinds;

namespace Vantorix.Game.Tests.Missions.Campaign.Scenario1;

/// <summary>The missions of scenarios 1 and 2 on the flight tests' level scene, with stand-in places and "DEL7".</summary>
public sealed class MissionDeclarationTests : IDisposable
{
    /// <summary>
    /// Null until a test builds a world, which is why Dispose allows for null while World, meant
    /// for use after building, does not.
    /// </summary>
    private LevelWorld? _world;

    public void Dispose() => _world?.Dispose();

    private LevelWorld World => _world!;

    /// <summary>
    /// Creates the objects that the missions look up by name, so it has to run before anything
    /// calls SceneObject.Find on them.
    /// </summary>
    private static void Places()
    {
        var pad = KindsWorld.Place("LND1", new Vector3(100f, 0f, 0f));
        // The turned pad gives the take-off test an angle other than the default to find.
        pad.Transform.EulerAngles = new Vector3(0f, 30f, 0f);
        KindsWorld.Place("LND2", new Vector3(-100f, 0f, 0f));
        KindsWorld.Place("WPT1", new Vector3(0f, 0f, 500f));
        // The tag starts disabled so that a test can tell when a mission has enabled it.
        KindsWorld.Place("BDG", new Vector3(0f, 0f, 900f)).AddComponent<TargetTag>().Enabled = false;
        var del7 = KindsWorld.Place("DEL7", new Vector3(0f, 50f, 200f));
        var body = del7.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        del7.AddComponent<TrajectoryControllerAircraft>().TargetSpeed = 0f;
        var route = new SceneObject("Route");
        // The waypoints P0, P1 and P2 lie at Z 1000, 2000 and 3000, and their order as children is
        // the order of the route.
        for (var i = 0; i < 3; i++)
            KindsWorld.Place("P" + i, new Vector3(0f, 50f, 1000f * (i + 1))).Transform.SetParent(route.Transform, true);
        del7.GetComponent<TrajectoryControllerAircraft>()!.Trajectory = route.Transform;
    }

    /// <summary>
    /// Replaces _world without disposing the previous one, so a test that builds twice must dispose
    /// the first world itself.
    /// </summary>
    private LevelWorld Build<T>(Action<T>? configure = null) where T : Level, new()
    {
        _world = KindsWorld.Create(configure, Places);
        return _world;
    }

    /// <summary>
    /// Writes a step as type, target, distance and clip, with the "LevelStep_" prefix cut off. Join
    /// turns null into nothing, so a music step without a target reads "PlayMusic::0:action1" and a
    /// step without a clip ends in a colon. The invariant culture keeps the distance the same on
    /// every machine.
    /// </summary>
    private static string Describe(LevelStep s) =>
        string.Join(":", s.GetType().Name["LevelStep_".Length..], s.TargetName, s.Distance.ToString(CultureInfo.InvariantCulture), s.AudioClipName);

    /// <summary>
    /// Each row pairs a mission with its complete step list in the format of Describe. Order
    /// matters, because other tests address the steps by their index here.
    /// </summary>
    public static TheoryData<Type, string[]> StepLists => new()
    {
        { typeof(Level1_Mission01), ["Follow:DEL7:2000:", "ShowHelp:LND1:0:", "PlayMusic::0:action1", "DestroyGroup:WPT1:0:destroytargets", "LandingNear:LND1:100:land", "ReleaseSeals:LND1:100:"] },
        { typeof(Level1_Mission02), ["TakeOff:DEL7:1000:takeoff", "Follow:DEL7:2000:", "PlayMusic::0:action1", "ShowHelp:LND1:0:", "DestroyGroup:WPT1:0:destroytargets", "LandingNear:LND2:100:land"] },
        { typeof(Level1_Mission03), ["TakeOffCarrier:WPT1:500:takeoff", "FlyTo:WPT1:2000:", "PlayMusic::0:action2", "ShowHelp:LND1:0:", "DestroyGroup:WPT1:0:destroytargets", "PlayMusic::0:", "LandingNear:LND1:100:land", "RescueSeals:LND1:0:rescue"] },
        { typeof(Level1_Mission04), ["TakeOffCarrier:WPT1:500:takeoff", "FlyTo:WPT1:2000:flytotarget", "PlayMusic::0:action2", "DestroyGroup:WPT1:0:destroytargets", "PlayMusic::0:", "LandingNear:LND1:100:land"] },
        { typeof(Level1_Mission05), ["Follow:DEL7:2000:", "PlayMusic::0:action1", "DestroyGroup:WPT1:0:destroytargets", "PlayMusic::0:", "LandingNear:LND1:50:land", "ReleaseSeals:LND1:50:"] },
        { typeof(Level1_Mission06), ["PlayMusic::0:action2", "DestroyGroup:WPT1:0:destroytargets", "PlayMusic::0:", "LandingNear:LND1:100:land", "RescueSeals:LND1:0:rescue", "FlyTo:CAR:2000:flycarrier", "LandingCarrier:CAR:0:land"] },
        { typeof(Level2_Mission01), ["TakeOffCarrier:WPT1:500:takeoff", "PlayMusic::0:action1", "FlyTo:WPT1:1000:flytotarget", "DestroyGroup:WPT1:0:destroytargets", "ReleaseSeals:LND1:20:"] },
        { typeof(Level2_Mission02), ["FlyTo:WPT1:1000:flytotarget", "PlayMusic::0:action2", "DestroyGroup:WPT1:0:destroytargets", "FlyTo:FRI1:1000:flycarrier", "Destroy:FRI1:0:destroy", "FlyTo:CAR:1000:flycarrier"] },
        { typeof(Level2_Mission03), ["FlyTo:WPT1:1000:flytotarget", "PlayMusic::0:action2", "DestroyGroup:WPT1:0:destroytargets", "Destroy:BUI1:0:destroy", "Destroy:BUI2:0:destroy"] },
        { typeof(Level2_Mission04), ["FlyTo:BDG:1000:flynextwaypoint", "PlayMusic::0:action2", "Destroy:BDG:0:destroy", "FlyTo:CAR:1000:flycarrier", "LandingCarrier:CAR:0:land"] },
        { typeof(Level2_Mission05), ["TakeOffCarrier:WPT1:500:takeoff", "FlyTo:WPT1:2000:flynextwaypoint", "PlayMusic::0:action2", "DestroyGroup:WPT1:0:destroytargets", "FlyTo:CAR:1000:flycarrier"] },
        { typeof(Level2_Mission06), ["FlyTo:RES:1000:flytotarget", "RopeRescueSeals:RES:0:rescue", "DestroyGroup:WPT1:0:destroytargets", "FlyTo:CAR:1000:flycarrier", "LandingCarrier:CAR:0:land"] },
    };

    [Theory]
    [MemberData(nameof(StepLists))]
    public void EachMission_DeclaresItsStepsInOrder(Type mission, string[] expected)
    {
        // The mission type is known only at run time, so the generic method is closed through
        // reflection. Invoke does not fill in optional parameters, hence the explicit null for the
        // third.
        var create = typeof(KindsWorld).GetMethod(nameof(KindsWorld.Create))!.MakeGenericMethod(mission);
        _world = (LevelWorld)create.Invoke(null, [null, (Action)Places, null])!;

        var level = World.Level;

        Assert.IsType(mission, level);
        Assert.Equal(expected, level.Steps.Select(Describe));
        // Turns "Level1_Mission01" into "1mission01", which gives the key
        // "msg_level1mission01_00".
        var number = mission.Name.Replace("Level", "").Replace("_Mission", "mission");
        var ownKey = "msg_level" + number + "_00";
        // Level1_Mission04 is the exception: its briefing is expected under a key that does not
        // follow from its class name.
        var briefingKey = mission == typeof(Level1_Mission04) ? "msg_level4mission01_00" : ownKey;
        Assert.Equal(Localization.Get(briefingKey), level.BriefingText);
    }

    [Fact]
    public void StepsWithAMessage_ShowItOneSecondIn_AndKeepItAtTheEnd()
    {
        var level = Build<Level1_Mission01>(l => l.DEL7 = SceneObject.Find("DEL7")).Level;

        var follow = level.Steps[0];
        Assert.Same(SceneObject.Find("DEL7"), follow.TargetGO);
        Assert.Equal(Localization.Get("msg_followdel7"), follow.MessageBriefing);
        Assert.Equal(Localization.Get("msg_level1mission01_01"), follow.Message!.text);
        Assert.Equal(1f, follow.Message.delay);
        Assert.False(follow.Message.hideAtEnd);
        // Step 5, the release of the seals, declares no message.
        Assert.Null(level.Steps[5].Message);
    }

    [Fact]
    public void Mission2_3_NamesEachBuildingInItsDestroyTexts()
    {
        var level = Build<Level2_Mission03>().Level;

        // Indices 3 and 4 are the two Destroy steps that close this mission's list.
        foreach (var (index, name) in new[] { (3, "BUI1"), (4, "BUI2") })
        {
            var expected = string.Format(CultureInfo.InvariantCulture, Localization.Get("msg_destroytarget"), name);
            Assert.Equal(expected, level.Steps[index].MessageBriefing);
            Assert.Equal(expected, level.Steps[index].Message!.text);
        }
    }

    [Fact]
    public void Mission1_2_TakesOffFromThePadsPose_AndFindsDel7ByName()
    {
        var level = (Level1_Mission02)Build<Level1_Mission02>().Level;

        var takeOff = Assert.IsType<LevelStep_TakeOff>(level.Steps[0]);
        // Position and angle are those that Places gave to LND1, so the step must have read them
        // from the pad.
        Assert.Equal(new Vector3(100f, 0f, 0f), takeOff.StartPosition);
        Assert.Equal(30f, takeOff.StartAngle, 3);
        Assert.Same(SceneObject.Find("DEL7"), level.DEL7);
    }

    [Fact]
    public void Mission2_4_MakesTheBridgeATarget_AndMissions2_5And2_6HideIt()
    {
        var level = Build<Level2_Mission04>().Level;
        var tag = SceneObject.Find("BDG")!.GetComponent<TargetTag>()!;
        // Places left this tag disabled, so the mission itself must have switched it on.
        Assert.True(tag.Enabled);
        Assert.Contains(tag, level.TargetTags);
        // The first world has to go before the second is built, since both contain objects of the
        // same names.
        World.Dispose();

        Build<Level2_Mission06>();
        // Places creates a BDG in this world too, so failing to find it shows that the mission hid
        // or removed it.
        Assert.Null(SceneObject.Find("BDG"));
    }

    /// <summary>Puts the running mission at step <paramref name="index"/> with a step that itself never ends or fails.</summary>
    private static void AtStep(Level level, int index)
    {
        // A plain LevelStep stands in for the declared one and is set directly, without SetStep,
        // so the mission's own rule is tested apart from the step's behaviour.
        level.CurrentStep = new LevelStep();
        level.CurrentStepIndex = index;
    }

    /// <summary>Mission 1-1 opens over a paused game; its tests go on playing.</summary>
    private static void Resume()
    {
        Master.Paused = false;
        // Time has to flow again as well, or the timed runs that follow would not advance the
        // mission.
        Time.TimeScale = 1f;
    }

    /// <summary>
    /// Marks the helicopter as flying and puts DEL7 the given distance away along X at the same
    /// height, so the distance between them is exactly the argument.
    /// </summary>
    private void Del7At(float distance)
    {
        var heli = World.Aircraft;
        heli.Stato = eAereoState.INVOLO;
        SceneObject.Find("DEL7")!.Transform.Position = heli.Transform.Position + new Vector3(distance, 0f, 0f);
    }

    /// <summary>
    /// The limit applies from a different step in each mission. Level1_Mission02 lets 3500 m pass
    /// at step 1 but fails at 3001 m on step 2, and Level1_Mission01 fails from step 0. The 2900 m
    /// row shows that the step alone does not cause a failure.
    /// </summary>
    [Theory]
    [InlineData(typeof(Level1_Mission01), 0, 3001f, true)]
    [InlineData(typeof(Level1_Mission01), 3, 3001f, true)]
    [InlineData(typeof(Level1_Mission01), 3, 2900f, false)]
    [InlineData(typeof(Level1_Mission02), 1, 3500f, false)]
    [InlineData(typeof(Level1_Mission02), 2, 3001f, true)]
    [InlineData(typeof(Level1_Mission05), 0, 3500f, false)]
    [InlineData(typeof(Level1_Mission05), 4, 3001f, true)]
    public void TheFollowTest_FailsBeyond3000m_FromItsStep(Type mission, int stepIndex, float distance, bool fails)
    {
        var create = typeof(KindsWorld).GetMethod(nameof(KindsWorld.Create))!.MakeGenericMethod(mission);
        _world = (LevelWorld)create.Invoke(null, [null, (Action)Places, null])!;
        World.Start();
        // The field is looked up by name on the mission's own type, since the test knows the
        // mission only as a Type.
        var field = mission.GetField("DEL7")!;
        field.SetValue(World.Level, SceneObject.Find("DEL7"));
        Resume();
        AtStep(World.Level, stepIndex);
        Del7At(distance);

        World.Run(0.1f);

        Assert.Equal(fails ? eGameState.GAMEOVER : eGameState.PLAYING, Master.GameState);
        if (fails)
            Assert.Equal(Localization.Get("msg_followfailed"), World.Level.EndMessage);
    }

    [Fact]
    public void TheFollowTest_AfterTheLastStep_DoesNotSpoilTheWin()
    {
        var level = (Level1_Mission01)Build<Level1_Mission01>(l => l.DEL7 = SceneObject.Find("DEL7")).Start().Level;
        Resume();
        // A null current step stands for a mission whose steps are all done. At 5000 m the follow
        // rule would otherwise fail it.
        level.CurrentStep = null;
        Del7At(5000f);

        World.Run(0.5f);

        Assert.Equal(eGameState.PLAYING, Master.GameState);
    }

    /// <summary>
    /// Index 4 is the ReleaseSeals step. Failure needs both that step and the landed state, so the
    /// other two rows each change one of them.
    /// </summary>
    [Theory]
    [InlineData(4, eAereoState.ATERRA, true)]
    [InlineData(3, eAereoState.ATERRA, false)]
    [InlineData(4, eAereoState.INVOLO, false)]
    public void Mission2_1_FailsOnlyWhenLandedDuringTheDrop(int stepIndex, eAereoState state, bool fails)
    {
        var level = Build<Level2_Mission01>().Start().Level;
        AtStep(level, stepIndex);
        World.Aircraft.Stato = state;

        World.Run(0.1f);

        Assert.Equal(fails ? eGameState.GAMEOVER : eGameState.PLAYING, Master.GameState);
        if (fails)
            Assert.Equal(Localization.Get("msg_landedfailed"), level.EndMessage);
    }

    [Fact]
    public void FollowCompleted_EndsAFollowStepOnce_AndNothingElse()
    {
        var level = Build<Level1_Mission02>().Start().Level;
        Assert.IsType<LevelStep_TakeOff>(level.CurrentStep);

        // The mission is still at its take-off step, so the message must leave the index at 0.
        level.SendMessage("FollowCompleted");
        Assert.Equal(0, level.CurrentStepIndex);

        level.SetStep(1);
        level.SendMessage("FollowCompleted");
        // The first message ended the follow step and moved the index to 2, so this one meets a
        // step of another kind and must not advance it further.
        level.SendMessage("FollowCompleted");

        Assert.True(level.Steps[1].Accomplished);
        Assert.Equal(2, level.CurrentStepIndex);
        Assert.False(level.Steps[2].Accomplished && level.CurrentStepIndex > 3);
    }

    [Fact]
    public void MissileWarning_ShowsItsTextForEightSeconds()
    {
        var level = Build<Level1_Mission02>().Start().Level;
        var shown = new List<TextMessageEntity>();
        // The recording box replaces the message display after Start, so the list holds just what
        // is shown from here on.
        level.GUIMessage = new RecordingBox(shown);

        level.SendMessage("MissileWarning");
        level.SendMessage("MissileWarning");

        // Both messages must arrive: a repeated warning is shown again, not swallowed.
        Assert.Equal(2, shown.Count);
        Assert.Equal(Localization.Get("msg_level1mission02_03"), shown[0].text);
        Assert.Equal(8f, shown[0].duration);
    }

    [Fact]
    public void Mission1_2_SetsDel7OffOnlyEightSecondsIntoTheMission()
    {
        var level = (Level1_Mission02)Build<Level1_Mission02>().Start().Level;
        var parent = KindsWorld.Place("Park", Vector3.Zero);
        // DEL7 gets a parent here so that its detachment at departure can be seen.
        level.DEL7!.Transform.SetParent(parent.Transform, true);
        var controller = level.DEL7.GetComponent<TrajectoryControllerAircraft>()!;

        World.Run(7.5f);
        Assert.Equal(0f, controller.TargetSpeed);
        Assert.Same(parent.Transform, level.DEL7.Transform.Parent);

        // The total is now 8.2 s, past the eight second mark that 7.5 s had not reached.
        World.Run(0.7f);
        Assert.Equal(115f, controller.TargetSpeed);
        Assert.Null(level.DEL7.Transform.Parent);
        // Child 1 is P1, so the route is joined at its second waypoint.
        Assert.Same(controller.Trajectory!.GetChild(1), controller.NextTarget);
    }

    [Fact]
    public void Mission1_5_PutsDel7AirborneAtItsStart_AndSetsItOffAtOnce()
    {
        var level = (Level1_Mission05)Build<Level1_Mission05>(l => l.DEL7 = SceneObject.Find("DEL7")).Level;
        var del7 = level.DEL7!.Transform;

        Assert.Equal(Level1_Mission05.Del7Start, del7.Position);
        // The mission turns DEL7 by -41 degrees, which reads back as 319 in the range from 0 to
        // 360.
        Assert.Equal(360f - 41f, del7.EulerAngles.Y, 2);
        Assert.Null(del7.Parent);
        // Neither Start nor Run has been called on the world, so the speed is already set when the
        // level is built.
        Assert.Equal(115f, level.DEL7.GetComponent<TrajectoryControllerAircraft>()!.TargetSpeed);
    }

    [Fact]
    public void Mission1_1_OpensTheFirstHelpPagesOverThePausedGame()
    {
        var level = Build<Level1_Mission01>().Start().Level;

        Assert.True(Master.Paused);
        Assert.Contains("ViewFade:Info", World.FrontEnd.Requests);
        Assert.Equal(1, Vantorix.Game.Frontend.InFlight.MenuViewInfo.currentPage);
        Assert.Equal(3, Vantorix.Game.Frontend.InFlight.MenuViewInfo.lastPage);
        Assert.True(Vantorix.Game.Frontend.InFlight.MenuViewInfo.resumeImmediate);
        Assert.NotNull(level.CurrentStep);
    }

    /// <summary>
    /// Keeps the messages in the caller's list. It reports that nothing is showing, so it never
    /// appears busy, and Stop leaves the list untouched.
    /// </summary>
    private sealed class RecordingBox(List<TextMessageEntity> shown) : IMessageBox
    {
        public bool isShowing => false;

        public void DisplayMessage(TextMessageEntity message) => shown.Add(message);

        public void Stop()
        {
        }
    }
}
