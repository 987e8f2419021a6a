/*
 * Passes a trigger contact on to the level's current objective, keeping no state of its own.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;

namespace Vantorix.Game.Aircraft;

/// <summary>The refuelling probe's trigger: entering the tanker's "RefuelTrigger" starts the refuelling step.</summary>
public class Refuel : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Name != ObjectNames.RefuelTrigger || Master.GameState != eGameState.PLAYING || Master.Paused)
            return;
        if (LevelBase.ActiveLevel is not { } level || level.ActiveAircraft is not { } aircraft)
            return;
        // Entering the trigger again while already refuelling must not start the step twice.
        if (aircraft.Stato == eAereoState.REFUELING)
            return;
        // Objectives that are not an IRefuelStep ignore the contact.
        if (level.CurrentObjective is IRefuelStep step)
            step.StartRefueling();
    }
}
