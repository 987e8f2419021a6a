using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;

namespace Vantorix.Game.Combat;

/// <summary>Hands the detection trigger's entries and exits to the unit behaviours on the same object, enabled or not.</summary>
public sealed class EnBaseSensor : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        foreach (var unit in GetComponents<EnBase>())
            unit.OnContact(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        foreach (var unit in GetComponents<EnBase>())
            unit.OnContactEnd(other);
    }
}
