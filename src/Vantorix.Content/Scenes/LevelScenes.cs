using System.Globalization;
using Vantorix.Engine.Core;
using SceneRegistry = Vantorix.Engine.Core.Scenes;
using Vantorix.Game.Levels;

namespace Vantorix.Content.Scenes;

/// <summary>
/// The ten level scenes "scene1" … "scene5" and their "low" variants. Each holds the level scene's start-up
/// object "Manager" with the control-set root and the message-box object it hands to the level; the scenario's
/// world (terrain, cameras, carrier route, ocean) is added with that scenario. A "low" scene is the same scene:
/// the quality level, not the scene, decides what is drawn.
/// </summary>
public sealed class LevelScenes : IContentModule
{
    /// <summary>Scenarios 1 to 5.</summary>
    public const int SceneCount = 5;

    /// <summary>Every layer: the main camera's mask in the replay cameras and the blurred background.</summary>
    public const int MainCameraFullMask = Layers.Everything;

    public static IEnumerable<string> SceneNames =>
        Enumerable.Range(1, SceneCount).SelectMany(n => new[] { SceneName(n), SceneName(n) + "low" });

    /// <summary>Each scenario's world (terrain, cameras, carrier route, ocean), registered by that scenario's content.</summary>
    public static Dictionary<int, Action> Worlds { get; } = [];

    public static string SceneName(int scenario) => Game.Shared.Names.SceneNames.LevelScene(scenario);

    public void Register()
    {
        for (var n = 1; n <= SceneCount; n++)
        {
            var scenario = n;
            SceneRegistry.Register(SceneName(scenario), () => Build(scenario));
            SceneRegistry.Register(SceneName(scenario) + Game.Shared.Names.SceneNames.LowSuffix, () => Build(scenario));
        }
    }

    private static void Build(int scenario)
    {
        if (Worlds.TryGetValue(scenario, out var world))
            world();
        var gui = new SceneObject(ObjectNames.Gui);
        var controls = new SceneObject("ControlsFull");
        controls.Transform.SetParent(gui.Transform, false);
        var message = new SceneObject("GUIMessage");
        message.Transform.SetParent(gui.Transform, false);

        // Controls first: the instruments hand their panels to the controls' panel manager.
        Gui.Controls.CockpitControls.Build(controls, gui);
        Gui.Instruments.CockpitInstruments.Build(gui);
        var manager = new SceneObject(ObjectNames.Manager).AddComponent<Manager>();
        manager.ControlsFull = controls;
        manager.GUIMessage = message;
        manager.MainCameraFullMask = MainCameraFullMask;
        // A direct start of a scene flies that scenario's first mission.
        manager.TestLevel = string.Format(CultureInfo.InvariantCulture, "{0:00}01", scenario);
        manager.TestDifficulty = 0;
        Gui.Menus.Framework.MenuRig.BuildLevel();
    }
}
