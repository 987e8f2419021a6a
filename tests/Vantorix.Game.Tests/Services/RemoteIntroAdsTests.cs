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
        base.Dispose();
    }

    private static RemoteIntroAds Build(string sceneValue)
    {
        var o = new SceneObject("Banner");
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
        Settings.SetString("Remote_Banner", "https://remote.example/only-link");

        var banner = Build("https://scene.example/link;https://scene.example/p.png");

        Assert.Equal("https://scene.example/link;https://scene.example/p.png", banner.urlTarget);
    }

    [Fact]
    public void Click_OpensNothingWhileNoPictureIsShown()
    {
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
        banner.Widget!.MainTexture = new Texture2D(4, 4);
        banner.Widget.Enabled = true;

        banner.Choose();
        banner.Choose();

        Assert.Equal(opens, _opened.Count);
    }

    [Fact]
    public void BannerContent_AClickOnTheShownPictureOpensTheLink()
    {
        Settings.SetString("Remote_Banner", "https://remote.example/go;");
        var banner = Vantorix.Content.Gui.Services.BannerContent.Build(new SceneObject("Root"), 0f, 0f);
        banner.SceneObject.SendMessage("OnClick");
        Assert.Empty(_opened);
        banner.Widget!.MainTexture = new Texture2D(4, 4);
        banner.Widget.Enabled = true;

        banner.SceneObject.SendMessage("OnClick");

        Assert.Equal(["https://remote.example/go"], _opened);
    }

    private sealed class RefusingHandler : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.NotFound));
    }
}
