using Grenlow.Domain;
using Grenlow.UI.Components;
using Grenlow.UI.Game;
using Grenlow.UI.Game.Components.Windows.JerseySelectionWindow;
using Orvalis.Core;
using Orvalis.Data;
using Orvalis.UI;

namespace Grenlow.UI.TeamCreation.States;

/// <summary>Club creation's last step: the jersey window edits the club's own jersey; then the game opens.</summary>
public class JerseySelectionState : StateWithTypeCommand<TeamCreationSceneController>
{
    private PopUpWindowContainer? _jerseySelectionWindowController;

    public override void OnStart(object[] args)
    {
        base.OnStart(args);
        var jersey = args.Length > 1 ? args[1] as Jersey : null;
        _jerseySelectionWindowController =
            PopUpController.Instance!.CreateOverlayWindowWithModel<JerseySelectionWindowController>(jersey!, Array.Empty<object>());
        _jerseySelectionWindowController.Closed += OnJerseySelectionWindowClosed;
    }

    public override void OnReleaseResourcesWithModel()
    {
        base.OnReleaseResourcesWithModel();
        if (_jerseySelectionWindowController != null) _jerseySelectionWindowController.Closed -= OnJerseySelectionWindowClosed;
    }

    private void OnJerseySelectionWindowClosed(PopUpWindowController popUp)
    {
        _jerseySelectionWindowController!.Closed -= OnJerseySelectionWindowClosed;
        var model = AppController.Instance!.Model!;
        model.SetChanged();
        // The jersey lives in the team's file and in the league's copy of the club: both go to disk now,
        // so quitting before the next periodic save keeps the choice.
        model.Team.Save(StorageType.Documents);
        model.Championships.Save(StorageType.Documents);
        UIManager.Load(typeof(GameSceneController));
    }
}
