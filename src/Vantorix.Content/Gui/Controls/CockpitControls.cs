using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Vantorix.Game.Cockpit.Controls;

namespace Vantorix.Content.Gui.Controls;

/// <summary>
/// The flight screen's on-screen controls and message box, built in code as an editor would have saved them.
/// <see cref="Build"/> fills the controls root (the level scene's "ControlsFull") with the controls, each an object
/// named as the level and the steps know it ("Throttle", "Score", "FireMissile", "FireFlares", "Help", …) carrying
/// its control kind, its input adapter and the child widgets the kind looks for; and it puts the message box on the
/// object "GUIMessage" under the GUI root (made when missing). The GUI root gets the UI root (design height 768)
/// and the UI camera when it has none. Sizes are authored at scale 1: each control's height is its widget's
/// height over 768, so the layout only places it on the safe area.
/// </summary>
public static partial class CockpitControls
{
    /// <summary>Design height of the flight screen's UI root.</summary>
    public const int DesignHeight = 768;

    /// <summary>
    /// The flight screen is laid out for a 16:9 window; a narrower one (16:10) shows the whole layout fitted by its
    /// width, with room above and below, so nothing is pushed onto anything else.
    /// </summary>
    public const float LayoutAspect = 16f / 9f;

    /// <summary>Size of the touch-first controls in keyboard mode, against their touch size.</summary>
    public const float KeyboardTouchScale = 0.75f;

    // The scale of the touch-first controls for the set being built.
    private static float TouchScale = 1f;

    private static int Touch(int height) => (int)MathF.Round(height * TouchScale);

    private static readonly Color Caption = new(0.8f, 0.9f, 1f, 0.9f);
    private static readonly Color CaptionRim = new(0.02f, 0.04f, 0.08f, 0.7f);
    private static readonly Color Amber = new(1f, 0.72f, 0.18f);

    /// <summary>Builds the controls under <paramref name="controlsRoot"/> and the message box under <paramref name="guiRoot"/>.</summary>
    public static void Build(SceneObject controlsRoot, SceneObject guiRoot)
    {
        if (guiRoot.GetComponent<UIRoot>() is null && UIRoot.Find(guiRoot.Transform) is null)
        {
            var uiRoot = guiRoot.AddComponent<UIRoot>();
            uiRoot.DesignHeight = DesignHeight;
            uiRoot.MinimumAspect = LayoutAspect;
            guiRoot.AddComponent<UICamera>();
        }
        var atlas = CockpitAtlas.Get();
        // With a keyboard the rudder, gun, gear and hover controls only mirror keys: smaller, they hide less of the view.
        TouchScale = Vantorix.Game.Shared.Master.InputKeyboard ? KeyboardTouchScale : 1f;
        var panel = controlsRoot.GetComponent<ControlPanelManager>() ?? controlsRoot.AddComponent<ControlPanelManager>();

        Throttle(controlsRoot, atlas);
        var gear = GearSwitch(controlsRoot, atlas);
        var hover = HoverSwitch(controlsRoot, atlas, gear);
        Rudder(controlsRoot, atlas, "RudderLeft", "arrow_left", -1f, -150f);
        Rudder(controlsRoot, atlas, "RudderRight", "arrow_right", 1f, 150f);
        var gun = Gun(controlsRoot, atlas);
        // The weapons gather in the bottom right corner: the gun, the missile beside it, the flares above the gun
        // and the gun view above the missile; the catapult's launch button, when it shows, beside the missile.
        var missile = AmmoButton<GUI_Fire_Missile_Vyre>(controlsRoot, atlas, ControlNames.FireMissile, "icon_missile", gun, SingleControlManager.Side.Left, UIPivot.Right,
            new Vector2(-12f, -(Touch(150) - 104) * 0.5f));
        AmmoButton<GUI_Fire_Flares_Vyre>(controlsRoot, atlas, ControlNames.FireFlares, "icon_flare", gun, SingleControlManager.Side.Top, UIPivot.Bottom, new Vector2(0f, 8f));
        GunView(controlsRoot, atlas, missile);
        RadarButton(controlsRoot, atlas, panel);
        var launch = LaunchButton(controlsRoot, atlas, panel, missile);
        var score = Score(controlsRoot, atlas);
        Health(controlsRoot, atlas, score);
        Help(controlsRoot, atlas);
        Tutorial(controlsRoot, atlas);

        panel.LaunchButton = launch;
        panel.ControlsVertical = hover;

        MessageBox(guiRoot, atlas);
    }

    // A control object under the root, built inactive so that its components set up once it is complete.
    private static SceneObject Control(SceneObject root, string name)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(root.Transform, false);
        o.SetActive(false);
        return o;
    }

    // Lays the control out from its Background at scale 1 and switches it on.
    private static T Finish<T>(SceneObject o, T control, SingleControlManager.Side side, Vector2 offset, int height, SingleControlManager? relativeTo = null,
        bool touchable = true) where T : SingleControlManager
    {
        control.side = side;
        control.relativeTo = relativeTo;
        control.phonePosition = control.tabletPosition = offset;
        control.phoneHeight = control.tabletHeight = height / (float)DesignHeight;
        // Display-only controls take no touches, so the screen under them stays free for the camera gestures.
        if (touchable && o.GetComponent<UIHitBox>() is null)
            HitOver(o, o.FindChild(ControlNames.Background)?.GetComponent<UIWidget>());
        o.SetActive(true);
        return control;
    }

    // A touch area over a widget of the control (in the control's own units), a little larger for fingers.
    private static void HitOver(SceneObject o, UIWidget? w, float grow = 12f)
    {
        var hit = o.AddComponent<UIHitBox>();
        hit.AutoResize = false;
        if (w is null)
            return;
        var r = w.LocalRect;
        var p = w.Transform.LocalPosition;
        hit.Center = new Vector2(p.X + r.X + r.Width * 0.5f, p.Y + r.Y + r.Height * 0.5f);
        hit.Size = new Vector2(r.Width + grow, r.Height + grow);
    }

    private static UISprite Sprite(SceneObject parent, string name, UIAtlas atlas, string? sprite, float x, float y, int w, int h, int depth = 1,
        UIPivot pivot = UIPivot.Center)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        o.Transform.LocalPosition = new Vector3(x, y, 0f);
        var s = o.AddComponent<UISprite>();
        s.Atlas = atlas;
        s.SpriteName = sprite;
        s.SetDimensions(w, h);
        s.Depth = depth;
        s.Pivot = pivot;
        return s;
    }

    private static UILabel Label(SceneObject parent, string name, float x, float y, int w, int h, int size, string text, int depth = 3,
        UIPivot pivot = UIPivot.Center)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        o.Transform.LocalPosition = new Vector3(x, y, 0f);
        var l = o.AddComponent<UILabel>();
        l.SetDimensions(w, h);
        l.FontSize = size;
        l.Text = text;
        l.Depth = depth;
        l.Pivot = pivot;
        l.Effect = UILabelEffect.Shadow;
        l.EffectDistance = new Vector2(1.5f, -1.5f);
        return l;
    }

    // A caption from the localisation table.
    private static UILabel Caption_(SceneObject parent, float x, float y, string key, int width = 120)
    {
        // The text now too: a control that starts hidden enables its localiser only when first shown.
        var l = Label(parent, "Caption", x, y, width, 22, 17, Localization.Get(key));
        l.Color = Caption;
        // Captions stand on the world itself, which may be snow or sunlit sea: a dark rim keeps them readable.
        l.Effect = UILabelEffect.Outline;
        l.EffectColor = CaptionRim;
        l.SceneObject.AddComponent<UILocalize>().Key = key;
        return l;
    }

    private static SceneObject Hidden(Component c)
    {
        c.SceneObject.SetActive(false);
        return c.SceneObject;
    }
}
