namespace Vantorix.Engine.Rendering;

public sealed partial class TextMesh
{
    private Mesh? _mesh;
    private Texture2D? _texture;
    private int _builtVersion = -1;

    public override Bounds Bounds => new(Transform.Position, new System.Numerics.Vector3(1e4f));

    internal object? BuildState => (_mesh, _texture, _builtVersion);

    internal override void Collect(Camera camera, List<DrawItem> items)
    {
    }
}
