/*
 * Loads sound files through raylib, hands out voices that play them, and frees both. Load wraps
 * either a fully decoded sound or an open music stream in a clip, and CreateVoice picks the voice
 * type from what the clip holds. Voices share the owner's lists: a music voice joins one when
 * played and a sound voice when set to loop, and Update walks both, so it has to run each frame
 * for music to keep flowing and sounds to repeat. A released voice takes itself out through
 * Forget, and Unload releases a clip's voices before freeing its data.
 */
using Engine.Audio;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// Sound through the window library's audio device: effects are decoded into memory and every voice is an
/// alias sharing the samples; music is a stream fed each frame.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend
{
    /// <summary>
    /// Voices not yet released, by clip, so that unloading a clip can find what still plays it.
    /// </summary>
    private readonly Dictionary<AudioClip, List<IVoice>> _voices = new();
    private readonly List<MusicVoice> _streams = new();
    private readonly List<SoundVoice> _loopingSounds = new();

    public bool IsAudible => true;

    public AudioClip? Load(string name, string path, bool streamed)
    {
        if (streamed)
        {
            var music = Rl.LoadMusicStream(path);
            if (!Rl.IsMusicValid(music)) return null;
            return new AudioClip(name, Rl.GetMusicTimeLength(music), true, this, new MusicData(music));
        }
        var sound = Rl.LoadSound(path);
        if (!Rl.IsSoundValid(sound)) return null;
        var rate = sound.Stream.SampleRate;
        // Frames over rate gives seconds: 88200 frames at 44100 a second last 2. A zero rate gives
        // length 0 instead of a division by zero.
        var length = rate == 0 ? 0f : sound.FrameCount / (float)rate;
        return new AudioClip(name, length, false, this, new SoundData(sound));
    }

    /// <summary>
    /// The clip's entry leaves _voices before its voices are released, so the Forget that each
    /// Release calls finds no list to edit.
    /// </summary>
    public void Unload(AudioClip clip)
    {
        // Aliases and streams in use must go before the data they play.
        if (_voices.Remove(clip, out var voices))
            foreach (var voice in voices.ToArray()) voice.Release();
        switch (clip.Handle)
        {
            case SoundData s: Rl.UnloadSound(s.Sound); break;
            case MusicData m:
                Rl.StopMusicStream(m.Music);
                Rl.UnloadMusicStream(m.Music);
                break;
        }
    }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        // Each sound voice gets its own alias, so several can play one clip at once; a music voice
        // is handed the clip's own stream.
        IVoice voice = clip.Handle switch
        {
            SoundData s => new SoundVoice(this, clip, Rl.LoadSoundAlias(s.Sound)),
            MusicData m => new MusicVoice(this, clip, m.Music),
            _ => throw new InvalidOperationException($"{clip} was not loaded by this audio device"),
        };
        if (!_voices.TryGetValue(clip, out var list)) _voices[clip] = list = new List<IVoice>();
        list.Add(voice);
        return voice;
    }

    public void Update(double unscaledDelta)
    {
        // Both lists are walked without a copy, so Feed and LoopIfDone must not add or remove
        // voices.
        foreach (var stream in _streams) stream.Feed();
        // Sounds have no loop flag of their own: start them again once they run out.
        foreach (var sound in _loopingSounds) sound.LoopIfDone();
    }

    public void UnloadAll()
    {
        foreach (var clip in _voices.Keys.ToArray()) Unload(clip);
    }

    private void Forget(AudioClip clip, IVoice voice)
    {
        if (_voices.TryGetValue(clip, out var list)) list.Remove(voice);
        if (voice is MusicVoice m) _streams.Remove(m);
        if (voice is SoundVoice s) _loopingSounds.Remove(s);
    }

    private sealed record SoundData(Sound Sound);

    private sealed record MusicData(Music Music);

    private interface IVoice : IAudioVoice
    {
        void Release();
    }

    private sealed class SoundVoice(RaylibAudioBackend owner, AudioClip clip, Sound alias) : IVoice
    {
        private bool _released;
        private bool _wanted;   // playing, or paused, as far as the player knows
        private bool _paused;
        private bool _loop;
        private float _volume = 1f;

        /// <summary>
        /// A looping voice still counts as playing between running out and the next Update. A
        /// one-shot keeps _wanted set after its end, so there the device's answer decides.
        /// </summary>
        public bool IsPlaying => !_released && !_paused && _wanted && (Rl.IsSoundPlaying(alias) || _loop);

        public bool Loop
        {
            get => _loop;
            set
            {
                _loop = value;
                if (_released) return;
                if (value && !owner._loopingSounds.Contains(this)) owner._loopingSounds.Add(this);
                else if (!value) owner._loopingSounds.Remove(this);
            }
        }

        public float Volume
        {
            get => _volume;
            set
            {
                _volume = value;
                if (!_released) Rl.SetSoundVolume(alias, value);
            }
        }

        public void Play()
        {
            if (_released) return;
            _wanted = true;
            _paused = false;
            Rl.PlaySound(alias);
        }

        public void Stop()
        {
            _wanted = false;
            _paused = false;
            if (!_released) Rl.StopSound(alias);
        }

        public void Pause()
        {
            if (_released || !_wanted) return;
            _paused = true;
            Rl.PauseSound(alias);
        }

        public void Resume()
        {
            if (_released || !_paused) return;
            _paused = false;
            Rl.ResumeSound(alias);
        }

        public void LoopIfDone()
        {
            // A paused sound does not count as playing in raylib, so without the pause check it
            // would be started again from the beginning.
            if (_released || !_wanted || _paused || !_loop) return;
            if (!Rl.IsSoundPlaying(alias)) Rl.PlaySound(alias);
        }

        public void Dispose()
        {
            if (_released) return;
            Release();
        }

        /// <summary>
        /// Frees the alias only; the samples stay with the clip. The flag keeps a Dispose after the
        /// clip's unloading from freeing the alias twice.
        /// </summary>
        public void Release()
        {
            if (_released) return;
            Rl.StopSound(alias);
            Rl.UnloadSoundAlias(alias);
            _released = true;
            owner.Forget(clip, this);
        }
    }

    private sealed class MusicVoice(RaylibAudioBackend owner, AudioClip clip, Music music) : IVoice
    {
        /// <summary>
        /// Music is a struct, so this is the voice's own copy: Looping set on it reaches raylib
        /// when Feed passes it in.
        /// </summary>
        private Music _music = music;
        private bool _released;
        private float _volume = 1f;

        public bool IsPlaying => !_released && Rl.IsMusicStreamPlaying(_music);

        public bool Loop
        {
            get => _music.Looping;
            set => _music.Looping = value;
        }

        public float Volume
        {
            get => _volume;
            set
            {
                _volume = value;
                if (!_released) Rl.SetMusicVolume(_music, value);
            }
        }

        public void Play()
        {
            if (_released) return;
            // Stopping first rewinds the stream, so Play starts from the beginning.
            Rl.StopMusicStream(_music);
            Rl.PlayMusicStream(_music);
            if (!owner._streams.Contains(this)) owner._streams.Add(this);
        }

        public void Stop()
        {
            if (_released) return;
            Rl.StopMusicStream(_music);
            owner._streams.Remove(this);
        }

        public void Pause()
        {
            // A paused voice stays in _streams, so Resume has nothing to add back.
            if (!_released) Rl.PauseMusicStream(_music);
        }

        public void Resume()
        {
            if (!_released) Rl.ResumeMusicStream(_music);
        }

        public void Feed()
        {
            if (!_released) Rl.UpdateMusicStream(_music);
        }

        public void Dispose() => Release();

        // The stream belongs to the clip: only the clip's unloading frees it.
        public void Release()
        {
            if (_released) return;
            // Must come before the flag is set, since Stop does nothing on a released voice.
            Stop();
            _released = true;
            owner.Forget(clip, this);
        }
    }
}
