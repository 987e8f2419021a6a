using System.Numerics;

namespace Vantorix.Engine.Physics;

/// <summary>
/// One point of contact, in world space. <see cref="Normal"/> is a unit vector pointing from the other collider
/// towards the receiving one (the direction the receiver is pushed); <see cref="Separation"/> is negative when the
/// shapes overlap (metres).
/// </summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Separation);
