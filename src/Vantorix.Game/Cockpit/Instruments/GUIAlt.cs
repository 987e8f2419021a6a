/*
 * Writes the altitude as text for as long as the component is enabled. OnEnabled chooses the
 * output and its number format, and Loop then repeats the write every half second until OnDisabled
 * stops it.
 */
using System.Collections;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>Altitude in feet every half second, on a label (with group separators) or a cockpit text mesh.</summary>
public class GUIAlt : Component
{
    public Color GreenMaterial = new(0.3f, 1f, 0.45f);
    public Color RedMaterial = new(1f, 0.25f, 0.2f);
    private RoutineHandle? _routine;

    protected override void OnEnabled()
    {
        // A label wins over a text mesh; with neither, no routine starts.
        if (GetComponent<UILabel>() is { } label)
            _routine = StartRoutine(Loop(t => label.Text = t, "{0:#,##0}"));
        else if (GetComponent<TextMesh>() is { } mesh)
            _routine = StartRoutine(Loop(t => mesh.Text = t, "{0:0}"));
    }

    protected override void OnDisabled() => StopRoutine(_routine);

    private static IEnumerator Loop(Action<string> write, string format)
    {
        while (true)
        {
            // Without a mirror the old text stays. Both formats round to whole feet and show zero
            // as 0.
            if (InstrumentSources.Mirror is { } mirror)
                write(string.Format(Master.AppCulture, format, InstrumentMath.Feet(mirror.Altitude)));
            yield return Wait.Seconds(0.5f);
        }
    }
}
