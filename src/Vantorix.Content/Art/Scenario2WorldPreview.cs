/*
 * Registers named scenes that each show the finished Scenario 2 world from one fixed camera, for
 * checking it by eye. Each scene's lambda works out an eye point and a target, many of them from
 * the railway's line or the bridge, and passes them to View, which builds the whole world and then
 * adds the camera.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using SceneRegistry = Vantorix.Engine.Core.Scenes;

namespace Vantorix.Content.Art;

/// <summary>
/// Look-at scenes of scenario 2's world (open with <c>--scene NAME</c>): "arttest-scenario2-map" (the whole map from
/// straight above), "arttest-scenario2" (from the south-west, high), "arttest-scenario2-bridge" (the railway bridge
/// over the river), "arttest-scenario2-line" (low over the line on the plain).
/// </summary>
public sealed class Scenario2WorldPreview : IContentModule
{
    /// <summary>
    /// Every use of Scenario2World sits inside a lambda, so registering builds no world; that work
    /// waits until a scene's lambda runs.
    /// </summary>
    public void Register()
    {
        SceneRegistry.Register("arttest-scenario2-map", () =>
        {
            // The eye stands 1 m south of its target because LookAt has no defined roll when
            // looking exactly straight down; the offset also puts north at the top. Half of 40° at
            // 34000 m spans about 12375 m, just over HalfSize.
            View(new Vector3(0f, 34000f, -1f), Vector3.Zero, 40f);
            // From this high the haze would hide everything.
            RenderSettings.Fog = false;
        });
        SceneRegistry.Register("arttest-scenario2-harbour", () =>
        {
            View(new Vector3(-6300f, 7000f, -6601f), new Vector3(-6300f, 0f, -6600f), 40f);
            // Set after View, so that nothing the world build does to the fog can override it.
            RenderSettings.Fog = false;
        });
        // Chase-camera heights over the harbour, the village and the city.
        SceneRegistry.Register("arttest-scenario2-port300", () => View(Scenario2World.Beside(-200f, 700f) is var a ? new Vector3(a.X, 300f, a.Y) : default, new Vector3(-6800f, 0f, -6200f)));
        // The var pattern always matches and only names the point for reuse; its Y is the world's
        // z.
        SceneRegistry.Register("arttest-scenario2-village300", () => View(Scenario2World.Beside(5300f, -500f) is var a ? new Vector3(a.X, 330f, a.Y) : default, new Vector3(-2300f, 20f, -3700f)));
        SceneRegistry.Register("arttest-scenario2-city300", () => View(Scenario2World.Beside(12800f, -600f) is var a ? new Vector3(a.X, 380f, a.Y) : default, new Vector3(5000f, 50f, -1600f)));
        SceneRegistry.Register("arttest-scenario2-road", () =>
        {
            var from = Scenario2World.Beside(6500f, 350f);
            var to = Scenario2World.Beside(7000f, 90f);
            View(new Vector3(from.X, 90f, from.Y), new Vector3(to.X, 35f, to.Y));
        });
        SceneRegistry.Register("arttest-scenario2-piers", () => View(new Vector3(-6900f, 60f, -7650f), new Vector3(-6300f, 5f, -7100f)));
        SceneRegistry.Register("arttest-scenario2-bridgemap", () =>
        {
            View(new Vector3(Scenario2World.RailBridgeAt.X, 1500f, Scenario2World.RailBridgeAt.Y - 600f), new Vector3(Scenario2World.RailBridgeAt.X, 0f, Scenario2World.RailBridgeAt.Y - 599f), 50f);
            RenderSettings.Fog = false;
        });
        SceneRegistry.Register("arttest-scenario2", () => View(new Vector3(-9000f, 4500f, -12000f), new Vector3(1000f, 0f, -1000f)));
        SceneRegistry.Register("arttest-scenario2-bridge", () => View(Scenario2World.RailBridgeAt.X + 60f, 32f, Scenario2World.RailBridgeAt.Y - 420f, Scenario2World.RailBridgeAt.X, 40f, Scenario2World.RailBridgeAt.Y));
        SceneRegistry.Register("arttest-scenario2-line", () =>
        {
            var (p, d) = Scenario2World.Line.RailAt(6000f);
            // 60 m behind p, 25 m to the right of the line and 18 m up: for d = (0, 1) the offset
            // is (25, 18, -60).
            var eye = p + new Vector3(-d.X * 60f + d.Y * 25f, 18f, -d.Y * 60f - d.X * 25f);
            View(eye, p + new Vector3(d.X * 120f, 0f, d.Y * 120f));
        });
    }

    private static void View(float x, float y, float z, float tx, float ty, float tz) => View(new Vector3(x, y, z), new Vector3(tx, ty, tz));

    private static void View(Vector3 from, Vector3 at, float fieldOfView = 55f)
    {
        Scenario2World.Build(new SceneObject("Scenario2"));
        var o = new SceneObject("Main Camera") { Tag = "MainCamera" };
        o.Transform.Position = from;
        o.Transform.LookAt(at);
        var cam = o.AddComponent<Camera>();
        cam.FieldOfView = fieldOfView;
        cam.NearClipPlane = 1f;
        // Must reach past the map view's farthest ground, the terrain corners about 38000 m from
        // its eye.
        cam.FarClipPlane = 60000f;
        cam.ClearFlags = CameraClearFlags.Skybox;
    }
}
