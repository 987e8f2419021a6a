/*
 * Registers named look-at scenes for inspecting scenario 4's world. Register only stores
 * callbacks; running one builds the whole world through Build, then adds a main camera. Map gives
 * the orthographic plan from above, while View gives a perspective look from one world point
 * towards another.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using SceneRegistry = Vantorix.Engine.Core.Scenes;

namespace Vantorix.Content.Art;

/// <summary>
/// Look-at scenes of scenario 4's world (open with <c>--scene NAME</c>): "arttest-scenario4-map" (the whole of it
/// from straight above) and views of its places.
/// </summary>
public sealed class Scenario4WorldPreview : IContentModule
{
    public void Register()
    {
        SceneRegistry.Register("arttest-scenario4-map", Map);
        SceneRegistry.Register("arttest-scenario4-wide", () => View(new Vector3(-6000f, 2500f, -8000f), new Vector3(1500f, 100f, 1500f)));
        // Eye and target go through PointAt, so this view follows the base if its position or
        // heading changes; views with plain coordinates have to be moved by hand.
        SceneRegistry.Register("arttest-scenario4-base", () => View(Scenario4World.NavalBase.PointAt(-500f, 300f, 1300f), Scenario4World.NavalBase.PointAt(0f, 0f, 100f)));
        SceneRegistry.Register("arttest-scenario4-quay", () => View(Scenario4World.NavalBase.PointAt(-300f, 40f, 500f), Scenario4World.NavalBase.PointAt(100f, 0f, 0f)));
        SceneRegistry.Register("arttest-scenario4-pens", () => View(Scenario4World.Pens.PointAt(-150f, 60f, 400f), Scenario4World.Pens.PointAt(0f, 5f, -60f)));
        SceneRegistry.Register("arttest-scenario4-town", () => View(new Vector3(600f, 250f, 1000f), new Vector3(-600f, 30f, 2000f)));
        SceneRegistry.Register("arttest-scenario4-fjord", () => View(new Vector3(-500f, 300f, -400f), new Vector3(3000f, 50f, 4500f)));
        SceneRegistry.Register("arttest-scenario4-skerry", () => View(new Vector3(-2200f, 90f, -2050f), new Vector3(-2500f, 20f, -2400f)));
        SceneRegistry.Register("arttest-scenario4-islands", () => View(new Vector3(-1000f, 400f, -1500f), new Vector3(-4000f, 0f, -3500f)));
    }

    private static void Build() => Scenario4World.Plan.BuildWorld(new SceneObject("Scenario4"));

    private static void Map()
    {
        Build();
        var o = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        // Terrain heights span -200 to 1700 m, so from 20000 m up the ground lies 18300 to 20200 m
        // away, inside the clip planes below.
        o.Transform.Position = new Vector3(0f, 20000f, 0f);
        o.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0f, MathF.PI / 2f, 0f);
        var cam = o.AddComponent<Camera>();
        cam.Orthographic = true;
        cam.OrthographicSize = Scenario4World.HalfSize;
        cam.NearClipPlane = 100f;
        cam.FarClipPlane = 40000f;
        // Set after Build, so it overrides any fog setting made while building; haze over some 20
        // km would hide the map.
        RenderSettings.Fog = false;
    }

    private static void View(Vector3 from, Vector3 at)
    {
        Build();
        var o = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        o.Transform.Position = from;
        // Needs the position set first, as the direction is taken from there.
        o.Transform.LookAt(at);
        var cam = o.AddComponent<Camera>();
        cam.FieldOfView = 50f;
        cam.NearClipPlane = 1f;
        // The world's diagonal is about 33900 m, so 40000 reaches across it.
        cam.FarClipPlane = 40000f;
        cam.ClearFlags = CameraClearFlags.Skybox;
    }
}
