using System.Buffers.Binary;
using System.Collections;
using System.Text;

namespace Orvalis.Data.Serialization;

/// <summary>
/// Our own binary form of entry objects. Every value carries a one-byte kind; objects carry no type name
/// except the root's, so reading never creates a type the reader did not ask for.
/// </summary>
internal static class EntryFormat
{
    private static readonly byte[] _magic = "OVE\u0001"u8.ToArray();

    public const int kMaxDepth = 64;

    private enum Kind : byte
    {
        Null = 0,
        False = 1,
        True = 2,
        Byte = 3,
        SByte = 4,
        Int16 = 5,
        UInt16 = 6,
        Int32 = 7,
        UInt32 = 8,
        Int64 = 9,
        UInt64 = 10,
        Single = 11,
        Double = 12,
        Decimal = 13,
        Char = 14,
        String = 15,
        DateTime = 16,
        TimeSpan = 17,
        Guid = 18,
        Array = 19,
        Entries = 20,
    }

    public static byte[] Write(IEntrySerializable root)
    {
        var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(_magic);
            WriteString(writer, TypeName(root.GetType()));
            WriteValue(writer, root, 0);
        }
        return buffer.ToArray();
    }

    /// <summary>The root object, or null when the data holds an empty root.</summary>
    public static object? Read(byte[] data, Type expected)
    {
        var reader = new Reader(data);
        if (!reader.Take(_magic.Length).SequenceEqual(_magic))
            throw new InvalidDataException("This is not a serialized object string.");
        var name = reader.ReadString();
        if (name != TypeName(expected))
            throw new InvalidDataException($"The data holds a {name}, not a {TypeName(expected)}.");
        var raw = reader.ReadValue(0);
        if (!reader.AtEnd) throw new InvalidDataException("There are bytes after the serialized object.");
        return raw == null ? null : SerializationEntries.Convert(raw, expected);
    }

    private static string TypeName(Type type) => type.IsGenericType
        ? $"{type.Namespace}.{type.Name}[{string.Join(",", type.GetGenericArguments().Select(TypeName))}]"
        : type.FullName ?? type.Name;

    private static void WriteString(BinaryWriter writer, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }

    private static void WriteValue(BinaryWriter writer, object? value, int depth)
    {
        if (depth > kMaxDepth) throw new InvalidOperationException("The object nests too deeply (or refers to itself).");
        switch (value)
        {
            case null: writer.Write((byte)Kind.Null); break;
            case bool b: writer.Write((byte)(b ? Kind.True : Kind.False)); break;
            case Enum e: writer.Write((byte)Kind.String); WriteString(writer, e.ToString()); break;
            case byte v: writer.Write((byte)Kind.Byte); writer.Write(v); break;
            case sbyte v: writer.Write((byte)Kind.SByte); writer.Write(v); break;
            case short v: writer.Write((byte)Kind.Int16); writer.Write(v); break;
            case ushort v: writer.Write((byte)Kind.UInt16); writer.Write(v); break;
            case int v: writer.Write((byte)Kind.Int32); writer.Write(v); break;
            case uint v: writer.Write((byte)Kind.UInt32); writer.Write(v); break;
            case long v: writer.Write((byte)Kind.Int64); writer.Write(v); break;
            case ulong v: writer.Write((byte)Kind.UInt64); writer.Write(v); break;
            case float v: writer.Write((byte)Kind.Single); writer.Write(v); break;
            case double v: writer.Write((byte)Kind.Double); writer.Write(v); break;
            case decimal v: writer.Write((byte)Kind.Decimal); writer.Write(v); break;
            case char v: writer.Write((byte)Kind.Char); writer.Write((ushort)v); break;
            case string v: writer.Write((byte)Kind.String); WriteString(writer, v); break;
            case DateTime v: writer.Write((byte)Kind.DateTime); writer.Write(v.ToBinary()); break;
            case TimeSpan v: writer.Write((byte)Kind.TimeSpan); writer.Write(v.Ticks); break;
            case Guid v: writer.Write((byte)Kind.Guid); writer.Write(v.ToByteArray()); break;
            case IEntrySerializable obj:
                var entries = new SerializationEntries();
                obj.WriteEntries(entries);
                writer.Write((byte)Kind.Entries);
                writer.Write(entries.Count);
                foreach (var entry in entries.Items)
                {
                    WriteString(writer, entry.Key);
                    WriteValue(writer, entry.Value, depth + 1);
                }
                break;
            case IEnumerable items:
                var list = items.Cast<object?>().ToList();
                writer.Write((byte)Kind.Array);
                writer.Write(list.Count);
                foreach (var item in list) WriteValue(writer, item, depth + 1);
                break;
            default:
                throw new NotSupportedException(
                    $"{value.GetType().Name} cannot go into a serialized string: use plain values, arrays or entry objects.");
        }
    }

    private sealed class Reader(byte[] data)
    {
        private int _position;

        public bool AtEnd => _position == data.Length;

        public ReadOnlySpan<byte> Take(int count)
        {
            if (count < 0 || count > data.Length - _position) throw new InvalidDataException("The serialized data ends too early.");
            var span = data.AsSpan(_position, count);
            _position += count;
            return span;
        }

        public string ReadString() => Encoding.UTF8.GetString(Take(ReadCount(1)));

        // Every item takes at least minItemSize bytes, so a count larger than what is left is a lie.
        private int ReadCount(int minItemSize)
        {
            var count = BinaryPrimitives.ReadInt32LittleEndian(Take(4));
            if (count < 0 || (long)count * minItemSize > data.Length - _position)
                throw new InvalidDataException("The serialized data claims more than it holds.");
            return count;
        }

        public object? ReadValue(int depth)
        {
            if (depth > kMaxDepth) throw new InvalidDataException("The serialized data nests too deeply.");
            var kind = (Kind)Take(1)[0];
            switch (kind)
            {
                case Kind.Null: return null;
                case Kind.False: return false;
                case Kind.True: return true;
                case Kind.Byte: return Take(1)[0];
                case Kind.SByte: return (sbyte)Take(1)[0];
                case Kind.Int16: return BinaryPrimitives.ReadInt16LittleEndian(Take(2));
                case Kind.UInt16: return BinaryPrimitives.ReadUInt16LittleEndian(Take(2));
                case Kind.Int32: return BinaryPrimitives.ReadInt32LittleEndian(Take(4));
                case Kind.UInt32: return BinaryPrimitives.ReadUInt32LittleEndian(Take(4));
                case Kind.Int64: return BinaryPrimitives.ReadInt64LittleEndian(Take(8));
                case Kind.UInt64: return BinaryPrimitives.ReadUInt64LittleEndian(Take(8));
                case Kind.Single: return BinaryPrimitives.ReadSingleLittleEndian(Take(4));
                case Kind.Double: return BinaryPrimitives.ReadDoubleLittleEndian(Take(8));
                case Kind.Decimal:
                    var bits = new int[4];
                    for (var i = 0; i < 4; i++) bits[i] = BinaryPrimitives.ReadInt32LittleEndian(Take(4));
                    try
                    {
                        return new decimal(bits);
                    }
                    catch (ArgumentException e)
                    {
                        throw new InvalidDataException("A decimal in the serialized data is malformed.", e);
                    }
                case Kind.Char: return (char)BinaryPrimitives.ReadUInt16LittleEndian(Take(2));
                case Kind.String: return ReadString();
                case Kind.DateTime:
                    try
                    {
                        return DateTime.FromBinary(BinaryPrimitives.ReadInt64LittleEndian(Take(8)));
                    }
                    catch (ArgumentException e)
                    {
                        throw new InvalidDataException("A date in the serialized data is out of range.", e);
                    }
                case Kind.TimeSpan: return TimeSpan.FromTicks(BinaryPrimitives.ReadInt64LittleEndian(Take(8)));
                case Kind.Guid: return new Guid(Take(16));
                case Kind.Array:
                    var items = new object?[ReadCount(1)];
                    for (var i = 0; i < items.Length; i++) items[i] = ReadValue(depth + 1);
                    return items;
                case Kind.Entries:
                    var entries = new SerializationEntries();
                    var count = ReadCount(5);
                    for (var i = 0; i < count; i++)
                    {
                        var name = ReadString();
                        try
                        {
                            entries.Add(name, ReadValue(depth + 1));
                        }
                        catch (ArgumentException e)
                        {
                            throw new InvalidDataException(e.Message, e);
                        }
                    }
                    return entries;
                default:
                    throw new InvalidDataException($"Unknown value kind {(byte)kind} in the serialized data.");
            }
        }
    }
}
