namespace Engine.Audio;

/// <summary>
/// Plays one clip at a time on its scene object. <see cref="Play"/> starts from the beginning, or continues a
/// paused player where it stopped; <see cref="PlayDelayed"/> starts after some real seconds and counts as
/// playing while it waits. Disabling or destroying the player stops it, so a player on an object kept
/// across scenes plays on through scene loads and one in the scene stops with it.
/// </summary>
public sealed class AudioPlayer : Component
{
    private static readonly List<AudioPlayer> Waiting = new();
    private static EngineHost? _waitingHost;

    [Stored] private AudioClip? _clip;
    [Stored] private bool _loop;
    [Stored] private bool _playOnAwake;
    [Stored] private float _volume = 1f;

    private IAudioVoice? _voice;
    private AudioClip? _voiceClip;
    private State _state;
    private double _delayLeft;
    private long _delayFrame;

    private enum State { Stopped, Waiting, Playing, Paused }

    /// <summary>The clip to play; changing it stops the player.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            Stop();
            DropVoice();
            _clip = value;
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_voice != null) _voice.Loop = value;
        }
    }

    /// <summary>Play as soon as the player is enabled (off unless set).</summary>
    public bool PlayOnAwake
    {
        get => _playOnAwake;
        set => _playOnAwake = value;
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (_voice != null) _voice.Volume = _volume;
        }
    }

    /// <summary>Sounding, or waiting out <see cref="PlayDelayed"/>. A paused player is not playing.</summary>
    public bool IsPlaying => _state switch
    {
        State.Waiting => true,
        State.Playing => _voice != null && _clip is { IsLoaded: true } && _voice.IsPlaying,
        _ => false,
    };

    public bool IsPaused => _state == State.Paused;

    /// <summary>Plays the clip from its start; a paused player resumes instead. Without a clip nothing happens.</summary>
    public void Play()
    {
        if (_state == State.Paused)
        {
            Resume();
            return;
        }
        StopWaiting();
        Start();
    }

    /// <summary>Plays after <paramref name="seconds"/> of real time (0 or less: at once).</summary>
    public void PlayDelayed(double seconds)
    {
        if (!(seconds > 0))
        {
            StopWaiting();
            Start();
            return;
        }
        if (!CanSound()) return;
        _voice?.Stop();
        BeginWait(seconds);
    }

    public void Pause()
    {
        switch (_state)
        {
            case State.Waiting:
                StopWaiting();
                _state = State.Paused;
                break;
            case State.Playing when _voice != null && _voice.IsPlaying:
                _voice.Pause();
                _state = State.Paused;
                break;
        }
    }

    /// <summary>Continues a paused player where it was (a delay that was running goes on counting).</summary>
    public void Resume()
    {
        if (_state != State.Paused) return;
        if (_delayLeft > 0)
        {
            BeginWait(_delayLeft);
            return;
        }
        if (_voice == null || _clip is not { IsLoaded: true })
        {
            _state = State.Stopped;
            return;
        }
        _voice.Resume();
        _state = State.Playing;
    }

    public void Stop()
    {
        StopWaiting();
        _delayLeft = 0;
        _voice?.Stop();
        _state = State.Stopped;
    }

    public override void HandleCreate() => AudioSystem.AttachToHost();

    public override void HandleEnable()
    {
        if (_playOnAwake && _clip != null) Play();
    }

    public override void HandleDisable() => Stop();

    public override void HandleDestroy()
    {
        Stop();
        DropVoice();
    }

    internal static void StepDelays(double unscaledDelta)
    {
        if (!ReferenceEquals(_waitingHost, EngineHost.Current))
        {
            Waiting.Clear();
            _waitingHost = EngineHost.Current;
        }
        if (Waiting.Count == 0) return;
        var frame = Time.FrameCount;
        foreach (var player in Waiting.ToArray())
        {
            if (!player.IsAlive || player._state != State.Waiting)
            {
                Waiting.Remove(player);
                continue;
            }
            // The delay counts from the frame after it was asked for.
            if (player._delayFrame >= frame) continue;
            player._delayLeft -= unscaledDelta;
            if (player._delayLeft > 1e-9) continue;
            player._delayLeft = 0;
            Waiting.Remove(player);
            player.Start();
        }
    }

    private void BeginWait(double seconds)
    {
        _delayLeft = seconds;
        _delayFrame = Time.FrameCount;
        _state = State.Waiting;
        if (!ReferenceEquals(_waitingHost, EngineHost.Current))
        {
            Waiting.Clear();
            _waitingHost = EngineHost.Current;
        }
        if (!Waiting.Contains(this)) Waiting.Add(this);
    }

    private void StopWaiting()
    {
        if (_state == State.Waiting) Waiting.Remove(this);
    }

    private void Start()
    {
        _delayLeft = 0;
        var voice = CanSound() ? Voice() : null;
        if (voice == null)
        {
            _state = State.Stopped;
            return;
        }
        voice.Loop = _loop;
        voice.Volume = _volume;
        voice.Play();
        _state = State.Playing;
    }

    private bool CanSound() => IsAlive && IsActiveAndEnabled && _clip is { IsLoaded: true };

    private IAudioVoice? Voice()
    {
        if (_clip == null) return null;
        if (_voice != null && ReferenceEquals(_voiceClip, _clip)) return _voice;
        DropVoice();
        try
        {
            _voice = _clip.Backend.CreateVoice(_clip);
            _voiceClip = _clip;
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"Playing sound '{_clip.Name}' on '{SceneObject.Path}'");
            _voice = null;
        }
        return _voice;
    }

    private void DropVoice()
    {
        var voice = _voice;
        _voice = null;
        _voiceClip = null;
        voice?.Dispose();
    }
}
