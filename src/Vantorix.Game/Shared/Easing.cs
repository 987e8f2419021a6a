namespace Vantorix.Game.Shared;

/// <summary>
/// Easing curves that map a linear progress (normally 0..1) to an eased value. Computed in double precision
/// and returned in single precision; there is no clamping, so a progress outside 0..1 gives values outside 0..1.
/// </summary>
public static class Easing
{
    // Half pi as a float, widened: the curves were tuned with the single-precision constant.
    private const double HalfPi = (float)(Math.PI / 2);

    /// <summary>The ease-in curve of <paramref name="type"/> at <paramref name="linearStep"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The type is not one of <see cref="EasingType"/>.</exception>
    public static float EaseIn(double linearStep, EasingType type) => type switch
    {
        EasingType.Step => StepOf(linearStep),
        EasingType.Linear => (float)linearStep,
        EasingType.Sine => (float)Math.Sin(linearStep * HalfPi - HalfPi) + 1f,
        EasingType.Quadratic => PowerIn(linearStep, 2),
        EasingType.Cubic => PowerIn(linearStep, 3),
        EasingType.Quartic => PowerIn(linearStep, 4),
        EasingType.Quintic => PowerIn(linearStep, 5),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no such easing curve"),
    };

    /// <summary>The ease-out curve of <paramref name="type"/> at <paramref name="linearStep"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The type is not one of <see cref="EasingType"/>.</exception>
    public static float EaseOut(double linearStep, EasingType type) => type switch
    {
        EasingType.Step => StepOf(linearStep),
        EasingType.Linear => (float)linearStep,
        EasingType.Sine => (float)Math.Sin(linearStep * HalfPi),
        EasingType.Quadratic => PowerOut(linearStep, 2),
        EasingType.Cubic => PowerOut(linearStep, 3),
        EasingType.Quartic => PowerOut(linearStep, 4),
        EasingType.Quintic => PowerOut(linearStep, 5),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no such easing curve"),
    };

    // NaN is not below 0.5, so it steps to 1.
    private static float StepOf(double s) => s < 0.5 ? 0f : 1f;

    private static float PowerIn(double s, int n) => (float)Math.Pow(s, n);

    private static float PowerOut(double s, int n)
    {
        var sign = n % 2 == 0 ? -1.0 : 1.0;
        return (float)(sign * (Math.Pow(s - 1.0, n) + sign));
    }
}
