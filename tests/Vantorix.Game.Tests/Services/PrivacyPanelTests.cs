/*
 * Tests the privacy panel that stands between start-up and the next scene, together with the older
 * config downloader. The network probe reports no connection, so the panel decides from the values
 * already in Settings: it either asks for consent or loads the next scene. Scene loads are
 * collected in a list through the static Scenes.Loaded event, which is unhooked again after each
 * test.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Storage;
using Vantorix.Engine.UI;
using Vantorix.Game.Services;
using Vantorix.Game.Tests.Frontend.Framework;
using Keys = Vantorix.Game.Services.RemoteConfigStaticConf.PlayerPrefsKey;

namespace Vantorix.Game.Tests.Services;

public sealed class PrivacyPanelTests : MenuTestWorld
{
    private readonly List<string> _loaded = [];

    public PrivacyPanelTests()
    {
        ContentModules.RegisterAll(typeof(Vantorix.Content.ContentAssembly).Assembly);
        Network.ReachabilityProbe = () => NetworkReachability.None;
        Scenes.Loaded += _loaded.Add;
    }

    public override void Dispose()
    {
        // The event is static, so a handler left on it would keep this instance alive and record
        // loads made by other tests.
        Scenes.Loaded -= _loaded.Add;
        Network.Reset();
        base.Dispose();
    }

    private PrivacyPanelScript Build()
    {
        var script = new SceneObject("Downloader").AddComponent<RemoteConfigScript>();
        var panelObject = new SceneObject("Panel");
        // The panel's object stays inactive until its fields are set, so that its start-up code
        // finds the script, the label and the scene name in place.
        panelObject.SetActive(false);
        var panel = panelObject.AddComponent<PrivacyPanelScript>();
        panel.remoteConfigScript = script;
        panel.titleText = new SceneObject("Title").AddComponent<UILabel>();
        panel.nextSceneName = "intro";
        panelObject.SetActive(true);
        return panel;
    }

    [Fact]
    public void Offline_TheEndOfTheRemoteStepLoadsTheNextScene()
    {
        var panel = Build();

        Step(2);

        Assert.Equal(["intro"], _loaded);
        Assert.False(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ConditionsToAccept_ShowThePanel_AcceptStoresTheRemoteVersion()
    {
        // With SHOW at YES, remote version 7 and no accepted version stored, consent is due. The
        // title is looked up under the key ending in EN.
        Settings.SetString(Keys.Privacy.SHOW, "YES");
        Settings.SetString(Keys.Privacy.REMOTE_VERSION, "7");
        Settings.SetString(Keys.Privacy.TITLE + "EN", "Privacy");
        var panel = Build();

        Step(2);
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Equal("Privacy", panel.titleText!.Text);
        // No scene may load while the question is open; accepting is what lets the flow go on.
        Assert.Empty(_loaded);
        panel.AcceptPrivacyConditions();
        Step();

        Assert.Equal("7", Settings.GetString(Keys.Privacy.ACCEPTED_VERSION, ""));
        Assert.Equal(["intro"], _loaded);
    }

    [Fact]
    public void OldDownloader_Offline_ReportsOffline()
    {
        new SceneObject("Old").AddComponent<RemoteConfig_OLD>();

        Step(2);

        Assert.Equal(["REMOTECONFIG:Offline"], Analytics.Events);
        // The old downloader only reports; unlike the panel, it loads no scene when offline.
        Assert.Empty(_loaded);
    }

    [Fact]
    public void OldDownloader_EmptyValueDeletesItsKey()
    {
        Settings.SetString(Keys.REMOTE_BANNER, "x;y");
        Settings.SetString("PilotName", "Ann");

        // An empty value deletes a key the config may set, so the banner goes. The pilot name is
        // not such a key, and its empty line leaves the stored name alone.
        RemoteConfig_OLD.Apply("Remote_Banner=\nREQUIRED_VERSION=2.0\nPilotName=\n");

        Assert.False(Settings.HasKey(Keys.REMOTE_BANNER));
        Assert.Equal("2.0", Settings.GetString(Keys.AppUpdate.REQUIRED_VERSION, ""));
        Assert.Equal("Ann", Settings.GetString("PilotName", ""));
        Assert.Equal(["REMOTECONFIG:Updated"], Analytics.Events);
    }
}
