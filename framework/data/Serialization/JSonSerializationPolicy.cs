using System.Text;

namespace Orvalis.Data.Serialization;

public class JSonSerializationPolicy : SerializationPolicy
{
    private static readonly Encoding _utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    public override string FileExtention => "json";

    public override void Store<T>(T item, Stream stream)
    {
        // Whole text first: a value that cannot be written fails before the stream sees a byte.
        var text = JSonSerializer.Serialize(item, typeof(T), isCompressed: true);
        using var writer = new StreamWriter(stream, _utf8);
        writer.Write(text);
    }

    public override T Restore<T>(Stream stream)
    {
        using var reader = new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return JSonSerializer.Deserialize<T>(reader.ReadToEnd());
    }
}
