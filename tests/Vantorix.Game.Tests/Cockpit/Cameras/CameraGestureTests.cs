/*
 * Plays scripted mouse and touch gestures into a running replay level and checks the pan and zoom
 * targets that CameraTouch derives from them. The constructor starts the level, selects mouse
 * input and parks the pointer at the screen centre, so a test starts from a known position. Mouse
 * tests go through Drag, while touch tests first set Master.InputKeyboard to false and script the
 * fingers themselves. Input reaches the camera only when the host steps, so each change is
 * followed by a frame. The scripted input is static, so Dispose lets go of the buttons before the
 * world goes.
 */
using System.Numerics;
using Vantorix.Engine.Input;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Cockpit.Cameras;
using Vantorix.Game.Levels.Replay;
using Vantorix.Game.Shared;
using Vantorix.Game.Tests.Levels;

namespace Vantorix.Game.Tests.Cockpit.Cameras;

public sealed class CameraGestureTests : IDisposable
{
    private readonly LevelWorld _world;
    private readonly CameraTouch _touch;

    public CameraGestureTests()
    {
        _world = LevelWorld.Create<Level_Replay>();
        _world.Level.Steps.Add(new ScriptedStep());
        _world.Start();
        Master.InputKeyboard = true;
        _touch = _world.Level.CameraGroup!.GetComponent<CameraTouch>()!;
        Input.Script.MoveMouse(new Vector2(640f, 360f));
        _world.Host.Step();
    }

    public void Dispose()
    {
        Input.Script.ReleaseMouse(MouseButton.Left).ReleaseMouse(MouseButton.Right).MoveMouse(Vector2.Zero);
        _world.Dispose();
    }

    /// <summary>
    /// Gives the press, the halfway move, the end point and the release a frame each, so the camera
    /// sees a moving drag and not one jump. From 640 to 1280 the pointer passes through 960.
    /// </summary>
    private void Drag(int button, Vector2 from, Vector2 to)
    {
        Input.Script.MoveMouse(from).PressMouse(button);
        _world.Host.Step();
        Input.Script.MoveMouse((from + to) * 0.5f);
        _world.Host.Step();
        Input.Script.MoveMouse(to);
        _world.Host.Step();
        Input.Script.ReleaseMouse(button);
        _world.Host.Step();
    }

    [Fact]
    public void ADragFromTheCentreToTheRightEdge_PansAllTheWayRound()
    {
        Drag(MouseButton.Left, new Vector2(640f, 360f), new Vector2(1280f, 360f));

        // A drag of 640 pixels to the right gives -1, so the pan runs against the drag. The target
        // is exact at once, while the hub's angle gets a second to follow and a looser bound.
        Assert.Equal(-1f, _touch.TargetPan.X, 3);
        _world.Run(1f);
        Assert.True(InputManager.ActiveInputManager!.PanAngle.X < -0.9f);
    }

    [Fact]
    public void AClickOrAShortDrag_ResetsPanAndZoom()
    {
        Drag(MouseButton.Left, new Vector2(640f, 360f), new Vector2(1280f, 360f));
        // The first drag leaves a pan to clear; the second covers only 20 pixels and so counts as
        // a click.
        Drag(MouseButton.Left, new Vector2(640f, 360f), new Vector2(660f, 360f));

        Assert.Equal(Vector2.Zero, _touch.TargetPan);
        Assert.Equal(0f, _touch.TargetZoom);
    }

    [Fact]
    public void ARightDrag_Zooms()
    {
        Drag(MouseButton.Right, new Vector2(640f, 360f), new Vector2(840f, 360f));

        Assert.True(_touch.TargetZoom < 0f);
        Assert.Equal(Vector2.Zero, _touch.TargetPan);
    }

    [Fact]
    public void InTouchMode_PinchingTwoFingersApartLowersTheZoomAndReleasingKeepsIt()
    {
        Master.InputKeyboard = false;
        Input.Script.BeginTouch(1, new Vector2(600f, 360f));
        _world.Host.Step();
        Input.Script.BeginTouch(2, new Vector2(680f, 360f));
        _world.Host.Step();
        // The fingers go from 80 to 200 pixels apart. While both are down the change sits in
        // TargetZoomDelta; lifting one moves it into TargetZoom and clears the delta.
        Input.Script.MoveTouch(2, new Vector2(800f, 360f));
        _world.Host.Step();
        Assert.True(_touch.TargetZoomDelta < 0f);

        Input.Script.EndTouch(2);
        _world.Host.Step();

        Assert.True(_touch.TargetZoom < 0f);
        Assert.Equal(0f, _touch.TargetZoomDelta);
        // Dispose releases only mouse buttons, so the remaining finger is lifted here.
        Input.Script.EndTouch(1);
        _world.Host.Step();
    }

    [Fact]
    public void InTouchMode_ATapResetsThePan()
    {
        Master.InputKeyboard = false;
        _touch.TargetPan = new Vector2(0.5f, 0f);
        Input.Script.BeginTouch(1, new Vector2(640f, 360f));
        _world.Host.Step();
        Input.Script.EndTouch(1);
        _world.Host.Step();

        Assert.Equal(Vector2.Zero, _touch.TargetPan);
    }

    [Fact]
    public void AGestureStartedOutsideTheCentralBox_IsIgnored()
    {
        Drag(MouseButton.Left, new Vector2(50f, 50f), new Vector2(1200f, 600f));

        Assert.Equal(Vector2.Zero, _touch.TargetPan);
        Assert.Equal(-1, _touch.mousedown);
    }
}
