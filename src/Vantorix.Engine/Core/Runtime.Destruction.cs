
namespace Vantorix.Engine.Core;

// Destroying objects and components: at once, at the end of the frame or after a delay, and the hook lists compacted when no loop walks them.
public sealed partial class Runtime
{
    private readonly List<object> _destroyQueue = [];
    private readonly List<(object Target, double Due)> _delayedDestroys = [];
    private bool _compactNeeded;

    internal void Destroy(object target, float delaySeconds)
    {
        if (delaySeconds > 0f)
        {
            _delayedDestroys.Add((target, CurrentGameTime + delaySeconds));
            return;
        }
        switch (target)
        {
            case SceneObject o when o.IsAlive && !o.DestroyPending:
                o.DestroyPending = true;
                _destroyQueue.Add(o);
                break;
            case Component c when c.IsAlive && !c.DestroyPending:
                c.DestroyPending = true;
                _destroyQueue.Add(c);
                break;
        }
    }

    private void RunDelayedDestroys()
    {
        if (_delayedDestroys.Count == 0)
            return;
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, due) = _delayedDestroys[i];
            if (GameTime + DueTolerance >= due)
            {
                _delayedDestroys.RemoveAt(i);
                Destroy(target, 0f);
            }
        }
    }

    private void ProcessDestroys()
    {
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var t in batch)
            {
                if (t is SceneObject o)
                    DestroyNow(o);
                else if (t is Component c)
                    DestroyComponentNow(c);
            }
        }
        if (_compactNeeded)
            CompactHookLists();
    }

    private void CompactWhenSafe()
    {
        if (_tickDepth > 0)
            _compactNeeded = true;
        else
            CompactHookLists();
    }

    private void DestroyNow(SceneObject o)
    {
        if (!o.IsAlive)
            return;
        if (o.IsLive && o.ActiveInHierarchy)
            SetActiveTree(o, false);
        FinishDestroy(o);
        var parent = o.Transform.Parent;
        if (parent is not null)
        {
            parent.RemoveChildForDestroy(o.Transform);
            o.Transform.DetachForDestroy();
        }
        else
        {
            _roots.Remove(o);
        }
        _compactNeeded = true;
    }

    // Two passes: every OnDestroyed of the tree runs in hierarchy order while the tree is still whole, so a
    // parent can still reach its children; then everything is marked dead.
    private void FinishDestroy(SceneObject o)
    {
        EndTree(o);
        RetireTree(o);
    }

    private void EndTree(SceneObject o)
    {
        foreach (var c in o.ComponentList.ToArray())
            EndComponentHooks(c);
        foreach (var child in o.Transform.Children.ToArray())
            EndTree(child.SceneObject);
    }

    private void RetireTree(SceneObject o)
    {
        foreach (var child in o.Transform.Children.ToArray())
            RetireTree(child.SceneObject);
        foreach (var c in o.ComponentList.ToArray())
            EndComponent(c);
        Routines.StopAllOn(o);
        o.MarkDestroyed();
        o.SetActiveInHierarchy(false);
    }

    private void DestroyComponentNow(Component c)
    {
        if (!c.IsAlive)
            return;
        Deactivate(c);
        EndComponent(c);
        c.SceneObject.RemoveComponent(c);
        _compactNeeded = true;
    }

    private void EndComponentHooks(Component c)
    {
        if (c.Ended || c.Destroyed)
            return;
        c.Ended = true;
        Deactivate(c);
        if (c.SetupDone)
        {
            try
            {
                c.OnDestroyed();
            }
            catch (Exception e) when (Report(e, c, nameof(Component.OnDestroyed)))
            {
            }
        }
    }

    private void EndComponent(Component c)
    {
        if (c.Destroyed)
            return;
        // Also ends components added to the tree by an OnDestroyed of the first pass, and turns off any that an
        // OnDestroyed turned on again.
        EndComponentHooks(c);
        Deactivate(c);
        c.Destroyed = true;
        Timers.RemoveOwnedBy(c);
        Routines.StopAll(c);
    }

    // Objects made by OnDestroyed hooks while the roots go belong to nothing that stays: they go too, in a few
    // rounds at most, so a hook that always makes another object cannot hang the load.
    private void DestroyRoots(bool keepKept)
    {
        for (var round = 0; round < 8; round++)
        {
            var any = false;
            foreach (var r in _roots.ToArray())
            {
                if (r.IsAlive && !(keepKept && r.KeptAcrossLoads))
                {
                    any = true;
                    DestroyNow(r);
                }
            }
            if (!any)
                return;
        }
    }

    private void CompactHookLists()
    {
        _compactNeeded = false;
        _frame.RemoveAll(c => c.Destroyed);
        _late.RemoveAll(c => c.Destroyed);
        _physics.RemoveAll(c => c.Destroyed);
        _appPause.RemoveAll(c => c.Destroyed);
        _pendingStart.RemoveAll(c => c.Destroyed);
    }
}
