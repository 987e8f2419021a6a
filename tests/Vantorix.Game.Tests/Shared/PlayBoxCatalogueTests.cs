/*
 * Pins the play box catalogue: its order, the naming rules, the next-entry chain, leaderboards,
 * thresholds, titles and the stored keys it reads and writes. Most tests walk PlayBoxes and work
 * out the expected value from the entry's ID, whose second digit is the scenario and whose last
 * two digits are the number within it. Tests that prepare texts or stored values call
 * LoadPlayBoxes afterwards and then look the entries up in the rebuilt list.
 */
using System.Globalization;
using Vantorix.Engine.Storage;
using Vantorix.Engine.Text;
using Vantorix.Game.Shared;
using static Vantorix.Game.Shared.ChallengerWeatherCondition;
using static Vantorix.Game.Shared.PlayBox;

namespace Vantorix.Game.Tests.Shared;

public class PlayBoxCatalogueTests : GameTestState
{
    /// <summary>
    /// Keyed by entry ID. An entry missing here must have an empty onlineChallengeId and isOnline
    /// false.
    /// </summary>
    private static readonly Dictionary<string, string> Online = new()
    {
        ["0107"] = "fastcarrierlanding",
        ["0209"] = "trainlanding",
        ["0309"] = "slalom",
        ["0407"] = "shiplanding",
        ["0507"] = "transport",
    };

    [Fact]
    public void Catalogue_Holds135EntriesInItsOrder_WithUniqueIdsAndLevelNames()
    {
        var boxes = PlayBox.PlayBoxes;

        Assert.Equal(135, boxes.Count);
        Assert.Equal(135, boxes.Select(b => b.ID).Distinct().Count());
        Assert.Equal(135, boxes.Select(b => b.levelName).Distinct().Count());
        // Numbers 1 to 24 of the five scenarios come first, 5 x 24 = 120 entries, and then 25 to
        // 27 of each, 5 x 3 = 15. So "0524" is followed by "0125", not by "0525", and the last
        // entry is "0527".
        var expectedOrder = Enumerable.Range(1, 5).SelectMany(s => Enumerable.Range(1, 24).Select(n => Id(s, n)))
            .Concat(Enumerable.Range(1, 5).SelectMany(s => Enumerable.Range(25, 3).Select(n => Id(s, n))));
        Assert.Equal(expectedOrder, boxes.Select(b => b.ID));
    }

    [Fact]
    public void EveryEntry_FollowsTheNamingRulesOfItsKind()
    {
        foreach (var box in PlayBox.PlayBoxes)
        {
            // For "0209" the digit character '2' minus '0' gives scenario 2, and the rest, "09",
            // parses to number 9.
            var s = box.ID[1] - '0';
            var n = int.Parse(box.ID[2..], CultureInfo.InvariantCulture);
            Assert.Equal('0', box.ID[0]);
            Assert.Equal($"scene{s}", box.sceneName);
            Assert.Equal(0, box.weatherCondition.weatherTemplate);
            // The number decides the kind: 1 to 6 missions, 7 to 24 challenges, 25 to 27 free
            // flights. The index restarts at 1 in each kind while the level name keeps the full
            // number, so "0209" has index 3 but is named level2challenge09.
            switch (n)
            {
                case <= 6:
                    Assert.Equal(PlayBoxType.Mission, box.playBoxType);
                    Assert.Equal(n, box.index);
                    Assert.Equal($"level{s}mission{n:00}", box.levelName);
                    Assert.Equal(ChallengerType.Score, box.challengerType);
                    break;
                case <= 24:
                    Assert.Equal(PlayBoxType.Challenge, box.playBoxType);
                    Assert.Equal(n - 6, box.index);
                    Assert.Equal($"level{s}challenge{n:00}", box.levelName);
                    Assert.NotEqual(ChallengerType.Score, box.challengerType);
                    break;
                default:
                    Assert.Equal(PlayBoxType.FreeFlight, box.playBoxType);
                    Assert.Equal(n - 24, box.index);
                    Assert.Equal($"level{s}freeflight{n:00}", box.levelName);
                    Assert.Equal(ChallengerType.Score, box.challengerType);
                    // A free flight has no medals to win and nothing after it, so its thresholds
                    // are zero and its nextID is empty.
                    Assert.Equal((0f, 0f, 0f), (box.bronze, box.silver, box.gold));
                    Assert.Equal("", box.nextID);
                    break;
            }
        }
    }

    [Fact]
    public void NextId_LeadsToTheNextEntry_TheTabsOrTheNextScenario()
    {
        foreach (var box in PlayBox.PlayBoxes.Where(b => b.playBoxType != PlayBoxType.FreeFlight))
        {
            var s = box.ID[1] - '0';
            var n = int.Parse(box.ID[2..], CultureInfo.InvariantCulture);
            // The guarded arm must stand before the plain 24. "0324" leads to "scene4", while
            // "0424" and "0524" give "nexttab"; "0106" gives "nexttab" too, and "0105" gives
            // "0106".
            var expected = n switch
            {
                6 => "nexttab",
                24 when s <= 3 => $"scene{s + 1}",
                24 => "nexttab",
                _ => Id(s, n + 1),
            };
            Assert.Equal(expected, box.nextID);
        }
    }

    [Fact]
    public void OnlyTheFiveOnlineChallenges_HaveALeaderboard()
    {
        foreach (var box in PlayBox.PlayBoxes)
        {
            // The fallback is an empty string, so one expected value checks both the ID and,
            // through its length, the isOnline flag.
            var expected = Online.GetValueOrDefault(box.ID, "");
            Assert.Equal(expected, box.onlineChallengeId);
            Assert.Equal(expected.Length > 0, box.isOnline);
        }
    }

    [Fact]
    public void Thresholds_AreStrictlyOrderedFromBronzeToGold()
    {
        // Free flights are left out because their three zero thresholds can't be strictly ordered.
        foreach (var box in PlayBox.PlayBoxes.Where(b => b.playBoxType != PlayBoxType.FreeFlight))
        {
            // Points improve upwards, so gold is the largest number. The other kinds measure
            // something to keep small, such as 80, 60 and 40 for "0209", so gold is the smallest.
            if (box.challengerType == ChallengerType.Score)
                Assert.True(box.bronze < box.silver && box.silver < box.gold, $"{box.ID}: {box.bronze}/{box.silver}/{box.gold}");
            else
                Assert.True(box.bronze > box.silver && box.silver > box.gold, $"{box.ID}: {box.bronze}/{box.silver}/{box.gold}");
        }
    }

    /// <summary>
    /// Sample rows that pin actual numbers, which the rule-based tests above would not notice
    /// changing as long as the order of the thresholds held.
    /// </summary>
    [Theory]
    [InlineData("0101", ChallengerType.Score, 250f, 400f, 560f, WeatherHours.DAY, 0f, 0f, WeatherState.NORMAL)]
    [InlineData("0103", ChallengerType.Score, 300f, 500f, 1600f, WeatherHours.DAY, 7f, 0f, WeatherState.RAIN)]
    [InlineData("0209", ChallengerType.TrainLanding, 80f, 60f, 40f, WeatherHours.DAWN, 0f, 0f, WeatherState.NORMAL)]
    [InlineData("0318", ChallengerType.Slalom, 80f, 65f, 50f, WeatherHours.DAY, 2f, 40f, WeatherState.CLOUDS)]
    [InlineData("0419", ChallengerType.LandingPoint, 10f, 5f, 1f, WeatherHours.NIGHT, 4f, 100f, WeatherState.NORMAL)]
    [InlineData("0502", ChallengerType.Score, 1000f, 1400f, 2450f, WeatherHours.DAY, 5f, 0f, WeatherState.SNOW)]
    [InlineData("0524", ChallengerType.RescueSeals, 140f, 120f, 100f, WeatherHours.NIGHT, 0f, 0f, WeatherState.NORMAL)]
    public void Rows_CarryTheirKindThresholdsAndWeather(string id, ChallengerType kind, float bronze, float silver, float gold,
        WeatherHours hours, float wind, float direction, WeatherState state)
    {
        var box = PlayBox.PlayBoxes.Single(b => b.ID == id);

        Assert.Equal(kind, box.challengerType);
        Assert.Equal((bronze, silver, gold), (box.bronze, box.silver, box.gold));
        Assert.Equal(hours, box.weatherCondition.hours);
        Assert.Equal(wind, box.weatherCondition.Wind);
        Assert.Equal(direction, box.weatherCondition.WindDirection);
        Assert.Equal(state, box.weatherCondition.weatherState);
    }

    [Fact]
    public void Titles_ComeFromTheLocalisationKeysOfEachKind()
    {
        // Mission 01 gets only a button description and mission 02 also a box description, so the
        // asserts cover both the fallback and the separate text. The free flight key holds the
        // number 26 but no scenario.
        Localization.Add("english", "mission", "Mission");
        Localization.Add("english", "level1mission01ButtonDescr", "Fly to the dam");
        Localization.Add("english", "level1mission02ButtonDescr", "Short");
        Localization.Add("english", "level1mission02BoxDescr", "Long briefing");
        Localization.Add("english", "challengeReleaseTitle", "Transport");
        Localization.Add("english", "challengeReleaseDescr", "Carry the load");
        Localization.Add("english", "freeflight26ButtonTitle", "Free flight");

        // Rebuilds the list with the texts in place, before any entry is looked up.
        PlayBox.LoadPlayBoxes();

        var first = Box("0101");
        // With no BoxDescr key the box description repeats the button description. The box title
        // adds the index to the mission's title, whereas the challenge below shows its title
        // unchanged.
        Assert.Equal(("Mission", "Mission 1", "Fly to the dam", "Fly to the dam"),
            (first.ButtonTitle, first.BoxTitle, first.ButtonDescription, first.BoxDescription));
        Assert.Equal("Long briefing", Box("0102").BoxDescription);
        var transport = Box("0507");
        Assert.Equal(("Transport", "Transport", "Carry the load", "Carry the load"),
            (transport.ButtonTitle, transport.BoxTitle, transport.ButtonDescription, transport.BoxDescription));
        Assert.Equal("Free flight", Box("0226").ButtonTitle);
        // The number is the index within the kind, in two digits: "0507" is 7 - 6 = 1 and "0527"
        // is 27 - 24 = 3.
        Assert.Equal(("MISSION 02", "CHALLENGE 01", "FREE FLIGHT 03"),
            (Box("0102").TitleAndNumber, transport.TitleAndNumber, Box("0527").TitleAndNumber));
    }

    [Fact]
    public void Rebuild_ReadsTheStoredRecordsAgain_AndForgetsThisRunsScores()
    {
        // One record arrives through SaveScore and the other is written straight to its key,
        // "score_" plus the level name. The reload must find both.
        PlayBox.PlayBoxes[0].SaveScore(470f);
        Settings.SetFloat("score_level2challenge09", 61.25f);

        PlayBox.LoadPlayBoxes();

        Assert.Equal(470f, PlayBox.PlayBoxes[0].record);
        // The score belongs to the current run and is not read back, unlike the record.
        Assert.Equal(0f, PlayBox.PlayBoxes[0].score);
        Assert.Equal(61.25f, PlayBox.PlayBoxes.Single(b => b.ID == "0209").record);
    }

    [Fact]
    public void UnlockNext_MarksTheFollowingEntry()
    {
        // "0105" points to "0106" and stores 1 under that ID. "0106" points to "nexttab", which is
        // no entry, so no key may be written for it.
        PlayBox.PlayBoxes.Single(b => b.ID == "0105").UnlockNext();
        PlayBox.PlayBoxes.Single(b => b.ID == "0106").UnlockNext();

        Assert.Equal(1, Settings.GetInt("unlocked_0106"));
        Assert.False(Settings.HasKey("unlocked_nexttab"));
    }

    /// <summary>
    /// Searches the current list at each call, and throws if the ID is missing or occurs twice.
    /// </summary>
    private static PlayBox Box(string id) => PlayBox.PlayBoxes.Single(b => b.ID == id);

    /// <summary>
    /// Builds the four-digit ID: scenario 2 and number 9 give "0209".
    /// </summary>
    private static string Id(int scenario, int number) => string.Create(CultureInfo.InvariantCulture, $"0{scenario}{number:00}");
}
