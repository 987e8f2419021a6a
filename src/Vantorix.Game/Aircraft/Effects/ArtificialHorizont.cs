using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Aircraft.Effects;

/// <summary>Keeps its object level, turned only with its parent's heading.</summary>
public class ArtificialHorizont : Component
{
    protected override void PhysicsStep()
    {
        var yaw = Transform.Parent?.EulerAngles.Y ?? 0f;
        Transform.EulerAngles = new Vector3(0f, yaw, 0f);
    }
}
