using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Levels.Kinds;

/// <summary>
/// Fly to "LND1" and land three soldiers there by hovering, without ever touching the ground; the result is
/// the level time.
/// </summary>
public class Level_ReleaseSeals : Level_Challenge
{
    protected override float? Result => LevelTime;

    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("challengeReleaseSealsDescr");
        Steps.Add(KindSteps.FlyToLnd1(200f));
        Steps.Add(KindSteps.Set(new LevelStep_ReleaseSeals(), TargetNames.LND1, 20f, "challengeReleaseSealsDescr", "challengeReleaseSealsDescr"));
    }

    protected override void PhysicsStep()
    {
        base.PhysicsStep();
        FailWhenOnGround();
    }
}
