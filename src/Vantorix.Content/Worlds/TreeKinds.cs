using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>The trees a terrain plants: kind 0 is a conifer, kind 1 a broadleaf. Few vertices each, as thousands are drawn.</summary>
public static class TreeKinds
{
    public static TreePrototype[] Standard() =>
        [new TreePrototype(ConiferMesh(), ArtMaterials.VertexColored("Conifer")), new TreePrototype(BroadleafMesh(), ArtMaterials.VertexColored("Broadleaf"))];

    /// <summary>A fir about 16 m tall: trunk and three stacked cones, its base at the origin.</summary>
    public static Mesh ConiferMesh()
    {
        var acc = new MeshAccumulator();
        acc.Add(MeshBuilder.Cylinder(0.35f, 4f, 5, false), new Vector3(0f, 2f, 0f), new Color(0.3f, 0.22f, 0.15f));
        for (var i = 0; i < 3; i++)
        {
            var r = 3.6f - i * 1f;
            var shade = 0.8f + 0.09f * i;
            acc.Add(MeshBuilder.Cone(r, 6.5f - i * 0.8f, 7, false), new Vector3(0f, 5.5f + i * 3.6f, 0f), new Color(0.13f * shade, 0.27f * shade, 0.14f * shade));
        }
        return acc.Build("Conifer");
    }

    /// <summary>A leafy tree about 12 m tall: trunk and overlapping crowns.</summary>
    public static Mesh BroadleafMesh()
    {
        var acc = new MeshAccumulator();
        acc.Add(MeshBuilder.Cylinder(0.4f, 5f, 5, false), new Vector3(0f, 2.5f, 0f), new Color(0.33f, 0.25f, 0.17f));
        acc.Add(MeshBuilder.Sphere(3.6f, 7, 5), new Vector3(0f, 7.5f, 0f), Quaternion.Identity, new Vector3(1f, 0.85f, 1f), new Color(0.22f, 0.36f, 0.15f));
        acc.Add(MeshBuilder.Sphere(2.6f, 6, 4), new Vector3(1.6f, 9.2f, 0.8f), new Color(0.26f, 0.4f, 0.17f));
        return acc.Build("Broadleaf");
    }
}
