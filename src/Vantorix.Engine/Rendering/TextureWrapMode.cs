namespace Vantorix.Engine.Rendering;

/// <summary>What texture coordinates outside [0, 1] sample (Raylib <c>SetTextureWrap</c>).</summary>
public enum TextureWrapMode
{
    Repeat,
    Clamp,
    Mirror,
}
