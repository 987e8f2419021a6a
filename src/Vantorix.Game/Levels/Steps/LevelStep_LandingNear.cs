using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Levels.Steps;

/// <summary>Land within <see cref="LevelStep.Distance"/> of a marked spot and stay landed there for a second in all.</summary>
public class LevelStep_LandingNear : LevelStep
{
    /// <summary>Seconds still needed inside the circle; never reset, so they may be gathered in pieces.</summary>
    public float timeleft;

    public LevelStep_LandingNear() => timeleft = 1f;

    public override void Init()
    {
        base.Init();
        if (TargetGO is null)
            return;
        SceneSwitches.PlayParticles(TargetGO);
        var tag = TargetGO.AddComponent<TargetTag>();
        tag.IsWaypoint = true;
        tag.Name = TargetName;
        Level.TargetTags.Add(tag);
    }

    public override void Update()
    {
        if (TargetGO is not { IsAlive: true } || !IsLanded(Aircraft))
            return;
        if (DistanceToTarget() < Distance)
            timeleft -= DeltaTime;
        if (timeleft < 0f)
        {
            SceneSwitches.StopParticles(TargetGO);
            Complete(true, true);
        }
    }
}
