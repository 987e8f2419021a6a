/*
 * Builds the cockpit instruments under a test root and checks their place in the hierarchy, their
 * sprites and the values their labels show. Tests feed flight data through the Mirror and read the
 * resulting text from the labels.
 */
using Vantorix.Content.Gui.Instruments;
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;
using Vantorix.Game.Cockpit.Instruments;

namespace Vantorix.Game.Tests.Instruments;

public sealed class PanelBuildTests : InstrumentWorld
{
    [Fact]
    public void Build_PutsThePanelsUnderTheControlSet_WithTheirSingletons()
    {
        var controls = Ui("ControlsFull");
        var instruments = CockpitInstruments.Build(RootObject);
        Assert.Same(controls.Transform, instruments.Transform.Parent);
        foreach (var name in new[] { "HUD", "HUDNumbers", "Radar", "ILS" })
            Assert.NotNull(instruments.Transform.Find(name));
        // The tree must hold exactly one UIRoot, so Build may not add a second beside the existing
        // one.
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
        // Set after Build so that the controls already contain the panel when the target name is
        // sent through them.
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
        foreach (var sprite in instruments.GetComponentsInChildren<UISprite>(true))
            Assert.True(sprite.IsValid, sprite.SceneObject.Name + ": " + sprite.SpriteName);
        // Numbered pictures may not be on any sprite at build time, so they are listed here:
        // FUEL_0 to FUEL_6, and 0 to 3 for both IFLOLS and RADAR.
        string[] named = ["item_selected", "item_target", "item_missile", .. Enumerable.Range(0, 7).Select(i => "FUEL_" + i),
            .. Enumerable.Range(0, 4).Select(i => "IFLOLS_" + i), .. Enumerable.Range(0, 4).Select(i => "RADAR_" + i)];
        foreach (var name in named)
            Assert.NotNull(atlas.GetSprite(name));
    }

    [Fact]
    public void ThePanel_RunsAFlightWithoutALevelsAircraft()
    {
        CockpitInstruments.Build(RootObject);
        Mirror.Altitude = 300f;
        Mirror.Speed = 40f;
        Host.RunSeconds(2f);
        var alt = RootObject.GetComponentInChildren<GUI_CurrentAltidute_Label>()!.GetComponent<UILabel>()!;
        // The mirror holds metres and the label shows feet: 300 × 3.28084 is about 984.25, shown
        // as 984.
        Assert.Equal("984", alt.Text);
    }
}
