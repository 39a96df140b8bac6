namespace Grenlow.States;

/// <summary>The application once start-up is done; it is never left.</summary>
public class AppReadyState : AppState
{
}
