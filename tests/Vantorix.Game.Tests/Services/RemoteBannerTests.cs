/*
 * Tests the pure string rules behind the remote banner and the web view, with no scene or network.
 * They split a banner value into link and picture, turn a picture address into a cache file name,
 * sort addresses into web, local or refused, and list the files a local page needs.
 */
using Vantorix.Game.Services;

namespace Vantorix.Game.Tests.Services;

public sealed class RemoteBannerTests
{
    /// <summary>
    /// The semicolon decides success: "link;" parses with an empty picture, while a bare link fails
    /// yet is still handed back. Anything after a second semicolon is dropped.
    /// </summary>
    [Theory]
    [InlineData("https://a.example/x;https://b.example/p.png", true, "https://a.example/x", "https://b.example/p.png")]
    [InlineData("https://a.example/x;https://b.example/p.png;extra", true, "https://a.example/x", "https://b.example/p.png")]
    [InlineData("https://a.example/x;", true, "https://a.example/x", "")]
    [InlineData("https://a.example/x", false, "https://a.example/x", "")]
    public void BannerValue_IsLinkThenPicture(string value, bool ok, string link, string picture)
    {
        Assert.Equal(ok, RemoteIntroAds.TryParseBanner(value, out var l, out var p));
        Assert.Equal(link, l);
        Assert.Equal(picture, p);
    }

    /// <summary>
    /// The name is "banner_" plus 32 hex digits, so slashes, backslashes and ".." in the address
    /// cannot steer where the file is written, and an address ending in a slash still gets a name.
    /// </summary>
    [Theory]
    [InlineData("https://b.example/TV_Banner.png")]
    [InlineData("https://b.example/..\\..\\evil")]
    [InlineData("https://b.example/a/../../../x.png")]
    [InlineData("https://b.example/")]
    public void CacheFileName_IsAHashNamedPng_WithNoPathInIt(string address)
    {
        var name = RemoteIntroAds.CacheFileName(address);

        Assert.Matches("^banner_[0-9a-f]{32}\\.png$", name);
        // The same address must give the same name again, or the next start would not find the
        // cached picture.
        Assert.Equal(name, RemoteIntroAds.CacheFileName(address));
    }

    [Fact]
    public void CacheFileName_DiffersPerAddress() =>
        Assert.NotEqual(RemoteIntroAds.CacheFileName("https://b.example/a.png"), RemoteIntroAds.CacheFileName("https://b.example/b.png"));

    /// <summary>
    /// A relative path below the folder is local, but one that climbs out, a rooted path and
    /// schemes other than http and https are refused. A space in a web address is allowed.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy", WebView.AddressKind.Web)]
    [InlineData("http://example.com/a page.html", WebView.AddressKind.Web)]
    [InlineData("Web/privacy.html", WebView.AddressKind.Local)]
    [InlineData("../privacy.html", WebView.AddressKind.Refused)]
    [InlineData("/etc/privacy.html", WebView.AddressKind.Refused)]
    [InlineData("file:///etc/passwd", WebView.AddressKind.Refused)]
    [InlineData("javascript:alert(1)", WebView.AddressKind.Refused)]
    public void Addresses_AreWebLocalOrRefused(string url, WebView.AddressKind kind) =>
        Assert.Equal(kind, WebView.Classify(url));

    [Fact]
    public void LocalPage_BringsItsPictureAndScriptFirst() =>
        Assert.Equal(["Web/p.jpg", "Web/p.js", "Web/p.html"], WebView.LocalPageFiles("Web/p.html"));
}
