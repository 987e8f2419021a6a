namespace Vantorix.Game.Levels.Steps;

/// <summary>Destroy a whole group: completes as soon as the group's object is gone from the scene.</summary>
public class LevelStep_DestroyGroup : LevelStep
{
    public override void Update()
    {
        base.Update();
        if (TargetGO is not { IsAlive: true })
            Complete(false, false);
    }
}
