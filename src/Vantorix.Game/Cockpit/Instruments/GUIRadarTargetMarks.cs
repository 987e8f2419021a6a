using Vantorix.Engine.Core;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>The radar scope's parent of target blips: one child per target tag, named after it.</summary>
public class GUIRadarTargetMarks : Component
{
    public static GUIRadarTargetMarks? instance;

    protected override void Setup() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Brings the blips in line with the level's target tags (hidden targets get none).</summary>
    public void SearchTargets()
    {
        if (LevelBase.ActiveLevel is not { } level)
            return;
        var tags = level.TargetTags;
        MarkSync.RemoveStale(Transform, tags);
        foreach (var tag in tags)
        {
            if (!tag.IsAlive || !tag.Enabled || tag.Name.Contains(InstrumentTemplates.HiddenMarker, StringComparison.Ordinal))
                continue;
            if (MarkSync.Ensure(Transform, tag.Name, TemplatePaths.RadarTargetMark, true)?.GetComponent<GUIRadarTargetMark>() is { } blip)
                blip.targetTag = tag;
        }
    }
}
