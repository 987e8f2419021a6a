namespace Vantorix.Engine.Rendering;

/// <summary>How a shader's output is combined with the frame (Raylib <c>Rlgl.SetBlendMode</c>).</summary>
public enum BlendMode
{
    /// <summary>Overwrites (opaque geometry).</summary>
    Opaque,

    /// <summary>src·α + dst·(1 − α).</summary>
    Alpha,

    /// <summary>src·α + dst (glow, additive particles).</summary>
    Additive,

    /// <summary>src · dst (projected shadows and decals).</summary>
    Multiply,
}
