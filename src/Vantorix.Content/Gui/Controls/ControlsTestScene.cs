using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Vantorix.Game.Cockpit.Controls;
using SceneRegistry = Vantorix.Engine.Core.Scenes;

namespace Vantorix.Content.Gui.Controls;

/// <summary>
/// The scene "controlstest": the flight screen's controls and message box over a plain sky, with a message being
/// typed, a score with its change, and the tutorial highlight on the throttle and the "Help" arrow.
/// </summary>
public sealed class ControlsTestScene : IContentModule
{
    public const string Name = "controlstest";

    public void Register() => SceneRegistry.Register(Name, Build);

    private static void Build()
    {
        var gui = new SceneObject(ObjectNames.Gui);
        var root = gui.AddComponent<UIRoot>();
        root.DesignHeight = CockpitControls.DesignHeight;
        gui.AddComponent<UICamera>();
        var sky = new SceneObject("Sky");
        sky.Transform.SetParent(gui.Transform, false);
        var backdrop = sky.AddComponent<UISprite>();
        backdrop.Atlas = CockpitAtlas.Get();
        backdrop.SpriteName = "white";
        backdrop.Depth = -100;
        backdrop.Color = new Color(0.36f, 0.52f, 0.68f);
        sky.AddComponent<UIStretch>().Style = UIStretchStyle.Both;
        var controls = new SceneObject("ControlsFull");
        controls.Transform.SetParent(gui.Transform, false);
        CockpitControls.Build(controls, gui);
        gui.AddComponent<ControlsTestDriver>();
    }
}

/// <summary>Plays the test scene: a message, a score change and two highlights.</summary>
internal sealed class ControlsTestDriver : Component
{
    private bool _shown;

    // After the first frame, once the controls have mirrored the (absent) helicopter.
    protected override void Frame()
    {
        if (_shown)
            return;
        _shown = true;
        var controls = SceneObject.FindChild("ControlsFull")!;
        if (SceneObject.FindChild("GUIMessage")?.GetComponent<GUIMessage>() is { } box)
            box.DisplayMessage(Localization.Get("controls_test_message"), 8f);
        if (controls.FindChild(ControlNames.Score)?.GetComponent<GUI_Score_Label>() is { } score)
        {
            score.ShowScoreText("1,250");
            if (score.DeltaLabel is { } delta)
            {
                delta.Text = "+250";
                delta.Color = new Color(0f, 1f, 0f);
                delta.SceneObject.SetActive(true);
            }
        }
        // No helicopter here: show the rings and the gear as in flight.
        if (controls.FindChild(ControlNames.FireMissile)?.FindChild("Ammo")?.GetComponent<UISprite>() is { } missiles)
            missiles.FillAmount = 0.75f;
        if (controls.FindChild(ControlNames.FireFlares)?.FindChild("Ammo")?.GetComponent<UISprite>() is { } flares)
            flares.FillAmount = 1f;
        if (controls.FindChild("Gear")?.GetComponent<SingleControlManager_SwitchGear>() is { } gear)
            gear.Checked = true;
        controls.FindChild(ControlNames.Throttle)?.GetComponent<SingleControlManager>()?.Evidence(ControlNames.Up);
        controls.FindChild(ControlNames.Help)?.GetComponent<SingleControlManager>()?.Evidence(ControlNames.Up);
    }
}
