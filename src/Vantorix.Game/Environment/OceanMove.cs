using Vantorix.Engine.Core;

namespace Vantorix.Game.Environment;

/// <summary>Keeps its object (the sea) under the helicopter, at its own height.</summary>
public class OceanMove : Component
{
    protected override void Frame()
    {
        if (Master.Paused && !Master.Replay)
            return;
        if (QuelvoWater.HelicopterPosition() is not { } p)
            return;
        Transform.Position = new System.Numerics.Vector3(p.X, Transform.Position.Y, p.Z);
    }
}
