using System.Numerics;

namespace Vantorix.Engine.Rendering;

/// <summary>
/// One tree: <see cref="Position"/> is normalised over the terrain (x and z in [0, 1]; y is ignored, the tree stands
/// on the ground), scaled by <see cref="WidthScale"/> across and <see cref="HeightScale"/> up, turned by
/// <see cref="Rotation"/> degrees about Y.
/// </summary>
public record struct TreeInstance(Vector3 Position, int PrototypeIndex, float WidthScale = 1f, float HeightScale = 1f, float Rotation = 0f)
{
    public Color Color { get; set; } = Color.White;
}
