namespace Grenlow.UI.Game.Components;

internal static class GameTimers
{
    /// <summary>A period of no length would never let a catch-up end: the config is wrong, so say which value.</summary>
    public static void RequirePositive(TimeSpan period, string name)
    {
        if (period <= TimeSpan.Zero)
            throw new InvalidOperationException($"{name} must be longer than zero, not {period}.");
    }
}
