/*
 * Checks the boxes that GUITargetMarks draws over targets: which frames are lit, what the labels
 * say and where the box sits on screen. The constructor sets up a camera, a helicopter with a
 * radar range, and the panel that holds the marks. A test then adds tags, calls SearchTargets to
 * bring the boxes in line with the level's tag list, and runs frames so that the boxes project and
 * update themselves. Moving a target afterwards needs only another frame, but a change to the tag
 * list needs another SearchTargets.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Cockpit.Instruments;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Cockpit.Instruments;

public sealed class TargetMarkTests : InstrumentWorld
{
    private readonly GUITargetMarks _marks;
    private readonly Aircraft_MH60 _aircraft;

    public TargetMarkTests()
    {
        var camera = new SceneObject("MainCamera");
        // Beyond the farthest target used here, 8000 m, so the far plane does not decide any
        // result.
        camera.AddComponent<Camera>().FarClipPlane = 20000f;
        Level.MainCamera = camera;
        var heli = new SceneObject("Heli");
        // Inactive before the aircraft component is added: the marks only need its data, such as
        // the radar range, not a flying helicopter.
        heli.SetActive(false);
        _aircraft = heli.AddComponent<Aircraft_MH60>();
        // Targets at 3000 m are inside this range and the one moved to 8000 m is outside it.
        _aircraft.RadarRange = 6000f;
        Level.ActiveAircraft = _aircraft;
        var holder = Ui("TargetMarks");
        holder.AddComponent<UIPanel>();
        _marks = holder.AddComponent<GUITargetMarks>();
    }

    /// <summary>
    /// A box is a direct child of the marks, named after its tag; a missing box makes the lookup
    /// throw, which fails the test.
    /// </summary>
    private SceneObject Box(string name) => _marks.Transform.Find(name)!.SceneObject;

    /// <summary>
    /// Reads the widget's own Enabled flag, so a frame counts as hidden when its widget is switched
    /// off, even though its object is still there.
    /// </summary>
    private static bool Shown(SceneObject box, string part) => box.Transform.Find(part)!.SceneObject.GetComponent<UIWidget>()!.Enabled;

    private static string Text(SceneObject box, string part) => box.Transform.Find(part)!.SceneObject.GetComponent<UILabel>()!.Text;

    [Theory]
    [InlineData(1500f, "0.8", true)]
    [InlineData(2500f, "1.3", false)]
    public void RadarTarget_OnScreen_ShowsItsDistance_AndTheLockWithinTwoKilometres(float distance, string text, bool locked)
    {
        var sam = Tag("SAM1", new Vector3(0f, 0f, distance), enemy: true, acquirable: true);
        Level.RadarCurrentTarget = sam;
        _marks.SearchTargets();
        Host.RunFrames(2);

        var box = Box("SAM1");
        Assert.True(Shown(box, "Target"));
        Assert.True(Shown(box, "TargetID"));
        Assert.Equal("SAM1", Text(box, "TargetID"));
        Assert.True(Shown(box, "TargetDistance"));
        Assert.Equal(text, Text(box, "TargetDistance"));
        Assert.Equal(locked, Shown(box, "TargetAquired"));
        Assert.False(Shown(box, "Waypoint"));
        // The target lies on the camera's axis, so it projects to the middle of the screen, which
        // is the origin of the box coordinates.
        Assert.Equal(Vector2.Zero, new Vector2(box.Transform.LocalPosition.X, box.Transform.LocalPosition.Y));
    }

    [Fact]
    public void HiddenTarget_GetsABox_WithoutAnId()
    {
        Tag("HIDSAM", new Vector3(0f, 0f, 1000f), enemy: true);
        _marks.SearchTargets();
        Host.RunFrames(2);
        // Box would throw if there were none, so this line checks both that the box exists and
        // that its ID label is blank.
        Assert.Equal("", Text(Box("HIDSAM"), "TargetID"));
    }

    [Fact]
    public void EnemyAircraftBehindTheCamera_SitsOnTheScreensEdge()
    {
        // Marked as air, which is what earns it a place on the edge; a ground enemy behind the
        // camera is left where it was.
        Tag("MIG", new Vector3(300f, 0f, -2000f), enemy: true, air: true);
        _marks.SearchTargets();
        Host.RunFrames(2);
        var box = Box("MIG");
        var p = box.Transform.LocalPosition;
        // The screen reaches 640 to each side and 360 up and down. Dividing by these makes the
        // larger share exactly 1 on any of the four edges, so the test need not know which edge is
        // used.
        Assert.Equal(1f, MathF.Max(MathF.Abs(p.X) / 640f, MathF.Abs(p.Y) / 360f), 2);
        Assert.True(Shown(box, "Target"));
        Assert.False(Shown(box, "Waypoint"));
    }

    [Fact]
    public void OffScreenTarget_ToTheRight_SitsOnTheRightEdge()
    {
        // About 72 degrees to the right of the view axis, so outside the picture though still in
        // front of the camera.
        var wpt = Tag("WPT1", new Vector3(3000f, 0f, 1000f), waypoint: true);
        Level.RadarCurrentWaypoint = wpt;
        _marks.SearchTargets();
        Host.RunFrames(2);
        var box = Box("WPT1");
        Assert.Equal(640f, box.Transform.LocalPosition.X, 1);
        Assert.True(Shown(box, "Waypoint"));
    }

    [Fact]
    public void FriendlyAircraftAsWaypoint_ShowsTheNearFrameWithinFiveHundredMetres()
    {
        var tanker = Tag("TANKER", new Vector3(0f, 0f, 400f), air: true);
        // Being the current waypoint selects between two frames for a friendly aircraft:
        // TargetAirNear at 400 m, and the ordinary Waypoint frame at 900 m, past the 500 m limit.
        Level.RadarCurrentWaypoint = tanker;
        _marks.SearchTargets();
        Host.RunFrames(2);
        var box = Box("TANKER");
        Assert.True(Shown(box, "TargetAirNear"));
        Assert.False(Shown(box, "Waypoint"));

        tanker.Transform.Position = new Vector3(0f, 0f, 900f);
        Host.Step();
        Assert.False(Shown(box, "TargetAirNear"));
        Assert.True(Shown(box, "Waypoint"));
    }

    [Fact]
    public void EnemyBeyondRadarRange_KeepsTheFramesItLastHad_AndFollowsItsTarget()
    {
        var sam = Tag("SAM1", new Vector3(0f, 0f, 3000f), enemy: true, acquirable: true);
        _marks.SearchTargets();
        Host.RunFrames(2);
        var box = Box("SAM1");
        Assert.True(Shown(box, "Target"));

        // Past the 6000 m radar range and 200 m to the right. The frames stay as they were, while
        // the positive X shows that the box still tracks the target.
        sam.Transform.Position = new Vector3(200f, 0f, 8000f);
        Host.Step();
        Assert.True(Shown(box, "Target"));
        Assert.True(Shown(box, "TargetID"));
        Assert.True(box.Transform.LocalPosition.X > 0f);
    }

    [Fact]
    public void AGroundEnemyGoingOffScreen_KeepsItsLastFramesAndPlace()
    {
        var tank = Tag("TANK1", new Vector3(400f, 0f, 2000f), enemy: true);
        _marks.SearchTargets();
        Host.RunFrames(2);
        var box = Box("TANK1");
        Assert.True(Shown(box, "Target"));
        var last = box.Transform.LocalPosition;

        // Same sideways offset, now behind the camera. The box is neither hidden nor moved to the
        // edge, so its position must equal the one saved before.
        tank.Transform.Position = new Vector3(400f, 0f, -2000f);
        Host.Step();

        Assert.True(Shown(box, "Target"));
        Assert.True(Shown(box, "TargetID"));
        Assert.Equal(last, box.Transform.LocalPosition);
    }

    [Fact]
    public void BoxSync_DropsBoxesOfTagsNoLongerListed()
    {
        var a = Tag("A", new Vector3(0f, 0f, 1000f));
        Tag("B", new Vector3(0f, 0f, 1000f));
        _marks.SearchTargets();
        // Taking the tag out of the list does not touch its box; the next SearchTargets compares
        // the two and drops it.
        Level.TargetTags.Remove(a);
        _marks.SearchTargets();
        Host.Step();
        Assert.Equal(["B"], _marks.Transform.Children.Select(c => c.SceneObject.Name));
    }

    [Fact]
    public void ViewChange_MakesTheBoxesProjectThroughTheCockpitCamera()
    {
        var cockpit = new SceneObject("CockpitCamera");
        var cockpitCamera = cockpit.AddComponent<Camera>();
        Level.CockpitCamera = cockpit;
        Tag("A", new Vector3(0f, 0f, 1000f));
        _marks.SearchTargets();
        Host.Step();
        Master.CameraView = 2;
        // The view number alone does not reach boxes that already exist; InitCamera hands them the
        // camera of the current view, so it has to come after the change.
        _marks.InitCamera();
        Assert.Same(cockpitCamera, Box("A").GetComponent<GUITargetMark>()!.ProjectionCamera);
    }
}
