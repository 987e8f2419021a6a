/*
 * Checks that the step texts of scenario 1 have their name placeholders filled. The theory loads
 * scene1 for each ID from Entries, runs one frame and scans the texts of the level's steps. The
 * fact builds two fly-to steps directly through KindSteps.Set and compares them with the localized
 * strings.
 */
using Vantorix.Content;
using Vantorix.Engine.Text;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.ContentChecks;

/// <summary>The texts the steps of scenario 1 show: every place for a name is filled with the step's target.</summary>
public sealed class Scene1EntryTextTests : ContentSceneFixture
{
    public static TheoryData<string> Entries()
    {
        var data = new TheoryData<string>();
        // The two-digit format pads the number, so 7 becomes "0107" and the range runs from "0101"
        // to "0127".
        for (var n = 1; n <= 27; n++)
            data.Add($"01{n:00}");
        return data;
    }

    [Theory]
    [MemberData(nameof(Entries))]
    public void EveryStepOfAnEntry_ShowsItsTextsWithTheirNamesFilledIn(string id)
    {
        Master.SelectedPlayBox = PlayBox.PlayBoxes.Find(p => p.ID == id);
        Host.LoadScene("scene1");
        Host.Step();

        var level = Level.ActiveLevel!;
        Assert.False(level.BuildFailed);
        foreach (var step in level.Steps)
        {
            // A brace left in the text means that a placeholder such as {0} was shown without
            // being formatted.
            Assert.DoesNotContain("{", step.MessageBriefing, StringComparison.Ordinal);
            // A step without a message counts as empty text and passes.
            Assert.DoesNotContain("{", step.Message?.text ?? "", StringComparison.Ordinal);
        }
        Assert.Empty(Problems);
    }

    [Fact]
    public void AFlyToText_NamesItsTarget_AndAPlainTextIsLeftAlone()
    {
        new LocaleModule().Register();

        var named = KindSteps.Set(new LevelStep_FlyTo(), "WPT1", 1000f, "msg_flytotarget", "msg_flytotarget");
        var plain = KindSteps.Set(new LevelStep_FlyTo(), "CAR", 1000f, "msg_flytocarrier", "msg_flytocarrier");

        Assert.Equal(string.Format(Master.AppCulture, Localization.Get("msg_flytotarget"), "WPT1"), named.MessageBriefing);
        Assert.Contains("WPT1", named.Message!.text, StringComparison.Ordinal);
        Assert.Equal(Localization.Get("msg_flytocarrier"), plain.MessageBriefing);
        Assert.Equal(Localization.Get("msg_flytocarrier"), plain.Message!.text);
    }
}
