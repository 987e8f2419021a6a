/*
 * Each call of SearchTargets removes stale blips, then makes a blip for each missile that has none
 * and binds the two; the missile's name is the key between them.
 */
using Vantorix.Engine.Core;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>The radar scope's parent of missile blips: one child per object tagged "EnemyMissile".</summary>
public class GUIRadarMissileMarks : Component
{
    public static GUIRadarMissileMarks? instance;

    protected override void Setup() => instance = this;

    protected override void OnDestroyed()
    {
        // Only the current holder clears the field, so destroying an older instance leaves a newer
        // one in place.
        if (instance == this)
            instance = null;
    }

    public void SearchTargets()
    {
        var missiles = SceneObject.FindObjectsWithTag(InstrumentTemplates.EnemyMissileTag);
        MarkSync.RemoveStale(Transform, missiles);
        foreach (var missile in missiles)
        {
            // A live child of that name keeps the missile it was bound to.
            if (Transform.Find(missile.Name) is { SceneObject.IsAlive: true })
                continue;
            if (MarkSync.Ensure(Transform, missile.Name, TemplatePaths.MissileTargetMark, true)?.GetComponent<GUIRadarMissileMark>() is { } blip)
                blip.goMissile = missile;
        }
    }
}
