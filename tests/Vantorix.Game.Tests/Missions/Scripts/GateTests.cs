/*
 * Flies a helicopter through trigger boxes and checks when a gate completes its step. Each test
 * places the helicopter far off, builds gates, gives the level its steps and then sweeps the
 * aircraft through in small moves, so that the physics sees it enter. The result is read from the
 * step's Accomplished flag and the level's current step.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Steps;
using Vantorix.Game.Missions.Scripts;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Missions.Scripts;

public sealed class GateTests : MissionHarness
{
    private static SceneObject MakeGate(string name, Vector3 position)
    {
        var gate = new SceneObject(name);
        gate.Transform.Position = position;
        var box = gate.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // The opening is 20 m wide and high but 2 m deep along z, so the sweep must move in steps
        // small enough not to jump over it.
        box.Size = new Vector3(20f, 20f, 2f);
        gate.AddComponent<Gate>();
        return gate;
    }

    /// <summary>Flies the helicopter from 30 m before the gate to 30 m past it along z.</summary>
    private void FlyThrough(Vantorix.Game.Aircraft.Aircraft heli, SceneObject gate)
    {
        var at = gate.Transform.Position;
        heli.Transform.Position = at + new Vector3(0f, -2f, -30f);
        // Let the jump to the start settle before the sweep, so the move from the last place is
        // not taken as part of the flight.
        Host.RunFrames(3);
        for (var k = 0; k <= 30; k++)
        {
            // Moves 2 m per frame: k = 0 is at -30 m, k = 15 in the gate's plane and k = 30 at +30
            // m. The aircraft flies 2 m below the centre, well inside the 10 m half height.
            heli.Transform.Position = at + new Vector3(0f, -2f, -30f + k * 2f);
            Host.RunFrames(1);
        }
    }

    [Fact]
    public void GatesPassInOrder_AGateAheadOfItsTurnPassesNothing()
    {
        var heli = SpawnHelicopter(new Vector3(0f, 100f, -500f));
        var first = MakeGate("Gate1", new Vector3(0f, 100f, 0f));
        var second = MakeGate("Gate2", new Vector3(200f, 100f, 0f));
        Level.Steps = [new LevelStep_Gate { TargetGO = first }, new LevelStep_Gate { TargetGO = second }];
        Level.SetStep(0);

        // The second gate is flown first, while step 0 is current; neither the index nor that
        // gate's own step may change.
        FlyThrough(heli, second);
        Assert.Equal(0, Level.CurrentStepIndex);
        Assert.False(Level.Steps[1].Accomplished);

        FlyThrough(heli, first);
        Assert.True(Level.Steps[0].Accomplished);
        Assert.Equal(1, Level.CurrentStepIndex);

        FlyThrough(heli, second);
        Assert.True(Level.Steps[1].Accomplished);
        // No step follows the second, so the level is left without a current step.
        Assert.Null(Level.CurrentStep);
    }

    public enum Case
    {
        Plain,
        OnlyHullEnters,
        Paused,
        NotPlaying,
        OtherStepKind,
    }

    [Theory]
    [InlineData(Case.Plain, true)]
    [InlineData(Case.OnlyHullEnters, false)]
    [InlineData(Case.Paused, false)]
    [InlineData(Case.NotPlaying, false)]
    [InlineData(Case.OtherStepKind, false)]
    public void AGatePassesOnlyTheFuselageWhilePlayingDuringItsGateStep(Case @case, bool passes)
    {
        var heli = SpawnHelicopter(new Vector3(0f, 100f, -500f));
        var gate = MakeGate("Gate1", new Vector3(0f, 100f, 0f));
        LevelStep step = @case == Case.OtherStepKind ? new LevelStep_Wait() : new LevelStep_Gate();
        step.TargetGO = gate;
        // The extra wait step gives the level something to move on to when the gate passes.
        Level.Steps = [step, new LevelStep_Wait()];
        Level.CurrentStepIndex = 0;
        Level.CurrentStep = step;
        switch (@case)
        {
            case Case.OnlyHullEnters:
                // Turns off the fuselage collider alone; the flight stays the same, so a pass
                // would have to come from another part of the aircraft.
                heli.SceneObject.FindDescendant("FuseCollider")!.GetComponent<Collider>()!.Enabled = false;
                break;
            case Case.Paused:
                Master.Paused = true;
                break;
            case Case.NotPlaying:
                Master.GameState = eGameState.WIN;
                break;
        }

        FlyThrough(heli, gate);

        Assert.Equal(passes, step.Accomplished);
    }
}
