/*
 * Checks that replay frames can be reused without carrying over old data. ObjectFramePool takes
 * returned object frames and hands them out again by type, and a full ReplayRecording feeds it
 * when its oldest instant is recycled. The pool is static, so it is cleared before and after each
 * test; the counts checked here depend on it starting empty.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Game.Levels.Replay;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Levels.Replay;

public sealed class ObjectFramePoolTests : IDisposable
{
    public ObjectFramePoolTests() => ObjectFramePool.Clear();

    public void Dispose() => ObjectFramePool.Clear();

    [Fact]
    public void AFrameFromThePool_IsLikeANewOne()
    {
        // The values are chosen to differ from a new frame's, so a field that the reset misses
        // shows up in the comparison below.
        var used = new ObjectFrameAircraft { Position = Vector3.One, Events = "fire", StatoAereo = eAereoState.AMMARAGGIO, Potenza = 0.7f, HookVisible = true };
        ObjectFramePool.Return(used);

        var again = ObjectFramePool.Take<ObjectFrameAircraft>();

        Assert.Same(used, again);
        var fresh = new ObjectFrameAircraft();
        // Compares with a newly built frame and not with zeros, so the test still holds if a
        // field's initial value is changed.
        Assert.Equal((fresh.Position, fresh.Events, fresh.StatoAereo, fresh.Potenza, fresh.HookVisible),
            (again.Position, again.Events, again.StatoAereo, again.Potenza, again.HookVisible));
    }

    [Fact]
    public void AFrameOfAnotherKind_IsNeverHandedOut()
    {
        ObjectFramePool.Return(new ObjectFrame2());

        Assert.IsType<ObjectFrameAircraft>(ObjectFramePool.Take<ObjectFrameAircraft>());
        // The count stays at 1 because the returned ObjectFrame2 is still waiting; the aircraft
        // frame had to be newly made.
        Assert.Equal(1, ObjectFramePool.Count);
    }

    [Fact]
    public void AFullRecording_ReusesItsOldestInstant_AndHandsItsFramesToThePool()
    {
        // Three instants fill the capacity of 3, each with a single object frame. Recycling the
        // oldest therefore empties its dictionary and puts exactly one frame into the pool.
        var recording = new ReplayRecording(3);
        var objects = new SceneObject("o");
        for (var i = 0; i < 3; i++)
            recording.Add(new ReplayFrame { ObjectFrames = { [objects] = new ObjectFrame { Position = new Vector3(i, 0f, 0f) } } });
        var oldest = recording[0];

        var reused = recording.TakeOldestForReuse();

        Assert.Same(oldest, reused);
        Assert.Empty(reused!.ObjectFrames);
        Assert.Equal(1, ObjectFramePool.Count);
        // A recording with room left has nothing to give up, so the caller gets null and must
        // create a new instant.
        Assert.Null(new ReplayRecording(3).TakeOldestForReuse());
    }
}
