namespace Vantorix.Engine.Rendering;

/// <summary>
/// A kind of tree a terrain plants: a mesh (its origin on the ground) and one material per sub-mesh (the last one
/// repeats), such as a trunk and a crown.
/// </summary>
public sealed class TreePrototype
{
    public TreePrototype(Mesh mesh, params Material[] materials)
    {
        Mesh = mesh ?? throw new ArgumentNullException(nameof(mesh));
        ArgumentNullException.ThrowIfNull(materials);
        if (materials.Length == 0)
            throw new ArgumentException("a tree needs at least one material", nameof(materials));
        Materials = materials;
    }

    public Mesh Mesh { get; set; }

    public Material[] Materials { get; set; }

    public Material Material => Materials[0];
}
