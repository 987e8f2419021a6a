/*
 * Refreshes a distance readout once a second between OnEnabled and OnDisabled, taking both
 * positions from the mirror.
 */
using System.Collections;
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>Distance to the radar waypoint in nautical miles, every second, on a label or a cockpit text mesh.</summary>
public class GUIDistance : Component
{
    private RoutineHandle? _routine;

    protected override void OnEnabled() => _routine = StartRoutine(Loop());

    protected override void OnDisabled() => StopRoutine(_routine);

    private IEnumerator Loop()
    {
        while (true)
        {
            var mirror = InstrumentSources.Mirror;
            // No mirror or no target name blanks the text, so an old distance does not linger. The
            // distance is a straight line in space, height difference included.
            var text = mirror is null || string.IsNullOrEmpty(mirror.TargetName) ? ""
                : InstrumentMath.NauticalMilesText(Vector3.Distance(mirror.AircraftPosition, mirror.TargetPosition), Master.AppCulture);
            // The output is looked up on each pass, with the label preferred.
            if (GetComponent<UILabel>() is { } label)
                label.Text = text;
            else if (GetComponent<TextMesh>() is { } mesh)
                mesh.Text = text;
            yield return Wait.Seconds(1f);
        }
    }
}
