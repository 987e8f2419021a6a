using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Scenes.Scene1;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Cockpit.Cameras;

namespace Vantorix.Content.Templates.Aircrafts;

/// <summary>
/// The SH-60B's shadow ("Aircrafts/SH60B/Shadow") and cockpit ("Aircrafts/SH60B/Cockpit") with the
/// objects level creation looks up: "innercockpitcamera" with its look gestures and "CockpitCamera"
/// under it, "glassfront" and "glasscanopy". The cockpit's followers come with the cosmetic work.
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

    /// <summary>The shadow holder: the silhouette as a blob projector and, on better quality, a 22 m sharp shadow.</summary>
    private static void BuildShadow(SceneObject root) =>
        Environment.ShadowTemplates.BuildHolder(root, ArtTextures.HelicopterSilhouette, Sh60bModel.ShadowSize, hdSize: 11f);

    /// <summary>The cockpit model with the pilot's eye at the root; the cameras sit at the eye.</summary>
    private static void BuildCockpit(SceneObject root)
    {
        Sh60bModel.BuildCockpit(root);
        Effects.Sh60bEffects.AttachCockpit(root);
        root.AddComponent<CockpitSeat>();
        var inner = Blocks.Child(root, ObjectNames.InnerCockpitCamera, Vector3.Zero);
        var innerCamera = inner.AddComponent<Camera>();
        innerCamera.NearClipPlane = 0.05f;
        innerCamera.FarClipPlane = 30000f;
        innerCamera.Enabled = false;
        inner.AddComponent<CameraCockpitTouch>();
        var cockpitCamera = Blocks.Child(inner, ObjectNames.CockpitCamera, Vector3.Zero).AddComponent<Camera>();
        cockpitCamera.NearClipPlane = 0.05f;
        cockpitCamera.FarClipPlane = 30000f;
        cockpitCamera.Depth = 1f;
        cockpitCamera.Enabled = false;
    }
}
