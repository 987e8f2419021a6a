/*
 * On enabling, one of two endless routines is started by what the object carries, a UILabel first
 * and a TextMesh otherwise, and its handle is kept so that disabling can stop it. Both write the
 * mirror's speed through Text, and only the label loop also sets a colour.
 */
using System.Collections;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>
/// Airspeed in knots every half second; on a label it turns from <see cref="GreenMaterial"/> to
/// <see cref="RedMaterial"/> while flying below 1.1 × the stall speed. The two are the label's tints.
/// </summary>
public class GUISpeed : Component
{
    public Color GreenMaterial = new(0.3f, 1f, 0.45f);
    public Color RedMaterial = new(1f, 0.25f, 0.2f);
    private RoutineHandle? _routine;

    protected override void OnEnabled()
    {
        if (GetComponent<UILabel>() is { } label)
            _routine = StartRoutine(LabelLoop(label));
        else if (GetComponent<TextMesh>() is { } mesh)
            _routine = StartRoutine(MeshLoop(mesh));
    }

    protected override void OnDisabled() => StopRoutine(_routine);

    /// <summary>
    /// The format rounds to a whole number, in the culture the game has set.
    /// </summary>
    private static string Text(StateManager mirror) => string.Format(Master.AppCulture, "{0:0}", InstrumentMath.Knots(mirror.Speed));

    private IEnumerator LabelLoop(UILabel label)
    {
        var first = true;
        while (true)
        {
            // Without a mirror the last text stays.
            if (InstrumentSources.Mirror is { } mirror)
                label.Text = Text(mirror);
            // The first pass paints green without asking the aircraft; the stall comparison starts
            // with the second, half a second later.
            if (first)
            {
                label.Color = GreenMaterial;
                first = false;
            }
            else if (InstrumentSources.Aircraft is { } a)
            {
                // With a StallSpeed of 50 the limit is 55, so a Velocita of 54 turns the label
                // red, but only while Stato is INVOLO; in other states it is green.
                label.Color = a.Velocita < 1.1f * a.StallSpeed && a.Stato == eAereoState.INVOLO ? RedMaterial : GreenMaterial;
            }
            yield return Wait.Seconds(0.5f);
        }
    }

    private static IEnumerator MeshLoop(TextMesh mesh)
    {
        while (true)
        {
            if (InstrumentSources.Mirror is { } mirror)
                mesh.Text = Text(mirror);
            yield return Wait.Seconds(0.5f);
        }
    }
}
