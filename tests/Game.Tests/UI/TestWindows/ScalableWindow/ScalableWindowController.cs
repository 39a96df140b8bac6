/*
 * Records which lifecycle hooks ran, in what order and with what arguments, so that a test can
 * read them afterwards. OnStart subscribes to the OK button and OnClosed unsubscribes; a click
 * counts itself and then asks the window to close.
 */
using Engine;
using Grenlow.UI.Components;
using Orvalis.UI;

namespace Game.Tests.UI.TestWindows.ScalableWindow;

/// <summary>A window that grows in and shrinks out, with an OK button that closes it; it writes down its hooks.</summary>
public partial class ScalableWindowController : PopUpWindowController
{
    [Stored] private ExtendedButton? _okButton;

    public readonly List<string> Hooks = new();

    public ExtendedButton OkButton => _okButton!;

    public object[] Args { get; private set; } = [];

    public int OkClicks { get; private set; }

    public override void OnStart()
    {
        base.OnStart();
        Hooks.Add(nameof(OnStart));
        OkButton.PointerClick.AddListener(OnOk);
    }

    public override void OnPopUpStart(object[] args)
    {
        base.OnPopUpStart(args);
        Hooks.Add(nameof(OnPopUpStart));
        Args = args;
    }

    public override void OnClosed()
    {
        base.OnClosed();
        Hooks.Add(nameof(OnClosed));
        OkButton.PointerClick.RemoveListener(OnOk);
    }

    public override void CloseAndDisable()
    {
        // Written before the base call, so this entry precedes any that the base call causes.
        Hooks.Add(nameof(CloseAndDisable));
        base.CloseAndDisable();
    }

    private void OnOk()
    {
        OkClicks++;
        Close();
    }
}
