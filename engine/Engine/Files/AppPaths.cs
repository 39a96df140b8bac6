namespace Engine;

/// <summary>
/// Where the game keeps its own files (the private data folder) and where its packaged files are.
/// </summary>
public static class AppPaths
{
    /// <summary>Points the private data folder elsewhere, so tests never touch a real player's saves.</summary>
    public const string DataFolderVariable = "GRENLOW_DATA_DIR";

    /// <summary>Points the packaged folder elsewhere.</summary>
    public const string PackagedFolderVariable = "GRENLOW_ASSETS_DIR";

    private static string? _dataFolderOverride;
    private static string? _packagedFolderOverride;

    /// <summary>The private data folder, created on first use.</summary>
    public static string DataFolder
    {
        get
        {
            var folder = _dataFolderOverride ?? DefaultDataFolder();
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    /// <summary>The packaged files folder (assets/ next to the executable).</summary>
    public static string PackagedFolder
    {
        get
        {
            if (_packagedFolderOverride != null) return _packagedFolderOverride;
            var env = Environment.GetEnvironmentVariable(PackagedFolderVariable);
            return string.IsNullOrEmpty(env) ? Path.Combine(AppContext.BaseDirectory, "assets") : env;
        }
    }

    /// <summary>For tests and hosts: use this folder as the private data folder (null restores the default).</summary>
    public static void OverrideDataFolder(string? folder) => _dataFolderOverride = folder;

    /// <summary>For tests and hosts: use this folder as the packaged folder (null restores the default).</summary>
    public static void OverridePackagedFolder(string? folder) => _packagedFolderOverride = folder;

    private static string DefaultDataFolder()
    {
        var env = Environment.GetEnvironmentVariable(DataFolderVariable);
        if (!string.IsNullOrEmpty(env)) return env;
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg)) return Path.Combine(xdg, "grenlow");
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "grenlow");
    }
}
