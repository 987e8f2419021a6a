using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Content.Gui.Menus.Framework;

/// <summary>Builders for menu widgets in the menus' own look (positions in root units, origin at the parent's centre).</summary>
public static class MenuUi
{
    /// <summary>A plain child object at a local position.</summary>
    public static SceneObject Child(SceneObject parent, string name, float x = 0f, float y = 0f)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        o.Transform.LocalPosition = new Vector3(x, y, 0f);
        return o;
    }

    /// <summary>A sprite of the "Menu" atlas; sliced when the sprite has borders.</summary>
    public static UISprite Sprite(SceneObject parent, string name, string sprite, float x, float y, int w, int h, Color color, int depth = 0)
    {
        var s = Child(parent, name, x, y).AddComponent<UISprite>();
        s.Atlas = MenuAtlas.Get();
        s.SpriteName = sprite;
        if (s.SpriteData is { HasBorder: true })
            s.Type = UISpriteType.Sliced;
        s.SetDimensions(w, h);
        s.Color = color;
        s.Depth = depth;
        return s;
    }

    /// <summary>A label in the menus' ink.</summary>
    public static UILabel Label(SceneObject parent, string name, float x, float y, int w, int h, int size, string text, int depth = 5)
    {
        var l = Child(parent, name, x, y).AddComponent<UILabel>();
        l.SetDimensions(w, h);
        l.FontSize = size;
        l.Text = text;
        l.Color = MenuStyle.Ink;
        l.Depth = depth;
        return l;
    }

    /// <summary>A label whose text is the localised <paramref name="key"/>.</summary>
    public static UILabel LocalLabel(SceneObject parent, string name, float x, float y, int w, int h, int size, string key, int depth = 5)
    {
        var l = Label(parent, name, x, y, w, h, size, "", depth);
        l.SceneObject.AddComponent<UILocalize>().Key = key;
        return l;
    }

    /// <summary>
    /// A button calling <paramref name="method"/> by name on <paramref name="target"/> when clicked, with a
    /// caption (a localisation key when <paramref name="localised"/>). The returned object carries the hit box,
    /// the button and a key-navigation entry.
    /// </summary>
    public static SceneObject Button(SceneObject parent, string name, float x, float y, int w, int h, string caption, SceneObject target, string method, bool localised = true, int depth = 2)
    {
        var bg = Sprite(parent, name, "button", x, y, w, h, MenuStyle.Button, depth);
        bg.SceneObject.AddComponent<UIHitBox>();
        var button = bg.SceneObject.AddComponent<UIButton>();
        button.HoverColor = MenuStyle.ButtonHover;
        button.PressedColor = MenuStyle.ButtonPressed;
        button.OnClick.Add(new EventBinding(target, method));
        Sprite(bg.SceneObject, "Edge", "frame", 0f, 0f, w, h, MenuStyle.PanelEdge, depth + 1);
        if (localised)
            LocalLabel(bg.SceneObject, "Label", 0f, 0f, w - 16, h - 8, MenuStyle.TextSize, caption, depth + 2);
        else
            Label(bg.SceneObject, "Label", 0f, 0f, w - 16, h - 8, MenuStyle.TextSize, caption, depth + 2);
        bg.SceneObject.AddComponent<UIKeyNavigation>();
        return bg.SceneObject;
    }

    /// <summary>Links buttons top to bottom for the arrow keys.</summary>
    public static void LinkVertical(params SceneObject[] buttons)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            if (buttons[i].GetComponent<UIKeyNavigation>() is not { } nav)
                continue;
            nav.OnUp = i > 0 ? buttons[i - 1] : null;
            nav.OnDown = i < buttons.Length - 1 ? buttons[i + 1] : null;
        }
    }

    /// <summary>A rounded panel with a faint outline.</summary>
    public static UISprite Panel(SceneObject parent, string name, float x, float y, int w, int h, int depth = 0)
    {
        var p = Sprite(parent, name, "panel", x, y, w, h, MenuStyle.Panel, depth);
        Sprite(p.SceneObject, "Edge", "frame", 0f, 0f, w, h, MenuStyle.PanelEdge, depth + 1);
        return p;
    }

    /// <summary>A full-screen sprite that follows the root's size.</summary>
    public static UISprite FullScreen(SceneObject parent, string name, Color color, int depth)
    {
        var s = Sprite(parent, name, "white", 0f, 0f, 1280, 720, color, depth);
        s.SceneObject.AddComponent<UIStretch>().Style = UIStretchStyle.Both;
        return s;
    }
}
