/*
 * Checks the button that enters the gunner view, where the length of the press decides what
 * happens. The constructor builds a data-only level with an inactive helicopter and its gun,
 * starts from camera view 1 and then builds the controls. Tests send OnPress messages to the
 * button and let the host run between press and release. A short tap toggles view 3, while a hold
 * also fires until it is let go.
 */
using Vantorix.Content.Gui.Controls;
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Cockpit.Controls;
using Vantorix.Game.Combat;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Cockpit.Controls;

public sealed class GunViewTests : IDisposable
{
    private readonly ControlsWorld _world = new();
    private readonly AircraftMachineGun _gun;
    private readonly Level _level;
    private readonly GUI_FireView_Vyre _button;

    public GunViewTests()
    {
        _world.AddHub();
        _level = ControlsWorld.DataLevel();
        var heli = new SceneObject("Heli");
        heli.SetActive(false);
        var aircraft = heli.AddComponent<Vantorix.Game.Aircraft.Aircraft>();
        var gunObject = new SceneObject("MachineGun");
        gunObject.Transform.SetParent(heli.Transform, false);
        _gun = gunObject.AddComponent<AircraftMachineGun>();
        aircraft.MachineGun = _gun;
        _level.ActiveAircraft = aircraft;
        Master.GameState = eGameState.PLAYING;
        // Both the stored view and the level's view start at 1, which gives the tests a known view
        // to return to.
        Master.CameraView = 1;
        _level.CameraView = 1;
        CockpitControls.Build(_world.Controls, _world.Gui);
        _world.Step();
        _button = _world.Controls.FindChild("GunView")!.GetComponent<GUI_FireView_Vyre>()!;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The length of the hold is what separates a tap from a burst: 0.05 seconds is a tap here,
    /// while the hold test waits 0.4. The last step lets the release settle.
    /// </summary>
    private void Press(float seconds)
    {
        _button.SceneObject.SendMessage("OnPress", true);
        _world.Host.RunSeconds(seconds);
        _button.SceneObject.SendMessage("OnPress", false);
        _world.Step();
    }

    [Fact]
    public void ATapEntersTheGunnerView_AndASecondTapReturnsAndRecentresTheGun()
    {
        Press(0.05f);
        Assert.Equal(3, _level.CameraView);
        Assert.False(_gun.IsFiring);

        // Turns the gun away and sets a firing time, so that the return to 30 and 10 degrees and
        // to 0 comes from the second tap and not from the starting state.
        _gun.Transform.LocalEulerAngles = new System.Numerics.Vector3(10f, 50f, 0f);
        _gun.lastFireTime = 5f;
        Press(0.05f);
        Assert.Equal(1, _level.CameraView);
        Assert.Equal(30f, _gun.Transform.LocalEulerAngles.X, 2);
        Assert.Equal(10f, _gun.Transform.LocalEulerAngles.Y, 2);
        Assert.Equal(0f, _gun.lastFireTime);
    }

    [Fact]
    public void AHoldFiresFromTheGunnerView_AndTheReleaseReturnsToTheViewItCameFrom()
    {
        _button.SceneObject.SendMessage("OnPress", true);
        _world.Host.RunSeconds(0.4f);
        Assert.Equal(3, _level.CameraView);
        Assert.True(_gun.IsFiring);
        Assert.True(_gun.Mode);

        // No frame runs after this release, so stopping the gun and restoring view 1 must both
        // happen while the message is handled.
        _button.SceneObject.SendMessage("OnPress", false);
        Assert.False(_gun.IsFiring);
        Assert.Equal(1, _level.CameraView);
    }
}
