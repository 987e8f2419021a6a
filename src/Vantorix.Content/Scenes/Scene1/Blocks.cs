using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Scenes.Scene1;

/// <summary>Simple painted blocks and zones for the scenario's buildings, pads and the carrier.</summary>
internal static class Blocks
{
    private static readonly Dictionary<Color, Material?> Paints = [];

    /// <summary>A lit material of one colour, shared by every block of that colour.</summary>
    public static Material? Paint(Color color)
    {
        if (!Paints.TryGetValue(color, out var m))
        {
            m = Material("Diffuse", "Block", color);
            Paints[color] = m;
        }
        return m;
    }

    /// <summary>
    /// A material of <paramref name="shader"/>, or none when the renderer has no such shader (a headless
    /// build without the built-in programs draws nothing anyway).
    /// </summary>
    public static Material? Material(string shader, string name, Color color) =>
        Shader.Find(shader) is { } s ? new Material(s) { Name = name, Color = color } : null;

    /// <summary>An empty child at a local position.</summary>
    public static SceneObject Child(SceneObject parent, string name, Vector3 localPosition)
    {
        var o = new SceneObject(name) { Layer = parent.Layer };
        o.Transform.SetParent(parent.Transform, false);
        o.Transform.LocalPosition = localPosition;
        return o;
    }

    /// <summary>A visible box centred at <paramref name="centre"/>, with a solid collider of the same size when <paramref name="solid"/>.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector3 centre, Vector3 size, Color color, bool solid = true, int? layer = null)
    {
        var o = Child(parent, name, centre);
        if (layer is { } l)
            o.Layer = l;
        o.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(size);
        o.AddComponent<MeshRenderer>().SharedMaterial = Paint(color);
        if (solid)
            o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    /// <summary>An invisible trigger zone, such as the "over_" zones the touchdown reads.</summary>
    public static SceneObject Zone(SceneObject parent, string name, Vector3 centre, Vector3 size)
    {
        var o = Child(parent, name, centre);
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return o;
    }
}
