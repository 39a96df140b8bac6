using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Orvalis.Data.Serialization;

/// <summary>Puts a public field into the serialized string under the entry named by its index.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class SerializableField : Attribute
{
    public SerializableField()
    {
    }

    public SerializableField(int index)
    {
        Index = index;
    }

    public int Index { get; }

    internal string EntryName => Index.ToString(CultureInfo.InvariantCulture);
}

/// <summary>
/// Base of objects stored as serialized strings: their public fields marked <see cref="SerializableField"/>
/// are the content. Enumerations are always written, by name; other fields only when they hold a value.
/// </summary>
public class BinarySerializableObject : IEntrySerializable
{
    private static readonly ConcurrentDictionary<Type, (FieldInfo Field, SerializableField[] Marks)[]> _fieldsByType = new();

    public BinarySerializableObject()
    {
    }

    public virtual void WriteEntries(SerializationEntries entries)
    {
        foreach (var (field, marks) in MarkedFields(GetType()))
        {
            var value = field.GetValue(this);
            foreach (var mark in marks)
            {
                if (field.FieldType.IsEnum) entries.Add(mark.EntryName, value!.ToString());
                else if (value != null) entries.Add(mark.EntryName, value);
            }
        }
    }

    public virtual void ReadEntries(SerializationEntries entries)
    {
        foreach (var (field, marks) in MarkedFields(GetType()))
        {
            foreach (var mark in marks)
            {
                // An enumeration entry is always written, so its absence means damaged data.
                if (field.FieldType.IsEnum || entries.Contains(mark.EntryName))
                    field.SetValue(this, entries.GetValue(mark.EntryName, field.FieldType));
            }
        }
    }

    private static (FieldInfo Field, SerializableField[] Marks)[] MarkedFields(Type type) =>
        _fieldsByType.GetOrAdd(type, t => t.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.IsInitOnly)
            .Select(f => (f, f.GetCustomAttributes<SerializableField>(true).ToArray()))
            .Where(p => p.Item2.Length > 0)
            .OrderBy(p => p.f.MetadataToken)
            .ToArray());
}
