using System.Security.Cryptography;

namespace Orvalis.Utils;

public static class FileUtils
{
    public static string CombinePath(params string[] names)
    {
        var path = names[0];
        for (var i = 1; i < names.Length; i++) path = Path.Combine(path, names[i]);
        return path;
    }

    /// <summary>The file's MD5 as 32 lower-case hex digits; the empty text when there is no such file.</summary>
    public static string GetMd5HashFromFile(string fileName)
    {
        if (!File.Exists(fileName)) return "";
        using var stream = File.OpenRead(fileName);
        return Convert.ToHexStringLower(MD5.HashData(stream));
    }
}
