using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Runtime.ExceptionServices;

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
        if (unscaledSeconds < 0f || float.IsNaN(unscaledSeconds))
            unscaledSeconds = 0f;
        FrameCount++;
        UnscaledDeltaTime = unscaledSeconds;
        RealTime += unscaledSeconds;
        DeltaTime = MathF.Min(unscaledSeconds, Time.MaximumDeltaTime) * TimeScale;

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
        foreach (var s in _systemsSnapshot)
            s.Simulate(Time.FixedStep);
        foreach (var s in _systemsSnapshot)
            s.AfterSimulate();
        Routines.RunPhase(WaitKind.PhysicsStep);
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
            if (GameTime >= due)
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

    private void FinishDestroy(SceneObject o)
    {
        foreach (var child in o.Transform.Children.ToArray())
            FinishDestroy(child.SceneObject);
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

    private void EndComponent(Component c)
    {
        if (c.Destroyed)
            return;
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
        c.Destroyed = true;
        Timers.RemoveOwnedBy(c);
        Routines.StopAll(c);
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
        foreach (var r in _roots.ToArray())
        {
            if (!r.KeptAcrossLoads)
                DestroyNow(r);
        }
        CompactHookLists();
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
        object?[]? args = m.GetParameters().Length == 0 ? null : [pass ? argument : null];
        var result = Call(c, m, args, name);
        if (result is IEnumerator routine && c.IsAlive && c.SceneObject.ActiveInHierarchy)
            Routines.Start(c, routine);
        return true;
    }

    private object? Call(Component c, MethodInfo m, object?[]? args, string what)
    {
        try
        {
            return m.Invoke(c, args);
        }
        catch (TargetInvocationException tie) when (tie.InnerException is not null)
        {
            if (!Report(tie.InnerException, c, what))
                ExceptionDispatchInfo.Capture(tie.InnerException).Throw();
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
        o.Transform.LocalPosition = src.Transform.LocalPosition;
        o.Transform.LocalRotation = src.Transform.LocalRotation;
        o.Transform.LocalScale = src.Transform.LocalScale;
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
                if (f.IsInitOnly && f.FieldType.IsValueType)
                    continue;
                var v = f.GetValue(copy);
                switch (v)
                {
                    case null:
                        continue;
                    case SceneObject or Component or Transform:
                        if (map.TryGetValue(v, out var mapped))
                            f.SetValue(copy, mapped);
                        break;
                    case Array arr when !arr.GetType().GetElementType()!.IsValueType:
                        var newArr = (Array)arr.Clone();
                        for (var i = 0; i < newArr.Length; i++)
                        {
                            var item = newArr.GetValue(i);
                            if (item is not null && map.TryGetValue(item, out var m))
                                newArr.SetValue(m, i);
                        }
                        f.SetValue(copy, newArr);
                        break;
                    case Array arr:
                        f.SetValue(copy, arr.Clone());
                        break;
                    case IList list when v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>):
                        var newList = (IList)Activator.CreateInstance(v.GetType())!;
                        foreach (var item in list)
                            newList.Add(item is not null && map.TryGetValue(item, out var mi) ? mi : item);
                        f.SetValue(copy, newList);
                        break;
                }
            }
        }
    }
}
