using System.Numerics;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Vantorix.Engine.Core;

// The frame loop: input, physics steps, the frame and late hooks, timers and routines, and the first frames of new components.
public sealed partial class Runtime
{
    private readonly List<Component> _frame = [];
    private readonly List<Component> _late = [];
    private readonly List<Component> _physics = [];
    private readonly List<Component> _appPause = [];
    private List<Component> _pendingStart = [];
    // Swapped with _pendingStart while the StartUps run, so a StartUp that enables more components needs no copy.
    private List<Component> _startBatch = [];
    private long _fixedSteps;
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
}
