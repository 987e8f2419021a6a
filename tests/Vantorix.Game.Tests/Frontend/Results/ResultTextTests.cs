/*
 * Checks the text keys and the difficulty line that MenuViewWin produces for a finished play box.
 * The tests call its static methods on a hand-built time challenge, so no scene is needed; the
 * difficulty comes from the stored settings and the templates from localization entries added by
 * the test.
 */
using Vantorix.Engine.Storage;
using Vantorix.Engine.Text;
using Vantorix.Game.Frontend.Results;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Frontend.Results;

public sealed class ResultTextTests : GameTestState
{
    // A time challenge: lower is better, gold under 30 s, silver 40 s, bronze 50 s.
    private static PlayBox TimeChallenge(float record, float score)
    {
        var box = new PlayBox("0107", "scene1", 1, "result-test", "0108", PlayBox.PlayBoxType.Challenge, new ChallengerWeatherCondition(),
            PlayBox.ChallengerType.Slalom, 50f, 40f, 30f, "");
        box.record = record;
        box.score = score;
        return box;
    }

    /// <summary>
    /// A record of 0 means none yet and gives the "first" texts. With a record of 25 and a score of
    /// 35 the title names the silver just flown, but the description names gold, the medal of the
    /// standing record. An equal time, 35 against 35, is no new record; 28 against 45 is.
    /// </summary>
    [Theory]
    [InlineData(0f, 35f, "challenge_result_silver_title", "challenge_result_silver_first")]
    [InlineData(0f, 60f, "challenge_result_fail_title", "challenge_result_fail_first")]
    [InlineData(25f, 35f, "challenge_result_silver_title", "challenge_result_gold_norecord")]
    [InlineData(35f, 35f, "challenge_result_silver_title", "challenge_result_silver_norecord")]
    [InlineData(45f, 28f, "challenge_result_gold_title_newrecord", "challenge_result_gold_newrecord")]
    public void TheChallengeTexts_FollowTheMedalAndTheRecordBeforeTheFlight(float record, float score, string title, string description)
    {
        Assert.Equal((title, description), MenuViewWin.ChallengeKeys(TimeChallenge(record, score)));
    }

    [Theory]
    [InlineData(0, "EASY|", true)]
    [InlineData(1, "MEDIUM|", true)]
    [InlineData(2, "HARD|", false)]
    public void TheDifficultyLine_AsksForHardOnlyBelowHard(int difficulty, string start, bool relay)
    {
        // The bars make the line's start checkable: the difficulty fills slot 0, and the relay
        // text must come last where it is asked for.
        Localization.Add("english", "mission_stats", "{0}|{1}|{2}|{3}");
        Localization.Add("english", "mission_relayscore", "+relay");
        Settings.SetInt("Difficulty", difficulty);

        var line = MenuViewWin.DifficultyLine(TimeChallenge(0f, 35f));

        Assert.StartsWith(start, line, StringComparison.Ordinal);
        Assert.Equal(relay, line.EndsWith("+relay", StringComparison.Ordinal));
    }

    [Fact]
    public void AnUnknownStoredDifficulty_GivesNoLine()
    {
        Settings.SetInt("Difficulty", 7);
        Assert.Equal("", MenuViewWin.DifficultyLine(TimeChallenge(0f, 35f)));
    }
}
