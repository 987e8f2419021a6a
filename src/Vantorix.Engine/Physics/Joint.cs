using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Physics;

/// <summary>
/// Base of the joints. A joint sits on an object with a <see cref="Rigidbody"/> and ties that body to
/// <see cref="ConnectedBody"/>, or to a fixed point in the world when that is null. It acts while it is enabled on an
/// active object; disabling or destroying it removes it at once.
/// </summary>
public abstract class Joint : Component
{
    private Rigidbody? _connectedBody;
    private Vector3 _anchor;
    private Vector3 _connectedAnchor;
    private bool _autoConfigure = true;

    internal PhysicsWorld? World { get; set; }

    internal bool Registered { get; set; }

    /// <summary>The solver constraints made for this joint while it acts.</summary>
    internal Jitter2.Dynamics.Constraints.Joint? SolverWeld { get; set; }

    internal Jitter2.Dynamics.Constraints.DistanceLimit? SolverLimit { get; set; }

    /// <summary>The bodies the joint was built between; null while it waits for them.</summary>
    internal Rigidbody? BuiltBody { get; set; }

    internal Rigidbody? BuiltConnected { get; set; }

    internal bool Built { get; set; }

    internal bool AnchorConfigured { get; set; }

    protected override void OnCloned()
    {
        World = null;
        Registered = false;
        SolverWeld = null;
        SolverLimit = null;
        BuiltBody = null;
        BuiltConnected = null;
        Built = false;
        AnchorConfigured = false;
    }

    /// <summary>The other body, or null to tie this body to the world.</summary>
    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            if (_connectedBody == value)
                return;
            _connectedBody = value;
            Changed();
        }
    }

    /// <summary>The joint's point on this body, in this object's local coordinates (metres). Default zero.</summary>
    public Vector3 Anchor
    {
        get => _anchor;
        set
        {
            _anchor = value;
            Changed();
        }
    }

    /// <summary>
    /// The joint's point on the connected body, in its object's local coordinates, or in world coordinates without a
    /// connected body. Computed when the joint starts acting while <see cref="AutoConfigureConnectedAnchor"/> is set.
    /// </summary>
    public Vector3 ConnectedAnchor
    {
        get => _connectedAnchor;
        set
        {
            _connectedAnchor = value;
            _autoConfigure = false;
            Changed();
        }
    }

    /// <summary>When set (default), <see cref="ConnectedAnchor"/> is placed where <see cref="Anchor"/> is at the moment the joint starts acting.</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => _autoConfigure;
        set
        {
            _autoConfigure = value;
            Changed();
        }
    }

    /// <summary>The body this joint is on (null when the object has none).</summary>
    public Rigidbody? Body => GetComponent<Rigidbody>();

    /// <summary>The anchor in world coordinates, now.</summary>
    public Vector3 WorldAnchor => Transform.TransformPoint(_anchor);

    /// <summary>The connected anchor in world coordinates, now.</summary>
    public Vector3 WorldConnectedAnchor => _connectedBody is { } b ? b.Transform.TransformPoint(_connectedAnchor) : _connectedAnchor;

    internal void SetConnectedAnchorFromAuto(Vector3 value) => _connectedAnchor = value;

    protected internal override void OnEnabled()
    {
        World = SceneObject.Runtime.GetSystem<PhysicsWorld>();
        World.AddJoint(this);
    }

    protected internal override void OnDisabled() => World?.RemoveJoint(this);

    protected internal override void OnDestroyed() => World?.RemoveJoint(this);

    /// <summary>Rebuilds the joint before the next step.</summary>
    protected void Changed()
    {
        if (Registered)
            World?.JointChanged(this);
    }
}
