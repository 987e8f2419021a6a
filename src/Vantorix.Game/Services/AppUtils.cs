/*
 * Invokes delegates of zero to three arguments passed as plain parameters; handlers run
 * synchronously in subscription order, and one that throws stops the rest.
 */
namespace Vantorix.Game.Services;

/// <summary>Raises an event only when it has subscribers.</summary>
public static class AppUtils
{
    public static void Raise(Action? action) => action?.Invoke();

    public static void Raise<T>(Action<T>? action, T a) => action?.Invoke(a);

    public static void Raise<T1, T2>(Action<T1, T2>? action, T1 a, T2 b) => action?.Invoke(a, b);

    public static void Raise<T1, T2, T3>(Action<T1, T2, T3>? action, T1 a, T2 b, T3 c) => action?.Invoke(a, b, c);
}
