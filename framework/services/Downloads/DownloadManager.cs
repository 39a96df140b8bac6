using Engine;
using Platform;

namespace Orvalis.Core;

/// <summary>
/// Fetches files by name into a cache folder of the private data folder and hands out one file object per path.
/// Each fetch is a side command of the manager's own state machine, of the command class registered for the
/// file's class. A file object stays for the manager's life, loaded or not: a failed fetch is not tried again.
/// </summary>
public class DownloadManager : SingletonComponent<DownloadManager>, IStateMachineContainer
{
    public const int MAX_DOWNLOAD_FILE = 10;
    public const string FOLDER = "DownloadCache";

    private readonly StateMachine _stateMachine;
    private readonly Dictionary<Type, Type> _fileToCommand = new();
    private string _folderPath = "";
    private readonly List<string> _downloadQueue = new();
    private readonly Dictionary<string, DynamicFile> _cache = new();

    public static event Action<DynamicFile>? Complete;
    public static event Action<DynamicFile>? Fault;

    public DownloadManager()
    {
        _stateMachine = new StateMachine(this);
    }

    public string FolderPath => _folderPath;

    /// <summary>The paths being fetched now.</summary>
    public IReadOnlyList<string> DownloadQueue => _downloadQueue;

    public override void Init()
    {
        base.Init();
        _folderPath = System.IO.Path.Combine(AppPaths.DataFolder, FOLDER);
        Directory.CreateDirectory(_folderPath);
    }

    public void RegisterType<TFile, TCommand>()
        where TFile : DynamicFile
        where TCommand : DownloadManagerCommand, new()
    {
        if (!_fileToCommand.TryAdd(typeof(TFile), typeof(TCommand)))
            throw new InvalidOperationException($"{typeof(TFile).Name} already has a download command");
    }

    public DynamicFile Download(DynamicFile file)
    {
        ArgumentNullException.ThrowIfNull(file);
        var path = CachePath(file.FileName);
        file.Path = path;
        if (_cache.TryGetValue(path, out var known)) return known;
        if (!_fileToCommand.TryGetValue(file.GetType(), out var commandType))
            throw new InvalidOperationException($"No download command registered for {file.GetType().Name}");
        _downloadQueue.Add(path);
        _cache[path] = file;
        var command = _stateMachine.Execute(commandType, file);
        command.AsyncToken.AddResponder(new Responder<StateCommand>(
            _ => Finished(path, file, Complete),
            _ => Finished(path, file, Fault)));
        return file;
    }

    public void Next(StateCommand previousState)
    {
    }

    private void Finished(string path, DynamicFile file, Action<DynamicFile>? report)
    {
        _downloadQueue.Remove(path);
        report?.Invoke(file);
    }

    // The name comes from whoever asks; it must stay a file of the cache folder.
    private string CachePath(string fileName)
    {
        if (string.IsNullOrEmpty(fileName)) throw new ArgumentException("A downloaded file needs a name", nameof(fileName));
        var folder = System.IO.Path.GetFullPath(_folderPath);
        var path = System.IO.Path.GetFullPath(System.IO.Path.Combine(folder, fileName));
        var inside = folder.EndsWith(System.IO.Path.DirectorySeparatorChar) ? folder : folder + System.IO.Path.DirectorySeparatorChar;
        if (!path.StartsWith(inside, StringComparison.Ordinal))
            throw new ArgumentException($"'{fileName}' is outside the download cache", nameof(fileName));
        return path;
    }
}

/// <summary>Fetches one file: from the cache folder when it is there, else by <see cref="Download"/>.</summary>
public abstract class DownloadManagerCommand : StateCommand
{
    private DynamicFile? _file;
    private FetchRequest? _fetch;

    public DynamicFile File => _file!;

    public override void OnStart(object[] args)
    {
        base.OnStart(args);
        _file = (DynamicFile)args[0];
        if (System.IO.File.Exists(_file.Path)) FetchFrom(new Uri(_file.Path).AbsoluteUri);
        else Download();
    }

    /// <summary>Fetches a file that is not cached yet, ending with <see cref="FetchFrom"/> or a finish of its own.</summary>
    protected abstract void Download();

    /// <summary>Fetches the address over frames, loads the file from it and keeps a copy in the cache.</summary>
    protected void FetchFrom(string url)
    {
        _fetch?.Dispose();
        var fetch = Fetch.Get(url);
        _fetch = fetch;
        fetch.Completed += OnFetched;
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        if (_fetch == null) return;
        _fetch.Completed -= OnFetched;
        _fetch.Dispose();
        _fetch = null;
    }

    private void OnFetched(FetchRequest fetch)
    {
        if (!ReferenceEquals(fetch, _fetch) || !IsRunning || _file == null) return;
        if (fetch.Error != null)
        {
            _file.IsLoaded = false;
            FinishCommand(false);
            return;
        }
        _file.Load(fetch);
        _file.IsLoaded = true;
        if (!System.IO.File.Exists(_file.Path) && fetch.Bytes != null) WriteQuietly(_file.Path, fetch.Bytes);
        FinishCommand(true);
    }

    // A copy we could not keep only costs a fetch next run; a half-written one would be read as the file forever.
    private static void WriteQuietly(string path, byte[] bytes)
    {
        try
        {
            SafeFile.WriteAllBytes(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}

/// <summary>The manager's working state; its fetches run beside it.</summary>
public class DownloadManagerWorkState : StateCommand
{
    public override void OnStart(object[] args)
    {
    }
}
