using Grenlow.UI;
using Grenlow.UI.Game;
using Orvalis.Core;
using Orvalis.UI;

namespace Grenlow.UI.Tutorial;

/// <summary>Runs the first-run tutorial: asked before the application for a scene's strategy.</summary>
public class TutorialManager : SingletonComponent<TutorialManager>, UIManagerHandler
{
    /// <summary>None once the tutorial is finished.</summary>
    public UIControllerStrategyFactory? GetStrategyFactory() =>
        UpdatedAppModel.Instance is { TutorialFinished: true } ? null : new TutorialAppStrategyFactory();
}

/// <summary>Gives the game scene its tutorial run.</summary>
public class TutorialAppStrategyFactory : DefaultAppStrategyFactory
{
    public override UIControllerStrategy? CreateStrategy(UIController? controller) =>
        controller?.GetType() == typeof(GameSceneController) ? new TutorialGameStrategy() : null;
}

/// <summary>The game scene while the tutorial runs.</summary>
public class TutorialGameStrategy : GameStrategy
{
}
