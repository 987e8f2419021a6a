/*
 * Extends delegates of zero to three arguments with a call that accepts a null receiver, as
 * AdController does for its test-suite action; exceptions from the action still reach the caller.
 */
namespace Vantorix.Game.Services;

/// <summary>Runs an action only when it is set.</summary>
public static class ActionExtension
{
    public static void InvokeSafe(this Action? action) => action?.Invoke();

    public static void InvokeSafe<T>(this Action<T>? action, T a) => action?.Invoke(a);

    public static void InvokeSafe<T1, T2>(this Action<T1, T2>? action, T1 a, T2 b) => action?.Invoke(a, b);

    public static void InvokeSafe<T1, T2, T3>(this Action<T1, T2, T3>? action, T1 a, T2 b, T3 c) => action?.Invoke(a, b, c);
}
