using System.Numerics;

namespace Vantorix.Engine.Core;

/// <summary>
/// The running engine: the objects of the scene, the hook lists, the clocks, timers, routines, scene loads and the
/// layers that join the frame (<see cref="RuntimeSystem"/>). One is current at a time (<see cref="Current"/>);
/// a host creates it and calls <see cref="Tick"/> once per frame.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    /// <summary>
    /// Waits and timers fall due this much early: float delays such as 0.1 s are a hair longer than the sum of
    /// the frames that make them up, and would otherwise slip a whole frame.
    /// </summary>
    internal const double DueTolerance = 1e-6;

    private static Runtime? _current;

    private readonly List<SceneObject> _roots = [];
    private readonly List<SceneObject> _staged = [];
    private readonly List<RuntimeSystem> _systems = [];
    // A copy for iteration, rebuilt when a system is added, so the frame loop allocates nothing.
    private RuntimeSystem[] _systemsSnapshot = [];
    private int _stagingDepth;
    private long _nextCreationId;
    private string? _pendingScene;

    /// <summary>Creates a runtime and makes it current.</summary>
    /// <param name="strict">Rethrow exceptions from hooks, timers, routines and messages (tests); otherwise log and go on.</param>
    public Runtime(bool strict = true)
    {
        Strict = strict;
        Timers = new TimerScheduler(this);
        Routines = new RoutineScheduler(this);
        _current = this;
    }

    /// <summary>The current runtime; one is created (strict) on first use when no host made one.</summary>
    public static Runtime Current => _current ??= new Runtime();

    /// <summary>True when a runtime exists (a host is running or a test made one).</summary>
    public static bool HasCurrent => _current is not null;

    /// <summary>Rethrow exceptions from game code instead of logging them and going on.</summary>
    public bool Strict { get; set; }

    /// <summary>Set by <see cref="RequestQuit"/>; the host ends its loop.</summary>
    public bool QuitRequested { get; private set; }

    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Raised at the start of each frame, before input and physics (main-thread work queued by other threads runs here).</summary>
    public event Action? FrameStarting;

    /// <summary>Raised at the very end of each frame, after destroys and scene loads (the settings store is flushed here).</summary>
    public event Action? FrameCompleted;

    internal TimerScheduler Timers { get; }

    internal RoutineScheduler Routines { get; }

    internal bool IsStaging => _stagingDepth > 0;

    public void RequestQuit() => QuitRequested = true;

    internal long NextCreationId() => ++_nextCreationId;

    // ---- systems -----------------------------------------------------------------------------------------

    /// <summary>The system of type <typeparamref name="T"/>, created on first use.</summary>
    public T GetSystem<T>() where T : RuntimeSystem, new()
    {
        foreach (var s in _systems)
        {
            if (s is T t)
                return t;
        }
        var created = new T { Runtime = this };
        _systems.Add(created);
        // Stable: equal orders keep the order of creation.
        var sorted = _systems.OrderBy(s => s.Order).ToList();
        _systems.Clear();
        _systems.AddRange(sorted);
        _systemsSnapshot = [.. _systems];
        return created;
    }

    public T? TryGetSystem<T>() where T : RuntimeSystem
    {
        foreach (var s in _systems)
        {
            if (s is T t)
                return t;
        }
        return null;
    }

    // ---- roots and staging -------------------------------------------------------------------------------

    /// <summary>Re-parentings so far: a system that follows the hierarchy skips its walk while this stays the same.</summary>
    internal long ParentChanges { get; private set; }

    internal void NoteParentChange() => ParentChanges++;

    internal void AddRoot(SceneObject o) => _roots.Add(o);

    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);

    internal void AddStaged(SceneObject o) => _staged.Add(o);

    internal int RootCount => _roots.Count;

    /// <summary>The root at <paramref name="index"/> when it is live, else null (an index walk allocates nothing).</summary>
    internal SceneObject? LiveRootAt(int index) => _roots[index] is { IsLive: true, IsAlive: true } r ? r : null;

    internal IEnumerable<SceneObject> LiveRoots()
    {
        // Index loop: lookups may run while hooks add roots.
        for (var i = 0; i < _roots.Count; i++)
        {
            var r = _roots[i];
            if (r.IsLive && r.IsAlive)
                yield return r;
        }
    }

    internal void BeginStaging() => _stagingDepth++;

    /// <summary>Ends a builder; when the outermost one ends, every object it made goes live and is set up in hierarchy order.</summary>
    internal void EndStaging()
    {
        if (--_stagingDepth > 0)
            return;
        var batch = _staged.ToArray();
        _staged.Clear();
        var inBatch = new HashSet<SceneObject>(batch);
        foreach (var o in batch)
            o.IsLive = true;
        foreach (var o in batch)
        {
            var p = o.Transform.Parent?.SceneObject;
            if (p is null || !inBatch.Contains(p))
                ActivateTree(o);
        }
    }

    private void ActivateTree(SceneObject o)
    {
        if (!o.IsAlive)
            return;
        var parentActive = o.Transform.Parent?.SceneObject.ActiveInHierarchy ?? true;
        var active = o.ActiveSelf && parentActive;
        o.SetActiveInHierarchy(active);
        if (active)
        {
            foreach (var c in o.ComponentList.ToArray())
                Activate(c);
        }
        foreach (var child in o.Transform.Children.ToArray())
            ActivateTree(child.SceneObject);
    }

    /// <summary>Instantiates a template: builds a fresh tree, names it "(Clone)", places it, and sets up its active components before returning.</summary>
    public SceneObject Instantiate(Template template, Vector3? position = null, Quaternion? rotation = null, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        BeginStaging();
        SceneObject root;
        try
        {
            root = new SceneObject(template.Name);
            try
            {
                template.Build(root);
            }
            catch (Exception e) when (Report(e, null, $"template '{template.Path}'"))
            {
            }
            root.Name = template.Name + "(Clone)";
            Place(root, position, rotation, parent);
        }
        finally
        {
            EndStaging();
        }
        return root;
    }

    private static void Place(SceneObject root, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        if (parent is not null)
            root.Transform.SetParent(parent, false);
        if (position is { } p)
            root.Transform.Position = p;
        if (rotation is { } r)
            root.Transform.Rotation = r;
    }

    // ---- activation --------------------------------------------------------------------------------------

    internal void SetActiveTree(SceneObject o, bool active)
    {
        if (o.ActiveInHierarchy == active && o.IsLive)
            return;
        o.SetActiveInHierarchy(active);
        if (o.IsLive)
        {
            if (active)
            {
                foreach (var c in o.ComponentList.ToArray())
                    Activate(c);
            }
            else
            {
                foreach (var c in o.ComponentList.ToArray())
                    Deactivate(c);
                Routines.StopAllOn(o);
            }
        }
        foreach (var child in o.Transform.Children.ToArray())
        {
            var co = child.SceneObject;
            // Read the object's state again: a hook above may have (de)activated it while this loop ran.
            var childActive = o.ActiveInHierarchy && co.ActiveSelf && co.IsAlive;
            if (co.ActiveInHierarchy != childActive || !co.IsLive)
                SetActiveTree(co, childActive);
        }
    }

    internal void Activate(Component c)
    {
        var o = c.SceneObject;
        if (!c.IsAlive || !o.IsLive || !o.ActiveInHierarchy)
            return;
        if (!c.SetupDone)
        {
            c.SetupDone = true;
            try
            {
                c.Setup();
            }
            catch (Exception e) when (Report(e, c, nameof(Component.Setup)))
            {
            }
        }
        TurnOn(c);
    }

    private void TurnOn(Component c)
    {
        if (c.IsOn || !c.Enabled || !c.IsAlive || !c.SceneObject.ActiveInHierarchy)
            return;
        c.IsOn = true;
        if (!c.Started)
            _pendingStart.Add(c);
        try
        {
            c.OnEnabled();
        }
        catch (Exception e) when (Report(e, c, nameof(Component.OnEnabled)))
        {
        }
    }

    internal void Deactivate(Component c)
    {
        if (!c.IsOn)
            return;
        c.IsOn = false;
        try
        {
            c.OnDisabled();
        }
        catch (Exception e) when (Report(e, c, nameof(Component.OnDisabled)))
        {
        }
    }

    internal void EnabledChanged(Component c)
    {
        var o = c.SceneObjectOrNull;
        if (o is null || !o.IsLive || !o.ActiveInHierarchy || !c.IsAlive)
            return;
        if (c.Enabled)
            Activate(c);
        else
            Deactivate(c);
    }

    // ---- errors ------------------------------------------------------------------------------------------

    /// <summary>Logs an exception from game code with the object's name and the type. Returns true when the caller should swallow it.</summary>
    internal bool Report(Exception e, Component? c, string what)
    {
        var where = c is null ? what : $"{what} of {c.GetType().Name} on '{c.SceneObjectOrNull?.Name}'";
        Log.Exception(e, where);
        return !Strict;
    }

    // ---- disposal ----------------------------------------------------------------------------------------

    /// <summary>Destroys every object, shuts the systems down and stops being current.</summary>
    public void Dispose()
    {
        DestroyRoots(keepKept: false);
        CompactHookLists();
        foreach (var s in _systems.ToArray())
        {
            try
            {
                s.Shutdown();
            }
            catch (Exception e) when (Report(e, null, $"{s.GetType().Name}.{nameof(RuntimeSystem.Shutdown)}"))
            {
            }
        }
        _systems.Clear();
        _systemsSnapshot = [];
        if (_current == this)
            _current = null;
    }
}
