/*
 * Pins down the small helpers for colours, arrays, delegates and files by calling each with
 * ordinary and extreme input. Each test makes its own data, and two things reach beyond a test:
 * the global random generator, for which the array tests join a shared collection, and a temporary
 * folder that the MD5 test deletes again.
 */
using Engine;
using Orvalis.Utils;

namespace Framework.Tests.Util;

public class ColorUtilsTests
{
    [Fact]
    public void Hex_round_trip()
    {
        Assert.Equal("FF0000FF", ColorUtils.ColorToHex(new Color(1f, 0f, 0f)));
        // The digits run red, green, blue, alpha: 10/255 gives 0A, 128/255 gives 80, 1 gives FF
        // and alpha 0 gives 00.
        Assert.Equal("0A80FF00", ColorUtils.ColorToHex(new Color(10 / 255f, 128 / 255f, 1f, 0f)));
        Assert.Equal(new Color(1f, 0f, 0f, 1f), ColorUtils.HexToColor("FF0000FF"));
        // Lower-case digits are read, but writing always gives upper case.
        var read = ColorUtils.HexToColor("3366ccff");
        Assert.Equal("3366CCFF", ColorUtils.ColorToHex(read));
    }

    [Fact]
    public void Malformed_hex_fails()
    {
        // Six digits leave none for alpha, which fails as a range error; the next two have the
        // full eight characters and fail on parsing, "#" counting as one of the eight.
        Assert.Throws<ArgumentOutOfRangeException>(() => ColorUtils.HexToColor("FF0000"));
        Assert.Throws<FormatException>(() => ColorUtils.HexToColor("FF00ZZFF"));
        Assert.Throws<FormatException>(() => ColorUtils.HexToColor("#FF0000F"));
    }
}

/// <summary>
/// Shares a collection with the other users of the global generator, so none of them draws between
/// a Seed and the check that depends on it.
/// </summary>
[Collection("GlobalRandom")]
public class ArrayUtilsTests
{
    [Fact]
    public void Shuffle_keeps_the_items_and_a_seed_fixes_the_order()
    {
        var items = Enumerable.Range(0, 34).ToArray();
        // Shuffle works in place and returns the array it was given, so each call gets a clone and
        // items keeps its order for the comparisons.
        var first = ArrayUtils.Shuffle((int[])items.Clone(), 7);
        var second = ArrayUtils.Shuffle((int[])items.Clone(), 7);
        Assert.Equal(first, second);
        Assert.Equal(items, first.Order());
        // Holds for this fixed seed; a shuffle could in principle return the starting order.
        Assert.NotEqual(items, first);

        var same = new[] { 5 };
        Assert.Same(same, ArrayUtils.Shuffle(same));
        Assert.Equal(new[] { 5 }, same);
        Assert.Empty(ArrayUtils.Shuffle(Array.Empty<int>()));
    }

    [Fact]
    public void Unseeded_shuffle_leaves_the_global_generator_alone()
    {
        // The first draw after seeding is recorded, then the seed is set again; had Shuffle drawn
        // from the global generator, the next value would come from further along the sequence.
        Engine.GlobalRandom.Seed(3);
        var expected = Engine.GlobalRandom.Range(0, 1000000);
        Engine.GlobalRandom.Seed(3);
        ArrayUtils.Shuffle(Enumerable.Range(0, 20).ToArray());
        Assert.Equal(expected, Engine.GlobalRandom.Range(0, 1000000));
    }

    [Fact]
    public void RemoveAt_both_forms()
    {
        var array = new[] { 1, 2, 3, 4 };
        // The ref form puts a shorter array into the caller's variable, so the second call counts
        // positions in the three items left. The form without ref returns a new array and leaves
        // its source as it was.
        ArrayUtils.RemoveAt(ref array, 1);
        Assert.Equal(new[] { 1, 3, 4 }, array);
        ArrayUtils.RemoveAt(ref array, 2);
        Assert.Equal(new[] { 1, 3 }, array);

        var source = new[] { "a", "b", "c" };
        Assert.Equal(new[] { "a", "c" }, ArrayUtils.RemoveAt(source, 1));
        Assert.Equal(new[] { "a", "b", "c" }, source);
        // Index 3 equals the length and is the first one past the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => ArrayUtils.RemoveAt(source, 3));
        Assert.Throws<ArgumentOutOfRangeException>(() => ArrayUtils.RemoveAt(source, -1));
    }

    [Fact]
    public void SubArray_and_lookups()
    {
        var array = new[] { 10, 20, 30, 40 };
        // The last argument is an inclusive end index, not a length: 1 to 2 gives two items, 3 to
        // 3 gives one, and an end before the start gives none.
        Assert.Equal(new[] { 20, 30 }, ArrayUtils.SubArray(array, 1, 2));
        Assert.Equal(new[] { 40 }, ArrayUtils.SubArray(array, 3, 3));
        Assert.Empty(ArrayUtils.SubArray(array, 3, 2));
        Assert.Equal(2, ArrayUtils.IndexOf(array, 30));
        Assert.Equal(-1, ArrayUtils.IndexOf(array, 31));
        Assert.Contains(ArrayUtils.GetRandom(array), array);
        Assert.Null(ArrayUtils.GetRandom(Array.Empty<string>()));
    }
}

public class ActionAndFileUtilsTests
{
    [Fact]
    public void SafeInvoke_calls_every_handler_in_order_and_lets_failures_through()
    {
        var calls = new List<string>();
        Action<int, string>? handlers = null;
        // A null delegate is passed over quietly, so callers need no check of their own.
        ActionUtils.SafeInvoke(handlers, 1, "x");
        handlers += (n, s) => calls.Add($"first {n}{s}");
        handlers += (n, s) => calls.Add($"second {n}{s}");
        ActionUtils.SafeInvoke(handlers, 1, "x");
        Assert.Equal(new[] { "first 1x", "second 1x" }, calls);

        Action failing = () => throw new InvalidOperationException();
        // The handler's own exception type must arrive unwrapped.
        Assert.Throws<InvalidOperationException>(() => ActionUtils.SafeInvoke(failing));
    }

    [Fact]
    public void Md5_of_files()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            var empty = Path.Combine(folder, "empty");
            File.WriteAllBytes(empty, Array.Empty<byte>());
            var abc = Path.Combine(folder, "abc");
            // WriteAllText writes UTF-8 without a byte order mark, so the file holds just three
            // bytes and its hash is the well-known MD5 of "abc".
            File.WriteAllText(abc, "abc");
            Assert.Equal("", FileUtils.GetMd5HashFromFile(Path.Combine(folder, "missing")));
            Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", FileUtils.GetMd5HashFromFile(empty));
            Assert.Equal("900150983cd24fb0d6963f7d28e17f72", FileUtils.GetMd5HashFromFile(abc));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void CombinePath_joins_and_an_absolute_part_restarts()
    {
        Assert.Equal(Path.Combine("a", "b", "c"), FileUtils.CombinePath("a", "b", "c"));
        // A separator already at the end of a part isn't doubled.
        Assert.Equal("a/b", FileUtils.CombinePath("a/", "b"));
        // A rooted part discards everything before it, so "a" is lost.
        Assert.Equal("/x/y", FileUtils.CombinePath("a", "/x", "y"));
        Assert.Equal("solo", FileUtils.CombinePath("solo"));
    }
}
