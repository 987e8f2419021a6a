/*
 * Tests the intro banner, which takes a link and a picture address from the Remote_Banner setting,
 * shows the picture from its cache and opens the link on a click. Simple tests build the banner
 * through Build with no network and, where needed, put a texture on it by hand. Cache tests go
 * through BuildWithCache, which gives the banner a fresh data folder, an optional cached file and
 * a fixed download body, then steps until the banner stops waiting. They check that only a whole
 * picture of reasonable size is kept or shown. Opened links are recorded instead of starting a
 * browser.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Storage;
using Vantorix.Engine.UI;
using Vantorix.Game.Services;
using Vantorix.Game.Tests.Frontend.Framework;

namespace Vantorix.Game.Tests.Services;

public sealed class RemoteIntroAdsTests : MenuTestWorld
{
    private readonly List<string> _opened = [];

    public RemoteIntroAdsTests()
    {
        Network.ProcessStarter = s => _opened.Add(s.ArgumentList[0]);
        Network.ReachabilityProbe = () => NetworkReachability.None;
        Network.UseHttpHandler(new RefusingHandler());
    }

    public override void Dispose()
    {
        Network.Reset();
        MainThread.Reset();
        // The data directory goes back to its default before the temporary folders are deleted, so
        // it does not point at a missing folder.
        AppPaths.ResetDataDirectory();
        foreach (var folder in _folders.Where(Directory.Exists))
            Directory.Delete(folder, true);
        base.Dispose();
    }

    private static RemoteIntroAds Build(string sceneValue)
    {
        var o = new SceneObject("Banner");
        // The object is inactive until the scene value is set, so that the banner's start-up code
        // reads it. The texture starts disabled, as no picture is there yet.
        o.SetActive(false);
        o.AddComponent<UITexture>().Enabled = false;
        var banner = o.AddComponent<RemoteIntroAds>();
        banner.UrlTarget = sceneValue;
        o.SetActive(true);
        return banner;
    }

    [Fact]
    public void ValueWithoutPicture_KeepsTheScenesLink()
    {
        // Without a semicolon the remote value does not parse, so nothing of it is used and the
        // scene's own value stays whole.
        Settings.SetString("Remote_Banner", "https://remote.example/only-link");

        var banner = Build("https://scene.example/link;https://scene.example/p.png");

        Assert.Equal("https://scene.example/link;https://scene.example/p.png", banner.urlTarget);
    }

    [Fact]
    public void Click_OpensNothingWhileNoPictureIsShown()
    {
        // The empty picture part is valid, so the link is taken over, but with nothing on screen a
        // click must not open it.
        Settings.SetString("Remote_Banner", "https://remote.example/go;");
        var banner = Build("");

        banner.Choose();

        Assert.Equal("https://remote.example/go", banner.urlTarget);
        Assert.Empty(_opened);
    }

    [Theory]
    [InlineData("https://remote.example/go", 1)]
    [InlineData("javascript:alert(1)", 0)]
    public void Click_OnTheShownBanner_OpensAWebLinkOnce(string link, int opens)
    {
        Settings.SetString("Remote_Banner", link + ";");
        var banner = Build("");
        // A texture and an enabled widget are what make the banner count as shown, so no download
        // is needed here.
        banner.Widget!.MainTexture = new Texture2D(4, 4);
        banner.Widget.Enabled = true;

        banner.Choose();
        // The second click must add nothing: a web link opens once, and a script address not at
        // all.
        banner.Choose();

        Assert.Equal(opens, _opened.Count);
    }

    [Fact]
    public void BannerContent_AClickOnTheShownPictureOpensTheLink()
    {
        Settings.SetString("Remote_Banner", "https://remote.example/go;");
        var banner = Vantorix.Content.Gui.Services.BannerContent.Build(new SceneObject("Root"), 0f, 0f);
        // A click before the picture is there goes through the same message as a real one and must
        // be ignored.
        banner.SceneObject.SendMessage("OnClick");
        Assert.Empty(_opened);
        banner.Widget!.MainTexture = new Texture2D(4, 4);
        banner.Widget.Enabled = true;

        banner.SceneObject.SendMessage("OnClick");

        Assert.Equal(["https://remote.example/go"], _opened);
    }

    private const string Picture = "https://pic.example/TV_Banner.png";

    /// <summary>Runs the banner with its cache in a fresh data folder, giving <paramref name="body"/> to a download.</summary>
    private (RemoteIntroAds Banner, string Cache, string Folder) BuildWithCache(byte[]? cached, byte[] body, Action<string>? before = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "vantorix-banner-" + Guid.NewGuid().ToString("N"));
        _folders.Add(folder);
        // Has to be set before the cache path is asked for, or the test would work in the real
        // data folder.
        AppPaths.DataDirectory = folder;
        var cache = RemoteIntroAds.CachePath(Picture);
        if (cached is not null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(cache)!);
            File.WriteAllBytes(cache, cached);
        }
        // Lets a test prepare the disk around the cache path after it is known but before the
        // banner starts.
        before?.Invoke(cache);
        Host.Runtime.GetSystem<PlatformFrameSystem>();
        // Replaces the refusing handler from the constructor, and must do so before Build, since
        // the banner may begin its download as it starts.
        Network.UseHttpHandler(new BytesHandler(body));
        Settings.SetString("Remote_Banner", "https://remote.example/go;" + Picture);
        var banner = Build("");
        // The sleep gives the download real time to finish between frames. The loop gives up after
        // 2,000 frames, and the assertion below then fails.
        for (var i = 0; i < 2000 && banner.IsWaitingForPicture; i++)
        {
            Step();
            Thread.Sleep(1);
        }
        Assert.False(banner.IsWaitingForPicture);
        return (banner, cache, folder);
    }

    private readonly List<string> _folders = [];

    private static byte[] Png(int width, int height)
    {
        // The picture is written and read back through a file to get the bytes of a real PNG.
        var path = Path.GetTempFileName() + ".png";
        try
        {
            Assert.True(new Texture2D(width, height).SaveAsPng(path));
            return File.ReadAllBytes(path);
        }
        finally
        {
            File.Delete(path);
        }
    }

    private static byte[] PngHeaderClaiming(int width, int height)
    {
        // Just the start of a PNG: width and height are big-endian at offsets 16 and 20, the bytes
        // after them stay zero and no pixel data follows. A reader that trusts the size would
        // reserve memory for a picture that is not there.
        var b = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(b, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(20), height);
        return b;
    }

    [Fact]
    public void ADownloadedPicture_IsCachedWhole_ForTheNextStart()
    {
        var png = Png(8, 4);

        var (_, cache, folder) = BuildWithCache(null, png);

        Assert.Equal(png, File.ReadAllBytes(cache));
        // A single file in the cache folder shows that no temporary file is left behind, and none
        // may lie in the data folder itself.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(cache)!));
        Assert.Empty(Directory.GetFiles(folder));
    }

    /// <summary>
    /// A claimed 16000 by 16000 is 256 million pixels, about a gigabyte at four bytes each, from a
    /// file of 33 bytes. A size of zero is refused as well.
    /// </summary>
    [Theory]
    [InlineData(16000, 16000)]
    [InlineData(0, 0)]
    public void ADownloadedPictureBeyondTheLimits_IsNotCached(int width, int height)
    {
        var (banner, cache, _) = BuildWithCache(null, PngHeaderClaiming(width, height));

        Assert.False(File.Exists(cache));
        Assert.False(banner.IsShown);
    }

    [Fact]
    public void ACachedPicture_Shows()
    {
        // The download body is empty, so the picture can only come from the cached file; the width
        // of 8 confirms it.
        var (banner, _, _) = BuildWithCache(Png(8, 4), []);

        Assert.True(banner.IsShown);
        Assert.Equal(8, banner.Widget!.MainTexture!.Width);
    }

    [Theory]
    [InlineData("bomb")]
    [InlineData("garbage")]
    [InlineData("cut")]
    public void ADamagedCache_IsRemoved_AndNothingShows(string damage)
    {
        var png = Png(8, 4);
        // Three kinds of damage: a header claiming a huge size, bytes that are no picture, and a
        // real PNG cut after 40 bytes. The last still has a believable header, so checking the
        // size alone does not catch it.
        var cached = damage switch
        {
            "bomb" => PngHeaderClaiming(16000, 16000),
            "garbage" => "not a picture"u8.ToArray(),
            _ => png[..40],
        };

        var (banner, cache, _) = BuildWithCache(cached, []);

        Assert.False(banner.IsShown);
        // The bad file must go, or each start would stumble over it again. The empty download
        // cannot put a new one in its place.
        Assert.False(File.Exists(cache));
    }

    [Fact]
    public void ALinkInPlaceOfTheCacheTempFile_IsNotWrittenThrough()
    {
        var victim = Path.Combine(Path.GetTempPath(), "vantorix-victim-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(victim, "keep me");
        try
        {
            var (_, cache, _) = BuildWithCache(null, Png(8, 4), c =>
            {
                Directory.CreateDirectory(Path.GetDirectoryName(c)!);
                // The link sits at the cache path plus ".tmp" and points to a file outside the
                // data folder. Opening that name for writing would follow the link and overwrite
                // the other file.
                File.CreateSymbolicLink(c + ".tmp", victim);
            });

            Assert.Equal("keep me", File.ReadAllText(victim));
            // The link must not stop the caching either: the picture still ends up at its proper
            // path.
            Assert.True(File.Exists(cache));
        }
        finally
        {
            File.Delete(victim);
        }
    }

    private sealed class BytesHandler(byte[] body) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = new ByteArrayContent(body) });
    }

    private sealed class RefusingHandler : HttpMessageHandler
    {
        /// <summary>
        /// Answers 404 to any request, so a test that did not set up a download cannot reach the
        /// real network.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.NotFound));
    }
}
