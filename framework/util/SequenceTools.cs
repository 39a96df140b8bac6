/*
 * Runs filtering, projection, set, ordering, search and folding operators to completion inside the
 * call, with no state kept between calls. First, Last, SingleOrDefault, Count and the second
 * operand of the set operators pass through RequireList, which accepts only sources implementing
 * IList<T>; operators that merely enumerate take any sequence. Sequence results are really List<T>
 * objects, so they meet that demand when chained. The predicate forms of First, Last and Count
 * depend on this: they filter with Where and hand its list to the form without a predicate.
 */
using System.Collections;

namespace SequenceTools;

/// <summary>
/// The game's query operators. Unlike a lazy query library every operator that yields a sequence builds a new
/// list at once, so a predicate that draws a random number has drawn for every item before the result is used.
/// Bring them in with a using placed inside the file's namespace, so they win over the standard operators.
/// </summary>
public static class Enumerable
{
    private const string kNotAList = "IList == null!";
    private const string kEmpty = "No elements satisfying the predicate!";

    public static IEnumerable<R> Select<T, R>(this IEnumerable<T> source, Func<T, R> selector)
    {
        var result = new List<R>();
        foreach (var item in source) result.Add(selector(item));
        return result;
    }

    /// <summary>
    /// Inner sequences are appended in source order. An empty one adds nothing, while a null one
    /// makes AddRange throw.
    /// </summary>
    public static IEnumerable<R> SelectMany<T, R>(this IEnumerable<T> source, Func<T, IEnumerable<R>> selector)
    {
        var result = new List<R>();
        foreach (var item in source) result.AddRange(selector(item));
        return result;
    }

    public static IEnumerable<T> Where<T>(this IEnumerable<T> source, Func<T, bool> predicate)
    {
        var result = new List<T>();
        foreach (var item in source)
        {
            if (predicate(item)) result.Add(item);
        }
        return result;
    }

    /// <summary>
    /// Each item is unboxed or reference-cast, never converted: a boxed int cast to long throws. A
    /// null item passes for a reference type and throws for a plain value type.
    /// </summary>
    public static IEnumerable<T> Cast<T>(this IEnumerable source)
    {
        var result = new List<T>();
        foreach (var item in source) result.Add((T)item!);
        return result;
    }

    public static IEnumerable<T> OfType<T>(this IEnumerable source)
    {
        var result = new List<T>();
        foreach (var item in source)
        {
            // A null item matches no type pattern, so nulls are dropped here, whereas Cast keeps
            // them for reference types.
            if (item is T typed) result.Add(typed);
        }
        return result;
    }

    /// <summary>
    /// With a reference type, all slots hold the same instance, so changing one changes them all. A
    /// count of zero gives an empty list.
    /// </summary>
    public static IEnumerable<T> Repeat<T>(T element, int count)
    {
        if (count < 0) throw new Exception("Count < 0");
        var result = new List<T>(count);
        for (var i = 0; i < count; i++) result.Add(element);
        return result;
    }

    public static IEnumerable<T> Concat<T>(this IEnumerable<T> first, IEnumerable<T> second)
    {
        var other = RequireList(second);
        var result = new List<T>(first);
        result.AddRange(other);
        return result;
    }

    /// <summary>
    /// Duplicates already in first stay, but items from second are checked against the growing
    /// result and so enter once: {1, 1} with {2, 2} gives {1, 1, 2}. Each check is a linear scan.
    /// </summary>
    public static IEnumerable<T> Union<T>(this IEnumerable<T> first, IEnumerable<T> second)
    {
        var other = RequireList(second);
        var result = new List<T>(first);
        foreach (var item in other)
        {
            if (!result.Contains(item)) result.Add(item);
        }
        return result;
    }

    /// <summary>
    /// Filters first without removing its duplicates: {1, 1, 2} except {2} gives {1, 1}.
    /// </summary>
    public static IEnumerable<T> Except<T>(this IEnumerable<T> first, IEnumerable<T> second)
    {
        var other = RequireList(second);
        var result = new List<T>();
        foreach (var item in first)
        {
            if (!other.Contains(item)) result.Add(item);
        }
        return result;
    }

    /// <summary>
    /// Order and duplicates come from first: {2, 1, 2} with {2} gives {2, 2}.
    /// </summary>
    public static IEnumerable<T> Intersect<T>(this IEnumerable<T> first, IEnumerable<T> second)
    {
        var other = RequireList(second);
        var result = new List<T>();
        foreach (var item in first)
        {
            if (other.Contains(item)) result.Add(item);
        }
        return result;
    }

    /// <summary>Unstable: lists of more than 16 items may reorder equal keys.</summary>
    public static IEnumerable<T> OrderBy<T, K>(this IEnumerable<T> source, Func<T, K> keySelector)
    {
        // Sorting this copy leaves the source in its own order.
        var result = new List<T>(source);
        // The check looks at the declared key type, not the key values, so K as object is rejected
        // even when the keys are all ints, and even for an empty source.
        if (!IsComparable(typeof(K))) throw new Exception("OrderBy - order by non-comparable type");
        var comparer = Comparer<K>.Default;
        // Keys are not cached: the selector runs again for every comparison, so it must return the
        // same key for the same item throughout the sort. An exception it throws surfaces wrapped
        // in an InvalidOperationException.
        result.Sort((x, y) =>
        {
            var keyX = keySelector(x);
            return comparer.Compare(keyX, keySelector(y));
        });
        return result;
    }

    /// <summary>
    /// As unstable as OrderBy, with the same key type check and repeated selector calls.
    /// </summary>
    public static IEnumerable<T> OrderByDescending<T, K>(this IEnumerable<T> source, Func<T, K> keySelector)
    {
        var result = new List<T>(source);
        if (!IsComparable(typeof(K))) throw new Exception("OrderByDescending - order by non-comparable type");
        var comparer = Comparer<K>.Default;
        result.Sort((x, y) =>
        {
            var keyY = keySelector(y);
            // The operands are swapped instead of negating the result: for x = 3 and y = 5 it
            // compares 5 with 3, gets a positive number, and 5 goes first. Null keys therefore end
            // up last.
            return comparer.Compare(keyY, keySelector(x));
        });
        return result;
    }

    /// <summary>
    /// Copies even when the source is already a list, so the caller may change the result without
    /// touching the source.
    /// </summary>
    public static List<T> ToList<T>(this IEnumerable<T> source) => new(source);

    public static T[] ToArray<T>(this IEnumerable<T> source) => source.ToList().ToArray();

    /// <summary>
    /// True for an empty source. It stops at the first failure, so the predicate is not run on
    /// later items.
    /// </summary>
    public static bool All<T>(this IEnumerable<T> source, Func<T, bool> predicate)
    {
        foreach (var item in source)
        {
            if (!predicate(item)) return false;
        }
        return true;
    }

    public static bool Any<T>(this IEnumerable<T> source)
    {
        // Takes at most one step, so it also works on sources that are not lists, where Count
        // would throw.
        using var enumerator = source.GetEnumerator();
        return enumerator.MoveNext();
    }

    public static bool Any<T>(this IEnumerable<T> source, Func<T, bool> predicate)
    {
        foreach (var item in source)
        {
            if (predicate(item)) return true;
        }
        return false;
    }

    public static bool Contains<T>(this IEnumerable<T> source, T element) => source.IndexOf(element) >= 0;

    /// <summary>
    /// Compares with the type's default equality, so a null element finds a null item. The index is
    /// the enumeration position, and -1 means absent.
    /// </summary>
    public static int IndexOf<T>(this IEnumerable<T> source, T element)
    {
        var comparer = EqualityComparer<T>.Default;
        var index = 0;
        foreach (var item in source)
        {
            if (comparer.Equals(item, element)) return index;
            index++;
        }
        return -1;
    }

    /// <summary>Walks the whole source before it gives up, even for a negative index.</summary>
    public static T ElementAt<T>(this IEnumerable<T> source, int index)
    {
        var position = 0;
        foreach (var item in source)
        {
            if (position == index) return item;
            position++;
        }
        throw new Exception("No such element!");
    }

    public static T First<T>(this IEnumerable<T> source)
    {
        var list = RequireList(source);
        if (list.Count == 0) throw new Exception(kEmpty);
        return list[0];
    }

    /// <summary>
    /// Where tests every item before the first match is taken, so predicate side effects happen for
    /// the whole source. Any stops early instead.
    /// </summary>
    public static T First<T>(this IEnumerable<T> source, Func<T, bool> predicate) => source.Where(predicate).First();

    /// <summary>
    /// An empty list gives T's default, so for ints a result of 0 may mean either empty or a first
    /// item of 0. A source that is not a list still throws.
    /// </summary>
    public static T? FirstOrDefault<T>(this IEnumerable<T> source)
    {
        var list = RequireList(source);
        return list.Count == 0 ? default : list[0];
    }

    public static T? FirstOrDefault<T>(this IEnumerable<T> source, Func<T, bool> predicate) =>
        source.Where(predicate).FirstOrDefault();

    public static T Last<T>(this IEnumerable<T> source)
    {
        var list = RequireList(source);
        if (list.Count == 0) throw new Exception(kEmpty);
        return list[^1];
    }

    public static T Last<T>(this IEnumerable<T> source, Func<T, bool> predicate) => source.Where(predicate).Last();

    public static T? SingleOrDefault<T>(this IEnumerable<T> source)
    {
        var list = RequireList(source);
        return list.Count switch
        {
            0 => default,
            1 => list[0],
            _ => throw new Exception("IList count > 1"),
        };
    }

    /// <summary>
    /// Two matches throw, no match gives the default; the whole source is tested either way.
    /// </summary>
    public static T? SingleOrDefault<T>(this IEnumerable<T> source, Func<T, bool> predicate) =>
        source.Where(predicate).SingleOrDefault();

    /// <summary>
    /// Reads the list's stored count without enumerating.
    /// </summary>
    public static int Count<T>(this IEnumerable<T> source) => RequireList(source).Count;

    public static int Count<T>(this IEnumerable<T> source, Func<T, bool> predicate) => source.Where(predicate).Count();

    public static int Sum<T>(this IEnumerable<T> source, Func<T, int> selector)
    {
        var sum = 0;
        // Overflow wraps even in a checked build: int.MaxValue plus 1 becomes int.MinValue.
        foreach (var item in source) sum = unchecked(sum + selector(item));
        return sum;
    }

    public static float Sum<T>(this IEnumerable<T> source, Func<T, float> selector)
    {
        var sum = 0f;
        foreach (var item in source) sum += selector(item);
        return sum;
    }

    /// <summary>Not-a-number for an empty source.</summary>
    public static float Average<T>(this IEnumerable<T> source, Func<T, float> selector)
    {
        // The copy means the source is enumerated once, so the sum and the count describe the same
        // items.
        var list = source.ToList();
        return list.Sum(selector) / list.Count;
    }

    public static int Max<T>(this IEnumerable<T> source, Func<T, int> selector)
    {
        // This start value is also the answer for an empty source, so callers cannot tell that
        // from a real int.MinValue.
        var max = int.MinValue;
        foreach (var item in source)
        {
            var value = selector(item);
            if (value > max) max = value;
        }
        return max;
    }

    public static int Min<T>(this IEnumerable<T> source, Func<T, int> selector)
    {
        // An empty source returns int.MaxValue.
        var min = int.MaxValue;
        foreach (var item in source)
        {
            var value = selector(item);
            if (value < min) min = value;
        }
        return min;
    }

    /// <summary>The most negative finite float for an empty source; not-a-number never wins.</summary>
    public static float Max<T>(this IEnumerable<T> source, Func<T, float> selector)
    {
        // The start is finite, so a source holding only negative infinity also returns
        // float.MinValue.
        var max = float.MinValue;
        foreach (var item in source)
        {
            var value = selector(item);
            if (value > max) max = value;
        }
        return max;
    }

    public static float Min<T>(this IEnumerable<T> source, Func<T, float> selector)
    {
        // Unlike Max, this starts at infinity, which is what an empty source returns. Not-a-number
        // fails the comparison and is skipped.
        var min = float.PositiveInfinity;
        foreach (var item in source)
        {
            var value = selector(item);
            if (value < min) min = value;
        }
        return min;
    }

    public static int Max(this IEnumerable<int> source) => source.Max(Identity.Int);

    public static int Min(this IEnumerable<int> source) => source.Min(Identity.Int);

    public static float Max(this IEnumerable<float> source) => source.Max(Identity.Float);

    public static float Min(this IEnumerable<float> source) => source.Min(Identity.Float);

    /// <summary>
    /// Folds left to right: seed 10 with items 1 and 2 under subtraction gives (10 - 1) - 2 = 7. An
    /// empty source returns the seed.
    /// </summary>
    public static R Aggregate<T, R>(this IEnumerable<T> source, R seed, Func<R, T, R> aggregator)
    {
        var accumulated = seed;
        foreach (var item in source) accumulated = aggregator(accumulated, item);
        return accumulated;
    }

    /// <summary>Starts from R's default value; the first item is not taken as the seed.</summary>
    public static R? Aggregate<T, R>(this IEnumerable<T> source, Func<R?, T, R?> aggregator) =>
        source.Aggregate(default(R), aggregator);

    /// <summary>
    /// Returns the source itself, not a copy, so callers must only read it. Arrays pass; null and
    /// lazy sequences throw the same exception. IList&lt;T&gt; is invariant, so a
    /// List&lt;string&gt; passed as IEnumerable&lt;object&gt; is rejected too.
    /// </summary>
    private static IList<T> RequireList<T>(IEnumerable<T>? source) =>
        source as IList<T> ?? throw new Exception(kNotAList);

    /// <summary>
    /// Either interface is enough; enums qualify through the non-generic one.
    /// </summary>
    private static bool IsComparable(Type type) =>
        typeof(IComparable).IsAssignableFrom(type) || typeof(IComparable<>).MakeGenericType(type).IsAssignableFrom(type);

    /// <summary>
    /// The declared delegate types steer the selector-free Max and Min to the int or float
    /// overload, whose empty-source results they inherit.
    /// </summary>
    private static class Identity
    {
        public static readonly Func<int, int> Int = x => x;
        public static readonly Func<float, float> Float = x => x;
    }
}
