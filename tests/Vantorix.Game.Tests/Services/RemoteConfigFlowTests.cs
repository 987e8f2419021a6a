/*
 * Tests the whole start-up path of the remote config scene: decide whether a download is due,
 * fetch the file, store it, ask for privacy consent if needed, then load the intro. The scene is
 * built by ConsentScene, and a fake HTTP handler supplies the status, the body or a request that
 * never ends. Frames are stepped by hand, while responses arrive in real time, so tests that wait
 * for one use StepUntil. Whatever goes wrong with the download, the player must still reach the
 * intro, and that is what most of these cases check. Probe, handler and stored values have to be
 * set before Start.
 */
using System.Net;
using Vantorix.Content.Gui.Services;
using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Storage;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Vantorix.Game.Services;
using Vantorix.Game.Tests.Frontend.Framework;
using Keys = Vantorix.Game.Services.RemoteConfigStaticConf.PlayerPrefsKey;

namespace Vantorix.Game.Tests.Services;

public sealed class RemoteConfigFlowTests : MenuTestWorld
{
    private readonly List<string> _loaded = [];
    private readonly FakeHandler _handler = new();

    public RemoteConfigFlowTests()
    {
        ContentModules.RegisterAll(typeof(Vantorix.Content.ContentAssembly).Assembly);
        Host.Runtime.GetSystem<PlatformFrameSystem>();
        Network.UseHttpHandler(_handler);
        // Connected by default; the offline test replaces this before it builds the scene.
        Network.ReachabilityProbe = () => NetworkReachability.Local;
        Scenes.Loaded += _loaded.Add;
    }

    public override void Dispose()
    {
        Scenes.Loaded -= _loaded.Add;
        Network.Reset();
        MainThread.Reset();
        base.Dispose();
    }

    private RemoteConfig Start()
    {
        var rc = ConsentScene.Build();
        return rc;
    }

    /// <summary>Steps short frames with a little real time between them, so the fake response can arrive.</summary>
    private bool StepUntil(Func<bool> condition, int maxFrames = 3000)
    {
        // The bound makes a response that never comes end in false, which fails the caller's
        // assertion instead of hanging the run.
        for (var i = 0; i < maxFrames; i++)
        {
            Step();
            if (condition())
                return true;
            Thread.Sleep(1);
        }
        return false;
    }

    [Fact]
    public void Offline_NoRequest_IntroAtOnce()
    {
        Network.ReachabilityProbe = () => NetworkReachability.None;
        Start();

        Step(2);

        Assert.Equal(0, _handler.Requests);
        Assert.Equal(["intro"], _loaded);
        // Being offline does not count as an attempt, so the next start with a connection may
        // download at once.
        Assert.False(Settings.HasKey(Keys.LAST_DOWNLOAD));
    }

    [Fact]
    public void Throttled_NoRequest_IntroAtOnce()
    {
        // An attempt 23 hours ago still falls inside the interval, so the flow skips the request.
        Settings.SetTicks(Keys.LAST_DOWNLOAD, DateTime.UtcNow.AddHours(-23).Ticks);
        Start();

        Step(2);

        Assert.Equal(0, _handler.Requests);
        Assert.Equal(["intro"], _loaded);
    }

    [Fact]
    public void HangingRequest_AttemptStoredFirst_AbandonedAtFiveGameSeconds_ThenTimeoutAndIntro()
    {
        _handler.Hang = true;
        // With frames of 0.1 seconds, the first step and the next 48 make 4.9 seconds, when
        // nothing may have loaded. Three more make 5.2, past the limit of five.
        Host.FrameSeconds = 0.1f;
        Start();

        Step();
        // The time is stored before any answer arrives, so a server that hangs is not asked again
        // at every start.
        Assert.True(Settings.TryGetTicks(Keys.LAST_DOWNLOAD, out var ticks));
        Assert.InRange(ticks, DateTime.UtcNow.AddMinutes(-1).Ticks, DateTime.UtcNow.Ticks);
        Step(48);
        Assert.Empty(_loaded);
        Step(3);

        Assert.Equal(["intro"], _loaded);
        Assert.Equal(["REMOTECONFIG:Timeout"], Analytics.Events);
    }

    [Fact]
    public void DownloadError_KeepsStoredValues_AndGoesOn()
    {
        Settings.SetString(Keys.AppUpdate.REQUIRED_VERSION, "1.0");
        _handler.Status = HttpStatusCode.NotFound;
        Start();

        Assert.True(StepUntil(() => _loaded.Count > 0));

        Assert.Equal("1.0", Settings.GetString(Keys.AppUpdate.REQUIRED_VERSION, ""));
        Assert.Equal(["REMOTECONFIG:DownloadError"], Analytics.Events);
        // The handler has already shortened the path, so this checks the file name for the market
        // and not the real folder.
        Assert.Equal("/cfg/cfg_google.txt", _handler.LastPath);
    }

    [Fact]
    public void NewConditions_ShowTheConsentScreenInTheLanguage_AcceptStoresTheVersionAndLoadsIntro()
    {
        Localization.CurrentLanguage = "italian";
        // The title exists in Italian and English but the body in English alone, which covers both
        // the direct match and the fallback.
        _handler.Body = "PRIVACY_SHOW=YES\r\nPRIVACY_REMOTE_VER=4\r\nPRIVACY_TITLE_IT=Titolo\r\nPRIVACY_TITLE_EN=Title\r\nPRIVACY_TEXT_EN=Body\r\n";
        var rc = Start();

        Assert.True(StepUntil(() => rc.IsAskingConsent));

        Assert.Equal(["REMOTECONFIG:Updated"], Analytics.Events);
        Assert.Empty(_loaded);
        Assert.True(rc.goAcceptButton!.ActiveSelf);
        Assert.False(rc.goLogo!.ActiveSelf);
        Assert.Equal("Titolo", rc.titleLabel!.Text);
        // No Italian body in the file: the English one stands in rather than an empty screen.
        Assert.Equal("Body", rc.goPrivacyText!.GetComponent<UILabel>()!.Text);

        rc.AcceptPrivacy();
        // The second call stands for a double tap and must not load the intro twice.
        rc.AcceptPrivacy();
        Step();

        Assert.Equal("4", Settings.GetString(Keys.Privacy.ACCEPTED_VERSION, ""));
        Assert.Equal(["intro"], _loaded);
        Assert.True(RemoteConfig.ConsentGiven);
    }

    /// <summary>
    /// Consent is needed when SHOW is exactly YES and the accepted version differs from the remote
    /// one or is empty. So YES with two empty versions still asks, and "YES" with a stray carriage
    /// return does not, which is why values are trimmed before they are stored.
    /// </summary>
    [Theory]
    [InlineData("NO", "3", "3", false)]
    [InlineData("NO", "", "", false)]
    [InlineData("YES", "3", "3", false)]
    [InlineData("YES", "", "", true)]
    [InlineData("YES", "4", "3", true)]
    [InlineData("YES", "4", "", true)]
    [InlineData("YES\r", "4", "", false)]
    public void NeedsConsent_FromShowAndTheTwoVersions(string show, string remote, string accepted, bool needed)
    {
        Settings.SetString(Keys.Privacy.SHOW, show);
        Settings.SetString(Keys.Privacy.REMOTE_VERSION, remote);

        Assert.Equal(needed, RemoteConfig.NeedsConsent(accepted));
    }

    /// <summary>
    /// The lookup ignores case, and a language with no texts of its own, such as Dutch, falls back
    /// to EN. The codes are those used in the config keys, so Japanese is JP and Korean KR.
    /// </summary>
    [Theory]
    [InlineData("portuguese", "PT")]
    [InlineData("dutch", "EN")]
    [InlineData("english", "EN")]
    [InlineData("Japanese", "JP")]
    [InlineData("korean", "KR")]
    [InlineData("russian", "RU")]
    public void LanguageCode_FromTheLanguageName(string language, string code) =>
        Assert.Equal(code, RemoteConfig.LanguageCode(language));

    [Fact]
    public void PrivacyLink_OpensOnlyWebAddresses()
    {
        var opened = new List<string>();
        // Records the address instead of starting a browser.
        Network.ProcessStarter = s => opened.Add(s.ArgumentList[0]);
        var rc = Start();
        Settings.SetString(Keys.Privacy.LINK, "../../etc/passwd");
        // This path is not a web address, so nothing is opened and the list holds the second link
        // alone.
        rc.GoToPrivacyLink();
        Settings.SetString(Keys.Privacy.LINK, "https://example.com/privacy");
        rc.GoToPrivacyLink();

        Assert.Equal(["https://example.com/privacy"], opened);
    }

    private sealed class FakeHandler : HttpMessageHandler
    {
        public bool Hang { get; set; }

        public HttpStatusCode Status { get; set; } = HttpStatusCode.OK;

        public string Body { get; set; } = "";

        public int Requests;

        public string LastPath { get; private set; } = "";

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // The client may call this from another thread than the one that reads the count.
            Interlocked.Increment(ref Requests);
            LastPath = request.RequestUri!.AbsolutePath.Replace("/file/QuelvoCFG/vantorix", "/cfg", StringComparison.Ordinal);
            if (Hang)
                await Task.Delay(Timeout.Infinite, cancellationToken);
            return new HttpResponseMessage(Status) { Content = new StringContent(Body) };
        }
    }
}
