/*
 * Checks that the game always goes on after asking for an advertisement, whether one is shown,
 * fails or is not available. Each test passes ShowInterstitial a continuation that adds a word to
 * a list, and stepping the host delivers what the platform reports. FakeAdvertising takes the
 * platform's place where a test must control the outcome, and it has to be set before Init. The
 * controller, the clock and the platform services are static, so they are reset around each test.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Platform.Testing;
using Vantorix.Engine.Storage;
using Vantorix.Game.Services;
using Vantorix.Game.Tests.Frontend.Framework;

namespace Vantorix.Game.Tests.Services;

public sealed class AdControllerTests : MenuTestWorld
{
    /// <summary>
    /// Holds the continuations in the order they ran, so comparing it with a single entry proves
    /// that one ran, and ran only once.
    /// </summary>
    private readonly List<string> _ran = [];

    public AdControllerTests()
    {
        AdController.ResetForTests();
        Host.Runtime.GetSystem<PlatformFrameSystem>();
        // Schedules read their time through this static delegate. It is evaluated on each call, so
        // the clock keeps running, 30 days ahead of the real one.
        Repetitions.Now = () => DateTime.UtcNow.AddDays(30);
    }

    public override void Dispose()
    {
        AdController.ResetForTests();
        Repetitions.Now = () => DateTime.UtcNow;
        PlatformServices.Reset();
        MainThread.Reset();
        base.Dispose();
    }

    /// <summary>
    /// Gives the desktop platform one interstitial unit. The tests in which an advertisement is to
    /// be shown call it before Init, and the offline ones do without.
    /// </summary>
    private static void RegisterDesktopConfig() =>
        Resources.Register(AdMobConfigs.ResourcePath, new AdMobConfigs
        {
            configs =
            [
                new AdMobConfig
                {
                    platform = PlatformKind.Desktop,
                    typeConfigs = [new AdMobAdTypeConfig { adType = AdMobAd.AdType.INTERSTITIAL, submissionAdUnitId = "unit-1" }],
                },
            ],
        });

    [Theory]
    [InlineData(AdController.MENU_FIRSTTIME)]
    [InlineData(AdController.GAME_START)]
    [InlineData(AdController.GAME_END)]
    [InlineData(AdController.GAME_END_OLD)]
    public void OfflineAdvertising_EveryPlacementContinuesAtOnce(string tag)
    {
        AdController.Instance.Init();
        Step(2);

        // No step follows before the asserts, so the continuation must run inside this call.
        AdController.Instance.ShowInterstitial(tag, () => _ran.Add(tag));

        Assert.Equal([tag], _ran);
        Assert.Equal(tag, AdController.Instance.GetLastTag());
    }

    [Fact]
    public void OfflineAdvertising_WithSchedules_StillContinuesAtOnce_ReportingNotAvailable()
    {
        AdController.Instance.Init();
        AdController.Instance.LoadAdRepetitions();
        Step(2);

        AdController.Instance.ShowInterstitial(AdController.GAME_END_OLD, () => _ran.Add("x"));

        Assert.Equal(["x"], _ran);
        // The event joins the placement's tag and the result, so even a request that shows nothing
        // is reported.
        Assert.Equal(["AD:game_end_old:NotAvailable"], Analytics.Events);
    }

    /// <summary>
    /// Consent needs the accepted version to match the remote one: 2 against 1 gives false, 2
    /// against 2 gives true.
    /// </summary>
    [Theory]
    [InlineData("2", "1", false)]
    [InlineData("2", "2", true)]
    [InlineData("", "", false)]
    public void Init_PassesTheRealConsent_AndRaisesInitialisedOnce(string remote, string accepted, bool consent)
    {
        var fake = new FakeAdvertising();
        PlatformServices.Advertising = fake;
        Settings.SetString("PRIVACY_REMOTE_VER", remote);
        Settings.SetString("PRIVACY_VER", accepted);
        var raised = 0;
        // The handler is added before Init so it can't miss the event. Init is then called twice,
        // and the count must still be one.
        AdMobAd.Instance.OnInitialized += () => raised++;

        AdController.Instance.Init();
        AdController.Instance.Init();
        Step(3);

        Assert.Equal(consent, fake.Consent);
        Assert.Equal(1, raised);
        Assert.True(AdMobAd.Instance.Initialized);
    }

    [Fact]
    public void ShownAdvertisement_ContinuesOnceWhenClosed_AndCountsTheShowing()
    {
        RegisterDesktopConfig();
        var fake = new FakeAdvertising { Available = true };
        PlatformServices.Advertising = fake;
        AdController.Instance.Init();
        AdController.Instance.LoadAdRepetitions();
        Step(2);

        AdController.Instance.ShowInterstitial(AdController.GAME_END_OLD, () => _ran.Add("end"));
        Step();
        // While the advertisement is on screen the continuation has to wait. It runs only after
        // Finish and one more step.
        Assert.Empty(_ran);
        Assert.True(fake.IsShowing);
        fake.Finish(AdResult.Displayed);
        Step();

        Assert.Equal(["end"], _ran);
        // A displayed advertisement raises the stored count for its tag.
        Assert.Equal(1, Settings.GetInt(Repetitions.CountKey(AdController.GAME_END_OLD), 0));
        Assert.Equal(["AD:game_end_old:Displayed"], Analytics.Events);
    }

    [Fact]
    public void FailedAdvertisement_ContinuesOnce_ReportingError()
    {
        RegisterDesktopConfig();
        // AutoFinish ends the showing with an error without a call to Finish. The player must not
        // be held up by it, so the continuation still runs.
        var fake = new FakeAdvertising { Available = true, AutoFinish = AdResult.Error };
        PlatformServices.Advertising = fake;
        AdController.Instance.Init();
        AdController.Instance.LoadAdRepetitions();
        Step(2);

        AdController.Instance.ShowInterstitial(AdController.GAME_END_OLD, () => _ran.Add("end"));
        Step(2);

        Assert.Equal(["end"], _ran);
        Assert.Equal(["AD:game_end_old:Error"], Analytics.Events);
    }

    [Fact]
    public void SecondRequestWhileShowing_ReplacesThePendingContinuation()
    {
        RegisterDesktopConfig();
        var fake = new FakeAdvertising { Available = true };
        PlatformServices.Advertising = fake;
        var controller = AdController.Instance;
        controller.Init();
        controller.adRepetitions = new() { ["a"] = new Repetitions("a", "0:-1") };
        Step(2);
        controller.ShowInterstitial("a", () => _ran.Add("first"));

        // Without schedules the second request goes through although the first advertisement is
        // still open. Finish is never called here, so only the newer continuation runs and the
        // first one is dropped.
        controller.adRepetitions = null;
        controller.ShowInterstitial("b", () => _ran.Add("second"));
        Step(2);

        Assert.Equal(["second"], _ran);
    }
}
