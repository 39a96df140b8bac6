using Orvalis.Core;

namespace Grenlow.States;

/// <summary>A state of the application's state machine.</summary>
public class AppState : StateCommand
{
    public AppController Controller => AppController.Instance!;
}
