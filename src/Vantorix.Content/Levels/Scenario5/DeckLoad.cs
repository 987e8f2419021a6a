using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Game.Aircraft;

namespace Vantorix.Content.Levels.Scenario5;

/// <summary>
/// Sets a load that the level has put on the carrier ship down on its flight deck: the level places it at a height
/// of the ship's frame below the deck of this carrier, so at its first frame the load rises to stand on the deck
/// surface (its origin, the sling's ring, <see cref="RingHeight"/> above it). A load not on a carrier stays put.
/// </summary>
public sealed class DeckLoad : Component
{
    /// <summary>Height of the sling's ring above the load's bottom, metres.</summary>
    public float RingHeight = 3.3f;

    protected override void StartUp()
    {
        if (Transform.Parent is not { } ship || ship.SceneObject.GetComponentInParent<Carrier>() is not { } carrier)
            return;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, carrier.DeckHeight + RingHeight, p.Z);
        Transform.LocalRotation = Quaternion.Identity;
    }
}
