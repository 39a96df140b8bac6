namespace Engine;

internal static class Handlers
{
    /// <summary>Calls every subscriber, each on its own: one that throws is logged and the rest still run.</summary>
    public static void InvokeEach<T>(Action<T>? handlers, T argument, string context)
    {
        if (handlers == null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<T>)handler)(argument);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, context);
            }
        }
    }
}
