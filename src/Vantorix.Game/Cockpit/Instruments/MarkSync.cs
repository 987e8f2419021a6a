using Vantorix.Engine.Core;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>Keeps a parent's children in step with a list of names: one child per name, created from a template.</summary>
internal static class MarkSync
{
    /// <summary>Destroys every child whose name is not in <paramref name="names"/>.</summary>
    public static void RemoveStale(Transform parent, IReadOnlySet<string> names)
    {
        foreach (var child in parent.Children.ToArray())
        {
            if (child.SceneObject.IsAlive && !names.Contains(child.SceneObject.Name))
                SceneObject.Destroy(child.SceneObject);
        }
    }

    /// <summary>The live child named <paramref name="name"/>, or a new one from the template; null when the template is missing.</summary>
    public static SceneObject? Ensure(Transform parent, string name, string templatePath, bool unitScale)
    {
        var existing = parent.Find(name);
        if (existing is not null && existing.SceneObject.IsAlive)
            return existing.SceneObject;
        if (Resources.Load<Template>(templatePath) is not { } template)
            return null;
        var mark = SceneObject.Instantiate(template, parent: parent);
        mark.Name = name;
        if (unitScale)
            mark.Transform.LocalScale = System.Numerics.Vector3.One;
        return mark;
    }
}
