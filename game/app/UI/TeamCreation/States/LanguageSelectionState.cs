/*
 * Opens the language window on the localisation data given as the second argument and, once it
 * closes, marks the application model changed and applies TeamCreationState. The Closed
 * subscription made in OnStart ends with the close or with the state's release, whichever comes
 * first.
 */
using Grenlow.UI.Components;
using Grenlow.UI.Game.Components.Windows.LanguageSelectionWindow;
using Orvalis.Core;
using Orvalis.Localisation;
using Orvalis.UI;

namespace Grenlow.UI.TeamCreation.States;

/// <summary>Club creation's first step: the language window; the club's names follow when it closes.</summary>
public class LanguageSelectionState : StateWithTypeCommand<TeamCreationSceneController>
{
    private PopUpWindowContainer? _languageSelectionWindowController;

    public override void OnStart(object[] args)
    {
        base.OnStart(args);
        // A missing argument or one of another type becomes null and is passed to the window as it
        // is.
        var model = args.Length > 1 ? args[1] as LocalisationData : null;
        _languageSelectionWindowController =
            PopUpController.Instance!.CreateOverlayWindowWithModel<LanguageSelectionWindowController>(model!, Array.Empty<object>());
        _languageSelectionWindowController.Closed += OnLanguageSelectionWindowClosed;
    }

    public override void OnReleaseResourcesWithModel()
    {
        base.OnReleaseResourcesWithModel();
        // Matters when the state is released with the window still open; after a close, removing
        // the handler again does nothing.
        if (_languageSelectionWindowController != null) _languageSelectionWindowController.Closed -= OnLanguageSelectionWindowClosed;
    }

    private void OnLanguageSelectionWindowClosed(PopUpWindowController popUp)
    {
        _languageSelectionWindowController!.Closed -= OnLanguageSelectionWindowClosed;
        var controller = Controller!;
        AppController.Instance!.Model?.SetChanged();
        controller.StateMachine.ApplyState<TeamCreationState>(controller);
    }
}
