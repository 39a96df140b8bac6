using System.Globalization;
using System.Xml;
using System.Xml.Schema;
using System.Xml.Serialization;

namespace Orvalis.Data.Serialization;

/// <summary>A list stored as one entry, "1", holding its items in order.</summary>
public class SerializableList<T> : List<T>, IEntrySerializable
{
    internal const string kItems = "1";

    public SerializableList()
    {
    }

    public SerializableList(SerializationEntries entries) => ReadEntries(entries);

    public void WriteEntries(SerializationEntries entries) => entries.Add(kItems, ToArray());

    public void ReadEntries(SerializationEntries entries) => AddRange(entries.GetValue<T[]>(kItems));
}

/// <summary>A set stored as one entry, "1", holding its items.</summary>
public class SerializableHashSet<T> : HashSet<T>, IEntrySerializable
{
    public SerializableHashSet()
    {
    }

    public SerializableHashSet(SerializationEntries entries) => ReadEntries(entries);

    public void WriteEntries(SerializationEntries entries) => entries.Add(SerializableList<T>.kItems, this.ToArray());

    public void ReadEntries(SerializationEntries entries)
    {
        foreach (var item in entries.GetValue<T[]>(SerializableList<T>.kItems)) Add(item);
    }
}

/// <summary>A string dictionary stored as one entry per key plus the list of keys.</summary>
public class SerializableBinaryDictionary<V> : Dictionary<string, V>, IEntrySerializable
{
    public const string KEYS = "___keys";

    public SerializableBinaryDictionary()
    {
    }

    public SerializableBinaryDictionary(SerializationEntries entries) => ReadEntries(entries);

    public void WriteEntries(SerializationEntries entries)
    {
        entries.Add(KEYS, Keys.ToArray());
        foreach (var (key, value) in this) entries.Add(key, value);
    }

    public void ReadEntries(SerializationEntries entries)
    {
        foreach (var key in entries.GetValue<string[]>(KEYS)) AddEntry(this, key, entries.GetValue<V>(key));
    }

    internal static void AddEntry<TKey, TValue>(Dictionary<TKey, TValue> dictionary, TKey key, TValue value)
        where TKey : notnull
    {
        if (!dictionary.TryAdd(key, value)) throw new InvalidDataException($"The key \"{key}\" is listed twice.");
    }
}

/// <summary>
/// A dictionary stored as one entry per key (named by the key's text) plus the list of keys, or as XML
/// under a "Dictionary" element of "item"/"key"/"value" elements.
/// </summary>
[XmlRoot("Dictionary")]
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>, IEntrySerializable, IXmlSerializable
    where TKey : notnull
{
    public const string KEYS = SerializableBinaryDictionary<TValue>.KEYS;

    public SerializableDictionary()
    {
    }

    public SerializableDictionary(SerializationEntries entries) => ReadEntries(entries);

    public void WriteEntries(SerializationEntries entries)
    {
        entries.Add(KEYS, Keys.ToArray());
        foreach (var (key, value) in this) entries.Add(EntryName(key), value);
    }

    public void ReadEntries(SerializationEntries entries)
    {
        foreach (var key in entries.GetValue<TKey[]>(KEYS))
            SerializableBinaryDictionary<TValue>.AddEntry(this, key, entries.GetValue<TValue>(EntryName(key)));
    }

    private static string EntryName(TKey key) => Convert.ToString(key, CultureInfo.InvariantCulture) ?? "";

    public XmlSchema? GetSchema() => null;

    public void WriteXml(XmlWriter writer)
    {
        var keySerializer = new XmlSerializer(typeof(TKey));
        var valueSerializer = new XmlSerializer(typeof(TValue));
        foreach (var (key, value) in this)
        {
            writer.WriteStartElement("item");
            writer.WriteStartElement("key");
            keySerializer.Serialize(writer, key);
            writer.WriteEndElement();
            writer.WriteStartElement("value");
            valueSerializer.Serialize(writer, value);
            writer.WriteEndElement();
            writer.WriteEndElement();
        }
    }

    public void ReadXml(XmlReader reader)
    {
        var keySerializer = new XmlSerializer(typeof(TKey));
        var valueSerializer = new XmlSerializer(typeof(TValue));
        var wasEmpty = reader.IsEmptyElement;
        reader.Read();
        if (wasEmpty) return;

        reader.MoveToContent();
        while (reader.NodeType != XmlNodeType.EndElement)
        {
            if (reader.NodeType == XmlNodeType.None) throw new XmlException("The dictionary element is not closed.");
            reader.ReadStartElement("item");
            reader.ReadStartElement("key");
            var key = (TKey)keySerializer.Deserialize(reader)!;
            reader.ReadEndElement();
            reader.ReadStartElement("value");
            var value = (TValue)valueSerializer.Deserialize(reader)!;
            reader.ReadEndElement();
            if (!TryAdd(key, value)) throw new XmlException($"The key \"{key}\" is listed twice.");
            reader.ReadEndElement();
            reader.MoveToContent();
        }
        reader.ReadEndElement();
    }
}
