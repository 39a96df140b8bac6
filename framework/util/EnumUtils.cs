using System.ComponentModel;
using System.Reflection;

namespace Orvalis.Utils;

/// <summary>Reads the data attached to enumeration members.</summary>
public static class EnumUtils
{
    public static bool HasAttribute<T>(Enum enumValue) where T : Attribute => GetAttribute<T>(enumValue) != null;

    /// <summary>The first T on the member named like the value; null for a value that is no named member.</summary>
    public static T? GetAttribute<T>(Enum enumValue) where T : Attribute
    {
        var member = FindMember(enumValue);
        if (member == null) return null;
        var attributes = member.GetCustomAttributes(typeof(T), false);
        return attributes.Length > 0 ? (T)attributes[0] : null;
    }

    public static Type? GetCorrespondingType(Enum value) =>
        FindMemberByEnumName(value)?.GetCustomAttribute<TypedFieldAttribute>(false)?.CorrespondingType;

    public static string? GetDescription(Enum value)
    {
        var member = FindMemberByEnumName(value);
        return member?.GetCustomAttribute<DescriptionAttribute>(false)?.Description;
    }

    /// <summary>A member of T drawn uniformly with the global generator.</summary>
    public static T Random<T>() where T : struct
    {
        if (!typeof(T).IsEnum)
            throw new ArgumentException(string.Format("Argumnent {0} is not an Enum", typeof(T).FullName));
        var values = Enum.GetValues(typeof(T));
        return (T)values.GetValue(MathUtil.random(0, values.Length - 1))!;
    }

    /// <summary>Every member value of T in ascending order of value, as a new list.</summary>
    public static List<T> GetValues<T>() where T : struct, Enum
    {
        // The runtime lists members by their unsigned bit pattern, which puts negative values last.
        var values = new List<T>(Enum.GetValues<T>());
        values.Sort(Comparer<T>.Default);
        return values;
    }

    private static FieldInfo? FindMemberByEnumName(Enum value)
    {
        var type = value.GetType();
        var name = Enum.GetName(type, value);
        return name == null ? null : type.GetField(name, BindingFlags.Public | BindingFlags.Static);
    }

    private static FieldInfo? FindMember(Enum value)
    {
        // A value with no member of its own prints as its number (or as a list of flags), so it matches no name.
        var name = value.ToString();
        foreach (var field in value.GetType().GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.Name == name) return field;
        }
        return null;
    }
}
