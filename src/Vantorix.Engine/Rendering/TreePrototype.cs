namespace Vantorix.Engine.Rendering;

/// <summary>A kind of tree a terrain plants: a mesh and its material (the mesh's origin sits on the ground).</summary>
public sealed class TreePrototype
{
    public TreePrototype(Mesh mesh, Material material)
    {
        Mesh = mesh ?? throw new ArgumentNullException(nameof(mesh));
        Material = material ?? throw new ArgumentNullException(nameof(material));
    }

    public Mesh Mesh { get; set; }

    public Material Material { get; set; }
}
