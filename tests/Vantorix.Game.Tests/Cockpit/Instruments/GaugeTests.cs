/*
 * Checks the moving gauges: altitude tape, engine dial, vertical speed pointer, speed labels and
 * altimeter needle. Some tests call Advance with a chosen time step, which gives exact control of
 * the easing; others let Host run frames so that timed updates and the copying from aircraft to
 * mirror take place. Flight values are set in metres and metres per second, and the expected
 * results are in feet, knots or UI units. Several objects are built inactive, so that their parts
 * and values are in place when activation starts the component.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Cockpit.Instruments;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Cockpit.Instruments;

public sealed class GaugeTests : InstrumentWorld
{
    /// <summary>
    /// Builds a tape with seven number labels under one parent and a target marker. The parts are
    /// added while the tape is inactive, so the ruler finds its labels and targetValue in place
    /// when SetActive(true) starts it.
    /// </summary>
    private (GUI_Ruler_Alt Ruler, List<UILabel> Labels, Transform Marker, UITexture Texture) AltitudeTape()
    {
        var o = Ui("Tape");
        o.SetActive(false);
        var texture = o.AddComponent<UITexture>();
        var numbers = Ui("Numbers", o);
        var labels = Enumerable.Range(0, 7).Select(i => Ui("N" + i, numbers).AddComponent<UILabel>()).ToList();
        var marker = Ui("Marker", o).Transform;
        var ruler = o.AddComponent<GUI_Ruler_Alt>();
        ruler.targetValue = marker;
        o.SetActive(true);
        return (ruler, labels, marker, texture);
    }

    [Fact]
    public void Tape_At95Feet_Renumbers_AndSlidesItsNumbers()
    {
        // The extra millimetre keeps float rounding from landing just under 95 feet, which could
        // change the numbers shown.
        Mirror.Altitude = 95f * 0.3048f + 0.001f;
        var (ruler, labels, _, texture) = AltitudeTape();
        ruler.Advance(0f);
        // Labels run from the highest down, 20 feet apart. 80 is the last multiple of 20 below 95,
        // and the other 15 feet at 1.6 units a foot slide the numbers down by 24.
        Assert.Equal(["130", "110", "90", "70", "50", "30", "10"], labels.Select(l => l.Text));
        Assert.Equal(-24f, ruler.tickLabel!.LocalPosition.Y, 3);
        Assert.Equal(0.5f, texture.UVRect.Y, 3);
        Assert.Equal(10f, texture.UVRect.Height);
    }

    /// <summary>
    /// From 995 feet, a target at 1000 is 5 feet higher and sits 8 units up, or 1.6 units a foot.
    /// The other two targets are hundreds of feet or more away, so the marker stops at 72 units
    /// above or below.
    /// </summary>
    [Theory]
    [InlineData(11500f, 72f)]
    [InlineData(0f, -72f)]
    [InlineData(1000f, 8f)]
    public void TapeMarker_SitsAboveForAHigherTarget_HeldAtSeventyTwoUnits(float targetFeet, float y)
    {
        Mirror.Altitude = 995f * 0.3048f + 0.001f;
        Mirror.TargetAlt = targetFeet * 0.3048f;
        var (ruler, _, marker, _) = AltitudeTape();
        ruler.Advance(0f);
        Assert.Equal(y, marker.LocalPosition.Y, 1);
    }

    /// <summary>
    /// A dial whose target is set by the test, so that the fill, turn and easing of the base class
    /// can be checked without an engine.
    /// </summary>
    public sealed class SteadyDial : GUI_Engine_Display
    {
        public float Value;

        public override float getTargetValue() => Value;
    }

    [Theory]
    [InlineData(0f, 0.03f, 80f)]
    [InlineData(1f, 0.5f, -90f)]
    public void EngineDial_FillsAndTurnsWithItsValue(float amount, float fill, float angle)
    {
        // Value is set before activation and no frame is run, so the dial has to take its value at
        // once on start instead of easing up from zero.
        var o = Ui("Dial");
        o.SetActive(false);
        var sprite = o.AddComponent<UISprite>();
        o.AddComponent<SteadyDial>().Value = amount;
        o.SetActive(true);
        Assert.Equal(fill, sprite.FillAmount, 3);
        // Euler angles read back from 0 to 360, so an expected -90 is compared as 270.
        Assert.Equal((angle + 360f) % 360f, o.Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void EngineDial_EasesTowardItsValue_AndSnapsWhenClose()
    {
        var o = Ui("Dial");
        o.AddComponent<UISprite>();
        var dial = o.AddComponent<SteadyDial>();
        dial.Value = 1f;
        dial.Advance(0.5f);
        Assert.Equal(0.5f, dial.currentAmount, 3);
        // The gap is now 0.005, and the result is compared without tolerance. Easing that covered
        // just a tenth of the gap would give 0.5005 and fail.
        dial.Value = 0.505f;
        dial.Advance(0.1f);
        Assert.Equal(0.505f, dial.currentAmount);
    }

    [Fact]
    public void VerticalSpeedPointer_TakesTheOutOfScaleColourOnlyBeyondItsScale()
    {
        var o = Ui("Pointer");
        var widget = o.AddComponent<UISprite>();
        var vsi = o.AddComponent<GUI_PFD_Vertical_Speed>();
        Assert.Equal(Color.Red, widget.Color);

        // 50 feet per minute is half of the 100 that fill the scale, so the pointer stands 0.5 ×
        // 54 units above its centre at -92. Starting currentVelocity at 0.5 leaves no easing to
        // wait for.
        Mirror.VerticalSpeed = 50f * 0.3048f / 60f;
        vsi.currentVelocity = 0.5f;
        vsi.Advance(1f);
        Assert.Equal(-92f + 0.5f * 54f, o.Transform.LocalPosition.Y, 2);
        Assert.Equal(Color.Red, widget.Color);

        // A descent of 300 feet per minute is three times the scale. The pointer stops at the
        // lower end, 54 units below centre, and the colour changes to yellow.
        Mirror.VerticalSpeed = -300f * 0.3048f / 60f;
        vsi.Advance(1f);
        Assert.Equal(Color.Yellow, widget.Color);
        Assert.Equal(-92f - 54f, o.Transform.LocalPosition.Y, 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SpeedLabel_ColourFollowsTheSpeedHold(bool locked)
    {
        var helicopter = new SceneObject("Heli");
        helicopter.SetActive(false);
        var heli = helicopter.AddComponent<Aircraft_MH60>();
        heli.SpeedLocked = locked;
        Level.ActiveAircraft = heli;
        var label = Ui("Speed").AddComponent<UILabel>();
        var speed = label.SceneObject.AddComponent<GUI_CurrentSpeed_Label>();
        speed.NormalColor = Color.White;
        speed.SpeedLockedColor = Color.Yellow;
        // The mirror copies the aircraft each physics step.
        heli.Velocita = 80.9f * 0.514444f;
        Host.Step();
        // 80.9 knots reads 80: the fraction is dropped, not rounded.
        Assert.Equal("80", label.Text);
        Assert.Equal(locked ? Color.Yellow : Color.White, label.Color);
    }

    /// <summary>
    /// The stall speed is 75, yet 80 already turns the label red while 90 does not, so the warning
    /// begins some way above the stall. In the state ATTERRATOBASE even 10 stays green.
    /// </summary>
    [Theory]
    [InlineData(eAereoState.INVOLO, 80f, true)]
    [InlineData(eAereoState.INVOLO, 90f, false)]
    [InlineData(eAereoState.ATTERRATOBASE, 10f, false)]
    public void DigitalSpeed_TurnsRedBelowStallMarginOnlyInFlight(eAereoState state, float velocity, bool red)
    {
        var helicopter = new SceneObject("Heli");
        helicopter.SetActive(false);
        var heli = helicopter.AddComponent<Aircraft_MH60>();
        heli.StallSpeed = 75f;
        heli.Velocita = velocity;
        heli.Stato = state;
        Level.ActiveAircraft = heli;
        var label = Ui("Speed").AddComponent<UILabel>();
        var speed = label.SceneObject.AddComponent<GUISpeed>();
        // The label is green after the first step even in the red case; the warning needs the
        // longer run below to appear.
        Host.Step();
        Assert.Equal(speed.GreenMaterial, label.Color);
        Host.RunSeconds(0.55f);
        Assert.Equal(red ? speed.RedMaterial : speed.GreenMaterial, label.Color);
    }

    /// <summary>
    /// 2000 feet is two thousands × 36 = 72 degrees, and 200 feet with the flag set is two hundreds
    /// × 36 = 72. The last argument gives the direction of turn.
    /// </summary>
    [Fact]
    public void AltimeterNeedle_TurnsThirtySixDegreesPerThousandFeet_OrPerHundred()
    {
        Assert.Equal(-72f, AnalogicAlt.NeedleAngle(2000f, false, -1f), 3);
        Assert.Equal(72f, AnalogicAlt.NeedleAngle(200f, true, 1f), 3);
    }
}
