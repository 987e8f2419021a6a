using System.Numerics;
using Vantorix.Engine.Physics;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Aircraft;

public sealed class GroundAndTouchdownTests : FlightHarness
{
    public GroundAndTouchdownTests() => Spawn(new Vector3(0f, 0f, 0f), eAereoState.ATERRA);

    [Fact]
    public void OnTheGround_ThreeTenthsOfASecondWithoutWheelContact_LiftsOff()
    {
        Heli.wheelTouchesTimeLeft = 0.3f;
        Heli.wheelTouches = 0;

        Fly(0.5f, 15);
        Assert.Equal(eAereoState.ATERRA, Heli.Stato);

        Fly(0.5f, 2);
        Assert.Equal(eAereoState.INVOLO, Heli.Stato);
    }

    [Fact]
    public void OnTheGround_WheelContactsEveryStep_KeepItOnTheGround()
    {
        var ground = FlatGround();
        for (var k = 0; k < 60; k++)
        {
            Heli.Atterraggio(ground);
            Fly(0.5f, 1);
        }

        Assert.Equal(eAereoState.ATERRA, Heli.Stato);
    }

    [Fact]
    public void CaughtByAWire_ItDoesNotLiftOffByItself()
    {
        Heli.Agganciato = true;

        Fly(0.5f, 40);

        Assert.Equal(eAereoState.ATERRA, Heli.Stato);
    }

    [Theory]
    // name, parent, forward speed, sink rate, state after, crash name
    [InlineData("over_runway", "ARP1", 25f, 1f, eAereoState.ATTERRAGGIO, "")]
    [InlineData("over_runway", "ARP1", 25.01f, 1f, eAereoState.ESPLOSO, "over_runway")]
    [InlineData("terrain", null, 5f, 6f, eAereoState.ATTERRAGGIO, "")]
    [InlineData("terrain", null, 5f, 6.01f, eAereoState.ESPLOSO, "terrain")]
    [InlineData("Big_Terrain_03", null, 5f, 1f, eAereoState.ATTERRAGGIO, "")]
    [InlineData("street", "Road", 5f, -30f, eAereoState.ATTERRAGGIO, "")]
    [InlineData("over_street", "Road", 20f, 1f, eAereoState.ATTERRAGGIO, "")]
    [InlineData("over_street", "Road", 20.01f, 1f, eAereoState.COLLISIONETERRA, "Ground")]
    [InlineData("streettaxi", null, 20f, 6.01f, eAereoState.COLLISIONETERRA, "Ground")]
    [InlineData("over_Ocean", null, 10f, 6f, eAereoState.AMMARAGGIO, "")]
    [InlineData("over_Ocean", null, 10.01f, 6f, eAereoState.ESPLOSO, "over_Ocean")]
    [InlineData("tree", null, 30f, 1f, eAereoState.COLLISIONETERRA, "tree")]
    [InlineData("tree", null, 30.01f, 1f, eAereoState.ESPLOSO, "tree")]
    public void TouchdownInFlight_IsClassifiedByNameAndLimits(string name, string? parent, float speed, float sink,
        eAereoState expected, string crashName)
    {
        Heli.Stato = eAereoState.INVOLO;
        Heli.Velocita = speed;
        Heli.Velocity = new Vector3(0f, -sink, speed);

        Heli.Atterraggio(Surface(name, parent));

        Assert.Equal(expected, Heli.Stato);
        Assert.Equal(crashName, Heli.CollisionName);
        if (expected == eAereoState.ATTERRAGGIO)
            Assert.Equal(parent ?? (name.StartsWith("over_", StringComparison.Ordinal) ? name : ""), Heli.AtterratoIn);
    }

    [Fact]
    public void ARadarTaggedCollider_IsIgnored()
    {
        Heli.Stato = eAereoState.INVOLO;
        Heli.Velocita = 80f;

        Heli.Atterraggio(Surface("tree", tag: "Radar"));

        Assert.Equal(eAereoState.INVOLO, Heli.Stato);
    }

    [Theory]
    [InlineData(1.9f, eAereoState.ATTERRATOBASE)]
    [InlineData(-1.9f, eAereoState.ATTERRATOBASE)]
    [InlineData(2f, eAereoState.ATERRA)]
    public void RollingOnTheRunway_BelowTwoMetresASecond_IsStoppedOnTheBase(float speed, eAereoState expected)
    {
        Heli.Velocita = speed;
        var touches = Heli.wheelTouches;

        Heli.Atterraggio(Surface("over_runway"));

        Assert.Equal(expected, Heli.Stato);
        Assert.Equal(touches + 1, Heli.wheelTouches);
    }

    [Theory]
    [InlineData(20f, eAereoState.COLLISIONETERRA)]
    [InlineData(40f, eAereoState.ESPLOSO)]
    public void TouchingStreettaxiOnTheGround_Crashes(float speed, eAereoState expected)
    {
        Heli.Velocita = speed;

        Heli.Atterraggio(Surface("streettaxi"));

        Assert.Equal(expected, Heli.Stato);
    }

    [Theory]
    [InlineData(eGearState.DOWN, eAereoState.ATERRA)]
    [InlineData(eGearState.TODOWN, eAereoState.ESPLOSO)]
    [InlineData(eGearState.UP, eAereoState.ESPLOSO)]
    public void TheLandingPhase_NeedsTheGearDown(eGearState gear, eAereoState expected)
    {
        Heli.LandingGearState = gear;
        Heli.Stato = eAereoState.ATTERRAGGIO;

        Fly(0.5f, 1);

        Assert.Equal(expected, Heli.Stato);
    }

    [Theory]
    [InlineData(eGearState.UP, eAereoState.INMARE)]
    [InlineData(eGearState.DOWN, eAereoState.ESPLOSO)]
    public void TheWaterPhase_NeedsTheGearUp(eGearState gear, eAereoState expected)
    {
        Heli.LandingGearState = gear;
        Heli.Stato = eAereoState.AMMARAGGIO;

        Fly(0.5f, 1);

        Assert.Equal(expected, Heli.Stato);
    }

    [Fact]
    public void ADeckTouchdown_WaitsForAllThreeMainWheelsOnTheSameDeck()
    {
        var car = new Vantorix.Engine.Core.SceneObject("CAR");
        var deck = FlatGround("ponte", car);
        Heli.Stato = eAereoState.INVOLO;
        Heli.Velocita = 5f;
        Heli.Velocity = new Vector3(0f, -1f, 5f);
        var front = Heli.goWheelFront!.GetComponent<Wheel>()!;
        var left = Heli.goWheelLeft!.GetComponent<Wheel>()!;
        var right = Heli.goWheelRight!.GetComponent<Wheel>()!;

        front.OnGround(deck, Vector3.Zero, Step);
        left.OnGround(deck, Vector3.Zero, Step);
        Assert.Equal(eAereoState.INVOLO, Heli.Stato);

        right.OnGround(deck, Vector3.Zero, Step);
        Assert.Equal(eAereoState.APPONTAGGIO, Heli.Stato);
        Assert.Same(car.Transform, Heli.Transform.Parent);
        Assert.Equal("CAR", Heli.AtterratoIn);
    }

    [Theory]
    [InlineData(20f, 6f, eAereoState.APPONTAGGIO)]
    [InlineData(20.01f, 6f, eAereoState.ESPLOSO)]
    [InlineData(5f, 6.01f, eAereoState.ESPLOSO)]
    public void ADeckTouchdown_HasItsOwnSpeedLimit(float speed, float sink, eAereoState expected)
    {
        var car = new Vantorix.Engine.Core.SceneObject("CAR");
        var deck = FlatGround("ponte", car);
        Heli.Stato = eAereoState.INVOLO;
        Heli.Velocita = speed;
        Heli.Velocity = new Vector3(0f, -sink, speed);

        foreach (var w in new[] { Heli.goWheelFront!, Heli.goWheelLeft!, Heli.goWheelRight! })
            w.GetComponent<Wheel>()!.OnGround(deck, Vector3.Zero, Step);

        Assert.Equal(expected, Heli.Stato);
    }

    [Fact]
    public void AfterADeckTouchdown_ItIsLandedThenParkedOnTheCatapultOneStepLater()
    {
        Heli.Stato = eAereoState.APPONTAGGIO;

        Fly(0.5f, 1);
        Assert.Equal(eAereoState.APPONTATO, Heli.Stato);

        Fly(0.5f, 1);
        Assert.Equal(eAereoState.LANCIOPRONTO, Heli.Stato);
        Assert.True(Heli.Body!.IsKinematic);

        Fly(0.75f, 1);
        Assert.Equal(eAereoState.INVOLO, Heli.Stato);
        Assert.False(Heli.Body.IsKinematic);
    }

    [Fact]
    public void AWheelThatLeavesTheGround_RemembersItsContactForThreeTenthsOfASecond()
    {
        var wheel = Heli.goWheelFront!.GetComponent<Wheel>()!;
        var wc = wheel.GetComponent<WheelCollider>()!;
        wheel.OnGround(Surface("terrain"), Vector3.Zero, Step);

        for (var k = 0; k < 14; k++)
            wheel.OffGround(wc, Step);
        Assert.True(wheel.Touched);
        Assert.Equal("terrain", wheel.ColliderName);

        wheel.OffGround(wc, Step);
        wheel.OffGround(wc, Step);
        Assert.False(wheel.Touched);
        Assert.Equal("", wheel.ColliderName);
    }

    [Fact]
    public void AWheelThatDoesNotReport_StillNeverCallsTheAircraft()
    {
        var wheel = Heli.goWheelFront!.GetComponent<Wheel>()!;
        wheel.Atterraggio = false;
        Heli.Stato = eAereoState.INVOLO;
        Heli.Velocita = 80f;

        wheel.OnGround(Surface("tree"), Vector3.Zero, Step);

        Assert.Equal(eAereoState.INVOLO, Heli.Stato);
        Assert.False(wheel.Touched);
    }
}
