using Vantorix.Engine.Core;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>The head-up display's parent of target boxes: one child per target tag, named after it.</summary>
public class GUITargetMarks : Component
{
    public static GUITargetMarks? instance;

    protected override void Setup() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Brings the boxes in line with the level's target tags; hidden targets get a box without an ID.</summary>
    public void SearchTargets()
    {
        if (LevelBase.ActiveLevel is not { } level)
            return;
        MarkSync.RemoveStale(Transform, level.TargetTags);
        foreach (var tag in level.TargetTags)
        {
            if (!tag.IsAlive || !tag.Enabled)
                continue;
            MarkSync.Ensure(Transform, tag.Name, TemplatePaths.TargetMark, false)?.GetComponent<GUITargetMark>()?.SetTargetTag(tag);
        }
    }

    /// <summary>Every box takes the camera of the current view.</summary>
    public void InitCamera()
    {
        foreach (var mark in SceneObject.GetComponentsInChildren<GUITargetMark>(true))
            mark.InitCamera();
    }
}
