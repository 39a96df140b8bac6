/*
 * Defines a window bound to a score that records its life-cycle hooks, so their order and the
 * score each one saw can be checked. Entries are text made at the moment of the call, so a later
 * change of the score does not alter them. The close button is connected in OnStart and
 * disconnected in OnClosed.
 */
using Engine;
using Grenlow.UI.Components;
using Orvalis.Core;

namespace Game.Tests.UI.TestWindows.FadingWindow;

public sealed class ScoreModel : Observable
{
    /// <summary>
    /// A plain field: setting it tells no observer by itself.
    /// </summary>
    public int Score;
}

/// <summary>A window that fades, bound to a score; it writes down its hooks with the score each one saw.</summary>
public partial class FadingWindowController : PopUpWindowControllerWithModel<ScoreModel>
{
    [Stored] private ExtendedButton? _closeButton;

    public readonly List<string> Hooks = new();

    public ExtendedButton CloseButton => _closeButton!;

    public bool HideMainCanvas
    {
        get => _hideMainCanvas;
        set => _hideMainCanvas = value;
    }

    public override void OnStart()
    {
        base.OnStart();
        Hooks.Add(nameof(OnStart));
        CloseButton.PointerClick.AddListener(Close);
    }

    public override void OnPopUpStart(object[] args)
    {
        base.OnPopUpStart(args);
        // Without a model the entry ends in the space after the hook's name.
        Hooks.Add($"{nameof(OnPopUpStart)} {PopUpWindowModel?.Score}");
    }

    public override void OnPopUpWindowModelApplied(ScoreModel? model)
    {
        base.OnPopUpWindowModelApplied(model);
        Hooks.Add($"{nameof(OnPopUpWindowModelApplied)} {model?.Score}");
    }

    public override void OnPopUpWindowModelChanged(ScoreModel model) => Hooks.Add($"{nameof(OnPopUpWindowModelChanged)} {model.Score}");

    public override void OnClosed()
    {
        base.OnClosed();
        Hooks.Add(nameof(OnClosed));
        CloseButton.PointerClick.RemoveListener(Close);
    }
}
