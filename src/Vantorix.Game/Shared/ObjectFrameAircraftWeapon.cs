using Vantorix.Engine.Core;

namespace Vantorix.Game.Shared;

/// <summary>The frame of a weapon: the gun's firing flag, the missile launcher's target.</summary>
public class ObjectFrameAircraftWeapon : ObjectFrame
{
    /// <summary>The radar's current target when the frame was taken, or null.</summary>
    public SceneObject? CurrentTarget;

    public bool firing;
}
