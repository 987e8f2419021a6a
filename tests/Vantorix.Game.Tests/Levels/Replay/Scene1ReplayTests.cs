/*
 * Runs the real scene1 content from free flight to playback instead of a hand-built level. The
 * cameras are first checked as loaded, then three seconds are recorded, and the replay is opened
 * and stepped through its cameras while it plays.
 */
using Vantorix.Content;
using Vantorix.Content.Templates.Replay;
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Replay;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Levels.Replay;

/// <summary>Flies a free flight of scene1 headless and plays it back through the scene's replay cameras.</summary>
public sealed class Scene1ReplayTests : SceneTest
{
    public Scene1ReplayTests()
        : base(Time.FixedStep) => ContentModules.RegisterAll(typeof(ContentAssembly).Assembly);

    [Fact]
    public void Scene1_HasItsReplayCamerasDisabled_AndPlaysBackThroughThem()
    {
        Master.SelectedPlayBox = PlayBox.PlayBoxes.Find(p => p.ID == "0126");
        Host.LoadScene("scene1");
        var level = Assert.IsAssignableFrom<Level_Replay>(Level.ActiveLevel);
        var cameras = SceneObject.FindObjectsOfType<ReplayCamera>(true);
        Assert.All(cameras, c => Assert.False(c.Enabled));
        Assert.Contains(cameras, c => c.ReplayCameraName == ReplayCameraSet.GunName);
        Assert.Contains(cameras, c => c.ReplayCameraName == ReplayCameraSet.CinemaName);
        Assert.All(SceneObject.Find("GUICameraGuide")!.GetComponentsInChildren<UILabel>(true), l => Assert.False(l.Enabled));
        Assert.NotNull(level.CameraGroup!.GetComponent<CameraGroupReplayController>());

        Host.RunSeconds(3f);
        // Guards the rest of the test: the playback needs a recording long enough to run while the
        // cameras are switched.
        Assert.True(level.ReplayFrameCount > 60);
        Master.GameState = eGameState.WIN;
        Master.Replay = true;
        level.InitReplay(0);
        level.StartReplay();

        var cinema = Assert.IsType<ReplayCameraDynamic>(level.ActiveReplayCamera);
        Assert.Equal(ReplayCameraSet.CinemaName, cinema.ReplayCameraName);
        // The cinema camera belongs to the aircraft, yet the main camera hangs on its
        // CameraHolder, so the two parents are checked separately.
        Assert.True(cinema.Transform.IsChildOf(level.ActiveAircraft!.Transform));
        Assert.Same(cinema.CameraHolder, level.MainCamera!.Transform.Parent);
        Assert.Equal("CINEMA", level.ReplayCameraTitle);

        level.SetReplayCamera(ReplayCameraSet.GunName);
        Assert.IsType<ReplayCameraSide>(level.ActiveReplayCamera);
        Host.RunSeconds(1f);
        // One press for each camera found plus one for the follow camera covers a full round even
        // if none is skipped. Playing 0.2 s after each press lets the chosen camera update.
        for (var i = 0; i < cameras.Length + 1; i++)
        {
            level.NextReplayCamera();
            Host.RunSeconds(0.2f);
        }
        Assert.True(level.ReplayIndex > 0);
    }
}
