using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Aircraft;

/// <summary>The refuelling probe's trigger: entering the tanker's "RefuelTrigger" starts the refuelling step.</summary>
public class Refuel : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Name != "RefuelTrigger" || Master.GameState != eGameState.PLAYING || Master.Paused)
            return;
        if (Level.ActiveLevel is not { } level || level.ActiveAircraft is not { } aircraft)
            return;
        if (aircraft.Stato == eAereoState.REFUELING)
            return;
        if (level.CurrentStep is IRefuelStep step)
            step.StartRefueling();
    }
}
