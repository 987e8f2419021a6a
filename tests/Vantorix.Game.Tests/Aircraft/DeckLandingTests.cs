/*
 * Flies the helicopter against the complete carrier template, so that deck contact, parking and
 * the catapult work together. Both tests register and instantiate the carrier, spawn 4 m above the
 * deck, hand the carrier over and sink at reduced throttle until Stato reads LANCIOPRONTO. From
 * there one leaves by throttle alone and the other by the catapult.
 */
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Templates.Carriers;
using Vantorix.Engine.Core;
using Vantorix.Game.Shared;
using Vantorix.Game.Shared.Names;

namespace Vantorix.Game.Tests.Aircraft;

/// <summary>The SH-60B on the carrier template: down onto the deck, parked, and off again.</summary>
public sealed class DeckLandingTests : FlightHarness
{
    [Fact]
    public void ADescentOntoTheDeck_LandsParksOnTheCatapultAndLiftsOffAgain()
    {
        // Registration has to come before Resources.Load, which looks the template up by its path.
        new CarrierETemplate().Register();
        var carrier = SceneObject.Instantiate(Resources.Load<Template>(TemplatePaths.CarrierE)!);
        Spawn(new Vector3(9f, CarrierModel.DeckHeight + 4f, -40f));
        Heli.SetActiveCarrier(carrier);

        // 250 steps are 5 s, time enough at this throttle to sink 4 m, touch down and be parked.
        Fly(0.55f, 250);

        Assert.Equal(eAereoState.LANCIOPRONTO, Heli.Stato);
        // Parked means attached to CAR with a kinematic body, so the helicopter moves with the
        // carrier instead of being simulated.
        Assert.Equal("CAR", Heli.Transform.Parent?.SceneObject.Name);
        Assert.Equal("CAR", Heli.AtterratoIn);
        Assert.True(Heli.Body!.IsKinematic);

        // More throttle is enough to leave: within 1.2 s the helicopter is detached and over 2 m
        // above the deck.
        Fly(0.8f, 60);

        Assert.Equal(eAereoState.INVOLO, Heli.Stato);
        Assert.Null(Heli.Transform.Parent);
        Assert.True(Heli.Transform.Position.Y > CarrierModel.DeckHeight + 2f);
    }

    [Fact]
    public void FromTheDeck_TheCatapultThrowsItIntoFlight()
    {
        new CarrierETemplate().Register();
        var carrier = SceneObject.Instantiate(Resources.Load<Template>(TemplatePaths.CarrierE)!);
        Spawn(new Vector3(9f, CarrierModel.DeckHeight + 4f, -40f));
        Heli.SetActiveCarrier(carrier);
        Fly(0.55f, 250);
        Assert.Equal(eAereoState.LANCIOPRONTO, Heli.Stato);

        // Replaces the 0.55 left from the descent before the launch begins; Fly then keeps the
        // same value.
        Hub.potenza = 0.7f;
        Heli.Lancio();
        // 170 steps are 3.4 s, just longer than the 3.3 s catapult run.
        Fly(0.7f, 170);
        Assert.Equal(eAereoState.INVOLO, Heli.Stato);
        Fly(0.85f, 100);

        Assert.Equal(eAereoState.INVOLO, Heli.Stato);
        Assert.True(Heli.Velocita > 25f);
        Assert.True(Heli.Transform.Position.Y > CarrierModel.DeckHeight);
    }
}
