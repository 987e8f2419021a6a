using System.Numerics;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Aircraft;

public sealed class LiftTests : FlightHarness
{
    [Theory]
    [InlineData(0.7f, 10000f, 100f, 0f)]
    [InlineData(1.0f, 10000f, 100f, 35f)]
    [InlineData(0.3f, 10000f, 100f, -14.2857f)]
    [InlineData(0.0f, 10000f, 100f, -35f)]
    [InlineData(0.7f, 0f, 100f, -35f)]
    [InlineData(1.0f, 0f, 100f, -35f)]
    [InlineData(0.7f, 10000f, 4000f, -4.1667f)]
    public void Throttle_GivesTheNetVerticalAcceleration(float throttle, float fuel, float height, float expected)
    {
        Spawn(new Vector3(0f, height, 0f));
        Heli.FuelLeft = fuel;

        Fly(throttle, 2);

        Assert.Equal(expected, NetVerticalAcceleration, 2);
    }

    [Fact]
    public void FarAboveTheCeiling_ThePowerIsGoneButNeverNegative()
    {
        Spawn(new Vector3(0f, 20000f, 0f));

        Fly(1f, 2);

        Assert.Equal(0f, Heli.LiftThrottle(1f));
        Assert.Equal(-35f, NetVerticalAcceleration, 2);
    }

    [Fact]
    public void AnEmptyTank_SetsTheThrottleToZeroWhateverIsAsked()
    {
        Spawn(new Vector3(0f, 100f, 0f));
        Heli.FuelLeft = 0f;

        Heli.SetPotenza(0.9f);

        Assert.Equal(0f, Heli.Potenza);
    }

    [Fact]
    public void BeforeTheMissionStarts_TheHelicopterHangsStillWhateverTheThrottle()
    {
        Spawn(new Vector3(0f, 100f, 0f));
        Master.GameState = eGameState.MENU;

        Fly(0f, 3);

        Assert.Equal(0f, NetVerticalAcceleration, 3);
        Assert.InRange(Heli.Body!.Velocity.Length(), 0f, 0.05f);
    }

    [Fact]
    public void Fuel_BurnsWithTheThrottle()
    {
        Spawn(new Vector3(0f, 100f, 0f));
        var before = Heli.FuelLeft;

        Fly(0.5f, 50);

        Assert.Equal(before - 0.5f * 50 * Step * Heli.FuelBurnFactor, Heli.FuelLeft, 1);
    }
}
