namespace Vantorix.Engine.Physics;

/// <summary>
/// A spring with a damper. <see cref="Spring"/> in N/m, <see cref="Damper"/> in N·s/m. For a wheel's suspension,
/// <see cref="TargetPosition"/> is the rest point along the suspension distance: 0 fully extended, 1 fully compressed.
/// </summary>
public record struct JointSpring(float Spring, float Damper, float TargetPosition);
