using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Physics;

/// <summary>
/// Base of every collider. A collider belongs to the nearest enabled <see cref="Rigidbody"/> on its object or above
/// it (its <see cref="AttachedRigidbody"/>); all colliders of one body form one compound body. A collider with no
/// body above it is static. It takes part in physics while it is enabled on an active object.
/// <para>Its layer is its object's <see cref="SceneObject.Layer"/>; see <see cref="Physics.IgnoreLayerCollision"/>.</para>
/// <para>Touching rule: when a collider is disabled, deactivated or destroyed while it touches or overlaps others,
/// each of those pairs ends at once and its exit (trigger or collision) is delivered after the next physics step,
/// to the receivers that are still enabled; the collider passed to them may no longer be alive. When a scene
/// unloads, its pairs end without exits.</para>
/// </summary>
public abstract partial class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;

    /// <summary>A trigger reports overlaps (trigger hooks) but does not collide, is not hit by ray casts and has no mass. Default false.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
                return;
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>Centre of the shape in the object's local coordinates, metres. Default zero.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            if (_center == value)
                return;
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>The body this collider belongs to, or null for a static collider (also while it is not enabled).</summary>
    public Rigidbody? AttachedRigidbody => Registered ? Owner : Transform.SceneObject.GetComponentInParent<Rigidbody>();

    /// <summary>The world-space box around the collider as placed now (an empty box at the object's position while it is not in the world).</summary>
    public Bounds Bounds => World is { } w && Registered ? w.BoundsOf(this) : new Bounds(Transform.TransformPoint(Center), Vector3.Zero);

    /// <summary>True when the collider takes part in the world now: enabled, on an active object, registered.</summary>
    internal bool InWorld => Registered && IsOn;

    protected internal override void OnEnabled()
    {
        World = SceneObject.Runtime.GetSystem<PhysicsWorld>();
        World.AddCollider(this);
    }

    protected internal override void OnDisabled() => World?.RemoveCollider(this);

    protected internal override void OnDestroyed() => World?.RemoveCollider(this);

    /// <summary>Tells the world to rebuild this collider's shapes before the next step or query.</summary>
    protected void ShapeChanged()
    {
        if (Registered)
            World?.ColliderChanged(this);
    }

    /// <summary>Adds the solver shapes of this collider; <paramref name="toOwner"/> maps the object's local frame into the owner's frame (scale included).</summary>
    internal abstract void BuildShapes(ShapeSink sink, in Matrix4x4 toOwner);

    /// <summary>True for colliders that make no solver shape of their own (wheels, terrain).</summary>
    internal virtual bool HasSolverShapes => true;
}
