using System.Collections;
using Vantorix.Engine.Physics;

namespace Vantorix.Engine.Core;

/// <summary>
/// Base of everything attached to a <see cref="SceneObject"/>.
/// <para>Hook order: <see cref="Setup"/> when the object is first active (inside the instantiate call that made it),
/// then <see cref="OnEnabled"/>; <see cref="StartUp"/> once, before the first <see cref="Frame"/> and the first
/// <see cref="PhysicsStep"/>; each frame: physics steps due (<see cref="PhysicsStep"/>, simulation, trigger and
/// collision hooks), <see cref="Frame"/>, timers and routines, <see cref="LateFrame"/>, drawing; <see cref="OnDisabled"/>
/// when disabled or deactivated; <see cref="OnDestroyed"/> at the end of the frame of a destroy (a destroyed tree first
/// gets every <see cref="OnDisabled"/>, then every <see cref="OnDestroyed"/>, each in hierarchy order, while its objects
/// are still alive).</para>
/// <para>Only the hooks a type overrides are scheduled. An exception from a hook is logged with the object's name
/// and the type; the headless host rethrows it.</para>
/// </summary>
public abstract partial class Component
{
    private SceneObject? _sceneObject;
    private bool _enabled = true;

    internal SceneObject? SceneObjectOrNull => _sceneObject;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject =>
        _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a {nameof(Core.SceneObject)}.");

    public Transform Transform => SceneObject.Transform;

    /// <summary>The object's name (read and write).</summary>
    public string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
    }

    /// <summary>False once destroyed (at the end of the frame of the destroy call), or when its object is.</summary>
    public bool IsAlive => !Destroyed && _sceneObject is not null && _sceneObject.IsAlive;

    /// <summary>
    /// The own enabled flag. A disabled component gets no frame or step hooks; its timers keep running.
    /// Changing it calls <see cref="OnEnabled"/> or <see cref="OnDisabled"/> when the object is active.
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            _sceneObject?.Runtime.EnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActiveAndEnabled => IsOn;

    internal long CreationId { get; private set; }

    internal bool SetupDone { get; set; }

    internal bool IsOn { get; set; }

    internal bool Started { get; set; }

    internal bool Destroyed { get; set; }

    internal bool DestroyPending { get; set; }

    /// <summary>Its <see cref="OnDestroyed"/> has been called (or skipped, never set up).</summary>
    internal bool Ended { get; set; }

    internal HookFlags Hooks { get; private set; }

    internal void Attach(SceneObject owner, long creationId)
    {
        _sceneObject = owner;
        CreationId = creationId;
        Hooks = HookTable.Get(GetType());
    }

    internal void ResetForClone()
    {
        _sceneObject = null;
        SetupDone = false;
        IsOn = false;
        Started = false;
        Destroyed = false;
        DestroyPending = false;
        Ended = false;
        OnCloned();
    }

    internal Component CloneShallow() => (Component)MemberwiseClone();

    public override string ToString() => _sceneObject is null ? GetType().Name : $"{_sceneObject.Name} ({GetType().Name})";

    // ---- hooks -------------------------------------------------------------------------------------------

    /// <summary>Creation: runs when the object is first active, inside the instantiate call.</summary>
    protected internal virtual void Setup() { }

    protected internal virtual void OnEnabled() { }

    protected internal virtual void OnDisabled() { }

    /// <summary>Once, before the first <see cref="Frame"/> and <see cref="PhysicsStep"/>.</summary>
    protected internal virtual void StartUp() { }

    /// <summary>Every frame while enabled on an active object.</summary>
    protected internal virtual void Frame() { }

    /// <summary>Every frame after every <see cref="Frame"/>, timer and routine.</summary>
    protected internal virtual void LateFrame() { }

    /// <summary>Every fixed physics step (0.02 s of game time), before the simulation.</summary>
    protected internal virtual void PhysicsStep() { }

    protected internal virtual void OnAppPause(bool paused) { }

    /// <summary>At the end of the frame in which the component or its object was destroyed.</summary>
    protected internal virtual void OnDestroyed() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerStay(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    protected internal virtual void OnCollisionEnter(Collision collision) { }

    protected internal virtual void OnCollisionStay(Collision collision) { }

    protected internal virtual void OnCollisionExit(Collision collision) { }

    /// <summary>Called on a copy made by cloning a live object, before it is attached; clear handles owned by the original here.</summary>
    protected virtual void OnCloned() { }

    // ---- lookups and messages ----------------------------------------------------------------------------

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public void SendMessage(string methodName, object? argument = null, bool requireReceiver = false) =>
        SceneObject.SendMessage(methodName, argument, requireReceiver);

    public void BroadcastMessage(string methodName, object? argument = null, bool requireReceiver = false) =>
        SceneObject.BroadcastMessage(methodName, argument, requireReceiver);

    public void SendMessageUpwards(string methodName, object? argument = null, bool requireReceiver = false) =>
        SceneObject.SendMessageUpwards(methodName, argument, requireReceiver);

    // ---- timers and routines -----------------------------------------------------------------------------

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delaySeconds"/> of game time. A delay of 0 runs at the next frame, even at time scale 0.</summary>
    public void Invoke(string methodName, float delaySeconds) => SceneObject.Runtime.Timers.Add(this, methodName, delaySeconds, 0f, false);

    /// <summary>Calls <paramref name="methodName"/> after the delay and then every <paramref name="intervalSeconds"/>; an interval of 0 or less is refused with an error.</summary>
    public void InvokeRepeating(string methodName, float delaySeconds, float intervalSeconds)
    {
        if (intervalSeconds <= 0f)
        {
            Log.Error($"{nameof(InvokeRepeating)} '{methodName}' on '{Name}': the interval must be greater than 0 (was {intervalSeconds}).");
            return;
        }
        SceneObject.Runtime.Timers.Add(this, methodName, delaySeconds, intervalSeconds, true);
    }

    public void CancelInvoke() => _sceneObject?.Runtime.Timers.Cancel(this, null);

    public void CancelInvoke(string methodName) => _sceneObject?.Runtime.Timers.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => _sceneObject?.Runtime.Timers.IsPending(this, methodName) ?? false;

    public bool IsInvoking() => _sceneObject?.Runtime.Timers.IsPending(this, null) ?? false;

    /// <summary>Starts a routine; it runs at once up to its first yield. It stops when its object is deactivated or destroyed.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => SceneObject.Runtime.Routines.Start(this, routine);

    public void StopRoutine(RoutineHandle? handle) => handle?.Stop();

    public void StopAllRoutines() => _sceneObject?.Runtime.Routines.StopAll(this);
}
