/*
 * Sets the zoom and reads the resulting field of view of the chase, cockpit and inner cockpit
 * cameras. The constructor hangs the three cameras on an inert level, where the zoom code finds
 * them. View, replay flag and replay camera hook must be set before the zoom, since the assignment
 * itself applies the new angles.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Aircraft;

public sealed class ZoomTests : FlightHarness
{
    private readonly Camera _chase;
    private readonly Camera _cockpit;
    private readonly Camera _inner;

    public ZoomTests()
    {
        Spawn(new Vector3(0f, 100f, 0f));
        var level = InertLevel();
        level.CameraGroup = new SceneObject("CameraGroup");
        var main = new SceneObject("MainCamera");
        main.Transform.SetParent(level.CameraGroup.Transform, false);
        _chase = main.AddComponent<Camera>();
        level.CockpitCamera = new SceneObject("CockpitCamera");
        _cockpit = level.CockpitCamera.AddComponent<Camera>();
        level.InnerCockpitCamera = new SceneObject("innercockpitcamera");
        _inner = level.InnerCockpitCamera.AddComponent<Camera>();
    }

    public override void Dispose()
    {
        // The hook is static and outlives the test, so it is put back or later tests would still
        // see this one's replay camera.
        InputManager.ReplayCameraActive = static () => false;
        base.Dispose();
    }

    /// <summary>
    /// All rows use a zoom of 0.5. View 3 gives the same angles as view 0, while view 1 widens both
    /// cockpit cameras to 82.5. A replay leaves both at 60, and the chase camera reads 60 too once
    /// the replay camera is active.
    /// </summary>
    [Theory]
    // view, replay, replay camera active, chase, cockpit, inner cockpit
    [InlineData(0, false, false, 75f, 67.5f, 60f)]
    [InlineData(1, false, false, 75f, 82.5f, 82.5f)]
    [InlineData(3, false, false, 75f, 67.5f, 60f)]
    [InlineData(0, true, false, 75f, 60f, 60f)]
    [InlineData(0, true, true, 60f, 60f, 60f)]
    public void Zoom_SetsTheFieldsOfViewOfTheView(int view, bool replay, bool replayCamera, float chase, float cockpit, float inner)
    {
        Level.ActiveLevel!.CameraView = view;
        Master.Replay = replay;
        InputManager.ReplayCameraActive = () => replayCamera;

        Hub.Zoom = 0.5f;

        Assert.Equal(0.5f, Hub.zoom);
        Assert.Equal(chase, _chase.FieldOfView, 3);
        Assert.Equal(cockpit, _cockpit.FieldOfView, 3);
        Assert.Equal(inner, _inner.FieldOfView, 3);
    }
}
