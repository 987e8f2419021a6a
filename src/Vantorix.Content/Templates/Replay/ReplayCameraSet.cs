using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Vantorix.Game.Levels.Replay;

namespace Vantorix.Content.Templates.Replay;

/// <summary>
/// Builds a scene's replay cameras, every component disabled until the player chooses it: the roaming
/// "cinema" camera (chosen at the first playback, carried on the helicopter, its holder a root of its own),
/// the side view "gun" that the gun picks while firing, fixed look-at and zoom spots given by the scene, and
/// the zoom camera's on-screen guide "GUICameraGuide" (its widgets start hidden).
/// </summary>
public static class ReplayCameraSet
{
    /// <summary>The roaming camera's name, which the gun asks for when it stops firing.</summary>
    public const string CinemaName = "cinema";

    /// <summary>The side view's name, which the gun asks for when it starts firing.</summary>
    public const string GunName = "gun";

    /// <summary>A fixed spot of a scene.</summary>
    /// <param name="Name">Object name and camera title.</param>
    /// <param name="Position">World position, metres.</param>
    /// <param name="Zoom">A long lens with the guide rather than a look-at spot.</param>
    /// <param name="FieldOfView">Field of view on activation, degrees.</param>
    public readonly record struct Spot(string Name, Vector3 Position, bool Zoom = false, float FieldOfView = 60f);

    /// <summary>Builds the guide, the roaming and side cameras, then <paramref name="spots"/> in order, as root objects.</summary>
    public static void Build(IEnumerable<Spot> spots)
    {
        BuildGuide();
        BuildCinema();
        var side = Camera<ReplayCameraSide>(new SceneObject("ReplayCameraGun"), GunName);
        side.AlwaysInclude = true;
        foreach (var spot in spots)
        {
            var o = new SceneObject("ReplayCamera_" + spot.Name);
            o.Transform.Position = spot.Position;
            ReplayCamera camera = spot.Zoom ? Camera<ReplayCameraZoom>(o, spot.Name) : Camera<ReplayCameraLookAt>(o, spot.Name);
            camera.InitialFieldOfView = spot.FieldOfView;
        }
    }

    private static void BuildCinema()
    {
        var holder = new SceneObject("CinemaCameraHolder");
        var mount = new SceneObject("CinemaCameraMount");
        mount.AddComponent<ReplayCameraMount>();
        var o = new SceneObject("ReplayCameraCinema");
        o.Transform.SetParent(mount.Transform, false);
        var cinema = Camera<ReplayCameraDynamic>(o, CinemaName);
        cinema.CameraHolder = holder.Transform;
        cinema.Important = true;
        cinema.AlwaysInclude = true;
    }

    private static T Camera<T>(SceneObject o, string name) where T : ReplayCamera, new()
    {
        // Added on an inactive object, so that no activation runs while the scene is built.
        var wasActive = o.ActiveSelf;
        o.SetActive(false);
        var camera = o.AddComponent<T>();
        camera.Enabled = false;
        camera.ReplayCameraName = name;
        o.SetActive(wasActive);
        return camera;
    }

    /// <summary>A viewfinder: corner marks, a centre cross and a caption, hidden until the zoom camera is chosen.</summary>
    private static void BuildGuide()
    {
        var guide = new SceneObject(ObjectNames.GuiCameraGuide);
        guide.AddComponent<UIRoot>().DesignHeight = 768;
        guide.AddComponent<UIPanel>();
        Mark(guide, "Centre", Vector2.Zero, "+", 48);
        Mark(guide, "TopLeft", new Vector2(-300f, 200f), "[", 64);
        Mark(guide, "TopRight", new Vector2(300f, 200f), "]", 64);
        Mark(guide, "BottomLeft", new Vector2(-300f, -200f), "[", 64);
        Mark(guide, "BottomRight", new Vector2(300f, -200f), "]", 64);
        Mark(guide, "Caption", new Vector2(0f, -260f), Localization.Get("replay_zoom"), 24);
    }

    private static void Mark(SceneObject guide, string name, Vector2 at, string text, int size)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(guide.Transform, false);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        var label = o.AddComponent<UILabel>();
        label.SetDimensions(200, size + 8);
        label.FontSize = size;
        label.Text = text;
        label.Color = new Color(1f, 1f, 1f, 0.8f);
        label.Enabled = false;
    }
}
