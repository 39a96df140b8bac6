using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;
using Orvalis.Core;
using Orvalis.UI.Commands;

namespace Orvalis.UI;

/// <summary>
/// The base of every pop-up and overlay window. Each window lives under a canvas of its own that the UI manager
/// makes around it (<see cref="UIManager.CreateSubPanel"/>); the window is told both canvases once it exists.
/// Shown, it grows in (or fades in) and ignores input until it has; it answers the back key while it is the
/// window shown last; closing, it shrinks (or fades) away and then reports <see cref="Closed"/>.
/// </summary>
public class PopUpWindowController : OVComponentWithModel<Observable>
{
    public const float kWindowScaleTweenAmplitude = 0.5f;
    public const float kScalingTweenTime = 0.2f;
    public const float kFadingTime = 0f;
    public const float kHideMainCanvasDelay = 0.5f;

    /// <summary>Raised with the window itself once it has closed.</summary>
    public event Action<PopUpWindowController>? Closed;

    /// <summary>Raised with the window as its close starts, before <see cref="OnClosed"/>.</summary>
    public event Action<PopUpWindowController>? Closing;

    [Stored] protected CanvasGroup? _tweenableWindow;
    [Stored] protected bool _isScalable;
    [Stored] protected bool _hideMainCanvas;

    private bool _isClosing;
    private TimeCommand? _hideCreatorCommand;
    private Action? _backHandler;
    private bool _backRegistered;

    /// <summary>The window's own canvas, on the wrapper object made around it.</summary>
    public Canvas? ThisCanvas { get; private set; }

    /// <summary>The canvas of the screen that opened the window.</summary>
    public Canvas? CreatorCanvas { get; set; }

    public CanvasGroup? TweenableWindow => _tweenableWindow;

    public bool IsScalable => _isScalable;

    public bool HidesMainCanvas => _hideMainCanvas;

    /// <summary>Between the start of a close and the next showing.</summary>
    public bool IsClosing => _isClosing;

    // One delegate for the window's life, so the back-key stack always finds the window's own entry.
    private Action BackHandler => _backHandler ??= OnAndroidBackButtonDown;

    public void SetCanvases(Canvas? creatorCanvas, Canvas thisCanvas)
    {
        CreatorCanvas = creatorCanvas;
        ThisCanvas = thisCanvas;
    }

    public void SetCreatorCanvas(Canvas? creatorCanvas) => CreatorCanvas = creatorCanvas;

    /// <summary>
    /// Shows the window with the opener's arguments: <see cref="OnPopUpStart"/>, then the start pose of the show
    /// animation, which takes its start value in the next frame.
    /// </summary>
    public void Init(object[] args)
    {
        _isClosing = false;
        OnPopUpStart(args ?? Array.Empty<object>());
        if (_tweenableWindow == null) return;
        if (_isScalable) _tweenableWindow.Transform.LocalScale = new Vector3(kWindowScaleTweenAmplitude);
        else _tweenableWindow.Alpha = 0f;
    }

    /// <summary>The window's start hook; overrides read their arguments after calling the base.</summary>
    public virtual void OnPopUpStart(object[] args)
    {
        KillWindowTweens();
        SetTweenGroupInteractableState(false);
        if (_isScalable) UpscaleWindow(() => SetTweenGroupInteractableState(true));
        else FadeIn(() => SetTweenGroupInteractableState(true));
        AndroidBackButtonController.Instance?.AddHandler(BackHandler);
        _backRegistered = true;
        ActivityIndicator.Stop();
    }

    /// <summary>Starts the close with its animation; the window reports <see cref="Closed"/> at its end. Once per showing.</summary>
    public void Close()
    {
        if (_isClosing) return;
        _isClosing = true;
        Closing?.Invoke(this);
        // A disabling still waiting would hide the screen the window is closing onto.
        CancelHideCreator();
        if (_hideMainCanvas) ShowCreatorCanvas();
        OnClosed();
        KillWindowTweens();
        if (_isScalable) DownscaleWindow(CloseAndDisable);
        else FadeOut(CloseAndDisable);
    }

    /// <summary>Ends a close: hides the window's canvas object and tells whoever waits for the window.</summary>
    public virtual void CloseAndDisable()
    {
        if (ThisCanvas is { IsAlive: true }) ThisCanvas.SceneObject.SetActive(false);
        Closed?.Invoke(this);
        if (_hideMainCanvas) ShowCreatorCanvas();
    }

    /// <summary>The back key's handler while this window is the one shown last.</summary>
    public virtual void OnAndroidBackButtonDown() => Close();

    /// <summary>Runs as a close starts; overrides unsubscribe here and call the base.</summary>
    public virtual void OnClosed() => RemoveBackHandler();

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        RemoveBackHandler();
        KillWindowTweens();
    }

    public override void OnModelChanged(Observable model)
    {
    }

    public void UpscaleWindow(Action? completeCallback)
    {
        FadeIn(null);
        if (_tweenableWindow == null)
        {
            Later(kScalingTweenTime, completeCallback);
            return;
        }
        _tweenableWindow.Transform.TweenScale(1f, kScalingTweenTime).SetEase(Ease.OutSine).OnComplete(completeCallback);
    }

    public void DownscaleWindow(Action? completeCallback)
    {
        if (_tweenableWindow == null)
        {
            Later(kScalingTweenTime, completeCallback);
            return;
        }
        _tweenableWindow.Transform.TweenScale(kWindowScaleTweenAmplitude, kScalingTweenTime).SetEase(Ease.OutSine).OnComplete(completeCallback);
    }

    public void FadeIn(Action? completeCallback) => Fade(1f, completeCallback);

    public void FadeOut(Action? completeCallback) => Fade(0f, completeCallback);

    /// <summary>
    /// Lets the window take input or not. Once it takes input, a window that hides the main canvas switches
    /// the creator canvas off half a second later.
    /// </summary>
    public void SetTweenGroupInteractableState(bool isInteractable)
    {
        if (_tweenableWindow != null) _tweenableWindow.Interactable = isInteractable;
        if (!isInteractable || !_hideMainCanvas || CreatorCanvas == null) return;
        CancelHideCreator();
        _hideCreatorCommand = ExecuteAfterDelay(kHideMainCanvasDelay, () =>
        {
            _hideCreatorCommand = null;
            if (CreatorCanvas is { IsAlive: true }) CreatorCanvas.EnabledSelf = false;
        });
    }

    /// <summary>Calls the action after a delay in scaled time, unless the window's object is off or gone by then.</summary>
    public TimeCommand ExecuteAfterDelay(float delay, Action? action)
    {
        var command = ComponentCommand.ExecuteOn<TimeCommand>(SceneObject, delay);
        command.AsyncToken.AddResponder(new Responder<StateCommand>(_ => action?.Invoke()));
        return command;
    }

    private void Fade(float alpha, Action? completeCallback)
    {
        if (_tweenableWindow == null)
        {
            Later(kFadingTime, completeCallback);
            return;
        }
        _tweenableWindow.TweenAlpha(alpha, kFadingTime).SetEase(Ease.Linear).OnComplete(completeCallback);
    }

    // A window built without an animated part still keeps the animations' timing.
    private void Later(float seconds, Action? callback)
    {
        if (callback != null) Tweening.DelayedCall(seconds, callback).SetTarget(this);
    }

    private void KillWindowTweens()
    {
        Tweening.Kill(this);
        if (_tweenableWindow == null || !_tweenableWindow.IsAlive) return;
        Tweening.Kill(_tweenableWindow);
        Tweening.Kill(_tweenableWindow.Transform);
    }

    private void ShowCreatorCanvas()
    {
        if (CreatorCanvas is { IsAlive: true }) CreatorCanvas.EnabledSelf = true;
    }

    private void CancelHideCreator()
    {
        if (_hideCreatorCommand is { IsAlive: true }) _hideCreatorCommand.Terminate(false);
        _hideCreatorCommand = null;
    }

    private void RemoveBackHandler()
    {
        if (!_backRegistered) return;
        _backRegistered = false;
        AndroidBackButtonController.Instance?.RemoveHandler(BackHandler);
    }
}
