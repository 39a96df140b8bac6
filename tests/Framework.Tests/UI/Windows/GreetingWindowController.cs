using Engine;
using Engine.UI;
using Orvalis.UI;

namespace Framework.Tests.UI.Windows.GreetingWindow;

/// <summary>
/// The smallest window: a panel with a caption. Its layout is built in <c>GreetingWindowController.Template.cs</c>,
/// which fills the private stored fields below; every window is made the same way.
/// </summary>
public partial class GreetingWindowController : PopUpWindowController
{
    [Stored] private Text? _caption;
    [Stored] private CanvasGroup? _panel;

    public Text Caption => _caption!;

    public CanvasGroup Panel => _panel!;

    public int Starts { get; private set; }

    public override void OnStart()
    {
        base.OnStart();
        Starts++;
        Caption.text = "Welcome to the club";
    }
}
