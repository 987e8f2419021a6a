/*
 * Checks when the level records replay frames, what they hold and how the recording is bounded.
 * Each test starts a fresh world that is already playing, advances it by physics steps and
 * compares frame counts or frame contents before and after. A frame is due every second step while
 * the level clock runs, and the recording holds at most 2700, giving up the oldest first.
 */
using Vantorix.Engine.Core;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Levels.Replay;

public sealed class RecordingTests : IDisposable
{
    private readonly ReplayWorld _world = ReplayWorld.Start();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void WhilePlaying_AFrameIsTakenEverySecondPhysicsStep_HoldingEveryRegisteredObject()
    {
        _world.Run(10);
        // Counts are compared as a difference, because the first steps have already added frames:
        // 100 further steps must add 50.
        var before = _world.Level.ReplayFrameCount;

        _world.Run(100);

        Assert.Equal(before + 50, _world.Level.ReplayFrameCount);
        var frame = _world.Level.GetReplayFrame(_world.Level.ReplayFrameCount - 1);
        Assert.Equal(_world.Level.ReplayObjectList.Count, frame.ObjectFrames.Count);
        Assert.IsType<ObjectFrameAircraft>(frame.ObjectFrames[_world.Aircraft.SceneObject]);
        Assert.IsType<ObjectFrameCameraGroup>(frame.ObjectFrames[_world.CameraGroup]);
    }

    [Fact]
    public void ConsecutiveFrames_AreMoreThanTheFrameSpanOfLevelTimeApart()
    {
        var times = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            var count = _world.Level.ReplayFrameCount;
            // Advancing a single step at a time lets RecorderTime be read right after the step
            // that added a frame.
            _world.Run(1);
            if (_world.Level.ReplayFrameCount > count)
                times.Add(_world.Level.RecorderTime);
        }

        // Forty steps give about 20 frames; 19 allows for the first one falling a step later.
        Assert.True(times.Count >= 19);
        for (var i = 1; i < times.Count; i++)
        {
            Assert.True(times[i] - times[i - 1] > _world.Level.FrameSpan);
            // Two steps of 0.02 s make 0.04 s between frames. The gap has to exceed FrameSpan, so
            // raising that to 0.04 or more would halve the rate or worse.
            Assert.Equal(0.04f, times[i] - times[i - 1], 0.0001f);
        }
    }

    [Fact]
    public void OnceTheLastStepIsDone_TheClockStands_AndNoFramesAreAdded()
    {
        _world.Run(20);
        _world.Step.CompleteNow = true;
        _world.Run(2);
        var count = _world.Level.ReplayFrameCount;

        _world.Run(80);

        // The game still counts as PLAYING, so the recording ended because the level clock stopped
        // and not because the game state changed.
        Assert.Equal(eGameState.PLAYING, Master.GameState);
        Assert.Equal(count, _world.Level.ReplayFrameCount);
    }

    /// <summary>
    /// At 0.02 s a step, 80 steps are 1.6 s and add 40 frames, so the explosion is recorded at the
    /// normal rate.
    /// </summary>
    [Fact]
    public void AfterACrash_TheTwoSecondsBeforeTheFailureAreRecorded()
    {
        _world.Run(20);
        _world.Aircraft.Stato = eAereoState.ESPLOSO;
        _world.Run(2);
        var count = _world.Level.ReplayFrameCount;

        _world.Run(80);

        Assert.Equal(count + 40, _world.Level.ReplayFrameCount);
    }

    [Fact]
    public void TheRecording_KeepsTheNewest2700Frames_DroppingTheOldest()
    {
        // Fills the recording to its limit, so that the next frame has to push one out.
        _world.RecordUntil(2700);
        var second = _world.Level.GetReplayFrame(1);

        // The next frame is two steps away.
        _world.Run(2);

        Assert.Equal(2700, _world.Level.ReplayFrameCount);
        // The former second frame is now index 0 and is the same object, so indexes shift as old
        // frames leave. An index kept across a step may then mean another frame.
        Assert.Same(second, _world.Level.GetReplayFrame(0));

        _world.EndFlight();
        _world.OpenReplay(play: false);
        Assert.Equal(0, _world.Level.ReplayIndex);
        Assert.Equal(_world.RecordedAircraftPosition(0), _world.Aircraft.Transform.Position);
    }

    [Fact]
    public void ARegisteredObjectThatIsDestroyed_IsDroppedFromTheList_AndRecordingGoesOn()
    {
        var counter = WordCounter.Create();
        // Four steps let the counter be registered and recorded before it is destroyed.
        _world.Run(4);
        Assert.Contains(counter.SceneObject, _world.Level.ReplayObjectList);

        SceneObject.Destroy(counter.SceneObject);
        _world.Run(10);

        Assert.DoesNotContain(_world.Level.ReplayObjectList, o => !o.IsAlive);
        var last = _world.Level.GetReplayFrame(_world.Level.ReplayFrameCount - 1);
        // Equal counts show that the newest frame holds no entry for the destroyed object and
        // misses none of those that remain.
        Assert.Equal(_world.Level.ReplayObjectList.Count, last.ObjectFrames.Count);
    }
}
