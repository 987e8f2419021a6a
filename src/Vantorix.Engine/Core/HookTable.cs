/*
 * Works out by reflection which scheduled hooks a component type overrides and packs the answer
 * into a bit set, which Component.Attach reads through Get and keeps in Hooks.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vantorix.Engine.Core;

/// <summary>
/// Setup, OnEnabled, OnDisabled and OnDestroyed have no bit, so overriding them leaves no trace
/// here.
/// </summary>
[Flags]
internal enum HookFlags
{
    None = 0,
    StartUp = 1,
    Frame = 2,
    LateFrame = 4,
    PhysicsStep = 8,
    AppPause = 16,
    Trigger = 32,
    Collision = 64,
}

/// <summary>Which scheduled hooks each component type overrides, found once per type.</summary>
internal static class HookTable
{
    /// <summary>
    /// Racing threads may both run Compute for one type; the result depends on the type alone, so
    /// either is valid.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, HookFlags> Cache = new();

    public static HookFlags Get(Type type) => Cache.GetOrAdd(type, Compute);

    private static HookFlags Compute(Type type)
    {
        var flags = HookFlags.None;
        if (Overrides(type, nameof(Component.StartUp))) flags |= HookFlags.StartUp;
        if (Overrides(type, nameof(Component.Frame))) flags |= HookFlags.Frame;
        if (Overrides(type, nameof(Component.LateFrame))) flags |= HookFlags.LateFrame;
        if (Overrides(type, nameof(Component.PhysicsStep))) flags |= HookFlags.PhysicsStep;
        if (Overrides(type, nameof(Component.OnAppPause))) flags |= HookFlags.AppPause;
        // One bit covers the three hooks: a type overriding only OnTriggerExit still gets Trigger.
        if (Overrides(type, nameof(Component.OnTriggerEnter)) || Overrides(type, nameof(Component.OnTriggerStay)) || Overrides(type, nameof(Component.OnTriggerExit)))
            flags |= HookFlags.Trigger;
        if (Overrides(type, nameof(Component.OnCollisionEnter)) || Overrides(type, nameof(Component.OnCollisionStay)) || Overrides(type, nameof(Component.OnCollisionExit)))
            flags |= HookFlags.Collision;
        return flags;
    }

    private static bool Overrides(Type type, string name)
    {
        // DeclaredOnly hides inherited methods, so the walk climbs the bases to find an override
        // in an intermediate class. It stops before Component, whose own empty virtuals would
        // otherwise match.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // The base definition rules out lookalikes: an overload Frame(int) or a "new
                // virtual" Frame is first defined in the derived type, not in Component.
                if (m.Name == name && m.IsVirtual && m.GetBaseDefinition().DeclaringType == typeof(Component))
                    return true;
            }
        }
        return false;
    }
}
