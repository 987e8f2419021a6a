using Vantorix.Game.Combat;

namespace Vantorix.Game.Levels.Steps;

/// <summary>
/// Destroy a whole group: completes as soon as the group's object is gone from the scene, or its
/// <see cref="DestroyableGroup"/> is cleared (a cleared group is hidden, not removed: the replay still moves its members).
/// </summary>
public class LevelStep_DestroyGroup : LevelStep
{
    public override void Update()
    {
        base.Update();
        if (TargetGO is not { IsAlive: true } || TargetGO.GetComponent<DestroyableGroup>() is { Destroyed: true })
            Complete(false, false);
    }
}
