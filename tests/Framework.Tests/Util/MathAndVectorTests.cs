/*
 * Checks the random draws, sign, weighted pick and hex conversion of MathUtil, and the projection
 * and comparison helpers of VectorUtils. Random results are tested in two ways: by collecting many
 * draws and comparing the set or the share of each outcome, or by passing a seeded generator and
 * expecting a repeatable value. The tests that draw from the global generator share a collection,
 * so they don't run alongside the other classes that use it.
 */
using System.Numerics;
using Orvalis.Utils;

namespace Framework.Tests.Util;

[Collection("GlobalRandom")]
public class MathUtilTests
{
    /// <summary>
    /// Comparing the set of values seen shows both that nothing falls outside the bounds and that
    /// every value turns up; 400 draws make a miss very unlikely for the short ranges used.
    /// </summary>
    private static HashSet<int> Draws(int min, int max, int times = 400)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < times; i++) seen.Add(MathUtil.random(min, max));
        return seen;
    }

    [Fact]
    public void Integer_draw_includes_both_ends()
    {
        Assert.Equal(new HashSet<int> { 3 }, Draws(3, 3));
        Assert.Equal(new HashSet<int> { 0, 1 }, Draws(0, 1));
        Assert.Equal(new HashSet<int> { -2, -1, 0, 1, 2 }, Draws(-2, 2));
    }

    [Fact]
    public void Integer_draw_with_reversed_bounds_stays_between_them()
    {
        // Reversed bounds still include both ends: 5 and 3 give 3, 4 and 5.
        Assert.Equal(new HashSet<int> { 3, 4, 5 }, Draws(5, 3));
        Assert.Equal(new HashSet<int> { -1, 0 }, Draws(0, -1));
    }

    [Fact]
    public void Integer_draw_up_to_the_largest_value_does_not_overflow()
    {
        // An inclusive upper end is often drawn as max + 1, which would overflow at int.MaxValue.
        Assert.Equal(new HashSet<int> { int.MaxValue }, Draws(int.MaxValue, int.MaxValue, 20));
        Assert.Equal(new HashSet<int> { int.MaxValue - 1, int.MaxValue }, Draws(int.MaxValue - 1, int.MaxValue));
        // Any int lies in this range, so what counts is that drawing over the full width doesn't
        // throw.
        foreach (var value in Draws(int.MinValue, int.MaxValue, 50)) Assert.InRange(value, int.MinValue, int.MaxValue);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2f, 2f)]
    [InlineData(1.2f, 0.8f)]
    [InlineData(-5f, -4f)]
    public void Float_draw_lies_between_the_bounds_with_the_small_upper_pad(float min, float max)
    {
        // The pad is added to max, whichever bound is larger. For 1.2 and 0.8 the allowed range is
        // therefore 0.8001 to 1.2, and for 2 and 2 it is 2 to 2.0001.
        var low = Math.Min(min, max + 0.0001f);
        var high = Math.Max(min, max + 0.0001f);
        for (var i = 0; i < 500; i++) Assert.InRange(MathUtil.random(min, max), low, high);
    }

    [Fact]
    public void Float_draw_with_own_generator_is_repeatable()
    {
        var a = MathUtil.random(1f, 3f, new Random(5));
        var b = MathUtil.random(1f, 3f, new Random(5));
        Assert.Equal(a, b);
        Assert.InRange(a, 1f, 3f);
        // With a generator passed in there is no pad: the factor is exactly 3 - 1 = 2 and the
        // offset is the lower bound 1.
        Assert.Equal((float)(new Random(5).NextDouble() * 2f + 1f), a);
    }

    /// <summary>
    /// Zero counts as positive, and NaN gives -1 because it isn't greater than or equal to
    /// anything.
    /// </summary>
    [Theory]
    [InlineData(0.0, 1)]
    [InlineData(2.5, 1)]
    [InlineData(-0.5, -1)]
    [InlineData(double.NaN, -1)]
    public void Sign(double value, int expected) => Assert.Equal(expected, MathUtil.sign(value));

    /// <summary>
    /// Negative zero compares equal to zero, so its sign bit has no effect.
    /// </summary>
    [Fact]
    public void Sign_of_negative_zero_is_positive() => Assert.Equal(1, MathUtil.sign(-0.0));

    [Fact]
    public void Weighted_pick_gives_the_first_index_the_spare_chances()
    {
        // The weights add up to 5, but the global form spreads its draw over 7 outcomes and the
        // form with its own generator over 6. The outcomes no weight covers go to index 0, hence
        // 2/7 and 1/6, although its weight is 0. Over thousands of draws the tolerance of 0.04 is
        // several standard deviations wide.
        var weights = new[] { 0, 0, 5 };
        var global = new int[3];
        for (var i = 0; i < 7000; i++) global[MathUtil.randomWithProbabilityTable(weights)]++;
        Assert.Equal(0, global[1]);
        Assert.InRange(global[0] / 7000.0, 2 / 7.0 - 0.04, 2 / 7.0 + 0.04);

        var own = new int[3];
        var random = new Random(1);
        for (var i = 0; i < 6000; i++) own[MathUtil.randomWithProbabilityTable(random, weights)]++;
        Assert.Equal(0, own[1]);
        Assert.InRange(own[0] / 6000.0, 1 / 6.0 - 0.04, 1 / 6.0 + 0.04);

        Assert.Equal(0, MathUtil.randomWithProbabilityTable(new[] { 0, 0 }));
        Assert.Equal(0, MathUtil.randomWithProbabilityTable(Array.Empty<int>()));
        // A start after the end gives the start back; 3 lies past this table, so no weight can
        // have been read for it.
        Assert.Equal(3, MathUtil.randomWithProbabilityTable(random, 3, 1, weights));
    }

    [Fact]
    public void Weighted_pick_over_a_range_ignores_weights_outside_it()
    {
        // The heavy weights sit just outside the range 1 to 3, so counting either of them would
        // soon produce a wrong index.
        var weights = new[] { 100, 0, 0, 1, 100 };
        var random = new Random(2);
        for (var i = 0; i < 200; i++) Assert.InRange(MathUtil.randomWithProbabilityTable(random, 1, 3, weights), 1, 3);
    }

    /// <summary>
    /// Written without leading zeros and in upper case, but read in either case.
    /// </summary>
    [Theory]
    [InlineData(0u, "0")]
    [InlineData(255u, "FF")]
    [InlineData(4096u, "1000")]
    [InlineData(uint.MaxValue, "FFFFFFFF")]
    public void Hex_round_trip(uint value, string text)
    {
        Assert.Equal(text, MathUtil.IntToHex(value));
        Assert.Equal(value, MathUtil.HexToInt(text));
        Assert.Equal(value, MathUtil.HexToInt(text.ToLowerInvariant()));
    }

    /// <summary>
    /// Prefix, leading space, sign and empty text are all refused; the usual .NET hex number style
    /// would let the space through.
    /// </summary>
    [Theory]
    [InlineData("0x10")]
    [InlineData(" ff")]
    [InlineData("-1")]
    [InlineData("")]
    public void HexToInt_rejects_anything_but_digits(string text) =>
        Assert.Throws<FormatException>(() => MathUtil.HexToInt(text));

    [Fact]
    public void HexToInt_overflows_past_32_bits()
    {
        // The limit is on the value, not the number of digits: both texts have nine, but the first
        // is 2 to the power of 32 and the second is 1.
        Assert.Throws<OverflowException>(() => MathUtil.HexToInt("100000000"));
        Assert.Equal(1u, MathUtil.HexToInt("000000001"));
    }
}

public class VectorUtilsTests
{
    [Fact]
    public void Projection()
    {
        // A zero axis would mean dividing by zero, so both the vector and the factor must come
        // back as zero.
        Assert.Equal(Vector2.Zero, VectorUtils.Project2(new Vector2(2, 3), Vector2.Zero, out var num));
        Assert.Equal(0f, num);
        // The out value is the factor on the axis, dot product over squared length: (2·2 + 3·0) /
        // 4 = 1, which gives (2, 0).
        Assert.Equal(new Vector2(2, 0), VectorUtils.Project2(new Vector2(2, 3), new Vector2(2, 0), out num));
        Assert.Equal(1f, num);
        Assert.Equal(new Vector2(1, 1), VectorUtils.Project2(new Vector2(2, 0), new Vector2(1, 1), out num));
        Assert.Equal(1f, num);
    }

    [Fact]
    public void Conversions_and_equality()
    {
        Assert.Equal(new Vector2(1, 2), VectorUtils.ToVector2(new Vector3(1, 2, 3)));
        Assert.Equal(new Vector3(1, 2, 0), VectorUtils.ToVector3(new Vector2(1, 2)));
        // NaN matches NaN here, as with Equals; the == operator would say false.
        Assert.True(VectorUtils.EqualsByVector2(new Vector2(float.NaN, 1), new Vector2(float.NaN, 1)));
        Assert.True(VectorUtils.EqualsByVector2(new Vector3(1, 2, 9), new Vector2(1, 2)));
        // There is no tolerance, so a difference of 0.0001 already makes the vectors unequal.
        Assert.False(VectorUtils.EqualsByVector2(new Vector2(1, 2), new Vector2(1, 2.0001f)));
    }
}
