using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Vantorix.Engine.Core;

/// <summary>
/// Finds methods by name for messages and timers, once per type and name, and calls them through compiled
/// delegates: a message or timer sent every frame costs no reflection call, no argument array and no
/// parameter lookup (only a struct argument is boxed by the caller).
/// </summary>
internal static class Messages
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), Receiver[]> Receivers = new();
    private static readonly ConcurrentDictionary<(Type, string), Receiver?> Parameterless = new();

    /// <summary>A method that receives messages: its one parameter's type (null without one) and a compiled caller.</summary>
    internal sealed class Receiver
    {
        public Receiver(MethodInfo method)
        {
            Method = method;
            var ps = method.GetParameters();
            ParameterType = ps.Length == 0 ? null : ps[0].ParameterType;
            Invoke = Compile(method, ParameterType);
        }

        public MethodInfo Method { get; }

        public Type? ParameterType { get; }

        /// <summary>Calls the method on a component with the argument (ignored without a parameter); gives its result or null.</summary>
        public Func<Component, object?, object?> Invoke { get; }

        private static Func<Component, object?, object?> Compile(MethodInfo m, Type? parameterType)
        {
            var component = Expression.Parameter(typeof(Component), "c");
            var argument = Expression.Parameter(typeof(object), "a");
            var target = Expression.Convert(component, m.DeclaringType!);
            Expression call = parameterType is null
                ? Expression.Call(target, m)
                : Expression.Call(target, m, Expression.Convert(argument, parameterType));
            Expression body = m.ReturnType == typeof(void)
                ? Expression.Block(call, Expression.Constant(null, typeof(object)))
                : Expression.Convert(call, typeof(object));
            return Expression.Lambda<Func<Component, object?, object?>>(body, component, argument).Compile();
        }
    }

    public static Receiver? FindParameterless(Type type, string name) =>
        Parameterless.GetOrAdd((type, name), key =>
        {
            for (var t = key.Item1; t is not null; t = t.BaseType)
            {
                var m = t.GetMethod(key.Item2, Flags | BindingFlags.DeclaredOnly, null, Type.EmptyTypes, null);
                if (m is not null)
                    return new Receiver(m);
            }
            return null;
        });

    /// <summary>Methods of that name with zero or one parameter, most derived first, one per signature.</summary>
    public static Receiver[] FindReceivers(Type type, string name) =>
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
            return [.. found.GroupBy(m => string.Join(",", m.GetParameters().Select(p => p.ParameterType.FullName))).Select(g => new Receiver(g.First()))];
        });

    /// <summary>Picks the overload for an argument: the one-parameter method with the narrowest type that accepts it, else the parameterless one.</summary>
    public static Receiver? Choose(Receiver[] candidates, object? argument, out bool passArgument)
    {
        Receiver? none = null;
        Receiver? one = null;
        foreach (var m in candidates)
        {
            if (m.ParameterType is not { } pt)
            {
                none ??= m;
                continue;
            }
            if (argument is null ? !pt.IsValueType || Nullable.GetUnderlyingType(pt) is not null : pt.IsInstanceOfType(argument))
            {
                // The narrowest parameter type wins, as the compiler would pick it; ties keep the most derived class's.
                if (one is null || (one.ParameterType != pt && one.ParameterType!.IsAssignableFrom(pt)))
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
