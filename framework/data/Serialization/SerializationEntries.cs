/*
 * Carries an object's state between its own code and the serialized form. A writer fills the
 * entries through Add; a reader asks GetValue for a name and a type, and Convert picks the route
 * from the stored value and that type. ConvertArray calls Convert again for its items, and Rebuild
 * hands nested entries to a new object's ReadEntries, which can call GetValue in turn, so nested
 * data is followed by recursion.
 */
using System.Collections;
using System.Globalization;

namespace Orvalis.Data.Serialization;

/// <summary>An object that writes itself as named entries and rebuilds itself from them.</summary>
public interface IEntrySerializable
{
    /// <summary>
    /// Names must be unique within one object, because Add throws on a repeat, and ReadEntries has
    /// to ask for the same names.
    /// </summary>
    void WriteEntries(SerializationEntries entries);

    /// <summary>Called on a freshly constructed object with the entries it wrote.</summary>
    void ReadEntries(SerializationEntries entries);
}

/// <summary>
/// The named entries of one object in a serialized string. Values are plain data: numbers, text, dates,
/// arrays, and nested entry objects; when read back, an entry is converted to the type its reader asks for.
/// </summary>
public sealed class SerializationEntries
{
    private readonly List<KeyValuePair<string, object?>> _entries = new();
    /// <summary>
    /// Maps a name to its position in _entries. Nothing here removes or reorders entries, so a
    /// stored position stays valid.
    /// </summary>
    private readonly Dictionary<string, int> _indexByName = new(StringComparer.Ordinal);

    public int Count => _entries.Count;

    public IEnumerable<string> Names => _entries.Select(e => e.Key);

    internal IReadOnlyList<KeyValuePair<string, object?>> Items => _entries;

    /// <summary>Adds an entry; a name may appear once.</summary>
    public void Add(string name, object? value)
    {
        ArgumentNullException.ThrowIfNull(name);
        // Count is read before the list grows, so it is the position the new entry is about to
        // take.
        if (!_indexByName.TryAdd(name, _entries.Count))
            throw new ArgumentException($"The entry \"{name}\" is written twice.", nameof(name));
        _entries.Add(new(name, value));
    }

    public bool Contains(string name) => _indexByName.ContainsKey(name);

    public T GetValue<T>(string name) => (T)GetValue(name, typeof(T))!;

    /// <summary>The entry converted to <paramref name="type"/>; a missing entry or one that does not fit throws.</summary>
    public object? GetValue(string name, Type type)
    {
        if (!_indexByName.TryGetValue(name, out var index))
            throw new InvalidDataException($"The entry \"{name}\" is missing.");
        try
        {
            // A failure in a nested object's own entry is already an InvalidDataException, which
            // the filter below lets through, so the message names the innermost entry.
            return Convert(_entries[index].Value, type);
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException or ArgumentException)
        {
            throw new InvalidDataException($"The entry \"{name}\" does not fit {type.Name}: {e.Message}", e);
        }
    }

    internal static object? Convert(object? raw, Type type)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        if (raw == null)
        {
            // Null fits reference types and Nullable<T>; asking for a plain int throws here.
            if (type.IsValueType && underlying == null) throw new InvalidCastException($"An empty value cannot be a {type.Name}.");
            return null;
        }
        type = underlying ?? type;

        if (type.IsEnum)
        {
            // Text must match a member's name in exact case or be a number. A number is not
            // checked against the defined members.
            return raw is string text
                ? Enum.Parse(type, text, ignoreCase: false)
                : Enum.ToObject(type, System.Convert.ToInt64(raw, CultureInfo.InvariantCulture));
        }
        // Entries and arrays are handled before the instance test; otherwise a request for object
        // would return the raw container with its items unconverted.
        if (raw is SerializationEntries entries) return Rebuild(entries, type);
        if (raw is object?[] items) return ConvertArray(items, type);
        if (type.IsInstanceOfType(raw)) return raw;
        // Handles changes between simple types: the text "12" becomes the int 12, while 300 asked
        // for as a byte overflows, which GetValue reports as an entry that does not fit.
        if (raw is IConvertible && typeof(IConvertible).IsAssignableFrom(type))
            return System.Convert.ChangeType(raw, type, CultureInfo.InvariantCulture);
        throw new InvalidCastException($"A {raw.GetType().Name} cannot be a {type.Name}.");
    }

    internal static object Rebuild(SerializationEntries entries, Type type)
    {
        if (!typeof(IEntrySerializable).IsAssignableFrom(type) || type.IsAbstract || type.IsInterface)
            throw new InvalidCastException($"{type.Name} cannot be rebuilt from entries.");
        // The type needs a public parameterless constructor; its state comes from ReadEntries
        // alone.
        var value = (IEntrySerializable)Activator.CreateInstance(type)!;
        value.ReadEntries(entries);
        return value;
    }

    private static object ConvertArray(object?[] items, Type type)
    {
        if (type == typeof(object) || type == typeof(object[]))
            return items.Select(i => Convert(i, typeof(object))).ToArray();
        if (type.IsArray)
        {
            var itemType = type.GetElementType()!;
            var array = Array.CreateInstance(itemType, items.Length);
            for (var i = 0; i < items.Length; i++) array.SetValue(Convert(items[i], itemType), i);
            return array;
        }
        if (type.IsGenericType)
        {
            var itemType = type.GetGenericArguments()[0];
            var listType = typeof(List<>).MakeGenericType(itemType);
            // Accepts List<T> and the generic interfaces it implements, such as
            // IReadOnlyList<int>. A Dictionary<string, int> fails this test and falls through to
            // the throw.
            if (type.IsAssignableFrom(listType))
            {
                var list = (IList)Activator.CreateInstance(listType, items.Length)!;
                foreach (var item in items) list.Add(Convert(item, itemType));
                return list;
            }
        }
        throw new InvalidCastException($"An array cannot be a {type.Name}.");
    }
}
