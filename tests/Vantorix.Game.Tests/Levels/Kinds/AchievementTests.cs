/*
 * Checks how a level turns the stars in the play box catalogue into stored achievement progress,
 * and when that progress also goes to the game service. A test builds a catalogue with Stars,
 * calls CheckAchievements on a level or ends a level that does so, then reads the settings, the
 * unlocked list and the fake service. The settings, catalogue and platform services are static, so
 * the constructor puts in fresh ones and Dispose clears them for the next test.
 */
using Vantorix.Engine.Platform;
using Vantorix.Engine.Platform.Testing;
using Vantorix.Engine.Storage;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Levels.Kinds;

public sealed class AchievementTests : IDisposable
{
    private static readonly string[] Keys = ["ach00", "ach01", "ach02", "ach03", "ach04", "ach05", "ach06"];

    private readonly FakeGameService _service = new();

    public AchievementTests()
    {
        Master.ResetForTests(new MemorySettingsStore());
        PlatformServices.GameService = _service;
    }

    public void Dispose()
    {
        PlatformServices.Reset();
        PlayBox.PlayBoxes = [];
        Master.ResetForTests(new MemorySettingsStore());
    }

    /// <summary>A catalogue holding <paramref name="stars"/> stars: entries with gold, then one with fewer medals.</summary>
    private static void Stars(int stars)
    {
        var boxes = new List<PlayBox>();
        // Each entry takes up to three stars. With three or more left the record is 5, under all
        // of the limits 30, 20 and 10; with two it is 15, under two of them; with one it is 25,
        // under one. So 45 stars make 15 entries of three, and 0 leaves the catalogue empty.
        for (var i = 0; stars > 0; i++)
        {
            var box = new PlayBox("99" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture), "s", i, "l" + i, "", PlayBox.PlayBoxType.Challenge,
                new ChallengerWeatherCondition(), PlayBox.ChallengerType.Slalom, 30f, 20f, 10f, "");
            box.record = stars >= 3 ? 5f : stars == 2 ? 15f : 25f;
            stars -= 3;
            boxes.Add(box);
        }
        PlayBox.PlayBoxes = boxes;
    }

    /// <summary>
    /// A key that was not stored reads as 0, and the values keep the order of Keys so they line up
    /// with the expected array.
    /// </summary>
    private static float[] Stored() => [.. Keys.Select(k => Settings.GetFloat(k, 0f))];

    /// <summary>
    /// Progress is the stars over each achievement's goal, capped at 1. With 45 stars ach02 gets
    /// 45/90 = 0.5, while ach01, with a goal of 30, stops at 1 and counts as unlocked.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0f, 0f, 0f, 0f, 0f, 0f, 0f }, new string[0])]
    [InlineData(3, new[] { 1f, 0.1f, 3f / 90f, 0.02f, 3f / 210f, 3f / 270f, 3f / 360f }, new[] { "ach00" })]
    [InlineData(45, new[] { 1f, 1f, 0.5f, 0.3f, 45f / 210f, 45f / 270f, 0.125f }, new[] { "ach00", "ach01" })]
    [InlineData(360, new[] { 1f, 1f, 1f, 1f, 1f, 1f, 1f }, new[] { "ach00", "ach01", "ach02", "ach03", "ach04", "ach05", "ach06" })]
    public void TheStars_SetEachAchievementsProgress(int stars, float[] progress, string[] unlocked)
    {
        Stars(stars);
        var level = new Level_Challenge();

        var reached = level.CheckAchievements();

        Assert.Equal(progress, Stored(), (a, b) => MathF.Abs(a - b) < 1e-5f);
        Assert.Equal(unlocked, level.AchievementsUnlocked);
        Assert.Equal(unlocked.Length > 0, reached);
    }

    [Fact]
    public void AnAchievementAlreadyReached_IsNeitherRecomputedNorListedAgain()
    {
        // Three stars would unlock ach00 from zero, so the false result below can only come from
        // the stored 1.
        Settings.SetFloat("ach00", 1f);
        Settings.SetFloat("ach01", 0.2f);
        Stars(3);
        var level = new Level_Challenge();

        var reached = level.CheckAchievements();

        Assert.False(reached);
        Assert.Empty(level.AchievementsUnlocked);
        Assert.Equal(1f, Settings.GetFloat("ach00"));
        // A partial progress is recomputed from the stars, whatever was stored.
        Assert.Equal(0.1f, Settings.GetFloat("ach01"), 5);
    }

    /// <summary>
    /// The last value is the id expected for ach00, which differs by market; null marks the rows
    /// where nothing may be sent.
    /// </summary>
    [Theory]
    [InlineData(eMarket.AMAZON, true, "m1")]
    [InlineData(eMarket.GOOGLE, true, "vantorix.achievement.rank1")]
    [InlineData(eMarket.GOOGLE, false, null)]
    [InlineData(eMarket.WIN, true, null)]
    [InlineData(eMarket.APPLE, true, null)]
    public void AChallenge_ReportsEveryProgressInPercent_OnlyWhenSignedInOnAmazonOrGoogle(eMarket market, bool signedIn, string? first)
    {
        Master.Market = market;
        _service.SignedIn = signedIn;
        Stars(45);

        new Level_Challenge().CheckAchievements();

        if (first is null)
        {
            Assert.Empty(_service.Progress);
            // Reporting and storing are separate: the progress is kept even when no service hears
            // of it.
            Assert.Equal(1f, Settings.GetFloat("ach00"));
            return;
        }
        Assert.Equal(7, _service.Progress.Count);
        Assert.Equal((first, 100.0), _service.Progress[0]);
        Assert.Equal(50.0, _service.Progress[2].Percent, 3);
    }

    [Fact]
    public void AMission_StoresProgressButReportsNothing()
    {
        // Market and sign-in are the ones that let a challenge report, so only the kind of level
        // explains the silence.
        Master.Market = eMarket.AMAZON;
        _service.SignedIn = true;
        Stars(45);
        var level = new Level_Mission();

        Assert.True(level.CheckAchievements());

        Assert.Empty(_service.Progress);
        Assert.Equal(0.5f, Settings.GetFloat("ach02"), 5);
    }

    [Fact]
    public void AFailedChallenge_StillStoresItsPartialProgress()
    {
        using var world = KindsWorld.Create<Level_FastCarrierLanding>(entry: KindsWorld.Entry(PlayBox.ChallengerType.FastCarrierLanding));
        Stars(45);
        world.Start();

        world.Level.GameOver("lost");

        Assert.Equal(0.5f, Settings.GetFloat("ach02"), 5);
        Assert.Equal(["ach00", "ach01"], world.Level.AchievementsUnlocked);
    }
}
