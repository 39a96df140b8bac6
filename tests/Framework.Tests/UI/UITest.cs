using Engine.UI;
using Orvalis.UI;
using Framework.Tests.Core;

namespace Framework.Tests.UI;

/// <summary>A fresh host with the UI manager's static registry, blocker and spinner forgotten.</summary>
public abstract class UITest : HostTest
{
    protected UITest(double frameLength = 0.5) : base(frameLength)
    {
        ResetUI();
    }

    public override void Dispose()
    {
        ResetUI();
        base.Dispose();
    }

    private static void ResetUI()
    {
        UIManager.Reset();
        InputDispatchers.Provider = null;
        ActivityIndicator.Stop();
    }
}
