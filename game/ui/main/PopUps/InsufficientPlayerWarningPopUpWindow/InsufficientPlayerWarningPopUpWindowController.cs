/*
 * Shows a fixed warning whose button only closes it. The texts all come from the configuration in
 * OnStart, so the window needs no opening arguments or model.
 */
using Engine;
using Grenlow.UI.Components;
using Orvalis.UI;

namespace Grenlow.UI.Game.Components.PopUps.InsufficientPlayerWarningPopUpWindow;

/// <summary>Tells the player the squad is too small to play the next match.</summary>
public partial class InsufficientPlayerWarningPopUpWindowController : PopUpWindowController
{
    [Stored] private Engine.UI.Text? _caption;
    [Stored] private Engine.UI.Text? _text;
    [Stored] private TextedButton? _okButton;

    public override void OnStart()
    {
        base.OnStart();
        var texts = AppConfig.Texts;
        _caption!.text = texts.InsufficientPlayerWarningPopUpWindow.Caption;
        _text!.text = texts.InsufficientPlayerWarningPopUpWindow.Text;
        // The label is the shared confirm text, so changing it there also changes other windows
        // that use it.
        _okButton!.Caption = texts.DefaultVerificationWindowConfirmButtonText;
        _okButton.Component.PointerClick.AddListener(Close);
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        // Undoes the subscription made in OnStart; the null check lets a window without a button
        // be released too.
        _okButton?.Component.PointerClick.RemoveListener(Close);
    }
}
