/*
 * Checks that MenuFrontEnd hands launch-button and panel requests to the ControlPanelManager in
 * the scene and leaves its fallback untouched when there is one.
 */
using Vantorix.Engine.Core;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Frontend.Framework;

public sealed class ControlPanelRoutingTests : MenuTestWorld
{
    [Fact]
    public void TheLaunchButtonAndPanelRequests_ReachTheScenesControlPanel()
    {
        var panel = new SceneObject("ControlsFull").AddComponent<Game.Cockpit.Controls.ControlPanelManager>();
        panel.LaunchButton = new SceneObject("Launch");
        panel.LaunchButton.SetActive(false);
        panel.HUD = new SceneObject("HUD");
        var fallback = new Game.Shared.LevelFrontEnd();
        var front = new MenuFrontEnd(fallback);

        front.ShowLaunchButton();
        front.SetPanels(false, false);

        Assert.True(panel.LaunchButton.ActiveSelf);
        Assert.False(panel.HUD.ActiveSelf);
        // An empty list shows the requests were not also sent to the fallback, which records what
        // it receives.
        Assert.Empty(fallback.Requests);
    }
}
