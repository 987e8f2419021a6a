/*
 * Checks how the mouse and scripted fingers turn into touches with ids and phases. Input queued on
 * the script takes effect in the next Frame call, which steps the host and returns that frame's
 * touches. The tests therefore collect several frames first and compare them afterwards.
 */
using System.Numerics;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Input;
using In = Vantorix.Engine.Input.Input;

namespace Vantorix.Engine.Tests.Input;

public sealed class TouchTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private Touch[] Frame()
    {
        _host.Step();
        // Copies the touches into a new array, so each frame's list can be kept while later frames
        // run.
        return [.. In.Touches];
    }

    [Fact]
    public void MouseStandsInForFingerZeroThroughItsPhases()
    {
        In.Script.MoveMouse(new(100, 50)).PressMouse();
        var began = Frame();
        In.Script.MoveMouse(new(130, 40));
        var moved = Frame();
        var still = Frame();
        In.Script.ReleaseMouse();
        var ended = Frame();
        var after = Frame();

        Assert.Equal([new Touch(0, TouchPhase.Began, new(100, 50), Vector2.Zero)], began);
        // The delta is measured from the last frame's position: 130 - 100 = 30 and 40 - 50 = -10.
        Assert.Equal([new Touch(0, TouchPhase.Moved, new(130, 40), new(30, -10))], moved);
        Assert.Equal(TouchPhase.Stationary, Assert.Single(still).Phase);
        // A lifted finger is reported for one more frame, at its last position, before it
        // disappears.
        Assert.Equal(new Touch(0, TouchPhase.Ended, new(130, 40), Vector2.Zero), Assert.Single(ended));
        Assert.Empty(after);
    }

    [Fact]
    public void MouseIsNoFingerWhenSimulationIsOff()
    {
        In.SimulateTouchWithMouse = false;
        In.Script.PressMouse();

        Assert.Empty(Frame());
        Assert.True(In.GetMouseButton(0));
    }

    [Fact]
    public void ScriptedFingersKeepTheirIdsAndCanBeCanceled()
    {
        In.Script.BeginTouch(3, new(10, 10)).BeginTouch(7, new(500, 300));
        var two = Frame();
        In.Script.MoveTouch(7, new(520, 300)).CancelTouch(3);
        var next = Frame();
        var last = Frame();

        Assert.Equal([3, 7], two.Select(t => t.FingerId));
        Assert.All(two, t => Assert.Equal(TouchPhase.Began, t.Phase));
        // The canceled finger likewise stays for one frame, and finger 7 keeps its id after finger
        // 3 has gone.
        Assert.Equal(TouchPhase.Canceled, next.Single(t => t.FingerId == 3).Phase);
        Assert.Equal(new Vector2(20, 0), next.Single(t => t.FingerId == 7).DeltaPosition);
        Assert.Equal(7, Assert.Single(last).FingerId);
        Assert.Equal(1, In.TouchCount);
    }

    [Fact]
    public void RealFingersTakeOverFromTheMouse()
    {
        In.Script.PressMouse().MoveMouse(new(1, 1)).BeginTouch(5, new(200, 200));

        // The mouse button is down too, but no finger 0 appears beside finger 5.
        var t = Assert.Single(Frame());
        Assert.Equal(5, t.FingerId);
    }
}
