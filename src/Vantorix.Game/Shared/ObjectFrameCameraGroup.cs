using System.Numerics;

namespace Vantorix.Game.Shared;

/// <summary>The frame of the replay camera group: the point it orbits.</summary>
public class ObjectFrameCameraGroup : ObjectFrame
{
    public Vector3 RotationCenter;
}
