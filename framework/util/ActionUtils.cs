namespace Orvalis.Utils;

/// <summary>Raises a callback when someone listens; a handler's failure still reaches the caller.</summary>
public static class ActionUtils
{
    public static void SafeInvoke(Action? invocationTarget) => invocationTarget?.Invoke();

    public static void SafeInvoke<T>(Action<T>? invocationTarget, T arg) => invocationTarget?.Invoke(arg);

    public static void SafeInvoke<T1, T2>(Action<T1, T2>? invocationTarget, T1 arg1, T2 arg2) =>
        invocationTarget?.Invoke(arg1, arg2);

    public static void SafeInvoke<T1, T2, T3>(Action<T1, T2, T3>? invocationTarget, T1 arg1, T2 arg2, T3 arg3) =>
        invocationTarget?.Invoke(arg1, arg2, arg3);
}
