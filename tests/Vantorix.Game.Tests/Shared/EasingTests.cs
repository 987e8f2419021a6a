/*
 * Checks the easing curves by sampling EaseIn and EaseOut at the start, a quarter, the middle and
 * the end, then outside that range, and with a number that names no curve. Apart from Step, the
 * ease-out column is the ease-in curve turned around: EaseOut(s) equals 1 - EaseIn(1 - s).
 */
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Shared;

public class EasingTests
{
    /// <summary>
    /// Quadratic to Quintic raise s to the power 2 to 5, so Cubic at 0.25 gives 0.015625 going in
    /// and 1 - 0.75³ = 0.578125 coming out. Step jumps at exactly 0.5 in both directions, and NaN
    /// lands on 1 because it does not compare as below 0.5.
    /// </summary>
    [Theory]
    [InlineData(EasingType.Step, 0.0, 0f, 0f)]
    [InlineData(EasingType.Step, 0.25, 0f, 0f)]
    [InlineData(EasingType.Step, 0.49, 0f, 0f)]
    [InlineData(EasingType.Step, 0.5, 1f, 1f)]
    [InlineData(EasingType.Step, 1.0, 1f, 1f)]
    [InlineData(EasingType.Step, double.NaN, 1f, 1f)]
    [InlineData(EasingType.Linear, 0.0, 0f, 0f)]
    [InlineData(EasingType.Linear, 0.25, 0.25f, 0.25f)]
    [InlineData(EasingType.Linear, 0.5, 0.5f, 0.5f)]
    [InlineData(EasingType.Linear, 1.0, 1f, 1f)]
    [InlineData(EasingType.Sine, 0.0, 0f, 0f)]
    [InlineData(EasingType.Sine, 0.25, 0.07612047f, 0.38268343f)]
    [InlineData(EasingType.Sine, 0.5, 0.29289322f, 0.70710677f)]
    [InlineData(EasingType.Sine, 1.0, 1f, 1f)]
    [InlineData(EasingType.Quadratic, 0.0, 0f, 0f)]
    [InlineData(EasingType.Quadratic, 0.25, 0.0625f, 0.4375f)]
    [InlineData(EasingType.Quadratic, 0.5, 0.25f, 0.75f)]
    [InlineData(EasingType.Quadratic, 1.0, 1f, 1f)]
    [InlineData(EasingType.Cubic, 0.0, 0f, 0f)]
    [InlineData(EasingType.Cubic, 0.25, 0.015625f, 0.578125f)]
    [InlineData(EasingType.Cubic, 0.5, 0.125f, 0.875f)]
    [InlineData(EasingType.Cubic, 1.0, 1f, 1f)]
    [InlineData(EasingType.Quartic, 0.0, 0f, 0f)]
    [InlineData(EasingType.Quartic, 0.25, 0.00390625f, 0.68359375f)]
    [InlineData(EasingType.Quartic, 0.5, 0.0625f, 0.9375f)]
    [InlineData(EasingType.Quartic, 1.0, 1f, 1f)]
    [InlineData(EasingType.Quintic, 0.0, 0f, 0f)]
    [InlineData(EasingType.Quintic, 0.25, 0.0009765625f, 0.76269531f)]
    [InlineData(EasingType.Quintic, 0.5, 0.03125f, 0.96875f)]
    [InlineData(EasingType.Quintic, 1.0, 1f, 1f)]
    public void Curves_MapProgressToTheirShape(EasingType type, double s, float easeIn, float easeOut)
    {
        // Five decimals absorb the rounding of the sine and of the conversion to float.
        Assert.Equal(easeIn, Easing.EaseIn(s, type), 5);
        Assert.Equal(easeOut, Easing.EaseOut(s, type), 5);
    }

    /// <summary>
    /// Progress is used as given: Quadratic at 2 gives 4 going in and 1 - (1 - 2)² = 0 coming out,
    /// and Cubic at -1 eases out to 1 - 2³ = -7. A caller that needs a result within 0 to 1 must
    /// clamp s first.
    /// </summary>
    [Theory]
    [InlineData(EasingType.Linear, 1.5, 1.5f, 1.5f)]
    [InlineData(EasingType.Quadratic, 2.0, 4f, 0f)]
    [InlineData(EasingType.Cubic, -1.0, -1f, -7f)]
    public void Curves_AreNotClampedOutsideZeroToOne(EasingType type, double s, float easeIn, float easeOut)
    {
        Assert.Equal(easeIn, Easing.EaseIn(s, type), 5);
        Assert.Equal(easeOut, Easing.EaseOut(s, type), 5);
    }

    /// <summary>
    /// A cast lets any integer pass as an EasingType, so both methods must throw and not fall back
    /// to some curve. A new curve that takes the value 7 would need another number here.
    /// </summary>
    [Fact]
    public void UnknownCurve_IsRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Easing.EaseIn(0.5, (EasingType)7));
        Assert.Throws<ArgumentOutOfRangeException>(() => Easing.EaseOut(0.5, (EasingType)7));
    }
}
