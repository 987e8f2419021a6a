using System.Numerics;

namespace Vantorix.Game.Levels;

/// <summary>The frame of the replay camera group: the point it orbits.</summary>
public class ObjectFrameCameraGroup : ObjectFrame
{
    public Vector3 RotationCenter;
}
