/*
 * Checks that a ReplayObject records its pose and pending event words into a frame, that the frame
 * gives the same pose on another object, and that started objects add themselves to the running
 * level's list. The list is reached through the static delegate ActiveReplayObjectList, which the
 * constructor points at this test's own list and Dispose turns back to one returning null.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Shared;

public sealed class ReplayObjectTests : SceneTest
{
    private readonly List<SceneObject> _levelList = [];

    /// <summary>
    /// Set before any object is created, since objects look the list up when they start.
    /// </summary>
    public ReplayObjectTests() => ReplayObject.ActiveReplayObjectList = () => _levelList;

    public override void Dispose()
    {
        // The delegate is static and would otherwise keep handing out this test's list after it
        // has ended.
        ReplayObject.ActiveReplayObjectList = static () => null;
        base.Dispose();
    }

    /// <summary>
    /// The rows include a pitch close to straight up and one beyond 90 degrees, where different
    /// Euler angles can describe one rotation. For that reason the rotations are compared, not the
    /// angles.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(85f, 30f, 10f)]
    [InlineData(89.9f, 0f, 90f)]
    [InlineData(-80f, 200f, 170f)]
    [InlineData(60f, 45f, -179.5f)]
    [InlineData(120f, 300f, 250f)]
    public void RecordedFrame_AppliedToAnotherObject_GivesTheSamePose(float pitch, float yaw, float roll)
    {
        var recorded = Recorded("Recorded");
        recorded.Transform.Position = new Vector3(120.5f, 310f, -4500f);
        recorded.Transform.EulerAngles = new Vector3(pitch, yaw, roll);
        // The player applies world poses, so a parent of its own must not matter.
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(10f, -5f, 3f);
        parent.Transform.EulerAngles = new Vector3(20f, 70f, -15f);
        var replayed = Recorded("Replayed");
        replayed.Transform.SetParent(parent.Transform);

        var frame = recorded.RecordReplayFrame();
        replayed.SetReplayFrame(frame);

        AssertSamePose(recorded.Transform, replayed.Transform);

        // Moves the object away again, so that the second check can pass only if InitReplay
        // applies the frame itself.
        replayed.Transform.Position = Vector3.Zero;
        replayed.Transform.EulerAngles = Vector3.Zero;
        replayed.InitReplay(frame);
        AssertSamePose(recorded.Transform, replayed.Transform);
    }

    [Fact]
    public void TwoWordsBetweenTwoFrames_AreJoinedAndBothFound()
    {
        var weapon = Recorded("Weapon");

        weapon.AddPendingReplayEvents("fire");
        weapon.AddPendingReplayEvents("fire2target");
        var frame = weapon.RecordReplayFrame();

        Assert.Equal("fire;fire2target", frame.Events);
        Assert.True(frame.HasEvent("fire"));
        Assert.True(frame.HasEvent("fire2target"));
        // Recording takes the queued words and empties the queue, so a word appears in one frame
        // only and the next frame has none.
        Assert.Equal("", weapon.PendingReplayEvents);
        Assert.Equal("", weapon.RecordReplayFrame().Events);
    }

    [Fact]
    public void WordQueuedDuringPlayback_IsDropped()
    {
        var weapon = Recorded("Weapon");
        weapon.AddPendingReplayEvents("fire");

        // The flag is static, so it is put back right after the call under test.
        Master.Replay = true;
        weapon.AddPendingReplayEvents("explosion");
        Master.Replay = false;

        Assert.Equal("fire", weapon.PendingReplayEvents);
    }

    [Fact]
    public void StartedObjects_RegisterOnceInStartOrder()
    {
        var first = Recorded("First");
        var second = Recorded("Second");
        // This step starts the first two objects. The later one starts in the following frames,
        // whose second pass also shows that nobody registers twice.
        Host.Step();
        var late = Recorded("Late");
        Host.RunFrames(2);

        Assert.Equal([first.SceneObject, second.SceneObject, late.SceneObject], _levelList);
    }

    [Fact]
    public void ObjectStartedWithNoRunningLevel_IsNotRegistered()
    {
        // Replaces the list set by the constructor, so starting has to cope with a null list.
        ReplayObject.ActiveReplayObjectList = static () => null;
        Recorded("Orphan");

        Host.Step();

        Assert.Empty(_levelList);
    }

    private static ReplayObject Recorded(string name) => new SceneObject(name).AddComponent<ReplayObject>();

    private static void AssertSamePose(Transform expected, Transform actual)
    {
        Assert.True(Vector3.Distance(expected.Position, actual.Position) < 1e-2f, $"{expected.Position} vs {actual.Position}");
        // q and -q are the same rotation. Within about 0.26 degrees of straight up or down the engine reads
        // the pitch back as exactly 90, so allow a little more than that.
        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(expected.Rotation), Quaternion.Normalize(actual.Rotation))));
        // The dot product is the cosine of half the angle between the rotations, hence the factor
        // 2: 0.7071 gives 45 degrees, doubled to 90. The cap at 1 above keeps a rounding excess
        // from making Acos return NaN.
        var degreesApart = 2f * MathF.Acos(dot) * 180f / MathF.PI;
        Assert.True(degreesApart < 0.3f, $"rotations {degreesApart} degrees apart: {expected.EulerAngles} vs {actual.EulerAngles}");
    }
}
