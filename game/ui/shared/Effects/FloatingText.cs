using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;
using Orvalis.Core;
using Orvalis.UI;
using Orvalis.Utils;

namespace Grenlow.UI.Components;

/// <summary>Shows texts that pop, rise, wobble and fade, reusing the views that have finished.</summary>
public class FloatingTextController : SingletonComponent<FloatingTextController>
{
    private readonly Stack<FloatingTextView> _views = new();

    /// <summary>Views idle in the pool.</summary>
    public int IdleCount => _views.Count;

    /// <summary>Views ever made from the template.</summary>
    public int CreatedCount { get; private set; }

    public FloatingTextView ShowFloatingText(RectTransform parent, Vector3 position, string text, Color color)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var view = TakeView();
        view.SceneObject.SetParent(parent.SceneObject, keepWorldPosition: false);
        view.Transform.LocalPosition = position;
        view.SceneObject.SetActive(true);
        view.Show(text, color);
        return view;
    }

    private FloatingTextView TakeView()
    {
        while (_views.Count > 0)
        {
            var idle = _views.Pop();
            if (idle.IsAlive && idle.SceneObject.IsAlive) return idle;
        }
        var view = PrefabFactory.CreateInstance<FloatingTextView>()
                   ?? throw new InvalidOperationException($"The template of {nameof(FloatingTextView)} holds no {nameof(FloatingTextView)}");
        CreatedCount++;
        view.AnimationFinished += OnAnimationFinished;
        return view;
    }

    private void OnAnimationFinished(FloatingTextView view)
    {
        if (!IsAlive || !view.IsAlive) return;
        view.SceneObject.SetParent(SceneObject, keepWorldPosition: false);
        view.SceneObject.SetActive(false);
        _views.Push(view);
    }
}

/// <summary>
/// A text that pops to one and a half times its size and back, rises by 200 to 500 over a second while it
/// wobbles sideways four times, and fades out in its last half second.
/// </summary>
public partial class FloatingTextView : OVComponent
{
    public const float kRiseTime = 1f;
    public const float kFadeDelay = 0.5f;
    public const float kFadeTime = 0.5f;
    public const float kPopScale = 1.5f;
    public const float kPopTime = 0.125f;
    public const float kMinRise = 200f;
    public const float kMaxRise = 500f;
    public const float kSideMoves = 4;
    public const float kMaxSideMove = 150f;

    public event Action<FloatingTextView>? AnimationFinished;

    [Stored] private Text? _text;

    public Text Label => _text ?? throw new InvalidOperationException($"{nameof(FloatingTextView)} on '{Name}' has no text");

    public bool IsAnimating { get; private set; }

    public void Show(string text, Color color)
    {
        var label = Label;
        label.text = text;
        label.Color = color;
        Animate();
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        Tweening.Kill(this);
    }

    private void Animate()
    {
        Tweening.Kill(this);
        IsAnimating = true;
        var t = Transform;
        t.LocalScale = Vector3.One;
        Label.TweenAlpha(0f, kFadeTime).SetDelay(kFadeDelay).SetEase(Ease.Linear).SetTarget(this);
        Tweening.Sequence()
            .Append(t.TweenScale(kPopScale, kPopTime))
            .Append(t.TweenScale(1f, kPopTime))
            .SetTarget(this);
        // The wobble fills the rise: four moves of a quarter of its time, one after another.
        var wobble = Tweening.Sequence();
        for (var i = 0; i < kSideMoves; i++)
            wobble.Append(t.TweenLocalPositionX(MathUtil.random(-kMaxSideMove, kMaxSideMove), kRiseTime / kSideMoves).SetRelative().SetEase(Ease.Linear));
        wobble.SetTarget(this);
        t.TweenLocalPositionY(MathUtil.random(kMinRise, kMaxRise), kRiseTime).SetRelative().SetEase(Ease.Linear)
            .SetTarget(this)
            .OnComplete(Finish);
    }

    private void Finish()
    {
        Tweening.Kill(this);
        IsAnimating = false;
        Label.text = "";
        Transform.LocalScale = Vector3.One;
        AnimationFinished?.Invoke(this);
    }
}

/// <summary>Draws a particle effect just above the canvas that holds it.</summary>
public class ParticleSystemSortingOrderFix : OVComponent
{
    public override void OnStart()
    {
        base.OnStart();
        var emitter = GetComponent<ParticleEmitter>();
        if (emitter == null || SceneObject.GetComponentInParent<Canvas>() == null) return;
        emitter.SortingOffset = 1;
    }
}
