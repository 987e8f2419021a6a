using System.Numerics;

namespace Vantorix.Game.Shared;

/// <summary>The frame of an enemy unit.</summary>
public class EnBaseFrame : ObjectFrame
{
    public Quaternion Rotation;

    /// <summary>The clip playing, or empty.</summary>
    public string CurrentAnimation = "";
}
