using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Physics;

/// <summary>
/// The physics of one runtime, over the Jitter2 solver. Get it with <c>Runtime.Current.GetSystem&lt;PhysicsWorld&gt;()</c>
/// (the static <see cref="Physics"/> does). Each fixed step: after the <c>PhysicsStep</c> hooks, kinematic bodies take
/// their transforms' poses, forces, drag, wheels and springs act, the solver runs; then the transforms of dynamic
/// bodies update, and trigger and collision events are delivered (enter, stay, exit, once per pair of colliders and
/// transition).
/// </summary>
public sealed partial class PhysicsWorld : RuntimeSystem
{
    /// <summary>Gravity in m/s². Default (0, −9.81, 0).</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Physics steps run so far.</summary>
    public long StepCount { get; private set; }

    internal void AddBody(Rigidbody body) { }

    internal void RemoveBody(Rigidbody body) { }

    internal void BodyMassChanged(Rigidbody body) { }

    internal void BodyKinematicChanged(Rigidbody body) { }

    internal void ApplyConstraints(Rigidbody body) { }

    internal void TeleportBody(Rigidbody body) { }

    internal void AddCollider(Collider collider) { }

    internal void RemoveCollider(Collider collider) { }

    internal void ColliderChanged(Collider collider) { }

    internal Bounds BoundsOf(Collider collider) => new(collider.Transform.Position, Vector3.Zero);

    internal void AddJoint(Joint joint) { }

    internal void RemoveJoint(Joint joint) { }

    internal void JointChanged(Joint joint) { }

    internal bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask)
    {
        hit = default;
        return false;
    }

    internal RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask) => [];

    internal int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance, int layerMask) => 0;

    internal Collider[] OverlapSphere(Vector3 center, float radius, int layerMask) => [];

    internal int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask) => 0;
}
