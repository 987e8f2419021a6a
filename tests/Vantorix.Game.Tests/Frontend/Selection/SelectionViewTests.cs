/*
 * Drives the menu scene's mission and challenge selection, from scenario carousel and tabs to the
 * start panel and the scene loads behind it. The constructor loads the menu on the Campaign view;
 * tests then press boxes, tabs or panel buttons through their methods and let the host run so that
 * fades can finish. Results are read from the visible boxes, from Master and the stored settings,
 * and from the list of scenes loaded since set-up.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Game.Frontend.Briefing;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Frontend.Selection;
using Vantorix.Game.Shared;
using Vantorix.Game.Tests.Frontend.Framework;

namespace Vantorix.Game.Tests.Frontend.Selection;

public sealed class SelectionViewTests : MenuTestWorld
{
    /// <summary>
    /// Names of the scenes loaded after the constructor finished, in loading order.
    /// </summary>
    private readonly List<string> _loaded = [];

    /// <summary>
    /// ActiveMenu is chosen before the scene loads, so the menu opens on Campaign. The Loaded
    /// handler is attached last, which keeps this first "menu" load out of the list.
    /// </summary>
    public SelectionViewTests()
    {
        ContentModules.RegisterAll(typeof(Vantorix.Content.ContentAssembly).Assembly);
        Master.ActiveMenu = "Campaign";
        Host.LoadScene("menu");
        Host.RunSeconds(1f);
        Scenes.Loaded += _loaded.Add;
    }

    public override void Dispose()
    {
        // Scenes.Loaded is static and would keep calling this list. Removing works although a new
        // delegate is made here, because delegates with the same target and method are equal.
        Scenes.Loaded -= _loaded.Add;
        base.Dispose();
    }

    /// <summary>
    /// Looked up again on every access, so it still finds the current menu's object after a scene
    /// has been reloaded.
    /// </summary>
    private static ScenarioTabMenu Tabs => SceneObject.FindObjectOfType<ScenarioTabMenu>()!;

    private static SlideScenario Carousel => SceneObject.FindObjectOfType<SlideScenario>()!;

    // "-" for a hidden box.
    private static string[] Shown => [.. Tabs.Boxes.Select(b => b!.SceneObject.ActiveSelf ? b.playBox?.ID ?? "" : "-")];

    [Fact]
    public void TheMenuOpensCampaign_OnTheFirstScenariosMissions()
    {
        Assert.Equal("Campaign", MenuMaster.instance!.ActiveMenuView!.SceneObject.Name);
        Assert.Equal("Hydroelectric", Master.Scenario);
        Assert.Equal(["0101", "0102", "0103", "0104", "0105", "0106"], Shown);
    }

    /// <summary>
    /// A page has six boxes. Tab 4 holds only three entries, 0125 to 0127, so the remaining boxes
    /// must be hidden rather than keep entries from the previous tab.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "0107", "0108", "0109", "0110", "0111", "0112" })]
    [InlineData(3, new[] { "0119", "0120", "0121", "0122", "0123", "0124" })]
    [InlineData(4, new[] { "0125", "0126", "0127", "-", "-", "-" })]
    public void ATab_ShowsItsEntriesAfterTheFadesMiddle_AndIsStoredForTheScenario(int tab, string[] expected)
    {
        Tabs.selectTab(tab, false);
        Host.RunSeconds(0.5f);

        Assert.Equal(expected, Shown);
        // The default of -1 is no valid tab, so a value that was never stored makes the check
        // fail.
        Assert.Equal(tab, Settings.GetInt("Hydroelectric_tabSelected", -1));
    }

    /// <summary>
    /// A stored tab 0, the missions, is replaced by tab 1 when the Challenges view opens, while a
    /// stored 3 is kept.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "0107", "0108", "0109", "0110", "0111", "0112" })]
    [InlineData(3, new[] { "0119", "0120", "0121", "0122", "0123", "0124" })]
    public void TheChallengesView_OpensOnTheChallenges_UnlessLeftOnAnotherTab(int stored, string[] expected)
    {
        Settings.SetInt("Hydroelectric_tabSelected", stored);

        MenuMaster.instance!.LoadView("Challenges");
        Host.RunSeconds(1f);

        Assert.Equal("Challenges", MenuMaster.instance.ActiveMenuView!.SceneObject.Name);
        Assert.Equal(expected, Shown);
    }

    [Fact]
    public void TheNextPage_ChoosesTheNextScenario_WithItsOwnLastTab()
    {
        // The tab is stored under the scenario's name. Tab 2 of Railway therefore shows its third
        // group of six, 0213 to 0218, whatever tab the first scenario was on.
        Settings.SetInt("Railway_tabSelected", 2);

        Carousel.NextPage();
        Host.RunSeconds(0.5f);

        Assert.Equal("Railway", Master.Scenario);
        Assert.Equal("Railway", Settings.GetString("Scenario"));
        Assert.Equal(["0213", "0214", "0215", "0216", "0217", "0218"], Shown);
        Assert.True(Carousel.Prev!.IsEnabled);
    }

    [Fact]
    public void TheCarousel_StopsAtItsLastPage()
    {
        // Eight calls are more than there are pages. The index starts at 0 and must stop at 4
        // instead of wrapping or running on.
        for (var i = 0; i < 8; i++)
            Carousel.NextPage();

        Assert.Equal(4, Carousel.page);
        Assert.Equal("Arctic", Master.Scenario);
        Assert.False(Carousel.Next!.IsEnabled);
    }

    /// <summary>
    /// The limit itself does not turn the page: from page 2 a drag of 0.2 stays, while 0.21 goes
    /// back to 1 and -0.21 on to 3.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 2)]
    [InlineData(0.21f, 1)]
    [InlineData(-0.2f, 2)]
    [InlineData(-0.21f, 3)]
    public void AMouseDrag_TurnsThePageOnlyPastAFifthOfTheScreen(float drag, int expectedPage)
    {
        // Page 2 has neighbours on both sides, so neither direction is held back by an end of the
        // carousel.
        Carousel.NextPage();
        Carousel.NextPage();

        Assert.Equal(expectedPage, Carousel.PageAfterDrag(drag, 0.2f));
    }

    [Fact]
    public void AMissionBoxWithoutRecord_ShowsFaintMedals_AndTheEmptyRecord()
    {
        var box = Tabs.Btn2!;

        Assert.Equal(MissionBox.MissingMedalAlpha, box.SprGold!.Color.A, 3);
        Assert.Equal(box.playBox!.formatValue(0f), box.LblScore!.Text);
        Assert.Equal("02", box.LblNumber!.Text);
    }

    [Fact]
    public void PlayingAChallengeBox_SelectsItsEntry_AndOpensTheStartPanelOverTheView()
    {
        Tabs.selectTab(1, false);
        Host.RunSeconds(0.5f);

        // The third box of tab 1 holds 0109, the entry expected as the selection below.
        Tabs.Btn3!.Play();
        Host.Step();

        Assert.Same(PlayBox.PlayBoxes.Find(p => p.ID == "0109"), Master.SelectedPlayBox);
        Assert.True(MenuMaster.instance!.Loading!.ActiveSelf);
        Assert.False(MenuMaster.instance.IntroMessage!.ActiveSelf);
        // Passes if the Campaign object is switched off and also if the search does not find it.
        Assert.False(SceneObject.Find("Campaign")?.ActiveSelf ?? false);
        Assert.Equal("CHALLENGE", StartPanelManager.instance!.levelType!.Text);
    }

    [Fact]
    public void PlayingTheFirstMission_ShowsTheBriefing_AndContinueOpensTheStartPanel()
    {
        // The first mission goes to the briefing first; the start panel must stay closed until
        // Next is called.
        Tabs.Btn1!.Play();
        var briefing = MenuMaster.instance!.IntroMessage!;

        Assert.True(briefing.ActiveSelf);
        Assert.Equal(IntroMessage.ConnectionOn, briefing.GetComponent<IntroMessage>()!.Connection!.Text);
        Assert.False(MenuMaster.instance.Loading!.ActiveSelf);

        briefing.GetComponent<IntroMessage>()!.Next();
        Assert.False(briefing.ActiveSelf);
        Assert.True(MenuMaster.instance.Loading!.ActiveSelf);
    }

    /// <summary>
    /// The slider's three positions map to the stored values: 0 to 0, 0.5 to 1 and 1 to 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(1f, 2)]
    public void Start_StoresTheDifficulty_AndLoadsLoadAfterTheFade_EvenWithTimeStopped(float slider, int difficulty)
    {
        OpenStartPanel("0202");
        var loading = MenuMaster.instance!.Loading!.GetComponent<Loading>()!;
        loading.SldDifficulty!.Value = slider;
        // With the time scale at 0, a fade counted in scaled time would never end and "load" would
        // never be reached.
        Time.TimeScale = 0f;

        loading.Play();
        // The second press during the fade must not start the entry twice; the single PLAY event
        // at the end proves it.
        loading.Play();
        // After 0.1 s the fade is still running and nothing may have loaded; 0.4 s in all is
        // enough.
        Host.RunSeconds(0.1f);
        Assert.Empty(_loaded);
        Host.RunSeconds(0.3f);

        Assert.Equal(difficulty, Settings.GetInt("Difficulty", -1));
        Assert.Equal("load", _loaded[0]);
        Assert.Single(Analytics.Events, e => e.StartsWith("PLAY:StartType:Mission", StringComparison.Ordinal));
    }

    [Fact]
    public void AnEntryWhoseWorldIsNotBuilt_ComesBackToTheMenu_WhichShowsAgain()
    {
        // Every entry has its level now: this one is made to lack it (the catalogue is rebuilt after the test).
        PlayBox.PlayBoxes.Find(p => p.ID == "0502")!.levelName = "NoSuchLevel";
        OpenStartPanel("0502");
        MenuMaster.instance!.Loading!.GetComponent<Loading>()!.Play();

        Host.RunSeconds(3f);

        // The expected path is "load", then a scene whose name starts with "scene5", then "menu"
        // again once the level cannot be found.
        Assert.Equal(3, _loaded.Count);
        Assert.Equal("load", _loaded[0]);
        Assert.StartsWith("scene5", _loaded[1], StringComparison.Ordinal);
        Assert.Equal("menu", _loaded[2]);
        Assert.Equal("Campaign", MenuMaster.instance!.ActiveMenuView!.SceneObject.Name);
        Assert.True(MenuMaster.instance.ActiveMenuView.SceneObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    private void OpenStartPanel(string id)
    {
        // The entry must be selected before the panel is activated, since the panel is filled from
        // Master.SelectedPlayBox; the step lets it start up.
        Master.SelectedPlayBox = PlayBox.PlayBoxes.Find(p => p.ID == id);
        MenuMaster.instance!.Loading!.SetActive(true);
        Host.Step();
    }

    [Fact]
    public void Back_FadesThePanelAway_AndShowsTheViewAgain()
    {
        Tabs.Btn2!.Play();
        Host.Step();
        var loading = MenuMaster.instance!.Loading!;

        loading.GetComponent<Loading>()!.Back();
        Host.RunSeconds(0.5f);

        Assert.False(loading.ActiveSelf);
        Assert.True(SceneObject.Find("Campaign")!.ActiveSelf);
        Assert.Empty(_loaded);
    }

    [Fact]
    public void TheResultPanelInTheMenu_ShowsTheStoredRecordAtOnce()
    {
        var entry = PlayBox.PlayBoxes.Find(p => p.ID == "0108")!;
        // A record of 3 earns silver but not gold on this entry, so the two checks must take
        // different colours. Only one frame runs, which leaves no time for a counting animation.
        entry.record = 3f;
        Master.SelectedPlayBox = entry;
        MenuMaster.instance!.Loading!.SetActive(true);
        Host.Step();

        var panel = StartPanelManager.instance!.challengerResultManager!;
        Assert.Equal(entry.formatValue(3f), panel.currentRecordLabel!.label!.Text);
        Assert.Equal(panel.successCheckColor, panel.silverCheck!.Color);
        Assert.Equal(panel.failCheckColor, panel.goldCheck!.Color);
    }

    [Fact]
    public void InKeyboardMode_ReturnOnAFocusedBox_PlaysIt()
    {
        Engine.Input.InputSystem.Scripted.Reset();
        Engine.UI.UICamera.SelectedObject = Tabs.Btn4!.SceneObject;

        // Press and release each get a frame of their own, so the focused box sees a complete key
        // stroke.
        Engine.Input.InputSystem.Scripted.PressKey(Engine.Input.KeyCode.Return);
        Host.Step();
        Engine.Input.InputSystem.Scripted.ReleaseKey(Engine.Input.KeyCode.Return);
        Host.Step();

        Assert.Equal("0104", Master.SelectedPlayBox?.ID);
        Assert.True(MenuMaster.instance!.Loading!.ActiveSelf);
    }

    [Fact]
    public void InKeyboardMode_TheListOpensWithItsFirstEntryFocused()
    {
        Master.InputKeyboard = true;
        // The constructor opened Campaign before keyboard mode was on. Going to Home and back
        // opens the list anew, and only then can its first box take the focus.
        MenuMaster.instance!.LoadViewImmediate("Home");
        Host.RunSeconds(0.5f);
        MenuMaster.instance.LoadViewImmediate("Campaign");
        Host.RunSeconds(0.5f);

        Assert.Same(Tabs.Btn1!.SceneObject, Engine.UI.UICamera.SelectedObject);
    }
}
