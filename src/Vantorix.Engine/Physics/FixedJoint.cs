namespace Vantorix.Engine.Physics;

/// <summary>Locks this body to <see cref="Joint.ConnectedBody"/> (or to the world) in the relative pose they have when the joint starts acting.</summary>
public sealed class FixedJoint : Joint
{
}
