using Engine.Audio;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>Opens the sound device for the desktop game.</summary>
public static class RaylibAudio
{
    private static RaylibAudioBackend? _backend;

    /// <summary>
    /// Opens the sound device once and makes it play the game's sound. With audio switched off, or on a
    /// machine with no usable device, the game stays silent. Returns whether sound will be heard.
    /// </summary>
    public static bool Install()
    {
        if (_backend != null) return AudioSystem.Install(_backend);
        if (AudioSystem.IsOff)
        {
            EngineLog.Info("Audio is switched off");
            return false;
        }
        try
        {
            Rl.InitAudioDevice();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            EngineLog.Warning($"No sound library: the game runs silently ({e.Message})");
            return false;
        }
        if (!Rl.IsAudioDeviceReady())
        {
            EngineLog.Warning("No sound device: the game runs silently");
            return false;
        }
        _backend = new RaylibAudioBackend();
        return AudioSystem.Install(_backend);
    }

    /// <summary>Frees every clip and closes the device (at exit).</summary>
    public static void Shutdown()
    {
        if (_backend == null) return;
        AudioSystem.Install(null);
        _backend.UnloadAll();
        _backend = null;
        Rl.CloseAudioDevice();
    }
}
