using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Replay;

namespace Vantorix.Game.Levels.Kinds;

/// <summary>Find the carrier and land on its deck; stores nothing.</summary>
public class Level_CarrierLanding : Level_Replay
{
    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("carrierlandingdesc");
        KindSteps.CarrierLanding(this, 3000f);
    }
}
