using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using SceneRegistry = Vantorix.Engine.Core.Scenes;

namespace Vantorix.Content.Scenes.Scenario5;

/// <summary>
/// Look-at scenes of scenario 5's world (open with <c>--scene NAME</c>): "arttest-scene5-wide" (the map from high in
/// the north-west), "arttest-scene5-harbour", "arttest-scene5-ships" (the cargo ships in their channel through the
/// ice, the oil platform beyond), "arttest-scene5-platform", "arttest-scene5-glacier", "arttest-scene5-station" and
/// "arttest-scene5-ice" (the pack ice and its leads from low).
/// </summary>
public sealed class Scene5Preview : IContentModule
{
    public void Register()
    {
        SceneRegistry.Register("arttest-scene5-wide", () => View(new Vector3(-9000f, 6000f, 11000f), new Vector3(1500f, 0f, -1000f)));
        SceneRegistry.Register("arttest-scene5-harbour", () => View(new Vector3(-2300f, 220f, 2600f), new Vector3(-1250f, 10f, 1400f)));
        SceneRegistry.Register("arttest-scene5-quay", () => View(new Vector3(-1800f, 45f, 1250f), new Vector3(-1300f, 8f, 1600f)));
        SceneRegistry.Register("arttest-scene5-ships", () => View(new Vector3(-2600f, 300f, 3600f), new Vector3(-1100f, 0f, 5000f)));
        SceneRegistry.Register("arttest-scene5-platform", () => View(Scenario5World.PltAt.X - 250f, 90f, Scenario5World.PltAt.Y - 200f, Scenario5World.PltAt, 25f));
        SceneRegistry.Register("arttest-scene5-glacier", () => View(new Vector3(7000f, 500f, 6500f), new Vector3(9200f, 100f, 1500f)));
        SceneRegistry.Register("arttest-scene5-station", () => View(new Vector3(900f, Scenario5World.Lnd1.Position.Y + 180f, -4500f), new Vector3(1500f, Scenario5World.Lnd1.Position.Y, -5000f)));
        SceneRegistry.Register("arttest-scene5-ice", () => View(new Vector3(-5000f, 300f, 3500f), new Vector3(-4000f, 0f, 6500f)));
    }

    private static void View(float x, float y, float z, Vector2 at, float atHeight) => View(new Vector3(x, y, z), new Vector3(at.X, atHeight, at.Y));

    private static void View(Vector3 from, Vector3 at)
    {
        var root = new SceneObject("Scenario5");
        Scenario5World.Build(root);
        // The platforms and ships are recorded objects of a level; a preview has none to record them.
        foreach (var recorded in root.GetComponentsInChildren<ReplayObject>(true))
            recorded.Enabled = false;
        var o = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        o.Transform.Position = from;
        o.Transform.LookAt(at);
        var cam = o.AddComponent<Camera>();
        cam.FieldOfView = 50f;
        cam.NearClipPlane = 5f;
        cam.FarClipPlane = 40000f;
        cam.ClearFlags = CameraClearFlags.Skybox;
    }
}
