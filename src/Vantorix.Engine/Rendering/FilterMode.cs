namespace Vantorix.Engine.Rendering;

/// <summary>Texture sampling (Raylib <c>SetTextureFilter</c>).</summary>
public enum FilterMode
{
    Point,
    Bilinear,

    /// <summary>Bilinear with mipmaps (Raylib <c>GenTextureMipmaps</c>).</summary>
    Trilinear,
}
