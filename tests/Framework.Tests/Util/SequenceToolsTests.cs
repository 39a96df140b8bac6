/*
 * Pins down the behaviour of the SequenceTools operators where it departs from System.Linq:
 * results are built at once, several operators accept only indexed lists, and failures are plain
 * exceptions with fixed messages. The using directive stands inside the namespace so that its
 * extension methods are looked up before those of the globally imported System.Linq; moved to the
 * top, the same calls could bind differently or become ambiguous. Tests count reads and predicate
 * calls through captured variables to show when and how far a source is walked.
 */
namespace Framework.Tests.Util;

using SequenceTools;

public class SequenceToolsTests
{
    /// <summary>
    /// Has no Equals of its own, so two items with the same key and tag still differ and a list
    /// comparison shows whether order was kept.
    /// </summary>
    private sealed class Item(int key, string tag)
    {
        public int Key { get; } = key;
        public string Tag { get; } = tag;
    }

    /// <summary>
    /// Neither comparable nor equal to another instance, for the cases where only identity can
    /// match or where sorting must be refused.
    /// </summary>
    private sealed class Opaque;

    private static void ThrowsWith(string message, Action action)
    {
        // Accepts any exception first and then demands exactly System.Exception, so a derived type
        // such as InvalidOperationException fails even with the right message.
        var error = Assert.ThrowsAny<Exception>(action);
        Assert.Equal(typeof(Exception), error.GetType());
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void Sequence_results_are_new_lists_built_at_once()
    {
        var source = new List<int> { 1, 2, 3, 4 };
        var calls = 0;
        var evens = source.Where(x => { calls++; return x % 2 == 0; });
        // Four calls before anything has read the result show that the filter runs inside Where,
        // and so the 6 added later doesn't appear in evens.
        Assert.Equal(4, calls);
        Assert.IsType<List<int>>(evens);
        source.Add(6);
        Assert.Equal(new[] { 2, 4 }, evens);

        var copy = source.ToList();
        Assert.NotSame(source, copy);

        calls = 0;
        Assert.Equal(1, source.First(x => { calls++; return x > 0; }));
        // The source now holds five items, and First tests all of them although the first already
        // matches; a predicate with side effects will notice.
        Assert.Equal(5, calls);
    }

    [Fact]
    public void Indexed_list_operators_reject_other_sequences()
    {
        // A dictionary's value collection, a hash set and a string can all be enumerated but
        // aren't generic lists, so each fails the same check, as null does.
        var values = new Dictionary<int, string> { [1] = "a" }.Values;
        ThrowsWith("IList == null!", () => values.FirstOrDefault());
        ThrowsWith("IList == null!", () => new HashSet<int> { 1 }.Count());
        ThrowsWith("IList == null!", () => ((IEnumerable<int>)null!).Count());
        ThrowsWith("IList == null!", () => "ab".Last());
        ThrowsWith("IList == null!", () => new HashSet<int> { 1 }.SingleOrDefault());
        // Count with a predicate only enumerates, so it takes a hash set.
        Assert.Equal(1, new HashSet<int> { 1, 2 }.Count(x => x > 1));
    }

    [Fact]
    public void Concat_checks_second_before_reading_first()
    {
        var read = false;
        // An iterator's body doesn't start until it is enumerated, so the flag staying false
        // proves that second was rejected before first was touched.
        IEnumerable<int> First() { read = true; yield return 1; }
        ThrowsWith("IList == null!", () => First().Concat(new HashSet<int> { 2 }));
        Assert.False(read);
        Assert.Equal(new[] { 1, 2, 3 }, First().Concat(new[] { 2, 3 }));
    }

    [Fact]
    public void Empty_and_overfull_inputs()
    {
        var empty = new List<string>();
        ThrowsWith("No elements satisfying the predicate!", () => empty.First());
        ThrowsWith("No elements satisfying the predicate!", () => empty.Last());
        ThrowsWith("No elements satisfying the predicate!", () => new[] { 1 }.First(x => x > 1));
        ThrowsWith("No elements satisfying the predicate!", () => new[] { 1 }.Last(x => x > 1));
        // More than one item is an error, while an empty list gives the default value; with a
        // predicate only the matches count, here 2 and 3.
        ThrowsWith("IList count > 1", () => new[] { 1, 2 }.SingleOrDefault());
        ThrowsWith("IList count > 1", () => new[] { 1, 2, 3 }.SingleOrDefault(x => x > 1));
        Assert.Null(empty.FirstOrDefault());
        Assert.Equal(0, new List<int>().FirstOrDefault());
        Assert.Equal(0, new List<int>().SingleOrDefault());
        Assert.Equal(7, new[] { 7 }.SingleOrDefault());
        Assert.Equal(3, new[] { 1, 2, 3 }.Last());
    }

    [Fact]
    public void Empty_numeric_folds()
    {
        var none = new List<float>();
        // The empty results aren't symmetrical: Max gives the lowest finite float, but Min gives
        // positive infinity.
        Assert.Equal(-3.4028235e38f, none.Max());
        Assert.Equal(float.PositiveInfinity, none.Min());
        Assert.Equal(int.MinValue, new List<int>().Max());
        Assert.Equal(int.MaxValue, new List<int>().Min());
        // The average of nothing is zero divided by zero, which for floats is NaN and not an
        // exception.
        Assert.True(float.IsNaN(none.Average(x => x)));
        Assert.Equal(0, new List<int>().Sum(x => x));
        Assert.Equal(0f, none.Sum(x => x));
    }

    [Fact]
    public void Folds_over_items()
    {
        // Comparisons with NaN are false, so it never replaces the running best, whether it comes
        // first or in the middle.
        Assert.Equal(3f, new[] { float.NaN, 3f, 1f }.Max());
        Assert.Equal(1f, new[] { 3f, float.NaN, 1f }.Min());
        // The sum wraps around silently: int.MaxValue + 1 becomes int.MinValue.
        Assert.Equal(int.MinValue, new[] { int.MaxValue, 1 }.Sum(x => x));
        Assert.Equal(2.5f, new[] { 1f, 4f }.Average(x => x));
        // Without a seed the fold starts from the default of the result type, 0 or null, which is
        // why an empty string array gives null instead of failing.
        Assert.Equal(6, new[] { 1, 2, 3 }.Aggregate<int, int>((acc, x) => acc + x));
        Assert.Equal("abc", new[] { "a", "b", "c" }.Aggregate<string, string>((acc, x) => acc + x));
        Assert.Null(new string[0].Aggregate<string, string>((acc, x) => acc + x));
        Assert.Equal("s123", new[] { 1, 2, 3 }.Aggregate("s", (acc, x) => acc + x));
    }

    /// <summary>
    /// Duplicates in first survive, those in second don't. In the first case 1, 1, 2 is kept whole,
    /// the 2 from second is skipped as already present, and 3 is added once.
    /// </summary>
    public static TheoryData<int[], int[], string, int[]> SetCases => new()
    {
        { new[] { 1, 1, 2 }, new[] { 2, 3, 3 }, "union", new[] { 1, 1, 2, 3 } },
        { new[] { 1, 1, 2 }, new[] { 2 }, "except", new[] { 1, 1 } },
        { new[] { 1, 1, 2 }, new[] { 1 }, "intersect", new[] { 1, 1 } },
        { new int[0], new[] { 4, 4 }, "union", new[] { 4 } },
    };

    [Theory]
    [MemberData(nameof(SetCases))]
    public void Set_operators_keep_duplicates_of_first(int[] first, int[] second, string op, int[] expected)
    {
        var result = op switch
        {
            "union" => first.Union(second),
            "except" => first.Except(second),
            _ => first.Intersect(second),
        };
        Assert.Equal(expected, result);
    }

    [Fact]
    public void ElementAt_walks_the_whole_source_before_failing()
    {
        var reads = 0;
        IEnumerable<int> Source() { for (var i = 0; i < 3; i++) { reads++; yield return i; } }
        // A negative index isn't refused up front: all three items are read before the failure, so
        // an endless source would never return.
        ThrowsWith("No such element!", () => Source().ElementAt(-1));
        Assert.Equal(3, reads);
        ThrowsWith("No such element!", () => Source().ElementAt(3));
        Assert.Equal(2, Source().ElementAt(2));
    }

    [Fact]
    public void Repeat_cast_and_of_type()
    {
        Assert.Empty(Enumerable.Repeat("x", 0));
        Assert.Equal(new[] { "x", "x" }, Enumerable.Repeat("x", 2));
        ThrowsWith("Count < 0", () => Enumerable.Repeat("x", -1));

        object?[] mixed = { "a", null, 3, "b" };
        // OfType drops both the null and the 3, whereas Cast throws at the 3 but lets null through
        // as a valid string reference.
        Assert.Equal(new[] { "a", "b" }, mixed.OfType<string>());
        Assert.Throws<InvalidCastException>(() => mixed.Cast<string>());
        Assert.Equal(new[] { "a", null }, new object?[] { "a", null }.Cast<string?>());
    }

    [Fact]
    public void Membership_and_quantifiers()
    {
        // Without an Equals override only the same instance is found.
        var a = new Opaque();
        var items = new[] { a, new Opaque() };
        Assert.True(items.Contains(a));
        Assert.False(items.Contains(new Opaque()));
        Assert.Equal(1, new[] { "x", "y", "y" }.IndexOf("y"));
        Assert.Equal(-1, new[] { "x" }.IndexOf("z"));
        // All is true for an empty source, as no item breaks the condition.
        Assert.True(new int[0].All(_ => false));
        Assert.False(new int[0].Any());

        var reads = 0;
        // The source never ends, so these calls return only if Any stops at the first item, or at
        // the first match.
        IEnumerable<int> Endless() { while (true) { reads++; yield return reads; } }
        Assert.True(Endless().Any());
        Assert.Equal(1, reads);
        Assert.True(Endless().Any(x => x > 3));
        Assert.False(new[] { 1, 2 }.All(x => x < 2));
    }

    [Fact]
    public void Select_and_select_many_keep_order()
    {
        Assert.Equal(new[] { "1", "2" }, new[] { 1, 2 }.Select(x => x.ToString()));
        Assert.Equal(new[] { 1, 1, 2, 2 }, new[] { 1, 2 }.SelectMany(x => new[] { x, x }));
        Assert.Equal(new[] { 3, 1 }, new List<int> { 3, 1 }.ToArray());
    }

    /// <summary>
    /// Equal keys keep their order in both directions, so descending isn't a reversed ascending
    /// sort. Only lengths up to sixteen are covered; don't count on it for longer lists.
    /// </summary>
    [Theory]
    [InlineData(16)]
    [InlineData(3)]
    [InlineData(2)]
    public void OrderBy_keeps_equal_keys_in_order_up_to_sixteen_items(int count)
    {
        // Repeat only sets the length; the loop then replaces each entry with an item tagged by
        // its position.
        var items = Enumerable.Repeat(0, count).Select((_) => new Item(1, "")).ToList();
        for (var i = 0; i < count; i++) items[i] = new Item(1, i.ToString());
        Assert.Equal(items, items.OrderBy(x => x.Key));
        Assert.Equal(items, items.OrderByDescending(x => x.Key));
    }

    [Fact]
    public void OrderBy_sorts_a_copy_both_ways()
    {
        // Twenty numbers go past the sixteen of the test above, and equal integers can't be told
        // apart, so their relative order doesn't matter here.
        var source = new List<int> { 5, 1, 4, 1, 9, 2, 6, 5, 3, 5, 8, 9, 7, 9, 3, 2, 3, 8, 4, 6 };
        var ascending = source.OrderBy(x => x);
        Assert.Equal(source.Order(), ascending);
        Assert.Equal(source.OrderDescending(), source.OrderByDescending(x => x));
        // The source still begins with 5, so the sort worked on a copy.
        Assert.Equal(5, source[0]);

        var dates = new[] { new DateTime(2024, 2, 1), new DateTime(2023, 1, 1) };
        Assert.Equal(new DateTime(2023, 1, 1), dates.OrderBy(d => d).First());
    }

    [Fact]
    public void OrderBy_rejects_keys_that_cannot_be_compared()
    {
        var items = new[] { new Opaque(), new Opaque() };
        ThrowsWith("OrderBy - order by non-comparable type", () => items.OrderBy(x => x));
        ThrowsWith("OrderByDescending - order by non-comparable type", () => items.OrderByDescending(x => x));
        // The empty array is refused too, so the key type itself is checked and not the first
        // comparison.
        ThrowsWith("OrderBy - order by non-comparable type", () => new Opaque[0].OrderBy(x => x));
    }
}
