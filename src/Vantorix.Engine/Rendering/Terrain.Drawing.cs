namespace Vantorix.Engine.Rendering;

public sealed partial class Terrain
{
    private Mesh? _mesh;
    private int _builtVersion = -1;

    internal object? BuildState => (_mesh, _builtVersion);

    internal override void Collect(Camera camera, List<DrawItem> items)
    {
    }
}
