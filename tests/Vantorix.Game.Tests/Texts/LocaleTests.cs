/*
 * Compares the registered locale tables with the texts held in code: the play box catalogue, the
 * rank titles, the title constants and the aircraft details. Each test registers LocaleModule
 * first, because the lookups go through the static Localization tables, and a test that needs
 * another language sets CurrentLanguage after that. English must equal the text in code, so a
 * change made on one side only fails here.
 */
using Vantorix.Content;
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Engine.Tests;
using Vantorix.Engine.Text;
using Vantorix.Game.Cockpit.Controls;
using Vantorix.Game.Frontend.Briefing;
using Vantorix.Game.Frontend.Results;
using Vantorix.Game.Levels.Replay;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Texts;

public sealed class LocaleTests : GameTestState
{
    [Fact]
    public void EveryCatalogueText_HasAnEnglishText()
    {
        // The capture opens before the tables are registered and Master is reset, so a "no text"
        // warning from either step lands in its entries.
        using var log = new LogCapture();
        new LocaleModule().Register();

        Master.ResetForTests(new MemorySettingsStore());

        Assert.Equal(135, PlayBox.PlayBoxes.Count);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("no text", StringComparison.Ordinal));
        // Challenge entries are left out, so only the other types must have a button description;
        // the entry's ID is there to name the one that failed.
        Assert.All(PlayBox.PlayBoxes.Where(p => p.playBoxType != PlayBox.PlayBoxType.Challenge), p => Assert.False(string.IsNullOrWhiteSpace(p.ButtonDescription), p.ID));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(30)]
    [InlineData(90)]
    [InlineData(150)]
    [InlineData(210)]
    [InlineData(270)]
    [InlineData(360)]
    public void RankTitles_AreTheEnglishTitlesInEnglish_AndTranslatedElsewhere(int stars)
    {
        new LocaleModule().Register();
        var rank = PlayBox.RankFor(stars);

        // The key is built from the rank's sprite name, so renaming a sprite without its table row
        // breaks the lookup.
        Assert.Equal(rank.Description, Localization.Get("rank_" + rank.Sprite));
        Localization.CurrentLanguage = "german";
        Assert.NotEqual(rank.Description, Localization.Get("rank_" + rank.Sprite));
    }

    [Fact]
    public void TheCareerRank_IsShownInThePlayersLanguage()
    {
        new LocaleModule().Register();
        Localization.CurrentLanguage = "russian";

        Assert.Equal("Матрос", PlayBox.GetMedalDescription());
    }

    /// <summary>
    /// Pairs each table key with the constant in code that carries the same English title. A new
    /// constant of this kind is only checked once it has a row here.
    /// </summary>
    public static TheoryData<string, string> TitlesTheCodeWrites() => new()
    {
        { "title_mission_number", PlayBox.MissionNumberTitle },
        { "title_challenge_number", PlayBox.ChallengeNumberTitle },
        { "title_freeflight_number", PlayBox.FreeFlightNumberTitle },
        { "level_type_mission", PlayBox.MissionTitle },
        { "level_type_challenge", PlayBox.ChallengeTitle },
        { "level_type_freeflight", PlayBox.FreeFlightTitle },
        { "debriefing_freeflight", MenuViewWin.FreeFlightDebriefingTitle },
        { "debriefing_title", MenuViewEnd.DebriefingTitle },
        { "briefing_connection_on", IntroMessage.ConnectionOn },
        { "briefing_connection_error", IntroMessage.ConnectionError },
        { "keys_press", InputKeyText.PressPrompt },
        { "replay_camera_follow", Level_Replay.FollowTitle },
    };

    [Theory]
    [MemberData(nameof(TitlesTheCodeWrites))]
    public void ATitleTheCodeWrites_IsTheSameInTheEnglishTable(string key, string english)
    {
        new LocaleModule().Register();

        Assert.Equal(english, Localization.Get(key, ""));
    }

    [Fact]
    public void TheHelicoptersTechnicalData_InEnglish_IsTheCatalogueText()
    {
        new LocaleModule().Register();

        // Single also fails the test when the catalogue has no SH60B or has it twice.
        var sh60 = Master.Aircrafts.Single(a => a.ID == "SH60B");
        Assert.Equal(sh60.Details, Localization.Get("aircraft_SH60B_details"));
    }

    [Fact]
    public void Tables_LoadUnderTheirOwnNames_AndTextsLookUp()
    {
        new LocaleModule().Register();

        Assert.Equal("Slalom", Localization.Get("challengeSlalomTitle"));
    }
}
