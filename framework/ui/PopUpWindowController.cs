using Engine.UI;
using Orvalis.Core;

namespace Orvalis.UI;

/// <summary>
/// The base of every pop-up and overlay window. Each window lives under a canvas of its own that the UI manager
/// makes around it (<see cref="UIManager.CreateSubPanel"/>); the window is told both canvases once it exists.
/// </summary>
public class PopUpWindowController : OVComponentWithModel<Observable>
{
    /// <summary>Raised with the window itself once it has closed.</summary>
    public event Action<PopUpWindowController>? Closed;

    /// <summary>The window's own canvas, on the wrapper object made around it.</summary>
    public Canvas? ThisCanvas { get; private set; }

    /// <summary>The canvas of the screen that opened the window.</summary>
    public Canvas? CreatorCanvas { get; set; }

    public void SetCanvases(Canvas? creatorCanvas, Canvas thisCanvas)
    {
        CreatorCanvas = creatorCanvas;
        ThisCanvas = thisCanvas;
    }

    public void SetCreatorCanvas(Canvas? creatorCanvas) => CreatorCanvas = creatorCanvas;

    public override void OnModelChanged(Observable model)
    {
    }

    /// <summary>Ends a close: hides the window's canvas object and tells whoever waits for the window.</summary>
    public virtual void CloseAndDisable()
    {
        if (ThisCanvas is { IsAlive: true }) ThisCanvas.SceneObject.SetActive(false);
        Closed?.Invoke(this);
    }
}
