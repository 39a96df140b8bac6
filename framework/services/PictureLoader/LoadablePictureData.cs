namespace Orvalis.Net.PictureLoader;

/// <summary>One component's wish for one picture.</summary>
public class LoadablePictureData
{
    public string FileName = "";
    public RemotePictureComponent? RemotePictureComponent;
    public int Height;
    public int Width;
    public string PictureURL = "";
    /// <summary>The component asked for something else, showed its default or went away.</summary>
    public bool IsUnused;

    /// <summary>Downloads started for this wish so far.</summary>
    public int Attempts;

    internal bool IsWanted => !IsUnused && RemotePictureComponent is { IsAlive: true };
}

/// <summary>One running download of a picture.</summary>
public class RemoteLoadablePictureData
{
    public DateTime ExpirationTime;
    public PictureDownload? Loader;
    public LoadablePictureData LoadablePictureData = null!;
    /// <summary>The download has ended, well or not.</summary>
    public bool IsLoaded;
    public bool IsFailed;
}
