/*
 * Drives an airspeed needle from a speed sampled twice a second while enabled. Sample stores the
 * target in knots, and Frame smooths towards it and converts the result to an angle.
 */
using System.Collections;
using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>An airspeed needle on a stretched scale: 90° at 180 kt, 180° at 500 kt, 315° at 1400 kt.</summary>
public class AnalogicSpeed : Component
{
    public float currentSpeed;
    public float speed;
    public bool RotationInverted;
    public float rotationInversion = 1f;
    private RoutineHandle? _routine;

    /// <summary>
    /// The sign is worked out once here, so changing RotationInverted afterwards does not turn the
    /// needle round.
    /// </summary>
    protected override void Setup() => rotationInversion = RotationInverted ? -1f : 1f;

    protected override void OnEnabled() => _routine = StartRoutine(Sample());

    protected override void OnDisabled() => StopRoutine(_routine);

    private IEnumerator Sample()
    {
        while (true)
        {
            if (InstrumentSources.Mirror is { } mirror)
                speed = InstrumentMath.Knots(mirror.Speed);
            yield return Wait.Seconds(0.5f);
        }
    }

    protected override void Frame()
    {
        currentSpeed = InstrumentMath.Lerp(currentSpeed, speed, 2f * Time.DeltaTime);
        // Only the Z angle is replaced; X and Y keep the tilt the needle already has.
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y, InstrumentMath.AnalogSpeedAngle(currentSpeed) * rotationInversion);
    }
}
