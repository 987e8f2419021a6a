namespace Vantorix.Engine.Rendering;

public sealed partial class LineRenderer
{
    private Mesh? _mesh;

    public override Bounds Bounds => new(Transform.Position, new System.Numerics.Vector3(1e4f));

    internal object? BuildState => _mesh;

    internal override void Collect(Camera camera, List<DrawItem> items)
    {
    }
}
