using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Orvalis.Data.Serialization;

/// <summary>
/// Files hold public fields and public read-write properties, nothing else: private state and computed
/// values live only in memory.
/// </summary>
internal sealed class SaveContractResolver : DefaultContractResolver
{
    private const BindingFlags kDeclaredPublic = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    protected override List<MemberInfo> GetSerializableMembers(Type objectType)
    {
        var levels = new List<Type>();
        for (var t = objectType; t != null && t != typeof(object); t = t.BaseType) levels.Add(t);

        // The most derived declaration of a name wins (overrides and members hidden with `new`).
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var perLevel = new List<List<MemberInfo>>();
        foreach (var level in levels)
        {
            var members = level.GetMembers(kDeclaredPublic)
                .Where(IsStored)
                .OrderBy(m => m.MetadataToken)
                .Where(m => seen.Add(m.Name))
                .ToList();
            perLevel.Add(members);
        }
        perLevel.Reverse();
        return perLevel.SelectMany(m => m).ToList();
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        // A list or dictionary behind a collection interface needs no type name: it comes back as List or
        // Dictionary. Its items still carry theirs.
        if (property.PropertyType is { IsInterface: true, IsGenericType: true } type
            && CollectionInterfaces.Contains(type.GetGenericTypeDefinition()))
            property.TypeNameHandling = TypeNameHandling.None;
        return property;
    }

    private static readonly HashSet<Type> CollectionInterfaces =
    [
        typeof(IEnumerable<>), typeof(ICollection<>), typeof(IList<>), typeof(IReadOnlyCollection<>),
        typeof(IReadOnlyList<>), typeof(IDictionary<,>), typeof(ISet<>),
    ];

    private static bool IsStored(MemberInfo member)
    {
        if (member.IsDefined(typeof(JsonIgnoreAttribute), true)) return false;
        return member switch
        {
            FieldInfo field => !field.IsDefined(typeof(NonSerializedAttribute), false) && !field.IsLiteral,
            PropertyInfo property => property.GetIndexParameters().Length == 0
                && property.GetMethod is { IsPublic: true }
                && property.SetMethod is { IsPublic: true },
            _ => false,
        };
    }
}
