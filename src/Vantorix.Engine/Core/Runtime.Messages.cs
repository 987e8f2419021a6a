using System.Collections;
using System.Reflection;
using System.Runtime.ExceptionServices;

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
        object?[]? args = m.GetParameters().Length == 0 ? null : [pass ? argument : null];
        var result = Call(c, m, args, name);
        if (result is IEnumerator routine && c.IsAlive && c.SceneObject.ActiveInHierarchy)
            Routines.Start(c, routine);
        return true;
    }

    private object? Call(Component c, MethodInfo m, object?[]? args, string what)
    {
        try
        {
            return m.Invoke(c, args);
        }
        catch (TargetInvocationException tie) when (tie.InnerException is not null)
        {
            if (!Report(tie.InnerException, c, what))
                ExceptionDispatchInfo.Capture(tie.InnerException).Throw();
            return null;
        }
    }
}
