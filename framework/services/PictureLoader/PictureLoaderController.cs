using Engine;
using Engine.Rendering;
using Orvalis.Core;
using Orvalis.Utils;

namespace Orvalis.Net.PictureLoader;

/// <summary>
/// Downloads pictures for <see cref="RemotePictureComponent"/>s on background workers into a cache folder and
/// decodes them on the main thread, in ticks of 0.05 s: at most five downloads at a time, the newest wish first,
/// one decode per tick. A download that runs too long is abandoned and tried again, a few times at most. The
/// cache is emptied at the first request of each run.
/// </summary>
public class PictureLoaderController : SingletonComponent<PictureLoaderController>
{
    public const string kPictureFolderName = "LoadedPictures";
    public const int kRemoteLoadingExpirationTime = 5;
    public const int kMaxConcurrentLoaders = 5;
    public const int kTextureCountBeforeUnload = 20;
    /// <summary>A picture whose server keeps stalling is given up after this many downloads.</summary>
    public const int kMaxDownloadAttempts = 3;
    private const float kTickInterval = 0.05f;

    // Characters no desktop allows in a file name, whatever this one allows, so a cache name means the same everywhere.
    private static readonly char[] InvalidNameCharacters =
        Path.GetInvalidFileNameChars().Concat("\"<>|:*?\\/").Concat(Enumerable.Range(0, 32).Select(c => (char)c))
            .Distinct().ToArray();

    private string? _pictureFolderLocation;
    private bool _wasInit;
    private readonly List<LoadablePictureData> _localLoadingQueue = new();
    private readonly List<RemoteLoadablePictureData> _remoteLoadingList = new();
    private readonly List<LoadablePictureData> _remoteLoadingStack = new();
    private int _textureCount;
    private readonly List<(Texture Texture, RemotePictureComponent Component)> _decoded = new();

    public string PictureFolderLocation =>
        _pictureFolderLocation ??= Path.Combine(AppPaths.DataFolder, kPictureFolderName);

    internal IReadOnlyList<LoadablePictureData> LocalLoadingQueue => _localLoadingQueue;

    internal IReadOnlyList<RemoteLoadablePictureData> RemoteLoadingList => _remoteLoadingList;

    internal IReadOnlyList<LoadablePictureData> RemoteLoadingStack => _remoteLoadingStack;

    public static string FileNameFor(string pictureUrl)
    {
        var name = pictureUrl ?? "";
        foreach (var c in InvalidNameCharacters) name = name.Replace(c.ToString(), string.Empty, StringComparison.Ordinal);
        return name;
    }

    public string GetPicturePath(string pictureName) => Path.Combine(PictureFolderLocation, pictureName + ".png");

    public void ClearPicturesFolder()
    {
        if (!Directory.Exists(PictureFolderLocation)) return;
        foreach (var file in Directory.GetFiles(PictureFolderLocation)) DeleteQuietly(file);
    }

    public LoadablePictureData LoadPicture(RemotePictureComponent pictureComponent, string pictureUrl, int height, int width)
    {
        ArgumentNullException.ThrowIfNull(pictureComponent);
        if (!_wasInit) PrepareFolder();
        pictureComponent.LoadDefaultPicture();
        var request = new LoadablePictureData
        {
            FileName = FileNameFor(pictureUrl),
            RemotePictureComponent = pictureComponent,
            Height = height,
            Width = width,
            PictureURL = pictureUrl ?? "",
        };
        if (File.Exists(GetPicturePath(request.FileName))) _localLoadingQueue.Add(request);
        else _remoteLoadingStack.Add(request);
        return request;
    }

    public override void OnStart()
    {
        base.OnStart();
        ScheduleUpdate(kTickInterval, true);
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        UnscheduleUpdate();
        foreach (var download in _remoteLoadingList) download.Loader?.Stop();
        _remoteLoadingList.Clear();
    }

    public override void OnScheduledUpdate()
    {
        base.OnScheduledUpdate();
        TakeFinishedDownloads();
        _localLoadingQueue.RemoveAll(r => !r.IsWanted);
        DropExpiredDownloads();
        DecodeOne();
        StartDownloads();
    }

    private void PrepareFolder()
    {
        _wasInit = true;
        if (Directory.Exists(PictureFolderLocation)) ClearPicturesFolder();
        else Directory.CreateDirectory(PictureFolderLocation);
    }

    private void TakeFinishedDownloads()
    {
        for (var i = _remoteLoadingList.Count - 1; i >= 0; i--)
        {
            var download = _remoteLoadingList[i];
            if (!download.IsLoaded) continue;
            _remoteLoadingList.RemoveAt(i);
            _localLoadingQueue.Insert(0, download.LoadablePictureData);
        }
    }

    private void DropExpiredDownloads()
    {
        var now = DeviceClock.UtcNow;
        for (var i = _remoteLoadingList.Count - 1; i >= 0; i--)
        {
            var download = _remoteLoadingList[i];
            var request = download.LoadablePictureData;
            if (now < download.ExpirationTime && request.IsWanted) continue;
            download.Loader?.Stop();
            _remoteLoadingList.RemoveAt(i);
            if (!request.IsWanted) continue;
            if (request.Attempts < kMaxDownloadAttempts) _remoteLoadingStack.Add(request);
            else GiveUp(request);
        }
    }

    private void DecodeOne()
    {
        if (_localLoadingQueue.Count == 0) return;
        var request = _localLoadingQueue[^1];
        _localLoadingQueue.RemoveAt(_localLoadingQueue.Count - 1);
        var component = request.RemotePictureComponent;
        var path = GetPicturePath(request.FileName);
        if (component is not { IsAlive: true } || !File.Exists(path)) return;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        // The picture's own size wins over the one asked for; a file we cannot read leaves the default up.
        var texture = Texture.FromEncoded(bytes);
        var image = component.Image;
        if (texture != null && image != null)
        {
            texture.Name = request.FileName;
            image.Texture = texture;
            _decoded.Add((texture, component));
        }
        if (++_textureCount < kTextureCountBeforeUnload) return;
        _textureCount = 0;
        UnloadUnusedPictures();
    }

    // Frees the uploads of pictures no component shows any more.
    private void UnloadUnusedPictures()
    {
        _decoded.RemoveAll(entry =>
        {
            if (entry.Component.IsAlive && ReferenceEquals(entry.Component.Image?.Texture, entry.Texture)) return false;
            entry.Texture.Release();
            return true;
        });
    }

    private void StartDownloads()
    {
        var count = Math.Min(kMaxConcurrentLoaders - _remoteLoadingList.Count, _remoteLoadingStack.Count);
        for (var i = 0; i < count; i++)
        {
            var request = _remoteLoadingStack[^1];
            _remoteLoadingStack.RemoveAt(_remoteLoadingStack.Count - 1);
            StartDownload(request);
        }
    }

    private void StartDownload(LoadablePictureData request)
    {
        // No address or not a web one: nothing to fetch, the default picture stays.
        if (!request.IsWanted || !PictureDownload.IsWebAddress(request.PictureURL)) return;
        request.Attempts++;
        var download = new RemoteLoadablePictureData
        {
            ExpirationTime = DeviceClock.UtcNow.AddSeconds(kRemoteLoadingExpirationTime),
            LoadablePictureData = request,
            Loader = new PictureDownload(request.PictureURL, GetPicturePath(request.FileName)),
        };
        _remoteLoadingList.Add(download);
        download.Loader.Start((loader, ok) => OnDownloadCompleted(download, loader, ok));
    }

    private void OnDownloadCompleted(RemoteLoadablePictureData download, PictureDownload loader, bool ok)
    {
        if (!IsAlive || !ReferenceEquals(download.Loader, loader)) return;
        loader.Stop();
        download.IsLoaded = true;
        download.IsFailed = !ok;
        if (!ok) GiveUp(download.LoadablePictureData);
    }

    // Shows the default and forgets the wish, so asking again for the same address starts afresh.
    private static void GiveUp(LoadablePictureData request)
    {
        var component = request.RemotePictureComponent;
        if (component is { IsAlive: true } && ReferenceEquals(component.CurrentRequest, request)) component.LoadDefaultPicture();
    }

    private static void DeleteQuietly(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
