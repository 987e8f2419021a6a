using System.Globalization;
using System.Numerics;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>
/// The unit conversions and angle rules the instruments share. Inside, metres, metres per second and
/// degrees; on the displays, feet, knots, feet per minute and nautical miles.
/// </summary>
public static class InstrumentMath
{
    public const float MetresPerFoot = 0.3048f;
    public const float MetresPerSecondPerKnot = 0.514444f;
    public const float MetresPerNauticalMile = 1852f;
    public const float DegreesPerRadian = 57.29578f;

    public static float Feet(float metres) => metres / MetresPerFoot;

    public static float Knots(float metresPerSecond) => metresPerSecond / MetresPerSecondPerKnot;

    public static float FeetPerMinute(float metresPerSecond) => metresPerSecond / MetresPerFoot * 60f;

    public static float NauticalMiles(float metres) => metres / MetresPerNauticalMile;

    /// <summary>Linear blend with the fraction held in [0, 1], as the needles and tapes ease.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Math.Clamp(t, 0f, 1f);

    /// <summary>Distance in nautical miles with one decimal, as the target readouts show it.</summary>
    public static string NauticalMilesText(float metres, CultureInfo culture) =>
        string.Format(culture, "{0:0.0}", NauticalMiles(metres));

    /// <summary>Altitude text: whole feet, thousands, or the last three digits (a negative altitude keeps its sign).</summary>
    public static string AltitudeText(float metres, GUI_CurrentAltidute_Label.AltitudeMode mode, CultureInfo culture)
    {
        var feet = (int)Feet(metres);
        return mode switch
        {
            GUI_CurrentAltidute_Label.AltitudeMode.Kilo => (feet / 1000).ToString(culture),
            GUI_CurrentAltidute_Label.AltitudeMode.Kilo_Part => (feet % 1000).ToString("000", culture),
            _ => feet.ToString(culture),
        };
    }

    /// <summary>The airspeed needle's angle before inversion: 90° at 180 kt, 180° at 500 kt, 315° at 1400 kt.</summary>
    public static float AnalogSpeedAngle(float knots) => knots switch
    {
        <= 20f => 0f,
        <= 180f => (knots - 20f) * 0.5625f,
        <= 500f => 90f + (knots - 180f) * 0.28125f,
        <= 1400f => 180f + (knots - 500f) * 0.15f,
        _ => -35f,
    };

    /// <summary>The fuel gauge's picture, 0 (empty) to 6 (above 80 %).</summary>
    public static int FuelStep(float fraction) => fraction switch
    {
        > 0.8f => 6,
        > 0.64f => 5,
        > 0.48f => 4,
        > 0.32f => 3,
        > 0.16f => 2,
        > 0f => 1,
        _ => 0,
    };

    /// <summary>
    /// The mission clock: time left when the level has a limit, else time flown, as "mm:ss".
    /// Time past the limit reads 00:00 until the level ends.
    /// </summary>
    public static string ClockText(float availableTime, float levelTime, CultureInfo culture)
    {
        var t = availableTime > 0f ? availableTime - levelTime : levelTime;
        t = MathF.Max(t, 0f);
        var m = MathF.Floor(t / 60f);
        var s = MathF.Floor(t - 60f * m);
        return string.Format(culture, "{0:00}:{1:00}", m, s);
    }

    /// <summary>Pitch brought into (−180, 180].</summary>
    public static float SignedAngle(float degrees)
    {
        if (degrees < -180f)
            degrees += 360f;
        if (degrees > 180f)
            degrees -= 360f;
        return degrees;
    }

    /// <summary>The bearing rule of the radar and the compass: atan2(from x − to x, from z − to z) in degrees.</summary>
    public static float ReverseBearing(Vector3 from, Vector3 to) =>
        MathF.Atan2(from.X - to.X, from.Z - to.Z) * DegreesPerRadian;

    /// <summary>Horizontal distance (x and z only).</summary>
    public static float HorizontalDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    /// <summary>
    /// Where a target sits on a heading-up scope: ahead is up, right is right, <paramref name="metresPerUnit"/>
    /// metres per unit.
    /// </summary>
    public static Vector2 ScopePosition(Vector3 aircraft, float heading, Vector3 target, float metresPerUnit)
    {
        var d = HorizontalDistance(aircraft, target);
        var r = (ReverseBearing(aircraft, target) - 180f - heading) / DegreesPerRadian;
        return metresPerUnit != 0f ? new Vector2(d * MathF.Sin(r) / metresPerUnit, d * MathF.Cos(r) / metresPerUnit) : Vector2.Zero;
    }

    /// <summary>
    /// The compass pointer's turn from the nose to the target, counter-clockwise in [0, 360); a target
    /// 90° to the right gives 270.
    /// </summary>
    public static float TargetPointerAngle(Vector3 aircraft, float heading, Vector3 target)
    {
        var a = (ReverseBearing(aircraft, target) - 180f - heading) % 360f;
        var angle = -a;
        if (angle >= 360f)
            angle -= 360f;
        if (angle < 0f)
            angle += 360f;
        return angle;
    }

    /// <summary>Holds a pointer angle at the edge of its arc: strictly between the limits it snaps to the near side.</summary>
    public static float ClampToArc(float angle, float low, float high)
    {
        if (low != high && angle > low && angle < high)
            return angle > 180f ? high : low;
        return angle;
    }

    /// <summary>
    /// The viewport point on the screen's edge toward a target seen off screen (mirrored when it is behind
    /// the camera): the target boxes' edge rule.
    /// </summary>
    public static Vector2 EdgePoint(Vector3 viewport)
    {
        var theta = MathF.Atan2(viewport.X - 0.5f, viewport.Y - 0.5f) + (viewport.Z > 0f ? -1.5705f : 1.5705f);
        var c = MathF.Cos(theta);
        var s = MathF.Sin(theta);
        var g = float.MaxValue;
        foreach (var k in (ReadOnlySpan<float>)[c != 0f ? -0.5f / c : 0f, c != 0f ? 0.5f / c : 0f, s != 0f ? -0.5f / s : 0f, s != 0f ? 0.5f / s : 0f])
        {
            if (k > 0f && k < g)
                g = k;
        }
        if (g == float.MaxValue)
            g = 0f;
        return new Vector2(0.5f + c * g, 0.5f - s * g);
    }
}
