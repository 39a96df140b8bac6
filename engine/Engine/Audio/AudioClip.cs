namespace Engine.Audio;

/// <summary>A loaded sound: a short effect held in memory, or music streamed from its file while it plays.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float length, bool streamed, IAudioBackend backend, object? handle)
    {
        Name = name;
        Length = length;
        IsStreamed = streamed;
        Backend = backend;
        Handle = handle;
    }

    /// <summary>The resource name it was loaded by ("Effects/menu_click").</summary>
    public string Name { get; }

    /// <summary>Seconds; 0 when the file does not say.</summary>
    public float Length { get; }

    public bool IsStreamed { get; }

    /// <summary>False once unloaded; a player with an unloaded clip plays nothing.</summary>
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>The backend that loaded it.</summary>
    public IAudioBackend Backend { get; }

    /// <summary>The backend's own data for the clip.</summary>
    public object? Handle { get; }

    public override string ToString() => $"AudioClip '{Name}'";
}
