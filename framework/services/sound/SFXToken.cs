using Engine.Audio;

namespace Orvalis.Services.Sound;

/// <summary>
/// A hold on the pool player one effect went to. The player is shared: once a later effect takes it,
/// this token drives that effect instead.
/// </summary>
public sealed class SFXToken
{
    private readonly AudioPlayer _audioSource;

    public SFXToken(AudioPlayer audioSource)
    {
        _audioSource = audioSource;
    }

    public AudioPlayer AudioSource => _audioSource;

    /// <summary>Keeps the effect going round until <see cref="Release"/>.</summary>
    public void Hold()
    {
        // A voice that ran to its end still counts as wanted, and looping would bring it back: settle it first,
        // so a finished effect loops only when its player is played again.
        if (!_audioSource.IsPlaying && !_audioSource.IsPaused) _audioSource.Stop();
        _audioSource.Loop = true;
    }

    public void Release()
    {
        _audioSource.Loop = false;
        _audioSource.Stop();
    }
}
