/*
 * Keeps the solver's bodies, shapes and terrain proxies in step with the scene. Most changes are
 * only noted in dirty sets and flags, and Sync works them off in a fixed order: parents, owners,
 * bodies, ownerless colliders, joints. A collider belongs either to the nearest registered
 * rigidbody at or above it, whose rebuild makes its shapes, or to nobody, and then gets a static
 * form of its own. Rebuilds gather shapes in the shared _sink and enter them in _byShapeId, which
 * leads from solver ids back to colliders. The scratch lists hold a copy of each set while it is
 * worked off, so the set itself may change meanwhile.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Vantorix.Engine.Core;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Vantorix.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<Collider> _colliders = [];
    private readonly List<TerrainProxy> _terrains = [];
    private readonly Dictionary<ulong, Collider> _byShapeId = [];
    /// <summary>
    /// Matters only for colliders without an owner; the others are rebuilt through _dirtyBodies.
    /// </summary>
    private readonly HashSet<Collider> _dirtyColliders = [];
    private readonly HashSet<Rigidbody> _dirtyBodies = [];
    private readonly List<Collider> _scratchColliders = [];
    private readonly List<Rigidbody> _scratchBodies = [];
    private readonly ShapeSink _sink = new();
    /// <summary>
    /// Set when owners have to be looked up again: a body came, went or got another parent, or a
    /// collider was added or re-parented.
    /// </summary>
    private bool _attachDirty;
    private long _parentChangesSeen = -1;
    private int _nextSerial;

    internal IReadOnlyList<Rigidbody> Bodies => _bodies;

    internal IReadOnlyList<TerrainProxy> Terrains => _terrains;

    /// <summary>
    /// Null for an id that is not known, for example after its collider was removed.
    /// </summary>
    internal Collider? ColliderOf(ulong shapeId) => _byShapeId.GetValueOrDefault(shapeId);

    /// <summary>Whether two colliders may touch at all: layers, detect-collisions, same body; two static colliders never do.</summary>
    internal static bool MayCollide(Collider a, Collider b)
    {
        if (!LayerMatrix.Collide(a.SceneObject.Layer, b.SceneObject.Layer))
            return false;
        var oa = a.Owner;
        var ob = b.Owner;
        if (oa is null && ob is null)
            return false;
        // One same-body test is enough: if either owner is null, the two colliders cannot share a
        // body.
        if (oa is not null && (!oa.DetectCollisions || oa == ob))
            return false;
        return ob is null || ob.DetectCollisions;
    }

    // ---- bodies -----------------------------------------------------------------------------------------

    internal void AddBody(Rigidbody b)
    {
        if (b.Registered)
            return;
        var body = _world.CreateRigidBody();
        body.Tag = b;
        // Zero linear and angular damping, so the solver takes no speed away through it.
        body.Damping = (0f, 0f);
        body.AffectedByGravity = b.UseGravity;
        body.MotionType = b.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        b.Body = body;
        b.Registered = true;
        b.ParentSeen = b.Transform.Parent;
        _bodies.Add(b);
        // Uses whatever ComBodyFrame holds now; RebuildBody places the body again once the shapes
        // have given the centre of mass.
        PlaceBodyFromTransform(b);
        b.TakePendingVelocities(out var v, out var w);
        if (!b.IsKinematic)
        {
            body.Velocity = Conv.ToJ(v);
            body.AngularVelocity = Conv.ToJ(w);
        }
        ApplyConstraints(b);
        if (b.SleepRequested)
            body.SetActivationState(false);
        // Colliders at or below this object may now belong to this body instead of one further up
        // or none.
        _attachDirty = true;
        // Needed even when no collider joins the body, because the rebuild is what gives it its
        // mass and inertia.
        _dirtyBodies.Add(b);
        JointsDirty();
    }

    internal void RemoveBody(Rigidbody b)
    {
        if (!b.Registered || b.Body is not { } body)
            return;
        TearDownJointsOf(b);
        // The colliders outlive the body. They lose their owner here, and Reattach either finds a
        // body further up or leaves them to RebuildStatic.
        foreach (var c in b.Colliders)
        {
            ForgetShapes(c);
            c.Owner = null;
            c.SolverBody = null;
            // Reattach skips a collider whose owner is null before and after, so this mark is what
            // gets it a static form.
            _dirtyColliders.Add(c);
        }
        b.Colliders.Clear();
        b.Wheels.Clear();
        _world.Remove(body);
        b.Body = null;
        b.Registered = false;
        _bodies.Remove(b);
        _dirtyBodies.Remove(b);
        _attachDirty = true;
        JointsDirty();
    }

    /// <summary>
    /// Queues a full rebuild, unlike BodyMassValueChanged, which scales the known unit inertia at
    /// once.
    /// </summary>
    internal void BodyMassChanged(Rigidbody b)
    {
        if (b.Registered)
            _dirtyBodies.Add(b);
    }

    internal void BodyMassValueChanged(Rigidbody b)
    {
        // A body already queued gets its new mass from the rebuild. Otherwise the unit-density
        // values still hold, and the shapes can stay as they are.
        if (b.Body is null || _dirtyBodies.Contains(b))
            return;
        ApplyMass(b);
        ComputeSprungMasses(b);
    }

    /// <summary>Sets the solver body's mass and inertia: the shapes' unit-density inertia scaled to the body's mass.</summary>
    private static void ApplyMass(Rigidbody b)
    {
        // Shapes of unit mass 4 on a body of mass 2 have their inertia halved. Without solid
        // shapes, or with a nearly singular inertia, each axis gets a tenth of the mass instead:
        // mass 10 gives 1.
        var inertia = b.UnitMass > 0f && b.UnitInertia.Determinant() > 1e-20f
            ? b.UnitInertia * (b.Mass / b.UnitMass)
            : JSymmetricMatrix.Identity * (0.1f * b.Mass);
        b.Body!.SetMassInertia(inertia, b.Mass, false);
    }

    internal void BodyKinematicChanged(Rigidbody b)
    {
        if (b.Body is not { } body)
            return;
        // Read before the motion type changes, so that anything the change does to the velocities
        // is undone below.
        var v = body.Velocity;
        var w = body.AngularVelocity;
        body.MotionType = b.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        // Hand-over keeps the motion: a released body goes on at the speed it was carried with.
        body.Velocity = v;
        body.AngularVelocity = w;
        body.AffectedByGravity = b.UseGravity;
        // Wakes the body, so that a sleeping one takes up its new kind of motion too.
        body.SetActivationState(true);
        b.SyncedPosition = b.Transform.Position;
        b.SyncedRotation = b.Transform.Rotation;
        // Mesh shapes are built on kinematic bodies only, so the switch can add or remove shapes
        // and calls for a rebuild.
        _dirtyBodies.Add(b);
    }

    internal void ApplyConstraints(Rigidbody b)
    {
        if (b.Body is not { } body)
            return;
        var c = b.Constraints;
        // Starts with full freedom and takes one axis away per flag: FreezePositionY with
        // FreezeRotationX leaves LinearX, LinearZ, AngularY and AngularZ.
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        if (body.AllowedMotion != axes)
            body.AllowedMotion = axes;
    }

    /// <summary>Puts the solver body where the object's transform is now, at rest relative to its old motion.</summary>
    internal void TeleportBody(Rigidbody b)
    {
        if (b.Body is null)
            return;
        PlaceBodyFromTransform(b);
        // Moves the shapes' entries in the tree at once; a query before the next solver step could
        // otherwise look for them at the old place.
        RefreshTree(b.Body);
    }

    private void PlaceBodyFromTransform(Rigidbody b)
    {
        var body = b.Body!;
        var pos = b.Transform.Position;
        var rot = b.Transform.Rotation;
        body.Orientation = Conv.ToJ(rot);
        // The solver's position is the centre of mass, not the object's origin: an unrotated
        // object at (0, 5, 0) with its centre at (0, 1, 0) gives (0, 6, 0).
        body.Position = Conv.ToJ(pos + Vector3.Transform(b.ComBodyFrame, rot));
        b.SyncedPosition = pos;
        b.SyncedRotation = rot;
    }

    private void RefreshTree(JRigidBody body)
    {
        foreach (var s in body.Shapes)
            _world.DynamicTree.Update(s);
    }

    // ---- colliders --------------------------------------------------------------------------------------

    internal void AddCollider(Collider c)
    {
        if (c.Registered)
            return;
        c.Registered = true;
        c.World = this;
        // Serials start at 1, and a collider that is removed and added again gets a new one.
        c.Serial = ++_nextSerial;
        c.Owner = null;
        c.ParentSeen = c.Transform.Parent;
        _colliders.Add(c);
        // Takes effect if Reattach finds no body above the collider; if it finds one, the mark is
        // taken back there.
        _dirtyColliders.Add(c);
        _attachDirty = true;
    }

    internal void RemoveCollider(Collider c)
    {
        if (!c.Registered)
            return;
        // Pairs are ended while the collider still has its owner and shapes.
        EndPairsOf(c);
        if (c.Owner is { } o)
        {
            o.Colliders.Remove(c);
            if (c is WheelCollider wheel)
                o.Wheels.Remove(wheel);
            // Has to come before ForgetShapes, which empties the list passed here. Preserve leaves
            // the mass alone until the rebuild queued below works it out again.
            if (o.Body is { } body && c.SolverShapes.Count > 0)
                body.RemoveShapes(c.SolverShapes, MassInertiaUpdateMode.Preserve);
            ForgetShapes(c);
            _dirtyBodies.Add(o);
        }
        else
        {
            DropStatic(c);
        }
        c.Owner = null;
        c.SolverBody = null;
        c.Registered = false;
        _colliders.Remove(c);
        _dirtyColliders.Remove(c);
    }

    internal void ColliderChanged(Collider c)
    {
        if (!c.Registered)
            return;
        // An owned collider cannot be rebuilt alone: its new shape may shift the centre of mass,
        // about which the body's other shapes are placed.
        if (c.Owner is { } o)
            _dirtyBodies.Add(o);
        else
            _dirtyColliders.Add(c);
    }

    /// <summary>
    /// Clears only the bookkeeping here. The solver has to let go of the shapes separately, through
    /// RemoveShapes, ClearShapes or the removal of their body.
    /// </summary>
    private void ForgetShapes(Collider c)
    {
        foreach (var s in c.SolverShapes)
            _byShapeId.Remove(s.ShapeId);
        c.SolverShapes.Clear();
    }

    /// <summary>
    /// Each part is optional, so this also works for a collider that has no static form yet, as on
    /// its first rebuild.
    /// </summary>
    private void DropStatic(Collider c)
    {
        ForgetShapes(c);
        if (c.StaticBody is { } sb)
        {
            _world.Remove(sb);
            c.StaticBody = null;
        }
        if (c.Proxy is { } proxy)
        {
            // RebuildStatic put the proxy into the tree itself and not as a shape of the body, so
            // it has to be taken out by itself too.
            _world.DynamicTree.RemoveProxy(proxy);
            _world.Remove(proxy.Body);
            _byShapeId.Remove(proxy.Id);
            _terrains.Remove(proxy);
            c.Proxy = null;
        }
        c.SolverBody = null;
    }

    // ---- taking changes in ------------------------------------------------------------------------------

    /// <summary>Takes in every change since the last call: new, removed and re-parented colliders, rebuilt shapes and joints.</summary>
    internal void Sync()
    {
        // Every query syncs first; the walk over all colliders is needed only after something was re-parented.
        if (Runtime.ParentChanges != _parentChangesSeen)
        {
            _parentChangesSeen = Runtime.ParentChanges;
            NoteReparented();
        }
        // Comes before the rebuilds, because ownership decides which bodies and which ownerless
        // colliders need one.
        if (_attachDirty)
            Reattach();
        if (_dirtyBodies.Count > 0)
        {
            _scratchBodies.Clear();
            _scratchBodies.AddRange(_dirtyBodies);
            _dirtyBodies.Clear();
            foreach (var b in _scratchBodies)
            {
                if (b.Registered)
                    RebuildBody(b);
            }
        }
        if (_dirtyColliders.Count > 0)
        {
            _scratchColliders.Clear();
            _scratchColliders.AddRange(_dirtyColliders);
            _dirtyColliders.Clear();
            foreach (var c in _scratchColliders)
            {
                // A collider with an owner was covered by its body's rebuild above.
                if (c.Registered && c.Owner is null)
                    RebuildStatic(c);
            }
        }
        // Comes last, so that joints are built against bodies already placed by their new centres
        // of mass.
        SyncJoints();
    }

    /// <summary>
    /// Only sets the flag; one object with a new parent is enough to have the owner of each
    /// collider looked up again.
    /// </summary>
    private void NoteReparented()
    {
        foreach (var c in _colliders)
        {
            var p = c.Transform.Parent;
            if (p != c.ParentSeen)
            {
                c.ParentSeen = p;
                _attachDirty = true;
            }
        }
        foreach (var b in _bodies)
        {
            var p = b.Transform.Parent;
            if (p != b.ParentSeen)
            {
                b.ParentSeen = p;
                _attachDirty = true;
            }
        }
    }

    private void Reattach()
    {
        _attachDirty = false;
        foreach (var c in _colliders)
        {
            // Terrain is never given to a body, even when one sits above it.
            var owner = c is TerrainCollider ? null : FindOwner(c);
            // With the same owner the shapes stay untouched, so the walk costs little more than
            // the look-up.
            if (owner == c.Owner)
                continue;
            if (c.Owner is { } old)
            {
                if (old.Body is { } ob && c.SolverShapes.Count > 0)
                    ob.RemoveShapes(c.SolverShapes, MassInertiaUpdateMode.Preserve);
                ForgetShapes(c);
                old.Colliders.Remove(c);
                if (c is WheelCollider w)
                    old.Wheels.Remove(w);
                // The body that loses the collider needs new mass properties just as the one that
                // gains it.
                _dirtyBodies.Add(old);
            }
            else
            {
                DropStatic(c);
            }
            c.Owner = owner;
            c.SolverBody = null;
            if (owner is not null)
            {
                owner.Colliders.Add(c);
                if (c is WheelCollider w)
                    owner.Wheels.Add(w);
                _dirtyBodies.Add(owner);
                _dirtyColliders.Remove(c);
            }
            else
            {
                _dirtyColliders.Add(c);
            }
        }
    }

    /// <summary>
    /// The first registered body on the way up wins: with bodies on a car and on its door, a
    /// collider below the door belongs to the door. Unregistered bodies are passed over.
    /// </summary>
    private static Rigidbody? FindOwner(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            foreach (var comp in t.SceneObject.ComponentList)
            {
                if (comp is Rigidbody { Registered: true } rb)
                    return rb;
            }
        }
        return null;
    }

    private void RebuildStatic(Collider c)
    {
        DropStatic(c);
        switch (c)
        {
            case TerrainCollider terrain:
            {
                var body = _world.CreateRigidBody();
                body.MotionType = MotionType.Static;
                body.Tag = c;
                // Terrain gets a proxy instead of solver shapes. Its id comes from the solver's
                // own source, so it can share _byShapeId with shape ids.
                var proxy = new TerrainProxy(terrain, Jitter2.World.RequestId(), body);
                proxy.Refresh();
                _world.DynamicTree.AddProxy(proxy, false);
                _terrains.Add(proxy);
                _byShapeId[proxy.Id] = c;
                c.Proxy = proxy;
                c.SolverBody = body;
                return;
            }
            case WheelCollider:
                Log.WarningOnce($"wheel-without-body:{c.Name}", $"{nameof(WheelCollider)} on '{c.Name}' has no {nameof(Rigidbody)} above it and does nothing.");
                return;
        }
        _sink.Clear();
        var pos = c.Transform.Position;
        var rot = c.Transform.Rotation;
        // Only the scale goes into the shapes; position and rotation are given to the static body
        // below.
        var toOwner = Matrix4x4.CreateScale(c.Transform.LossyScale);
        c.BuildShapes(_sink, toOwner);
        c.StaticPosition = pos;
        c.StaticRotation = rot;
        // Without shapes no body is made, and StaticBody and SolverBody stay null as DropStatic
        // left them.
        if (_sink.Shapes.Count == 0)
            return;
        var sb = _world.CreateRigidBody();
        sb.MotionType = MotionType.Static;
        sb.Tag = c;
        sb.Position = Conv.ToJ(pos);
        sb.Orientation = Conv.ToJ(rot);
        sb.AddShapes(_sink.Shapes, MassInertiaUpdateMode.Preserve);
        c.SolverShapes.AddRange(_sink.Shapes);
        foreach (var s in _sink.Shapes)
            _byShapeId[s.ShapeId] = c;
        c.StaticBody = sb;
        c.SolverBody = sb;
        _sink.Clear();
    }

    /// <summary>
    /// Builds a body's shapes again from its colliders: the convex shapes find the centre of mass, the meshes
    /// are baked about it, the mass properties follow, and the solver body takes the pose and the shapes.
    /// </summary>
    private void RebuildBody(Rigidbody b)
    {
        var body = b.Body!;
        // Preserve skips the solver's own mass calculation; ApplyMass sets the values once the new
        // shapes are attached.
        body.ClearShapes(MassInertiaUpdateMode.Preserve);
        foreach (var c in b.Colliders)
        {
            ForgetShapes(c);
            c.SolverBody = body;
        }

        var objPos = b.Transform.Position;
        var objRot = b.Transform.Rotation;
        // Leaves out the object's scale, so toBody does not undo it and the scale stays in the
        // matrices the shapes are built from.
        var frame = Matrix4x4.CreateFromQuaternion(objRot) * Matrix4x4.CreateTranslation(objPos);
        Matrix4x4.Invert(frame, out var toBody);

        _sink.Clear();
        var com = AddConvexShapes(b, toBody);
        AddMeshShapes(b, toBody, com);
        SetUnitMass(b);
        AttachShapes(b, body, objPos, objRot, com);
    }

    /// <summary>The convex shapes, first at the object's origin; returns the centre of mass they give and moves them about it.</summary>
    private Vector3 AddConvexShapes(Rigidbody b, in Matrix4x4 toBody)
    {
        float volume = 0f;
        var weighted = Vector3.Zero;
        foreach (var c in b.Colliders)
        {
            if (!c.HasSolverShapes || c is MeshCollider)
                continue;
            // All colliders add to the same sink, so the shapes from this index on are the ones of
            // this collider.
            var first = _sink.Shapes.Count;
            var toOwner = c.Transform.LocalToWorldMatrix * toBody;
            c.BuildShapes(_sink, toOwner);
            // Remembered so that UpdateChildPlacements can tell later whether the collider has
            // moved within the body.
            c.ChainVersion = ChainVersion(c, b);
            for (var i = first; i < _sink.Shapes.Count; i++)
            {
                var s = _sink.Shapes[i];
                c.SolverShapes.Add(s);
                // Triggers get shapes too but do not shift the centre of mass.
                if (!c.IsTrigger && s is ColliderShape cs)
                {
                    volume += cs.Volume;
                    weighted += Conv.ToV(cs.Translation) * cs.Volume;
                }
            }
        }
        // An explicit centre is in the object's local units and needs only its scale. Otherwise it
        // is the mean weighted by volume: volume 1 at x = 0 and 3 at x = 4 give 12 / 4 = 3.
        // Without solid volume it is the origin.
        var com = b.HasExplicitCenterOfMass
            ? Vector3.Transform(b.CenterOfMass, Matrix4x4.CreateScale(b.Transform.LossyScale))
            : volume > 0f ? weighted / volume : Vector3.Zero;
        b.ComBodyFrame = com;
        var scale = b.Transform.LossyScale;
        // Kept even beside an explicit centre, and turned back into local units: 3 at scale 2
        // becomes 1.5.
        b.AutoCenterOfMass = volume > 0f ? SafeDivide(weighted / volume, scale) : Vector3.Zero;
        foreach (var s in _sink.Shapes)
        {
            // The solver places shapes relative to the centre of mass: with the centre at 3, a
            // shape at 4 ends up at 1.
            if (s is ColliderShape cs)
                cs.Translation -= Conv.ToJ(com);
        }
        return com;
    }

    /// <summary>Meshes are baked with the centre-of-mass offset; they carry no mass and only suit kinematic bodies.</summary>
    private void AddMeshShapes(Rigidbody b, in Matrix4x4 toBody, Vector3 com)
    {
        // Has to be set before the meshes are built, because their offset goes in during the bake
        // and not afterwards as with convex shapes.
        _sink.Offset = -com;
        foreach (var c in b.Colliders)
        {
            if (c is not MeshCollider mesh)
                continue;
            if (!b.IsKinematic)
            {
                Log.WarningOnce($"mesh-on-dynamic:{c.Name}", $"{nameof(MeshCollider)} on '{c.Name}' is on a dynamic body and is ignored; use convex colliders there.");
                continue;
            }
            var first = _sink.Shapes.Count;
            mesh.BuildShapes(_sink, mesh.Transform.LocalToWorldMatrix * toBody);
            for (var i = first; i < _sink.Shapes.Count; i++)
                mesh.SolverShapes.Add(_sink.Shapes[i]);
        }
    }

    /// <summary>Mass properties of the solid shapes about the centre of mass, for unit density; the body's mass scales them.</summary>
    private void SetUnitMass(Rigidbody b)
    {
        var inertia = JSymmetricMatrix.Zero;
        float shapeMass = 0f;
        foreach (var s in _sink.Shapes)
        {
            if (s is not ColliderShape cs || cs.Collider.IsTrigger)
                continue;
            // Relies on AddConvexShapes having moved the shapes already: inertias can be added up
            // only when they are taken about the same point.
            cs.CalculateMassInertia(out var i, out _, out var m);
            inertia = inertia + i;
            shapeMass += m;
        }
        // Both stay zero without solid shapes, which sends ApplyMass to its uniform inertia.
        b.UnitInertia = inertia;
        b.UnitMass = shapeMass;
    }

    /// <summary>The solver body at the object's pose with its centre of mass, holding the new shapes and the body's mass.</summary>
    private void AttachShapes(Rigidbody b, RigidBody body, Vector3 objPos, Quaternion objRot, Vector3 com)
    {
        // The pose is set before the shapes are added, so that they enter the tree at the right
        // place.
        body.Orientation = Conv.ToJ(objRot);
        body.Position = Conv.ToJ(objPos + Vector3.Transform(com, objRot));
        if (_sink.Shapes.Count > 0)
            body.AddShapes(_sink.Shapes, MassInertiaUpdateMode.Preserve);
        ApplyMass(b);
        foreach (var s in _sink.Shapes)
            _byShapeId[s.ShapeId] = ((IColliderShape)s).Collider;
        _sink.Clear();
        b.SyncedPosition = objPos;
        b.SyncedRotation = objRot;
        ComputeSprungMasses(b);
    }

    /// <summary>
    /// An axis with zero scale keeps its value instead of becoming infinite or NaN: (6, 4, 2) by
    /// (2, 0, 1) gives (3, 4, 2).
    /// </summary>
    private static Vector3 SafeDivide(Vector3 v, Vector3 s) =>
        new(s.X != 0 ? v.X / s.X : v.X, s.Y != 0 ? v.Y / s.Y : v.Y, s.Z != 0 ? v.Z / s.Z : v.Z);

    /// <summary>Sum of transform versions from the collider's object up to (not including) the body's.</summary>
    private static int ChainVersion(Collider c, Rigidbody b)
    {
        // Versions 3 and 5 on the way up give 8, and a collider on the body's own object gives 0.
        // The body's version is left out, so a body that only travels does not cause its children
        // to be placed again.
        var sum = 0;
        for (var t = c.Transform; t is not null && t != b.Transform; t = t.Parent)
            sum += t.Version;
        return sum;
    }

    /// <summary>Re-places the shapes of a body's child colliders whose local pose moved (a turning part), keeping the shapes.</summary>
    private void UpdateChildPlacements(Rigidbody b)
    {
        Matrix4x4 toBody = default;
        var haveFrame = false;
        foreach (var c in b.Colliders)
        {
            // A collider on the body's own object cannot move against it, and a mesh has its
            // placement baked in.
            if (c.Transform == b.Transform || c.SolverShapes.Count == 0 || c is MeshCollider)
                continue;
            var v = ChainVersion(c, b);
            if (v == c.ChainVersion)
                continue;
            c.ChainVersion = v;
            // The inverse is worked out only when some child has moved, and then once for the
            // whole body.
            if (!haveFrame)
            {
                var frame = Matrix4x4.CreateFromQuaternion(b.Transform.Rotation) * Matrix4x4.CreateTranslation(b.Transform.Position);
                Matrix4x4.Invert(frame, out toBody);
                haveFrame = true;
            }
            var toOwner = c.Transform.LocalToWorldMatrix * toBody;
            foreach (var s in c.SolverShapes)
            {
                if (s is ColliderShape cs)
                    cs.Place(toOwner, -b.ComBodyFrame);
            }
        }
    }

    internal Bounds BoundsOf(Collider c)
    {
        Sync();
        if (c.Proxy is { } proxy)
            return Bounds.FromMinMax(Conv.ToV(proxy.WorldBoundingBox.Min), Conv.ToV(proxy.WorldBoundingBox.Max));
        if (c is WheelCollider wheel)
        {
            wheel.GetWorldPose(out var p, out _);
            return new Bounds(p, new Vector3(2f * wheel.Radius));
        }
        // Happens for a mesh on a dynamic body, for example; the result is an empty box at the
        // collider's centre.
        if (c.SolverShapes.Count == 0)
            return new Bounds(c.Transform.TransformPoint(c.Center), Vector3.Zero);
        var box = JBoundingBox.SmallBox;
        var first = true;
        foreach (var s in c.SolverShapes)
        {
            // The stored box may date from before the latest move, so it is brought up to the
            // current pose first.
            s.UpdateWorldBoundingBox(0f);
            var sb = s.WorldBoundingBox;
            // The first box replaces the starting value, so that the result covers the shapes
            // alone.
            box = first ? sb : JBoundingBox.CreateMerged(box, sb);
            first = false;
        }
        return Bounds.FromMinMax(Conv.ToV(box.Min), Conv.ToV(box.Max));
    }
}
