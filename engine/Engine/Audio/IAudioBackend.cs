namespace Engine.Audio;

/// <summary>What plays sound: the desktop's audio device, or the silent stand-in.</summary>
public interface IAudioBackend
{
    /// <summary>Whether anything can be heard.</summary>
    bool IsAudible { get; }

    /// <summary>Loads a sound file; null when it cannot be read. Streamed clips are decoded while they play.</summary>
    AudioClip? Load(string name, string path, bool streamed);

    /// <summary>Frees the clip; voices made from it stop and go silent.</summary>
    void Unload(AudioClip clip);

    /// <summary>One playing instance of a clip; every player has its own.</summary>
    IAudioVoice CreateVoice(AudioClip clip);

    /// <summary>Once a frame: feeds the streams and loops what must loop.</summary>
    void Update(double unscaledDelta);
}

/// <summary>One playing instance of a clip.</summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>Plays from the start.</summary>
    void Play();

    void Stop();

    void Pause();

    void Resume();

    /// <summary>Sounding now: false when paused, stopped or run to its end.</summary>
    bool IsPlaying { get; }

    bool Loop { get; set; }

    /// <summary>0 to 1.</summary>
    float Volume { get; set; }
}
