/*
 * Checks the small JSON reader, which returns plain dictionaries, lists and scalars and answers
 * malformed text with null instead of an exception. The tests pin the exact result types, because
 * callers have to cast the values they get.
 */
using Orvalis.Net;

namespace Framework.Tests.Data;

public class JsonReaderTests
{
    [Fact]
    public void ReadsTheAdFeedShape()
    {
        // The doubled backslashes reach the reader as JSON escapes, which it must decode itself.
        var text = "{\"SERVER\": {\"AD\": [{\"IMG\": \"http://x/1.png\", \"LINK\": \"http://x/1\"}, {\"IMG\": \"a\\u00e9\\n\", \"LINK\": \"\"}]}}";

        var root = Assert.IsType<Dictionary<string, object?>>(Json.Deserialize(text));
        var server = Assert.IsType<Dictionary<string, object?>>(root["SERVER"]);
        var ads = Assert.IsType<List<object?>>(server["AD"]);

        Assert.Equal(2, ads.Count);
        Assert.Equal("http://x/1.png", ((Dictionary<string, object?>)ads[0]!)["IMG"]);
        Assert.Equal("a\u00e9\n", ((Dictionary<string, object?>)ads[1]!)["IMG"]);
    }

    /// <summary>
    /// Whole numbers become long while they fit. One above long.MaxValue turns into a double, as
    /// does a number with a fraction or an exponent.
    /// </summary>
    [Theory]
    [InlineData("42", 42L)]
    [InlineData("-0", 0L)]
    [InlineData("9223372036854775807", long.MaxValue)]
    [InlineData("9223372036854775808", 9223372036854775808d)]
    [InlineData("1.5", 1.5d)]
    [InlineData("-2e3", -2000d)]
    [InlineData("true", true)]
    [InlineData("\"\\\"\\\\\\/\\b\\f\\r\\t\"", "\"\\/\b\f\r\t")]
    public void ReadsScalars(string text, object expected)
    {
        Assert.Equal(expected, Json.Deserialize(text));
    }

    [Fact]
    public void ReadsEmptyContainersAndNull()
    {
        Assert.Empty(Assert.IsType<Dictionary<string, object?>>(Json.Deserialize(" { } ")));
        Assert.Equal([null, false], Assert.IsType<List<object?>>(Json.Deserialize("[null,false]")));
    }

    /// <summary>
    /// Includes near misses that lenient parsers accept: trailing commas, single quotes, leading
    /// zeros, a plus sign and a raw tab inside a string.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{")]
    [InlineData("{\"a\":1,}")]
    [InlineData("[1,]")]
    [InlineData("{'a':1}")]
    [InlineData("{\"a\" 1}")]
    [InlineData("\"open")]
    [InlineData("\"bad \\x escape\"")]
    [InlineData("\"\\u12\"")]
    [InlineData("01")]
    [InlineData("1.")]
    [InlineData("+1")]
    [InlineData("tru")]
    [InlineData("nul")]
    [InlineData("{} {}")]
    [InlineData("<html>")]
    [InlineData("\"tab\there\"")]
    public void MalformedTextGivesNull(string text)
    {
        Assert.Null(Json.Deserialize(text));
    }

    [Fact]
    public void DeepNestingGivesNullInsteadOfOverflowingTheStack()
    {
        // One stack frame per bracket could end the process, as .NET cannot catch a stack
        // overflow. Twenty balanced levels must still be read.
        Assert.Null(Json.Deserialize(new string('[', 100_000)));
        Assert.NotNull(Json.Deserialize(new string('[', 20) + new string(']', 20)));
    }
}
