/*
 * Drives single level steps by hand in a headless level with a helicopter, a rope and named target
 * objects, and checks when a step completes and what it does to its surroundings. The constructor
 * builds the world, Current puts the step under test first in the level, and Updates calls the
 * step without stepping the world, so that timers can be checked call by call. Where something
 * else has to act too, such as a rope being raised or a target being destroyed, the test runs the
 * world itself. The helicopter's component is disabled, so its position, altitude and velocity
 * stay as a test sets them.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Combat;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Replay;
using Vantorix.Game.Levels.Steps;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Levels.Kinds;

public sealed class ObjectiveStepTests : IDisposable
{
    private readonly LevelWorld _world;

    /// <summary>
    /// xUnit makes a new instance for each test, so no rope, step or helicopter state carries over
    /// from one to the next. The ScriptedStep only gives the level something to start with; the
    /// tests replace it.
    /// </summary>
    public ObjectiveStepTests()
    {
        _world = KindsWorld.Create<Level_Replay>(l => l.Steps.Add(new ScriptedStep()));
        _world.Start();
        var heli = Heli;
        // Detached and put at the origin, so a target's coordinates are also its offset from the
        // helicopter: one at (90, 0, 0) is 90 m away.
        heli.Transform.SetParent(null);
        heli.Transform.Position = Vector3.Zero;
        heli.Stato = eAereoState.INVOLO;
    }

    public void Dispose() => _world.Dispose();

    private Aircraft_MH60 Heli => KindsWorld.Helicopter(_world);

    private Rope Rope => Heli.Rope!;

    /// <summary>Makes <paramref name="step"/> current, followed by a free flight.</summary>
    private T Current<T>(T step) where T : LevelStep
    {
        var level = _world.Level;
        // The old steps must go first, so that index 0 is the step under test. The free flight
        // behind it gives the level a step to move on to, which tests read back through
        // CurrentStep.
        level.Steps.Clear();
        level.Steps.Add(step);
        level.Steps.Add(new LevelStep_FreeFlight());
        level.SetStep(0);
        return step;
    }

    /// <summary>
    /// One call counts for 0.02 s on a step's timer, so 50 calls make 1 s. Tests with a deadline
    /// look on both sides of it, for example after 50 and after 52 calls.
    /// </summary>
    private static void Updates(LevelStep step, int count)
    {
        for (var i = 0; i < count; i++)
            step.Update();
    }

    /// <summary>
    /// The rows show a gap between lowering and raising: at 90 m the rope goes down, at 130 m a
    /// lowered rope is raised, and at 110 m it stays as it was. With a single limit, a helicopter
    /// hovering around it would send the rope up and down in turn.
    /// </summary>
    [Theory]
    // kind, distance to the target (m), rope down before -> "down", "up" or "raising"
    [InlineData("RopeTake", 90f, false, "down")]
    [InlineData("RopeTake", 110f, false, "up")]
    [InlineData("RopeTake", 110f, true, "down")]
    [InlineData("RopeTake", 130f, true, "raising")]
    [InlineData("RopeTake", 130f, false, "up")]
    [InlineData("RopeRescueSeals", 90f, false, "down")]
    [InlineData("RopeRescueSeals", 110f, true, "down")]
    [InlineData("RopeRescueSeals", 130f, true, "raising")]
    public void TheRopeSteps_LowerTheRopeNearTheTarget_AndRaiseItAway(string kind, float distance, bool downBefore, string expected)
    {
        if (downBefore)
        {
            // Lowered through the rope itself before the step exists, so the step meets a rope
            // that it did not lower.
            Rope.Extend();
            _world.Run(0.5f);
        }
        KindsWorld.Place("TGT", new Vector3(distance, 0f, 0f));
        LevelStep step = kind == "RopeTake" ? new LevelStep_RopeTake { TargetName = "TGT" } : new LevelStep_RopeRescueSeals(2) { TargetName = "TGT" };
        Current(step);

        Updates(step, 3);

        // Raising is read first, so a rope on its way up counts as raising whatever Extended says
        // at that moment.
        var state = Rope.Raising ? "raising" : Rope.Extended ? "down" : "up";
        Assert.Equal(expected, state);
        Assert.False(step.Accomplished);
    }

    [Fact]
    public void ARaiseUnderWay_IsLeftToFinish()
    {
        KindsWorld.Place("TGT", new Vector3(130f, 0f, 0f));
        Rope.Extend();
        _world.Run(0.5f);
        var step = Current(new LevelStep_RopeTake { TargetName = "TGT" });

        // The world steps along with the updates, so the raise proceeds while the step keeps
        // seeing a target 130 m away. A step that began the raise anew at each update could keep
        // the rope from ever coming in.
        for (var i = 0; i < 40; i++)
        {
            step.Update();
            _world.Host.Step();
        }

        Assert.False(Rope.Extended);
    }

    [Fact]
    public void APickUp_CompletesASecondAfterTheLoadIsHooked_WithoutMovingTheRopeAgain()
    {
        // At 500 m a lowered rope would be raised for distance alone, as at 130 m in the rows
        // above. Setting Taked has to prevent that while the final second runs.
        KindsWorld.Place("TGT", new Vector3(500f, 0f, 0f));
        var step = Current(new LevelStep_RopeTake { TargetName = "TGT" });
        Rope.Extend();
        step.Taked = true;

        // 50 calls are 1.00 s and do not yet complete the step; two more bring it to 1.04 s.
        Updates(step, 50);
        Assert.False(step.Accomplished);
        Assert.False(Rope.Raising);
        Updates(step, 2);

        Assert.True(step.Accomplished);
        Assert.IsType<LevelStep_FreeFlight>(_world.Level.CurrentStep);
    }

    [Fact]
    public void TheLoadsHook_ReportsToThePickUpStep()
    {
        // Nothing here links the load to the step, so Roped has to reach it through the level.
        // That works only because the step is the current one.
        var step = Current(new LevelStep_RopeTake { TargetName = "TGT" });
        var load = KindsWorld.Place("LOAD", Vector3.Zero).AddComponent<RopeTarget>();

        load.Roped();

        Assert.True(step.Taked);
    }

    /// <summary>
    /// Meets the flight conditions of a release: the target is 3 m from the hook point, well inside
    /// the 10 m circle, at 50 m altitude and 2 m/s. What is still missing is a load on that point,
    /// the last but one of the rope, which each test adds or leaves out.
    /// </summary>
    private (LevelStep_RopeRelease Step, SceneObject Target) Release()
    {
        var hook = Rope.RopePoints[^2];
        var target = KindsWorld.Place("REL", hook.Position + new Vector3(3f, 0f, 0f));
        var step = Current(new LevelStep_RopeRelease { TargetName = "REL", Distance = 10f });
        Heli.Altitude = 50f;
        Heli.Velocity = new Vector3(2f, 0f, 0f);
        return (step, target);
    }

    [Fact]
    public void ARopeRelease_WaitsWhileNoLoadHangsOnTheHookPoint()
    {
        var (step, _) = Release();

        Updates(step, 100);

        Assert.False(step.Accomplished);
    }

    [Fact]
    public void ARopeRelease_LetsTheLoadGoFreeAndFalling()
    {
        var (step, _) = Release();
        var load = new SceneObject("LOAD");
        var body = load.AddComponent<Rigidbody>();
        load.AddComponent<BoxCollider>();
        var hook = load.AddComponent<RopeTarget>();
        // The state of a load being carried: not moved by physics, not colliding, asleep. The step
        // has to undo all three, or the load would hang in the air after it is let go.
        body.IsKinematic = true;
        body.DetectCollisions = false;
        body.Sleep();
        load.Transform.SetParent(Rope.RopePoints[^2], false);

        step.Update();

        Assert.True(step.Accomplished);
        Assert.Null(load.Transform.Parent);
        Assert.False(body.IsKinematic);
        Assert.True(body.DetectCollisions);
        Assert.False(body.IsSleeping);
        Assert.False(hook.Enabled);
    }

    /// <summary>
    /// The first row meets all conditions and each other row breaks one of them. In the last row
    /// the target lies exactly on the 20 m limit, which counts as outside.
    /// </summary>
    [Theory]
    // altitude (m), speed (m/s), distance (m) -> a soldier leaves
    [InlineData(50f, 2f, 10f, true)]
    [InlineData(100f, 2f, 10f, false)]
    [InlineData(50f, 6f, 10f, false)]
    [InlineData(50f, 2f, 20f, false)]
    public void AReleaseStep_LandsSoldiersOnlyFromALowSlowHoverInsideTheCircle(float altitude, float speed, float distance, bool releases)
    {
        KindsWorld.Place("LND1", new Vector3(distance, 0f, 0f));
        var step = Current(new LevelStep_ReleaseSeals { TargetName = "LND1", Distance = 20f });
        Heli.Altitude = altitude;
        Heli.Velocity = new Vector3(0f, 0f, speed);

        // In the releasing row the first update lets a soldier go and starts one second; the other
        // 19 take 0.02 s each off it, leaving 1 - 0.38 = 0.62 s. In the other rows the timer reads
        // -1.
        Updates(step, 20);

        Assert.Equal(releases ? 1 : 0, Heli.Seals.Count);
        // The second soldier's second runs only while the hover holds.
        Assert.Equal(releases ? 1f - 19 * 0.02f : -1f, step.timeLeft, 4);
    }

    [Fact]
    public void AReleaseStep_SendsThreeSoldiersASecondApart_AndEndsASecondAfterTheThird()
    {
        KindsWorld.Place("LND1", new Vector3(5f, 0f, 0f));
        var step = Current(new LevelStep_ReleaseSeals { TargetName = "LND1", Distance = 20f });
        Heli.Altitude = 30f;

        step.Update();
        Assert.Single(Heli.Seals);
        // 52 updates are 1.04 s, just past the one-second wait and far short of a second one, so
        // exactly one more soldier leaves.
        Updates(step, 52);
        Assert.Equal(2, Heli.Seals.Count);
        Updates(step, 52);
        Assert.Equal(3, Heli.Seals.Count);
        // Leaving the circle no longer matters.
        Heli.Transform.Position = new Vector3(5000f, 0f, 0f);
        Updates(step, 50);
        Assert.False(step.Accomplished);
        Updates(step, 2);

        Assert.True(step.Accomplished);
        Assert.Empty(Heli.Seals);
    }

    [Fact]
    public void ARescueStepWithNobodyToRescue_CompletesAboutASecondAfterItStarts()
    {
        var step = Current(new LevelStep_RescueSeals(0));

        // With no soldiers to wait for, only the timer is left: 45 updates are 0.9 s, 55 are 1.1
        // s.
        Updates(step, 45);
        Assert.False(step.Accomplished);
        Updates(step, 10);

        Assert.True(step.Accomplished);
    }

    [Fact]
    public void ARopeRescue_RaisesTheRopeASecondAfterTheLastSoldier()
    {
        // At 50 m the target stays well within lowering range, so the raise at the end can come
        // only from the rescue being complete, not from distance.
        KindsWorld.Place("TGT", new Vector3(50f, 0f, 0f));
        var step = Current(new LevelStep_RopeRescueSeals(2) { TargetName = "TGT" });
        step.Update();
        Assert.True(Rope.Extended);

        step.Rescued = 2;
        Updates(step, 52);

        Assert.True(step.Accomplished);
        Assert.True(Rope.Raising);
    }

    private static DestroyableElement Target(string name) => KindsWorld.Place(name, Vector3.Zero).AddComponent<DestroyableElement>();

    [Fact]
    public void TheCurrentDestroyStep_MovesTheLevelOnWhenItsTargetIsDestroyed()
    {
        var target = Target("T1");
        var step = Current(new LevelStep_Destroy { TargetName = "T1" });
        step.Update();
        Assert.False(step.Accomplished);

        target.DestroyTarget(0f);
        // The step is not updated by hand here: the destruction and the level's reaction to it
        // both happen while the world runs.
        _world.Run(0.05f);

        Assert.True(step.Accomplished);
        Assert.IsType<LevelStep_FreeFlight>(_world.Level.CurrentStep);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADestroyStepLeftBehind_CompletesQuietly_AndMovesTheRadarOnlyOffItsOwnTarget(bool radarOnIt)
    {
        var level = _world.Level;
        var target = Target("T1");
        var destroy = new LevelStep_Destroy { TargetName = "T1" };
        var next = new ScriptedStep { TargetName = "NEXT" };
        level.Steps.Clear();
        level.Steps.AddRange([destroy, next, new LevelStep_FreeFlight()]);
        // Making the destroy step current once and then leaving it is what matters: it has
        // started, so it still notices its target's end. A step that was never current does not,
        // as the next test shows.
        level.SetStep(0);
        level.SetStep(1);
        // The radar's tags are matched by Name with a step's TargetName, not by the name of the
        // object they sit on.
        var own = KindsWorld.Place("T1TAG", Vector3.Zero).AddComponent<TargetTag>();
        own.Name = "T1";
        var nextTag = KindsWorld.Place("NEXTTAG", Vector3.Zero).AddComponent<TargetTag>();
        nextTag.Name = "NEXT";
        var other = KindsWorld.Place("OTHERTAG", Vector3.Zero).AddComponent<TargetTag>();
        other.Name = "OTHER";
        level.TargetTags.AddRange([own, nextTag, other]);
        // If the radar points at the destroyed target it must pass to the current step's tag; if
        // it points elsewhere, that choice is kept.
        level.RadarCurrentWaypoint = radarOnIt ? own : other;

        target.DestroyTarget(0f);
        _world.Run(0.05f);

        Assert.True(destroy.Accomplished);
        Assert.Same(next, level.CurrentStep);
        Assert.Same(radarOnIt ? nextTag : other, level.RadarCurrentWaypoint);
    }

    [Fact]
    public void ADestroyStepNeverCurrent_WaitsUntilItIsMadeCurrent_ThenCompletesAtOnce()
    {
        var level = _world.Level;
        var target = Target("T1");
        var first = new ScriptedStep();
        var destroy = new LevelStep_Destroy { TargetName = "T1" };
        level.Steps.Clear();
        level.Steps.AddRange([first, destroy, new LevelStep_FreeFlight()]);
        level.SetStep(0);
        // The target goes while the first step is still current, so the destroy step has to
        // discover the loss later, when its turn comes.
        target.DestroyTarget(0f);
        _world.Run(0.1f);
        Assert.False(destroy.Accomplished);

        first.CompleteNow = true;
        _world.Run(0.1f);

        Assert.True(destroy.Accomplished);
        Assert.IsType<LevelStep_FreeFlight>(level.CurrentStep);
    }

    [Fact]
    public void ADestroyGroupStepWhoseGroupIsGone_CompletesAtItsFirstUpdate()
    {
        var group = KindsWorld.Place("GROUP", Vector3.Zero);
        SceneObject.Destroy(group);
        // One step of the world lets the destruction take effect before the destroy step looks for
        // its group.
        _world.Host.Step();
        var step = Current(new LevelStep_DestroyGroup { TargetName = "GROUP" });

        step.Update();

        Assert.True(step.Accomplished);
    }

    [Fact]
    public void ADestroyGroupStep_WaitsWhileItsGroupIsThere()
    {
        KindsWorld.Place("GROUP", Vector3.Zero);
        var step = Current(new LevelStep_DestroyGroup { TargetName = "GROUP" });

        Updates(step, 10);

        Assert.False(step.Accomplished);
    }

    /// <summary>
    /// The smallest tanker the refuelling step accepts. Its speed of 120 is a value the test can
    /// recognise when the helicopter takes it over.
    /// </summary>
    private sealed class TestTanker : Component, ITanker
    {
        public float Speed => 120f;
    }

    [Fact]
    public void ARefuellingStep_ShowsItsTankerOnce_RefuelsTwelveSeconds_AndLetsGoBeforeMovingOn()
    {
        var meeting = KindsWorld.Place("TANKER", new Vector3(0f, 0f, 2000f));
        var tanker = meeting.AddComponent<TestTanker>();
        tanker.Enabled = false;
        var step = Current(new LevelStep_Refuel { TargetName = "TANKER", Distance = 1000f });

        // The tanker is 2000 m away, outside the 1000 m circle, so nothing appears. At z = 1500 it
        // is 500 m away and shows; leaving and coming back must not show it or its message again.
        step.Update();
        Assert.False(step.instantiated);
        Heli.Transform.Position = new Vector3(0f, 0f, 1500f);
        step.Update();
        Heli.Transform.Position = Vector3.Zero;
        step.Update();
        Heli.Transform.Position = new Vector3(0f, 0f, 1500f);
        step.Update();

        Assert.Equal(["msg_refuel"], _world.Messages.Shown);
        Assert.True(tanker.Enabled);
        Assert.True(Heli.RefuelEnabled);

        step.StartRefueling();
        Assert.Equal(eAereoState.REFUELING, Heli.Stato);
        Assert.Equal(120f, Heli.Velocita);
        // 595 updates are 11.9 s and 605 are 12.1 s, on either side of the twelve seconds.
        Updates(step, 595);
        Assert.False(step.Accomplished);
        Updates(step, 10);

        Assert.True(step.Accomplished);
        Assert.Equal(eAereoState.INVOLO, Heli.Stato);
        Assert.IsType<LevelStep_FreeFlight>(_world.Level.CurrentStep);
    }
}
