using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweens;
using Engine.UI;
using Orvalis.Core;
using Orvalis.Services.Sound;

namespace Grenlow.UI.Components;

/// <summary>
/// A bottom sheet: its content slides up from below the screen when shown, and slides down before the window
/// closes (close button, back key, or a swipe whose last step went down). A swipe that ends otherwise slides it
/// back open. Dragging of the scroll area is off while the sheet moves.
/// </summary>
public abstract class SliderWindowController<T> : PopUpWindowControllerWithModel<T>, IBeginDragHandler, IDragHandler, IEndDragHandler
    where T : Observable
{
    public const float kMaxMovementDuration = 0.5f;
    public const float kOnScreenPositionY = 1362f;
    public const float kOffScreenPositionY = -586f;

    [Stored] protected ExtendedButton? _closeButton;
    [Stored] protected ScrollArea? _scrollRect;

    private Vector2 _lastDragPosition;
    private Vector2 _accumulatedSwipeDistance;
    private readonly LinearCurve _closingCurve = new(kOffScreenPositionY, 0f, kOnScreenPositionY, kMaxMovementDuration);
    private readonly LinearCurve _openingCurve = new(kOnScreenPositionY, 0f, kOffScreenPositionY, kMaxMovementDuration);
    private Tween? _slide;
    private bool _slideIsOpening;
    private bool _slidingClosed;

    /// <summary>What slides: the scroll area's content.</summary>
    public RectTransform? SlidingContent => _scrollRect is { IsAlive: true } scroll ? scroll.Content : null;

    public ScrollArea? ScrollRect => _scrollRect;

    public ExtendedButton? CloseButton => _closeButton;

    /// <summary>From the moment the sheet starts sliding down to close until the window is shown again.</summary>
    public bool IsSlidingClosed => _slidingClosed;

    public override void OnStart()
    {
        base.OnStart();
        PlaceOffScreen();
        DoSlide(false);
    }

    public override void OnPopUpStart(object[] args)
    {
        base.OnPopUpStart(args);
        _slidingClosed = false;
        if (_closeButton is { IsAlive: true })
        {
            _closeButton.PointerClick.RemoveListener(OnAndroidBackButtonDown);
            _closeButton.PointerClick.AddListener(OnAndroidBackButtonDown);
        }
        // A new showing: the opening slide plays its sound again.
        KillSlide();
        PlaceOffScreen();
        DoSlide(false);
    }

    public override void OnAndroidBackButtonDown() => DoSlide(true);

    public override void OnClosed()
    {
        base.OnClosed();
        _closeButton?.PointerClick.RemoveListener(OnAndroidBackButtonDown);
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        KillSlide();
        var content = SlidingContent;
        if (content != null) Tweening.Kill(content);
    }

    /// <summary>
    /// Slides the content down (closing) or up (opening) at the full-slide speed from wherever it is; once the
    /// close has begun, further slides are ignored.
    /// </summary>
    public void DoSlide(bool isClosing)
    {
        if (_slidingClosed || IsClosing) return;
        if (isClosing) _slidingClosed = true;
        // The second opening slide of a showing (the start slides it again) takes over silently.
        var restartsOpening = !isClosing && _slideIsOpening && _slide is { IsActive: true };
        if (!restartsOpening) PlaySlideSound();
        if (_scrollRect is { IsAlive: true }) _scrollRect.DragEnabled = false;
        KillSlide();
        if (isClosing) _closeButton?.PointerClick.RemoveListener(OnAndroidBackButtonDown);

        var content = SlidingContent;
        if (content == null)
        {
            OnSlideFinished(isClosing);
            return;
        }
        var curve = isClosing ? _closingCurve : _openingCurve;
        var duration = Math.Clamp(curve.Evaluate(content.LocalPosition.Y), 0f, kMaxMovementDuration);
        _slideIsOpening = !isClosing;
        _slide = content.TweenLocalPositionY(isClosing ? kOffScreenPositionY : kOnScreenPositionY, duration)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                _slide = null;
                OnSlideFinished(isClosing);
            });
    }

    public virtual void OnSlideFinished(bool isClosing)
    {
        if (isClosing)
        {
            Close();
            return;
        }
        if (_scrollRect is { IsAlive: true }) _scrollRect.DragEnabled = true;
    }

    public virtual void OnBeginDrag(PointerEventData data)
    {
        _lastDragPosition = data.Position;
        _accumulatedSwipeDistance = Vector2.Zero;
    }

    public virtual void OnDrag(PointerEventData data)
    {
        _accumulatedSwipeDistance = data.Position - _lastDragPosition;
        _lastDragPosition = data.Position;
    }

    // Only the last step counts: a sheet pulled down and then nudged up stays open.
    public virtual void OnEndDrag(PointerEventData data) => DoSlide(_accumulatedSwipeDistance.Y < 0);

    protected virtual void PlaySlideSound() => SoundManager.Instance?.PlayEffect(SoundEffect.SliderWindow);

    private void PlaceOffScreen()
    {
        var content = SlidingContent;
        if (content != null) content.LocalPosition = new Vector3(0f, kOffScreenPositionY, 0f);
    }

    private void KillSlide()
    {
        _slide?.Kill();
        _slide = null;
        _slideIsOpening = false;
    }
}

/// <summary>A straight line through two points, extended beyond them.</summary>
internal sealed class LinearCurve(float x0, float y0, float x1, float y1)
{
    public float Evaluate(float x) => x1 == x0 ? y0 : y0 + (x - x0) * (y1 - y0) / (x1 - x0);
}
