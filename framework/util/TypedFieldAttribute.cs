namespace Orvalis.Utils;

/// <summary>Ties an element, usually an enumeration member, to a run-time type.</summary>
[AttributeUsage(AttributeTargets.All)]
public class TypedFieldAttribute(Type correspondingType) : Attribute
{
    public Type CorrespondingType { get; } = correspondingType;
}
