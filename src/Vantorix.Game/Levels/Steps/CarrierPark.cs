/*
 * Puts the aircraft in its grounded, launch-ready state and hangs it under the ship, if there is
 * one, so that it moves with the deck.
 */
using System.Numerics;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Levels.Steps;

/// <summary>Parks the helicopter on the carrier's catapult for the carrier take-off steps.</summary>
internal static class CarrierPark
{
    public static void Park(Vantorix.Game.Aircraft.Aircraft aircraft, bool onCatapult)
    {
        aircraft.Stato = eAereoState.ATERRA;
        SceneSwitches.SetDrag(aircraft.SceneObject, 0.1f, 0.2f);
        if (aircraft.goCarrierShip is { } ship)
            aircraft.Transform.SetParent(ship.Transform);
        aircraft.SetLancioPronto();
        if (onCatapult && aircraft.goCarrier?.GetComponent<Carrier>() is { } carrier)
        {
            // Local values, so the parenting above has to come first: set earlier, they would be
            // measured from the previous parent.
            aircraft.Transform.LocalPosition = carrier.CatapultPosition;
            aircraft.Transform.LocalEulerAngles = new Vector3(0f, carrier.CatapultAngle, 0f);
        }
    }
}
