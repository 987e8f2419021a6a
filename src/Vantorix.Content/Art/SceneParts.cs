using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Art;

/// <summary>Small helpers the builders share to make named children with meshes and colliders.</summary>
internal static class SceneParts
{
    /// <summary>A new child of <paramref name="parent"/> at a local pose, on <paramref name="parent"/>'s layer.</summary>
    public static SceneObject Child(SceneObject parent, string name, Vector3 localPosition, Quaternion? localRotation = null)
    {
        var o = new SceneObject(name) { Layer = parent.Layer };
        o.Transform.SetParent(parent.Transform, false);
        o.Transform.LocalPosition = localPosition;
        o.Transform.LocalRotation = localRotation ?? Quaternion.Identity;
        return o;
    }

    public static SceneObject Child(SceneObject parent, string name) => Child(parent, name, Vector3.Zero);

    /// <summary>Gives <paramref name="o"/> a mesh drawn with <paramref name="materials"/> (one per sub-mesh).</summary>
    public static MeshRenderer Show(SceneObject o, Mesh mesh, params Material[] materials)
    {
        o.AddComponent<MeshFilter>().SharedMesh = mesh;
        var r = o.AddComponent<MeshRenderer>();
        r.SharedMaterials = materials;
        return r;
    }

    /// <summary>A child holding a mesh; nothing is made when the accumulator is empty.</summary>
    public static SceneObject? MeshChild(SceneObject parent, string name, MeshAccumulator parts, Material material, Vector3? localPosition = null)
    {
        if (parts.IsEmpty)
            return null;
        var o = Child(parent, name, localPosition ?? Vector3.Zero);
        Show(o, parts.Build(name), material);
        return o;
    }

    /// <summary>A box collider on <paramref name="o"/> with its centre and size in the object's local frame.</summary>
    public static BoxCollider Box(SceneObject o, Vector3 centre, Vector3 size, bool trigger = false)
    {
        var c = o.AddComponent<BoxCollider>();
        c.Center = centre;
        c.Size = size;
        c.IsTrigger = trigger;
        return c;
    }

    /// <summary>Sets the layer of <paramref name="o"/> and of every descendant.</summary>
    public static void SetLayerRecursive(SceneObject o, int layer)
    {
        o.Layer = layer;
        foreach (var child in o.Transform.Children)
            SetLayerRecursive(child.SceneObject, layer);
    }

    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    public static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);

    public static Quaternion Roll(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

    public static float Rad(float degrees) => degrees * MathF.PI / 180f;
}
