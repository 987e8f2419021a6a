using System.Numerics;

namespace Vantorix.Engine.Core;

/// <summary>
/// An object of the scene: a name, a tag, a physics layer, an active flag, a <see cref="Transform"/> and components.
/// Created with <c>new SceneObject(name)</c> as a root of the running scene, or built inside a template or scene
/// builder, in which case its components are set up when the builder returns.
/// </summary>
public sealed partial class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private int _layer;

    public SceneObject(string name = "SceneObject")
    {
        Name = name;
        Runtime = Runtime.Current;
        Transform = new Transform(this);
        CreationId = Runtime.NextCreationId();
        IsLive = !Runtime.IsStaging;
        Runtime.AddRoot(this);
        if (!IsLive)
            Runtime.AddStaged(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Physics and culling layer, 0–31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31)
                throw new ArgumentOutOfRangeException(nameof(value), value, $"{nameof(Layer)} must be in 0–31.");
            _layer = value;
        }
    }

    public Transform Transform { get; }

    /// <summary>False once the object has been destroyed (at the end of the frame of the destroy call).</summary>
    public bool IsAlive { get; private set; } = true;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active, and alive.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>Kept when a new scene loads.</summary>
    public bool KeptAcrossLoads { get; internal set; }

    internal Runtime Runtime { get; }

    internal long CreationId { get; }

    /// <summary>False while the object is being built by a template or scene builder.</summary>
    internal bool IsLive { get; set; }

    internal bool DestroyPending { get; set; }

    internal ListView<Component> ComponentList => new(_components);

    public override string ToString() => Name;

    /// <summary>
    /// Sets the own active flag. Objects that become active in the hierarchy set up their components on first
    /// activation and enable them; objects that become inactive disable them and stop their routines.
    /// </summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value)
            return;
        var was = ActiveInHierarchy;
        _activeSelf = value;
        UpdateActiveTree(was);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component instance. On a live active object its <c>Setup</c> and <c>OnEnabled</c> run before this returns.</summary>
    public Component AddComponent(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.SceneObjectOrNull is not null)
            throw new InvalidOperationException($"{nameof(AddComponent)}: {component.GetType().Name} already belongs to '{component.SceneObjectOrNull.Name}'.");
        component.Attach(this, Runtime.NextCreationId());
        _components.Add(component);
        Runtime.ComponentAdded(component);
        if (IsLive && ActiveInHierarchy)
            Runtime.Activate(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type))
            throw new ArgumentException($"{type.Name} is not a {nameof(Component)}.", nameof(type));
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    internal void MarkDestroyed() => IsAlive = false;

    internal void ParentChanged(bool wasActive) => UpdateActiveTree(wasActive);

    private void UpdateActiveTree(bool wasActive)
    {
        var parentActive = Transform.Parent?.SceneObject.ActiveInHierarchy ?? true;
        var now = _activeSelf && parentActive && IsAlive;
        if (now == wasActive && ActiveInHierarchy == now)
            return;
        Runtime.SetActiveTree(this, now);
    }

    internal void SetActiveInHierarchy(bool value) => ActiveInHierarchy = value;

    /// <summary>Creates an instance of a template; see <see cref="Runtime.Instantiate(Template, Vector3?, Quaternion?, Transform?)"/>.</summary>
    public static SceneObject Instantiate(Template template, Vector3? position = null, Quaternion? rotation = null, Transform? parent = null) =>
        Runtime.Current.Instantiate(template, position, rotation, parent);

    /// <summary>Clones a live object with its children and components; references inside the copied tree point to the copies.</summary>
    public static SceneObject Instantiate(SceneObject original, Vector3? position = null, Quaternion? rotation = null, Transform? parent = null) =>
        Runtime.Current.Clone(original, position, rotation, parent);

    /// <summary>Destroys an object (with its children) at the end of the frame, or after a delay of game time.</summary>
    public static void Destroy(SceneObject? obj, float delaySeconds = 0f)
    {
        if (obj is not null)
            obj.Runtime.Destroy(obj, delaySeconds);
    }

    /// <summary>Destroys one component at the end of the frame, or after a delay of game time.</summary>
    public static void Destroy(Component? component, float delaySeconds = 0f)
    {
        if (component?.SceneObjectOrNull is { } o)
            o.Runtime.Destroy(component, delaySeconds);
    }

    /// <summary>Keeps a root object (and its children) when a new scene loads.</summary>
    public static void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj.Transform.Root.SceneObject;
        root.KeptAcrossLoads = true;
    }
}
