using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Orvalis.Data.Serialization;

/// <summary>
/// The one JSON setup every save and config file goes through. Polymorphic members carry short type
/// names, and only types registered here may be named in a file.
/// </summary>
public static class JSonSerializer
{
    /// <summary>Deep enough for the save model, shallow enough that a hostile file cannot blow the stack.</summary>
    public const int kMaxDepth = 128;

    private static readonly KnownTypesBinder _binder = new();
    private static readonly JsonSerializerSettings _settings = CreateSettings();

    /// <summary>Allows a concrete class to be named in files where a member is declared as a base or interface.</summary>
    public static void RegisterKnownType(Type type) => _binder.Register(type);

    public static void RegisterKnownType<T>() => _binder.Register(typeof(T));

    public static void RegisterKnownTypes(params Type[] types)
    {
        foreach (var type in types) _binder.Register(type);
    }

    public static bool IsKnownType(Type type) => _binder.IsKnown(type);

    /// <summary>
    /// Builds a T from JSON text. Members the text lacks keep the values T's constructor gave them;
    /// lists and nested objects in the text replace the constructor's.
    /// </summary>
    public static T Deserialize<T>(string jsonSerializedObject)
    {
        ArgumentNullException.ThrowIfNull(jsonSerializedObject);
        if (string.IsNullOrWhiteSpace(jsonSerializedObject))
            throw new JsonReaderException("The text is empty: there is no JSON value to read.");
        using var reader = new JsonTextReader(new StringReader(jsonSerializedObject));
        return NewSerializer().Deserialize<T>(reader)!;
    }

    /// <summary>JSON text of the value: compact when <paramref name="isCompressed"/>, indented otherwise.</summary>
    public static string Serialize(object value, bool isCompressed) =>
        Serialize(value, value?.GetType() ?? typeof(object), isCompressed);

    /// <summary>JSON text of the value taken as <paramref name="declaredType"/> (a concrete subclass carries its name).</summary>
    public static string Serialize(object? value, Type declaredType, bool isCompressed)
    {
        var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text))
        {
            writer.Formatting = isCompressed ? Formatting.None : Formatting.Indented;
            NewSerializer().Serialize(writer, value, declaredType);
        }
        return text.ToString();
    }

    // One per file: the ids of shared objects belong to a single file. The contract cache is shared.
    private static JsonSerializer NewSerializer() => JsonSerializer.Create(_settings);

    private static JsonSerializerSettings CreateSettings() => new()
    {
        ContractResolver = new SaveContractResolver(),
        SerializationBinder = _binder,
        TypeNameHandling = TypeNameHandling.Auto,
        PreserveReferencesHandling = PreserveReferencesHandling.Objects,
        ReferenceResolverProvider = () => new StrictReferenceResolver(),
        ReferenceLoopHandling = ReferenceLoopHandling.Serialize,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        NullValueHandling = NullValueHandling.Include,
        DateFormatHandling = DateFormatHandling.IsoDateFormat,
        DateTimeZoneHandling = DateTimeZoneHandling.RoundtripKind,
        // Strings that merely look like dates stay strings.
        DateParseHandling = DateParseHandling.None,
        FloatFormatHandling = FloatFormatHandling.String,
        FloatParseHandling = FloatParseHandling.Double,
        Culture = CultureInfo.InvariantCulture,
        MaxDepth = kMaxDepth,
        CheckAdditionalContent = true,
        Converters = { new StringEnumConverter(), new StackJsonConverter() },
    };
}
