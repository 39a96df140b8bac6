/*
 * Stores and restores whole items on a stream in one format.
 */
namespace Orvalis.Data.Serialization;

public abstract class SerializationPolicy
{
    public abstract string FileExtention { get; }

    public abstract void Store<T>(T item, Stream stream);

    public abstract T Restore<T>(Stream stream);
}
