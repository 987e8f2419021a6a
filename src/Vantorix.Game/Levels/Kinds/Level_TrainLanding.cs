using Vantorix.Engine.Text;

namespace Vantorix.Game.Levels.Kinds;

/// <summary>Fly to "LND1" on a train and land on it; the result is the level time.</summary>
public class Level_TrainLanding : Level_Challenge
{
    protected override float? Result => LevelTime;

    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("msg_trainlanding");
        KindSteps.ShipOrTrainLanding(this);
    }
}
