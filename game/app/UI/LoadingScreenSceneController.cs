using Engine;
using Grenlow.Triggers;
using Grenlow.UI.Game;
using Grenlow.UI.TeamCreation;
using Orvalis.UI;

namespace Grenlow.UI.Loading;

/// <summary>The first scene: waits for start-up, then opens the club's game, or club creation when there is no club.</summary>
[UISceneName("LoadingScreen")]
[WaitForAppReadyTrigger]
public class LoadingScreenSceneController : UISceneController
{
    [Stored] private SceneObject? _backgroundNormal;
    [Stored] private SceneObject? _backgroundWide;

    internal void SetBackgrounds(SceneObject normal, SceneObject wide)
    {
        _backgroundNormal = normal;
        _backgroundWide = wide;
    }

    public override void OnStart()
    {
        base.OnStart();
        UIManager.Load(AppController.Instance!.Model?.User != null ? typeof(GameSceneController) : typeof(TeamCreationSceneController));
    }
}
