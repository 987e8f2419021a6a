using Vantorix.Engine.Core;

namespace Vantorix.Engine.Physics;

/// <summary>Base of every collider shape. A collider on an object without a body of its own belongs to the nearest body above it.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports overlaps but does not collide.</summary>
    public bool IsTrigger { get; set; }
}
