/*
 * Tests the helicopter's control commands, speed lock, replay, refuelling and route markers,
 * starting 500 m up with no ground below. Input comes from Input.Script, which stands for the
 * device's tilt, axes and keys and passes through the hub to the helicopter. Replay tests record a
 * frame first, then set Master.Replay before InitReplay and SetReplayFrame.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Game.Shared;
using Vantorix.Game.Shared.Names;

namespace Vantorix.Game.Tests.Aircraft;

public sealed class FlightModelTests : FlightHarness
{
    public FlightModelTests() => Spawn(new Vector3(0f, 500f, 0f));

    /// <summary>
    /// Scripted input is shared by all tests, so a tilt, axis or key left behind would steer the
    /// next one.
    /// </summary>
    public override void Dispose()
    {
        Input.Script.ClearTilt();
        Input.Script.ClearAxis("Vertical");
        Input.Script.ReleaseAllKeys();
        base.Dispose();
    }

    /// <summary>Tilts the device so that the hub's pitch command is <paramref name="pitch"/> degrees (sensitivity 0.5).</summary>
    private void PitchCommand(float pitch)
    {
        // The harness starts in keyboard mode, where tilt is ignored.
        Master.InputKeyboard = false;
        Master.Sensitivity = 0.5f;
        // Works backwards from the command: at this sensitivity the hub passes on 0.8 of the tilt,
        // so 12 degrees needs 15 beyond the neutral offset.
        var real = (Hub.OffsetPitch + pitch / 0.8f) * MathF.PI / 180f;
        Input.Script.SetTilt(new Vector3(0f, MathF.Sin(real), -MathF.Cos(real)));
    }

    [Theory]
    [InlineData(12f, 1f)]
    [InlineData(-12f, -1f)]
    [InlineData(5.7f, 0.1f)]
    [InlineData(30f, 1f)]
    public void InTouchMode_ThePitchCommandHasAFiveDegreeDeadZone(float pitch, float command)
    {
        PitchCommand(pitch);

        Fly(0.7f, 3);

        Assert.Equal(command, Heli.AsseV, 3);
    }

    [Fact]
    public void InsideTheDeadZone_TheCommandEasesBackTowardZero()
    {
        PitchCommand(12f);
        Fly(0.7f, 3);

        // Starting from a full command of 1, a pitch just inside the dead zone must let it fade
        // over the steps, not drop to zero at once.
        PitchCommand(4.9f);
        Fly(0.7f, 3);

        Assert.InRange(Heli.AsseV, 0.9f, 0.99f);
        Assert.True(Heli.asseV < 1f);
    }

    private void FlyAt(float speed, float axis, int steps = 40)
    {
        Input.Script.SetAxis("Vertical", axis);
        for (var k = 0; k < steps; k++)
        {
            // The velocity is set again before each single step, because the flight model changes
            // it and the lock depends on the speed staying put.
            Heli.Body!.Velocity = Heli.Transform.Forward * speed;
            Fly(0.7f, 1);
        }
    }

    [Fact]
    public void TheSpeedLock_EngagesAboveAHundred_ReleasesOnAPullBack_AndRearmsOnlyBelow()
    {
        // Hands off at 110 engages the lock and holds the command at 1.
        FlyAt(110f, 0f);
        Assert.True(Heli.SpeedLocked);
        Assert.Equal(1f, Heli.asseV);

        FlyAt(110f, -1f);
        Assert.False(Heli.SpeedLocked);

        // Letting go of the stick is not enough to lock again; the speed must first fall below
        // 100, as it does at 90.
        FlyAt(110f, 0f);
        Assert.False(Heli.SpeedLocked);

        FlyAt(90f, 0f);
        Assert.True(Heli.speedLockArmed);
        FlyAt(110f, 0f);
        Assert.True(Heli.SpeedLocked);
    }

    [Fact]
    public void RecordedThenCrashed_AReplayStartPutsTheHelicopterBack()
    {
        // Recorded while still intact, so the replay start has a healthy state to restore over the
        // crash.
        var frame = Heli.RecordReplayFrame();
        Heli.Collisione("hill");

        Master.Replay = true;
        Heli.InitReplay(frame);

        Assert.Equal(eAereoState.INVOLO, Heli.Stato);
        Assert.True(Heli.Body!.IsKinematic);
        Assert.True(Heli.wheelFront!.Enabled);
        // The probe follows the frame's probe flag, which was off.
        // The shadow's silhouette stand-ins stay off.
        Assert.All(Heli.goModel!.GetComponentsInChildren<Vantorix.Engine.Rendering.MeshRenderer>(),
            r => Assert.Equal(r.SceneObject != Heli.goRefuels[0] && r.SceneObject.Layer != Layers.HelicopterSilhouette, r.Enabled));
        Assert.All(Heli.goModelDestroyed!.GetComponentsInChildren<Vantorix.Engine.Rendering.MeshRenderer>(), r => Assert.False(r.Enabled));
    }

    [Fact]
    public void TwoReplayFramesAtTheSameInstant_GiveNoInvalidSpeed()
    {
        var frame = (ObjectFrameAircraft)Heli.RecordReplayFrame();
        Master.Replay = true;
        Heli.InitReplay(frame);

        // The position moves 5 m while the frame's time stays the same, so a speed taken as
        // distance over time would divide by zero.
        frame.Position += new Vector3(0f, 0f, 5f);
        Heli.SetReplayFrame(frame);
        Heli.SetReplayFrame(frame);

        Assert.True(float.IsFinite(Heli.Velocita));
        Assert.Equal(frame.Position, Heli.Transform.Position);
    }

    [Fact]
    public void ASealReleasedInFlight_IsRecordedForTheReplay_AndRemovedAtItsStart()
    {
        Heli.ReleaseSeal();
        Assert.Single(Heli.Seals);
        var frame = Heli.RecordReplayFrame();
        Assert.True(frame.HasEvent("sealreleased"));

        // The replay start removes the seal dropped live; playing the recorded event then drops it
        // again, leaving one and not two.
        Master.Replay = true;
        Heli.InitReplay(frame);
        Assert.Empty(Heli.Seals);
        Heli.SetReplayFrame(frame);
        Assert.Single(Heli.Seals);
    }

    [Fact]
    public void Refuelling_RidesWithTheTanker_AndStoppingFillsTheTank()
    {
        Heli.RefuelOffset = new Vector3(0f, -5f, -20f);
        Heli.FuelLeft = 12f;

        Heli.StartRefueling(new Vector3(100f, 800f, 0f), new Vector3(0f, 90f, 0f), 80f, true);

        Assert.Equal(eAereoState.REFUELING, Heli.Stato);
        Assert.True(Heli.ControlsDisabled);
        // The offset turns with the tanker: at a heading of 90 degrees, 20 behind becomes 20
        // toward lower X, so 100 gives 80.
        Assert.Equal(new Vector3(80f, 795f, 0f).X, Heli.Transform.Position.X, 2);
        Fly(0.7f, 50);
        // 50 steps are one second, so at 80 m/s the helicopter is carried from 80 to 160.
        Assert.Equal(80f + 80f * 50 * Step, Heli.Transform.Position.X, 0);

        Heli.StopRefueling();

        Assert.Equal(eAereoState.INVOLO, Heli.Stato);
        Assert.False(Heli.ControlsDisabled);
        Assert.Equal(Heli.InitialFuel, Heli.FuelLeft);
        Assert.False(Heli.Body!.IsKinematic);
    }

    [Fact]
    public void WithDeveloperKeys_ReleasingQDropsNumberedRouteMarkers()
    {
        Vantorix.Game.Aircraft.Aircraft.DeveloperKeys = true;
        // An empty template is enough, because only the names of the created markers are checked.
        Resources.RegisterTemplate("Scene/TRJ00", _ => { });

        for (var k = 0; k < 2; k++)
        {
            // The marker drops on release, so press and release each need a frame of their own to
            // be noticed.
            Input.Script.PressKey(KeyCode.Q);
            Host.Step();
            Input.Script.ReleaseKey(KeyCode.Q);
            Host.Step();
        }

        Assert.NotNull(SceneObject.Find("TRJ10"));
        Assert.NotNull(SceneObject.Find("TRJ20"));
    }
}
