using System.Numerics;

namespace Vantorix.Engine.Rendering.Backend;

/// <summary>One draw call: a sub-mesh with a material and model matrix, from a renderer (null for <see cref="Graphics.DrawMesh"/>), drawn again for a projector when one is given.</summary>
public readonly record struct RecordedDraw(Mesh Mesh, int SubMesh, Material Material, Matrix4x4 Model, Renderer? Renderer, Projector? Projector)
{
    public int Triangles => Mesh.GetTriangles(SubMesh).Length / 3;
}
