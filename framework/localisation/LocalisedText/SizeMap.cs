namespace Orvalis.Localisation.LocalisedText;

/// <summary>The font sizes of one text element per language.</summary>
[Serializable]
public class SizeMap
{
    /// <summary>The size for a language without an entry of its own.</summary>
    public int DefaultSize;

    public List<SizeKeyValuePair> KeyValuePairs = [];
}

[Serializable]
public class SizeKeyValuePair
{
    public int Size;

    public LocalisationLanguageType LanguageType;

    public SizeKeyValuePair()
    {
    }

    public SizeKeyValuePair(LocalisationLanguageType languageType, int size)
    {
        LanguageType = languageType;
        Size = size;
    }
}
