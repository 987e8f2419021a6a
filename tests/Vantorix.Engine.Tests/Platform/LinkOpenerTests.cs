using System.ComponentModel;
using System.Diagnostics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;

namespace Vantorix.Engine.Tests.Platform;

public sealed class LinkOpenerTests : IDisposable
{
    private readonly List<ProcessStartInfo> _started = [];

    public LinkOpenerTests()
    {
        Network.ProcessStarter = _started.Add;
        PlatformServices.Reset();
    }

    public void Dispose()
    {
        Network.Reset();
        PlatformServices.Reset();
    }

    [Theory]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("https://example.com/privacy?lang=IT#top", "https://example.com/privacy?lang=IT#top")]
    [InlineData("  https://example.com/a%20b \r\n", "https://example.com/a%20b")]
    [InlineData("HTTPS://Example.COM/Path", "https://example.com/Path")]
    public void An_absolute_http_or_https_link_opens_the_browser_with_the_address_as_one_argument(string url, string expected)
    {
        Assert.True(Network.OpenUrl(url));

        var start = Assert.Single(_started);
        Assert.False(start.UseShellExecute);
        Assert.Equal([expected], start.ArgumentList);
        if (OperatingSystem.IsLinux())
            Assert.Equal("xdg-open", start.FileName);
        Assert.Equal("", start.Arguments);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("data:text/html,<b>x</b>")]
    [InlineData("mailto:pilot@example.com")]
    [InlineData("ftp://example.com/")]
    [InlineData("/relative/page.html")]
    [InlineData("privacy.html")]
    [InlineData("//example.com/page")]
    [InlineData("http://x\" ; rm -rf ~")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/$(reboot)|cat")]
    [InlineData("https://example.com/`id`")]
    [InlineData("https://example.com/\nsecond-line")]
    [InlineData("http://user:secret@example.com/")]
    [InlineData("http://")]
    [InlineData("C:\\Windows\\notepad.exe")]
    [InlineData("\\\\server\\share")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_else_is_refused_logged_and_starts_nothing(string? url)
    {
        using var log = new LogCapture();

        Assert.False(Network.OpenUrl(url));

        Assert.Empty(_started);
        Assert.Equal(1, log.Count(LogLevel.Warning, "link refused"));
    }

    [Fact]
    public void An_overlong_link_is_refused()
    {
        Assert.False(Network.OpenUrl("https://example.com/" + new string('a', Network.MaxLinkLength)));
        Assert.Empty(_started);
    }

    [Fact]
    public void A_missing_browser_is_logged_and_never_thrown()
    {
        Network.ProcessStarter = _ => throw new Win32Exception(2, "No such file or directory");
        using var log = new LogCapture();

        Assert.False(Network.OpenUrl("https://example.com/"));

        Assert.Equal(1, log.Count(LogLevel.Error, "browser cannot be started"));
    }

    [Fact]
    public void The_web_view_opens_links_through_the_same_checks()
    {
        Assert.False(PlatformServices.WebView.IsEmbedded);

        Assert.True(PlatformServices.WebView.OpenUrl("https://example.com/privacy"));
        Assert.False(PlatformServices.WebView.OpenUrl("file:///etc/passwd"));

        Assert.Single(_started);
    }
}
