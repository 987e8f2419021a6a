/*
 * Checks the gear key from key press to wheels in a fully loaded scene, with the on-screen switch
 * in between. The constructor picks the flight, loads it and lets it run for a second before a
 * test reads the level. The switch must turn at the tap, while the aircraft's gear state follows
 * later.
 */
using Vantorix.Engine.Input;
using Vantorix.Game.Cockpit.Controls;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;
using Vantorix.Game.Tests.ContentChecks;

namespace Vantorix.Game.Tests.Cockpit.Controls;

/// <summary>The gear key in flight (scenario 1's river free flight): the on-screen switch follows the wheels.</summary>
public sealed class GearKeyTests : ContentSceneFixture
{
    public GearKeyTests()
    {
        Master.InputKeyboard = true;
        Master.SelectedPlayBox = PlayBox.PlayBoxes.Find(p => p.ID == "0126");
        Host.LoadScene("scene1");
        Host.RunSeconds(1f);
    }

    public override void Dispose()
    {
        Input.Script.ReleaseAllKeys();
        base.Dispose();
    }

    /// <summary>
    /// Holds the key for two frames and waits three more after the release, so the press has been
    /// handled when the caller checks.
    /// </summary>
    private void Tap(KeyCode key)
    {
        Input.Script.PressKey(key);
        Host.RunFrames(2);
        Input.Script.ReleaseKey(key);
        Host.RunFrames(3);
    }

    [Fact]
    public void TheGearKey_TurnsTheGearSwitchWithTheWheels()
    {
        var level = Level.ActiveLevel!;
        var gear = (SingleControlManager_SwitchGear)level.SingleControls["Gear"];
        var adapter = gear.GetComponent<GUI_Gear_Vyre>()!;
        Assert.Equal(eGearState.UP, level.ActiveAircraft!.LandingGearState);
        Assert.False(gear.Checked);

        Tap(KeyCode.G);
        Assert.True(gear.Checked);
        Assert.True(adapter.isGearMoving);
        Assert.True(adapter.GearMoving!.ActiveSelf);

        // Eight seconds outlasts the gear's travel, so the wheels are down and the switch accepts
        // the next tap.
        Host.RunSeconds(8f);
        Assert.Equal(eGearState.DOWN, level.ActiveAircraft.LandingGearState);
        Assert.True(gear.Checked);
        Assert.True(adapter.GearDown!.ActiveSelf);

        Tap(KeyCode.G);
        Assert.False(gear.Checked);
    }
}
