namespace Orvalis.Localisation;

/// <summary>The game's languages; a member's name also names its texts file. Arabic and Hebrew read right to left.</summary>
public enum LocalisationLanguageType
{
    English = 0,
    Arabic = 1,
    German = 2,
    Spanish = 3,
    Portuguese = 4,
    Thai = 5,
    Turkish = 6,
    French = 7,
    Hebrew = 8,
    Danish = 9,
    Swedish = 10,
    Norwegian = 11,
    Russian = 12,
    Dutch = 13,
    English_USA = 14,
}
