/*
 * Checks what a started level works out for its views: the radar target, the landing-aid and
 * threat states, the active camera and the camera wobble. The constructor builds a replay level
 * with one scripted step and runs its first frame, and Dispose tears the world down again. Tests
 * then arrange tags, units, aircraft values or camera poses by hand, call the level method
 * directly and read the result from the level's properties. Frames pass after that only in the
 * wobble tests, so elsewhere the result has to come from the call itself.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Replay;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Levels;

public sealed class LevelViewsTests : IDisposable
{
    private readonly LevelWorld _world;

    public LevelViewsTests()
    {
        _world = LevelWorld.Create<Level_Replay>();
        // The step goes in before the first frame starts the mission; the altitude tests rely on
        // CurrentStep being non-null afterwards.
        _world.Level.Steps.Add(new ScriptedStep());
        _world.Start();
    }

    public void Dispose() => _world.Dispose();

    private Level Level => _world.Level;

    /// <summary>An enemy tag seen by the main camera at a viewport point and depth.</summary>
    private TargetTag Enemy(string name, float vx, float vy, float depth, float range = 10000f)
    {
        // The viewport point is turned into a world position at once, so the camera must already
        // be in its final pose when this is called.
        var camera = Level.MainCamera!.GetComponent<Camera>()!;
        var o = new SceneObject(name);
        o.Transform.Position = camera.ViewportToWorldPoint(new Vector3(vx, vy, depth));
        var tag = o.AddComponent<TargetTag>();
        tag.Name = name;
        tag.IsEnemy = true;
        tag.IsAcquirable = true;
        // Distance is the tag's own range limit, separate from the depth it is placed at. The
        // default of 10000 keeps tags at depths of 500 or 3500 within range.
        tag.Distance = range;
        return tag;
    }

    /// <summary>
    /// Detaches the camera from its rig before setting the pose, so the position and the unrotated
    /// view are plain world values that do not depend on a parent.
    /// </summary>
    private void PlaceCameraAtTheHelicopter()
    {
        var main = Level.MainCamera!.Transform;
        main.SetParent(null);
        main.Position = _world.Aircraft.Transform.Position;
        main.Rotation = Quaternion.Identity;
    }

    /// <summary>
    /// Measured in viewport units from (0.5, 0.5), "low" is 0.1 away and "left" is about 0.071
    /// away, the root of 0.05² + 0.05². The nearer tag is created second, so taking the first
    /// candidate found would fail.
    /// </summary>
    [Fact]
    public void TheRadarTarget_IsTheEnemyNearestTheScreenCentre()
    {
        PlaceCameraAtTheHelicopter();
        Enemy("low", 0.5f, 0.6f, 500f);
        var centre = Enemy("left", 0.45f, 0.45f, 500f);

        Level.SearchTargets();

        Assert.Same(centre, Level.RadarCurrentTarget);
    }

    /// <summary>
    /// One row for each reason to reject: 300 behind the camera, far off to the side, and 3500 away
    /// with a range of only 3000.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -300f, 10000f)]
    [InlineData(3f, 300f, 10000f)]
    [InlineData(0.5f, 3500f, 3000f)]
    public void AnEnemyBehindOutsideOrOutOfRange_IsNeverTheRadarTarget(float vx, float depth, float range)
    {
        PlaceCameraAtTheHelicopter();
        var main = Level.MainCamera!.Transform;
        // Builds the point from the camera's axes, which also works for a negative depth. The
        // sideways offset grows with the distance: vx 3 at depth 300 gives 2.5 * 300 = 750 to the
        // right, while vx 0.5 gives no offset.
        var world = main.Position + main.Forward * depth + main.Right * ((vx - 0.5f) * MathF.Abs(depth));
        var o = new SceneObject("enemy");
        o.Transform.Position = world;
        var tag = o.AddComponent<TargetTag>();
        tag.IsEnemy = tag.IsAcquirable = true;
        tag.Distance = range;

        Level.SearchTargets();

        Assert.Null(Level.RadarCurrentTarget);
    }

    /// <summary>
    /// Uses the same depth of 3500 that is rejected above with a range of 3000. Here the range is
    /// 10000, so it is the tag's Distance that decides and not a fixed limit.
    /// </summary>
    [Fact]
    public void AnEnemyInItsRange_IsACandidate()
    {
        PlaceCameraAtTheHelicopter();
        var tag = Enemy("far", 0.5f, 0.5f, 3500f);

        Level.SearchTargets();

        Assert.Same(tag, Level.RadarCurrentTarget);
    }

    /// <summary>
    /// B is disabled, so the rows cover wrapping past the end (C to A), skipping a disabled tag (A
    /// to C) and starting with no current tag (null to A).
    /// </summary>
    [Theory]
    [InlineData("C", "A")]
    [InlineData("A", "C")]
    [InlineData(null, "A")]
    public void TheRadarButton_StepsToTheNextEnabledTag(string? current, string expected)
    {
        var tags = new[] { "A", "B", "C" }.Select(n =>
        {
            var t = new SceneObject(n).AddComponent<TargetTag>();
            t.Name = n;
            return t;
        }).ToList();
        tags[1].Enabled = false;
        // Replacing the list's contents fixes both the members and their order, which the stepping
        // depends on.
        Level.TargetTags.Clear();
        Level.TargetTags.AddRange(tags);
        // No tag has a null name, so the null row makes Find return null and the level starts
        // without a radar target.
        Level.SetRadarTarget(tags.Find(t => t.Name == current));

        Level.NextRadarTarget();

        Assert.Equal(expected, Level.RadarCurrentWaypoint?.Name);
    }

    /// <summary>
    /// The only tag is disabled but is still the current one, so the search must give up after
    /// going round and clear it instead of staying on it. The same press leaves IflolsState at -2.
    /// </summary>
    [Fact]
    public void TheRadarButton_WithNoEnabledTag_ClearsTheWaypoint()
    {
        var t = new SceneObject("A").AddComponent<TargetTag>();
        t.Enabled = false;
        Level.TargetTags.Clear();
        Level.TargetTags.Add(t);
        Level.SetRadarTarget(t);

        Level.NextRadarTarget();

        Assert.Null(Level.RadarCurrentWaypoint);
        Assert.Equal(-2, Level.IflolsState);
    }

    /// <summary>
    /// With a limit of 60, an altitude of 61 gives state 3 and 59 gives state 1. Keeping below the
    /// limit therefore still reports a state above 0.
    /// </summary>
    [Theory]
    [InlineData(61f, 3)]
    [InlineData(59f, 1)]
    public void AStepsAltitudeLimit_SetsTheThreatState(float altitude, int expected)
    {
        Level.CurrentStep!.AltLimit = 60f;
        _world.Aircraft.Altitude = altitude;

        Level.Iflols();

        Assert.Equal(expected, Level.ILSState);
    }

    /// <summary>
    /// Counts alarm calls on the aircraft's object. It implements no interface that declares
    /// PlayAlarm2, so the level can reach the method only by its name; renaming it would leave the
    /// count at zero.
    /// </summary>
    private sealed class AlarmCounter : Component
    {
        public int Count { get; private set; }

        public void PlayAlarm2() => Count++;
    }

    /// <summary>
    /// The first call at 61 changes the state to 3 and sounds the alarm, the second finds the state
    /// unchanged, and the drop to 59 changes it to 1 silently. An alarm tied to the state and not
    /// to the change would count 2.
    /// </summary>
    [Fact]
    public void TheAlarm_SoundsOnceOnTheChangeToALockOn()
    {
        var counter = _world.Aircraft.SceneObject.AddComponent<AlarmCounter>();
        Level.CurrentStep!.AltLimit = 60f;
        _world.Aircraft.Altitude = 61f;

        Level.Iflols();
        Level.Iflols();
        _world.Aircraft.Altitude = 59f;
        Level.Iflols();

        Assert.Equal(1, counter.Count);
        Assert.Equal(1, Level.ILSState);
    }

    /// <summary>
    /// A threat with flags set by hand, so that combinations can be tried without real unit
    /// behaviour.
    /// </summary>
    private sealed class ThreatUnit : Component, IThreatSource
    {
        public bool Revealed { get; set; }

        public bool Acquirable { get; set; }

        public bool Acquired { get; set; }

        public bool ShowIls { get; set; }
    }

    /// <summary>
    /// The rows show how the flags rank. Revealed alone gives 1, and adding Acquirable changes
    /// nothing until ShowIls is set too, which gives 2. Acquired together with those two gives 3
    /// even when the unit is not revealed, but Acquired alone gives 0.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, 0)]
    [InlineData(true, false, false, false, 1)]
    [InlineData(true, true, false, false, 1)]
    [InlineData(true, true, false, true, 2)]
    [InlineData(false, true, true, true, 3)]
    [InlineData(false, false, true, false, 0)]
    public void TheThreatState_FollowsTheEnemyUnits(bool revealed, bool acquirable, bool acquired, bool showIls, int expected)
    {
        // The unit is only added to the scene and not handed to the level, so Iflols has to take
        // account of it without help from the test.
        var unit = new SceneObject("tank").AddComponent<ThreatUnit>();
        unit.Revealed = revealed;
        unit.Acquirable = acquirable;
        unit.Acquired = acquired;
        unit.ShowIls = showIls;

        Level.Iflols();

        Assert.Equal(expected, Level.ILSState);
    }

    /// <summary>
    /// With the gear down, a VAngle of -2, 0 or 1.5 gives state 0, 1 or 2. With the gear up the
    /// state is -1 whatever the glide slope would say, and the hook stays off.
    /// </summary>
    [Theory]
    [InlineData(eGearState.DOWN, -2f, 0, true)]
    [InlineData(eGearState.DOWN, 0f, 1, true)]
    [InlineData(eGearState.DOWN, 1.5f, 2, true)]
    [InlineData(eGearState.UP, -2f, -1, false)]
    public void OnACarrierApproach_TheLandingAidStateFollowsTheGlideSlope(eGearState gear, float vAngle, int expected, bool hook)
    {
        var light = new SceneObject("iflols").AddComponent<IflolsCarrier>();
        light.Transform.Position = _world.Aircraft.Transform.Position + new Vector3(0f, 0f, 5000f);
        light.Enabled = false;
        light.VAngle = vAngle;
        light.HAngle = 5f;
        Level.ActiveIflols = light;
        _world.Aircraft.LandingGearState = gear;
        _world.Aircraft.Stato = eAereoState.INVOLO;
        // The hook starts off, so a true at the end can only have been set during the call.
        _world.Aircraft.HookEnabled = false;

        Level.Iflols();

        Assert.Equal(expected, Level.IflolsState);
        Assert.Equal(hook, _world.Aircraft.HookEnabled);
    }

    /// <summary>
    /// The cycle is 0, 1, 2 and back to 0. Starting from 3, which lies outside it, also lands on 0
    /// instead of counting on to 4.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    public void TheViewButton_CyclesChaseCockpitAndHud(int from, int expected)
    {
        Level.CameraView = from;

        Level.NextCameraView();

        Assert.Equal(expected, Level.CameraView);
        // The choice is mirrored in the static Master, so both values must move together.
        Assert.Equal(expected, Master.CameraView);
        Assert.Equal(expected == 1, Level.Cockpit!.FindChild("glassfront")!.ActiveInHierarchy);
        // The head-up view draws through the cockpit camera: it must be live, not just enabled.
        Assert.Equal(expected != 0, Level.CockpitCamera!.ActiveInHierarchy && Level.CockpitCamera.GetComponent<Camera>()!.Enabled);
        Assert.Equal(expected == 0, Level.MainCamera!.GetComponent<Camera>()!.Enabled);
    }

    [Fact]
    public void TheWobble_EndsWithTheCamerasBackAtTheirAngles_EvenAfterASecondShake()
    {
        // The chase rig and the cockpit look steer these cameras too; they stand aside here.
        Level.CameraGroup!.GetComponent<Vantorix.Game.Cockpit.Cameras.CameraSmooth>()!.Enabled = false;
        Level.InnerCockpitCamera!.GetComponent<Vantorix.Game.Cockpit.Cameras.CameraCockpitTouch>()!.Enabled = false;
        var main = Level.MainCamera!.Transform;
        // A non-zero start angle tells a real restore apart from a plain reset to zero.
        main.LocalEulerAngles = new Vector3(10f, 0f, 0f);

        Level.Shake();
        _world.Run(0.05f);
        // The second shake comes while the first is still displacing the cameras. If it took the
        // angles of that moment as the ones to return to, the camera would finish away from 10
        // degrees.
        Level.Shake();
        Assert.True(Level.IsShacking);
        _world.Run(0.6f);

        Assert.False(Level.IsShacking);
        Assert.Equal(10f, main.LocalEulerAngles.X, 3);
    }

    /// <summary>
    /// No frame runs between Win and the checks, so Win itself has to stop the wobble and restore
    /// the angles; it cannot leave that to a later update.
    /// </summary>
    [Fact]
    public void AWinDuringTheWobble_PutsTheCamerasBack()
    {
        var inner = Level.InnerCockpitCamera!.Transform;
        inner.LocalEulerAngles = new Vector3(5f, 0f, 0f);
        Level.Shake();
        _world.Run(0.03f);

        Level.Win();

        Assert.False(Level.IsShacking);
        Assert.Equal(5f, inner.LocalEulerAngles.X, 3);
    }
}
