using Vantorix.Engine.Core;
namespace Vantorix.Engine.Rendering;

/// <summary>
/// Draws the <see cref="MeshFilter"/> mesh of its object with one material per sub-mesh (the last material repeats
/// for extra sub-meshes). Opaque materials are drawn first (front to back), then transparent ones back to front.
/// Raylib backing: the mesh is uploaded with <c>UploadMesh</c> and drawn with <c>Rlgl.DrawVertexArrayElements</c>.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? _filter;

    public override Bounds Bounds
    {
        get
        {
            var mesh = Filter?.SharedMesh;
            return mesh is null ? new Bounds(Transform.Position, default) : mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);
        }
    }

    private MeshFilter? Filter => _filter is { IsAlive: true } ? _filter : _filter = GetComponent<MeshFilter>();

    internal override void Collect(Camera camera, List<DrawItem> items)
    {
        var mesh = Filter?.SharedMesh;
        if (mesh is null || mesh.VertexCount == 0)
            return;
        var model = Transform.LocalToWorldMatrix;
        for (var i = 0; i < mesh.SubMeshCount; i++)
        {
            if (MaterialAt(i) is { } m)
                items.Add(new DrawItem(mesh, i, m, model, this));
        }
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        _filter = null;
    }
}
