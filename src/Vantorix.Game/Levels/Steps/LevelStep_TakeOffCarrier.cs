/*
 * Init parks the aircraft through CarrierPark; Update runs the canopy step during play and
 * measures the take-off distance from the carrier's current position, not from a stored start.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Levels.Steps;

/// <summary>Take off from the carrier's catapult: airborne above 10 m/s and farther than <see cref="LevelStep.Distance"/> from the carrier.</summary>
public class LevelStep_TakeOffCarrier : LevelStep
{
    public bool ToClose;
    public bool initcheck;

    public override void Init()
    {
        base.Init();
        CarrierPark.Park(Aircraft, true);
    }

    public override void Update()
    {
        if (Master.GameState == eGameState.PLAYING)
        {
            // Tested before CanopyStep, which receives initcheck by reference and can change it.
            if (!initcheck && Level.AircraftItem is { Vertical: true })
                InputManager.ActiveInputManager?.ForceVertical();
            CanopyStep.Run(ref ToClose, ref initcheck);
        }
        var a = Aircraft;
        // With no active carrier there is nothing to measure from, so the step stays open.
        if (a.Stato == eAereoState.INVOLO && a.Velocita > 10f && Level.ActiveCarrier is { } carrier
            && Vector3.Distance(a.Transform.Position, carrier.Transform.Position) > Distance)
            Complete(false, false);
    }
}
