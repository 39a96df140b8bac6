using System.Text;

namespace Platform;

internal static class SafeFile
{
    /// <summary>
    /// Writes a temporary file beside the target, flushes it to disk and renames it over the target, so a crash
    /// leaves either the old file or the new one, never half of one.
    /// </summary>
    public static void WriteAllText(string path, string text)
    {
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }
}
