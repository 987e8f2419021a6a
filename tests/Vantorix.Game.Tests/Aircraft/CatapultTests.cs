/*
 * Tests the catapult launch from a bare Carrier with a child named CAR, without the full carrier
 * template. The constructor leaves the helicopter ready to launch, and each test then calls Lancio
 * and follows Stato through the run.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Aircraft;

public sealed class CatapultTests : FlightHarness
{
    private readonly Carrier _carrier;

    public CatapultTests()
    {
        var carrierObject = new SceneObject("Carrier");
        _carrier = carrierObject.AddComponent<Carrier>();
        _carrier.CatapultAccel = 15f;
        var car = new SceneObject("CAR");
        car.Transform.SetParent(carrierObject.Transform, false);
        Spawn(new Vector3(0f, 22f, 0f), eAereoState.APPONTATO);
        Heli.SetActiveCarrier(carrierObject);
        // Comes last because it needs the helicopter from Spawn and the carrier given just before.
        Heli.SetLancioPronto();
    }

    [Fact]
    public void TheLaunch_OnlyFiresFromTheCatapultPosition()
    {
        Heli.Stato = eAereoState.INVOLO;

        // Both ways of asking for a launch are tried, through the hub and directly.
        Hub.SetLancio();
        Heli.Lancio();

        Assert.Equal(eAereoState.INVOLO, Heli.Stato);
    }

    [Fact]
    public void TheCatapultRun_AddsThreePointThreeSecondsOfItsAccelerationThenFlies()
    {
        var start = Heli.Transform.Position;
        Heli.Lancio();
        Assert.Equal(eAereoState.LANCIO, Heli.Stato);

        // Rounded because the float quotient can land just under a whole number: 3.3 / 0.02 should
        // give 165 steps.
        var steps = (int)MathF.Round(Vantorix.Game.Aircraft.Aircraft.CatapultRunSeconds / Step);
        Fly(0.5f, steps - 1);
        Assert.Equal(eAereoState.LANCIO, Heli.Stato);

        Fly(0.5f, 2);
        Assert.Equal(eAereoState.INVOLO, Heli.Stato);
        // 15 m/s² for 3.3 s gives 49.5 m/s; the distance is 0.5 × 15 × 3.3², about 81.7 m.
        Assert.Equal(49.5f, Heli.velocitaLancio, 3);
        Assert.False(Heli.Body!.IsKinematic);
        // The run covers about half of acceleration × time², along the nose.
        var run = Heli.Transform.Position - start;
        Assert.InRange(run.Z, 80f, 85f);
        Assert.InRange(Heli.Velocity.Z, 48f, 51f);
    }
}
