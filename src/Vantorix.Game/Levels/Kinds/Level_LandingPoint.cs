using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Levels.Kinds;

/// <summary>Land as near the centre of "LND1" as possible; the result is the landing distance its step sets as the score.</summary>
public class Level_LandingPoint : Level_Challenge
{
    protected override float? Result => Score;

    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("msg_landingpoint");
        Steps.Add(KindSteps.Set(new LevelStep_LandingPoint(), TargetNames.LND1, 50f, "msg_landonzone", "msg_landonzone", ClipNames.RadioLand));
    }
}
