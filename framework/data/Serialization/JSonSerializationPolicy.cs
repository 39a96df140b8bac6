namespace Orvalis.Data.Serialization;

public class JSonSerializationPolicy : SerializationPolicy
{
    public override string FileExtention => "json";

    public override void Store<T>(T item, Stream stream) => throw new NotImplementedException();

    public override T Restore<T>(Stream stream) => throw new NotImplementedException();
}
