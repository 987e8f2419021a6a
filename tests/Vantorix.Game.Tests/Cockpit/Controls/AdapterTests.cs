/*
 * Checks the adapters that join on-screen controls to the InputManager hub, the landing gear and
 * the weapons. A test sets the hub's state, builds the whole control set or a single control, then
 * moves a slider, presses a key or sends a UI message. It then runs the host and compares the
 * control with the hub, because the hub moves toward a requested value over time. Hub, game state
 * and rudder target are shared statics, so the world and the hub are set up anew for each test.
 */
using Vantorix.Content.Gui.Controls;
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Cockpit.Controls;
using Vantorix.Game.Combat;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Cockpit.Controls;

/// <summary>A missile launcher that counts its shots.</summary>
internal sealed class FakeWeapon : AircraftWeapon
{
    public int Shots { get; private set; }

    /// <summary>
    /// Spends one round without going below zero, so the ammo ring has a real remainder to show as
    /// well as a shot to count.
    /// </summary>
    public override void Fire()
    {
        Shots++;
        Ammo = Math.Max(0, Ammo - 1);
    }
}

public sealed class AdapterTests : IDisposable
{
    private readonly ControlsWorld _world = new();
    private readonly InputManager _hub;

    public AdapterTests() => _hub = _world.AddHub();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Sets throttle and flight state before building, because the new slider takes its starting
    /// value from the hub. The step lets the controls set themselves up before the slider is handed
    /// out.
    /// </summary>
    private UISlider BuildThrottle(float throttle, eAereoState state)
    {
        _hub.potenza = throttle;
        _hub.statoAereo = state;
        CockpitControls.Build(_world.Controls, _world.Gui);
        _world.Step();
        return _world.Controls.FindChild("Throttle")!.GetComponent<UISlider>()!;
    }

    /// <summary>
    /// In flight the released throttle returns to 0.7 from either side, down from 0.9 or up from
    /// 0.4. On the ground a low 0.4 stays, so the helicopter does not gain power by itself.
    /// </summary>
    [Theory]
    [InlineData(0.9f, eAereoState.INVOLO, 0.7f)]
    [InlineData(0.4f, eAereoState.ATERRA, 0.4f)]
    [InlineData(0.4f, eAereoState.INVOLO, 0.7f)]
    public void TheThrottleLetGo_SpringsTowardTheHover_FromBelowOnlyInFlight(float start, eAereoState state, float after)
    {
        var slider = BuildThrottle(start, state);

        _world.Host.RunSeconds(3f);

        Assert.Equal(after, slider.Value, 2);
        Assert.Equal(after, _hub.potenza, 2);
    }

    /// <summary>
    /// The same bounds must hold at 20, 60 and 144 frames a second, so the easing has to depend on
    /// elapsed time. The first 0.1 seconds is only two frames at 20 but about fourteen at 144.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(144)]
    public void HoldingTheThrottleUpKey_EasesTheSliderToTheClimbSetting_ThenCreeps_AtAnyFrameRate(int fps)
    {
        _world.Host.FrameSeconds = 1f / fps;
        var slider = BuildThrottle(0.7f, eAereoState.INVOLO);
        ControlsWorld.Input.PressKey(InputKeys.KeyThrottleUp);
        _world.Host.RunSeconds(0.1f);
        Assert.InRange(slider.Value, 0.71f, 0.75f);
        _world.Host.RunSeconds(0.4f);
        Assert.Equal(KeyboardCollective.ClimbSetting, slider.Value, 2);
        _world.Host.RunSeconds(2f);
        // The climb setting was reached half a second in, so the two further seconds add 2 ×
        // BeyondRate on top of it.
        Assert.Equal(KeyboardCollective.ClimbSetting + 2f * KeyboardCollective.BeyondRate, slider.Value, 2);
        Assert.InRange(_hub.potenza, 0.78f, 0.84f);

        ControlsWorld.Input.ReleaseKey(InputKeys.KeyThrottleUp);
        _world.Host.RunSeconds(2f);
        Assert.Equal(0.7f, slider.Value, 2);
    }

    [Fact]
    public void Paused_TheThrottleStands()
    {
        // With the game paused, neither the held key nor the spring toward 0.7 may move the
        // throttle from 0.9.
        Master.Paused = true;
        var slider = BuildThrottle(0.9f, eAereoState.INVOLO);
        ControlsWorld.Input.PressKey(InputKeys.KeyThrottleDown);
        _world.Step(20);

        Assert.Equal(0.9f, slider.Value, 3);
        Assert.Equal(0.9f, _hub.potenza, 3);
    }

    /// <summary>
    /// Builds a slider control whose change event calls a method by name on its own object, where
    /// the adapter also sits. The handler text must therefore match the adapter's method exactly:
    /// "OnSliderChange" for the brake, "OnSlideChange" for the flaps. The Background child already
    /// exists when the callback runs, because AddControl creates it first.
    /// </summary>
    private (SingleControlManager_Slider Control, UISlider Slider) SliderWith<TAdapter>(string handler) where TAdapter : Component, new()
    {
        var control = _world.AddControl<SingleControlManager_Slider>("S", children: o =>
        {
            var s = o.AddComponent<UISlider>();
            s.Background = o.FindChild("Background")!.GetComponent<UIWidget>();
            s.OnChange.Add(new EventBinding(o, handler));
            o.AddComponent<TAdapter>();
        });
        _world.Step();
        return (control, control.slider!);
    }

    [Fact]
    public void ABrakeSliderAtHalf_AsksForAQuarter_AndTheHubReachesItThenSnaps()
    {
        var (_, slider) = SliderWith<GUI_BrakeSlider_Vyre>("OnSliderChange");
        slider.Value = 0.5f;
        // The request changes as soon as the slider does, with no frame in between. The hub needs
        // time, and the exact comparison after a second demands that it lands on 0.25 instead of
        // only nearing it.
        Assert.Equal(0.25f, slider.GetComponent<GUI_BrakeSlider_Vyre>()!.requestedAirBrakeValue);

        _world.Host.RunSeconds(1f);

        Assert.Equal(0.25f, _hub.Airbrake);
    }

    /// <summary>
    /// The slider runs backwards, with 1 for flaps at 0 and 0 for the full 40, and the steps
    /// between are uneven: 10, 15, 25. Eight seconds is enough for the hub to travel the whole way.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.75f, 10f)]
    [InlineData(0.5f, 15f)]
    [InlineData(0.25f, 25f)]
    [InlineData(0f, 40f)]
    public void TheFlapSlider_AsksForItsAngle_AndTheHubFollows(float value, float angle)
    {
        var (_, slider) = SliderWith<GUI_FlapsSlider_Vyre>("OnSlideChange");
        slider.Value = value;

        _world.Host.RunSeconds(8f);

        Assert.Equal(angle, _hub.Flaps);
    }

    /// <summary>
    /// Value is set in the children callback, while the control is still inactive, so the button
    /// already has its direction when it wakes.
    /// </summary>
    private GUI_Rudder_Vyre RudderButton(string name, float value)
    {
        var control = _world.AddControl<SingleControlManager_Sprite>(name, children: o => o.AddComponent<GUI_Rudder_Vyre>().Value = value);
        return control.GetComponent<GUI_Rudder_Vyre>()!;
    }

    [Fact]
    public void BothRudderButtonsHeld_CancelOut_AndOneHeldTurnsTheRudder()
    {
        var left = RudderButton("RudderLeft", -1f);
        var right = RudderButton("RudderRight", 1f);
        _world.Step();
        left.SceneObject.SendMessage("OnPress", true);
        right.SceneObject.SendMessage("OnPress", true);
        _world.Step();
        // The target is one static value shared by both buttons: -1 and 1 held together give 0.
        // Once the left is released, only the right one's 1 remains.
        Assert.Equal(0f, GUI_Rudder_Vyre.targetValue);

        left.SceneObject.SendMessage("OnPress", false);
        _world.Host.RunSeconds(1f);
        Assert.Equal(1f, GUI_Rudder_Vyre.targetValue);
        Assert.True(_hub.Rudder > 0.6f);
    }

    [Fact]
    public void ARudderButtonHiddenWhileHeld_LetsTheRudderComeBack()
    {
        var left = RudderButton("RudderLeft", -1f);
        RudderButton("RudderRight", 1f);
        _world.Step();
        left.SceneObject.SendMessage("OnPress", true);
        _world.Host.RunSeconds(0.5f);
        Assert.True(_hub.Rudder < -0.3f);

        // No release message is sent here, so hiding the button must itself withdraw its -1.
        // Otherwise the rudder would stay deflected with nobody holding it.
        left.SceneObject.SetActive(false);
        _world.Host.RunSeconds(4f);

        Assert.Equal(0f, GUI_Rudder_Vyre.targetValue);
        Assert.InRange(_hub.Rudder, -0.05f, 0f);
    }

    [Fact]
    public void AnAcceptedGearToggle_LocksTheSwitchSolidForSevenSeconds()
    {
        _hub.statoAereo = eAereoState.INVOLO;
        _hub.statoLandingGear = eGearState.DOWN;
        CockpitControls.Build(_world.Controls, _world.Gui);
        _world.Step();
        var gear = _world.Controls.FindChild("Gear")!;
        var sw = gear.GetComponent<SingleControlManager_SwitchGear>()!;
        var adapter = gear.GetComponent<GUI_Gear_Vyre>()!;
        Assert.True(sw.Checked);
        Assert.True(adapter.GearDown!.ActiveSelf);

        // The click takes effect without a frame: the switch flips, the moving picture replaces
        // the gear-down one, and ForceShow keeps the control solid.
        sw.OnSwitchClick();
        Assert.False(sw.Checked);
        Assert.True(adapter.isGearMoving);
        Assert.True(sw.ForceShow);
        Assert.True(adapter.GearMoving!.ActiveSelf);
        Assert.False(adapter.GearDown.ActiveSelf);

        // The two runs straddle the seven-second lock: 6.8 seconds is still inside it, 7.2 is past
        // it.
        _world.Host.RunSeconds(6.8f);
        Assert.True(sw.ForceShow);
        _world.Host.RunSeconds(0.4f);
        Assert.False(adapter.isGearMoving);
        Assert.False(adapter.GearMoving.ActiveSelf);
    }

    [Fact]
    public void TheGearWithBrakeToggledOnTheGround_BouncesBack()
    {
        _hub.statoAereo = eAereoState.ATERRA;
        _hub.statoLandingGear = eGearState.DOWN;
        var control = _world.AddControl<SingleControlManager_Slider_And_Switch>("GB", children: o =>
        {
            // The control needs these children under these names, with Thumb below Slider and
            // Checkmark beside it.
            var slider = ControlsWorld.Child<UISprite>(o, "Slider");
            slider.SceneObject.AddComponent<UISlider>();
            ControlsWorld.Child<UISprite>(slider.SceneObject, "Thumb");
            ControlsWorld.Child<UISprite>(o, "Checkmark");
            o.AddComponent<GUI_Gear_WithBrake_Vyre>();
        });
        _world.Step();
        Assert.True(control.Checked);

        // On the ground the toggle is refused within the click itself, so Checked is true again
        // without a step and no gear movement begins.
        control.OnSwitchClick();

        Assert.True(control.Checked);
        Assert.False(control.GetComponent<GUI_Gear_WithBrake_Vyre>()!.isGearMoving);
    }

    /// <summary>
    /// Makes a data-only level whose inactive helicopter carries the fake launcher. Ammo and
    /// InitialAmmo are both 4, so the ring starts full. The aircraft is in place and the game is
    /// PLAYING before the controls are built and stepped.
    /// </summary>
    private (FakeWeapon Missiles, UISprite Ammo) ArmedLevel()
    {
        var level = ControlsWorld.DataLevel();
        var heli = new SceneObject("Heli");
        heli.SetActive(false);
        var aircraft = heli.AddComponent<Vantorix.Game.Aircraft.Aircraft>();
        var missiles = heli.AddComponent<FakeWeapon>();
        missiles.Ammo = missiles.InitialAmmo = 4;
        aircraft.AircraftMissiles = missiles;
        level.ActiveAircraft = aircraft;
        Master.GameState = eGameState.PLAYING;
        CockpitControls.Build(_world.Controls, _world.Gui);
        _world.Step();
        var ammo = _world.Controls.FindChild("FireMissile")!.FindChild("Ammo")!.GetComponent<UISprite>()!;
        return (missiles, ammo);
    }

    [Fact]
    public void TheMissileKeyFiresOne_AndTheAmmoRingShowsWhatIsLeft()
    {
        var (missiles, ammo) = ArmedLevel();
        Assert.Equal(1f, ammo.FillAmount);

        _world.Tap(InputKeys.KeyFireMissile);

        Assert.Equal(1, missiles.Shots);
        // Three of four missiles are left, and 3 / 4 = 0.75.
        Assert.Equal(0.75f, ammo.FillAmount);
    }

    [Fact]
    public void WhilePaused_AClickOnTheMissileButtonDoesNotFire()
    {
        var (missiles, _) = ArmedLevel();
        Master.Paused = true;

        // The message goes straight to the button, so the click's own path has to respect the
        // pause.
        _world.Controls.FindChild("FireMissile")!.SendMessage("OnClick");

        Assert.Equal(0, missiles.Shots);
    }

    [Fact]
    public void TheRadarKey_ClicksTheRadarButton()
    {
        CockpitControls.Build(_world.Controls, _world.Gui);
        _world.Step();
        var clicks = 0;
        // The counter hangs on the button's own click event, so the key must go through the same
        // route as a finger on the button.
        _world.Controls.FindChild("RadarButton")!.GetComponent<UIButton>()!.OnClick.Add(new EventBinding(() => clicks++));

        _world.Tap(InputKeys.KeyRadar);

        Assert.Equal(1, clicks);
    }
}
