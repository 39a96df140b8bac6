using Engine;
using Engine.Rendering;

namespace Orvalis.Core;

/// <summary>A file the download manager fetches into its cache; it says when its content is in.</summary>
public abstract class DynamicFile
{
    private bool _loaded;

    public event Action<DynamicFile>? Updated;

    /// <summary>Setting it always tells the listeners, changed or not: a failed refetch is news too.</summary>
    public bool IsLoaded
    {
        get => _loaded;
        set
        {
            _loaded = value;
            Updated?.Invoke(this);
        }
    }

    /// <summary>The name under the cache folder.</summary>
    public string FileName { get; set; } = "";

    /// <summary>The full path in the cache folder, set by the manager.</summary>
    public string Path { get; set; } = "";

    public abstract void Load(FetchRequest fetch);
}

/// <summary>A downloaded picture.</summary>
public class DynamicImage : DynamicFile
{
    public bool IsSupported;

    public Texture? Texture;

    public override void Load(FetchRequest fetch)
    {
        var bytes = fetch.Bytes;
        Texture = bytes == null ? null : Texture.FromEncoded(bytes);
        if (Texture == null)
        {
            IsSupported = false;
            return;
        }
        // We draw no animated pictures.
        if (bytes!.Length >= 3) IsSupported = !(bytes[0] == 'G' && bytes[1] == 'I' && bytes[2] == 'F');
    }
}
