using Vantorix.Engine.Text;

namespace Vantorix.Game.Levels.Kinds;

/// <summary>Fly to the carrier and land on it as fast as possible; the result is the level time.</summary>
public class Level_FastCarrierLanding : Level_Challenge
{
    protected override float? Result => LevelTime;

    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("challengeFastLandingDescr");
        KindSteps.CarrierLanding(this, 500f);
    }
}
