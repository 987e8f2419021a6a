namespace Vantorix.Engine.Physics;

/// <summary>A solver shape that knows the collider it was made for.</summary>
internal interface IColliderShape
{
    Collider Collider { get; }

    /// <summary>Unit-density volume of the shape (0 for shapes that carry no mass).</summary>
    float Volume { get; }
}
