/*
 * Tests how MenuMaster switches views, both through the fade and at once, and how level requests
 * reach it through LevelFrontEnd. The constructor builds a controller with three counting views,
 * listens to its fader and opens Home, so Home starts each test with one opening already counted.
 * Time is then stopped, which proves that switching does not need game time. Tests compare the
 * active objects, the counts and the order of fader messages.
 */
using Vantorix.Engine.Core;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Frontend.Framework;

public sealed class MenuMasterTests : MenuTestWorld
{
    private readonly MenuMaster _menu;
    private readonly CountingView[] _views;
    private readonly List<string> _faderMessages = [];

    public MenuMasterTests()
    {
        _menu = AddController(out _views, "Home", "Campaign", "Exit");
        // Subscribed before any fade starts, so the list holds each message sent from here on.
        _menu.CrossFade!.Sent += _faderMessages.Add;
        _menu.LoadViewImmediate("Home");
        // Paused levels switch views too: the fade runs on real time.
        Time.TimeScale = 0f;
    }

    /// <summary>
    /// Joins the names of all active views, so two views left open by mistake show up as "A,B" and
    /// not as a pass.
    /// </summary>
    private string OpenViews => string.Join(",", _views.Where(v => v.SceneObject.ActiveSelf).Select(v => v.SceneObject.Name));

    private CountingView View(string name) => _views.Single(v => v.SceneObject.Name == name);

    [Theory]
    [InlineData("Campaign", "Campaign", "Campaign", 1, 1)]
    [InlineData("Campaign,Exit", "Exit", "Exit", 1, 1)]
    [InlineData("Home", "Home", "Home", 2, 0)]
    [InlineData("Nowhere", "Home", "Home", 1, 0)]
    public void LoadView_OpensOnlyTheLastNamedViewAfterOneFade(string calls, string open, string active, int homeInits, int homeCloses)
    {
        // The names are requested back to back with no frame between them, so "Campaign,Exit" asks
        // for Exit while the fade for Campaign is still pending. Campaign must then never be
        // opened.
        foreach (var name in calls.Split(','))
            _menu.LoadView(name);
        Step(120);

        Assert.Equal(open, OpenViews);
        Assert.Equal(active, _menu.ActiveMenuView?.SceneObject.Name);
        // Asking for Home again gives 2 openings, one from the constructor and one now, with 0
        // closings: the open view is not closed first.
        Assert.Equal(homeInits, View("Home").Inits);
        Assert.Equal(homeCloses, View("Home").Closes);
        Assert.All(_views.Where(v => v.SceneObject.Name != "Home" && v.SceneObject.Name != open), v => Assert.Equal(0, v.Inits));
        // An unknown name starts no fade, so no messages come; two requests in a row still give
        // one pair.
        var expectedMessages = calls == "Nowhere" ? Array.Empty<string>() : ["CrossFadeMiddle", "CrossFadeEnd"];
        Assert.Equal(expectedMessages, _faderMessages);
    }

    [Fact]
    public void LoadView_HidesTheOldContentAtOnceAndSwitchesAtTheFadesMiddle()
    {
        _menu.LoadView("Exit");
        // Only the content is hidden at this point; the view's object stays active until the
        // middle of the fade, when the closing takes place.
        Assert.False(View("Home").Main!.ActiveSelf);
        Assert.True(View("Home").SceneObject.ActiveSelf);

        Host.RunUntil(() => _faderMessages.Count > 0, 60);
        Assert.Equal("Exit", OpenViews);
        Assert.True(_menu.CrossFade!.SceneObject.ActiveSelf);

        Host.RunUntil(() => _faderMessages.Count > 1, 60);
        Assert.False(_menu.CrossFade.SceneObject.ActiveSelf);
    }

    [Fact]
    public void LoadViewImmediate_SwitchesInTheSameCall()
    {
        _menu.LoadViewImmediate("Campaign");

        Assert.Equal("Campaign", OpenViews);
        Assert.Equal(1, View("Home").Closes);
        Assert.Same(View("Campaign"), _menu.ActiveMenuView);
    }

    [Fact]
    public void LoadViewImmediate_OnTheOpenView_KeepsItOpenAndRunsItsOpeningAgain()
    {
        // Opened behind the controller's back: the call must close views that are active, not just
        // the one it remembers as current.
        View("Exit").SceneObject.SetActive(true);

        _menu.LoadViewImmediate("Home");

        Assert.Equal("Home", OpenViews);
        Assert.Equal(2, View("Home").Inits);
        Assert.Equal(1, View("Exit").Closes);
    }

    [Fact]
    public void LoadViewImmediate_WithAnUnknownName_ClosesEveryView()
    {
        _menu.LoadViewImmediate("Nowhere");

        Assert.Equal("", OpenViews);
        // The remembered view stays Home although it is now closed, so a non-null ActiveMenuView
        // does not prove that a view is open.
        Assert.Same(View("Home"), _menu.ActiveMenuView);
    }

    [Fact]
    public void FirstFrame_OpensTheStartView()
    {
        var other = AddController(out var views, "Start", "Other");
        other.StartView = "Start";
        Step();
        // One frame is not enough: the start view comes through a delayed switch, so the test
        // waits for it, up to 120 frames.
        Assert.Equal(0, views[0].Inits);
        Host.RunUntil(() => views[0].Inits == 1, 120);
        Assert.True(views[0].SceneObject.ActiveSelf);
    }

    [Fact]
    public void PlaySceneLevel_LoadsTheHopSceneWhateverTheArgument()
    {
        var loaded = new List<string>();
        ContentModules.RegisterAll(typeof(Vantorix.Content.ContentAssembly).Assembly);
        Scenes.Loaded += loaded.Add;
        try
        {
            // The argument names another scene, yet the first scene loaded is "load", with the
            // busy indicator shown while it works.
            MenuMaster.PlaySceneLevel("scene9");
            Step();
            Assert.Equal("load", loaded[0]);
            Assert.True(Engine.Platform.BusyIndicator.IsVisible);
        }
        finally
        {
            // Removes the handler even when a check fails, since the event is static and outlives
            // the test.
            Scenes.Loaded -= loaded.Add;
        }
    }

    [Fact]
    public void TheLevelsViewRequests_ReachTheController()
    {
        Assert.IsType<MenuFrontEnd>(LevelFrontEnd.Current);

        LevelFrontEnd.Current.LoadViewImmediate("Exit");

        Assert.Equal("Exit", OpenViews);
    }

    [Fact]
    public void WithoutAController_TheLevelsRequestsGoToTheFallback()
    {
        var fallback = new LevelFrontEnd();
        var front = new MenuFrontEnd(fallback);
        SceneObject.Destroy(_menu.SceneObject);
        // The music player lives on its own object, so destroying the controller does not remove
        // it. While it exists the music request would go to it and not to the fallback.
        if (SceneObject.Find(MenuMusic.ObjectName) is { } music)
            SceneObject.Destroy(music);
        Step();

        front.LoadViewImmediate("Pause");
        front.MusicPlayClip("menu");
        front.RadioAddAudioOkMessage();

        Assert.Equal(["View:Pause", "Music:menu", "RadioOk"], fallback.Requests);
    }
}
