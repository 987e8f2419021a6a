/*
 * Turns an altimeter needle in two stages. While the component is enabled, Sample refreshes the
 * target altitude twice a second, and Frame eases the displayed altitude towards it and rotates
 * the needle.
 */
using System.Collections;
using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>An altimeter needle: one turn per 10 000 ft, or per 1000 ft with <see cref="mode100"/>.</summary>
public class AnalogicAlt : Component
{
    public bool mode100;
    public float currentAltitude;
    public float altitude;
    public bool RotationInverted;
    public float rotationInversion = 1f;
    private RoutineHandle? _routine;

    protected override void Setup() => rotationInversion = RotationInverted ? -1f : 1f;

    protected override void OnEnabled() => _routine = StartRoutine(Sample());

    protected override void OnDisabled() => StopRoutine(_routine);

    private IEnumerator Sample()
    {
        while (true)
        {
            // Without a mirror the last altitude stays as the target.
            if (InstrumentSources.Mirror is { } mirror)
                altitude = InstrumentMath.Feet(mirror.Altitude);
            yield return Wait.Seconds(0.5f);
        }
    }

    protected override void Frame()
    {
        // Easing works on feet, not on the angle, so climbing past 10,000 ft carries the needle on
        // through 360° instead of swinging it back.
        currentAltitude = InstrumentMath.Lerp(currentAltitude, altitude, 2f * Time.DeltaTime);
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y, NeedleAngle(currentAltitude, mode100, rotationInversion));
    }

    /// <summary>
    /// Each unit is 36°, a tenth of a turn: 2,500 ft gives 90°, and with mode100 so does 250 ft.
    /// The angle is not wrapped.
    /// </summary>
    public static float NeedleAngle(float feet, bool mode100, float inversion) => inversion * (feet / (mode100 ? 100f : 1000f)) * 36f;
}
