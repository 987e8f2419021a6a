using Vantorix.Engine.Core;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>A second scope parent that nothing drives: it would keep one blip per enabled target tag.</summary>
public class GUIRadarTargets : Component
{
    public GUIRadarTargets? instance;

    protected override void Setup() => instance = this;

    public void SearchTargets()
    {
        if (LevelBase.ActiveLevel is not { } level)
            return;
        MarkSync.RemoveStale(Transform, level.TargetTags);
        foreach (var tag in level.TargetTags)
        {
            if (!tag.IsAlive || !tag.Enabled)
                continue;
            MarkSync.Ensure(Transform, tag.Name, TemplatePaths.RadarTargetMark, true)?.GetComponent<GUITargetMark>()?.SetTargetTag(tag);
        }
    }
}
