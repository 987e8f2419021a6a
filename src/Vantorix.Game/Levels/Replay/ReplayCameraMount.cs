using Vantorix.Engine.Core;

namespace Vantorix.Game.Levels.Replay;

/// <summary>
/// Carries a scene's roaming replay camera on the player's aircraft, which the level creates after the
/// scene is built: at the first frame that finds the aircraft, this object becomes its child with
/// <see cref="LocalOffset"/>, so the roaming camera picks its circles ahead of the helicopter's path.
/// </summary>
public class ReplayCameraMount : Component
{
    /// <summary>Position under the aircraft, metres.</summary>
    public System.Numerics.Vector3 LocalOffset;

    protected override void Frame()
    {
        if (Level.ActiveLevel?.ActiveAircraft is not { IsAlive: true } aircraft)
            return;
        Transform.SetParent(aircraft.Transform, false);
        Transform.LocalPosition = LocalOffset;
        Transform.LocalEulerAngles = System.Numerics.Vector3.Zero;
        Enabled = false;
    }
}
