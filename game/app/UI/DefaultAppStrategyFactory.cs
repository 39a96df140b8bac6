using Grenlow.UI.Game;
using Orvalis.UI;

namespace Grenlow.UI;

/// <summary>The normal run of the game scene; every other controller keeps its own strategy.</summary>
public class DefaultAppStrategyFactory : UIControllerStrategyFactory
{
    public virtual UIControllerStrategy? CreateStrategy(UIController? controller) =>
        controller?.GetType() == typeof(GameSceneController) ? new GameStrategy() : null;

    UIControllerStrategy? UIControllerStrategyFactory.CreateStrategy(UIController controller) => CreateStrategy(controller);
}
