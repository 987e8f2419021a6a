/*
 * Runs a component's method found by name through Messages: InvokeByName takes only parameterless
 * methods, InvokeMessage picks an overload by the argument, and both end in Call, where Report
 * decides whether an exception escapes.
 */
using System.Collections;

namespace Vantorix.Engine.Core;

// Calling a component's method by name, for timers and messages.
public sealed partial class Runtime
{
    internal void InvokeByName(Component c, string method)
    {
        var m = Messages.FindParameterless(c.GetType(), method);
        if (m is null)
        {
            Log.Error($"'{c.GetType().Name}' on '{c.SceneObjectOrNull?.Name}' has no parameterless method '{method}'.");
            return;
        }
        Call(c, m, null, method);
    }

    /// <summary>
    /// False means no receiver has this name; an overload mismatch is logged yet returns true, as
    /// does a swallowed exception.
    /// </summary>
    internal bool InvokeMessage(Component c, string name, object? argument)
    {
        var candidates = Messages.FindReceivers(c.GetType(), name);
        if (candidates.Length == 0)
            return false;
        var m = Messages.Choose(candidates, argument, out var pass);
        if (m is null)
        {
            Log.Error($"message '{name}' to {c.GetType().Name} on '{c.SceneObjectOrNull?.Name}': no overload takes a {argument?.GetType().Name ?? "missing argument"}.");
            return true;
        }
        var result = Call(c, m, pass ? argument : null, name);
        // Tested after the call, because the receiver may have destroyed or deactivated its own
        // object.
        if (result is IEnumerator routine && c.IsAlive && c.SceneObject.ActiveInHierarchy)
            Routines.Start(c, routine);
        return true;
    }

    private object? Call(Component c, Messages.Receiver m, object? argument, string what)
    {
        try
        {
            return m.Invoke(c, argument);
        }
        catch (Exception e) when (Report(e, c, what))
        {
            // Reached only when Strict is off; InvokeMessage then sees null and starts no routine.
            return null;
        }
    }
}
