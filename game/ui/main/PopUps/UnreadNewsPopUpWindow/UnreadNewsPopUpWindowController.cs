/*
 * Shows the text of one news event, with a button that closes the window. OnStart sets what is the
 * same for every item, and the item's own text comes from the model, both when it is applied and
 * when it changes.
 */
using Engine;
using Grenlow.UI.Components;

namespace Grenlow.UI.Game.Components.PopUps.UnreadNewsPopUpWindow;

/// <summary>Shows one news item over the screen.</summary>
public partial class UnreadNewsPopUpWindowController : PopUpWindowControllerWithModel<UnreadNewsPopUpWindowModel>
{
    [Stored] private Engine.UI.Text? _caption;
    [Stored] private Engine.UI.Text? _description;
    [Stored] private TextedButton? _okButton;

    public override void OnStart()
    {
        base.OnStart();
        _caption!.text = AppConfig.Texts.NewsScreen.Caption;
        _okButton!.Caption = AppConfig.Texts.DefaultVerificationWindowConfirmButtonText;
        _okButton.Component.PointerClick.AddListener(Close);
    }

    public override void OnPopUpWindowModelApplied(UnreadNewsPopUpWindowModel? model)
    {
        base.OnPopUpWindowModelApplied(model);
        // Applying a model draws it through the change handler, so both paths give the same text;
        // a null model leaves the old text in place.
        if (model != null) OnPopUpWindowModelChanged(model);
    }

    public override void OnPopUpWindowModelChanged(UnreadNewsPopUpWindowModel model)
    {
        _description!.text = model.NewsEvent.GetNewsText();
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        _okButton?.Component.PointerClick.RemoveListener(Close);
    }
}
