/*
 * Builds one destroy step per non-null target, in array order, once the base setup has created the
 * level. The base's Win reads Result and saves it on the selected entry.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Levels.Kinds;

/// <summary>Destroy the training targets of <see cref="Targets"/> in order; the result is the level time.</summary>
public class Level_TrainingDestroy : Level_Challenge
{
    /// <summary>The training targets, in order.</summary>
    public SceneObject[] Targets = [];

    protected override float? Result => LevelTime;

    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("challengeTrainingDestroyDescr");
        foreach (var target in Targets)
        {
            if (target is null)
                continue;
            // Already localised with the target's name filled in, so it goes through Text; Message
            // expects a key.
            var text = KindSteps.Named("msg_destroytarget", target.Name);
            Steps.Add(new LevelStep_Destroy
            {
                TargetGO = target,
                TargetName = target.Name,
                MessageBriefing = text,
                Message = KindSteps.Text(text),
            });
        }
        // Reached when Targets is empty or holds only nulls; setup still returns normally.
        if (Steps.Count == 0)
            Log.Error($"The training '{SceneObject.Name}' has no targets.", "LEVEL ");
    }
}
