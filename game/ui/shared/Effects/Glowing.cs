using Engine;
using Engine.Tweens;
using Engine.UI;
using Orvalis.Core;
using Orvalis.UI;
using Orvalis.Utils;

namespace Grenlow.UI.Components;

public sealed class GlowingCommandParams
{
    public float MinimalAlpha;
    public float MaximalAlpha = 1f;
    public float Duration = 1f;
    public bool RandomizeTime = true;
    public Graphic[] Targets = [];
}

/// <summary>
/// Pulses the alpha of its graphics between a minimum and a maximum, each half of a pulse lasting the duration
/// give or take a tenth, drawn again for every pulse. Runs until it is stopped.
/// </summary>
public class GlowingCommand : StateCommand
{
    private GlowingCommandParams _params = new();
    private Sequence? _sequence;
    private float _alpha;

    /// <summary>The length of each half of the pulse running now.</summary>
    public float CurrentLegDuration { get; private set; }

    /// <summary>How many pulses have begun.</summary>
    public int Cycles { get; private set; }

    public override void OnStart(object[] args)
    {
        base.OnStart(args);
        _params = args.Length > 0 && args[0] is GlowingCommandParams p ? p : throw new ArgumentException($"{nameof(GlowingCommand)} runs with a {nameof(GlowingCommandParams)}");
        SetAlpha(_params.MaximalAlpha);
        StartCycle();
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        _sequence?.Kill();
        _sequence = null;
    }

    /// <summary>A graphic that is gone, switched off or hidden keeps its alpha.</summary>
    public static bool IsTargetLive(Graphic? target) =>
        target is { IsAlive: true, EnabledSelf: true } && target.SceneObject.ActiveInHierarchy;

    private void StartCycle()
    {
        // The draw is made whatever RandomizeTime says.
        var d = Math.Max(0f, MathUtil.random(0.9f * _params.Duration, 1.1f * _params.Duration));
        CurrentLegDuration = d;
        Cycles++;
        _sequence = Tweening.Sequence()
            .Append(Tweening.To(() => _alpha, SetAlpha, _params.MinimalAlpha, d).SetEase(Ease.Linear))
            .Append(Tweening.To(() => _alpha, SetAlpha, _params.MaximalAlpha, d).SetEase(Ease.Linear));
        _sequence.SetTarget(this).OnComplete(StartCycle);
    }

    private void SetAlpha(float alpha)
    {
        _alpha = alpha;
        foreach (var target in _params.Targets)
            if (IsTargetLive(target)) target.SetAlpha(alpha);
    }
}

/// <summary>Makes its images glow while it is shown, unless another component drives it.</summary>
public class GlowingController : OVComponent
{
    [Stored] private float _glowingDuration = 1f;
    [Stored] private float _minimalAlpha = 0.5f;
    [Stored] private float _maximalAlpha = 1f;
    [Stored] private bool _randomizeTime = true;
    [Stored] private Image[] _targets = [];
    [Stored] private bool _remoteControler;

    private GlowingCommand? _command;

    public GlowingCommand? Command => _command is { IsAlive: true, IsFinishing: false } ? _command : null;

    public Image[] Targets
    {
        get => _targets;
        set => _targets = value ?? [];
    }

    /// <summary>On, the controller neither starts nor stops by itself: a synchroniser does it.</summary>
    public bool RemoteControler
    {
        get => _remoteControler;
        set => _remoteControler = value;
    }

    public void Configure(float duration, float minimalAlpha, float maximalAlpha, bool randomizeTime)
    {
        _glowingDuration = duration;
        _minimalAlpha = minimalAlpha;
        _maximalAlpha = maximalAlpha;
        _randomizeTime = randomizeTime;
    }

    public override void OnStart()
    {
        base.OnStart();
        if (!_remoteControler) ExecuteGlowingCommand();
    }

    public override void HandleEnable()
    {
        base.HandleEnable();
        if (!_remoteControler) ExecuteGlowingCommand();
    }

    public override void HandleDisable()
    {
        base.HandleDisable();
        if (!_remoteControler) StopGlowingCommand();
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        StopGlowingCommand();
    }

    /// <summary>Starts the glow afresh; with no target alive, enabled and shown it does not start.</summary>
    public void ExecuteGlowingCommand()
    {
        StopGlowingCommand();
        if (!_targets.Any(t => GlowingCommand.IsTargetLive(t))) return;
        _command = ComponentCommand.ExecuteOn<GlowingCommand>(SceneObject, new GlowingCommandParams
        {
            Duration = _glowingDuration,
            MinimalAlpha = _minimalAlpha,
            MaximalAlpha = _maximalAlpha,
            RandomizeTime = _randomizeTime,
            Targets = _targets.Cast<Graphic>().ToArray(),
        });
    }

    public void StopGlowingCommand()
    {
        if (_command is { IsAlive: true }) _command.Terminate(false);
        _command = null;
    }
}

/// <summary>Starts the glows of several controllers together, so they pulse in step.</summary>
public class GlowingSynchronizationControler : OVComponent
{
    [Stored] private GlowingController[] _glowingControllers = [];

    public GlowingController[] GlowingControllers
    {
        get => _glowingControllers;
        set => _glowingControllers = value ?? [];
    }

    public override void OnStart()
    {
        base.OnStart();
        StartAll();
    }

    public override void HandleEnable()
    {
        base.HandleEnable();
        StartAll();
    }

    public override void HandleDisable()
    {
        base.HandleDisable();
        StopAll();
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        StopAll();
    }

    private void StartAll()
    {
        foreach (var controller in _glowingControllers)
            if (controller is { IsAlive: true } && controller.SceneObject.ActiveInHierarchy) controller.ExecuteGlowingCommand();
    }

    private void StopAll()
    {
        foreach (var controller in _glowingControllers)
            if (controller is { IsAlive: true }) controller.StopGlowingCommand();
    }
}
