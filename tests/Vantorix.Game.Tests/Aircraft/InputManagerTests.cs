using System.Numerics;
using Vantorix.Engine.Input;
using Vantorix.Engine.Storage;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Aircraft;

public sealed class InputManagerTests : FlightHarness
{
    [Theory]
    // acceleration, offset, sensitivity, pitch, yaw, yaw without sensitivity
    [InlineData(0f, 0f, -1f, 0f, 0.5f, 0f, 0f, 0f)]
    [InlineData(0f, 0.5f, -0.8660254f, 0f, 0f, 30f * 0.6f, 0f, 0f)]
    [InlineData(0f, 0.5f, -0.8660254f, 0f, 1f, 30f, 0f, 0f)]
    [InlineData(-1f, 0f, -1f, 0f, 0f, 0f, 90f * 0.8f, 89f)]
    [InlineData(1f, 0f, -1f, 0f, 1f, 0f, -90f * 1.2f, -89f)]
    [InlineData(0.5f, 0f, -1f, -10f, 0.5f, 10f * 0.8f, -45f, -45f)]
    public void TheTilt_GivesPitchAndYawCommands(float ax, float ay, float az, float offset, float sensitivity,
        float pitch, float yaw, float yawNoSens)
    {
        Master.Sensitivity = sensitivity;
        Hub.OffsetPitch = offset;

        Hub.ReadTilt(new Vector3(ax, ay, az));
        Hub.ApplyTilt();

        Assert.Equal(pitch, Hub.Pitch, 3);
        Assert.Equal(yaw, Hub.Yaw, 3);
        Assert.Equal(yawNoSens, Hub.YawNoSens, 3);
        Assert.Equal(new Vector3(Hub.Pitch, 0f, Hub.Yaw), Hub.PitchYaw);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void HeldAsAtCalibration_ThePitchIsZeroAtAnySensitivity(float sensitivity)
    {
        Master.Sensitivity = sensitivity;
        Input.Script.SetTiltAngles(-40f, 0f);
        Host.Step();

        Hub.SetCalibration();
        Host.Step();

        Assert.Equal(0f, Hub.Pitch, 3);
        Assert.Equal(Hub.OffsetPitch, Settings.GetFloat(InputManager.OffsetPitchKey, -55f), 4);
    }

    [Fact]
    public void PausedOrOutsidePlay_TheCommandsAndCopiesStand()
    {
        Spawn(new Vector3(0f, 100f, 0f));
        InertLevel();
        Host.Step();
        var commands = Hub.PitchYaw;
        Input.Script.SetTiltAngles(-20f, 10f);
        Master.Paused = true;
        Heli.Stato = eAereoState.ATERRA;
        Host.Step();
        Assert.Equal(commands, Hub.PitchYaw);

        Master.Paused = false;
        Master.GameState = eGameState.WIN;
        Host.Step();
        Assert.Equal(commands, Hub.PitchYaw);
        Assert.Equal(eAereoState.INVOLO, Hub.statoAereo);
    }

    [Fact]
    public void FlapEasing_EndsExactlyOnItsTarget()
    {
        Master.GameState = eGameState.PLAYING;
        Hub.SetFlapTo(30f);

        Host.RunFrames(600);

        Assert.False(Hub.flapSetting);
        Assert.Equal(30f, Hub.flaps);
    }

    [Fact]
    public void InitializeInputGUI_SetsGearAndThrottleAndClearsBrakeAndFlaps()
    {
        Hub.airbrake = 1f;
        Hub.flaps = 20f;
        Mirror.Vertical = true;

        Hub.InitializeInputGUI(eGearState.UP, 0.4f);

        Assert.Equal(0f, Hub.airbrake);
        Assert.Equal(0f, Hub.flaps);
        Assert.Equal(eGearState.UP, Hub.statoLandingGear);
        Assert.Equal(0.4f, Hub.potenza);
        Assert.False(Mirror.Vertical);
    }
}
