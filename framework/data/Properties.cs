using System.Globalization;
using System.Text;
using Platform;

namespace Orvalis.Data;

/// <summary>A flat text file of "key=value" lines with comment lines, kept as a string dictionary.</summary>
public class Properties
{
    private static readonly Encoding _utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private Dictionary<string, string> _list = new(StringComparer.Ordinal);

    public Properties(string file)
    {
        filename = file;
        reload(file);
    }

    public string filename { get; set; }

    public void reload() => reload(filename);

    /// <summary>Starts over from the file; a missing file is created empty.</summary>
    public void reload(string filename)
    {
        this.filename = filename;
        _list = new Dictionary<string, string>(StringComparer.Ordinal);
        if (File.Exists(filename)) loadFromFile(filename);
        else File.WriteAllBytes(filename, []);
    }

    public string? get(string field) => _list.GetValueOrDefault(field);

    public string get(string field, string defValue) => _list.TryGetValue(field, out var value) ? value : defValue;

    public void set(string field, object? value) =>
        _list[field] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    public void Save() => Save(filename);

    /// <summary>Writes one line per entry that has a value; entries set to empty text are left out.</summary>
    public void Save(string filename)
    {
        this.filename = filename;
        var text = new StringBuilder();
        foreach (var (key, value) in _list)
        {
            if (value.Length == 0) continue;
            text.Append(key).Append('=').Append(value).Append('\n');
        }
        SafeFile.WriteAllBytes(filename, _utf8.GetBytes(text.ToString()));
    }

    private void loadFromFile(string file)
    {
        foreach (var line in File.ReadLines(file, Encoding.UTF8))
        {
            if (line.Length == 0 || line[0] is ';' or '#' or '\'') continue;
            var equals = line.IndexOf('=');
            if (equals < 0) continue;
            var key = line[..equals].Trim();
            var value = line[(equals + 1)..].Trim();
            if (value.Length >= 2 && ((value[0] == '"' && value[^1] == '"') || (value[0] == '\'' && value[^1] == '\'')))
                value = value[1..^1];
            // The first line for a key wins.
            _list.TryAdd(key, value);
        }
    }
}
