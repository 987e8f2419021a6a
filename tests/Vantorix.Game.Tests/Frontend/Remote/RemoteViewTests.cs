/*
 * Exercises the server help view and the remote controller directly, since the game itself leaves
 * the mode off. The server test calls InitView by hand and compares the label with an address it
 * looks up itself. The controller test sets up a scene, activates it and checks what the
 * controller changed in shared static state, which Dispose then puts back for later tests.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Vantorix.Game.Cockpit.Controls;
using Vantorix.Game.Frontend.Remote;
using Vantorix.Game.Shared;
using Vantorix.Game.Tests.Frontend.Framework;

namespace Vantorix.Game.Tests.Frontend.Remote;

/// <summary>The dormant remote-control views: nothing turns the mode on, and what they do if something did.</summary>
public sealed class RemoteViewTests : MenuTestWorld
{
    /// <summary>
    /// The controller test leaves a static instance, the busy indicator and the keep-awake flag
    /// behind; they outlive the scene, so they are cleared before the base class tears down.
    /// </summary>
    public override void Dispose()
    {
        RemoteController.instance = null;
        BusyIndicator.Hide();
        Device.KeepScreenAwake = false;
        base.Dispose();
    }

    [Fact]
    public void TheModeIsOff_AfterTheGameStateStarts()
    {
        Assert.False(Master.RemoteControlled);
    }

    [Fact]
    public void TheServerView_ShowsTheHelpWithTheAddress_OrKeepsItsTextWithoutOne()
    {
        Localization.Add("english", "serverhelp", "at {0}");
        Localization.Add("english", "networkhelp", "same network");
        var o = new SceneObject("Server");
        var view = o.AddComponent<MenuViewServer>();
        view.LblText = new SceneObject("Text").AddComponent<UILabel>();
        view.LblText.Text = "before";

        view.InitView();

        // The expected text depends on the machine running the test. A lookup that throws means
        // there is no address, and the label must still read "before".
        string address;
        try
        {
            address = Master.GetLocalIPAddress();
        }
        catch (InvalidOperationException)
        {
            Assert.Equal("before", view.LblText.Text);
            return;
        }
        Assert.Equal("at " + address + "\n\nsame network", view.LblText.Text);
    }

    [Fact]
    public void TheController_GathersEveryControlByName_InactiveOnesToo_AndStartsTheFlight()
    {
        Master.GameState = eGameState.MENU;
        var controls = new SceneObject("Controls");
        foreach (var (name, active) in new[] { ("Throttle", true), ("Gear", false) })
        {
            var c = new SceneObject(name);
            c.Transform.SetParent(controls.Transform, false);
            c.AddComponent<SingleControlManager>();
            c.SetActive(active);
        }
        var o = new SceneObject("Remote");
        // The object stays inactive until Controls is assigned, so the controller already has its
        // controls when it is activated.
        o.SetActive(false);
        var controller = o.AddComponent<RemoteController>();
        controller.Controls = controls;
        // Showing the indicator first, like starting from MENU, makes the controller's change
        // visible to the assertions.
        BusyIndicator.Show();

        o.SetActive(true);
        Step(2);

        Assert.Same(controller, RemoteController.instance);
        // The keys are sorted before comparing, so the order in which the controls were gathered
        // does not matter.
        Assert.Equal(["Gear", "Throttle"], controller.SingleControls.Keys.Order());
        Assert.Equal(eGameState.PLAYING, Master.GameState);
        Assert.False(BusyIndicator.IsVisible);
        Assert.True(Device.KeepScreenAwake);
    }
}
