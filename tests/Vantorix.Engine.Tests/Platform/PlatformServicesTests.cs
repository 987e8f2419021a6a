using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Platform.Testing;

namespace Vantorix.Engine.Tests.Platform;

public sealed class PlatformServicesTests : IDisposable
{
    public PlatformServicesTests()
    {
        PlatformServices.Reset();
        MainThread.Reset();
    }

    public void Dispose()
    {
        PlatformServices.Reset();
        MainThread.Reset();
    }

    [Fact]
    public void Offline_advertising_is_never_available_and_ends_each_request_at_once()
    {
        var ads = PlatformServices.Advertising;
        var initialised = 0;
        ads.Initialized += () => initialised++;

        ads.Initialize(personalisedConsent: false);
        ads.Initialize(personalisedConsent: false);
        Assert.Equal(0, initialised);
        MainThread.Drain();
        Assert.Equal(1, initialised);

        var results = new List<AdResult>();
        ads.LoadInterstitial("game_end");
        ads.ShowInterstitial("game_end", results.Add);

        Assert.False(ads.IsAvailable);
        Assert.False(ads.CanShowInterstitial("game_end"));
        Assert.Equal([AdResult.NotAvailable], results);
    }

    [Fact]
    public void Offline_analytics_logs_each_design_event_and_keeps_it_for_tests()
    {
        using var log = new LogCapture();

        PlatformServices.Analytics.DesignEvent("PLAY:Results:PlayWinType:Mission:level1mission01_Win");

        var analytics = Assert.IsType<OfflineAnalytics>(PlatformServices.Analytics);
        Assert.Equal(["PLAY:Results:PlayWinType:Mission:level1mission01_Win"], analytics.Events);
        Assert.Equal(1, log.Count(LogLevel.Info, "PLAY:Results:PlayWinType"));
    }

    [Fact]
    public void The_offline_game_service_is_never_signed_in_and_refuses_reports()
    {
        var service = PlatformServices.GameService;
        var answers = new List<bool>();

        service.SignIn(answers.Add);
        service.ReportScore("slalom", 42, answers.Add);
        service.ReportProgress("ach00", 100, answers.Add);

        Assert.False(service.IsSignedIn);
        Assert.Equal("", service.UserName);
        Assert.Equal([false, false, false], answers);
    }

    [Fact]
    public void Fakes_can_be_switched_in_and_reset_restores_the_offline_services()
    {
        var ads = new FakeAdvertising { Available = true };
        var games = new FakeGameService { SignedIn = true };
        PlatformServices.Advertising = ads;
        PlatformServices.GameService = games;

        PlatformServices.GameService.ReportScore("transport", 95);
        PlatformServices.GameService.ReportProgress("ach03", 50);
        Assert.Equal([("transport", 95L)], games.Scores);
        Assert.Equal([("ach03", 50.0)], games.Progress);
        Assert.True(PlatformServices.Advertising.IsAvailable);

        PlatformServices.Reset();

        Assert.IsType<OfflineAdvertising>(PlatformServices.Advertising);
        Assert.IsType<OfflineGameService>(PlatformServices.GameService);
    }

    [Fact]
    public void The_fake_advertising_holds_a_shown_ad_and_a_new_request_ends_the_old_one()
    {
        var ads = new FakeAdvertising { Available = true };
        var first = new List<AdResult>();
        var second = new List<AdResult>();

        ads.ShowInterstitial("game_end", first.Add);
        Assert.True(ads.IsShowing);
        Assert.Empty(first);

        ads.ShowInterstitial("game_start", second.Add);
        ads.Finish();

        Assert.Equal([AdResult.Error], first);
        Assert.Equal([AdResult.Displayed], second);
        Assert.False(ads.IsShowing);
    }

    [Fact]
    public void Null_services_are_refused()
    {
        Assert.Throws<ArgumentNullException>(() => PlatformServices.Analytics = null!);
    }
}
