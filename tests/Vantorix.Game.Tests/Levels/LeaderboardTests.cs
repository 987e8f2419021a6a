/*
 * Checks which saved results reach the online game service, under which leaderboard name and in
 * which unit. The constructor puts a fake service into the static PlatformServices, and Dispose
 * resets it before the base class cleans up. Tests set market and sign-in state first, then call
 * SaveScore and read what the fake collected.
 */
using Vantorix.Engine.Platform;
using Vantorix.Engine.Platform.Testing;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Levels;

public sealed class LeaderboardTests : GameTestState
{
    private readonly FakeGameService _service = new();

    public LeaderboardTests() => PlatformServices.GameService = _service;

    public override void Dispose()
    {
        PlatformServices.Reset();
        base.Dispose();
    }

    /// <summary>
    /// The unit depends on the market: 61.25 becomes 61250 for Google (times 1000) and 6125 for
    /// Amazon (times 100).
    /// </summary>
    [Theory]
    [InlineData(eMarket.GOOGLE, "vantorix.leaderboard.trainlanding", 61250L)]
    [InlineData(eMarket.AMAZON, "trainlanding", 6125L)]
    public void OnlineWin_WhileSignedIn_ReportsTheScaledResult(eMarket market, string leaderboard, long reported)
    {
        Master.Market = market;
        _service.SignedIn = true;

        Box("0209").SaveScore(61.25f);

        Assert.Equal([(leaderboard, reported)], _service.Scores);
    }

    [Theory]
    [InlineData(eMarket.APPLE)]
    [InlineData(eMarket.AMAZONTV)]
    [InlineData(eMarket.SAMSUNG)]
    [InlineData(eMarket.WIN)]
    public void OtherMarkets_ReportNothing(eMarket market)
    {
        Master.Market = market;
        _service.SignedIn = true;

        Box("0209").SaveScore(61.25f);

        Assert.Empty(_service.Scores);
    }

    /// <summary>
    /// Signing in before the second save gives a queued score its chance to appear; the list must
    /// stay empty.
    /// </summary>
    [Fact]
    public void SignedOut_NothingIsSentOrQueued()
    {
        Box("0209").SaveScore(61.25f);
        _service.SignedIn = true;
        Box("0101").SaveScore(500f);

        Assert.Empty(_service.Scores);
    }

    /// <summary>
    /// 1012.5 rounds to 1012 and 1037.5 to 1038, the even neighbours. The slower 30 is still
    /// reported, while the record stays at 10.125.
    /// </summary>
    [Fact]
    public void EveryWin_IsReported_RecordOrNot_RoundingHalvesToEven()
    {
        Master.Market = eMarket.AMAZON;
        _service.SignedIn = true;
        var box = Box("0507");

        box.SaveScore(10.125f);
        box.SaveScore(10.375f);
        box.SaveScore(30f);

        Assert.Equal([("transport", 1012L), ("transport", 1038L), ("transport", 3000L)], _service.Scores);
        Assert.Equal(10.125f, box.record);
    }

    [Fact]
    public void EachOnlineChallenge_HasAGoogleLeaderboard()
    {
        foreach (var box in PlayBox.PlayBoxes.Where(b => b.isOnline))
            Assert.True(PlayBox.GoogleLeaderboardIds.ContainsKey(box.onlineChallengeId), box.ID);
    }

    private static PlayBox Box(string id) => PlayBox.PlayBoxes.Single(b => b.ID == id);
}
