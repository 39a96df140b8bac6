using System.Collections;
using Newtonsoft.Json;

namespace Orvalis.Data.Serialization;

/// <summary>
/// Stacks are written bottom first, so rebuilding them push by push leaves the newest item on top again.
/// </summary>
internal sealed class StackJsonConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) =>
        objectType.IsGenericType && objectType.GetGenericTypeDefinition() == typeof(Stack<>);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value == null)
        {
            writer.WriteNull();
            return;
        }
        var itemType = value.GetType().GetGenericArguments()[0];
        var bottomFirst = ((IEnumerable)value).Cast<object?>().Reverse().ToList();
        writer.WriteStartArray();
        foreach (var item in bottomFirst) serializer.Serialize(writer, item, itemType);
        writer.WriteEndArray();
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null) return null;
        if (reader.TokenType != JsonToken.StartArray)
            throw new JsonSerializationException($"Expected an array for {objectType.Name}, found {reader.TokenType}.");
        var itemType = objectType.GetGenericArguments()[0];
        var items = serializer.Deserialize(reader, typeof(List<>).MakeGenericType(itemType));
        // Stack(IEnumerable) pushes in order: the last item read ends on top.
        return Activator.CreateInstance(objectType, items);
    }
}
