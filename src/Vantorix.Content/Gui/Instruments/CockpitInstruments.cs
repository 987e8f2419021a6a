using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;
using Vantorix.Game.Cockpit.Controls;

namespace Vantorix.Content.Gui.Instruments;

/// <summary>
/// Builds the flight instruments of the control panel under a level scene's "GUI" object: the head-up
/// display ("HUD"), the numbers, tapes, gauges and target boxes ("HUDNumbers"), the radar scope with its
/// compass rose and target readouts ("Radar"), the glide-slope and threat lights ("ILS") and the small
/// target camera. The control set's panel manager, when there is one, gets the four panels to show and
/// hide with the views. They go under the control set "ControlsFull" when the scene has one, so the level shows
/// and hides them with the controls and the target name reaches its label. The layout is drawn in units of a UI
/// root 720 units tall (pixels at 1280 × 720) and scaled to the root it finds.
/// </summary>
public static partial class CockpitInstruments
{
    /// <summary>Height in units the layout is drawn for (pixels at 1280 × 720); other root heights scale it.</summary>
    public const int DesignHeight = 720;

    /// <summary>Height of the flight screen's root when this builder makes it, the same as the controls'.</summary>
    public const int FlightScreenHeight = 768;

    /// <summary>Builds everything and returns the "Instruments" object.</summary>
    public static SceneObject Build(SceneObject guiRoot)
    {
        ArgumentNullException.ThrowIfNull(guiRoot);
        // One root for the whole interface (nested roots would draw their widgets twice), made as the
        // on-screen controls make it, so either builder may run first.
        if (UIRoot.Find(guiRoot.Transform) is null && guiRoot.GetComponentInChildren<UIRoot>(true) is null)
        {
            var made = guiRoot.AddComponent<UIRoot>();
            made.DesignHeight = FlightScreenHeight;
            made.MinimumAspect = Controls.CockpitControls.LayoutAspect;
            guiRoot.AddComponent<UICamera>();
        }
        var holder = guiRoot.Transform.Find("ControlsFull")?.SceneObject ?? guiRoot;
        var atlas = InstrumentAtlas.Atlas;

        var root = Child(holder, "Instruments", 0f, 0f);
        root.AddComponent<UIPanel>().Depth = 1;
        // The layout is drawn for a root 720 units tall; another root height scales it to the same screen size.
        var uiRoot = UIRoot.Find(root.Transform);
        var scale = uiRoot is not null ? uiRoot.DesignHeight / (float)DesignHeight : 1f;
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var hud = Child(root, "HUD", 0f, 0f);
        BuildHud(hud, atlas);
        var numbers = Child(root, "HUDNumbers", 0f, 0f);
        BuildTapes(numbers, atlas);
        BuildHeadingTape(numbers, atlas);
        BuildWarnings(numbers, atlas);
        BuildGauges(Child(numbers, "Gauges", 0f, 0f), atlas);
        BuildTargetMarks(numbers, atlas);
        var radar = Child(root, "Radar", 0f, 0f);
        BuildRadar(radar, atlas);
        var ils = Child(root, "ILS", 0f, 0f);
        BuildLandingAids(ils, atlas);
        BuildTargetCamera(root, atlas);

        // The control panel shows and hides these with the camera views.
        if (holder.GetComponent<ControlPanelManager>() is { } panel)
        {
            panel.HUD = hud;
            panel.HUDNumbers = numbers;
            panel.Radar = radar;
            panel.ILS = ils;
        }
        return root;
    }

    internal static SceneObject Child(SceneObject parent, string name, float x, float y)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        o.Transform.LocalPosition = new Vector3(x, y, 0f);
        return o;
    }

    internal static UISprite Sprite(SceneObject parent, string name, UIAtlas atlas, string sprite, float x, float y, int w, int h, int depth, Color? color = null)
    {
        var s = Child(parent, name, x, y).AddComponent<UISprite>();
        s.Atlas = atlas;
        s.SpriteName = sprite;
        s.SetDimensions(w, h);
        s.Depth = depth;
        s.Color = color ?? Color.White;
        return s;
    }

    internal static UISprite Box(SceneObject parent, string name, UIAtlas atlas, float x, float y, int w, int h, int depth = 0)
    {
        var s = Sprite(parent, name, atlas, "box", x, y, w, h, depth);
        s.Type = UISpriteType.Sliced;
        return s;
    }

    internal static UILabel Label(SceneObject parent, string name, float x, float y, int w, int h, int size, string text, Color color, int depth = 4)
    {
        var l = Child(parent, name, x, y).AddComponent<UILabel>();
        l.SetDimensions(w, h);
        l.FontSize = size;
        l.Text = text;
        l.Color = color;
        l.Depth = depth;
        l.Overflow = UILabelOverflow.ShrinkContent;
        l.MultiLine = false;
        l.Effect = UILabelEffect.Shadow;
        l.EffectColor = new Color(0f, 0f, 0f, 0.7f);
        return l;
    }

    /// <summary>A caption whose text comes from the instruments' text table.</summary>
    internal static UILabel Caption(SceneObject parent, string name, float x, float y, int w, int size, string key, Color color, int depth = 4)
    {
        var l = Label(parent, name, x, y, w, size + 4, size, "", color, depth);
        // Some captions stand on the world itself (snow, sunlit sea): a dark rim keeps them readable there.
        l.Effect = UILabelEffect.Outline;
        l.EffectColor = new Color(0.02f, 0.04f, 0.08f, 0.7f);
        l.SceneObject.AddComponent<UILocalize>().Key = key;
        return l;
    }
}
