/*
 * Checks how the mirror turns two successive copies of the aircraft into rates: the difference
 * between them divided by the length of a step. Copies are handed over directly in one test and
 * taken by the running host in the other.
 */
using System.Numerics;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Aircraft;

public sealed class StateManagerTests : FlightHarness
{
    private void Copy(float y, float speed) =>
        Mirror.SetAircraft(new Vector3(0f, y, 0f), Vector3.Zero, speed, y, -1, 0, false, 1f, 0f);

    [Fact]
    public void TheFirstCopy_HasNoRates_AndOneMetreInOneStepIsFiftyMetresASecond()
    {
        Copy(100f, 40f);
        Assert.Equal(0f, Mirror.VerticalSpeed);
        Assert.Equal(0f, Mirror.DeltaSpeed);

        // One step lasts 0.02 s, so 1 m of climb gives 50 and a gain of 0.5 in speed gives 25.
        Copy(101f, 40.5f);
        Assert.Equal(50f, Mirror.VerticalSpeed, 3);
        Assert.Equal(25f, Mirror.DeltaSpeed, 3);
    }

    [Fact]
    public void WhilePaused_NoCopyIsTaken_AndTheNextComparesWithTheLastBeforeIt()
    {
        Spawn(new Vector3(0f, 100f, 0f));
        InertLevel();
        // Kinematic, so that the position changes only where the test moves it.
        Heli.Body!.IsKinematic = true;
        Host.Step();
        var before = Mirror.AircraftPosition;

        Master.Paused = true;
        Heli.Transform.Position += new Vector3(0f, 5f, 0f);
        Host.Step();
        Assert.Equal(before, Mirror.AircraftPosition);

        Master.Paused = false;
        Heli.Transform.Position += new Vector3(0f, 1f, 0f);
        Host.Step();
        // The 5 m moved during the pause and the 1 m after it count as one change over a single
        // step.
        Assert.Equal(6f / Step, Mirror.VerticalSpeed, 1);
    }
}
