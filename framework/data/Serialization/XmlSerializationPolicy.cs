/*
 * Stores items as XML through XmlSerializer; reading buffers the whole stream first, so blank
 * content is recognised before parsing.
 */
using System.Xml;
using System.Xml.Serialization;

namespace Orvalis.Data.Serialization;

public class XmlSerializationPolicy : SerializationPolicy
{
    public override string FileExtention => "xml";

    public override void Store<T>(T item, Stream stream)
    {
        new XmlSerializer(typeof(T)).Serialize(stream, item);
    }

    public override T Restore<T>(Stream stream)
    {
        var buffer = new MemoryStream();
        stream.CopyTo(buffer);
        // All is also true for zero bytes, so an empty or blank stream gives default(T), such as
        // null for a class, instead of a parse error.
        if (buffer.ToArray().All(b => b is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n')) return default!;
        // CopyTo left the position at the end, where the reader would find no root element.
        buffer.Position = 0;
        using var reader = SafeXml.CreateReader(buffer);
        return (T)new XmlSerializer(typeof(T)).Deserialize(reader)!;
    }
}

internal static class SafeXml
{
    /// <summary>No DTDs and no outside resources: a document cannot expand itself or reach for files.</summary>
    public static XmlReader CreateReader(Stream stream) => XmlReader.Create(stream, new XmlReaderSettings
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
    });
}
