using System.Collections;

namespace Vantorix.Engine.Core;

/// <summary>Runs the routines of one runtime at the fixed points of the frame.</summary>
internal sealed class RoutineScheduler(Runtime runtime)
{
    private readonly List<RoutineHandle> _routines = [];

    public int Count => _routines.Count;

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
        _routines.Add(handle);
        Advance(handle);
        return handle;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in _routines.ToArray())
        {
            if (r.Owner == owner)
                r.Stop();
        }
    }

    public void StopAllOn(SceneObject obj)
    {
        foreach (var r in _routines.ToArray())
        {
            if (r.Owner.SceneObjectOrNull == obj)
                r.Stop();
        }
    }

    public void Removed(RoutineHandle handle) => _routines.Remove(handle);

    /// <summary>Resumes routines waiting for a frame, game or real seconds, a condition or another routine.</summary>
    public void RunFrame()
    {
        if (_routines.Count == 0)
            return;
        foreach (var r in _routines.ToArray())
        {
            if (r.IsDone)
                continue;
            if (!r.Owner.IsAlive || !r.Owner.SceneObject.ActiveInHierarchy)
            {
                r.Stop();
                continue;
            }
            var ready = r.WaitKind switch
            {
                WaitKind.NextFrame => runtime.FrameCount > r.WaitFrame,
                WaitKind.GameSeconds => runtime.GameTime >= r.WaitUntilTime,
                WaitKind.RealSeconds => runtime.RealTime >= r.WaitUntilTime,
                WaitKind.Condition => Check(r),
                WaitKind.Routine => r.Awaited!.IsDone,
                _ => false,
            };
            if (ready)
                Advance(r);
        }
    }

    public void RunPhase(WaitKind kind)
    {
        if (_routines.Count == 0)
            return;
        foreach (var r in _routines.ToArray())
        {
            if (!r.IsDone && r.WaitKind == kind && r.Owner.IsAlive)
                Advance(r);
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
            r.Stop();
            if (!runtime.Report(e, r.Owner, "routine"))
                throw;
            return;
        }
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
                r.Awaited = h;
                break;
            case IEnumerator child:
                r.WaitKind = WaitKind.Routine;
                r.Awaited = r.Child = Start(r.Owner, child);
                break;
            default:
                r.WaitKind = WaitKind.NextFrame;
                r.WaitFrame = runtime.FrameCount;
                break;
        }
    }
}
