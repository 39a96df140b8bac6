namespace Framework.Tests.Data;

/// <summary>Points the data and packaged folders at fresh temporary folders for one test.</summary>
public sealed class TempDataFolder : IDisposable
{
    public TempDataFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "grenlow-data-tests", Guid.NewGuid().ToString("N"));
        Data = Path.Combine(Root, "data");
        Packaged = Path.Combine(Root, "assets");
        Directory.CreateDirectory(Path.Combine(Packaged, "Configs"));
        Directory.CreateDirectory(Data);
        Engine.AppPaths.OverrideDataFolder(Data);
        Engine.AppPaths.OverridePackagedFolder(Packaged);
    }

    public string Root { get; }

    public string Data { get; }

    public string Packaged { get; }

    public string PackagedConfigs => Path.Combine(Packaged, "Configs");

    public void Dispose()
    {
        Engine.AppPaths.OverrideDataFolder(null);
        Engine.AppPaths.OverridePackagedFolder(null);
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>Tests that move the process-wide data folder run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DataFolderCollection
{
    public const string Name = "Data folder";
}
