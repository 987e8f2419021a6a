/*
 * Runs the built cockpit together with a level and a manager, to show that they reach each other.
 * The level takes its controls from Manager.instance.ControlsFull, so the manager must be in place
 * before InstantiateControls. After that, scores and broadcasts sent through the level must arrive
 * at the very objects found under the world's Controls.
 */
using Vantorix.Content.Gui.Controls;
using Vantorix.Engine.Core;
using Vantorix.Game.Cockpit.Controls;
using Vantorix.Game.Levels;

namespace Vantorix.Game.Tests.Cockpit.Controls;

public sealed class LevelReachTests : IDisposable
{
    private readonly ControlsWorld _world = new();

    public void Dispose()
    {
        Manager.instance = null;
        _world.Dispose();
    }

    [Fact]
    public void TheLevelCollectsTheBuiltControls_ItsScoreReachesTheLabel_AndTheHubsBroadcastsReachTheSwitches()
    {
        _world.AddHub();
        CockpitControls.Build(_world.Controls, _world.Gui);
        var managerObject = new SceneObject("Manager");
        // The manager stays inactive throughout and its static instance is set by hand; it only
        // has to hand out ControlsFull. Dispose clears the instance again.
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<Manager>();
        manager.ControlsFull = _world.Controls;
        Manager.instance = manager;
        var level = ControlsWorld.DataLevel();
        _world.Step();

        level.InstantiateControls();
        level.AddScore(250);

        Assert.Equal("250", _world.Controls.FindChild("Score")!.GetComponent<GUI_Score_Label>()!.ScoreLabel!.Text);
        Assert.IsType<SingleControlManager_Slider>(level.SingleControls["Throttle"]);

        var hover = _world.Controls.FindChild("Hover")!.GetComponent<SingleControlManager_SwitchVertical>()!;
        Assert.False(hover.Checked);
        level.Controls!.BroadcastMessage("ForceVerticalChecked");
        Assert.True(hover.Checked);

        ControlPanelManager.instance!.ShowLaunchButton();
        Assert.True(_world.Controls.FindChild("Launch")!.ActiveSelf);
        level.Controls.BroadcastMessage("HideLaunchButton");
        Assert.False(_world.Controls.FindChild("Launch")!.ActiveSelf);
    }
}
