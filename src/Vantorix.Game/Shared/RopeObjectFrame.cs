using System.Numerics;

namespace Vantorix.Game.Shared;

/// <summary>The frame of the rescue rope.</summary>
public class RopeObjectFrame : ObjectFrame
{
    /// <summary>One point per rope mesh.</summary>
    public Vector3[] Points = [];

    /// <summary>Index of the last visible rope mesh; -1 when none.</summary>
    public int enabledTo = -1;
}
