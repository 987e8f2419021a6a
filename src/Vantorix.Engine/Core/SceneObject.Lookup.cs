namespace Vantorix.Engine.Core;

public sealed partial class SceneObject
{
    /// <summary>The first component of type <typeparamref name="T"/> (or derived) on this object.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && c.IsAlive)
                return t;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
        {
            if (type.IsInstanceOfType(c) && c.IsAlive)
                return c;
        }
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t && c.IsAlive)
                list.Add(t);
        }
        return [.. list];
    }

    /// <summary>Depth first from this object; inactive objects only with <paramref name="includeInactive"/>.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>All components of type <typeparamref name="T"/> in this object and its descendants, in hierarchy order.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return [.. list];
    }

    /// <summary>
    /// Like <see cref="GetComponentsInChildren{T}(bool)"/>, into <paramref name="results"/> (cleared first): a
    /// lookup repeated every frame reuses one list and allocates nothing.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!IsAlive || (!includeInactive && !ActiveInHierarchy))
            return;
        foreach (var c in _components)
        {
            if (c is T t && c.IsAlive)
                list.Add(t);
        }
        foreach (var child in Transform.Children)
            child.SceneObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>This object or the nearest ancestor carrying a <typeparamref name="T"/>.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c is not null)
                return c;
        }
        return null;
    }

    public T[] GetComponentsInParent<T>() where T : class
    {
        var list = new List<T>();
        for (var t = Transform; t is not null; t = t.Parent)
            list.AddRange(t.SceneObject.GetComponents<T>());
        return [.. list];
    }

    /// <summary>An object with exactly this name among this object's active descendants, depth first (this object excluded).</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var child in Transform.Children)
        {
            var o = child.SceneObject;
            if (!o.IsAlive || !o.ActiveInHierarchy)
                continue;
            if (o.Name == name)
                return o;
            var deeper = o.FindDescendant(name);
            if (deeper is not null)
                return deeper;
        }
        return null;
    }

    /// <summary>A direct child with exactly this name, active or not.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.IsAlive && child.SceneObject.Name == name)
                return child.SceneObject;
        }
        return null;
    }

    /// <summary>
    /// An active object by name anywhere in the scene; a name with slashes is a path from a root ("CameraGroup/MainCamera").
    /// </summary>
    public static SceneObject? Find(string name)
    {
        var rt = Runtime.Current;
        if (name.Contains('/'))
        {
            var parts = name.Split('/', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0)
                return null;
            foreach (var root in rt.LiveRoots())
            {
                if (root.Name == parts[0] && root.ActiveInHierarchy && FindActivePath(root, parts, 1) is { } found)
                    return found;
            }
            return null;
        }
        foreach (var root in rt.LiveRoots())
        {
            if (!root.ActiveInHierarchy)
                continue;
            if (root.Name == name)
                return root;
            var d = root.FindDescendant(name);
            if (d is not null)
                return d;
        }
        return null;
    }

    // Only active objects count, so an inactive namesake earlier in the hierarchy does not hide an active one.
    private static SceneObject? FindActivePath(SceneObject at, string[] parts, int index)
    {
        if (index == parts.Length)
            return at;
        foreach (var child in at.Transform.Children)
        {
            var o = child.SceneObject;
            if (o.IsAlive && o.ActiveInHierarchy && o.Name == parts[index] && FindActivePath(o, parts, index + 1) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The first active object with this tag, in hierarchy order.</summary>
    public static SceneObject? FindWithTag(string tag)
    {
        var all = FindObjectsWithTag(tag);
        return all.Length > 0 ? all[0] : null;
    }

    /// <summary>Every active object with this tag, in hierarchy order.</summary>
    public static SceneObject[] FindObjectsWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var root in Runtime.Current.LiveRoots())
            CollectTagged(root, tag, list);
        return [.. list];
    }

    private static void CollectTagged(SceneObject o, string tag, List<SceneObject> list)
    {
        if (!o.IsAlive || !o.ActiveInHierarchy)
            return;
        if (o.Tag == tag)
            list.Add(o);
        foreach (var c in o.Transform.Children)
            CollectTagged(c.SceneObject, tag, list);
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in Runtime.Current.LiveRoots())
        {
            var c = root.GetComponentInChildren<T>(includeInactive);
            if (c is not null)
                return c;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> in the scene, base types included, in hierarchy order.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list, includeInactive);
        return [.. list];
    }

    /// <summary>
    /// Like <see cref="FindObjectsOfType{T}(bool)"/>, into <paramref name="results"/> (cleared first): a search
    /// repeated on a timer reuses one list and allocates nothing.
    /// </summary>
    public static void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        var runtime = Runtime.Current;
        for (var i = 0; i < runtime.RootCount; i++)
        {
            if (runtime.LiveRootAt(i) is { } root)
                root.CollectInChildren(results, includeInactive);
        }
    }

    /// <summary>Every live root object of the scene, in hierarchy order: creation order, with an object moved to the top level placed last.</summary>
    public static SceneObject[] GetRootObjects() => [.. Runtime.Current.LiveRoots()];
}
