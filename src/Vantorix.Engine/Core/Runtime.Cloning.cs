/*
 * Copies a scene object with its components and children in two passes. CloneTree walks the source
 * depth first, builds the new objects and records source objects, transforms and components with
 * their copies in one shared map. Only when that map is complete does Remap go through the copied
 * components' fields by reflection, because a field can point at an object copied later.
 * RemapValue picks the treatment by the value's type; a reference with no entry in the map stays
 * as it is, so objects outside the tree are shared with the source.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Vantorix.Engine.Core;

// Instantiating a copy of an object tree, with the copies' references into the tree pointed at the copies.
public sealed partial class Runtime
{
    internal SceneObject Clone(SceneObject original, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        BeginStaging();
        try
        {
            // Keys compare by identity, so a type that overrides Equals cannot make two sources
            // share one entry.
            var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
            var copies = new List<Component>();
            var root = CloneTree(original, null, map, copies);
            foreach (var c in copies)
                Remap(c, map);
            root.Name = original.Name + "(Clone)";
            Place(root, position, rotation, parent);
            return root;
        }
        finally
        {
            EndStaging();
        }
    }

    private SceneObject CloneTree(SceneObject src, Transform? parent, Dictionary<object, object> map, List<Component> copies)
    {
        var o = new SceneObject(src.Name) { Tag = src.Tag, Layer = src.Layer };
        map[src] = o;
        map[src.Transform] = o.Transform;
        if (parent is not null)
            o.Transform.SetParent(parent, false);
        if (parent is null && src.Transform.Parent is not null)
        {
            // The copy of a child starts as a root: it keeps the original's world pose, not its local one.
            o.Transform.LocalPosition = src.Transform.Position;
            o.Transform.LocalRotation = src.Transform.Rotation;
            o.Transform.LocalScale = src.Transform.LossyScale;
        }
        else
        {
            o.Transform.LocalPosition = src.Transform.LocalPosition;
            o.Transform.LocalRotation = src.Transform.LocalRotation;
            o.Transform.LocalScale = src.Transform.LocalScale;
        }
        // Copies the object's own flag, not its state in the hierarchy: a child that is off only
        // because its parent is off stays switched on itself.
        o.SetActive(src.ActiveSelf);
        foreach (var c in src.ComponentList)
        {
            // A component skipped here gets no map entry, so a copied field that pointed at it
            // still does.
            if (!c.IsAlive)
                continue;
            var copy = c.CloneShallow();
            copy.ResetForClone();
            map[c] = copy;
            copies.Add(copy);
            o.AddComponent(copy);
        }
        foreach (var child in src.Transform.Children)
        {
            if (child.SceneObject.IsAlive)
                CloneTree(child.SceneObject, o.Transform, map, copies);
        }
        return o;
    }

    private static void Remap(Component copy, Dictionary<object, object> map)
    {
        // DeclaredOnly leaves out inherited fields, so the loop climbs the base types to reach
        // their private ones too. It stops before Component, whose own fields are not remapped
        // here.
        for (var t = copy.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // A struct field is left as it was copied, along with the references inside it.
                if (f.FieldType.IsValueType)
                    continue;
                var v = f.GetValue(copy);
                var mapped = RemapValue(v, map);
                if (!ReferenceEquals(mapped, v))
                    f.SetValue(copy, mapped);
            }
        }
    }

    /// <summary>
    /// The copy's value of a field: engine objects of the copied tree become their copies, arrays and the common
    /// collections become new ones (comparers kept), delegates bound to a copied object are bound to its copy, and
    /// routine handles are dropped, since a handle belongs to the routine its original started.
    /// </summary>
    private static object? RemapValue(object? v, Dictionary<object, object> map)
    {
        switch (v)
        {
            case null:
                return null;
            case SceneObject or Component or Transform:
                return MapReference(v, map);
            case RoutineHandle:
                return null;
            case Delegate d:
                return RebindDelegate(d, map);
            case Array arr:
                return CopyArray(arr, map);
        }
        var type = v.GetType();
        // Strings and plain class instances stay shared with the source, as do generic types other
        // than the three handled below.
        if (!type.IsGenericType)
            return v;
        var def = type.GetGenericTypeDefinition();
        if (def == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type, ((IList)v).Count)!;
            // Mapping goes one level deep: in a list of lists the outer list is new and the inner
            // ones are shared.
            foreach (var item in (IList)v)
                list.Add(MapReference(item, map));
            return list;
        }
        if (def == typeof(Dictionary<,>))
        {
            // Without the comparer, a dictionary that ignores case would turn case-sensitive.
            var dict = (IDictionary)Activator.CreateInstance(type, type.GetProperty(nameof(Dictionary<int, int>.Comparer))!.GetValue(v))!;
            foreach (DictionaryEntry e in (IDictionary)v)
                dict[MapReference(e.Key, map)!] = MapReference(e.Value, map);
            return dict;
        }
        if (def == typeof(HashSet<>))
        {
            var set = Activator.CreateInstance(type, type.GetProperty(nameof(HashSet<int>.Comparer))!.GetValue(v))!;
            var add = type.GetMethod(nameof(HashSet<int>.Add))!;
            foreach (var item in (IEnumerable)v)
                add.Invoke(set, [MapReference(item, map)]);
            return set;
        }
        return v;
    }

    private static object? MapReference(object? v, Dictionary<object, object> map) =>
        v is not null && map.TryGetValue(v, out var m) ? m : v;

    private static Array CopyArray(Array arr, Dictionary<object, object> map)
    {
        var copy = (Array)arr.Clone();
        if (arr.GetType().GetElementType()!.IsValueType || copy.Length == 0)
            return copy;
        var index = new int[copy.Rank];
        for (var flat = 0; flat < copy.Length; flat++)
        {
            // Walk every element of any rank (lower bounds are 0 for C# arrays).
            var rest = flat;
            // Peels off the last dimension first. In a 2 by 3 array, flat 4 gives 4 % 3 = 1 with
            // rest 1, then 1 % 2 = 1, so the index is [1, 1].
            for (var d = copy.Rank - 1; d >= 0; d--)
            {
                var len = copy.GetLength(d);
                index[d] = rest % len;
                rest /= len;
            }
            var item = copy.GetValue(index);
            var mapped = MapReference(item, map);
            if (!ReferenceEquals(mapped, item))
                copy.SetValue(mapped, index);
        }
        return copy;
    }

    private static Delegate? RebindDelegate(Delegate d, Dictionary<object, object> map)
    {
        var parts = d.GetInvocationList();
        // Handlers are bound one by one, since a combined delegate can mix targets inside and
        // outside the tree; Combine keeps their order.
        if (parts.Length > 1)
            return Delegate.Combine([.. parts.Select(p => RebindDelegate(p, map))]);
        // A static method has no target to swap, and a handler on an object outside the tree keeps
        // calling that object.
        if (d.Target is null || !map.TryGetValue(d.Target, out var target))
            return d;
        return Delegate.CreateDelegate(d.GetType(), target, d.Method);
    }
}
