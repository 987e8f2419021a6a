/*
 * Makes menu widgets out of scene objects, with their sprites drawn in code rather than loaded
 * from pictures. The helpers build on one another: Node makes a placed object, Sprite and Label
 * put a widget on it, and CardAt, Fill, Medal, Writer and Button start from those two. Sprite
 * reads the Atlas property, so the first sprite made triggers the drawing and later ones reuse the
 * cached atlas. Layouts work from the top down, passing the transform of a parent they have
 * already made. Shapes are drawn mostly in white, so that the widget's colour can tint them.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Widgets;

namespace Vantorix.Content.Gui.Menus.Views;

/// <summary>
/// The pieces the views are built from, in one dark, plain look: backdrops, cards, labels, typed labels,
/// buttons bound to a method by name, medals and checks. Sizes are widget units of a 720-unit-high screen.
/// </summary>
internal static class ViewKit
{
    public const string AtlasName = "MenuViews";

    public static readonly Color Backdrop = new(0.035f, 0.045f, 0.06f, 0.94f);
    public static readonly Color Card = new(0.09f, 0.11f, 0.14f, 0.96f);
    public static readonly Color CardLight = new(0.14f, 0.17f, 0.21f, 1f);
    public static readonly Color Accent = new(0.26f, 0.62f, 0.95f, 1f);
    public static readonly Color Text = new(0.93f, 0.95f, 0.97f, 1f);
    public static readonly Color Muted = new(0.6f, 0.65f, 0.72f, 1f);
    public static readonly Color Gold = new(1f, 0.8f, 0.25f, 1f);
    public static readonly Color Silver = new(0.8f, 0.83f, 0.88f, 1f);
    public static readonly Color Bronze = new(0.82f, 0.52f, 0.27f, 1f);

    private static UIAtlas? _atlas;

    /// <summary>The views' atlas, built and registered on first use.</summary>
    public static UIAtlas Atlas
    {
        get
        {
            // Three cases: no atlas yet, so draw it; an atlas whose resource entry is gone, so
            // register the same object again without redrawing; or both present, so just return
            // it. Without the second case a lookup by resource path would find nothing although
            // the cached atlas still exists.
            if (_atlas is null)
                _atlas = BuildAtlas();
            else if (!Resources.Exists(UIAtlas.ResourcePath(AtlasName)))
                _atlas.Register();
            return _atlas;
        }
    }

    private static UIAtlas BuildAtlas()
    {
        var atlas = new UIAtlas(AtlasName);
        // The slice border of 10 is wider than the corner radius of 9, so the rounded corners lie
        // wholly in the parts that are not stretched, and the middle 12 of the 32 pixels take up
        // the extra size. A radius above the border would distort the corners on large cards.
        atlas.AddSlicedSprite("card", 32, 32, 10, c => c.FillRoundedRect(0, 0, 32, 32, 9, Color.White));
        atlas.AddSlicedSprite("frame", 32, 32, 10, c => c.StrokeRoundedRect(1, 1, 30, 30, 9, 2, Color.White));
        atlas.AddSprite("disc", 48, 48, c => c.FillCircle(24, 24, 23, Color.White));
        atlas.AddSprite("ring", 48, 48, c => c.Ring(24, 24, 23, 18, Color.White));
        atlas.AddSprite("briefing_check_box_off", 32, 32, c => c.StrokeRoundedRect(2, 2, 28, 28, 5, 3, Color.White));
        atlas.AddSprite("briefing_check_box_on", 32, 32, c =>
        {
            c.StrokeRoundedRect(2, 2, 28, 28, 5, 3, Color.White);
            c.Line(8, 16, 14, 23, 4, Color.White);
            c.Line(14, 23, 25, 9, 4, Color.White);
        });
        atlas.AddSprite("arrow_left", 48, 48, c => c.FillPolygon([new(34, 6), new(34, 42), new(12, 24)], Color.White));
        atlas.AddSprite("arrow_right", 48, 48, c => c.FillPolygon([new(14, 6), new(14, 42), new(36, 24)], Color.White));
        atlas.AddSprite("heading_mark", 48, 48, c => c.FillPolygon([new(24, 4), new(40, 44), new(24, 34), new(8, 44)], Color.White));
        atlas.AddSprite("map_objective", 48, 48, c =>
        {
            c.Ring(24, 24, 17, 12, Color.White);
            c.FillCircle(24, 24, 4, Color.White);
            foreach (var (x0, y0, x1, y1) in new[] { (24f, 1f, 24f, 8f), (24f, 40f, 24f, 47f), (1f, 24f, 8f, 24f), (40f, 24f, 47f, 24f) })
                c.Line(x0, y0, x1, y1, 4, Color.White);
        });
        atlas.AddSprite("map_waypoint", 48, 48, c =>
        {
            c.Line(24, 5, 43, 24, 5, Color.White);
            c.Line(43, 24, 24, 43, 5, Color.White);
            c.Line(24, 43, 5, 24, 5, Color.White);
            c.Line(5, 24, 24, 5, 5, Color.White);
            c.FillCircle(24, 24, 3, Color.White);
        });
        atlas.AddSprite("map_hostile", 48, 48, c =>
        {
            c.FillPolygon([new(24, 4), new(44, 24), new(24, 44), new(4, 24)], Color.White);
            c.Line(16, 16, 32, 32, 4, new Color(0f, 0f, 0f, 0.6f));
            c.Line(32, 16, 16, 32, 4, new Color(0f, 0f, 0f, 0.6f));
        });
        atlas.AddSprite("map_other", 48, 48, c => c.StrokeRoundedRect(8, 8, 32, 32, 6, 5, Color.White));
        atlas.AddSprite("map_square", 48, 48, c =>
        {
            c.StrokeRoundedRect(4, 4, 40, 40, 2, 3, Color.White);
            c.Line(24, 5, 24, 43, 2, Color.White);
            c.Line(5, 24, 43, 24, 2, Color.White);
        });
        atlas.AddSprite("north", 48, 48, c => c.FillPolygon([new(24, 2), new(38, 40), new(24, 31), new(10, 40)], Color.White));
        atlas.AddSprite("spinner", 48, 48, c => c.Arc(24, 24, 22, 16, 0, 270, Color.White));
        foreach (var logo in new[] { "logo_navy", "logo_alert" })
        {
            // Declared inside the loop, so each drawing lambda captures its own value, even if the
            // atlas runs the lambdas after the loop has ended.
            var alert = logo == "logo_alert";
            atlas.AddSprite(logo, 96, 96, c =>
            {
                c.Ring(48, 48, 46, 40, Color.White);
                if (alert)
                {
                    c.Line(48, 22, 48, 58, 8, Color.White);
                    c.FillCircle(48, 72, 5, Color.White);
                }
                else
                {
                    c.FillPolygon([new(48, 14), new(58, 40), new(86, 40), new(63, 56), new(72, 82), new(48, 66), new(24, 82), new(33, 56), new(10, 40), new(38, 40)], Color.White);
                }
            });
        }
        return atlas.Build().Register();
    }

    /// <summary>An empty object under <paramref name="parent"/> at a local position.</summary>
    public static SceneObject Node(string name, Transform? parent, float x = 0f, float y = 0f)
    {
        var o = new SceneObject(name);
        if (parent is not null)
            o.Transform.SetParent(parent, false);
        // Set after parenting, so that the position counts from the parent. With a null parent the
        // object has none, and the same numbers place it in the scene.
        o.Transform.LocalPosition = new Vector3(x, y, 0f);
        return o;
    }

    /// <summary>A sprite of the views' atlas.</summary>
    public static UISprite Sprite(string name, Transform parent, string sprite, float x, float y, int w, int h, Color color, int depth = 0)
    {
        var s = Node(name, parent, x, y).AddComponent<UISprite>();
        s.Atlas = Atlas;
        s.SpriteName = sprite;
        // Only the two sprites added with AddSlicedSprite use the sliced type. Another sliced
        // sprite needs its name added here too, or its corners will scale with the widget.
        s.Type = sprite is "card" or "frame" ? UISpriteType.Sliced : UISpriteType.Simple;
        s.SetDimensions(w, h);
        s.Color = color;
        s.Depth = depth;
        return s;
    }

    /// <summary>A rounded card.</summary>
    public static UISprite CardAt(string name, Transform parent, float x, float y, int w, int h, Color? color = null, int depth = 0) =>
        Sprite(name, parent, "card", x, y, w, h, color ?? Card, depth);

    /// <summary>A full-screen backdrop: it follows the screen, also where a narrow window leaves room above and below the layout.</summary>
    public static UISprite Fill(string name, Transform parent, Color color, int depth = -10)
    {
        // The fixed size is only a starting value; the stretch component then sizes the sprite in
        // both directions. The default depth of -10 keeps it behind cards and labels, whose
        // defaults start at 0.
        var s = Sprite(name, parent, "white", 0f, 0f, 2600, 760, color, depth);
        s.SceneObject.AddComponent<UIStretch>().Style = UIStretchStyle.Both;
        return s;
    }

    /// <summary>A label; the pivot sets its alignment.</summary>
    public static UILabel Label(string name, Transform parent, string text, float x, float y, int w, int h, int size,
        Color? color = null, UIPivot pivot = UIPivot.Center, int depth = 5)
    {
        // The position is that of the pivot: with Left, x is the label's left edge, with the
        // default Center its middle. Changing a label's pivot therefore means shifting its x as
        // well.
        var l = Node(name, parent, x, y).AddComponent<UILabel>();
        l.SetDimensions(w, h);
        l.Pivot = pivot;
        l.FontSize = size;
        l.Text = text;
        l.Color = color ?? Text;
        l.Depth = depth;
        return l;
    }

    /// <summary>A label that types its text out.</summary>
    public static UILabelWriter Writer(string name, Transform parent, float x, float y, int w, int h, int size,
        Color? color = null, UIPivot pivot = UIPivot.Center, int depth = 5)
    {
        var l = Label(name, parent, "", x, y, w, h, size, color, pivot, depth);
        var writer = l.SceneObject.AddComponent<UILabelWriter>();
        writer.label = l;
        return writer;
    }

    /// <summary>A button: a card with a caption, calling <paramref name="method"/> on <paramref name="target"/> when clicked.</summary>
    public static UIButton Button(string name, Transform parent, string caption, float x, float y, int w, int h,
        SceneObject target, string method, Color? color = null, int size = 22, int depth = 2)
    {
        var bg = CardAt(name, parent, x, y, w, h, color ?? CardLight, depth);
        bg.SceneObject.AddComponent<UIHitBox>();
        var button = bg.SceneObject.AddComponent<UIButton>();
        // Set before anything switches the button on or off, which would tint it with the white default.
        button.DefaultColor = bg.Color;
        // Hover goes a fifth of the way to white, pressed three tenths of the way to black, and
        // the card's alpha is put back so that a translucent button stays so. For CardLight, red
        // 0.14 becomes 0.14 + 0.2 * 0.86 = 0.312 on hover and 0.098 when pressed.
        button.HoverColor = Color.Lerp(bg.Color, Color.White, 0.2f) with { A = bg.Color.A };
        button.PressedColor = Color.Lerp(bg.Color, Color.Black, 0.3f) with { A = bg.Color.A };
        button.DisabledColor = bg.Color with { A = bg.Color.A * 0.35f };
        // The method is bound by its name, so it must exist on the target. Pass nameof where
        // possible, since the compiler cannot notice a renamed method behind a plain string.
        button.OnClick.Add(new EventBinding(target, method));
        // An empty caption adds no label, which lets a caller place its own, as the key list does.
        // Otherwise the caption keeps a margin of 8 at the sides and lies three depths above the
        // card.
        if (caption.Length > 0)
            Label("Caption", bg.Transform, caption, 0f, 0f, w - 16, h - 8, size, depth: depth + 3);
        // Keyboard mode: the arrows move to the nearest control, Return presses it.
        bg.SceneObject.AddComponent<UIKeyNavigation>();
        return button;
    }

    /// <summary>A round medal in a medal colour.</summary>
    public static UISprite Medal(string name, Transform parent, float x, float y, Color color, int size = 26, int depth = 4) =>
        Sprite(name, parent, "disc", x, y, size, size, color, depth);
}
