using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Missions.Aircraft;

namespace Vantorix.Content.Templates.Scene;

/// <summary>
/// Small scene templates: "Scene/mapline", one line of the in-flight map's grid (a unit quad facing its camera,
/// scaled to length and thickness by the grid), and "Scene/TRJ00", the route marker the developer key drops where
/// the helicopter flies: an aircraft route zone for "DEL7" (the helicopter's developer key gives it the speed
/// flown there) with a flag that shows where it lies and which way it points.
/// </summary>
public sealed class SceneMarkerTemplates : IContentModule
{
    /// <summary>The map grid asks for "Scene/" plus its line's name, "mapline" unless a scene says otherwise.</summary>
    public const string MapLine = "Scene/mapline";
    public const string RouteMarker = TemplatePaths.RouteMarker;

    /// <summary>
    /// How far in front of the grid's plane a line is drawn, metres: the grid lies at its camera, and the camera
    /// sees nothing nearer than its near plane.
    /// </summary>
    public const float MapLineDepth = 20f;

    public void Register()
    {
        Resources.RegisterTemplate(MapLine, BuildMapLine);
        Resources.RegisterTemplate(RouteMarker, BuildRouteMarker);
    }

    private static void BuildMapLine(SceneObject root)
    {
        var quad = new MeshAccumulator();
        quad.Quad(new Vector3(-0.5f, -0.5f, MapLineDepth), new Vector3(-0.5f, 0.5f, MapLineDepth), new Vector3(0.5f, 0.5f, MapLineDepth),
            new Vector3(0.5f, -0.5f, MapLineDepth), -Vector3.UnitZ, Color.White);
        var renderer = SceneParts.Show(root, quad.Build("MapLine"), ArtMaterials.Lamp(new Color(0.42f, 0.62f, 0.58f), "Map Grid"));
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
    }

    private static void BuildRouteMarker(SceneObject root)
    {
        root.Tag = Tags.Trajectory;
        var zone = root.AddComponent<BoxCollider>();
        zone.Size = new Vector3(400f, 600f, 400f);
        zone.IsTrigger = true;
        var trigger = root.AddComponent<TrajectoryTriggerAircraft2>();
        trigger.TriggerColliderName = TargetNames.DEL7;
        trigger.OverridesSpeed = true;
        var flag = new MeshAccumulator();
        var orange = new Color(1f, 0.55f, 0.1f);
        flag.Add(MeshBuilder.Cylinder(0.3f, 30f, 6), new Vector3(0f, 0f, 0f), orange);
        flag.Add(MeshBuilder.Cone(2.5f, 6f, 8), new Vector3(0f, 15f, 3f), SceneParts.Pitch(90f), orange);
        SceneParts.MeshChild(root, "Flag", flag, ArtMaterials.Lamp(Color.White, "Route Marker"));
    }
}
