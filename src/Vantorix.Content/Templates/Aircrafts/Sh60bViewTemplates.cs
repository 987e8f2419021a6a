using System.Numerics;
using Vantorix.Content.Scenes.Scene1;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Cockpit.Cameras;

namespace Vantorix.Content.Templates.Aircrafts;

/// <summary>
/// The SH-60B's shadow ("Aircrafts/SH60B/Shadow") and cockpit ("Aircrafts/SH60B/Cockpit") with the
/// objects level creation looks up: "innercockpitcamera" with its look gestures and "CockpitCamera"
/// under it, "glassfront" and "glasscanopy". The shadow's follower and the cockpit's followers come with
/// the environment and cosmetic work.
/// </summary>
public sealed class Sh60bViewTemplates : IContentModule
{
    public const string ShadowPath = "Aircrafts/SH60B/Shadow";
    public const string CockpitPath = "Aircrafts/SH60B/Cockpit";

    public void Register()
    {
        Resources.RegisterTemplate(ShadowPath, BuildShadow);
        Resources.RegisterTemplate(CockpitPath, BuildCockpit);
    }

    private static void BuildShadow(SceneObject root)
    {
        var blob = Blocks.Child(root, "Blob", new Vector3(0f, 0.05f, 0f));
        blob.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Plane(14f, 14f);
        blob.AddComponent<MeshRenderer>().SharedMaterial = Blocks.Material("Unlit", "Shadow", new Color(0f, 0f, 0f, 0.45f));
    }

    private static void BuildCockpit(SceneObject root)
    {
        var inner = Blocks.Child(root, "innercockpitcamera", Vector3.Zero);
        var innerCamera = inner.AddComponent<Camera>();
        innerCamera.NearClipPlane = 0.05f;
        innerCamera.FarClipPlane = 30000f;
        innerCamera.Enabled = false;
        inner.AddComponent<CameraCockpitTouch>();
        var cockpitCamera = Blocks.Child(inner, "CockpitCamera", Vector3.Zero).AddComponent<Camera>();
        cockpitCamera.NearClipPlane = 0.05f;
        cockpitCamera.FarClipPlane = 30000f;
        cockpitCamera.Depth = 1f;
        cockpitCamera.Enabled = false;

        var panel = new Color(0.16f, 0.17f, 0.18f);
        Blocks.Box(root, "Panel", new Vector3(-0.55f, -0.42f, 0.82f), new Vector3(1.9f, 0.5f, 0.08f), panel, solid: false);
        Blocks.Box(root, "GlareShield", new Vector3(-0.55f, -0.14f, 0.8f), new Vector3(2f, 0.05f, 0.34f), new Color(0.08f, 0.08f, 0.09f), solid: false);
        var glass = Blocks.Material("Unlit", "Glass", new Color(0.7f, 0.8f, 0.9f, 0.12f));
        var front = Blocks.Child(root, "glassfront", new Vector3(-0.55f, 0.2f, 0.75f));
        front.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(new Vector3(2.1f, 0.7f, 0.01f));
        front.AddComponent<MeshRenderer>().SharedMaterial = glass;
        var canopy = Blocks.Child(root, "glasscanopy", new Vector3(-0.55f, 0.62f, 0.2f));
        canopy.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(new Vector3(1.4f, 0.01f, 0.6f));
        canopy.AddComponent<MeshRenderer>().SharedMaterial = glass;
    }
}
