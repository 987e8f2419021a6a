using System.Numerics;

namespace Vantorix.Engine.Rendering;

/// <summary>One mesh (or one sub-mesh) with one material and a model matrix, queued for a camera.</summary>
internal readonly record struct DrawItem(Mesh Mesh, int SubMesh, Material Material, Matrix4x4 Model, Renderer? Renderer)
{
    public int Queue => Material.RenderQueue;
}
