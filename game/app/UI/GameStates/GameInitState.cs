using Engine;
using Grenlow.UI.Components;
using Platform;

namespace Grenlow.UI.Game.States;

/// <summary>
/// The game scene's first state: the window manager takes the scene's canvas, and once the social service is
/// up its activation goes out and the ready state follows. A service that does not answer within
/// <see cref="kSocialTimeout"/> seconds (unscaled) is not waited for: the game goes on without the activation,
/// which a later answer still sends.
/// </summary>
public class GameInitState : GameState
{
    public const double kSocialTimeout = 5.0;

    private double _startedAt;
    private bool _waiting;
    private bool _goneOn;

    public override void OnStart(object[] args)
    {
        base.OnStart(args);
        var canvas = Controller?.View?.MainCanvas;
        if (canvas != null) PopUpController.Instance!.LoadPopUps(canvas, new List<Type>());
        var social = PlatformServices.Social;
        if (social.IsInitialized)
        {
            social.ActivateApp();
            GoOn();
            return;
        }
        _startedAt = Time.Unscaled;
        _waiting = true;
        var self = this;
        social.Initialize(() =>
        {
            // A device service may answer on a thread of its own; the game only runs on the main one.
            if (MainThread.IsMainThread) self.OnSocialInitialized();
            else MainThread.Post(self.OnSocialInitialized);
        });
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!_waiting || Time.Unscaled - _startedAt < kSocialTimeout) return;
        EngineLog.Warning($"The social service did not answer within {kSocialTimeout:0} s; the game goes on without its activation.");
        GoOn();
    }

    // Sends the activation however late it comes; the ready state follows only once.
    private void OnSocialInitialized()
    {
        PlatformServices.Social.ActivateApp();
        GoOn();
    }

    private void GoOn()
    {
        if (_goneOn) return;
        _goneOn = true;
        _waiting = false;
        if (IsRunning) Controller?.Strategy?.ApplyReadyState();
    }
}
