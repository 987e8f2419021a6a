/*
 * Checks which replay camera carries the main camera and how the camera kinds aim, zoom and keep
 * clear of the ground. xUnit builds a new instance for each case, so each starts its own
 * ReplayWorld and disposes it afterwards. The usual path is to record a flight, place cameras and
 * walls at offsets from the aircraft's first recorded position, open the replay, and read the
 * result from the level and the main camera. Cameras meant for the level's selection are added
 * before the replay opens, while tests of a single camera kind enable the component themselves.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Levels.Replay;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Levels.Replay;

public sealed class ReplayCameraTests : IDisposable
{
    private readonly ReplayWorld _world = ReplayWorld.Start();

    public void Dispose() => _world.Dispose();

    private Level_Replay Level => _world.Level;

    private Camera MainCamera => _world.MainCamera.GetComponent<Camera>()!;

    /// <summary>Records <paramref name="frames"/> frames and ends the flight; returns the aircraft's first recorded position.</summary>
    private Vector3 Record(int frames = 7)
    {
        _world.RecordUntil(frames);
        _world.EndFlight();
        // Frame 0 is also where InitReplay(0) puts the playback, so an offset from this position
        // is the distance between camera and aircraft when the replay opens.
        return _world.RecordedAircraftPosition(0);
    }

    [Fact]
    public void TheCameraButton_WalksTheUsableCamerasInOrder_AndBackToTheFollowCamera()
    {
        var a = Record();
        // 40 m away behind a wall: near enough to be taken blind.
        ReplayWorld.AddCamera<ReplayCameraLookAt>("near", a + new Vector3(40f, 0f, 0f));
        // The box is centred halfway and is 2 m thick along X but 30 m across, so it cuts the line
        // of sight from the camera to the aircraft.
        ReplayWorld.AddWall(a + new Vector3(20f, 0f, 0f), new Vector3(2f, 30f, 30f));
        // 500 m away behind a wall: skipped.
        ReplayWorld.AddCamera<ReplayCameraLookAt>("hidden", a + new Vector3(0f, 0f, 500f));
        ReplayWorld.AddWall(a + new Vector3(0f, 0f, 250f), new Vector3(30f, 30f, 2f));
        ReplayWorld.AddCamera<ReplayCameraZoom>("visible", a + new Vector3(-500f, 0f, 0f));
        // Both cameras at 2500 m have a clear view, so only AlwaysInclude separates this one,
        // which is taken, from the next, which is skipped.
        ReplayWorld.AddCamera<ReplayCameraLookAt>("far-always", a + new Vector3(0f, 0f, -2500f), c => c.AlwaysInclude = true);
        ReplayWorld.AddCamera<ReplayCameraLookAt>("far", a + new Vector3(0f, 300f, -2500f));

        _world.OpenReplay(play: false);
        Assert.Equal(5, Level.ReplayCameras.Count);
        Assert.Equal(-1, Level.ReplayCameraIndex);

        var walk = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            Level.NextReplayCamera();
            walk.Add(Level.ReplayCameraIndex);
        }

        // The indices follow the order of adding: 0 near, 1 hidden, 2 visible, 3 far-always, 4
        // far. The walk passes over 1 and 4, gives -1 for the follow camera after the last usable
        // one, and then starts again at 0.
        Assert.Equal([0, 2, 3, -1, 0], walk);
    }

    [Fact]
    public void AChosenCamera_CarriesTheMainCamera_AndTheTitleShowsItsName()
    {
        var a = Record();
        var spot = ReplayWorld.AddCamera<ReplayCameraLookAt>("spot", a + new Vector3(50f, 0f, 0f), c => c.ReplayCameraName = "tower");
        var titles = new List<string>();
        // Subscribed before the replay opens, because opening it already raises the first title,
        // "FOLLOW". The camera's name "tower" then arrives in capitals.
        Level.ReplayCameraTitleChanged += titles.Add;
        _world.OpenReplay(play: false);

        Assert.Same(_world.CameraGroup.Transform, _world.MainCamera.Transform.Parent);
        Assert.False(InputManager.ReplayCameraActive());

        Level.NextReplayCamera();

        Assert.Same(spot, Level.ActiveReplayCamera);
        Assert.True(spot.Enabled);
        Assert.Same(spot.Transform, _world.MainCamera.Transform.Parent);
        Assert.Equal(Vector3.Zero, _world.MainCamera.Transform.LocalPosition);
        Assert.False(Level.AircraftCamera!.ActiveSelf);
        Assert.True(InputManager.ReplayCameraActive());
        Assert.Equal(["FOLLOW", "TOWER"], titles);

        Level.NextReplayCamera();

        Assert.False(spot.Enabled);
        Assert.Null(Level.ActiveReplayCamera);
        Assert.Same(_world.CameraGroup.Transform, _world.MainCamera.Transform.Parent);
        // With one camera in the scene, the second press goes past the end to the follow camera.
        // The lens must be back at 60 degrees and 0.5 m, whatever the spot camera had set.
        Assert.Equal(60f, MainCamera.FieldOfView);
        Assert.Equal(0.5f, MainCamera.NearClipPlane);
        Assert.Equal("FOLLOW", Level.ReplayCameraTitle);
    }

    [Fact]
    public void AnImportantCamera_IsChosenAtTheFirstPlaybackOnly()
    {
        var a = Record();
        ReplayWorld.AddCamera<ReplayCameraLookAt>("plain", a + new Vector3(50f, 0f, 0f));
        ReplayWorld.AddCamera<ReplayCameraLookAt>("important", a + new Vector3(-50f, 0f, 0f), c => c.Important = true);

        _world.OpenReplay(play: false);
        // Both cameras are 50 m away and "plain" comes first, so index 1 can only come from the
        // Important flag.
        Assert.Equal(1, Level.ReplayCameraIndex);

        // Returning to the follow camera makes the second opening telling: another automatic
        // choice would show as 1 instead of -1.
        Level.SetReplayCamera(-1);
        Master.Replay = false;
        _world.OpenReplay(play: false);

        Assert.Equal(-1, Level.ReplayCameraIndex);
    }

    [Fact]
    public void ACameraNameTheSceneLacks_KeepsTheCurrentCamera_AndAppliesItAgain()
    {
        var a = Record();
        var cinema = ReplayWorld.AddCamera<ReplayCameraLookAt>("cinema-spot", a + new Vector3(50f, 0f, 0f), c => c.ReplayCameraName = "cinema");
        _world.OpenReplay(play: false);
        Level.SetReplayCamera("cinema");
        Assert.Same(cinema, Level.ActiveReplayCamera);
        // Moves the main camera off its mount on purpose. Applying a camera sets the local
        // position to zero, so the zero below proves that the unknown name "gun" applied the
        // current camera again and did not merely leave it alone.
        _world.MainCamera.Transform.LocalPosition = new Vector3(3f, 0f, 0f);

        Level.SetReplayCamera("gun");

        Assert.Same(cinema, Level.ActiveReplayCamera);
        Assert.Equal(Vector3.Zero, _world.MainCamera.Transform.LocalPosition);
    }

    [Fact]
    public void ACameraGoneSinceTheLastPlayback_FallsBackToTheFollowCamera()
    {
        var a = Record();
        // Important makes the first opening select this camera, so the level holds index 0 when
        // the camera is destroyed. The second opening must not reuse that index.
        var only = ReplayWorld.AddCamera<ReplayCameraLookAt>("only", a + new Vector3(50f, 0f, 0f), c => c.Important = true);
        _world.OpenReplay(play: false);
        Assert.Equal(0, Level.ReplayCameraIndex);
        Master.Replay = false;
        SceneObject.Destroy(only.SceneObject);
        _world.Run(1);

        _world.OpenReplay(play: false);

        Assert.Equal(-1, Level.ReplayCameraIndex);
        Assert.Same(_world.CameraGroup.Transform, _world.MainCamera.Transform.Parent);
    }

    [Theory]
    [InlineData(50f, 49.870f, 35.435f, 2f)]
    [InlineData(600f, 2.536f, 11.768f, 2f)]
    [InlineData(1500f, 1f, 11f, 400f)]
    public void TheLookAtAndZoomCameras_NarrowTheirViewWithTheDistance(float distance, float lookAtFov, float zoomFov, float nearClip)
    {
        var a = Record();
        // Playback is not started, so the aircraft stays at its first recorded position and the
        // distance remains the one given by the row.
        _world.OpenReplay(play: false);
        var lookAt = ReplayWorld.AddCamera<ReplayCameraLookAt>("look", a + new Vector3(0f, 0f, distance));
        var zoom = ReplayWorld.AddCamera<ReplayCameraZoom>("zoom", a + new Vector3(0f, 0f, distance));

        lookAt.Enabled = true;
        _world.Run(1);
        Assert.Equal(lookAtFov, MainCamera.FieldOfView, 0.01f);
        Assert.Equal(nearClip, MainCamera.NearClipPlane, 0.01f);
        // Both cameras write to the same main camera, so the first is disabled before the second
        // is measured.
        lookAt.Enabled = false;

        zoom.Enabled = true;
        _world.Run(1);
        Assert.Equal(zoomFov, MainCamera.FieldOfView, 0.01f);
        Assert.Equal(nearClip, MainCamera.NearClipPlane, 0.01f);
    }

    [Theory]
    [InlineData(10f, 0f, 50f)]
    [InlineData(200f, 0f, 200f)]
    [InlineData(100f, 98f, 103f)]
    [InlineData(60f, 120f, 125f)]
    [InlineData(300f, 120f, 300f)]
    public void TheRoamingCamera_StaysAtLeast50mUpAnd5mOverTheGround(float height, float groundTop, float expected)
    {
        var at = new Vector3(1500f, height, 1500f);
        // The expected height is the largest of the given height, 50 and the ground top plus 5:
        // 100 m over a top at 98 gives 103, and 60 m, which starts below a top at 120, gives 125.
        // The box is 10 m tall, so its centre lies 5 m under the wanted top; a top of 0 leaves
        // just the flat ground.
        if (groundTop > 0f)
            ReplayWorld.AddWall(new Vector3(at.X, groundTop - 5f, at.Z), new Vector3(50f, 10f, 50f));
        _world.Run(1);

        var lifted = ReplayCameraDynamic.LiftOverGround(at, ReplayCamera.GroundLayerMask);

        Assert.Equal(expected, lifted.Y, 0.01f);
    }

    [Fact]
    public void TheRoamingCamera_StopsCirclingWhileTheHelicopterHasExploded_ButKeepsLookingAtIt()
    {
        var a = Record();
        var holder = new SceneObject("holder");
        // This kind carries the main camera on a separate holder, so the position and direction
        // checks below read the holder and not the camera's own transform.
        var roaming = ReplayWorld.AddCamera<ReplayCameraDynamic>("roaming", a, c => c.CameraHolder = holder.Transform);
        _world.OpenReplay(play: false);
        roaming.Enabled = true;
        roaming.AnimationStep();
        _world.Run(1);
        Assert.Same(holder.Transform, _world.MainCamera.Transform.Parent);
        var before = holder.Transform.Position;

        _world.Aircraft.Stato = eAereoState.ESPLOSO;
        // The 20 m drop changes the direction to the aircraft, so a holder that keeps its position
        // must still turn to face it. A dot product above 0.999 allows about 2.5 degrees of error.
        _world.Aircraft.Transform.Position = a + new Vector3(0f, -20f, 0f);
        roaming.AnimationStep();
        _world.Run(1);

        Assert.Equal(before, holder.Transform.Position);
        var toWreck = Vector3.Normalize(_world.Aircraft.Transform.Position - holder.Transform.Position);
        Assert.True(Vector3.Dot(holder.Transform.Forward, toWreck) > 0.999f);
    }

    [Fact]
    public void TheFollowView_TurnsWithThePanAndEasesBack()
    {
        var controller = _world.CameraGroup.GetComponent<CameraGroupReplayController>()!;
        // The test runs 500 steps of playback in all, hence a much longer recording than the
        // default 7 frames.
        Record(400);
        _world.OpenReplay();
        var hub = InputManager.ActiveInputManager!;

        hub.PanAngle = new Vector2(1f, 0f);
        _world.Run(150);

        // A full sideways pan of 1 eases towards 180 degrees, so the camera ends up looking
        // backwards and the dot product nears -1. On release the angle has to reach exactly 0,
        // while the position may be up to 1 cm off. A full vertical pan gives 20 degrees.
        Assert.Equal(180f, controller.currentX, 0.5f);
        Assert.True(Vector3.Dot(_world.MainCamera.Transform.Forward, _world.CameraGroup.Transform.Forward) < -0.99f);

        hub.PanAngle = Vector2.Zero;
        _world.Run(200);

        Assert.Equal(0f, controller.currentX);
        Assert.True(_world.MainCamera.Transform.LocalPosition.Length() < 0.01f);

        hub.PanAngle = new Vector2(0f, 1f);
        _world.Run(150);
        Assert.Equal(20f, controller.currentY, 0.5f);
    }

    [Fact]
    public void WithAReplayCameraChosen_NeitherThePanNorTheFollowViewsGroundClearanceMovesIt()
    {
        var a = Record();
        var controller = _world.CameraGroup.GetComponent<CameraGroupReplayController>()!;
        var spot = ReplayWorld.AddCamera<ReplayCameraLookAt>("spot", a + new Vector3(50f, 0f, 0f), c => c.Important = true);
        // Ground rising 10 m above the spot: the follow view's clearance would lift the camera onto it.
        ReplayWorld.AddWall(spot.Transform.Position, new Vector3(10f, 20f, 10f));
        _world.OpenReplay();

        InputManager.ActiveInputManager!.PanAngle = new Vector2(1f, 1f);
        _world.Run(6);

        // AngleX at 0 shows that the controller did not even take in the pan, and the zero local
        // position below shows that the clearance did not lift the camera.
        Assert.Equal(0f, controller.AngleX);
        Assert.Same(spot.Transform, _world.MainCamera.Transform.Parent);
        Assert.Equal(Vector3.Zero, _world.MainCamera.Transform.LocalPosition);
    }
}
