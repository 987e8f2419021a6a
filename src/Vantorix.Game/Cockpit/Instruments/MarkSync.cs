using Vantorix.Engine.Core;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>Keeps a parent's children in step with a list of names: one child per name, created from a template.</summary>
internal static class MarkSync
{
    // The searches run twice a second; one set of names serves them all.
    private static readonly HashSet<string> Names = new(StringComparer.Ordinal);

    /// <summary>Destroys every child whose name is not in <paramref name="names"/>.</summary>
    public static void RemoveStale(Transform parent, IReadOnlySet<string> names)
    {
        // Destroying waits for the end of the frame, so the children stay where they are during the walk.
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.SceneObject.IsAlive && !names.Contains(child.SceneObject.Name))
                SceneObject.Destroy(child.SceneObject);
        }
    }

    /// <summary>Destroys every child that names none of the live <paramref name="tags"/>.</summary>
    public static void RemoveStale(Transform parent, List<Vantorix.Game.Shared.TargetTag> tags)
    {
        Names.Clear();
        foreach (var t in tags)
        {
            if (t.IsAlive)
                Names.Add(t.Name);
        }
        RemoveStale(parent, Names);
        Names.Clear();
    }

    /// <summary>Destroys every child that names none of <paramref name="objects"/>.</summary>
    public static void RemoveStale(Transform parent, SceneObject[] objects)
    {
        Names.Clear();
        foreach (var o in objects)
            Names.Add(o.Name);
        RemoveStale(parent, Names);
        Names.Clear();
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
