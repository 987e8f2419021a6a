/*
 * Checks that a recorded flight plays back in order, can be started part-way and stops cleanly at
 * its end. Tests follow one path: record a number of frames, end the flight, open the replay, then
 * advance physics steps and compare the aircraft with the recorded positions. ReplayIndex and
 * Time.TimeScale show where playback stands and whether it is running. The flight has to be ended
 * before the replay is opened.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Game.Levels.Replay;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Levels.Replay;

public sealed class PlaybackTests : IDisposable
{
    private readonly ReplayWorld _world = ReplayWorld.Start();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Allows a distance of 0.001, since the position may differ slightly from the recorded one
    /// after being applied.
    /// </summary>
    private void AssertAircraftAtFrame(int index) =>
        Assert.True(Vector3.Distance(_world.RecordedAircraftPosition(index), _world.Aircraft.Transform.Position) < 0.001f,
            $"the aircraft is not at frame {index}");

    /// <summary>
    /// The start frame is frames * jump / 5, rounded down: 7 * 3 / 5 = 4.2 gives 4, and 7 * 4 / 5 =
    /// 5.6 gives 5. Replay time is that frame over 30, so frame 540 starts at 18 seconds.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 0)]
    [InlineData(7, 1, 1)]
    [InlineData(7, 2, 2)]
    [InlineData(7, 3, 4)]
    [InlineData(7, 4, 5)]
    [InlineData(2700, 0, 0)]
    [InlineData(2700, 1, 540)]
    [InlineData(2700, 2, 1080)]
    [InlineData(2700, 3, 1620)]
    [InlineData(2700, 4, 2160)]
    public void AJump_StartsAtAFifthOfTheRecording_WithTimeStopped(int frames, int jump, int expectedFrame)
    {
        _world.RecordUntil(frames);
        _world.EndFlight();
        Master.Replay = true;

        _world.Level.InitReplay(jump);

        Assert.Equal(expectedFrame, _world.Level.ReplayIndex);
        Assert.Equal(expectedFrame / 30f, _world.Level.ReplayTime, 0.0001f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(_world.Aircraft.Enabled);
        AssertAircraftAtFrame(expectedFrame);
    }

    /// <summary>
    /// ReplayIndex points to the frame to be applied next, so after two steps it reads 1 while the
    /// aircraft stands at frame 0. The loop ends after six of the seven frames, before playback
    /// reaches its end and returns to zero.
    /// </summary>
    [Fact]
    public void Playback_AppliesOneFrameEverySecondStep_InRecordedOrder()
    {
        _world.RecordUntil(7);
        _world.EndFlight();
        _world.OpenReplay();

        for (var i = 0; i < 6; i++)
        {
            _world.Run(2);
            Assert.Equal(i + 1, _world.Level.ReplayIndex);
            AssertAircraftAtFrame(i);
        }
    }

    [Fact]
    public void AfterTheLastFrame_ThePlaybackShowsFrameZeroStopped_AndPlayRunsItAgain()
    {
        _world.RecordUntil(7);
        _world.EndFlight();
        _world.OpenReplay();

        // Seven frames at two steps each need about 14 steps; 40 is only an upper bound so that a
        // playback that does not stop fails the test.
        _world.Host.RunUntil(() => Time.TimeScale == 0f, 40);

        Assert.Equal(0, _world.Level.ReplayIndex);
        AssertAircraftAtFrame(0);
        _world.Run(10);
        Assert.Equal(0, _world.Level.ReplayIndex);

        _world.Level.PlayPauseReplay();
        Assert.Equal(1f, Time.TimeScale);
        _world.Run(2);
        Assert.Equal(1, _world.Level.ReplayIndex);

        _world.Level.PlayPauseReplay();
        Assert.Equal(0f, Time.TimeScale);
        // Playback is set running again first, so that the zero time scale afterwards is the work
        // of StopReplay.
        _world.Level.PlayPauseReplay();
        _world.Level.StopReplay();
        Assert.Equal(0f, Time.TimeScale);
    }

    /// <summary>
    /// Three frames exist when the words are queued, so both belong to the fourth, index 3, joined
    /// by a semicolon. Playback must split that text again and deliver each word once; keeping only
    /// the latest word would lose "fire".
    /// </summary>
    [Fact]
    public void TwoEventWordsQueuedBetweenTwoFrames_AreOneFrameText_AndBothReplay()
    {
        var counter = WordCounter.Create();
        _world.RecordUntil(3);
        counter.AddPendingReplayEvents("fire");
        counter.AddPendingReplayEvents("explosion");
        _world.RecordUntil(7);
        _world.EndFlight();

        Assert.Equal("fire;explosion", _world.Level.GetReplayFrame(3).ObjectFrames[counter.SceneObject].Events);

        _world.OpenReplay();
        _world.Host.RunUntil(() => Time.TimeScale == 0f, 40);

        Assert.Equal(1, counter.Fires);
        Assert.Equal(1, counter.Explosions);
    }

    [Fact]
    public void WithNoFrames_InitReplayOnlyStopsTheMessagesAndTime_AndTheControlsDoNothing()
    {
        // An important camera is present, so the empty camera list below comes from having no
        // frames and not from having no cameras.
        ReplayWorld.AddCamera<ReplayCameraLookAt>("spot", new Vector3(0f, 100f, 50f), c => c.Important = true);
        _world.EndFlight();
        Assert.Equal(0, _world.Level.ReplayFrameCount);
        // Ending the flight may already have stopped messages, so only the increase is checked.
        var stops = _world.Messages.Stops;

        _world.OpenReplay();
        _world.Level.PlayPauseReplay();
        _world.Level.NextReplayCamera();
        _world.Run(5);

        Assert.Equal(stops + 1, _world.Messages.Stops);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Empty(_world.Level.ReplayCameras);
        Assert.Equal(-2, _world.Level.ReplayCameraIndex);
        Assert.True(_world.Aircraft.Enabled);
        Assert.Equal(0, _world.Level.ReplayIndex);
    }
}
