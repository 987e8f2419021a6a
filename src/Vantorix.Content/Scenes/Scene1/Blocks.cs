using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Scenes.Scene1;

/// <summary>Small building blocks for wiring the scenario's world and templates: children, trigger zones and plain materials.</summary>
internal static class Blocks
{
    /// <summary>
    /// A material of <paramref name="shader"/>, or none when the renderer has no such shader (a headless
    /// build without the built-in programs draws nothing anyway).
    /// </summary>
    public static Material? Material(string shader, string name, Color color) =>
        Shader.Find(shader) is { } s ? new Material(s) { Name = name, Color = color } : null;

    /// <summary>An empty child at a local position, on its parent's layer.</summary>
    public static SceneObject Child(SceneObject parent, string name, Vector3 localPosition)
    {
        var o = new SceneObject(name) { Layer = parent.Layer };
        o.Transform.SetParent(parent.Transform, false);
        o.Transform.LocalPosition = localPosition;
        return o;
    }

    /// <summary>An invisible trigger box, such as the route's turning points or a sensor.</summary>
    public static SceneObject Zone(SceneObject parent, string name, Vector3 centre, Vector3 size)
    {
        var o = Child(parent, name, centre);
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return o;
    }
}
