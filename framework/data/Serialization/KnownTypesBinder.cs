using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Orvalis.Data.Serialization;

/// <summary>
/// Maps registered classes to short names and back. A name that was never registered is refused both
/// ways, so a file can never make us build a type we did not choose.
/// </summary>
internal sealed class KnownTypesBinder : ISerializationBinder
{
    private readonly object _gate = new();
    private readonly Dictionary<string, Type> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, string> _byType = new();

    public void Register(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (type.IsAbstract || type.IsInterface || type.ContainsGenericParameters)
            throw new ArgumentException($"{type} cannot be created from a file: register concrete classes only.", nameof(type));
        var name = ShortName(type);
        lock (_gate)
        {
            if (_byName.TryGetValue(name, out var existing))
            {
                if (existing == type) return;
                throw new InvalidOperationException($"Both {existing.FullName} and {type.FullName} would be saved as \"{name}\".");
            }
            _byName.Add(name, type);
            _byType.Add(type, name);
        }
    }

    public bool IsKnown(Type type)
    {
        lock (_gate) return _byType.ContainsKey(type);
    }

    public Type BindToType(string? assemblyName, string typeName)
    {
        if (assemblyName == null)
        {
            lock (_gate)
            {
                if (_byName.TryGetValue(typeName, out var type)) return type;
            }
        }
        var shown = assemblyName == null ? typeName : $"{typeName}, {assemblyName}";
        throw new JsonSerializationException($"The type \"{shown}\" is not one the game reads from files.");
    }

    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        assemblyName = null;
        lock (_gate)
        {
            if (_byType.TryGetValue(serializedType, out typeName)) return;
        }
        throw new JsonSerializationException(
            $"{serializedType.FullName} is saved where its base type is declared; register it with JSonSerializer.RegisterKnownType first.");
    }

    private static string ShortName(Type type)
    {
        if (!type.IsGenericType) return type.Name;
        var name = type.Name[..type.Name.IndexOf('`')];
        return $"{name}<{string.Join(";", type.GetGenericArguments().Select(ShortName))}>";
    }
}
