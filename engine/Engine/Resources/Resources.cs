namespace Engine;

/// <summary>Packaged resources by name. A missing one is null, never an exception.</summary>
public static class Resources
{
    /// <summary>The text of a packaged file ("Version" reads Version in the packaged folder); null when missing.</summary>
    public static string? LoadText(string name)
    {
        var path = PackagedPath(name);
        if (path == null) return null;
        foreach (var candidate in new[] { path, path + ".txt" })
        {
            try
            {
                if (File.Exists(candidate)) return File.ReadAllText(candidate);
            }
            catch (IOException e)
            {
                EngineLog.Warning($"Cannot read resource '{name}': {e.Message}");
                return null;
            }
            catch (UnauthorizedAccessException e)
            {
                EngineLog.Warning($"Cannot read resource '{name}': {e.Message}");
                return null;
            }
        }
        return null;
    }

    /// <summary>The full path of a packaged file, or null when the name would leave the packaged folder.</summary>
    public static string? PackagedPath(string? relative)
    {
        if (string.IsNullOrWhiteSpace(relative)) return null;
        var root = Path.GetFullPath(AppPaths.PackagedFolder);
        var full = Path.GetFullPath(Path.Combine(root, relative.Replace('\\', '/').TrimStart('/')));
        var rootWithSeparator = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return full.StartsWith(rootWithSeparator, StringComparison.Ordinal) ? full : null;
    }
}
