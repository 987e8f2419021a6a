using System.Numerics;

namespace Vantorix.Engine.Rendering;

/// <summary>A texture painted on a terrain, tiled every <see cref="TileSize"/> metres.</summary>
public sealed class TerrainLayer
{
    public Texture2D? Diffuse { get; set; }

    /// <summary>Colour the layer is tinted with (and drawn in when it has no texture).</summary>
    public Color Tint { get; set; } = Color.White;

    public Vector2 TileSize { get; set; } = new(15f, 15f);

    public Vector2 TileOffset { get; set; }
}
