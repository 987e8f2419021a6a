/*
 * Walks through the help pages that cover the paused first mission and checks that leaving them
 * starts the flight. The constructor selects entry 0101, loads scene1 and runs a second, by which
 * time the Info view is open. Tap drives the pages through scripted keys, while OpenViews and the
 * static page counters of MenuViewInfo show where the player is.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Engine.Text;
using Vantorix.Game.Cockpit.Controls;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Frontend.InFlight;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;
using Vantorix.Game.Tests.ContentChecks;

namespace Vantorix.Game.Tests.Missions.Campaign.Scenario1;

/// <summary>Mission 1-1 as a new player meets it in keyboard mode: the help pages over the paused game, then the flight.</summary>
public sealed class FirstMissionFlowTests : ContentSceneFixture
{
    public FirstMissionFlowTests()
    {
        Master.InputKeyboard = true;
        Master.SelectedPlayBox = PlayBox.PlayBoxes.Find(p => p.ID == "0101");
        Host.LoadScene("scene1");
        Host.RunSeconds(1f);
    }

    public override void Dispose()
    {
        Input.Script.ReleaseAllKeys();
        base.Dispose();
    }

    /// <summary>
    /// Joins the names of all views that are alive and active in the hierarchy, so comparing it
    /// with a single name also proves that no second view is open.
    /// </summary>
    private static string OpenViews => string.Join(",", MenuMaster.instance!.Views
        .Where(v => v is { IsAlive: true } && v.SceneObject.ActiveInHierarchy).Select(v => v!.SceneObject.Name));

    private void Tap(KeyCode key)
    {
        Input.Script.PressKey(key);
        Host.RunFrames(2);
        Input.Script.ReleaseKey(key);
        // Thirty frames after the release give a view change time to finish before the next check
        // or tap.
        Host.RunFrames(30);
    }

    [Fact]
    public void TheFirstMission_OpensOnHelpPage1Of3_OverThePausedGame()
    {
        Assert.Equal("Info", OpenViews);
        Assert.True(Master.Paused);
        Assert.Equal(1, MenuViewInfo.currentPage);
        Assert.Equal(3, MenuViewInfo.lastPage);
        var info = (MenuViewInfo)MenuMaster.instance!.GetView("Info")!;
        Assert.Equal("1 / 3", info.PageNumber!.Text);
        Assert.NotEqual("", info.PageText!.Text);
        // The first page offers no close button.
        Assert.False(info.BtnClose!.ActiveSelf);
    }

    [Fact]
    public void ReturnReadsThePages_AndTheLastStartsTheFlight()
    {
        Tap(KeyCode.Return);
        Assert.Equal(2, MenuViewInfo.currentPage);
        var info = (MenuViewInfo)MenuMaster.instance!.GetView("Info")!;
        Assert.Equal(Localization.Get("button_next_page"), info.NextCaption!.Text);
        Tap(KeyCode.Return);
        Assert.Equal(3, MenuViewInfo.currentPage);
        Assert.True(Master.Paused);
        // The last page's button starts the flight and says so.
        Assert.Equal(Localization.Get("button_resume"), info.NextCaption.Text);
        // Three taps are needed in all: 1 to 2, 2 to 3, and the third leaves the last page for the
        // flight.
        Tap(KeyCode.Return);

        Assert.Equal("InGame", OpenViews);
        Assert.False(Master.Paused);
        Assert.Equal(1f, Time.TimeScale);
        var level = Level.ActiveLevel!;
        var time = level.LevelTime;
        Host.RunSeconds(1f);
        Assert.Equal(eGameState.PLAYING, Master.GameState);
        // The level clock must gain more than half a second during the one second run, which shows
        // that time really flows again and not just that the pause flag is cleared.
        Assert.True(level.LevelTime > time + 0.5f);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ThePages_NameTheKeysThePlayerHasBound()
    {
        // The binding is static and would leak into other tests, so the finally block puts S back
        // even when an assertion fails.
        InputKeys.KeyThrottleUp = KeyCode.W;
        try
        {
            var info = (MenuViewInfo)MenuMaster.instance!.GetView("Info")!;
            info.LoadPage(1);
            Assert.Contains("W", info.PageText!.Text);
            // A "{0}" left in the text would mean the key name was never filled in.
            Assert.DoesNotContain("{0}", info.PageText.Text);
            // Page 6 lies beyond the three opening pages, so it is loaded directly instead of
            // being reached with Return.
            info.LoadPage(6);
            Assert.Contains("Space", info.PageText.Text);
        }
        finally
        {
            InputKeys.KeyThrottleUp = KeyCode.S;
        }
    }

    [Fact]
    public void EscapeLeavesTheHelpForTheFlight()
    {
        Tap(KeyCode.Escape);

        Assert.Equal("InGame", OpenViews);
        Assert.False(Master.Paused);
    }
}
