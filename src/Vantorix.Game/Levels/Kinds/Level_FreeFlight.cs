using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Replay;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Levels.Kinds;

/// <summary>A free flight: one free-flight step that only the pause view's exit ends, as a win; it stores nothing.</summary>
public class Level_FreeFlight : Level_Replay
{
    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("msg_freeflight");
        Steps.Add(new LevelStep_FreeFlight
        {
            MessageBriefing = Localization.Get("msg_freeflight"),
            Message = TextMessageEntity.CreateLocalized("msg_freeflight", 1f, TextMessageEntity.LengthRule),
            AudioClipName = ClipNames.RadioFreeFlight,
        });
    }
}
