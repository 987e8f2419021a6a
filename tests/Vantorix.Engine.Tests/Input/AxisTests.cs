/*
 * Checks how keys, sticks and scripted values become axis readings. Each test queues input on the
 * script, steps the host so that a frame takes it in, then reads the smoothed and raw values. The
 * expected numbers depend on the frame length given to the host.
 */
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Input;
using In = Vantorix.Engine.Input.Input;

namespace Vantorix.Engine.Tests.Input;

public sealed class AxisTests : IDisposable
{
    // 0.05 s frames: at the default sensitivity of 3 units per second the axis moves 0.15 a frame.
    private readonly HeadlessHost _host = new(0.05f);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void HeldKeyRampsTheAxisWhileTheRawValueJumps()
    {
        In.Script.PressKey(KeyCode.RightArrow);
        _host.Step();

        Assert.Equal(1f, In.GetAxisRaw("Horizontal"));
        Assert.Equal(0.15f, In.GetAxis("Horizontal"), 4);

        // Seven frames in all would make 7 × 0.15 = 1.05, so this also checks the clamp at 1.
        _host.RunFrames(6);
        Assert.Equal(1f, In.GetAxis("Horizontal"));

        In.Script.ReleaseKey(KeyCode.RightArrow);
        _host.Step();
        Assert.Equal(0f, In.GetAxisRaw("Horizontal"));
        Assert.Equal(0.85f, In.GetAxis("Horizontal"), 4);
    }

    [Fact]
    public void OppositeKeySnapsThroughZero()
    {
        In.Script.PressKey(KeyCode.UpArrow);
        _host.RunFrames(10);
        In.Script.ReleaseKey(KeyCode.UpArrow).PressKey(KeyCode.DownArrow);
        // Without the snap to zero the axis would only have come down from 1 to 0.85.
        _host.Step();

        Assert.Equal(-0.15f, In.GetAxis("Vertical"), 4);
    }

    [Fact]
    public void GamepadStickFeedsTheAxisPastItsDeadZone()
    {
        In.Script.SetGamepadSticks(new(0.1f, -1f));
        _host.Step();

        Assert.Equal(0f, In.GetAxisRaw("Horizontal"));
        // The stick's full deflection arrives in one frame, with no ramp as for keys.
        Assert.Equal(-1f, In.GetAxis("Vertical"));
    }

    [Fact]
    public void ScriptedAxisReplacesBothValuesUntilCleared()
    {
        In.Script.SetAxis("Horizontal", -0.4f);
        _host.Step();
        var forced = (In.GetAxis("Horizontal"), In.GetAxisRaw("Horizontal"));
        In.Script.ClearAxis("Horizontal");
        _host.Step();

        Assert.Equal((-0.4f, -0.4f), forced);
        // A ramp back would still read -0.25 here; clearing drops the value at once.
        Assert.Equal(0f, In.GetAxis("Horizontal"));
    }

    [Fact]
    public void UnknownAxisReadsZeroAndWarnsOnce()
    {
        using var log = new LogCapture();
        _host.Step();

        Assert.Equal(0f, In.GetAxis("Throttle"));
        Assert.Equal(0f, In.GetAxisRaw("Throttle"));
        Assert.Equal(1, log.Count(Vantorix.Engine.Core.LogLevel.Warning, "'Throttle'"));
    }
}
