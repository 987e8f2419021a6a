using System.Numerics;
using Vantorix.Content.Gui.Controls;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Aircraft;
using SceneRegistry = Vantorix.Engine.Core.Scenes;

namespace Vantorix.Content.Gui.Instruments;

/// <summary>
/// The scene "instrumentstest": the flight instruments over a plain sky, with the on-screen controls, fed by a made-up flight that
/// climbs, turns and banks, with a waypoint, two radar contacts and the landing-aid lights cycling.
/// </summary>
public sealed class InstrumentsTestScene : IContentModule
{
    public const string Name = "instrumentstest";

    public void Register() => SceneRegistry.Register(Name, Build);

    private static void Build()
    {
        var cameraObject = new SceneObject(ObjectNames.MainCamera);
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0.22f, 0.33f, 0.45f);
        cameraObject.Transform.Position = new Vector3(0f, 300f, 0f);

        new SceneObject("StateManager").AddComponent<StateManager>();
        var gui = new SceneObject(ObjectNames.Gui);
        // The flight screen as a level scene would build it: the on-screen controls, then the instruments.
        var controls = new SceneObject("ControlsFull");
        controls.Transform.SetParent(gui.Transform, false);
        CockpitControls.Build(controls, gui);
        CockpitInstruments.Build(gui);
        gui.AddComponent<InstrumentsTestFlight>();
    }
}
