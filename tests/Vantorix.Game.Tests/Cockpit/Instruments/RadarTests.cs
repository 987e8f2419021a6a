/*
 * Checks the radar scope with its target and missile blips, and the compass pointers to the
 * waypoint. SearchTargets matches the blips to the level's tags or to tagged missiles, and the
 * frame that follows places, colours and shows them, so the tests call it before Host.Step. Blips
 * are children of the scope and are found by the name of their target. Positions are heading-up at
 * 30 metres a unit.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;
using Vantorix.Game.Cockpit.Instruments;

namespace Vantorix.Game.Tests.Cockpit.Instruments;

public sealed class RadarTests : InstrumentWorld
{
    private readonly GUIRadarTargetMarks _scope;

    /// <summary>
    /// The base constructor has run by now, so the UI root that Ui needs is there.
    /// </summary>
    public RadarTests() => _scope = Ui("RadarTargets").AddComponent<GUIRadarTargetMarks>();

    /// <summary>
    /// Finds a blip by its tag's name. A blip that is out of range still exists with its sprite
    /// disabled, so it can be looked up as well.
    /// </summary>
    private UISprite Blip(string name) => _scope.Transform.Find(name)!.SceneObject.GetComponent<UISprite>()!;

    /// <summary>
    /// Range ends just below 4300 m and is measured on the ground. With the height of 120 m counted
    /// in, the target at 4299 would be about 4300.7 m away and would be hidden.
    /// </summary>
    [Theory]
    [InlineData(0f, 4299f, true, 0f, 143.3f)]
    [InlineData(0f, 4300f, false, 0f, 0f)]
    [InlineData(3000f, 0f, true, 100f, 0f)]
    public void TargetBlip_ShowsWithinRange_HeadingUp(float x, float z, bool shown, float ux, float uy)
    {
        Fly(Vector3.Zero);
        Tag("WPT1", new Vector3(x, 120f, z), waypoint: true);
        _scope.SearchTargets();
        Host.Step();
        var blip = Blip("WPT1");
        Assert.Equal(shown, blip.Enabled);
        if (shown)
        {
            Assert.Equal(ux, blip.Transform.LocalPosition.X, 0.1f);
            Assert.Equal(uy, blip.Transform.LocalPosition.Y, 0.1f);
        }
    }

    [Fact]
    public void TargetBlip_MarksTheCurrentWaypoint_AndColoursEnemies()
    {
        Fly(Vector3.Zero);
        var waypoint = Tag("WPT1", new Vector3(0f, 0f, 1000f), waypoint: true);
        Tag("SAM", new Vector3(500f, 0f, 500f), enemy: true, acquirable: true);
        Tag("TRUCK", new Vector3(-500f, 0f, 500f), enemy: true);
        // The current waypoint gets item_selected in place of item_target. TRUCK is neither a
        // waypoint nor acquirable, so its blip exists but stays hidden.
        Level.RadarCurrentWaypoint = waypoint;
        _scope.SearchTargets();
        Host.Step();

        var wpt = Blip("WPT1");
        Assert.Equal("item_selected", wpt.SpriteName);
        var markWpt = wpt.GetComponent<GUIRadarTargetMark>()!;
        Assert.Equal(markWpt.FriendColor, wpt.Color);
        var sam = Blip("SAM");
        Assert.Equal("item_target", sam.SpriteName);
        Assert.Equal(sam.GetComponent<GUIRadarTargetMark>()!.EnemyColor, sam.Color);
        Assert.False(Blip("TRUCK").Enabled);
    }

    /// <summary>
    /// Two tags named WPT1 share one blip, and HIDTARGET gets none although it is a waypoint.
    /// </summary>
    [Fact]
    public void ScopeSync_SkipsHiddenTargets_SharesNames_AndDropsGoneTags()
    {
        Tag("WPT1", new Vector3(0f, 0f, 100f), waypoint: true);
        Tag("WPT1", new Vector3(0f, 0f, 200f), waypoint: true);
        Tag("HIDTARGET", new Vector3(0f, 0f, 300f), waypoint: true);
        var gone = Tag("LND2", new Vector3(0f, 0f, 400f), waypoint: true);
        _scope.SearchTargets();
        Assert.Equal(["WPT1", "LND2"], _scope.Transform.Children.Select(c => c.SceneObject.Name));

        // A blip whose tag has left the list goes after the next search; the step lets the removal
        // take effect before the children are counted.
        Level.TargetTags.Remove(gone);
        _scope.SearchTargets();
        Host.Step();
        Assert.Equal(["WPT1"], _scope.Transform.Children.Select(c => c.SceneObject.Name));
    }

    [Fact]
    public void MissileBlips_FollowTheTaggedMissiles()
    {
        Fly(Vector3.Zero);
        var missiles = Ui("RadarMissiles").AddComponent<GUIRadarMissileMarks>();
        var missile = new SceneObject("SA6Missile") { Tag = "EnemyMissile" };
        missile.Transform.Position = new Vector3(0f, 0f, 600f);
        missiles.SearchTargets();
        Host.Step();
        var blip = missiles.Transform.Find("SA6Missile")!.SceneObject;
        // 600 m ahead / 30 = 20 units up the scope.
        Assert.Equal(20f, blip.Transform.LocalPosition.Y, 0.1f);

        SceneObject.Destroy(missile);
        // This step completes the destruction of the missile, so the search no longer finds it.
        // The second step then clears the blip itself.
        Host.Step();
        missiles.SearchTargets();
        Host.Step();
        Assert.Equal(0, missiles.Transform.ChildCount);
    }

    [Fact]
    public void CompassPointer_HidesWithoutAWaypoint()
    {
        var pointer = Ui("Pointer");
        var sprite = Ui("PointTo", pointer).AddComponent<UISprite>();
        var compass = pointer.AddComponent<GUI_Compass_Target>();
        compass.PointTo = sprite;
        Mirror.TargetName = "";
        Host.Step();
        Assert.False(sprite.Enabled);

        Mirror.TargetName = "WPT1";
        Fly(Vector3.Zero);
        Mirror.TargetPosition = new Vector3(1000f, 0f, 0f);
        Host.Step();
        Assert.True(sprite.Enabled);
        // The waypoint is 90 degrees to the right, or 270 counter-clockwise. The static
        // EffectiveAngle keeps that true direction, while TargetAngle is held at the 295 edge of
        // the arc.
        Assert.Equal(270f, GUI_Compass_Target.EffectiveAngle, 2);
        Assert.Equal(295f, compass.TargetAngle, 2);
    }

    [Fact]
    public void TargetHeading_HidesWhereThereIsNoGlideSlopeLight_AndItsNumberHasThreeDigits()
    {
        var o = Ui("Course");
        var sprite = o.AddComponent<UISprite>();
        o.AddComponent<GUI_Compass_Target_Heading>();
        var label = Ui("CourseNumber").AddComponent<UILabel>();
        label.SceneObject.AddComponent<GUI_Compass_Target_Heading_Label>();
        Mirror.TargetName = "CAR";
        // A course of 5.9 is cut to 5 and padded to three digits.
        Mirror.TargetEulerAngles = new Vector3(0f, 5.9f, 0f);
        Mirror.IflolsState = -2;
        Host.Step();
        Assert.False(sprite.Enabled);
        Assert.Equal("005", label.Text);

        // State -1 still counts as having a light, so the course shows; -2 above means there is
        // none.
        Mirror.IflolsState = -1;
        Host.Step();
        Assert.True(sprite.Enabled);
    }
}
