/*
 * Checks the reader and writer for key=value files, using a real folder per test. Files are
 * written by hand to pin the parsing rules, or produced by Save to pin the exact output.
 */
using Orvalis.Data;

namespace Framework.Tests.Data;

public sealed class PropertiesTests : IDisposable
{
    /// <summary>
    /// The random part keeps tests and repeated runs out of each other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "grenlow-properties-tests", Guid.NewGuid().ToString("N"));

    public PropertiesTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string FileOf(string name) => Path.Combine(_folder, name);

    [Fact]
    public void CommentsDuplicatesAndLinesWithoutEqualsAreSkipped()
    {
        // The first value of a repeated key wins, so "Club" stays although "Other" follows.
        File.WriteAllText(FileOf("club.properties"), "# comment\nname = \"Club\"\nname=Other\nno equals here\n; also a comment\n' and this\n");

        var properties = new Properties(FileOf("club.properties"));

        Assert.Equal("Club", properties.get("name"));
        Assert.Null(properties.get("no equals here"));
        Assert.Equal("fallback", properties.get("missing", "fallback"));
    }

    /// <summary>
    /// Quotes are removed only as a matching pair, so a lone or mixed quote stays. Only the first
    /// equals sign splits the line: "a = x = y " gives "x = y".
    /// </summary>
    [Theory]
    [InlineData("a='single'", "single")]
    [InlineData("a=\"", "\"")]
    [InlineData("a=\"mixed'", "\"mixed'")]
    [InlineData("a = x = y ", "x = y")]
    [InlineData("a=", "")]
    public void ValuesAreTrimmedAndLoseOneLayerOfQuotes(string line, string value)
    {
        File.WriteAllText(FileOf("p"), line);
        Assert.Equal(value, new Properties(FileOf("p")).get("a"));
    }

    [Fact]
    public void SaveWritesKeyEqualsValueAndLeavesOutEmptyValues()
    {
        var properties = new Properties(FileOf("new.properties"));
        // Constructing the object for a missing file already creates that file, before any Save.
        Assert.True(File.Exists(FileOf("new.properties")));

        properties.set("level", 3);
        properties.set("ratio", 0.5);
        properties.set("empty", "");
        properties.Save();

        Assert.Equal("level=3\nratio=0.5\n", File.ReadAllText(FileOf("new.properties")));
        properties.reload();
        Assert.Equal("3", properties.get("level"));
    }
}
