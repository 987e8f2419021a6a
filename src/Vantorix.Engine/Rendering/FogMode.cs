namespace Vantorix.Engine.Rendering;

public enum FogMode
{
    /// <summary>factor = exp(−(density·d)²).</summary>
    ExponentialSquared,

    /// <summary>factor = exp(−density·d).</summary>
    Exponential,

    /// <summary>factor = (end − d) / (end − start).</summary>
    Linear,
}
