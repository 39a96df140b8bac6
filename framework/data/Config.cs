using System.Collections;
using Orvalis.Core;
using Orvalis.Data.Serialization;
using Platform;

namespace Orvalis.Data;

public enum StorageType
{
    Documents = 0,
    StreamingAssets = 1,
}

public interface IPathResolver<T>
{
    string GetPath(T storage);

    T Default { get; }
}

/// <summary>An observable object that is also its own file.</summary>
public abstract class Config<TConfig, TSerializationPolicy, TPathResolver, TPathResolverStorageType> : Observable
    where TConfig : Config<TConfig, TSerializationPolicy, TPathResolver, TPathResolverStorageType>
    where TSerializationPolicy : SerializationPolicy, new()
    where TPathResolver : IPathResolver<TPathResolverStorageType>, new()
{
    private static readonly TPathResolver _pathResolver = new();

    private string _name;
    private string _path = "";

    protected Config(string name)
    {
        _name = name;
    }

    /// <summary>The file this object was loaded from or first saved to; empty until then.</summary>
    public string FilePath => _path;

    public string FileName => _name;

    /// <summary>Raised with the full path after each file of this class is written.</summary>
    public static event Action<string>? Saved;

    public virtual void OnRestored()
    {
    }

    /// <summary>The folder of a storage.</summary>
    public static string GetPath(TPathResolverStorageType storage) => _pathResolver.GetPath(storage);

    public static string GetNameWithExtension(string name) => $"{name}.{new TSerializationPolicy().FileExtention}";

    public static bool IsExists(TPathResolverStorageType storage, string name) => File.Exists(FilePathOf(storage, name));

    public static TConfig Load(TPathResolverStorageType storage, string name) => Load(FilePathOf(storage, name));

    /// <summary>Reads the file; a missing file, unreadable text or text that does not fit the class throws.</summary>
    public static TConfig Load(string filepath)
    {
        TConfig config;
        using (var stream = File.OpenRead(filepath))
        {
            config = Restore(stream, filepath);
        }
        config._path = filepath;
        config.OnRestored();
        return config;
    }

    /// <summary>Reads an object from bytes that stand for the file of that storage and name (the stream is closed).</summary>
    public static TConfig Load(TPathResolverStorageType storage, string name, MemoryStream stream)
    {
        var path = FilePathOf(storage, name);
        TConfig config;
        using (stream)
        {
            config = Restore(stream, path);
        }
        config._path = path;
        config.OnRestored();
        return config;
    }

    /// <summary>
    /// Downloads a copy of the file (debug use; blocks until done) and reads it as the file of that name in
    /// the default storage. The result is not saved.
    /// </summary>
    public static TConfig Load(string fileName, string url)
    {
        var bytes = RemoteFile.Download(url);
        return Load(_pathResolver.Default, fileName, new MemoryStream(bytes, writable: false));
    }

    /// <summary>
    /// Reads the file when it can: a missing file gives the default object, an unreadable one is logged,
    /// set aside as "name.ext.corrupt" (in the writable default storage only) and gives the default object.
    /// The default object is bound to the file, so its first save writes it there.
    /// </summary>
    public static TConfig LoadOrDefault(TPathResolverStorageType storage, string name, Func<TConfig> createDefault)
    {
        var path = FilePathOf(storage, name);
        if (File.Exists(path))
        {
            try
            {
                return Load(path);
            }
            catch (Exception e)
            {
                Engine.EngineLog.Exception(e, $"Could not read {Path.GetFileName(path)}; using its defaults");
                if (EqualityComparer<TPathResolverStorageType>.Default.Equals(storage, _pathResolver.Default))
                    SafeFile.Quarantine(path);
            }
        }
        var fresh = createDefault();
        fresh._path = path;
        return fresh;
    }

    /// <summary><see cref="LoadOrDefault(TPathResolverStorageType, string, Func{TConfig})"/> with a new object of the class.</summary>
    public static TConfig LoadOrDefault(TPathResolverStorageType storage, string name) =>
        LoadOrDefault(storage, name, Activator.CreateInstance<TConfig>);

    /// <summary>Deletes the file; never fails, a missing file included.</summary>
    public static void Delete(TPathResolverStorageType storage, string filename)
    {
        try
        {
            File.Delete(FilePathOf(storage, filename));
        }
        catch
        {
            // Nothing to do: a file we cannot delete is one we will overwrite or ignore.
        }
    }

    public void Save(TPathResolverStorageType storage) => Save(storage, _name);

    /// <summary>
    /// Writes the object to the file it came from; an object never loaded nor saved takes the storage and
    /// name given here as its file from now on.
    /// </summary>
    public void Save(TPathResolverStorageType storage, string filename)
    {
        if (string.IsNullOrEmpty(_path))
        {
            var folder = GetPath(storage);
            Directory.CreateDirectory(folder);
            _path = Path.Combine(folder, CheckedFileName(filename));
        }
        var buffer = new MemoryStream();
        new TSerializationPolicy().Store((TConfig)this, buffer);
        SafeFile.WriteAllBytes(_path, buffer.ToArray());
        Saved?.Invoke(_path);
    }

    private static string FilePathOf(TPathResolverStorageType storage, string name) =>
        Path.Combine(GetPath(storage), CheckedFileName(name));

    // Names are file names, never paths: nothing may steer a file out of its storage folder.
    private static string CheckedFileName(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (name.IndexOfAny(['/', '\\']) >= 0 || name is "." or ".." || Path.GetFileName(name) != name)
            throw new ArgumentException($"\"{name}\" is not a plain file name.", nameof(name));
        return GetNameWithExtension(name);
    }

    private static TConfig Restore(Stream stream, string path)
    {
        TConfig? config;
        try
        {
            config = new TSerializationPolicy().Restore<TConfig>(stream);
        }
        catch (Exception e) when (e is not IOException and not UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{Path.GetFileName(path)} could not be read as {typeof(TConfig).Name}: {e.Message}", e);
        }
        return config ?? throw new InvalidDataException($"{Path.GetFileName(path)} holds no {typeof(TConfig).Name}.");
    }
}

public class EnginePathResolver : IPathResolver<StorageType>
{
    public const string CONFIGS_FOLDER = "Configs";

    // Read on every call, not once: hosts and tests may point the data folder elsewhere.
    public string GetPath(StorageType storage) => storage == StorageType.StreamingAssets
        ? Path.Combine(Engine.AppPaths.PackagedFolder, CONFIGS_FOLDER)
        : Engine.AppPaths.DataFolder;

    public StorageType Default => StorageType.Documents;
}

public class EngineConfig<TConfig, TSerializationPolicy>
    : Config<TConfig, TSerializationPolicy, EnginePathResolver, StorageType>
    where TConfig : EngineConfig<TConfig, TSerializationPolicy>
    where TSerializationPolicy : SerializationPolicy, new()
{
    public EngineConfig()
        : base(GetName())
    {
    }

    public static string GetName() => typeof(TConfig).Name;

    /// <summary>
    /// Loads a packaged config over the next frames, in a routine hosted by <paramref name="loader"/> (it ends,
    /// with no callback, when the loader's object is destroyed or deactivated). A packaged file that is missing
    /// or unreadable is logged; then <paramref name="failed"/> hears of it, or, when none is given,
    /// <paramref name="callback"/> receives a new object with the built-in defaults, so start-up never waits forever.
    /// </summary>
    public static Engine.Routine LoadFromStreamingAssets(
        Engine.Component loader, string fileName, Action<TConfig>? callback, Action<Exception>? failed = null)
    {
        ArgumentNullException.ThrowIfNull(loader);
        return loader.StartRoutine(LoadPackaged(fileName, callback, failed));
    }

    private static IEnumerator LoadPackaged(string fileName, Action<TConfig>? callback, Action<Exception>? failed)
    {
        TConfig? config = null;
        Exception? error = null;
        Engine.FetchRequest? request = null;
        try
        {
            request = Engine.Fetch.Get(Path.Combine(GetPath(StorageType.StreamingAssets), GetNameWithExtension(fileName)));
        }
        catch (Exception e)
        {
            error = e;
        }

        if (request != null)
        {
            yield return request;
            if (request.Error != null || request.Bytes == null)
                error = new FileNotFoundException($"Packaged config {GetNameWithExtension(fileName)}: {request.Error ?? "no data"}");
            else
            {
                try
                {
                    config = Load(StorageType.StreamingAssets, fileName, new MemoryStream(request.Bytes, writable: false));
                }
                catch (Exception e)
                {
                    error = e;
                }
            }
        }

        if (error == null)
        {
            callback?.Invoke(config!);
            yield break;
        }
        Engine.EngineLog.Exception(error, $"Could not load the packaged config {fileName}; using its built-in defaults");
        if (failed != null) failed(error);
        else callback?.Invoke(Activator.CreateInstance<TConfig>());
    }
}
