/*
 * Checks the behaviour that sets the kinds of cockpit control apart: switches, selectors and
 * sliders. Plates, SelectorParts and SliderParts add the child objects each kind looks up by name,
 * and AddControl builds the control around them. The tests then call the handlers a touch would
 * trigger and read back the state, the child widgets and the messages counted by ControlMessages.
 * Switch tests also need a hub, whose aircraft state and part states decide whether a click is
 * accepted.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Cockpit.Controls;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Cockpit.Controls;

/// <summary>Counts the messages the kinds send to their object.</summary>
internal sealed class ControlMessages : Component
{
    public int Switches { get; private set; }

    public int SelectionChanges { get; private set; }

    public int SliderChanges { get; private set; }

    /// <summary>
    /// The three handlers are found by message name, so renaming one would leave its counter at
    /// zero without a compile error.
    /// </summary>
    private void OnSwitch() => Switches++;

    private void OnSelectionChange() => SelectionChanges++;

    private void OnSliderChange() => SliderChanges++;
}

public sealed class KindTests : IDisposable
{
    private readonly ControlsWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Adds only the parts beyond the Background, which AddControl supplies itself.
    /// </summary>
    private static void Plates(SceneObject o)
    {
        ControlsWorld.Child<UISprite>(o, "Checkmark");
        ControlsWorld.Child<UISprite>(o, "gearEvidence").SceneObject.SetActive(false);
    }

    public enum Kind { Gear, Hover, Wings }

    /// <summary>
    /// Gear in flight can be raised at 200 m/s but lowered only at the slower 100, and not while it
    /// is moving or the aircraft is on the ground. Hover is refused at 130 m/s but can be left at
    /// that speed. Wings refuse only while they are moving.
    /// </summary>
    [Theory]
    // kind, aircraft state, speed m/s, gear or wings state, checked before, toggles
    [InlineData(Kind.Gear, eAereoState.INVOLO, 200f, eGearState.DOWN, true, true)]
    [InlineData(Kind.Gear, eAereoState.INVOLO, 200f, eGearState.UP, false, false)]
    [InlineData(Kind.Gear, eAereoState.INVOLO, 100f, eGearState.UP, false, true)]
    [InlineData(Kind.Gear, eAereoState.INVOLO, 100f, eGearState.TODOWN, true, false)]
    [InlineData(Kind.Gear, eAereoState.INVOLO, 100f, eGearState.TOUP, false, false)]
    [InlineData(Kind.Gear, eAereoState.ATERRA, 0f, eGearState.DOWN, true, false)]
    [InlineData(Kind.Hover, eAereoState.INVOLO, 130f, eGearState.UP, false, false)]
    [InlineData(Kind.Hover, eAereoState.INVOLO, 130f, eGearState.UP, true, true)]
    [InlineData(Kind.Hover, eAereoState.INPONTE, 0f, eGearState.UP, false, true)]
    [InlineData(Kind.Hover, eAereoState.APPONTATO, 0f, eGearState.UP, false, false)]
    [InlineData(Kind.Wings, eAereoState.INVOLO, 0f, eGearState.TOUP, true, false)]
    [InlineData(Kind.Wings, eAereoState.INVOLO, 0f, eGearState.DOWN, true, true)]
    public void SwitchToggles_FollowTheirGuards(Kind kind, eAereoState state, float speed, eGearState parts, bool before, bool toggles)
    {
        var hub = _world.AddHub();
        hub.statoAereo = state;
        hub.statoLandingGear = parts;
        // Gear and wings get the same state, so one column of the table serves both kinds; each
        // row reads just the one its switch depends on.
        hub.statoWings = parts;
        StateManager.ActiveStateManager!.Speed = speed;
        SingleControlManager control = kind switch
        {
            Kind.Gear => _world.AddControl<SingleControlManager_SwitchGear>("S", children: Plates),
            Kind.Hover => _world.AddControl<SingleControlManager_SwitchVertical>("S", children: Plates),
            _ => _world.AddControl<SingleControlManager_SwitchWings>("S", children: Plates),
        };
        var messages = control.SceneObject.AddComponent<ControlMessages>();
        // The variable has the shared base type, so dynamic finds Checked and OnSwitchClick on the
        // concrete kind at run time. Renaming either compiles here and fails only when a row runs.
        dynamic sw = control;
        // The counter is already attached, so a message sent by this assignment would be counted
        // too and break the expected 0 or 1.
        sw.Checked = before;

        sw.OnSwitchClick();

        Assert.Equal(toggles ? !before : before, (bool)sw.Checked);
        Assert.Equal(toggles ? 1 : 0, messages.Switches);
    }

    [Fact]
    public void AGearSwitchWithItsInputDisabled_IgnoresClicks()
    {
        _world.AddHub();
        var sw = _world.AddControl<SingleControlManager_SwitchGear>("S", children: Plates, configure: c => c.startDisabled = true);
        var before = sw.Checked;

        sw.OnSwitchClick();

        Assert.Equal(before, sw.Checked);
    }

    [Fact]
    public void Checked_DrawsTheBackgroundWhenOffAndTheCheckmarkWhenOn()
    {
        var sw = _world.AddControl<SingleControlManager_Switch>("S", children: Plates);
        var bg = sw.SceneObject.FindChild("Background")!.GetComponent<UISprite>()!;
        var check = sw.SceneObject.FindChild("Checkmark")!.GetComponent<UISprite>()!;

        sw.Checked = true;
        Assert.Equal((false, true), (bg.Enabled, check.Enabled));
        // Ending a drag flips the switch just as a click would, so Checked goes from true to false
        // and the two sprites trade places.
        sw.OnDragEnd();
        Assert.Equal((true, false), (bg.Enabled, check.Enabled));
    }

    private static void SelectorParts(SceneObject o)
    {
        ControlsWorld.Child<UISprite>(o, "Panel");
        ControlsWorld.Child<UISprite>(o, "finger");
        // The number at the end of each name ties a label, a led and a tutorial part to the choice
        // with that index.
        for (var i = 0; i < 3; i++)
        {
            ControlsWorld.Child<UILabel>(o, "Label" + i);
            ControlsWorld.Child<UISprite>(o, "Led" + i);
            ControlsWorld.Child<UISprite>(o, "Tut" + i).SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// The length of the drag decides whether anything is chosen: (4, 4) is about 5.66 long and
    /// counts, (3, -4) is exactly 5 and doesn't. The longer axis then picks the choice: left gives
    /// 1, down gives 2, and the tie at (4, 4) goes to up, which is 0.
    /// </summary>
    [Theory]
    [InlineData(4f, 4f, 0)]
    [InlineData(-6f, 1f, 1)]
    [InlineData(3f, -4f, -1)]
    [InlineData(0f, -6f, 2)]
    public void SelectorDrags_ChooseByTheirLongerAxisOnceLongEnough(float x, float y, int index)
    {
        // Starting at -1 lets the too-short drag be told apart from one that chose index 0.
        var selector = _world.AddControl<SingleControlManager_Selector>("Sel", children: SelectorParts, configure: s => s.SelectedIndexAtStart = -1);
        var messages = selector.SceneObject.AddComponent<ControlMessages>();

        selector.OnPress(true);
        selector.OnDrag(new Vector2(x, y));
        selector.OnPress(false);

        Assert.Equal(index, selector.SelectedIndex);
        // The message is sent once per release, even when the drag was too short to choose
        // anything.
        Assert.Equal(1, messages.SelectionChanges);
        if (index >= 0)
        {
            Assert.True(selector.SceneObject.FindChild("Led" + index)!.ActiveSelf);
            Assert.Equal(index == 0 ? -64f : index == 1 ? 0f : 64f,
                MathF.Round(Angle(selector.SceneObject.FindChild("Background")!.Transform.LocalEulerAngles.Z)));
        }
    }

    /// <summary>
    /// Turns an angle of 0 to 360 degrees into one around zero, so a knob turned to -64 and read
    /// back as 296 compares as -64.
    /// </summary>
    private static float Angle(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    [Fact]
    public void ASelectorTutorial_NamingNoChoice_ReadsNothingPastTheThreeLeds()
    {
        var selector = _world.AddControl<SingleControlManager_Selector>("Sel", children: SelectorParts);
        // The 7 lies beyond the three leds, so stepping with it must not index past them; the
        // valid Tut2 afterwards shows that the selector still works.
        selector.Evidence("Tut7");
        _world.Step(3);
        selector.Evidence("Tut2");
        _world.Step(3);

        Assert.Equal(2, selector.tutorialIndex);
        Assert.True(selector.SceneObject.FindChild("Tut2")!.ActiveSelf);
    }

    private static void SliderParts(SceneObject o)
    {
        ControlsWorld.Child<UISprite>(o, "Foreground");
        var thumb = ControlsWorld.Child<UISprite>(o, "Thumb");
        ControlsWorld.Child<UISprite>(thumb.SceneObject, "up").SceneObject.SetActive(false);
        ControlsWorld.Child<UISprite>(thumb.SceneObject, "down").SceneObject.SetActive(false);
        // The Background is looked up here, so AddControl must have created it before it runs this
        // callback.
        o.AddComponent<UISlider>().Background = o.FindChild("Background")!.GetComponent<UIWidget>();
    }

    [Theory]
    [InlineData(0.05f, 0.2f)]
    [InlineData(0.6f, 0.6f)]
    public void AZoneSliderLetGoInItsLowerZone_CreepsBackToTheReleasePoint(float letGo, float after)
    {
        var slider = _world.AddControl<SingleControlManager_SliderZoneAutoReturn>("Z", children: SliderParts);
        // The value is set without a press, so the slider counts as let go from the first step.
        // From 0.05 it climbs to 0.2 and stops there; 0.6 lies above the zone and stays.
        slider.slider!.Value = letGo;

        _world.Host.RunSeconds(2f);

        Assert.Equal(after, slider.slider.Value, 2);
    }

    [Fact]
    public void AnAutoReturnSlider_SpringsBackWhenLetGo_AndSnapsBackWhenDisabled()
    {
        var slider = _world.AddControl<SingleControlManager_SliderAutoReturn>("A", children: SliderParts);
        var messages = slider.SceneObject.AddComponent<ControlMessages>();
        slider.slider!.Value = 0.8f;
        slider.OnPress(true);
        _world.Step(10);
        Assert.Equal(0.8f, slider.slider.Value);

        slider.OnPress(false);
        _world.Host.RunSeconds(2f);
        // The spring approaches zero gradually, so only a bound is checked; the disabled case
        // below must reach exactly 0 in a single step.
        Assert.True(slider.slider.Value < 0.01f);

        slider.slider.Value = 0.5f;
        slider.ControlsDisabled = true;
        _world.Step();
        Assert.Equal(0f, slider.slider.Value);
        // One message is counted for the whole sequence, although the value returned to zero
        // twice.
        Assert.Equal(1, messages.SliderChanges);
    }

    [Fact]
    public void TheSliderHighlight_RaisesItsArrowAndPutsItBack()
    {
        var slider = _world.AddControl<SingleControlManager_Slider>("S", children: SliderParts);
        var up = slider.upEvidenceWidget!;
        // Taken before the highlight starts, because the arrow is moved 30 units up from this
        // place and must come back to it exactly.
        var rest = up.Transform.LocalPosition;

        slider.Evidence("up");
        slider.setEvidence(1f, "up");
        Assert.True(up.SceneObject.ActiveSelf);
        Assert.Equal(rest.Y + 30f, up.Transform.LocalPosition.Y, 3);

        slider.StopEvidence();
        Assert.False(up.SceneObject.ActiveSelf);
        Assert.Equal(rest, up.Transform.LocalPosition);
    }
}
