/*
 * Checks the acceleration reading that keys, stick, mouse or script produce by tilting a virtual
 * device. The tests set the input, let the host run and turn the reading back into angles: pitch
 * through PitchOf, yaw as X times -90. X is thus linear in the yaw, so 60 degrees reads as X =
 * -0.667.
 */
using System.Numerics;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Input;
using In = Vantorix.Engine.Input.Input;

namespace Vantorix.Engine.Tests.Input;

public sealed class TiltTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static float PitchOf(Vector3 a) => MathF.Atan2(a.Y, -a.Z) * 57.29578f;

    [Fact]
    public void AtRestTheEmulatedTiltHoldsTheRestPose()
    {
        _host.RunFrames(30);
        var a = In.Acceleration;

        Assert.Equal(-55f, PitchOf(a), 3);
        Assert.Equal(0f, a.X * -90f, 3);
    }

    /// <summary>
    /// From the rest pitch of -55, up and down move it by 40 degrees either way, and the side keys
    /// give a yaw of 60 with the pitch left at rest.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.UpArrow, -15f, 0f)]
    [InlineData(KeyCode.DownArrow, -95f, 0f)]
    [InlineData(KeyCode.RightArrow, -55f, 60f)]
    [InlineData(KeyCode.LeftArrow, -55f, -60f)]
    public void KeysTiltTheVirtualDevice(KeyCode key, float pitch, float yaw)
    {
        In.Script.PressKey(key);
        _host.RunSeconds(1f);
        var a = In.Acceleration;

        Assert.Equal(pitch, PitchOf(a), 2);
        Assert.Equal(yaw, a.X * -90f, 2);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 0f)]
    [InlineData(-90f, 89f)]
    [InlineData(180f, -90f)]
    [InlineData(-180f, 45f)]
    public void EmulatedReadingIsNeverZeroAndGivesBackItsAngles(float pitch, float yaw)
    {
        var a = TiltEmulator.FromAngles(pitch, yaw);

        Assert.True(a.Length() >= 1f - 1e-5f);
        Assert.Equal(yaw, a.X * -90f, 3);
        // Compares sines because 180 and -180 are the same direction and Atan2 may return either.
        Assert.Equal(MathF.Sin(pitch * MathF.PI / 180f), MathF.Sin(PitchOf(a) * MathF.PI / 180f), 4);
    }

    [Fact]
    public void GamepadAndMouseAlsoTiltIt()
    {
        In.Script.SetGamepadSticks(new(1f, 0f));
        _host.RunSeconds(1f);
        var yaw = In.Acceleration.X * -90f;
        // Drops the stick first, so that the second reading comes from the mouse alone.
        In.Script.Reset();
        In.Tilt.UseMouse = true;
        // The pointer is centred across the screen and at its full height in Y, which tilts as far
        // as the up arrow does.
        In.Script.SetScreenSize(new(1000, 500)).MoveMouse(new(500, 500));
        _host.RunSeconds(1f);

        Assert.Equal(60f, yaw, 2);
        Assert.Equal(-15f, PitchOf(In.Acceleration), 2);
    }

    [Fact]
    public void ScriptedTiltIsReportedAsGivenAndZeroIsRefused()
    {
        In.Script.SetTiltAngles(-30f, 10f);
        _host.Step();

        Assert.Equal(-30f, PitchOf(In.Acceleration), 3);
        // A zero vector has no direction from which angles could be read.
        Assert.Throws<ArgumentOutOfRangeException>(() => In.Script.SetTilt(Vector3.Zero));
    }
}
