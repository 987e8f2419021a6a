using System.Numerics;

namespace Vantorix.Game.Shared;

/// <summary>A frame with a second pose (the carrier keeps its hull's world angles in <see cref="EulerAngles2"/>).</summary>
public class ObjectFrame2 : ObjectFrame
{
    public Vector3 Position2;

    public Vector3 EulerAngles2;
}
