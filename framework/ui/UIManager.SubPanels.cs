using Engine;
using Engine.UI;
using Orvalis.Core;
using Orvalis.UI.Commands;

namespace Orvalis.UI;

public sealed partial class UIManager
{
    public const string kMainCanvasName = "Canvas";
    public const string kSubPanelCanvasName = "CanvasDouble";
    // Made behind the host screen; the window manager lifts it above whatever is open when it shows the window.
    public const int kSubPanelSortingOrder = -1000;

    /// <summary>
    /// For a window type, a new empty container at once, filled a frame later with the window on a canvas of its
    /// own that copies the host canvas's settings; null for any other type.
    /// </summary>
    /// <param name="hostCanvas">The canvas of the opening screen; null takes the scene's "Canvas".</param>
    public static PopUpWindowContainer? CreateSubPanel(Type type, Canvas? hostCanvas)
    {
        if (type == null || !typeof(PopUpWindowController).IsAssignableFrom(type)) return null;
        HookCore();
        var container = new PopUpWindowContainer();
        var command = ComponentCommand.Execute<StartActivityIndicatorCommand>();
        command?.AsyncToken.AddResponder(new Responder<StateCommand>(_ => BuildSubPanel(type, hostCanvas, container)));
        return container;
    }

    private static void BuildSubPanel(Type type, Canvas? hostCanvas, PopUpWindowContainer container)
    {
        PopUpWindowController window;
        try
        {
            window = PrefabFactory.CreateInstance(type) as PopUpWindowController
                     ?? throw new InvalidOperationException($"The template of {type.FullName} holds no {type.Name}");
        }
        catch (Exception e)
        {
            // Nobody else would stop the spinner: the container never fills, and says so to whoever waits.
            ActivityIndicator.Stop();
            EngineLog.Exception(e, $"Building the window {type.FullName}");
            container.ReportFailure();
            return;
        }
        var rect = window.Transform;
        var host = hostCanvas is { IsAlive: true } ? hostCanvas : Scenes.FindObject(kMainCanvasName)?.GetComponent<Canvas>();
        var hostScaler = host?.GetComponent<CanvasScaler>();
        var hostRaycaster = host?.GetComponent<GraphicRaycaster>();

        var node = new SceneObject(kSubPanelCanvasName);
        var canvas = node.AddComponent<Canvas>();
        var scaler = node.AddComponent<CanvasScaler>();
        var raycaster = node.AddComponent<GraphicRaycaster>();
        if (host != null)
        {
            canvas.RenderMode = host.RenderMode;
            canvas.WorldCamera = host.WorldCamera;
        }
        canvas.SortingOrder = kSubPanelSortingOrder;
        if (hostScaler != null)
        {
            scaler.ScaleMode = hostScaler.ScaleMode;
            scaler.ReferenceResolution = hostScaler.ReferenceResolution;
            scaler.ReferencePixelsPerUnit = hostScaler.ReferencePixelsPerUnit;
            scaler.MatchWidthOrHeight = hostScaler.MatchWidthOrHeight;
        }
        if (hostRaycaster != null)
        {
            raycaster.IgnoreReversedGraphics = hostRaycaster.IgnoreReversedGraphics;
            raycaster.BlockingObjects = hostRaycaster.BlockingObjects;
        }
        canvas.ApplyRootLayout();

        rect.SetParent(canvas.Transform, false);
        window.SetCanvases(host, canvas);
        container.AssignPopUp(window);
    }
}
