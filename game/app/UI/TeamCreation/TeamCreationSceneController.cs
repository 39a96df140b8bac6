using Engine.UI;
using Grenlow.Triggers;
using Grenlow.UI.Components;
using Grenlow.UI.TeamCreation.States;
using Orvalis.Localisation;
using Orvalis.UI;

namespace Grenlow.UI.TeamCreation;

/// <summary>The club creation scene: language, then the club's names, then the jersey, then the game.</summary>
[UISceneName("TeamCreationScreen")]
[WaitForAppReadyTrigger]
public class TeamCreationSceneController : UIGrenlowSceneController<TeamCreationStrategy>
{
    public Canvas? MainCanvas;

    public override void OnStart()
    {
        base.OnStart();
        if (MainCanvas != null) PopUpController.Instance!.LoadPopUps(MainCanvas, new List<Type>());
        StateMachine.ApplyState<LanguageSelectionState>(this, LocalisationController.Instance!.LocalisationData);
    }
}

/// <summary>The club creation scene's strategy; it adds nothing.</summary>
public class TeamCreationStrategy : UIControllerStrategy
{
}
