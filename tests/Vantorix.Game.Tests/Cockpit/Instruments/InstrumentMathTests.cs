/*
 * Checks the pure calculations behind the instruments: unit conversions, texts, needle angles,
 * tape offsets and target positions. Values go straight into static methods of InstrumentMath and
 * the HUD classes, and no scene or frame is needed. The cases sit mostly at limits, such as the
 * ends of a scale, the wrap at 360 degrees and the point straight behind the aircraft. Headings
 * run clockwise, while pointer angles run counter-clockwise from the nose.
 */
using System.Globalization;
using System.Numerics;
using Vantorix.Game.Cockpit.Instruments;
using Mode = Vantorix.Game.Cockpit.Instruments.GUI_CurrentAltidute_Label.AltitudeMode;

namespace Vantorix.Game.Tests.Cockpit.Instruments;

public sealed class InstrumentMathTests
{
    /// <summary>
    /// A fixed culture keeps the decimal point in the expected texts independent of the machine's
    /// language settings.
    /// </summary>
    private static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    /// <summary>
    /// 0.3048 m is one foot, so as a speed in metres per second it gives 60 feet per minute. 1852
    /// is a nautical mile in metres, and as a speed it gives 3600 knots.
    /// </summary>
    [Theory]
    [InlineData(0.3048f, 1f, 1f / 0.514444f * 0.3048f, 60f)]
    [InlineData(1852f, 6076.115f, 3600f, 364566.9f)]
    public void Conversions_GiveFeetKnotsAndFeetPerMinute(float value, float feet, float knots, float fpm)
    {
        Assert.Equal(feet, InstrumentMath.Feet(value), 0.01f);
        Assert.Equal(knots, InstrumentMath.Knots(value), 0.01f);
        Assert.Equal(fpm, InstrumentMath.FeetPerMinute(value), 1f);
    }

    [Theory]
    [InlineData(1500f, "0.8")]
    [InlineData(2500f, "1.3")]
    [InlineData(1852f, "1.0")]
    public void NauticalMiles_ShowOneDecimal(float metres, string expected) =>
        Assert.Equal(expected, InstrumentMath.NauticalMilesText(metres, Culture));

    /// <summary>
    /// Kilo gives the whole thousands and Kilo_Part the last three digits with leading zeros, so
    /// 4050 splits into 4 and 050. Fractions are cut toward zero (-10.5 gives -10), and the
    /// remainder of a negative altitude keeps its minus sign.
    /// </summary>
    [Theory]
    [InlineData(4050f, Mode.Total, "4050")]
    [InlineData(4050f, Mode.Kilo, "4")]
    [InlineData(4050f, Mode.Kilo_Part, "050")]
    [InlineData(-10.5f, Mode.Total, "-10")]
    [InlineData(-1050f, Mode.Kilo_Part, "-050")]
    public void Altitude_InItsThreeForms(float feet, Mode mode, string expected) =>
        Assert.Equal(expected, InstrumentMath.AltitudeText(feet * 0.3048f, mode, Culture));

    /// <summary>
    /// The needle rests at 0 up to 20 knots. The scale is uneven: 180 knots is at 90 degrees, but
    /// the next 90 take it to 500. The raw number is compared, so the -35 for 1500 knots must not
    /// come back as 325.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f)]
    [InlineData(20f, 0f)]
    [InlineData(180f, 90f)]
    [InlineData(500f, 180f)]
    [InlineData(1400f, 315f)]
    [InlineData(1500f, -35f)]
    public void AnalogAirspeedNeedle_FollowsItsStretchedScale(float knots, float degrees) =>
        Assert.Equal(degrees, InstrumentMath.AnalogSpeedAngle(knots), 3);

    /// <summary>
    /// Even a fraction of 0.0001 gives step 1, which leaves step 0 for an empty tank. An upper
    /// bound belongs to its own step: 0.8 is still 5 and 0.81 is 6.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.0001f, 1)]
    [InlineData(0.16f, 1)]
    [InlineData(0.8f, 5)]
    [InlineData(0.81f, 6)]
    [InlineData(1f, 6)]
    public void FuelGauge_HasSevenSteps(float fraction, int step) => Assert.Equal(step, InstrumentMath.FuelStep(fraction));

    /// <summary>
    /// An available time of 0 means no limit, so the clock counts up and 61.5 seconds reads 01:01.
    /// With a limit it counts down and stops at 00:00 once the time is overrun.
    /// </summary>
    [Theory]
    [InlineData(300f, 0f, "05:00")]
    [InlineData(300f, 1f, "04:59")]
    [InlineData(0f, 0f, "00:00")]
    [InlineData(0f, 61.5f, "01:01")]
    [InlineData(300f, 301f, "00:00")]
    public void MissionClock_CountsDownWithALimitAndUpWithout(float available, float flown, string expected) =>
        Assert.Equal(expected, InstrumentMath.ClockText(available, flown, Culture));

    /// <summary>
    /// Pitch comes as 0 to 360. 350 is taken as -10, giving -240, while 180 itself stays positive
    /// and gives 180 × 24 = 4320.
    /// </summary>
    [Theory]
    [InlineData(350f, -240f)]
    [InlineData(10f, 240f)]
    [InlineData(180f, 4320f)]
    public void PitchLadder_MovesTwentyFourUnitsPerDegree(float pitch, float offset) =>
        Assert.Equal(offset, GUI_HUD.LadderOffset(pitch, 24f), 3);

    /// <summary>
    /// The pointer turns against the roll. 300 is taken as -60, becomes 60 and is held at 45.
    /// </summary>
    [Theory]
    [InlineData(300f, 45f)]
    [InlineData(20f, -20f)]
    [InlineData(90f, -45f)]
    public void BankPointer_IsHeldWithinFortyFiveDegrees(float roll, float angle) =>
        Assert.Equal(angle, GUI_HUD_Bank.PointerAngle(roll), 3);

    /// <summary>
    /// Headings do not wrap at 180, so 359.5 lies nearly 7200 units along the tape, and 360 goes
    /// back to 0.
    /// </summary>
    [Theory]
    [InlineData(359.5f, -7190f)]
    [InlineData(360f, 0f)]
    [InlineData(90f, -1800f)]
    public void HeadingTape_MovesTwentyUnitsPerDegree(float heading, float x) =>
        Assert.Equal(x, GUI_HUD_Compass.TapeOffset(heading), 2);

    /// <summary>
    /// A target ahead and to the right at 45 degrees gives 360 - 45 = 315, inside the open arc
    /// around the nose. Angles between 65 and 295 are held at the nearer edge, and exactly 180 goes
    /// to 65.
    /// </summary>
    [Theory]
    [InlineData(0f, 1000f, 0f, 0f)]
    [InlineData(1000f, 1000f, 315f, 315f)]
    [InlineData(1000f, 0f, 270f, 295f)]
    [InlineData(-1000f, 0f, 90f, 65f)]
    [InlineData(0f, -1000f, 180f, 65f)]
    public void TargetPointer_TurnsCounterClockwiseFromTheNose_AndHoldsAtTheArc(float x, float z, float raw, float held)
    {
        var angle = InstrumentMath.TargetPointerAngle(Vector3.Zero, 0f, new Vector3(x, 0f, z));
        Assert.Equal(raw, angle, 2);
        Assert.Equal(held, InstrumentMath.ClampToArc(angle, 65f, 295f), 2);
    }

    [Fact]
    public void TargetPointer_JustPastStraightBehind_HoldsAtTheOtherEdge()
    {
        // 179 degrees to the right is 181 counter-clockwise, one degree past the tie, so the
        // pointer jumps to the 295 edge.
        var behindRight = new Vector3(MathF.Sin(179f * MathF.PI / 180f), 0f, MathF.Cos(179f * MathF.PI / 180f)) * 1000f;
        var angle = InstrumentMath.TargetPointerAngle(Vector3.Zero, 0f, behindRight);
        Assert.Equal(181f, angle, 1);
        Assert.Equal(295f, InstrumentMath.ClampToArc(angle, 65f, 295f));
    }

    /// <summary>
    /// Metres are divided by 30, so 4299 m gives 143.3 units. The target is 50 m up, which must not
    /// affect the position.
    /// </summary>
    [Theory]
    [InlineData(0f, 4299f, 0f, 143.3f)]
    [InlineData(3000f, 0f, 100f, 0f)]
    [InlineData(-3000f, 0f, -100f, 0f)]
    [InlineData(0f, -600f, 0f, -20f)]
    public void Scope_IsHeadingUp_ThirtyMetresAUnit(float x, float z, float ux, float uy)
    {
        var p = InstrumentMath.ScopePosition(Vector3.Zero, 0f, new Vector3(x, 50f, z), 30f);
        Assert.Equal(ux, p.X, 0.1f);
        Assert.Equal(uy, p.Y, 0.1f);
    }

    [Fact]
    public void Scope_TurnsWithTheHeading()
    {
        // Flying east, a target to the north sits to the left.
        var p = InstrumentMath.ScopePosition(Vector3.Zero, 90f, new Vector3(0f, 0f, 3000f), 30f);
        Assert.Equal(-100f, p.X, 0.1f);
        Assert.Equal(0f, p.Y, 0.1f);
    }

    /// <summary>
    /// Points are fractions of the screen with the centre at 0.5, and a negative Z is behind the
    /// camera. In the last case 0.8 is mirrored to 0.2 and then pushed out to the left edge at 0.
    /// </summary>
    [Theory]
    [InlineData(1.4f, 0.5f, 1f, 1f, 0.5f)]
    [InlineData(0.5f, 1.6f, 1f, 0.5f, 1f)]
    [InlineData(0.8f, 0.5f, -1f, 0f, 0.5f)]
    public void EdgePoint_SitsOnTheScreenEdgeTowardTheTarget_MirroredBehind(float x, float y, float z, float ex, float ey)
    {
        var p = InstrumentMath.EdgePoint(new Vector3(x, y, z));
        Assert.Equal(ex, p.X, 0.01f);
        Assert.Equal(ey, p.Y, 0.01f);
    }
}
