using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Physics;

/// <summary>
/// A rigid body: gives its object (and the colliders on it and its children, down to the next body) mass and motion.
/// <para>A dynamic body is moved by the solver and drives its object's transform after each physics step; moving the
/// transform from code between steps teleports it. A kinematic body follows its transform (also when a parent moves
/// it, as on a moving deck) and pushes dynamic bodies it meets, but forces and gravity do not move it.</para>
/// <para>Each step, velocity is multiplied by max(0, 1 − <see cref="Drag"/> × step) and angular velocity by
/// max(0, 1 − <see cref="AngularDrag"/> × step). Units: kg, m, s, radians for angular quantities.</para>
/// <para>The body acts while the component is enabled on an active object; disabling it turns its colliders static.</para>
/// </summary>
public sealed partial class Rigidbody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private bool _detectCollisions = true;
    private Vector3? _centerOfMass;
    private RigidbodyConstraints _constraints;

    /// <summary>Mass in kg. Default 1; values below 1e-4 are raised to it.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            var m = float.IsFinite(value) ? MathF.Max(1e-4f, value) : 1f;
            if (_mass == m)
                return;
            _mass = m;
            MassValueChanged();
        }
    }

    /// <summary>Linear drag per second (see the class summary). Default 0; negative values count as 0.</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = MathF.Max(0f, value);
    }

    /// <summary>Angular drag per second. Default 0.05; negative values count as 0.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set => _angularDrag = MathF.Max(0f, value);
    }

    /// <summary>Whether gravity (<see cref="Physics.Gravity"/>, 9.81 m/s² down by default) acts on the body. Default true.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (_body is { } b)
                b.AffectedByGravity = value;
        }
    }

    /// <summary>A kinematic body follows its transform and is not moved by forces or contacts. Default false. Can change at run time.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
                return;
            _isKinematic = value;
            KinematicChanged();
        }
    }

    /// <summary>When false, the body's colliders neither collide nor report triggers; ray casts still hit them. Default true.</summary>
    public bool DetectCollisions
    {
        get => _detectCollisions;
        set => _detectCollisions = value;
    }

    /// <summary>
    /// Centre of mass in the object's local coordinates, metres. By default the volume-weighted centre of the body's
    /// solid colliders (the object's origin when it has none); setting it fixes it until <see cref="ResetCenterOfMass"/>.
    /// </summary>
    public Vector3 CenterOfMass
    {
        get => _centerOfMass ?? _autoCenterOfMass;
        set
        {
            _centerOfMass = value;
            MassChanged();
        }
    }

    /// <summary>Returns <see cref="CenterOfMass"/> to the automatic value.</summary>
    public void ResetCenterOfMass()
    {
        _centerOfMass = null;
        MassChanged();
    }

    /// <summary>Axes the body may not move along or turn about (world axes). Default none.</summary>
    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (_body is not null)
                ApplyConstraints();
        }
    }

    /// <summary>The centre of mass in world coordinates.</summary>
    public Vector3 WorldCenterOfMass => _body is { } b ? Conv.ToV(b.Position) : Transform.TransformPoint(CenterOfMass);

    protected internal override void OnEnabled()
    {
        World = SceneObject.Runtime.GetSystem<PhysicsWorld>();
        World.AddBody(this);
    }

    protected internal override void OnDisabled() => World?.RemoveBody(this);

    protected internal override void OnDestroyed() => World?.RemoveBody(this);

    protected override void OnCloned()
    {
        // The copy shares nothing with the original's solver state.
        _body = null;
        World = null;
        Registered = false;
        _colliders = [];
        _wheels = [];
        _joints = [];
        ClearPending();
    }
}
