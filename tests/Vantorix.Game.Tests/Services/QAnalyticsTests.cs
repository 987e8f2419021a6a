/*
 * Checks how an event id is built from two required and three optional parts, using an offline
 * recorder in place of the real analytics.
 */
using Vantorix.Engine.Platform;
using Vantorix.Game.Services;

namespace Vantorix.Game.Tests.Services;

public sealed class QAnalyticsTests : IDisposable
{
    private readonly OfflineAnalytics _analytics = new();

    public QAnalyticsTests() => PlatformServices.Analytics = _analytics;

    public void Dispose() => PlatformServices.Reset();

    /// <summary>
    /// A null part is left out together with its colon, even in the middle, so A, B, null, D gives
    /// "A:B:D". An empty part still counts as given and leaves a trailing colon.
    /// </summary>
    [Theory]
    [InlineData("PLAY", "Results", null, null, null, "PLAY:Results")]
    [InlineData("PLAY", "Results", "PlayWinType", "Mission", "level1mission01_Win", "PLAY:Results:PlayWinType:Mission:level1mission01_Win")]
    [InlineData("AD", "game_start", "Displayed", null, null, "AD:game_start:Displayed")]
    [InlineData("ONLINE", "Online", "", null, null, "ONLINE:Online:")]
    [InlineData("A", "B", null, "D", null, "A:B:D")]
    public void DesignEvents_JoinTheGivenPartsWithColons(string a, string b, string? c, string? d, string? e, string id)
    {
        QAnalytics.DesignEvents(a, b, c, d, e);

        Assert.Equal([id], _analytics.Events);
    }
}
