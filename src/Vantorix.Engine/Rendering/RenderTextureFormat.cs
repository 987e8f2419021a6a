namespace Vantorix.Engine.Rendering;

/// <summary>Colour format of a <see cref="RenderTexture"/>.</summary>
public enum RenderTextureFormat
{
    /// <summary>8 bits per channel with alpha.</summary>
    ARGB32,

    /// <summary>16-bit colour without alpha (cheap shadow maps); kept as 8 bits per channel on the GPU here.</summary>
    RGB565,
}
