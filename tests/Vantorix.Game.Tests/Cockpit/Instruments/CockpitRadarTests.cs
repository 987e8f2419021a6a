/*
 * Checks the radar arm, the waypoint readouts, the gun sight and the flight path marker by running
 * them in the headless scene of InstrumentWorld. The tests write to the shared Mirror or to
 * Level.ActiveAircraft, let Host run frames, then read back angles, positions, texts and enabled
 * flags. Inputs have to be in place before the frames run, because the components take them in
 * while the host steps.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Cockpit.Instruments;
using Vantorix.Game.Levels;

namespace Vantorix.Game.Tests.Cockpit.Instruments;

public sealed class CockpitRadarTests : InstrumentWorld
{
    /// <summary>
    /// Parents without keeping the world pose, so the piece sits in the local space of the radar
    /// and its LocalPosition can be read as scope units.
    /// </summary>
    private static Transform Piece(string name, SceneObject parent)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        o.AddComponent<MeshRenderer>();
        return o.Transform;
    }

    [Fact]
    public void HeadingArm_PointsAtTheWaypoint_AndTheSymbolShowsOnlyWithinItsLimit()
    {
        var radar = new SceneObject("Radar3D");
        var heading = Piece("Heading", radar);
        var target = Piece("Target", radar);
        var arm = radar.AddComponent<GUIRadarHeading>();
        arm.Heading = heading;
        arm.Target = target;
        arm.Limit = 5000f;
        arm.Factor = 1000f;
        Mirror.TargetName = "";
        Host.Step();
        Assert.False(heading.SceneObject.GetComponent<MeshRenderer>()!.Enabled);

        // With heading 0, a waypoint on +X lies 90 degrees to the right. TargetAngle gives that as
        // -270 and the arm turns to Z 270, a quarter turn clockwise. The symbol sits at 2000 m /
        // Factor 1000 = 2 units along the arm.
        Mirror.TargetName = "LND1";
        Mirror.IflolsState = -2;
        Fly(Vector3.Zero);
        Mirror.TargetPosition = new Vector3(2000f, 0f, 0f);
        Host.Step();
        Assert.True(heading.SceneObject.GetComponent<MeshRenderer>()!.Enabled);
        Assert.Equal(-270f, arm.TargetAngle, 2);
        Assert.Equal(270f, arm.Transform.LocalEulerAngles.Z, 1);
        Assert.True(target.SceneObject.GetComponent<MeshRenderer>()!.Enabled);
        Assert.Equal(2f, target.LocalPosition.Y, 3);

        // 6000 m is past the Limit of 5000, so the symbol goes out.
        Mirror.TargetPosition = new Vector3(6000f, 0f, 0f);
        Host.Step();
        Assert.False(target.SceneObject.GetComponent<MeshRenderer>()!.Enabled);
    }

    [Fact]
    public void DistanceReadout_EmptyWithoutAWaypoint_ElseNauticalMilesEverySecond()
    {
        var label = Ui("Distance").AddComponent<UILabel>();
        label.Text = "x";
        label.SceneObject.AddComponent<GUIDistance>();
        Host.Step();
        Assert.Equal("", label.Text);

        // 3704 m / 1852 = 2.0 nautical miles. The run lasts 1.1 seconds to get past the one-second
        // interval of the readout, which has already drawn its empty text.
        Mirror.TargetName = "LND1";
        Fly(Vector3.Zero);
        Mirror.TargetPosition = new Vector3(0f, 0f, 3704f);
        Host.RunSeconds(1.1f);
        Assert.Equal("2.0", label.Text);
    }

    [Fact]
    public void TargetLabels_ShowADashWithoutAWaypoint_AndTheMirrorsTargetAltitudeAndSpeed()
    {
        var distance = Ui("D").AddComponent<UILabel>();
        distance.SceneObject.AddComponent<GUI_Target_Distance_Label>();
        var altitude = Ui("A").AddComponent<UILabel>();
        altitude.SceneObject.AddComponent<GUI_Target_Altidute_Label>();
        var speed = Ui("S").AddComponent<UILabel>();
        speed.SceneObject.AddComponent<GUI_Target_Speed_Label>();
        // No altitude or speed is set here, so 11500 and 350 are the starting values of the
        // mirror, and changing those breaks this test. An empty target name blanks the distance
        // but leaves the other two labels showing numbers.
        Mirror.TargetName = "";
        Host.Step();
        Assert.Equal("-", distance.Text);
        Assert.Equal("11500", altitude.Text);
        Assert.Equal("350", speed.Text);
    }

    [Fact]
    public void GunSight_OnAnAircraftWithoutAGun_StaysPut()
    {
        // The object is switched off before the aircraft is added, so the component serves as
        // plain data and its own start-up does not run.
        var heli = new SceneObject("Heli");
        heli.SetActive(false);
        Level.ActiveAircraft = heli.AddComponent<Aircraft_MH60>();
        var sight = Ui("Sight").AddComponent<UISprite>();
        sight.SceneObject.AddComponent<HudViewFinder>();
        Host.RunSeconds(1f);
        Assert.True(sight.Enabled);
    }

    [Fact]
    public void FlightPathMarker_DriftsToTheCentre_WhenAlmostStill()
    {
        var heli = new SceneObject("Heli");
        heli.SetActive(false);
        var aircraft = heli.AddComponent<Aircraft_MH60>();
        aircraft.Velocity = new Vector3(0.5f, 0f, 0f);
        Level.ActiveAircraft = aircraft;
        var marker = Ui("FPM");
        // The marker starts about 112 units from the centre and has three seconds to come within 1
        // unit.
        marker.Transform.LocalPosition = new Vector3(100f, -50f, 0f);
        marker.AddComponent<hudfpm>();
        Host.RunSeconds(3f);
        Assert.True(marker.Transform.LocalPosition.Length() < 1f);
    }
}
