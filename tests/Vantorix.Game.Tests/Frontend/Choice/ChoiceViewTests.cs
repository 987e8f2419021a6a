/*
 * Loads the real menu scene and drives its aircraft, weather, more-games and start-panel screens
 * through the same calls the buttons make. The constructor registers the game content, replaces
 * the process launcher with one that fills a list, then loads the scene and lets a second of
 * frames pass. Tests open a screen by name through OpenView, which also waits out the fade, then
 * fetch it with View and read its widgets, the stored settings or the Master state. Settings that
 * a screen should read are written before it is opened. Master, Network and the busy indicator are
 * static state, so Dispose puts the latter two back before the base class cleans up.
 */
using Vantorix.Engine.Text;
using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Storage;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Briefing;
using Vantorix.Game.Frontend.Choice;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Frontend.MoreGames;
using Vantorix.Game.Shared;
using Vantorix.Game.Tests.Frontend.Framework;

namespace Vantorix.Game.Tests.Frontend.Choice;

/// <summary>The menu scene with its content: the helicopter, weather and more-games views.</summary>
public sealed class ChoiceViewTests : MenuTestWorld
{
    /// <summary>
    /// Holds what the game asked the system to open, one entry per launch, in order; nothing is
    /// started for real.
    /// </summary>
    private readonly List<string> _opened = [];

    public ChoiceViewTests()
    {
        ContentModules.RegisterAll(typeof(Vantorix.Content.ContentAssembly).Assembly);
        // The address is taken from the last list argument; when the argument list is empty,
        // LastOrDefault gives null and the plain argument string is used. This must be in place
        // before a row is clicked.
        Network.ProcessStarter = p => _opened.Add(p.ArgumentList.LastOrDefault() ?? p.Arguments);
        Master.ActiveMenu = "Home";
        Host.LoadScene("menu");
        Host.RunSeconds(1f);
    }

    public override void Dispose()
    {
        // Undoes the launcher set in the constructor; being static, it would otherwise keep
        // feeding this instance's list during later tests.
        Network.Reset();
        BusyIndicator.Hide();
        base.Dispose();
    }

    /// <summary>
    /// Needs a loaded menu scene. A view of another type fails at the cast, while an unknown name
    /// passes through as null and fails at the first member the test touches.
    /// </summary>
    private static T View<T>(string name) where T : MenuView => (T)MenuMaster.instance!.GetView(name)!;

    private static string? Open => MenuMaster.instance?.ActiveMenuView?.SceneObject.Name;

    /// <summary>
    /// LoadView only starts a fade, and the switch happens at its middle, so the frames that follow
    /// are needed before the new view is open and can be read.
    /// </summary>
    private void OpenView(string name)
    {
        MenuMaster.instance!.LoadView(name);
        Host.RunSeconds(1f);
    }

    [Fact]
    public void TheAircraftView_ShowsTheChosenHelicopter_WithItsShadowOff_AndHomeRemovesIt()
    {
        OpenView("Aircraft");
        var view = View<MenuViewAircraft>("Aircraft");

        Assert.Equal("Aircraft", Open);
        Assert.Equal(Master.Aircrafts.First(a => a.ID == "SH60B").Name, view.LblAircraftTitle!.Text);
        Assert.NotNull(view.aircraft);
        Assert.Equal(view.Aircrafts[0].Transform, view.aircraft!.Transform.Parent);
        Assert.False(view.aircraft.Transform.Find("Shadow")!.SceneObject.ActiveSelf);

        // Keeps hold of the model itself, so that the check after Home looks at the object that
        // was on show and not at whatever the view's field holds by then.
        var model = view.aircraft;
        view.Home();
        Host.RunSeconds(1f);

        Assert.False(model.IsAlive);
        Assert.Equal("Home", Open);
    }

    [Fact]
    public void OpeningTheAircraftViewTwice_KeepsOneModel()
    {
        OpenView("Aircraft");
        View<MenuViewAircraft>("Aircraft").Home();
        Host.RunSeconds(1f);
        OpenView("Aircraft");

        // Counts children of the mount, not the view's field: a second opening that added a model
        // without removing the first would give 2 here.
        Assert.Equal(1, View<MenuViewAircraft>("Aircraft").Aircrafts[0].Transform.ChildCount);
    }

    [Fact]
    public void TheMeteoView_ReadsTheStore_AndShowsDetailsOnlyInSettingsMode()
    {
        // The three values are stored before the view opens, as it fills its sliders from the
        // store on opening. "settings" comes back as mode 1, "night" as time 1, and 0.6 as the
        // cloud slider's own value.
        Settings.SetString("weatherengine", "settings");
        Settings.SetString("weathertime", "night");
        Settings.SetFloat("weatherclouds", 0.6f);
        OpenView("Meteo");
        var view = View<MenuViewMeteo>("Meteo");

        Assert.Equal(1f, view.SldMode!.Value);
        Assert.Equal(1f, view.SldTime!.Value);
        Assert.Equal(0.6f, view.SldClouds!.Value, 3);
        Assert.True(view.PanelSettings!.ActiveSelf);
        Assert.Equal("NIGHT", view.LblMeteoTime!.Text);

        view.SldMode.Value = 0f;
        // Mode is called by hand after the slider is moved to 0, which stands for random, and it
        // is this call's effect on the details panel that is checked.
        view.Mode();
        Assert.False(view.PanelSettings.ActiveSelf);
    }

    [Fact]
    public void LeavingMeteoInRandomMode_StoresRandom_KeepsTheDetailValues_AndGoesToCampaign()
    {
        OpenView("Meteo");
        var view = View<MenuViewMeteo>("Meteo");
        // Mode 0 is stored as "random". The values set below must still be saved in that mode, so
        // the player's details are there when he returns to settings mode.
        view.SldMode!.Value = 0f;
        // The time slider stops at day, dawn and night: dawn is its middle.
        view.SldTime!.Value = 0.5f;
        view.SldFog!.Value = 0.5f;
        view.SldWind!.Value = 0.25f;

        // Home does the saving as well as the leaving: the sliders are only assigned here, and the
        // store is read afterwards. From this view it leads to Campaign, not to the Home view.
        view.Home();
        Host.RunSeconds(1f);

        Assert.Equal("random", Master.WeatherEngine);
        Assert.Equal("random", Settings.GetString("weatherengine"));
        Assert.Equal("dawn", Settings.GetString("weathertime"));
        Assert.Equal(0.5f, Settings.GetFloat("weatherfog"), 3);
        Assert.Equal(0.25f, Settings.GetFloat("weatherwind"), 3);
        Assert.Equal("Campaign", Open);
    }

    /// <summary>
    /// The rows pin the edges: 0.49 is still day, 0.5 is already dawn, 0.75 is still dawn and 1 is
    /// night. The stored word is lower case, while the label key is upper case, and both must
    /// change at the same value.
    /// </summary>
    [Theory]
    [InlineData(0f, "day", "DAY")]
    [InlineData(0.49f, "day", "DAY")]
    [InlineData(0.5f, "dawn", "DAWN")]
    [InlineData(0.75f, "dawn", "DAWN")]
    [InlineData(1f, "night", "NIGHT")]
    public void TheTimeSlider_MapsToTheStoredTimeAndItsLabel(float value, string stored, string label)
    {
        Assert.Equal(stored, MenuViewMeteo.StoredTime(value));
        Assert.Equal(label, MenuViewMeteo.TimeKey(value));
    }

    [Fact]
    public void VisitingMoregamesTwice_BuildsTheThreeRowsOnce()
    {
        OpenView("Moregames");
        // Leaves and comes back within the same scene, so the second opening meets a grid that is
        // already filled. Building the rows again would give 6 children, not 3.
        View<MenuViewMoregames>("Moregames").Home();
        Host.RunSeconds(1f);
        OpenView("Moregames");

        var grid = View<MenuViewMoregames>("Moregames").grid!;
        Assert.Equal(3, grid.Transform.ChildCount);
        Assert.Contains("MOREPRODUCTS:View", Analytics.Events);
    }

    [Fact]
    public void TheRows_AreChainedForTheKeys_WithTheBackButtonAtBothEnds()
    {
        OpenView("Moregames");
        var view = View<MenuViewMoregames>("Moregames");
        // Follows the grid's child order, so keys[0] is the top row and keys[2] the last; the
        // checks below rely on that order.
        var keys = view.grid!.Transform.Children
            .Select(c => c.SceneObject.GetComponentInChildren<Vantorix.Game.Cockpit.Controls.UIButtonKeysE>(true)!).ToArray();
        var back = view.BtnBack!.GetComponent<Vantorix.Game.Cockpit.Controls.UIButtonKeysE>()!;

        // The links form a ring: back, row 0, row 1, row 2 and back again going down, and the
        // reverse going up. A row added or moved has to be linked on both sides, or the keys get
        // stuck or skip it.
        Assert.Equal(view.BtnBack, keys[0].selectOnUp);
        Assert.Equal(keys[1].SceneObject, keys[0].selectOnDown);
        Assert.Equal(keys[1].SceneObject, keys[2].selectOnUp);
        Assert.Equal(view.BtnBack, keys[2].selectOnDown);
        Assert.Equal(keys[0].SceneObject, back.selectOnDown);
        Assert.Equal(keys[2].SceneObject, back.selectOnUp);
    }

    [Fact]
    public void ARowClick_ReportsTheTitle_AndOpensItsLink()
    {
        OpenView("Moregames");
        var box = View<MenuViewMoregames>("Moregames").grid!.Transform.GetChild(0).SceneObject.GetComponent<MoreBox>()!;

        box.ItemClick();

        // The match is on the prefix alone, since the event carries more text after it.
        Assert.Contains(Analytics.Events, e => e.StartsWith("MOREPRODUCTS:Choose", StringComparison.Ordinal));
        Assert.Single(_opened);
        Assert.StartsWith("https://", _opened[0], StringComparison.Ordinal);
    }

    [Fact]
    public void ARowWithALinkThatIsNotWeb_OpensNothing()
    {
        OpenView("Moregames");
        var box = View<MenuViewMoregames>("Moregames").grid!.Transform.GetChild(0).SceneObject.GetComponent<MoreBox>()!;
        // Overwrites a row built by the view, so the click goes through the ordinary path with a
        // link whose scheme is not a web one.
        box.LoadItem("okd_128", "X", "Y", "file:///etc/passwd");

        box.ItemClick();

        Assert.Empty(_opened);
    }

    /// <summary>
    /// The first two rows share a target and the third may differ: for AMAZON the first two go to
    /// the maker's site and the third to the Amazon store, while for WIN all three go to the
    /// maker's site.
    /// </summary>
    [Theory]
    [InlineData(eMarket.APPLE, "https://apps.apple.com/", "https://apps.apple.com/")]
    [InlineData(eMarket.GOOGLE, "https://play.google.com/", "https://play.google.com/")]
    [InlineData(eMarket.AMAZON, MenuViewMoregames.MakerSite, "https://www.amazon.com/")]
    [InlineData(eMarket.WIN, MenuViewMoregames.MakerSite, MenuViewMoregames.MakerSite)]
    public void TheBuiltInRows_LinkToTheMarketsStore_OrTheMakersSite(eMarket market, string firstTwo, string third)
    {
        // An empty list text selects the built-in rows; a filled one replaces them, as the next
        // test shows.
        var rows = MenuViewMoregames.RowsFor(market, "");

        Assert.Equal(["MERIDAX", "OSKANDO", "BRAVANTE"], rows.Select(r => r.Title));
        Assert.StartsWith(firstTwo, rows[0].Url, StringComparison.Ordinal);
        Assert.StartsWith(firstTwo, rows[1].Url, StringComparison.Ordinal);
        Assert.StartsWith(third, rows[2].Url, StringComparison.Ordinal);
    }

    [Fact]
    public void AListText_GivesTheDesktopRowThenOneRowPerLine()
    {
        // Each line holds icon, title, description and address, split by semicolons. Two lines
        // plus the desktop row placed first give 3 rows, so the line for "b" lands at index 2.
        var rows = MenuViewMoregames.RowsFor(eMarket.WIN, "a;Alpha;First;https://a.example\nb;Beta;Second;https://b.example");

        Assert.Equal(3, rows.Count);
        Assert.Equal("okd_128", rows[0].Icon);
        Assert.Equal(new MenuViewMoregames.Row("b", "Beta", "Second", "https://b.example"), rows[2]);
    }

    [Theory]
    [InlineData("0125", true)]
    [InlineData("0101", false)]
    public void TheStartPanelsWeatherButton_ShowsForFreeFlightsOnly_AndOpensMeteo(string id, bool shown)
    {
        // The choice is made before the panel is activated, as the panel decides on activation
        // whether its weather button shows.
        Master.SelectedPlayBox = PlayBox.PlayBoxes.Find(p => p.ID == id);
        var loading = MenuMaster.instance!.Loading!;
        loading.SetActive(true);
        Host.RunSeconds(1f);
        var meteo = loading.GetComponent<StartPanelMeteo>()!;

        Assert.Equal(shown, meteo.BtnMeteo!.ActiveSelf);
        // For "0101" the button stays hidden, so there is no trip to the weather view to follow.
        if (!shown)
            return;
        meteo.Meteo();
        Host.RunSeconds(1.5f);

        Assert.Equal("Meteo", Open);
        Assert.False(loading.ActiveSelf);

        var view = View<MenuViewMeteo>("Meteo");
        // Mode 1 makes the chosen details count and time 1 means night, which should end up as
        // NIGHT in the selected flight's own weather.
        view.SldMode!.Value = 1f;
        view.SldTime!.Value = 1f;
        view.Home();
        Host.RunSeconds(1.5f);
        // Coming back restores the start panel over a Campaign view whose content stays hidden,
        // puts the focus on the panel's first control and keeps the same flight selected.
        Assert.True(loading.ActiveSelf);
        Assert.False(View<MenuView>("Campaign").Main!.ActiveSelf);
        Assert.Same(loading.GetComponent<Loading>()!.FirstControlFocus, UICamera.SelectedObject);
        Assert.Equal(id, Master.SelectedPlayBox!.ID);
        Assert.Equal(ChallengerWeatherCondition.WeatherHours.NIGHT, Master.SelectedPlayBox.weatherCondition.hours);
    }

    [Theory]
    [InlineData(0.2f, "DAY")]
    [InlineData(0.4f, "DAWN")]
    [InlineData(0.9f, "NIGHT")]
    [InlineData(0.97f, "NIGHT")]
    public void TheTimeSliderStopsAtDayDawnAndNight_WhereverItIsLetGo(float dragged, string label)
    {
        OpenView("Meteo");
        var view = View<MenuViewMeteo>("Meteo");
        view.SldMode!.Value = 1f;
        view.Mode();
        Host.RunFrames(2);
        // The label follows the stop nearest to the dragged value, not the raw value: 0.4 alone
        // would map to day, but it is pulled to 0.5 and so reads dawn. Likewise 0.2 goes to 0, and
        // 0.9 and 0.97 go to 1.
        view.SldTime!.Value = dragged;

        Assert.Equal(Localization.Get(label), view.LblMeteoTime!.Text);
    }
}
