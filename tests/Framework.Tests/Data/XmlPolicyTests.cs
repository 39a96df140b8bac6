/*
 * Exercises XmlSerializationPolicy through in-memory streams: one full round trip of a settings
 * object that holds a SerializableDictionary, then reads of hand-written XML. Restore is expected
 * to return null for a stream without bytes and to throw InvalidOperationException for a document
 * it refuses. Each test builds its own policy and streams, so none depends on another.
 */
using System.Text;
using Orvalis.Data.Serialization;

namespace Framework.Tests.Data;

public class XmlPolicyTests
{
    public class Settings
    {
        public string Language = "English";

        public SerializableDictionary<string, int> Volumes = new();
    }

    private static MemoryStream StreamOf(string text) => new(Encoding.UTF8.GetBytes(text));

    [Fact]
    public void DictionaryRoundTripsAsItemKeyValueElements()
    {
        var settings = new Settings { Volumes = { ["music"] = 3, ["effects"] = 0 } };
        var buffer = new MemoryStream();

        new XmlSerializationPolicy().Store(settings, buffer);
        // Indentation between tags is removed first, so the check below holds however the writer
        // lays out its lines.
        var text = System.Text.RegularExpressions.Regex.Replace(Encoding.UTF8.GetString(buffer.ToArray()), @">\s+<", "><");
        // ToArray returns the whole content whatever the stream's position, and the new stream
        // starts reading at 0.
        var back = new XmlSerializationPolicy().Restore<Settings>(new MemoryStream(buffer.ToArray()));

        Assert.Contains("<item><key><string>music</string></key><value><int>3</int></value></item>", text);
        Assert.Equal(settings.Volumes, back.Volumes);
    }

    /// <summary>
    /// The third case puts line breaks and spaces around the item; they must not be taken for an
    /// entry.
    /// </summary>
    [Theory]
    [InlineData("<Dictionary />", 0)]
    [InlineData("<Dictionary></Dictionary>", 0)]
    [InlineData("<Dictionary>\n  <item><key><string>a</string></key><value><int>1</int></value></item>\n</Dictionary>", 1)]
    public void DictionaryReadsEmptyAndSpacedElements(string xml, int count)
    {
        var back = new XmlSerializationPolicy().Restore<SerializableDictionary<string, int>>(StreamOf(xml));
        Assert.Equal(count, back.Count);
    }

    [Fact]
    public void RepeatedKeyFailsTheRead()
    {
        var item = "<item><key><string>a</string></key><value><int>1</int></value></item>";
        Assert.Throws<InvalidOperationException>(() =>
            new XmlSerializationPolicy().Restore<SerializableDictionary<string, int>>(StreamOf($"<Dictionary>{item}{item}</Dictionary>")));
    }

    [Fact]
    public void EmptyDocumentGivesNothing()
    {
        Assert.Null(new XmlSerializationPolicy().Restore<Settings>(new MemoryStream()));
    }

    [Theory]
    [InlineData("<Other><Language>x</Language></Other>")]
    [InlineData("<!DOCTYPE Settings [<!ENTITY big \"aaaa\">]><Settings><Language>&big;</Language></Settings>")]
    [InlineData("<!DOCTYPE Settings SYSTEM \"file:///etc/passwd\"><Settings/>")]
    public void ForeignRootsAndDocumentTypeDefinitionsAreRefused(string xml)
    {
        // The last two documents have the right root, so their document type definition alone must
        // cause the refusal.
        Assert.Throws<InvalidOperationException>(() => new XmlSerializationPolicy().Restore<Settings>(StreamOf(xml)));
    }
}
