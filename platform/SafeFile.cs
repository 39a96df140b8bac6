using System.Text;

namespace Platform;

/// <summary>Writes that never leave a half-written file behind, and a place for files we could not read.</summary>
public static class SafeFile
{
    public const string kCorruptSuffix = ".corrupt";

    private static long _writeCount;

    /// <summary>Files written whole since the process started.</summary>
    public static long WriteCount => Interlocked.Read(ref _writeCount);

    /// <summary>
    /// Writes the bytes to a temporary file beside the target, flushes it to disk and renames it over the
    /// target. A crash or a full disk leaves the old file as it was.
    /// </summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var fullPath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(fullPath)!;
        var temp = Path.Combine(folder, $".{Path.GetFileName(fullPath)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, fullPath, overwrite: true);
            Interlocked.Increment(ref _writeCount);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Moves an unreadable file aside as "name.corrupt" so whatever replaces it cannot destroy it.
    /// Returns the new path, or null when the file could not be moved (the reason is logged).
    /// </summary>
    public static string? Quarantine(string path)
    {
        var target = path + kCorruptSuffix;
        try
        {
            if (!File.Exists(path)) return null;
            File.Move(path, target, overwrite: true);
            Engine.EngineLog.Warning($"Kept the unreadable file {Path.GetFileName(path)} as {Path.GetFileName(target)}.");
            return target;
        }
        catch (Exception e)
        {
            Engine.EngineLog.Exception(e, $"Could not set the unreadable file {path} aside");
            return null;
        }
    }

    /// <summary>
    /// Deletes the temporary files that writes cut off by a crash or a power loss left in the folder; the files
    /// they were meant to replace are never touched. Returns how many went.
    /// </summary>
    public static int RemoveLeftovers(string folder)
    {
        if (!Directory.Exists(folder)) return 0;
        var removed = 0;
        foreach (var path in Directory.EnumerateFiles(folder, ".*.tmp"))
        {
            if (!IsTemporaryName(Path.GetFileName(path))) continue;
            try
            {
                File.Delete(path);
                removed++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Engine.EngineLog.Warning($"Could not remove the leftover {Path.GetFileName(path)}: {e.Message}");
            }
        }
        return removed;
    }

    // ".<target name>.<32 hex digits>.tmp", as the writer above names them.
    internal static bool IsTemporaryName(string name)
    {
        const int hexLength = 32;
        const string suffix = ".tmp";
        if (name.Length < 1 + 1 + 1 + hexLength + suffix.Length || name[0] != '.' || !name.EndsWith(suffix, StringComparison.Ordinal))
            return false;
        var hexStart = name.Length - suffix.Length - hexLength;
        if (name[hexStart - 1] != '.') return false;
        for (var i = hexStart; i < hexStart + hexLength; i++)
        {
            if (!char.IsAsciiHexDigitLower(name[i])) return false;
        }
        return true;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch
        {
            // The temporary file is ours and harmless; the caller's error is the one that matters.
        }
    }
}
