/*
 * Checks how a flight's result becomes medals, a stored record, stars and a rank, and how values
 * are shown. compareValue decides whether a result passes a threshold or beats a record, SaveScore
 * keeps the better value in Settings, and the star total over the entries picks the rank. Tests of
 * comparing and formatting use a made-up entry, while the rest use catalogue entries. A value
 * written directly to Settings reaches an entry only through LoadPlayBoxes, so those tests reload
 * first and look the entry up afterwards.
 */
using System.Globalization;
using Vantorix.Engine.Storage;
using Vantorix.Game.Shared;
using static Vantorix.Game.Shared.PlayBox;

namespace Vantorix.Game.Tests.Shared;

public class PlayBoxResultTests : GameTestState
{
    /// <summary>
    /// 1 means that a passes against b. An equal value passes for points but gives 0 for the other
    /// kinds, where only a smaller value passes. A result of 0 means no result and gives -1 even
    /// against 0, while a b of 0 sets nothing to beat, so a slalom time of 500 passes.
    /// </summary>
    [Theory]
    [InlineData(ChallengerType.Score, 560f, 560f, 1)]
    [InlineData(ChallengerType.Score, 561f, 560f, 1)]
    [InlineData(ChallengerType.Score, 559f, 560f, -1)]
    [InlineData(ChallengerType.FastCarrierLanding, 90f, 90f, 0)]
    [InlineData(ChallengerType.FastCarrierLanding, 89.9f, 90f, 1)]
    [InlineData(ChallengerType.FastCarrierLanding, 90.1f, 90f, -1)]
    [InlineData(ChallengerType.LandingPoint, 1f, 1f, 0)]
    [InlineData(ChallengerType.Transport, 0f, 120f, -1)]
    [InlineData(ChallengerType.Score, 0f, 250f, -1)]
    [InlineData(ChallengerType.Score, 0f, 0f, -1)]
    [InlineData(ChallengerType.Slalom, 500f, 0f, 1)]
    [InlineData(ChallengerType.Score, 1f, 0f, 1)]
    public void CompareValue_PassesOnlyRealResults_WithTiesPassingForPointsOnly(ChallengerType kind, float a, float b, int expected)
    {
        Assert.Equal(expected, Entry(kind, 0f, 0f, 0f).compareValue(a, b));
    }

    /// <summary>
    /// Gold for "0101" is 560 points and a tie earns it. Gold for "0107" is 90 seconds and must be
    /// undercut, so 90 stops at silver and 89.9 wins gold. A value of 0 wins nothing, although it
    /// is the smallest time.
    /// </summary>
    [Theory]
    [InlineData("0101", 470f, true, true, false)]
    [InlineData("0101", 560f, true, true, true)]
    [InlineData("0101", 249f, false, false, false)]
    [InlineData("0107", 90f, true, true, false)]
    [InlineData("0107", 89.9f, true, true, true)]
    [InlineData("0107", 130f, false, false, false)]
    [InlineData("0107", 0f, false, false, false)]
    [InlineData("0419", 10.5f, false, false, false)]
    [InlineData("0419", 0.5f, true, true, true)]
    public void Medals_FollowTheThresholds(string id, float value, bool bronze, bool silver, bool gold)
    {
        var box = Box(id);

        Assert.Equal((bronze, silver, gold), (box.hasBronze(value), box.hasSilver(value), box.hasGold(value)));
    }

    [Fact]
    public void FirstMissionWin_StoresTheResultAndEarnsTwoStars()
    {
        // 470 points pass bronze at 250 and silver at 400 but not gold at 560, which makes two
        // stars.
        Box("0101").SaveScore(470f);

        Assert.Equal(470f, Settings.GetFloat("score_level1mission01"));
        Assert.Equal(2, PlayBox.GetTotalStars());
    }

    [Fact]
    public void SecondWinThatIsWorse_KeepsTheBetterRecord()
    {
        var box = Box("0107");

        // This kind is timed, so 120 is worse than 100. The stored value and the record stay at
        // 100, while score takes the latest result.
        box.SaveScore(100f);
        box.SaveScore(120f);

        Assert.Equal(100f, Settings.GetFloat("score_level1challenge07"));
        Assert.Equal(100f, box.record);
        Assert.Equal(120f, box.score);
        Assert.True(box.hasSilver());
        Assert.False(box.hasGold());
    }

    [Fact]
    public void TieWithTheRecord_IsNotStored_ButABetterTimeIs()
    {
        // The stored value is read when the list is built, so it is set before the reload, and the
        // entry is fetched after it.
        Settings.SetFloat("score_level1challenge07", 95f);
        PlayBox.LoadPlayBoxes();
        var box = Box("0107");

        box.SaveScore(95f);
        Assert.Equal(95f, Settings.GetFloat("score_level1challenge07"));
        Assert.False(box.hasGold());

        box.SaveScore(89.9f);
        Assert.Equal(89.9f, Settings.GetFloat("score_level1challenge07"));
        Assert.True(box.hasGold());
    }

    /// <summary>
    /// Times are minutes and seconds with a point in both cultures, and minutes don't roll over
    /// into hours: 3725.125 is 62 x 60 + 5.125. Distances and points follow the culture's
    /// separators. FollowLow values are held in metres and shown in feet, so 30.48 gives 100. Zero
    /// means no result and has its own text for each kind.
    /// </summary>
    [Theory]
    [InlineData(ChallengerType.FastCarrierLanding, 75.5f, "en-US", "01:15.500")]
    [InlineData(ChallengerType.Slalom, 75.5f, "it-IT", "01:15.500")]
    [InlineData(ChallengerType.Transport, 0f, "en-US", "--:--.--")]
    [InlineData(ChallengerType.TrainLanding, 61.25f, "it-IT", "01:01.250")]
    [InlineData(ChallengerType.RescueSeals, 3725.125f, "en-US", "62:05.125")]
    [InlineData(ChallengerType.LandingPoint, 3.256f, "en-US", "3.26 mt")]
    [InlineData(ChallengerType.LandingPoint, 3.256f, "it-IT", "3,26 mt")]
    [InlineData(ChallengerType.LandingPoint, 1234.5f, "en-US", "1,234.50 mt")]
    [InlineData(ChallengerType.LandingPoint, 1234.5f, "it-IT", "1.234,50 mt")]
    [InlineData(ChallengerType.LandingPoint, 0f, "en-US", "--")]
    [InlineData(ChallengerType.FollowLow, 30.48f, "en-US", "100 ft")]
    [InlineData(ChallengerType.FollowLow, 3048f, "it-IT", "10.000 ft")]
    [InlineData(ChallengerType.FollowLow, 0f, "it-IT", "--")]
    [InlineData(ChallengerType.Score, 1280f, "en-US", "1,280 Pt")]
    [InlineData(ChallengerType.Score, 1280f, "it-IT", "1.280 Pt")]
    [InlineData(ChallengerType.Score, 0f, "en-US", "")]
    public void FormatValue_ShowsEachKindInTheAppCulture(ChallengerType kind, float value, string culture, string text)
    {
        Master.AppCulture = CultureInfo.GetCultureInfo(culture);

        Assert.Equal(text, Entry(kind, 0f, 0f, 0f).formatValue(value));
    }

    /// <summary>
    /// For points the result is a whole format string with a placeholder, not a bare unit, so a
    /// caller must format the number into it.
    /// </summary>
    [Theory]
    [InlineData(ChallengerType.FastCarrierLanding, "sec")]
    [InlineData(ChallengerType.TrainingDestroy, "sec")]
    [InlineData(ChallengerType.Slalom, "sec")]
    [InlineData(ChallengerType.LandingPoint, "mt")]
    [InlineData(ChallengerType.FollowLow, "ft")]
    [InlineData(ChallengerType.Score, "{0:#,##0} Pt")]
    public void FormatUnit_NamesTheKindsUnit(ChallengerType kind, string unit)
    {
        Assert.Equal(unit, Entry(kind, 0f, 0f, 0f).formatUnit());
    }

    /// <summary>
    /// Most rows come in pairs around a limit: 29 stars is the last value of m1 and 30 the first of
    /// m2. The top rank needs 360, which is three stars for each of the 5 x 24 = 120 missions and
    /// challenges.
    /// </summary>
    [Theory]
    [InlineData(0, "m0", "Airman")]
    [InlineData(2, "m0", "Airman")]
    [InlineData(3, "m1", "Petty Officer Third Class")]
    [InlineData(29, "m1", "Petty Officer Third Class")]
    [InlineData(30, "m2", "Petty Officer Second Class")]
    [InlineData(89, "m2", "Petty Officer Second Class")]
    [InlineData(90, "m3", "Petty Officer First Class")]
    [InlineData(149, "m3", "Petty Officer First Class")]
    [InlineData(150, "m4", "Chief Petty Officer")]
    [InlineData(209, "m4", "Chief Petty Officer")]
    [InlineData(210, "m5", "Senior Chief Petty Officer")]
    [InlineData(269, "m5", "Senior Chief Petty Officer")]
    [InlineData(270, "m6", "Master Chief Petty Officer")]
    [InlineData(359, "m6", "Master Chief Petty Officer")]
    [InlineData(360, "m7", "Fleet Command Master Chief Petty Officer")]
    public void Rank_FollowsTheTotalStars(int stars, string sprite, string description)
    {
        var rank = PlayBox.RankFor(stars);

        Assert.Equal((sprite, description), (rank.Sprite, rank.Description));
    }

    [Fact]
    public void TotalStars_CountEveryMedalOfTheStoredRecords_AndFreeFlightsNever()
    {
        // 470 points give 2 stars and 89 seconds, below the gold time of 90, give 3. The free
        // flight adds none despite its high value, so the total is 5, within the m1 range of 3 to
        // 29.
        Settings.SetFloat("score_level1mission01", 470f);
        Settings.SetFloat("score_level1challenge07", 89f);
        Settings.SetFloat("score_level1freeflight25", 5000f);
        PlayBox.LoadPlayBoxes();

        Assert.Equal(5, PlayBox.GetTotalStars());
        Assert.Equal("m1", PlayBox.GetMedalSprite());
        Assert.Equal("Petty Officer Third Class", PlayBox.GetMedalDescription());
    }

    [Fact]
    public void EveryMedal_GivesTheTopRank()
    {
        // Equalling gold is enough for points. The other kinds need a smaller value, so half the
        // gold threshold is used, which stays above zero and still counts as a result.
        foreach (var box in PlayBox.PlayBoxes.Where(b => b.playBoxType != PlayBoxType.FreeFlight))
            box.SaveScore(box.challengerType == ChallengerType.Score ? box.gold : box.gold / 2f);

        Assert.Equal(PlayBox.MaxStars, PlayBox.GetTotalStars());
        Assert.Equal("m7", PlayBox.GetMedalSprite());
    }

    /// <summary>
    /// Such a value could block later wins if it were kept: no real time is below -5, no score is
    /// above infinity, and comparisons with NaN are false. 3e38 is finite but is dropped as well.
    /// </summary>
    [Theory]
    [InlineData("0107", float.NaN)]
    [InlineData("0107", -5f)]
    [InlineData("0107", float.NegativeInfinity)]
    [InlineData("0107", float.PositiveInfinity)]
    [InlineData("0101", float.PositiveInfinity)]
    [InlineData("0101", 3e38f)]
    [InlineData("0101", -5f)]
    [InlineData("0101", float.NaN)]
    public void StoredRecordNoFlightCanGive_IsDroppedAtLoad_AndTheNextWinIsStored(string id, float stored)
    {
        var key = "score_" + Box(id).levelName;
        Settings.SetFloat(key, stored);

        PlayBox.LoadPlayBoxes();
        var box = Box(id);

        Assert.Equal(0f, box.record);
        Assert.False(box.hasBronze());
        Assert.Equal(0, PlayBox.GetTotalStars());
        // The key itself has to go, not just the value in memory.
        Assert.False(Settings.HasKey(key));

        // Both values are ordinary wins that reach bronze: 300 points against the 250 of "0101",
        // and 120 seconds for "0107".
        var win = box.challengerType == ChallengerType.Score ? 300f : 120f;
        box.SaveScore(win);
        Assert.Equal(win, Settings.GetFloat(key));
        Assert.True(box.hasBronze());
    }

    /// <summary>
    /// The counterpart of the test above: loading must not drop a plausible record.
    /// </summary>
    [Fact]
    public void StoredRecordAFlightCanGive_IsKept()
    {
        Settings.SetFloat("score_level1challenge07", 95f);

        PlayBox.LoadPlayBoxes();

        Assert.Equal(95f, Box("0107").record);
        Assert.True(Settings.HasKey("score_level1challenge07"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-5f)]
    [InlineData(float.PositiveInfinity)]
    public void ResultNoFlightCanGive_IsNotStored(float result)
    {
        // A valid record is saved first because -5 is smaller than 100 and would pass for a better
        // time if only the order were compared.
        var box = Box("0107");
        box.SaveScore(100f);

        box.SaveScore(result);

        Assert.Equal(100f, Settings.GetFloat("score_level1challenge07"));
        Assert.Equal(100f, box.record);
    }

    /// <summary>
    /// Call this again after LoadPlayBoxes, so that the entry comes from the current list.
    /// </summary>
    private static PlayBox Box(string id) => PlayBox.PlayBoxes.Single(b => b.ID == id);

    /// <summary>
    /// Builds an entry outside the catalogue, so that the result depends on the kind and the given
    /// thresholds, not on catalogue data.
    /// </summary>
    private static PlayBox Entry(ChallengerType kind, float bronze, float silver, float gold) =>
        new("0999", "scene1", 1, "testlevel", "", PlayBoxType.Challenge,
            new ChallengerWeatherCondition(ChallengerWeatherCondition.WeatherHours.DAY, 0f, 0f,
                ChallengerWeatherCondition.WeatherState.NORMAL, 0),
            kind, bronze, silver, gold, "");
}
