using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using SceneRegistry = Vantorix.Engine.Core.Scenes;

namespace Vantorix.Content.Scenes.Scenario3;

/// <summary>
/// Look-at scenes of scenario 3's world with its terrain (open with <c>--scene NAME</c>): "arttest-scene3" (the
/// refinery from the air), "arttest-scene3-tanks" (low over the tank farms), "arttest-scene3-jetty" (the jetties and
/// tankers), "arttest-scene3-flare" (a flare stack close up), "arttest-scene3-town" (the port town),
/// "arttest-scene3-cliffs" (the headland), "arttest-scene3-300" (the refinery from 300 m off the quay) and "arttest-scene3-wide" (the whole coast from high up).
/// </summary>
public sealed class Scene3Preview : IContentModule
{
    public void Register()
    {
        var y = Scene3World.RefineryLevel;
        SceneRegistry.Register("arttest-scene3", () => View(new Vector3(-2600f, 420f, -3400f), new Vector3(-100f, y, -1600f)));
        SceneRegistry.Register("arttest-scene3-tanks", () => View(new Vector3(-1400f, y + 70f, -1700f), new Vector3(-800f, y + 10f, -1400f)));
        SceneRegistry.Register("arttest-scene3-jetty", () => View(new Vector3(-1300f, 90f, -3700f), new Vector3(-300f, 5f, -3200f)));
        SceneRegistry.Register("arttest-scene3-flare", () => View(new Vector3(520f, y + 70f, -1450f), new Vector3(660f, y + 80f, -1330f)));
        SceneRegistry.Register("arttest-scene3-units", () => View(new Vector3(-650f, y + 55f, -2080f), new Vector3(-200f, y + 30f, -1780f)));
        SceneRegistry.Register("arttest-scene3-town", () => View(new Vector3(-4700f, 260f, -3300f), new Vector3(-3800f, 10f, -2000f)));
        SceneRegistry.Register("arttest-scene3-cliffs", () => View(new Vector3(3600f, 200f, -4600f), new Vector3(6200f, 80f, -3400f)));
        SceneRegistry.Register("arttest-scene3-wide", () => View(new Vector3(-9000f, 5200f, -14000f), new Vector3(0f, 200f, 0f)));
        SceneRegistry.Register("arttest-scene3-300", () => View(new Vector3(-400f, 310f, -3100f), new Vector3(-400f, y, -1900f)));
        SceneRegistry.Register("arttest-scene3-hills", () => View(new Vector3(-2000f, 700f, -1500f), new Vector3(1500f, 300f, 5000f)));
    }

    private static void View(Vector3 from, Vector3 at)
    {
        Scene3World.Build(new SceneObject("Scenario3"), SceneRegistry.ActiveName.EndsWith("low", StringComparison.Ordinal));
        var o = new SceneObject("Main Camera") { Tag = "MainCamera" };
        o.Transform.Position = from;
        o.Transform.LookAt(at);
        var cam = o.AddComponent<Camera>();
        cam.FieldOfView = 55f;
        cam.NearClipPlane = 0.5f;
        cam.FarClipPlane = 30000f;
        cam.ClearFlags = CameraClearFlags.Skybox;
    }
}
