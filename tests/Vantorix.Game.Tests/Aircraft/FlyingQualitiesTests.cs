using System.Numerics;
using Vantorix.Engine.Input;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Aircraft;

/// <summary>The SH-60B template flown through the physics: it should handle like a helicopter.</summary>
public sealed class FlyingQualitiesTests : FlightHarness
{
    public FlyingQualitiesTests() => FlatGround();

    private float Seconds(float s) => s / Step;

    private void FlyFor(float throttle, float seconds) => Fly(throttle, (int)Seconds(seconds));

    public override void Dispose()
    {
        Input.Script.ClearAxis("Vertical");
        Input.Script.ClearAxis("Horizontal");
        base.Dispose();
    }

    [Fact]
    public void AtSevenTenthsThrottle_ItHoldsItsHeight()
    {
        Spawn(new Vector3(0f, 100f, 0f));

        FlyFor(0.7f, 3f);

        Assert.InRange(Heli.Transform.Position.Y, 99.7f, 100.3f);
        Assert.InRange(MathF.Abs(Heli.Body!.Velocity.Y), 0f, 0.05f);
    }

    [Fact]
    public void MoreThrottleClimbsAndLessSinks_Smoothly()
    {
        Spawn(new Vector3(0f, 100f, 0f));

        FlyFor(1f, 2f);
        Assert.InRange(Heli.Body!.Velocity.Y, 10f, 20f);
        FlyFor(0.7f, 2f);
        Assert.InRange(Heli.Body.Velocity.Y, -0.5f, 1f);
        FlyFor(0.5f, 2f);
        Assert.InRange(Heli.Body.Velocity.Y, -4f, -1.5f);
    }

    [Fact]
    public void TiltingForward_FliesForward_AndBankingTurns()
    {
        Spawn(new Vector3(0f, 150f, 0f));
        Input.Script.SetAxis("Vertical", 1f);

        FlyFor(0.7f, 5f);

        Assert.InRange(Heli.Velocita, 15f, 60f);
        Assert.InRange(Vantorix.Game.Aircraft.FlightMath.Signed(Heli.Transform.EulerAngles.X), 9f, 12.5f);

        var heading = Heli.Transform.EulerAngles.Y;
        Input.Script.SetAxis("Horizontal", 1f);
        FlyFor(0.7f, 3f);

        Assert.InRange(Vantorix.Game.Aircraft.FlightMath.Signed(Heli.Transform.EulerAngles.Z), -25f, -10f);
        Assert.InRange(Vantorix.Game.Aircraft.FlightMath.DeltaAngle(heading, Heli.Transform.EulerAngles.Y), 30f, 150f);
        Assert.InRange(Heli.Transform.Position.Y, 140f, 152f);
    }

    [Fact]
    public void ASlowDescent_LandsSoftly_AndMoreThrottleLiftsOffAgain()
    {
        Spawn(new Vector3(0f, 8f, 0f));

        FlyFor(0.55f, 6f);

        Assert.Equal(eAereoState.ATERRA, Heli.Stato);
        Assert.InRange(Heli.Transform.Position.Y, -0.05f, 0.2f);

        FlyFor(0.9f, 1.5f);

        Assert.Equal(eAereoState.INVOLO, Heli.Stato);
        Assert.True(Heli.Transform.Position.Y > 3f);
    }

    [Theory]
    [InlineData(0.45f, true)]
    [InlineData(0.4f, true)]
    [InlineData(0.3f, false)]
    [InlineData(0.15f, false)]
    public void ATouchdownAtAFewMetresASecond_Lands_AndAHardOneCrashes(float throttle, bool lands)
    {
        Spawn(new Vector3(0f, 25f, 0f));
        var level = InertLevel();

        FlyFor(throttle, 8f);

        Assert.True(lands == (Heli.Stato == eAereoState.ATERRA), $"{Heli.Stato} {Heli.CollisionName} {level.LandingVerticalSpeed} {Heli.SinkRate}");
        if (lands)
            Assert.InRange(level.LandingVerticalSpeed, 1f, Heli.MaxVerticalLandingSpeed);
        else
            Assert.True(Heli.IsWreck);
    }

    [Fact]
    public void AFallWithoutPower_CrashesIntoTheGround()
    {
        Spawn(new Vector3(0f, 30f, 0f));

        FlyFor(0f, 4f);

        Assert.Equal(eAereoState.ESPLOSO, Heli.Stato);
        Assert.Equal("terrain", Heli.CollisionName);
    }
}
