/*
 * Checks the instrument panel as CockpitInstruments.Build puts it together: where it hangs, what
 * it hands over, which pictures it needs and how it scales. Objects that Build should connect to,
 * such as ControlsFull and its ControlPanelManager, must exist before the call. After that the
 * tests look up parts by name or type and, where behaviour matters, run frames with the shared
 * Mirror and Level.
 */
using Vantorix.Content.Gui.Instruments;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;
using Vantorix.Game.Cockpit.Controls;
using Vantorix.Game.Levels;
using Vantorix.Game.Cockpit.Instruments;

namespace Vantorix.Game.Tests.Cockpit.Instruments;

public sealed class PanelBuildTests : InstrumentWorld
{
    [Fact]
    public void Build_PutsThePanelsUnderTheControlSet_WithTheirSingletons()
    {
        // Build finds its parent by this name under the root, so the object has to be there first.
        var controls = Ui("ControlsFull");
        var instruments = CockpitInstruments.Build(RootObject);
        Assert.Same(controls.Transform, instruments.Transform.Parent);
        foreach (var name in new[] { "HUD", "HUDNumbers", "Radar", "ILS" })
            Assert.NotNull(instruments.Transform.Find(name));
        // The panel must join the existing UI root; a second one beneath it would fail here.
        Assert.Single(RootObject.GetComponentsInChildren<UIRoot>(true));
        Assert.NotNull(GUITargetMarks.instance);
        Assert.NotNull(GUIRadarTargetMarks.instance);
        Assert.NotNull(GUIRadarMissileMarks.instance);
    }

    [Fact]
    public void TheTargetName_ReachesThePanelsLabelThroughTheLevelsControls()
    {
        var controls = Ui("ControlsFull");
        var instruments = CockpitInstruments.Build(RootObject);
        // Controls is set before the name because the name travels through it. No frame is run, so
        // SetTargetName must write the label during the call itself.
        Level.Controls = controls;
        Mirror.SetTargetName("LND1");
        var label = instruments.GetComponentInChildren<GUI_Target_Name_Label>()!.GetComponent<UILabel>()!;
        Assert.Equal("LND1", label.Text);
    }

    [Fact]
    public void EveryPictureThePanelNames_IsInTheAtlas()
    {
        var instruments = CockpitInstruments.Build(RootObject);
        var atlas = InstrumentAtlas.Atlas;
        // Inactive parts are included, so pictures on panels that start closed are checked too.
        foreach (var sprite in instruments.GetComponentsInChildren<UISprite>(true))
            Assert.True(sprite.IsValid, sprite.SceneObject.Name + ": " + sprite.SpriteName);
        // These names are put on sprites while the game runs, so the loop over the built panel
        // would miss them. The FUEL_ numbers match the steps 0 to 6 of InstrumentMath.FuelStep.
        string[] named = ["item_selected", "item_target", "item_missile", .. Enumerable.Range(0, 7).Select(i => "FUEL_" + i),
            .. Enumerable.Range(0, 4).Select(i => "IFLOLS_" + i), .. Enumerable.Range(0, 4).Select(i => "RADAR_" + i)];
        foreach (var name in named)
            Assert.NotNull(atlas.GetSprite(name));
    }

    [Fact]
    public void ThePanel_RunsAFlightWithoutALevelsAircraft()
    {
        // Level.ActiveAircraft is left unset, so the instruments have to get through two seconds
        // on the mirror's values alone. 300 m is 984.25 feet, shown as 984.
        CockpitInstruments.Build(RootObject);
        Mirror.Altitude = 300f;
        Mirror.Speed = 40f;
        Host.RunSeconds(2f);
        var alt = RootObject.GetComponentInChildren<GUI_CurrentAltidute_Label>()!.GetComponent<UILabel>()!;
        Assert.Equal("984", alt.Text);
    }

    [Fact]
    public void Build_HandsItsPanelsToTheControlPanel()
    {
        var controls = Ui("ControlsFull");
        // The control panel is added before Build, which fills in its four panel fields. SetPanels
        // then has to act on these very objects, as the HUD going inactive shows.
        var panel = controls.AddComponent<ControlPanelManager>();
        var instruments = CockpitInstruments.Build(RootObject);
        Assert.Same(instruments.Transform.Find("HUD")!.SceneObject, panel.HUD);
        Assert.Same(instruments.Transform.Find("HUDNumbers")!.SceneObject, panel.HUDNumbers);
        Assert.Same(instruments.Transform.Find("Radar")!.SceneObject, panel.Radar);
        Assert.Same(instruments.Transform.Find("ILS")!.SceneObject, panel.ILS);
        panel.SetPanels(true, false);
        Assert.False(panel.HUD!.ActiveSelf);
    }

    [Fact]
    public void TargetCameraWindow_OpensOnlyWhileTheStepHasATarget()
    {
        CockpitInstruments.Build(RootObject);
        var camera = RootObject.GetComponentInChildren<GUITargetCamera>(true)!;
        Host.Step();
        Assert.False(camera.GetComponent<Camera>()!.Enabled);

        // A level step with a TargetGO is enough to open the window within one frame; before it,
        // the camera must be off so that it renders nothing.
        Level.CurrentStep = new LevelStep { TargetGO = new SceneObject("WPT1") };
        Host.Step();
        Assert.True(camera.GetComponent<Camera>()!.Enabled);
    }

    [Fact]
    public void OnATallerRoot_TheLayoutScalesUp_ButTargetBoxesKeepTheRootsUnits()
    {
        // The layout is drawn for a height of 720, so a root of 768 stretches it by 768 / 720,
        // about 1.067. Target boxes are placed in the root's own units and must end at scale 1, or
        // they would drift away from their targets.
        Root.DesignHeight = 768;
        var instruments = CockpitInstruments.Build(RootObject);
        Assert.Equal(768f / 720f, instruments.Transform.LossyScale.X, 4);
        Assert.Equal(1f, GUITargetMarks.instance!.Transform.LossyScale.X, 4);
    }
}
