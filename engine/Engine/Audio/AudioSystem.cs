namespace Engine.Audio;

/// <summary>
/// The game's sound: which backend plays it, and clips by name from the packaged sounds folder
/// ("Effects/menu_click" is sounds/Effects/menu_click.wav or .ogg; names under "Music/" are streamed).
/// Until a backend is installed, and whenever audio is off (the GRENLOW_AUDIO environment variable set to
/// "off", or <see cref="IsOff"/>), everything runs on the silent backend.
/// </summary>
public static class AudioSystem
{
    public const string SwitchVariable = "GRENLOW_AUDIO";
    public const string SoundsFolder = "sounds";

    private static readonly string[] Extensions = [".wav", ".ogg"];
    private static readonly Dictionary<string, AudioClip> Loaded = new(StringComparer.Ordinal);
    private static readonly SilentAudioBackend Silent = new();
    private static IAudioBackend? _installed;
    private static bool? _off;
    private static EngineHost? _host;

    /// <summary>True when audio is switched off: nothing is heard and no device is opened.</summary>
    public static bool IsOff
    {
        get => _off ??= string.Equals(Environment.GetEnvironmentVariable(SwitchVariable)?.Trim(), "off", StringComparison.OrdinalIgnoreCase);
        set
        {
            if (_off == value) return;
            _off = value;
            DropClips();
        }
    }

    /// <summary>Forgets the switch, so the environment variable is read again.</summary>
    internal static void ReadSwitchAgain()
    {
        _off = null;
        DropClips();
    }

    /// <summary>The backend in use: the installed one, or the silent one when none is or audio is off.</summary>
    public static IAudioBackend Backend => !IsOff && _installed != null ? _installed : Silent;

    /// <summary>Whether sound can be heard.</summary>
    public static bool IsAudible => Backend.IsAudible;

    /// <summary>
    /// Makes <paramref name="backend"/> play the game's sound (null: back to silence). Install it at start-up,
    /// before clips are loaded: clips of the previous backend are dropped and their players fall silent.
    /// Returns false when audio is off, so the backend is not used.
    /// </summary>
    public static bool Install(IAudioBackend? backend)
    {
        if (ReferenceEquals(backend, _installed)) return !IsOff && backend != null;
        DropClips();
        _installed = backend;
        return !IsOff && backend != null;
    }

    /// <summary>A clip by name, loaded once and kept until unloaded; null when there is no such file (no error).</summary>
    public static AudioClip? LoadClip(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) return null;
        if (Loaded.TryGetValue(name, out var cached))
        {
            if (cached.IsLoaded && ReferenceEquals(cached.Backend, Backend)) return cached;
            Loaded.Remove(name);
        }
        var path = FindFile(name);
        if (path == null) return null;
        var streamed = name.Replace('\\', '/').StartsWith("Music/", StringComparison.OrdinalIgnoreCase);
        AudioClip? clip;
        try
        {
            clip = Backend.Load(name, path, streamed);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"Loading sound '{name}'");
            return null;
        }
        if (clip == null)
        {
            EngineLog.Warning($"Sound '{name}' could not be read");
            return null;
        }
        Loaded[name] = clip;
        return clip;
    }

    /// <summary>Frees a clip's memory; its players stop. Loading the name again reads the file again.</summary>
    public static void Unload(AudioClip? clip)
    {
        if (clip == null || !clip.IsLoaded) return;
        clip.IsLoaded = false;
        if (Loaded.TryGetValue(clip.Name, out var cached) && ReferenceEquals(cached, clip)) Loaded.Remove(clip.Name);
        try
        {
            clip.Backend.Unload(clip);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"Unloading sound '{clip.Name}'");
        }
    }

    /// <summary>The sound file for a name, or null (also for names that would leave the packaged folder).</summary>
    public static string? FindFile(string name)
    {
        foreach (var extension in Extensions)
        {
            var path = Resources.PackagedPath($"{SoundsFolder}/{name}{extension}");
            if (path != null && File.Exists(path)) return path;
        }
        return null;
    }

    /// <summary>Hooks the backend's per-frame update into the running host, once per host.</summary>
    internal static void AttachToHost()
    {
        var host = EngineHost.Current;
        if (host == null || ReferenceEquals(host, _host)) return;
        _host = host;
        host.AddSystem(FramePhase.AfterFrame, Updater.Instance);
    }

    private static void DropClips()
    {
        foreach (var clip in Loaded.Values.ToList()) Unload(clip);
        Loaded.Clear();
    }

    private sealed class Updater : IFrameSystem
    {
        public static readonly Updater Instance = new();

        public void Update(FrameTime time)
        {
            if (!ReferenceEquals(EngineHost.Current, _host)) return;
            Backend.Update(time.UnscaledDelta);
            AudioPlayer.StepDelays(time.UnscaledDelta);
        }
    }
}
