/*
 * Drives iterator routines that belong to components: a body runs until it yields, and the yielded
 * value decides what it waits for. Start runs a body to its first yield at once; after that
 * RunFrame and RunPhase walk the list and hand routines whose wait is over to Advance, which steps
 * the body and has SetWait record the next wait on the handle. A routine that ends, throws or is
 * stopped goes through RoutineHandle.Stop, which marks the handle and calls back into Removed.
 */
using System.Collections;

namespace Vantorix.Engine.Core;

/// <summary>Runs the routines of one runtime at the fixed points of the frame.</summary>
internal sealed class RoutineScheduler(Runtime runtime)
{
    private readonly List<RoutineHandle> _routines = [];
    // Stopped routines are only marked; the list is compacted when no walk over it is running,
    // so the walks go by index without copying it every frame.
    private int _walking;
    private bool _anyStopped;

    public int Count
    {
        get
        {
            // Handles marked done stay in the list while a walk runs, so its length alone could
            // count too many.
            var n = 0;
            foreach (var r in _routines)
            {
                if (!r.IsDone)
                    n++;
            }
            return n;
        }
    }

    public RoutineHandle Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var handle = new RoutineHandle(this, owner, body);
        if (!owner.IsAlive || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Error($"{nameof(Component.StartRoutine)} on '{owner.SceneObjectOrNull?.Name}' ({owner.GetType().Name}): the object is inactive or destroyed; the routine does not run.");
            handle.IsDone = true;
            return handle;
        }
        // Listed before the first step, so a StopAll called from inside the body finds this handle
        // too.
        _routines.Add(handle);
        Advance(handle);
        return handle;
    }

    public void StopAll(Component owner)
    {
        // The raised counter makes Removed leave the list alone. Compacting right after stopping
        // index 2 would move index 3 into its place, and the loop would skip it.
        _walking++;
        try
        {
            for (var i = 0; i < _routines.Count; i++)
            {
                if (_routines[i].Owner == owner)
                    _routines[i].Stop();
            }
        }
        finally
        {
            EndWalk();
        }
    }

    public void StopAllOn(SceneObject obj)
    {
        _walking++;
        try
        {
            for (var i = 0; i < _routines.Count; i++)
            {
                if (_routines[i].Owner.SceneObjectOrNull == obj)
                    _routines[i].Stop();
            }
        }
        finally
        {
            EndWalk();
        }
    }

    public void Removed(RoutineHandle handle)
    {
        _anyStopped = true;
        if (_walking == 0)
            Compact();
    }

    private void EndWalk()
    {
        // Walks nest: a body resumed by RunFrame may call StopAll, which takes the counter from 1
        // to 2 and back, and only the outermost end compacts.
        if (--_walking == 0)
            Compact();
    }

    private void Compact()
    {
        if (!_anyStopped)
            return;
        _anyStopped = false;
        _routines.RemoveAll(static r => r.IsDone);
    }

    /// <summary>Resumes routines waiting for a frame, game or real seconds, a condition or another routine.</summary>
    public void RunFrame()
    {
        if (_routines.Count == 0)
            return;
        _walking++;
        try
        {
            // Routines started during the walk have already run to their first yield.
            for (int i = 0, n = _routines.Count; i < n; i++)
                ResumeIfReady(_routines[i]);
        }
        finally
        {
            EndWalk();
        }
    }

    private void ResumeIfReady(RoutineHandle r)
    {
        if (r.IsDone)
            return;
        // An owner found inactive here ends the routine for good; reactivating the object does not
        // resume it.
        if (!r.Owner.IsAlive || !r.Owner.SceneObject.ActiveInHierarchy)
        {
            r.Stop();
            return;
        }
        // Yielding null in frame 10 stores WaitFrame 10, so the routine is ready from frame 11.
        // Phase markers give false here and are left to RunPhase.
        var ready = r.WaitKind switch
        {
            WaitKind.NextFrame => runtime.FrameCount > r.WaitFrame,
            WaitKind.GameSeconds => runtime.GameTime + Runtime.DueTolerance >= r.WaitUntilTime,
            WaitKind.RealSeconds => runtime.RealTime + Runtime.DueTolerance >= r.WaitUntilTime,
            WaitKind.Condition => Check(r),
            WaitKind.Routine => r.Awaited!.IsDone,
            _ => false,
        };
        if (ready)
            Advance(r);
    }

    public void RunPhase(WaitKind kind)
    {
        if (_routines.Count == 0)
            return;
        _walking++;
        try
        {
            // The count is taken first and an index is visited once, so a body that yields the
            // same marker again waits for the next call.
            for (int i = 0, n = _routines.Count; i < n; i++)
            {
                var r = _routines[i];
                if (!r.IsDone && r.WaitKind == kind && r.Owner.IsAlive)
                    Advance(r);
            }
        }
        finally
        {
            EndWalk();
        }
    }

    private bool Check(RoutineHandle r)
    {
        try
        {
            return r.Condition!.IsSatisfied();
        }
        catch (Exception e) when (runtime.Report(e, r.Owner, "routine condition"))
        {
            r.Stop();
            return false;
        }
    }

    private void Advance(RoutineHandle r)
    {
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception e)
        {
            // Stopped before reporting, so the failed body is not stepped again even when the
            // exception is rethrown.
            r.Stop();
            if (!runtime.Report(e, r.Owner, "routine"))
                throw;
            return;
        }
        // The body may have stopped its own handle during the step; setting a wait now could start
        // a child for a finished routine.
        if (r.IsDone)
            return;
        if (!more)
        {
            r.Stop();
            return;
        }
        SetWait(r, r.Body.Current);
    }

    private void SetWait(RoutineHandle r, object? current)
    {
        r.Condition = null;
        r.Awaited = null;
        r.Child = null;
        switch (current)
        {
            case null:
                r.WaitKind = WaitKind.NextFrame;
                r.WaitFrame = runtime.FrameCount;
                break;
            case WaitSeconds s:
                r.WaitKind = s.Real ? WaitKind.RealSeconds : WaitKind.GameSeconds;
                r.WaitUntilTime = (s.Real ? runtime.RealTime : runtime.CurrentGameTime) + s.Duration;
                break;
            case WaitMarker m:
                r.WaitKind = m.Kind;
                break;
            case WaitCondition c:
                r.WaitKind = WaitKind.Condition;
                r.Condition = c;
                break;
            case RoutineHandle h:
                r.WaitKind = WaitKind.Routine;
                // Awaited but not made the Child, so stopping this routine leaves the other one
                // running.
                r.Awaited = h;
                break;
            case IEnumerator child:
                r.WaitKind = WaitKind.Routine;
                // Start runs the child to its first yield right here. Even a child that finishes
                // at once holds the parent until a later RunFrame check.
                r.Awaited = r.Child = Start(r.Owner, child);
                break;
            default:
                r.WaitKind = WaitKind.NextFrame;
                r.WaitFrame = runtime.FrameCount;
                break;
        }
    }
}
