namespace Engine.Audio;

/// <summary>
/// Plays nothing but keeps time like the real thing: a voice counts as playing for its clip's length in real
/// time, so code that waits for a sound to end or for a free player behaves as it does with a device.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public bool IsAudible => false;

    public AudioClip? Load(string name, string path, bool streamed)
    {
        if (!File.Exists(path)) return null;
        return new AudioClip(name, SoundFileInfo.ReadLength(path), streamed, this, null);
    }

    public void Unload(AudioClip clip) { }

    public IAudioVoice CreateVoice(AudioClip clip) => new SilentVoice(clip);

    public void Update(double unscaledDelta) { }

    private sealed class SilentVoice(AudioClip clip) : IAudioVoice
    {
        private double _startedAt;
        private double _pausedPosition;
        private bool _running;
        private bool _paused;

        public bool Loop { get; set; }

        public float Volume { get; set; } = 1f;

        public bool IsPlaying => _running && !_paused && clip.IsLoaded && (Loop || Position < clip.Length);

        private double Position => Time.Unscaled - _startedAt;

        public void Play()
        {
            _running = true;
            _paused = false;
            _startedAt = Time.Unscaled;
        }

        public void Stop()
        {
            _running = false;
            _paused = false;
        }

        public void Pause()
        {
            if (!IsPlaying) return;
            _paused = true;
            _pausedPosition = Position;
        }

        public void Resume()
        {
            if (!_paused) return;
            _paused = false;
            _startedAt = Time.Unscaled - _pausedPosition;
        }

        public void Dispose() => _running = false;
    }
}
