namespace Vantorix.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce(System.Numerics.Vector3, ForceMode)"/> and the torque calls treat their argument.</summary>
public enum ForceMode
{
    /// <summary>A continuous force in newtons (torque in N·m), applied over the next step; depends on mass.</summary>
    Force,

    /// <summary>A continuous acceleration in m/s² (rad/s² for torque), applied over the next step; independent of mass.</summary>
    Acceleration,

    /// <summary>An instant impulse in N·s (N·m·s for torque); depends on mass.</summary>
    Impulse,

    /// <summary>An instant change of velocity in m/s (rad/s for torque); independent of mass.</summary>
    VelocityChange,
}
