/*
 * Holds the drawing rules for a pair of widgets that stand for off and on, leaving the flag itself
 * to the calling control.
 */
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>What the four switch kinds share: the off and on widgets and their tints.</summary>
internal static class SwitchLook
{
    /// <summary>
    /// Exactly one of the two is enabled when both exist; a missing widget is skipped.
    /// </summary>
    public static void Show(UIWidget? background, UIWidget? checkmark, bool on)
    {
        if (background is not null)
            background.Enabled = !on;
        if (checkmark is not null)
            checkmark.Enabled = on;
    }

    /// <summary>
    /// Paints the hidden widget too, so a later toggle does not bring up an old colour.
    /// </summary>
    public static void Fade(UIWidget? background, UIWidget? checkmark, float alpha)
    {
        ControlParts.Paint(background, ControlParts.Fade(alpha));
        ControlParts.Paint(checkmark, ControlParts.Fade(alpha));
    }

    public static void Tint(UIWidget? background, UIWidget? checkmark, float e)
    {
        ControlParts.Paint(background, ControlParts.Tint(e));
        ControlParts.Paint(checkmark, ControlParts.Tint(e));
    }
}
