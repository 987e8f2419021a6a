using Vantorix.Engine.Core;
using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Levels.Kinds;

/// <summary>Fly through the gates of <see cref="Targets"/> in order; the result is the level time.</summary>
public class Level_Slalom : Level_Challenge
{
    /// <summary>The gates, in flying order.</summary>
    public SceneObject[] Targets = [];

    protected override float? Result => LevelTime;

    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("challengeSlalomDescr");
        foreach (var gate in Targets)
        {
            if (gate is null)
                continue;
            Steps.Add(new LevelStep_Gate
            {
                TargetGO = gate,
                TargetName = gate.Name,
                MessageBriefing = KindSteps.Named("msg_flytotarget", gate.Name),
            });
        }
        if (Steps.Count == 0)
            Log.Error($"The slalom '{SceneObject.Name}' has no gates.", "LEVEL ");
    }
}
