using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>Small helpers the control kinds share: child lookups by path and the two highlight tints.</summary>
internal static class ControlParts
{
    /// <summary>White at 1, red at 0: (1, e, e, 1).</summary>
    public static Color Tint(float e) => new(1f, e, e, 1f);

    /// <summary>White with alpha <paramref name="a"/>.</summary>
    public static Color Fade(float a) => new(1f, 1f, 1f, a);

    /// <summary>A widget on the object at a slash path under <paramref name="o"/> (inactive objects too), or null.</summary>
    public static T? Find<T>(SceneObject o, string path) where T : Component =>
        o.Transform.Find(path)?.SceneObject.GetComponent<T>();

    /// <summary>Sets a widget's tint when there is one.</summary>
    public static void Paint(UIWidget? w, Color c)
    {
        if (w is not null)
            w.Color = c;
    }

    /// <summary>Shows or hides the object of a widget when there is one.</summary>
    public static void Show(Component? c, bool on)
    {
        if (c is not null)
            c.SceneObject.SetActive(on);
    }

    /// <summary>Plays the control's own sound (a refused toggle, a new selection) when it has one.</summary>
    public static void PlaySound(Component c) => c.GetComponent<AudioSource>()?.Play();

    /// <summary>Linear interpolation with t clamped to 0..1.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
