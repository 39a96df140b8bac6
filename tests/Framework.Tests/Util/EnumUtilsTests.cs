/*
 * Checks how EnumUtils reads attributes from enum members, lists the members and draws one at
 * random. The private attributes and enums below are the test data, and their values and
 * attributes are chosen so that each lookup has a case that hits and one that misses. The
 * expectations depend on those declarations, so changing a member means checking the tests that
 * use it.
 */
using System.ComponentModel;
using Orvalis.Utils;

namespace Framework.Tests.Util;

[Collection("GlobalRandom")]
public class EnumUtilsTests
{
    /// <summary>
    /// AllowMultiple is needed because Draw carries this attribute twice.
    /// </summary>
    [AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
    private class PointsAttribute(int points) : Attribute
    {
        public int Points { get; } = points;
    }

    /// <summary>
    /// Derived from PointsAttribute so that a lookup by the base type can be seen to find it, and a
    /// lookup by this type to ignore a plain PointsAttribute.
    /// </summary>
    private sealed class BonusPointsAttribute(int points) : PointsAttribute(points);

    private class MarkerAttribute : Attribute;

    /// <summary>
    /// Declared out of numeric order and with a negative value, so that GetValues can't pass by
    /// merely following the declaration.
    /// </summary>
    private enum Sample
    {
        [Points(3)] [Description("Won")] Win = 2,
        [Points(1)] [Points(9)] Draw = 1,
        Loss = 0,
        [BonusPoints(5)] [Marker] Minus = -4,
    }

    [Flags]
    private enum Flags
    {
        /// <summary>
        /// Both flags carry the marker, so when A | B reports none, the reason is that the
        /// combination has no member of its own.
        /// </summary>
        [Marker] A = 1,
        [Marker] B = 2,
    }

    [Fact]
    public void GetAttribute_reads_the_members_own_data()
    {
        Assert.Equal(3, EnumUtils.GetAttribute<PointsAttribute>(Sample.Win)!.Points);
        Assert.Equal(5, EnumUtils.GetAttribute<PointsAttribute>(Sample.Minus)!.Points);
        Assert.IsType<BonusPointsAttribute>(EnumUtils.GetAttribute<PointsAttribute>(Sample.Minus));
        // Reflection promises no order for repeated attributes, so either value is accepted.
        Assert.Contains(EnumUtils.GetAttribute<PointsAttribute>(Sample.Draw)!.Points, new[] { 1, 9 });
        Assert.Null(EnumUtils.GetAttribute<PointsAttribute>(Sample.Loss));
        Assert.Null(EnumUtils.GetAttribute<BonusPointsAttribute>(Sample.Win));
    }

    [Fact]
    public void Values_that_are_no_named_member_have_no_data()
    {
        // An enum variable can hold any number of its underlying type; 7 names no member and must
        // give null, not an exception.
        Assert.Null(EnumUtils.GetAttribute<PointsAttribute>((Sample)7));
        Assert.False(EnumUtils.HasAttribute<PointsAttribute>((Sample)7));
        Assert.False(EnumUtils.HasAttribute<MarkerAttribute>(Flags.A | Flags.B));
        Assert.True(EnumUtils.HasAttribute<MarkerAttribute>(Flags.B));
        Assert.Null(EnumUtils.GetDescription((Sample)7));
    }

    [Fact]
    public void HasAttribute_counts_subtypes()
    {
        Assert.True(EnumUtils.HasAttribute<PointsAttribute>(Sample.Minus));
        Assert.True(EnumUtils.HasAttribute<MarkerAttribute>(Sample.Minus));
        Assert.False(EnumUtils.HasAttribute<MarkerAttribute>(Sample.Win));
    }

    [Fact]
    public void GetDescription_reads_the_description_or_null()
    {
        Assert.Equal("Won", EnumUtils.GetDescription(Sample.Win));
        Assert.Null(EnumUtils.GetDescription(Sample.Loss));
    }

    [Fact]
    public void GetValues_lists_members_in_ascending_order_as_a_new_list()
    {
        var values = EnumUtils.GetValues<Sample>();
        // The order is by signed value: -4, 0, 1, 2. Enum.GetValues alone sorts by unsigned
        // magnitude and would put Minus last.
        Assert.Equal(new[] { Sample.Minus, Sample.Loss, Sample.Draw, Sample.Win }, values);
        // Clearing the result and asking again shows that callers don't share one cached list.
        values.Clear();
        Assert.Equal(4, EnumUtils.GetValues<Sample>().Count);
    }

    [Fact]
    public void Random_draws_members_and_rejects_other_types()
    {
        var seen = new HashSet<Sample>();
        // With four equally likely members, the chance that 200 draws miss one is negligible.
        for (var i = 0; i < 200; i++) seen.Add(EnumUtils.Random<Sample>());
        Assert.Equal(4, seen.Count);

        // The compiler accepts int here, so the check happens at run time; the message is compared
        // letter for letter, including its spelling.
        var error = Assert.Throws<ArgumentException>(() => EnumUtils.Random<int>());
        Assert.Equal("Argumnent System.Int32 is not an Enum", error.Message);
    }
}

public class EnumCorrespondingTypeTests
{
    private enum Kinds
    {
        [TypedField(typeof(string))] Text,
        Plain,
    }

    [Fact]
    public void GetCorrespondingType_reads_the_typed_field_or_null()
    {
        Assert.Equal(typeof(string), EnumUtils.GetCorrespondingType(Kinds.Text));
        Assert.Null(EnumUtils.GetCorrespondingType(Kinds.Plain));
        // The value 9 is no declared member, and is treated like a member without the attribute.
        Assert.Null(EnumUtils.GetCorrespondingType((Kinds)9));
    }
}
