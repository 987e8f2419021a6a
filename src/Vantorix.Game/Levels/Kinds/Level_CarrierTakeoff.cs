/*
 * Adds two steps to the level that the base setup has built: a carrier take-off, then a free
 * flight, both aimed at the same carrier object.
 */
using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Replay;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Levels.Kinds;

/// <summary>Launch from the carrier's catapult and fly clear of it, then fly freely; stores nothing.</summary>
public class Level_CarrierTakeoff : Level_Replay
{
    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("carriertakeoffdesc");
        // If this is null, Set looks the object up by target name instead.
        var carrier = KindSteps.Carrier(this);
        Steps.Add(KindSteps.Set(new LevelStep_TakeOffCarrier(), TargetNames.CAR, 1000f, "msg_takeoffcarrier", "msg_takeoffcarrier", ClipNames.RadioTakeOff, carrier));
        Steps.Add(KindSteps.Set(new LevelStep_FreeFlight(), TargetNames.CAR, 0f, "msg_freeflight", "msg_freeflight", ClipNames.RadioFreeFlight, carrier));
    }
}
