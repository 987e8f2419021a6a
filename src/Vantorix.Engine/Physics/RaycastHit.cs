using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Physics;

/// <summary>What a ray cast hit: the point and surface normal in world space, the distance from the origin in metres, and the collider.</summary>
public struct RaycastHit
{
    /// <summary>The hit point, world space.</summary>
    public Vector3 Point { get; set; }

    /// <summary>The unit surface normal at <see cref="Point"/>, world space, facing the ray's origin side.</summary>
    public Vector3 Normal { get; set; }

    /// <summary>Metres from the ray's origin to <see cref="Point"/>.</summary>
    public float Distance { get; set; }

    /// <summary>The collider hit (never null in a hit returned by a query).</summary>
    public Collider Collider { get; set; }

    /// <summary>The body the collider belongs to, or null for a static collider.</summary>
    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    /// <summary>The transform of the collider's object.</summary>
    public readonly Transform Transform => Collider.Transform;

    public readonly SceneObject SceneObject => Collider.SceneObject;
}
