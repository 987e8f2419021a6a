using System.Collections.Concurrent;
using System.Reflection;

namespace Vantorix.Engine.Core;

/// <summary>Finds methods by name for messages and timers, once per type and name.</summary>
internal static class Messages
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Receivers = new();
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Parameterless = new();

    public static MethodInfo? FindParameterless(Type type, string name) =>
        Parameterless.GetOrAdd((type, name), key =>
        {
            for (var t = key.Item1; t is not null; t = t.BaseType)
            {
                var m = t.GetMethod(key.Item2, Flags | BindingFlags.DeclaredOnly, null, Type.EmptyTypes, null);
                if (m is not null)
                    return m;
            }
            return null;
        });

    /// <summary>Methods of that name with zero or one parameter, most derived first, one per signature.</summary>
    public static MethodInfo[] FindReceivers(Type type, string name) =>
        Receivers.GetOrAdd((type, name), key =>
        {
            var found = new List<MethodInfo>();
            var seen = new HashSet<string>();
            for (var t = key.Item1; t is not null && t != typeof(object); t = t.BaseType)
            {
                foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                {
                    if (m.Name != key.Item2 || m.IsGenericMethodDefinition || m.GetParameters().Length > 1)
                        continue;
                    var sig = string.Join(",", m.GetParameters().Select(p => p.ParameterType.FullName));
                    var baseDef = m.GetBaseDefinition();
                    // An override and its base are one receiver.
                    if (seen.Add(sig + "|" + baseDef.DeclaringType?.FullName + baseDef.MetadataToken))
                        found.Add(m);
                }
            }
            // Overloads of one name: keep one per parameter signature.
            return [.. found.GroupBy(m => string.Join(",", m.GetParameters().Select(p => p.ParameterType.FullName))).Select(g => g.First())];
        });

    /// <summary>Picks the overload for an argument: the one-parameter method with the narrowest type that accepts it, else the parameterless one.</summary>
    public static MethodInfo? Choose(MethodInfo[] candidates, object? argument, out bool passArgument)
    {
        MethodInfo? none = null;
        MethodInfo? one = null;
        foreach (var m in candidates)
        {
            var ps = m.GetParameters();
            if (ps.Length == 0)
            {
                none ??= m;
                continue;
            }
            var pt = ps[0].ParameterType;
            if (argument is null ? !pt.IsValueType || Nullable.GetUnderlyingType(pt) is not null : pt.IsInstanceOfType(argument))
            {
                // The narrowest parameter type wins, as the compiler would pick it; ties keep the most derived class's.
                if (one is null || (one.GetParameters()[0].ParameterType != pt && one.GetParameters()[0].ParameterType.IsAssignableFrom(pt)))
                    one = m;
            }
        }
        if (argument is not null && one is not null)
        {
            passArgument = true;
            return one;
        }
        if (none is not null)
        {
            passArgument = false;
            return none;
        }
        passArgument = one is not null;
        return one;
    }
}
