/*
 * Checks the intro's timing against the length of its sound, its connectivity event and the
 * hand-over to the menu. Most of the setup goes through BuildIntro, which makes a bare intro with
 * a synthesised tone, so a test picks the duration and then advances frames of known length. Scene
 * loads are collected in _loaded through a static event; the last test instead runs the real
 * "intro" scene through to the menu.
 */
using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.UI;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Frontend.Intro;

namespace Vantorix.Game.Tests.Frontend.Framework;

public sealed class MenuViewIntroTests : MenuTestWorld
{
    private readonly List<string> _loaded = [];

    public MenuViewIntroTests()
    {
        ContentModules.RegisterAll(typeof(Vantorix.Content.ContentAssembly).Assembly);
        // Fixes the connectivity answer, so the recorded event is "ONLINE:Offline" whatever the
        // test machine's network.
        Network.ReachabilityProbe = () => NetworkReachability.None;
        Scenes.Loaded += _loaded.Add;
    }

    public override void Dispose()
    {
        // Both the event and the probe are static; left in place, they would carry this fixture's
        // handler and answer into later tests.
        Scenes.Loaded -= _loaded.Add;
        Network.ReachabilityProbe = null;
        base.Dispose();
    }

    private UIPanel BuildIntro(float soundSeconds)
    {
        var root = new SceneObject("Root");
        var o = new SceneObject("Intro");
        o.Transform.SetParent(root.Transform, false);
        var panel = o.AddComponent<UIPanel>();
        var source = o.AddComponent<AudioSource>();
        source.Clip = AudioSynth.ToClip("intro-test", AudioSynth.Tone(300f, soundSeconds, Waveform.Sine, 0.1f, 8000), 8000);
        var view = o.AddComponent<MenuViewIntro>();
        // The intro stays inactive until the controller opens it by its object name, which must
        // match StartView below.
        o.SetActive(false);
        var controller = root.AddComponent<MenuMaster>();
        controller.Views = [view];
        controller.StartView = "Intro";
        controller.StartViewImmediate = true;
        return panel;
    }

    /// <summary>
    /// An online state gives two parts and the others one. The event sent joins them after a prefix
    /// with a colon, as in "ONLINE:Offline".
    /// </summary>
    [Theory]
    [InlineData(NetworkReachability.None, new[] { "Offline" })]
    [InlineData(NetworkReachability.Carrier, new[] { "Online", "Carrier" })]
    [InlineData(NetworkReachability.Local, new[] { "Online", "Local" })]
    [InlineData((NetworkReachability)9, new[] { "Unknow" })]
    public void TheNetworkState_GivesTheOnlineEventsParts(NetworkReachability state, string[] parts) =>
        Assert.Equal(parts, MenuViewIntro.OnlineEvent(state));

    [Fact]
    public void AFourSecondSound_HoldsThePanelFor2_5s_FadesItOverTheNextSecond_ThenTheMenuLoads()
    {
        var panel = BuildIntro(4f);
        Host.FrameSeconds = 0.05f;
        // This single 0.05 s frame starts the intro and is why the samples below fall at 0.55 s,
        // 1.05 s and so on.
        Step();
        Assert.Equal(["ONLINE:Offline"], Analytics.Events);

        var samples = new List<float>();
        for (var i = 0; i < 7; i++)
        {
            Host.RunSeconds(0.5f);
            samples.Add(panel.Alpha);
        }

        // Samples at 0.55 s, 1.05 s … of the sound: full until 2.5 s, then a linear fade to nothing at 3.5 s.
        Assert.Equal([1f, 1f, 1f, 1f], samples.Take(4));
        // At 2.55 s the fade has run 0.05 s, giving about 0.95; at 3.05 s it gives about 0.45.
        Assert.InRange(samples[4], 0.9f, 1f);
        Assert.InRange(samples[5], 0.4f, 0.5f);
        Assert.Equal(0f, samples[6]);
        Assert.Empty(_loaded);
        // Takes the clock from 3.55 s to 4.05 s, just past the end of the four-second sound, which
        // is what triggers the load.
        Host.RunSeconds(0.5f);
        Assert.Equal(["menu"], _loaded);
        Assert.True(BusyIndicator.IsVisible || MenuMaster.instance is MenuMasterMenu);
    }

    [Fact]
    public void ASoundShorterThan2_5s_EndsTheIntroWithThePanelFullyShown()
    {
        var panel = BuildIntro(2f);
        Host.FrameSeconds = 0.05f;

        // The limit of 200 frames at 0.05 s is ten seconds, far beyond the two-second sound, so a
        // stuck intro ends in a failed assertion below.
        Host.RunUntil(() => _loaded.Count > 0, 200);

        Assert.Equal(["menu"], _loaded);
        Assert.InRange(Time.RealTime, 1.9f, 2.3f);
        Assert.Equal(1f, panel.Alpha);
    }

    [Fact]
    public void TheIntroScene_GoesOnToTheMenuWithItsHomeView()
    {
        Host.LoadScene("intro");
        Host.RunUntil(() => _loaded.Contains("menu"), 600);
        Host.RunSeconds(1f);

        Assert.IsType<MenuMasterMenu>(MenuMaster.instance);
        Assert.Equal("Home", MenuMaster.instance!.ActiveMenuView?.SceneObject.Name);
        Assert.NotNull(SceneObject.Find("Manager"));
        Assert.Equal("menu", MenuMusic.instance?.Source?.Clip?.Name);
        Assert.False(BusyIndicator.IsVisible);
    }
}
