using System.Numerics;

namespace Vantorix.Game.Environment;

/// <summary>One cloud field of a weather preset: from which material level it shows, where and how many clouds.</summary>
public sealed record CloudsSetting
{
    public int ActiveFromQualityLevel { get; init; }
    public Vector3 Center { get; init; } = Vector3.Zero;
    public int CloudsQuantityMin { get; init; } = 20;
    public int CloudsQuantityMax { get; init; } = 20;
    /// <summary>Half the side of the square the clouds spread over, metres.</summary>
    public float HalfSideWidth { get; init; } = 200f;
}
