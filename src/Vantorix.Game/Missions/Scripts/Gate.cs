using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Missions.Scripts;

/// <summary>
/// On a slalom gate's trigger volume: the helicopter's fuselage entering it passes the current gate step, when this
/// gate is that step's target. Any other gate, or any other part of the helicopter, passes nothing.
/// </summary>
public class Gate : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (Master.GameState != eGameState.PLAYING || Master.Paused || Master.Replay)
            return;
        if (other.SceneObject.Name != ObjectNames.FuseCollider
            || other.Transform.Parent?.SceneObject.GetComponentInParent<Vantorix.Game.Aircraft.Aircraft>() is null)
            return;
        if (Level.ActiveLevel?.CurrentStep is LevelStep_Gate step && step.TargetGO == SceneObject)
            step.Pass();
    }
}
