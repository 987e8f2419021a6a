/*
 * Tests soldiers who run to a landed helicopter to be rescued. A run needs a rescue step as the
 * current one, a landed aircraft within reach and a home point; reaching the aircraft hides the
 * soldier and counts him on the step. Further tests cover the leash that sends him home, his death
 * and the delayed level failure, and the replay of recorded frames. Most set up the helicopter,
 * the step and the soldier in that order, then run the physics to the moment of interest.
 */
using System.Numerics;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Levels.Steps;
using Vantorix.Game.Missions.Soldiers;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Missions.Soldiers;

public sealed class GroundRescueTests : SoldierHarness
{
    [Fact]
    public void ASoldierRunsToTheLandedHelicopterAndBoardsIt_WithoutBumpingIt()
    {
        var heli = LandedHelicopter();
        var step = Current(new LevelStep_RescueSeals(1));
        var soldier = Soldier(new Vector3(60f, 0f, 20f));

        Host.RunUntil(() => soldier.IsRescued, 1000);

        Assert.True(soldier.IsRescued);
        Assert.Equal(1, step.Rescued);
        Assert.False(soldier.Visible);
        Assert.All(soldier.GetComponentsInChildren<Vantorix.Engine.Rendering.Renderer>(true), r => Assert.False(r.Enabled));
        // Hidden is not enough: colliders left on would let an invisible soldier push the
        // aircraft, which must still be landed and without a recorded collision.
        Assert.All(soldier.GetComponents<Vantorix.Engine.Physics.Collider>(), c => Assert.False(c.Enabled));
        Assert.Equal(eAereoState.ATERRA, heli.Stato);
        Assert.Equal("", heli.CollisionName);
    }

    [Theory]
    [InlineData(150f, eAereoState.ATERRA, true, true)]
    [InlineData(250f, eAereoState.ATERRA, true, false)]
    [InlineData(50f, eAereoState.INVOLO, true, false)]
    [InlineData(150f, eAereoState.ATERRA, false, false)]
    public void WhoRuns_ByDistanceHelicopterStateAndHomePoint(float distance, eAereoState state, bool hasCenter, bool runs)
    {
        // Each row after the first breaks one condition: 250 m is too far, a flying helicopter is
        // not boarded even from 50 m, and without a home point he stays put at 150 m.
        var heli = LandedHelicopter();
        heli.Stato = state;
        Current(new LevelStep_RescueSeals(1));
        var soldier = Soldier(new Vector3(distance, 0f, 0f), noCenter: !hasCenter);
        Host.RunSeconds(1f);

        Assert.Equal(runs ? SealRescue.ClipRun : SealRescue.ClipStand, soldier.currentAnimation);
        // Positive means towards the helicopter, as he starts on the +x side; a second of running
        // covers about 5 m.
        var moved = distance - soldier.Transform.Position.X;
        if (runs)
            Assert.InRange(moved, 4.5f, 5.5f);
        else
            Assert.Equal(0f, moved, 3);
    }

    [Fact]
    public void TheSoldierStopsWhenTheHelicopterLiftsOff()
    {
        var heli = LandedHelicopter();
        Current(new LevelStep_RescueSeals(1));
        var soldier = Soldier(new Vector3(100f, 0f, 0f));
        Host.RunSeconds(1f);
        Assert.Equal(SealRescue.ClipRun, soldier.currentAnimation);

        heli.Stato = eAereoState.INVOLO;
        // One frame lets him notice the lift-off; the position taken after it must then hold
        // exactly for a second.
        Host.RunFrames(1);
        var at = soldier.Transform.Position;
        Host.RunSeconds(1f);

        Assert.Equal(SealRescue.ClipStand, soldier.currentAnimation);
        Assert.Equal(at, soldier.Transform.Position);
        // Single also fails if the run clip is still enabled beside the standing one.
        Assert.Equal(SealRescue.ClipStand, soldier.SoldierAnimation!.States.Single(s => s.Enabled).Name);
    }

    [Fact]
    public void WithoutARescueStep_TheSoldierStandsAndIsNotTakenAboard()
    {
        LandedHelicopter();
        Current(new LevelStep_Wait());
        // Only 3 m away, so distance cannot be what keeps him from boarding.
        var soldier = Soldier(new Vector3(3f, 0f, 0f));
        Host.RunSeconds(1f);
        Assert.False(soldier.IsRescued);
        Assert.Equal(SealRescue.ClipStand, soldier.currentAnimation);
    }

    [Fact]
    public void TheLeashTurnsHimHomeForTwoSeconds_ThenHeHeadsForTheHelicopterAgain()
    {
        var heli = LandedHelicopter();
        Current(new LevelStep_RescueSeals(1));
        var soldier = Soldier(new Vector3(150f, 0f, 0f), range: 20f);

        // Wait for the moment his target switches to his home point, which happens 20 m from where
        // he started.
        Host.RunUntil(() => soldier.targetTransform == soldier.Center, 400);
        Assert.InRange(150f - soldier.Transform.Position.X, 19.8f, 20.2f);
        var turned = soldier.Transform.Position.X;
        Host.RunSeconds(1.9f);
        Assert.Same(soldier.Center, soldier.targetTransform);
        // Running home moves him back towards +x: 1.9 s at about 5 m/s is some 9.5 m, well over
        // the 5 m asked for.
        Assert.True(soldier.Transform.Position.X > turned + 5f);
        // Together 2.1 s, past the two seconds for which the home point is kept as target.
        Host.RunSeconds(0.2f);
        Assert.Same(heli.Transform, soldier.targetTransform);
    }

    [Fact]
    public void RescuedOutsideARescueStep_HeIsHiddenButCountsNowhere_AndNeverTwice()
    {
        LandedHelicopter();
        var step = new LevelStep_RescueSeals(2);
        var soldier = Soldier(new Vector3(100f, 0f, 0f));
        // No step is current yet, so this call hides him without counting. The second call comes
        // with a rescue step in place and must still leave its count at 0, because he is already
        // rescued.
        soldier.Rescued();
        Assert.False(soldier.Visible);
        Current(step);
        soldier.Rescued();
        Assert.Equal(0, step.Rescued);
    }

    [Fact]
    public void ShotDead_TheLevelFailsFourSecondsLater()
    {
        LandedHelicopter();
        Current(new LevelStep_RescueSeals(1));
        var soldier = Soldier(new Vector3(150f, 0f, 0f));
        Host.RunFrames(2);
        soldier.Hit(100);
        Host.RunFrames(2);
        Assert.True(soldier.Died);
        Assert.Equal(SealRescue.ClipDying, soldier.currentAnimation);
        // Still playing after two frames and 3.8 s, failed after 0.3 s more, which brackets the
        // four seconds.
        Host.RunSeconds(3.8f);
        Assert.Equal(eGameState.PLAYING, Master.GameState);
        Host.RunSeconds(0.3f);
        Assert.Equal(eGameState.GAMEOVER, Master.GameState);
    }

    [Fact]
    public void ShotDeadAfterTheLevelEnded_NothingFails()
    {
        LandedHelicopter();
        var soldier = Soldier(new Vector3(150f, 0f, 0f));
        soldier.Hit(100);
        Host.RunFrames(2);
        // The level ends while the failure is pending; 4.5 s later the win must not have been
        // overwritten.
        Master.GameState = eGameState.WIN;
        Host.RunSeconds(4.5f);
        Assert.Equal(eGameState.WIN, Master.GameState);
    }

    [Fact]
    public void TheReplayShowsTheRecordedClipAndVisibility()
    {
        LandedHelicopter();
        Current(new LevelStep_RescueSeals(1));
        var soldier = Soldier(new Vector3(100f, 0f, 0f));
        Host.RunSeconds(0.5f);
        // Record one frame while he runs and one after the rescue, so the replay has two different
        // states to show.
        var running = (AnimatedFrame)soldier.RecordReplayFrame();
        soldier.Rescued();
        var gone = (AnimatedFrame)soldier.RecordReplayFrame();
        Assert.Equal(SealRescue.ClipRun, running.CurrentAnimation);
        Assert.True(running.Visible);
        Assert.False(gone.Visible);

        Master.Replay = true;
        // He is hidden at this point, so being visible again must come from the recorded frame and
        // not from his live state.
        soldier.InitReplay(running);
        Assert.True(soldier.Visible);
        Assert.Equal(running.Position, soldier.Transform.Position);
        Assert.True(soldier.SoldierAnimation!.IsPlaying(SealRescue.ClipRun));
        soldier.SetReplayFrame(gone);
        Assert.False(soldier.Visible);
        Assert.Contains(soldier.SceneObject, Recorded);
    }
}
