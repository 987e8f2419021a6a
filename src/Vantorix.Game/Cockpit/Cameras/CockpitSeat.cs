using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Cockpit.Cameras;

/// <summary>
/// Keeps the cockpit at the pilot's seat of the player's helicopter, turned with it, after every frame's
/// movement: the cockpit cameras then look out from the helicopter. The cockpit followers that lag
/// behind the helicopter's turns sit below this and do their own easing.
/// </summary>
public class CockpitSeat : Component
{
    /// <summary>The pilot's eye in the helicopter's own axes, metres.</summary>
    public Vector3 SeatOffset = new(0.55f, 1.85f, 3.3f);

    protected override void LateFrame()
    {
        if (LevelBase.ActiveLevel?.ActiveAircraft is not { IsAlive: true } aircraft)
            return;
        var heli = aircraft.Transform;
        Transform.Position = heli.TransformPoint(SeatOffset);
        Transform.Rotation = heli.Rotation;
    }
}
