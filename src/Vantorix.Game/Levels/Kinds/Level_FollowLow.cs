using Vantorix.Engine.Core;
using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Levels.Kinds;

/// <summary>
/// Follow an aircraft low along its route, never farther than 500 m, then catch up with it; the result is the
/// mean altitude. A scene trigger at the route's end sends "FollowCompleted" to the level.
/// </summary>
public class Level_FollowLow : Level_Challenge
{
    /// <summary>The aircraft to follow.</summary>
    public SceneObject? DEL7;

    protected override float? Result => AltitudeAvg;

    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("challengeFollowLowDescr");
        Steps.Add(KindSteps.Set(new LevelStep_Follow(), TargetNames.DEL7, 500f, "msg_followdel7", "msg_followdel7", target: DEL7));
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), TargetNames.DEL7, 200f));
    }

    /// <summary>The follow is over: completes the follow step when it is the current one.</summary>
    public void FollowCompleted()
    {
        if (CurrentStep is LevelStep_Follow follow)
            follow.Complete();
    }
}
