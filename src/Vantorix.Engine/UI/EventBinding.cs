using Vantorix.Engine.Core;

namespace Vantorix.Engine.UI;

/// <summary>
/// A call set in content, as an editor would save it: the method <see cref="MethodName"/> on the components of
/// <see cref="Target"/>, sent as a message (zero or one parameter, with <see cref="Argument"/>). Or a code callback.
/// A binding whose target is active but has no such method logs an error, so a typo does not fail silently.
/// </summary>
public sealed class EventBinding
{
    /// <summary>A call of <paramref name="methodName"/> on <paramref name="target"/>, with an optional argument.</summary>
    public EventBinding(SceneObject target, string methodName, object? argument = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        Target = target;
        MethodName = methodName;
        Argument = argument;
    }

    /// <summary>A code callback; <paramref name="oneShot"/> removes it from its list after one run.</summary>
    public EventBinding(Action callback, bool oneShot = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Callback = callback;
        OneShot = oneShot;
        MethodName = callback.Method.Name;
    }

    /// <summary>The object the message goes to; null for a callback.</summary>
    public SceneObject? Target { get; }

    /// <summary>The method called (for a callback, its method name, for reading only).</summary>
    public string MethodName { get; }

    /// <summary>Passed to a one-parameter method; null calls the parameterless one.</summary>
    public object? Argument { get; }

    /// <summary>The code callback, or null for a message binding.</summary>
    public Action? Callback { get; }

    /// <summary>Removed from its list after it runs once.</summary>
    public bool OneShot { get; set; }

    /// <summary>True when the target has a component with a method of that name (or the binding is a callback).</summary>
    public bool HasReceiver =>
        Callback is not null ||
        (Target is { IsAlive: true } t && t.GetComponents<Component>().Any(c => Messages.FindReceivers(c.GetType(), MethodName).Length > 0));

    /// <summary>Runs the call. A dead target is skipped; an inactive one gets nothing, as a message would.</summary>
    public void Execute()
    {
        if (Callback is not null)
        {
            Callback();
            return;
        }
        if (Target is not { IsAlive: true } t)
            return;
        t.SendMessage(MethodName, Argument, requireReceiver: t.ActiveInHierarchy);
    }

    /// <summary>Runs every binding of a list in order; a binding may add or remove bindings of the same list meanwhile.</summary>
    public static void Execute(List<EventBinding> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        foreach (var b in list.ToArray())
        {
            if (!list.Contains(b))
                continue;
            if (b.OneShot)
                list.Remove(b);
            b.Execute();
        }
    }

    /// <summary>Adds a callback to a list (once: the same delegate is not added twice) and returns its binding.</summary>
    public static EventBinding Add(List<EventBinding> list, Action callback, bool oneShot = false)
    {
        ArgumentNullException.ThrowIfNull(list);
        foreach (var b in list)
        {
            if (b.Callback == callback)
                return b;
        }
        var binding = new EventBinding(callback, oneShot);
        list.Add(binding);
        return binding;
    }

    /// <summary>Removes a callback from a list; true when it was there.</summary>
    public static bool Remove(List<EventBinding> list, Action callback)
    {
        ArgumentNullException.ThrowIfNull(list);
        return list.RemoveAll(b => b.Callback == callback) > 0;
    }

    public override string ToString() => Target is null ? $"callback {MethodName}" : $"{Target.Name}.{MethodName}";
}
