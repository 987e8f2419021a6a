/*
 * Registers two menu views and a model template as builder methods, to be called when something
 * asks for them. The aircraft view shows a real 3D scene inside a flat menu: a showcase stands far
 * away from the widgets, a camera of its own draws it into a render texture, and a UITexture shows
 * that picture. The weather view is made of sliders, some of which call the view as they change
 * while others are only stored in its fields. Both builders hand the widgets to the view
 * component, which fills in the texts left empty here.
 */
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Gui.Menus.Framework;
using Vantorix.Content.Gui.Menus.Views;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Vantorix.Game.Cockpit.Showcase;
using Vantorix.Game.Frontend.Choice;

namespace Vantorix.Content.Gui.Menus.Views3;

/// <summary>
/// The menu views "Aircraft" (the turning showcase with name and details) and "Meteo" (the free flights' weather),
/// and the showcase model template "Aircrafts/SH60B/AircraftMenu".
/// </summary>
public sealed class ChoiceViews : IContentModule
{
    /// <summary>The showcase model template of the SH-60B.</summary>
    public const string Sh60bMenuTemplate = "Aircrafts/SH60B/AircraftMenu";

    // Far below the flat menu widgets, so the showcase camera sees nothing else.
    private static readonly Vector3 ShowcasePlace = new(0f, -5000f, 0f);

    public void Register()
    {
        MenuViewRegistry.Add(MenuViewRegistry.Menu, ViewNames.Aircraft, BuildAircraft);
        MenuViewRegistry.Add(MenuViewRegistry.Menu, ViewNames.Meteo, BuildMeteo);
        Resources.RegisterTemplate(Sh60bMenuTemplate, BuildSh60bMenuModel);
    }

    private static void BuildSh60bMenuModel(SceneObject root)
    {
        var model = new SceneObject("Model");
        model.Transform.SetParent(root.Transform, false);
        // The model's origin is at its wheels; lower it so the fuselage sits at the orbit's centre.
        model.Transform.LocalPosition = new Vector3(0f, -2f, 0f);
        Sh60bModel.Build(model);
        var shadow = new SceneObject(ObjectNames.Shadow);
        // The shadow object is a sibling of the model and not its child, so the model's shift of
        // -2 does not move it.
        shadow.Transform.SetParent(root.Transform, false);
    }

    private static MenuViewAircraft BuildAircraft(Transform parent)
    {
        var root = ViewKit.Node("Aircraft", parent);
        root.AddComponent<UIPanel>().Depth = 12;
        var view = root.AddComponent<MenuViewAircraft>();
        var main = ViewKit.Node("Main", root.Transform);
        view.Main = main;
        var t = main.Transform;
        ViewKit.Fill("Backdrop", t, new Color(0.03f, 0.04f, 0.055f, 0.96f));
        ViewKit.Label("Heading", t, Localization.Get("view_aircraft"), -600f, 310f, 500, 40, 32, pivot: UIPivot.Left);

        // The showcase: the model's holder turns, its camera draws into a picture on the view.
        var showcase = ViewKit.Node("Showcase", t);
        // Sets the world position, not the local one, so the place does not depend on where the
        // menu sits. The camera below is placed from the same constant.
        showcase.Transform.Position = ShowcasePlace;
        var rotate = showcase.AddComponent<RotateAR1>();
        // Only an empty holder: no model is built here. The view receives it as the single entry
        // of Aircrafts.
        var slot = ViewKit.Node("SH60B", showcase.Transform);
        view.Aircrafts = [slot];
        var sun = ViewKit.Node(ObjectNames.Sun, showcase.Transform).AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Intensity = 1.2f;
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.8f, 0f);
        // The camera hangs under the main node and not under the showcase, so turning the showcase
        // does not carry it along.
        var cameraObject = ViewKit.Node(ObjectNames.AircraftCamera, t);
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0.07f, 0.09f, 0.12f, 1f);
        // The camera stands about 20 units from the showcase, so 200 takes in the model while the
        // widgets, some 5000 units away, stay out of reach.
        camera.FarClipPlane = 200f;
        camera.Depth = 5f;
        // The same size as the picture widget below, so the image keeps its proportions; change
        // both together.
        var picture = new RenderTexture(880, 560);
        camera.TargetTexture = picture;
        rotate.AircraftCamera = cameraObject.Transform;
        // Left alone the model turns by itself; the camera still needs placing once.
        rotate.AutoRotate = true;
        rotate.Reset();
        // Comes after Reset so that this place is the one that holds. Reset in turn is called only
        // once AircraftCamera is set.
        cameraObject.Transform.Position = ShowcasePlace + new Vector3(0f, 2f, -20f);

        // Ten units larger than the picture on each side and one depth below it, so a rim shows
        // around it.
        var frame = ViewKit.CardAt("PictureFrame", t, -170f, -10f, 900, 580, ViewKit.CardLight, 1);
        _ = frame;
        var texture = ViewKit.Node("Picture", t, -170f, -10f).AddComponent<UITexture>();
        texture.MainTexture = picture;
        texture.SetDimensions(880, 560);
        texture.Depth = 2;

        ViewKit.CardAt("InfoCard", t, 455f, 40f, 330, 480);
        view.LblAircraftTitle = ViewKit.Label("Title", t, "", 305f, 250f, 300, 40, 30, ViewKit.Accent, UIPivot.Left);
        var details = ViewKit.Label("Details", t, "", 305f, 215f, 300, 400, 18, ViewKit.Text, UIPivot.TopLeft);
        // Long details shrink to fit the 300 by 400 box, which ends at y -185, just inside the
        // card's lower edge at -200.
        details.Overflow = UILabelOverflow.ShrinkContent;
        view.LblAircraftDetails = details;

        var back = ViewKit.Button("BtnBack", t, Localization.Get("button_back"), 455f, -280f, 240, 60, root, nameof(MenuViewAircraft.Home));
        view.FirstControlFocus = back.SceneObject;
        return view;
    }

    private static MenuViewMeteo BuildMeteo(Transform parent)
    {
        var root = ViewKit.Node("Meteo", parent);
        root.AddComponent<UIPanel>().Depth = 12;
        var view = root.AddComponent<MenuViewMeteo>();
        var main = ViewKit.Node("Main", root.Transform);
        view.Main = main;
        var t = main.Transform;
        ViewKit.Fill("Backdrop", t, new Color(0.03f, 0.04f, 0.055f, 0.96f));
        ViewKit.Label("Heading", t, Localization.Get("view_meteo"), -600f, 310f, 600, 40, 32, pivot: UIPivot.Left);
        ViewKit.CardAt("Card", t, 0f, 10f, 820, 520);

        ViewKit.Label("ModeTitle", t, Localization.Get("meteo_mode"), -360f, 220f, 260, 30, 22, ViewKit.Muted, UIPivot.Left);
        // Two stops only: the track runs from x -40 to 280, and the captions below it stand near
        // its ends, random at the left and settings at the right.
        view.SldMode = Slider("SldMode", t, 120f, 220f, 2, root, nameof(MenuViewMeteo.Mode));
        ViewKit.Label("ModeRandom", t, Localization.Get("RANDOM"), 0f, 186f, 200, 24, 16, ViewKit.Muted);
        ViewKit.Label("ModeSettings", t, Localization.Get("meteo_settings"), 240f, 186f, 200, 24, 16, ViewKit.Muted);

        var panel = ViewKit.Node("PanelSettings", t);
        // The weather sliders hang under this one node, so the view can show or hide them
        // together.
        view.PanelSettings = panel;
        var p = panel.Transform;
        ViewKit.Label("TimeTitle", p, Localization.Get("meteo_time"), -360f, 110f, 260, 30, 22, ViewKit.Muted, UIPivot.Left);
        // Three stops, so the right end is night and the middle dawn, wherever the thumb is let go.
        view.SldTime = Slider("SldTime", p, 120f, 110f, 3, root, nameof(MenuViewMeteo.MeteoTime));
        view.LblMeteoTime = ViewKit.Label("LblMeteoTime", p, "", 120f, 76f, 240, 26, 18, ViewKit.Accent);
        ViewKit.Label("CloudsTitle", p, Localization.Get("meteo_clouds"), -360f, 10f, 260, 30, 22, ViewKit.Muted, UIPivot.Left);
        // With no method nothing is called as the thumb moves; the view has the slider in a field
        // and can read its value there.
        view.SldClouds = Slider("SldClouds", p, 120f, 10f, 0, root, null);
        ViewKit.Label("FogTitle", p, Localization.Get("meteo_fog"), -360f, -70f, 260, 30, 22, ViewKit.Muted, UIPivot.Left);
        view.SldFog = Slider("SldFog", p, 120f, -70f, 0, root, null);
        ViewKit.Label("WindTitle", p, Localization.Get("meteo_windtitle"), -360f, -150f, 260, 30, 22, ViewKit.Muted, UIPivot.Left);
        view.SldWind = Slider("SldWind", p, 120f, -150f, 0, root, null);

        var back = ViewKit.Button("BtnBack", t, Localization.Get("button_back"), 0f, -290f, 240, 60, root, nameof(MenuViewMeteo.Home), ViewKit.Accent);
        view.FirstControlFocus = back.SceneObject;
        return view;
    }

    private static UISlider Slider(string name, Transform parent, float x, float y, int steps, SceneObject target, string? method)
    {
        var track = ViewKit.Sprite(name, parent, "card", x, y, 320, 16, ViewKit.CardLight, 3);
        track.SceneObject.AddComponent<UIHitBox>();
        var slider = track.SceneObject.AddComponent<UISlider>();
        // With 0 the slider keeps the component's own default instead of being given a number of
        // stops.
        if (steps > 0)
            slider.NumberOfSteps = steps;
        // Half of the 320 width to the left of the centre. With the Left pivot set next, the fill
        // begins at the track's left end, so a new track width means changing this number too.
        var fill = ViewKit.Sprite("Fill", track.Transform, "card", -160f, 0f, 320, 16, ViewKit.Accent, 4);
        fill.Pivot = UIPivot.Left;
        slider.Foreground = fill;
        var thumb = ViewKit.Sprite("Thumb", track.Transform, "disc", 0f, 0f, 30, 30, ViewKit.Text, 6);
        slider.Thumb = thumb.Transform;
        if (method is not null)
            slider.OnChange.Add(new EventBinding(target, method));
        track.SceneObject.AddComponent<UIKeyNavigation>();
        return slider;
    }
}
