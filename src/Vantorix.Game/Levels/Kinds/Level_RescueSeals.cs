using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Levels.Kinds;

/// <summary>
/// Fly to "LND1" and bring two soldiers up the rope, without ever touching the ground; the result is the
/// level time.
/// </summary>
public class Level_RescueSeals : Level_Challenge
{
    protected override float? Result => LevelTime;

    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("challengeRescueSealsDescr");
        Steps.Add(KindSteps.FlyToLnd1(200f));
        Steps.Add(KindSteps.Set(new LevelStep_RopeRescueSeals(2), TargetNames.LND1, 0f, "challengeRescueSealsDescr", "challengeRescueSealsDescr", ClipNames.RadioRescue));
    }

    protected override void PhysicsStep()
    {
        base.PhysicsStep();
        FailWhenOnGround();
    }
}
