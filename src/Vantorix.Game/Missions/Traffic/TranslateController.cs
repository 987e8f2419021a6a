using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Missions.Traffic;

/// <summary>A constant drift in the object's own axes, metres per second; stands during a replay.</summary>
public class TranslateController : Component
{
    public Vector3 Speed;

    protected override void PhysicsStep()
    {
        if (!Master.Replay)
            Transform.Translate(Speed * Time.DeltaTime);
    }
}
