using Vantorix.Content.Gui.Menus.Framework;
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;
using Vantorix.Game.Services;
using SceneRegistry = Vantorix.Engine.Core.Scenes;

namespace Vantorix.Content.Gui.Services;

/// <summary>
/// The scene "config", first of the chain: the remote-configuration download and the privacy consent screen
/// (hidden until the stored values ask for it), then the scene "intro". It also starts the services kept for
/// the whole run (analytics, sign-in, push).
/// </summary>
public sealed class ConsentScene : IContentModule
{
    public const string Name = "config";

    /// <summary>Folder of the remote configuration file on the maker's content host.</summary>
    public const string ConfigUrlPrefix = "https://content.vantorix-game.com/file/QuelvoCFG/vantorix";

    public void Register() => SceneRegistry.Register(Name, () => Build());

    /// <summary>Builds the scene and returns its downloader.</summary>
    public static RemoteConfig Build()
    {
        var root = new SceneObject("ConsentRoot");
        root.AddComponent<UIRoot>().DesignHeight = MenuStyle.DesignHeight;
        root.AddComponent<UICamera>();
        MenuUi.FullScreen(root, "Backdrop", MenuStyle.Backdrop, 0);

        var downloader = MenuUi.Child(root, "RemoteConfig");
        var rc = downloader.AddComponent<RemoteConfig>();
        rc.ConfigUrlPrefix = ConfigUrlPrefix;

        var logo = MenuUi.Child(root, "Logo");
        MenuUi.Sprite(logo, "Silhouette", "heli", 0f, 60f, 520, 203, MenuStyle.InkDim, 2);
        MenuUi.LocalLabel(logo, "Name", 0f, -110f, 800, 80, 64, "intro_title", 3);
        rc.goLogo = logo;

        var text = MenuUi.Child(root, "PrivacyText");
        MenuUi.Panel(text, "Panel", 0f, 20f, 1000, 520, 1);
        rc.titleLabel = MenuUi.Label(text, "Title", 0f, 240f, 940, 56, 40, "", 4);
        rc.titleLabel.Color = MenuStyle.Accent;
        var body = text.AddComponent<UILabel>();
        body.SetDimensions(920, 380);
        body.FontSize = MenuStyle.TextSize;
        body.Color = MenuStyle.Ink;
        body.MultiLine = true;
        body.Overflow = UILabelOverflow.ShrinkContent;
        body.Depth = 4;
        rc.goPrivacyText = text;

        rc.goLinkButton = MenuUi.Button(root, "LinkButton", -230f, -300f, 400, 64, "", downloader, nameof(RemoteConfig.GoToPrivacyLink), localised: false);
        rc.linkLabel = rc.goLinkButton.FindChild("Label")?.GetComponent<UILabel>();
        rc.goAcceptButton = MenuUi.Button(root, "AcceptButton", 230f, -300f, 400, 64, "", downloader, nameof(RemoteConfig.AcceptPrivacy), localised: false);
        rc.acceptLabel = rc.goAcceptButton.FindChild("Label")?.GetComponent<UILabel>();
        MenuUi.LinkVertical(rc.goAcceptButton, rc.goLinkButton);

        rc.webView = WebViewContent.Build(root);
        BuildServices();
        return rc;
    }

    /// <summary>The start-up services, kept for the whole run: analytics, the game-service sign-in and push.</summary>
    private static void BuildServices()
    {
        if (SceneObject.Find("Services") is not null)
            return;
        var services = new SceneObject("Services");
        SceneObject.KeepAcrossLoads(services);
        services.AddComponent<QAnalytics>();
        services.AddComponent<GamecenterStartup>();
        services.AddComponent<OneSignalScript>();
    }
}
