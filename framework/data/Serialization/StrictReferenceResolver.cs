using Newtonsoft.Json.Serialization;

namespace Orvalis.Data.Serialization;

/// <summary>
/// Ids of objects shared within one file. A reference to an id the file never defined is damage, not a
/// null member, so reading fails.
/// </summary>
internal sealed class StrictReferenceResolver : IReferenceResolver
{
    private readonly Dictionary<string, object> _byId = new(StringComparer.Ordinal);
    private readonly Dictionary<object, string> _byObject = new(ReferenceEqualityComparer.Instance);

    public object ResolveReference(object context, string reference) =>
        _byId.TryGetValue(reference, out var value)
            ? value
            : throw new Newtonsoft.Json.JsonSerializationException($"The file refers to \"{reference}\", which it never defines.");

    public string GetReference(object context, object value)
    {
        if (_byObject.TryGetValue(value, out var id)) return id;
        id = (_byObject.Count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        AddReference(context, id, value);
        return id;
    }

    public bool IsReferenced(object context, object value) => _byObject.ContainsKey(value);

    public void AddReference(object context, string reference, object value)
    {
        if (_byId.ContainsKey(reference))
            throw new Newtonsoft.Json.JsonSerializationException($"The id \"{reference}\" is defined twice.");
        _byId[reference] = value;
        _byObject[value] = reference;
    }
}
