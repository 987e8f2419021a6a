using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;

namespace Vantorix.Game.Aircraft;

/// <summary>The arresting hook's trigger: catches a carrier wire while the hook is down on the deck.</summary>
public class Hook : Component
{
    /// <summary>Highest speed at which a wire is caught, m/s.</summary>
    public const float MaxCatchSpeed = 130f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Master.GameState != eGameState.PLAYING)
            return;
        var aircraft = LevelBase.ActiveLevel?.ActiveAircraft ?? SceneObject.GetComponentInParent<Vantorix.Game.Aircraft.Aircraft>();
        if (aircraft is not { HookEnabled: true, Stato: eAereoState.INPONTE } || aircraft.Velocita >= MaxCatchSpeed)
            return;
        if (other.GetComponent<CarrierWire>() is not { } wire || aircraft.Agganciato)
            return;
        aircraft.AgganciatoCavo(wire.WireNumber);
        wire.Agganciato();
    }
}
