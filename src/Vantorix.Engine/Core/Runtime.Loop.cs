using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Vantorix.Engine.Core;

public sealed partial class Runtime
{
    private readonly List<Component> _frame = [];
    private readonly List<Component> _late = [];
    private readonly List<Component> _physics = [];
    private readonly List<Component> _appPause = [];
    private List<Component> _pendingStart = [];
    // Swapped with _pendingStart while the StartUps run, so a StartUp that enables more components needs no copy.
    private List<Component> _startBatch = [];
    private readonly List<object> _destroyQueue = [];
    private readonly List<(object Target, double Due)> _delayedDestroys = [];
    private long _fixedSteps;
    private bool _compactNeeded;
    // Inside Tick the hook lists are being walked by index: removing from them waits for the end of the frame.
    private int _tickDepth;

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public float TimeScale { get; set; } = 1f;

    public double GameTime { get; private set; }

    public double FixedTime => _fixedSteps * (double)Time.FixedStep;

    public double RealTime { get; private set; }

    public int FrameCount { get; private set; }

    public double SceneStartGameTime { get; private set; }

    public bool InPhysicsStep { get; private set; }

    /// <summary>Game time as seen by the code running now (the step's time inside a physics step).</summary>
    internal double CurrentGameTime => InPhysicsStep ? FixedTime : GameTime;

    internal void ComponentAdded(Component c)
    {
        var h = c.Hooks;
        if ((h & HookFlags.Frame) != 0) _frame.Add(c);
        if ((h & HookFlags.LateFrame) != 0) _late.Add(c);
        if ((h & HookFlags.PhysicsStep) != 0) _physics.Add(c);
        if ((h & HookFlags.AppPause) != 0) _appPause.Add(c);
    }

    /// <summary>
    /// Runs one frame: input, the physics steps due (each: StartUps, PhysicsStep hooks, simulation, contact events),
    /// Frame hooks, timers and routines, LateFrame hooks, drawing, end-of-frame routines, destroys and scene loads.
    /// </summary>
    /// <param name="unscaledSeconds">Real time since the last frame.</param>
    public void Tick(float unscaledSeconds)
    {
        // A clock that jumps backwards or reports nonsense must not poison game time for the rest of the run.
        if (!float.IsFinite(unscaledSeconds) || unscaledSeconds < 0f)
            unscaledSeconds = 0f;
        _tickDepth++;
        try
        {
            RunFrame(unscaledSeconds);
        }
        finally
        {
            _tickDepth--;
        }
    }

    private void RunFrame(float unscaledSeconds)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledSeconds;
        RealTime += unscaledSeconds;
        // The cap is on game time, so a high time scale cannot run more than 16 physics steps in one frame.
        var scale = TimeScale > 0f ? TimeScale : 0f; // game time never runs backwards
        DeltaTime = MathF.Min(unscaledSeconds * scale, Time.MaximumDeltaTime);

        FrameStarting?.Invoke();
        foreach (var s in _systemsSnapshot)
            s.BeginFrame();
        FlushStarts();

        GameTime += DeltaTime;
        while ((_fixedSteps + 1) * (double)Time.FixedStep <= GameTime + 1e-7)
        {
            _fixedSteps++;
            InPhysicsStep = true;
            try
            {
                RunPhysicsStep();
            }
            finally
            {
                InPhysicsStep = false;
            }
        }

        FlushStarts();
        for (int i = 0, n = _frame.Count; i < n && i < _frame.Count; i++)
        {
            var c = _frame[i];
            if (!c.IsOn || !c.Started)
                continue;
            try
            {
                c.Frame();
            }
            catch (Exception e) when (Report(e, c, nameof(Component.Frame)))
            {
            }
        }

        Timers.Run();
        RunDelayedDestroys();
        Routines.RunFrame();

        for (int i = 0, n = _late.Count; i < n && i < _late.Count; i++)
        {
            var c = _late[i];
            if (!c.IsOn || !c.Started)
                continue;
            try
            {
                c.LateFrame();
            }
            catch (Exception e) when (Report(e, c, nameof(Component.LateFrame)))
            {
            }
        }

        foreach (var s in _systemsSnapshot)
            s.EndFrame();
        Routines.RunPhase(WaitKind.EndOfFrame);

        ProcessDestroys();
        if (_pendingScene is { } scene)
        {
            _pendingScene = null;
            LoadSceneNow(scene);
            // Destroys asked for while the new scene was set up belong to this frame too.
            ProcessDestroys();
        }
        FrameCompleted?.Invoke();
    }

    private void RunPhysicsStep()
    {
        FlushStarts();
        for (int i = 0, n = _physics.Count; i < n && i < _physics.Count; i++)
        {
            var c = _physics[i];
            if (!c.IsOn || !c.Started)
                continue;
            try
            {
                c.PhysicsStep();
            }
            catch (Exception e) when (Report(e, c, nameof(Component.PhysicsStep)))
            {
            }
        }
        try
        {
            foreach (var s in _systemsSnapshot)
                s.Simulate(Time.FixedStep);
            foreach (var s in _systemsSnapshot)
                s.AfterSimulate();
        }
        catch (Exception e) when (ReportSimulationFault(e))
        {
            // A solver fault (a NaN reaching a joint) ends this step only: the frame, its hooks and the UI go on.
        }
        Routines.RunPhase(WaitKind.PhysicsStep);
    }

    // The same fault tends to strike every step: log it once, then a count at most every 500 steps (10 s).
    private string? _lastSimulationFault;
    private long _lastSimulationFaultStep;
    private int _simulationFaultRepeats;

    private bool ReportSimulationFault(Exception e)
    {
        var key = e.GetType().FullName + ": " + e.Message;
        if (key == _lastSimulationFault && _fixedSteps - _lastSimulationFaultStep < 500)
        {
            _simulationFaultRepeats++;
            return !Strict;
        }
        if (key == _lastSimulationFault)
            Log.Error($"physics step: the same fault again in {_simulationFaultRepeats + 1} steps: {key}");
        else
            Report(e, null, "physics step");
        _lastSimulationFault = key;
        _lastSimulationFaultStep = _fixedSteps;
        _simulationFaultRepeats = 0;
        return !Strict;
    }

    private void FlushStarts()
    {
        while (_pendingStart.Count > 0)
        {
            var batch = _pendingStart;
            _pendingStart = _startBatch;
            _startBatch = batch;
            foreach (var c in batch)
            {
                if (!c.IsOn || c.Started || !c.IsAlive || IsDestroyPending(c))
                    continue;
                c.Started = true;
                try
                {
                    c.StartUp();
                }
                catch (Exception e) when (Report(e, c, nameof(Component.StartUp)))
                {
                }
            }
            batch.Clear();
        }
    }

    // A component whose destroy is already queued never starts: it would run one frame of work it cannot finish.
    private static bool IsDestroyPending(Component c)
    {
        if (c.DestroyPending)
            return true;
        for (var t = c.SceneObject.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.DestroyPending)
                return true;
        }
        return false;
    }

    /// <summary>Tells every enabled component that overrides <c>OnAppPause</c> that the application was paused or resumed.</summary>
    public void SendAppPause(bool paused)
    {
        foreach (var c in _appPause.ToArray())
        {
            if (!c.IsOn)
                continue;
            try
            {
                c.OnAppPause(paused);
            }
            catch (Exception e) when (Report(e, c, nameof(Component.OnAppPause)))
            {
            }
        }
    }

    // ---- destruction -------------------------------------------------------------------------------------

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

    // ---- scenes ------------------------------------------------------------------------------------------

    internal void RequestScene(string name) => _pendingScene = name;

    /// <summary>Loads a scene at once (hosts use this for the first scene; game code uses <see cref="Scenes.Load"/>).</summary>
    public void LoadSceneNow(string name)
    {
        var build = Scenes.Builder(name);
        if (build is null)
        {
            Log.Error($"{nameof(Scenes)}: no scene is registered as '{name}'.");
            return;
        }
        foreach (var s in _systemsSnapshot)
            s.SceneUnloading();
        DestroyRoots(keepKept: true);
        CompactWhenSafe();
        _delayedDestroys.RemoveAll(d => d.Target is SceneObject { IsAlive: false } or Component { IsAlive: false });
        ActiveSceneName = name;
        SceneStartGameTime = GameTime;
        BeginStaging();
        try
        {
            build();
        }
        catch (Exception e) when (Report(e, null, $"scene '{name}'"))
        {
        }
        finally
        {
            EndStaging();
        }
        Scenes.RaiseLoaded(name);
    }

    // ---- methods by name ---------------------------------------------------------------------------------

    internal void InvokeByName(Component c, string method)
    {
        var m = Messages.FindParameterless(c.GetType(), method);
        if (m is null)
        {
            Log.Error($"'{c.GetType().Name}' on '{c.SceneObjectOrNull?.Name}' has no parameterless method '{method}'.");
            return;
        }
        Call(c, m, null, method);
    }

    internal bool InvokeMessage(Component c, string name, object? argument)
    {
        var candidates = Messages.FindReceivers(c.GetType(), name);
        if (candidates.Length == 0)
            return false;
        var m = Messages.Choose(candidates, argument, out var pass);
        if (m is null)
        {
            Log.Error($"message '{name}' to {c.GetType().Name} on '{c.SceneObjectOrNull?.Name}': no overload takes a {argument?.GetType().Name ?? "missing argument"}.");
            return true;
        }
        var result = Call(c, m, pass ? argument : null, name);
        if (result is IEnumerator routine && c.IsAlive && c.SceneObject.ActiveInHierarchy)
            Routines.Start(c, routine);
        return true;
    }

    private object? Call(Component c, Messages.Receiver m, object? argument, string what)
    {
        try
        {
            return m.Invoke(c, argument);
        }
        catch (Exception e) when (Report(e, c, what))
        {
            return null;
        }
    }

    // ---- cloning -----------------------------------------------------------------------------------------

    internal SceneObject Clone(SceneObject original, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        BeginStaging();
        try
        {
            var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
            var copies = new List<Component>();
            var root = CloneTree(original, null, map, copies);
            foreach (var c in copies)
                Remap(c, map);
            root.Name = original.Name + "(Clone)";
            Place(root, position, rotation, parent);
            return root;
        }
        finally
        {
            EndStaging();
        }
    }

    private SceneObject CloneTree(SceneObject src, Transform? parent, Dictionary<object, object> map, List<Component> copies)
    {
        var o = new SceneObject(src.Name) { Tag = src.Tag, Layer = src.Layer };
        map[src] = o;
        map[src.Transform] = o.Transform;
        if (parent is not null)
            o.Transform.SetParent(parent, false);
        if (parent is null && src.Transform.Parent is not null)
        {
            // The copy of a child starts as a root: it keeps the original's world pose, not its local one.
            o.Transform.LocalPosition = src.Transform.Position;
            o.Transform.LocalRotation = src.Transform.Rotation;
            o.Transform.LocalScale = src.Transform.LossyScale;
        }
        else
        {
            o.Transform.LocalPosition = src.Transform.LocalPosition;
            o.Transform.LocalRotation = src.Transform.LocalRotation;
            o.Transform.LocalScale = src.Transform.LocalScale;
        }
        o.SetActive(src.ActiveSelf);
        foreach (var c in src.ComponentList)
        {
            if (!c.IsAlive)
                continue;
            var copy = c.CloneShallow();
            copy.ResetForClone();
            map[c] = copy;
            copies.Add(copy);
            o.AddComponent(copy);
        }
        foreach (var child in src.Transform.Children)
        {
            if (child.SceneObject.IsAlive)
                CloneTree(child.SceneObject, o.Transform, map, copies);
        }
        return o;
    }

    private static void Remap(Component copy, Dictionary<object, object> map)
    {
        for (var t = copy.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.FieldType.IsValueType)
                    continue;
                var v = f.GetValue(copy);
                var mapped = RemapValue(v, map);
                if (!ReferenceEquals(mapped, v))
                    f.SetValue(copy, mapped);
            }
        }
    }

    /// <summary>
    /// The copy's value of a field: engine objects of the copied tree become their copies, arrays and the common
    /// collections become new ones (comparers kept), delegates bound to a copied object are bound to its copy, and
    /// routine handles are dropped, since a handle belongs to the routine its original started.
    /// </summary>
    private static object? RemapValue(object? v, Dictionary<object, object> map)
    {
        switch (v)
        {
            case null:
                return null;
            case SceneObject or Component or Transform:
                return MapReference(v, map);
            case RoutineHandle:
                return null;
            case Delegate d:
                return RebindDelegate(d, map);
            case Array arr:
                return CopyArray(arr, map);
        }
        var type = v.GetType();
        if (!type.IsGenericType)
            return v;
        var def = type.GetGenericTypeDefinition();
        if (def == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type, ((IList)v).Count)!;
            foreach (var item in (IList)v)
                list.Add(MapReference(item, map));
            return list;
        }
        if (def == typeof(Dictionary<,>))
        {
            var dict = (IDictionary)Activator.CreateInstance(type, type.GetProperty(nameof(Dictionary<int, int>.Comparer))!.GetValue(v))!;
            foreach (DictionaryEntry e in (IDictionary)v)
                dict[MapReference(e.Key, map)!] = MapReference(e.Value, map);
            return dict;
        }
        if (def == typeof(HashSet<>))
        {
            var set = Activator.CreateInstance(type, type.GetProperty(nameof(HashSet<int>.Comparer))!.GetValue(v))!;
            var add = type.GetMethod(nameof(HashSet<int>.Add))!;
            foreach (var item in (IEnumerable)v)
                add.Invoke(set, [MapReference(item, map)]);
            return set;
        }
        return v;
    }

    private static object? MapReference(object? v, Dictionary<object, object> map) =>
        v is not null && map.TryGetValue(v, out var m) ? m : v;

    private static Array CopyArray(Array arr, Dictionary<object, object> map)
    {
        var copy = (Array)arr.Clone();
        if (arr.GetType().GetElementType()!.IsValueType || copy.Length == 0)
            return copy;
        var index = new int[copy.Rank];
        for (var flat = 0; flat < copy.Length; flat++)
        {
            // Walk every element of any rank (lower bounds are 0 for C# arrays).
            var rest = flat;
            for (var d = copy.Rank - 1; d >= 0; d--)
            {
                var len = copy.GetLength(d);
                index[d] = rest % len;
                rest /= len;
            }
            var item = copy.GetValue(index);
            var mapped = MapReference(item, map);
            if (!ReferenceEquals(mapped, item))
                copy.SetValue(mapped, index);
        }
        return copy;
    }

    private static Delegate? RebindDelegate(Delegate d, Dictionary<object, object> map)
    {
        var parts = d.GetInvocationList();
        if (parts.Length > 1)
            return Delegate.Combine([.. parts.Select(p => RebindDelegate(p, map))]);
        if (d.Target is null || !map.TryGetValue(d.Target, out var target))
            return d;
        return Delegate.CreateDelegate(d.GetType(), target, d.Method);
    }
}
