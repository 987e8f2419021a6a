using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Aircraft;

/// <summary>Scales the engine fire's particles with the airspeed (knots / 10).</summary>
public class EngineFire : Component
{
    protected override void Frame()
    {
        if (StateManager.ActiveStateManager is not { } mirror || GetComponent<ParticleSystem>() is not { } ps)
            return;
        ps.StartSpeed = mirror.Speed / StateManager.meterToKnotDivision / 10f;
    }
}
