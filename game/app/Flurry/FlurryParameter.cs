using System.Globalization;

namespace Grenlow.Components.Flurry;

/// <summary>One event parameter in its wire form: the parameter's member name and the value as text.</summary>
public readonly record struct FlurryParameter(FlurryEventParameterType Type, string Value)
{
    public static FlurryParameter Of(FlurryEventParameterType type, bool value) => new(type, value ? "True" : "False");

    public static FlurryParameter Of(FlurryEventParameterType type, int value) =>
        new(type, value.ToString(CultureInfo.InvariantCulture));

    public static FlurryParameter Of(FlurryEventParameterType type, long value) =>
        new(type, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Shortest text that reads back as the same float, whatever the player's culture.</summary>
    public static FlurryParameter Of(FlurryEventParameterType type, float value) =>
        new(type, value.ToString("R", CultureInfo.InvariantCulture));

    public static FlurryParameter Of<TEnum>(FlurryEventParameterType type, TEnum value) where TEnum : struct, Enum =>
        new(type, value.ToString());

    public static FlurryParameter Of(FlurryEventParameterType type, string? value) => new(type, value ?? string.Empty);
}
