namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>Resource paths of the blips and boxes the instruments create.</summary>
public static class InstrumentTemplates
{

    /// <summary>The object tag every enemy missile carries.</summary>
    public const string EnemyMissileTag = "EnemyMissile";

    /// <summary>Targets whose name holds this stay off the scope and show no ID.</summary>
    public const string HiddenMarker = "HID";
}
