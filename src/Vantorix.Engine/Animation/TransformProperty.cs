namespace Vantorix.Engine.Animation;

/// <summary>A channel of a transform's local pose that a clip can animate. Rotations are Euler angles in degrees (x pitch, y yaw, z roll).</summary>
public enum TransformProperty
{
    PositionX,
    PositionY,
    PositionZ,
    RotationX,
    RotationY,
    RotationZ,
    ScaleX,
    ScaleY,
    ScaleZ,
}
