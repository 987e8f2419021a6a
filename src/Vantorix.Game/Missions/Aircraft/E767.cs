using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Missions.Aircraft;

/// <summary>The refuelling tanker: flies straight ahead at a constant speed while the game plays.</summary>
public class E767 : ReplayObject, ITanker
{
    /// <summary>Speed along its own forward axis, m/s.</summary>
    public float Speed = 150f;

    float ITanker.Speed => Speed;

    protected override void PhysicsStep()
    {
        if (Master.GameState != eGameState.PLAYING || Master.Paused)
            return;
        Transform.Translate(new Vector3(0f, 0f, Speed * Time.FixedDeltaTime));
    }
}
