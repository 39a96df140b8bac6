/*
 * Tells the player how a cup ended: one abstract pop-up does the work, and two subclasses supply
 * only its texts and a template path. BuildTemplate lays the window out and fills the stored
 * fields, OnStart writes the fixed texts and hooks the button, and OnPopUpStart takes the cup from
 * the opening arguments. CloseAndDisable then sets the user's clock running and hands that cup to
 * the bracket window, so the cup has to be kept until the close.
 */
using Engine;
using Grenlow.UI.Components;
using Grenlow.UI.Game.Components.Windows.CupWindow;
using Orvalis.UI;

namespace Grenlow.UI.Game.Components.PopUps.CupResultPopUpWindow;

/// <summary>The end of a cup: won or lost. When it has closed, the clock runs again and the bracket opens.</summary>
public abstract class CupResultPopUpWindow : PopUpWindowController
{
    public const string kButton = "OK";

    [Stored] private Engine.UI.Text? _caption;
    [Stored] private Engine.UI.Text? _text;
    [Stored] private TextedButton? _button;
    private readonly string _captionText;
    private readonly string _descriptionText;
    private readonly string _buttonText;
    private CupWindowModel? _cupWindowModel;

    protected CupResultPopUpWindow(string captionText, string descriptionText, string buttonText)
    {
        _captionText = captionText;
        _descriptionText = descriptionText;
        _buttonText = buttonText;
    }

    /// <summary>The finished cup, kept from the opening until the close has ended.</summary>
    public CupWindowModel? CupWindowModel => _cupWindowModel;

    public override void OnStart()
    {
        base.OnStart();
        _caption!.text = _captionText;
        _button!.Caption = _buttonText;
        // Removing first keeps a single subscription if OnStart runs again on the same window;
        // with two, one tap would run the handler twice. The button shares the back key's handler,
        // so both leave the window the same way.
        _button.Component.PointerClick.RemoveListener(OnAndroidBackButtonDown);
        _button.Component.PointerClick.AddListener(OnAndroidBackButtonDown);
    }

    public override void OnPopUpStart(object[] args)
    {
        base.OnPopUpStart(args);
        // A missing or differently typed first argument gives null; the window still shows its
        // text, but no bracket follows it.
        _cupWindowModel = args.Length > 0 ? args[0] as CupWindowModel : null;
        _text!.text = _descriptionText;
    }

    public override void CloseAndDisable()
    {
        base.CloseAndDisable();
        if (UpdatedAppModel.Instance?.User is { } user) user.TimeFrozen = false;
        // The field is cleared before the bracket opens, so a second call finds null and opens
        // nothing.
        var cup = _cupWindowModel;
        _cupWindowModel = null;
        if (cup != null) PopUpController.Instance?.CreateOverlayWindowWithModel<CupWindowController>(cup, []);
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        _button?.Component.PointerClick.RemoveListener(OnAndroidBackButtonDown);
    }

    protected static SceneObject BuildTemplate<T>() where T : CupResultPopUpWindow, new()
    {
        // typeof(T).Name gives each subclass's root its own name, and the one button asked for
        // comes back as Buttons[0].
        var parts = PlainWindowTemplate.Build(typeof(T).Name, "", kButton);
        var window = parts.Root.AddComponent<T>();
        window._tweenableWindow = parts.Panel;
        window._caption = parts.Caption;
        window._text = parts.Body;
        window._button = parts.Buttons[0];
        return parts.Root;
    }
}

public class CupVictoryPopUpWindow() : CupResultPopUpWindow(
    AppConfig.Texts.CupResult.VictoryCaption, AppConfig.Texts.CupResult.VictoryText, AppConfig.Texts.CupResult.ExcellentButton)
{
    [Template("Game/Components/PopUps/CupResultPopUpWindow/CupVictoryPopUpWindow")]
    private static SceneObject Build() => BuildTemplate<CupVictoryPopUpWindow>();
}

public class CupLossPopUpWindow() : CupResultPopUpWindow(
    AppConfig.Texts.CupResult.LossCaption, AppConfig.Texts.CupResult.LossText, AppConfig.Texts.CupResult.OkButton)
{
    [Template("Game/Components/PopUps/CupResultPopUpWindow/CupLossPopUpWindow")]
    private static SceneObject Build() => BuildTemplate<CupLossPopUpWindow>();
}
