using Orvalis.Core;
using Orvalis.Data.Serialization;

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
    private string _name;
    private string _path = "";

    protected Config(string name)
    {
        _name = name;
    }

    /// <summary>The file this object was loaded from or first saved to; empty until then.</summary>
    public string FilePath => _path;

    public string FileName => _name;

    public virtual void OnRestored()
    {
    }
}

public class EnginePathResolver : IPathResolver<StorageType>
{
    public const string CONFIGS_FOLDER = "Configs";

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
}
