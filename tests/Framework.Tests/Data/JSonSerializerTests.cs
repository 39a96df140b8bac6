/*
 * Checks the JSON serializer by turning objects into text and back, and by feeding it handwritten
 * text that it must accept or refuse. Most tests fill a SampleSave, pass it through RoundTrip and
 * compare the rebuilt object; others inspect the text, since saved files depend on its format.
 * Class names in the text are resolved only through a static list of registered types, which the
 * static constructor fills before the first test runs and which all the tests here share.
 */
using Newtonsoft.Json;
using Orvalis.Data.Serialization;

namespace Framework.Tests.Data;

public class JSonSerializerTests
{
    /// <summary>
    /// Members declared as IClub or Contest can hold these classes, so their names must be
    /// registered before such a member is written or read.
    /// </summary>
    static JSonSerializerTests()
    {
        JSonSerializer.RegisterKnownTypes(typeof(Club), typeof(RivalClub), typeof(LeagueContest));
    }

    /// <summary>
    /// Hands over T as the declared type and reads back the compact form, so the result is rebuilt
    /// from the text alone.
    /// </summary>
    private static T RoundTrip<T>(T value) =>
        JSonSerializer.Deserialize<T>(JSonSerializer.Serialize(value, typeof(T), isCompressed: true));

    [Fact]
    public void SharedObjectsComeBackShared()
    {
        var save = new SampleSave();
        var captain = new Member { Name = "Ana", Role = Role.Striker, Club = save.Home };
        var rookie = new Member { Name = "Bo", Club = save.Home, Mentor = captain };
        // The squad now holds members whose Club is the squad's owner. This cycle can be written
        // only if repeated objects become references.
        save.Home.Squad.AddRange([captain, rookie]);
        // Home is declared as Club and Opponent as IClub, so sharing must survive a difference in
        // declared type.
        save.Opponent = save.Home;

        var back = RoundTrip(save);

        Assert.Same(back.Home, back.Opponent);
        Assert.Same(back.Home, back.Home.Squad[0].Club);
        Assert.Same(back.Home.Squad[0], back.Home.Squad[1].Mentor);
    }

    [Fact]
    public void PolymorphicMembersComeBackAsTheirClass()
    {
        var rival = new RivalClub { Id = "r1", Strength = 9 };
        var save = new SampleSave
        {
            Opponent = rival,
            Contest = new LeagueContest { Round = 3, Clubs = { rival, new Club { Id = "c1" } } },
        };

        var text = JSonSerializer.Serialize(save, false);
        var back = RoundTrip(save);

        // Indented output puts a space after the colon, so spaces are removed before the search.
        // The name is the bare class name, without namespace or assembly.
        Assert.Contains("\"$type\":\"RivalClub\"", text.Replace(" ", ""));
        var league = Assert.IsType<LeagueContest>(back.Contest);
        Assert.Equal(3, league.Round);
        // The rival is both Opponent and a list item, and must come back as one object even though
        // both places also need a type name.
        Assert.Same(back.Opponent, league.Clubs[0]);
        Assert.Equal(9, Assert.IsType<RivalClub>(back.Opponent).Strength);
        Assert.IsType<Club>(league.Clubs[1]);
    }

    /// <summary>
    /// The cases are a framework class with its assembly, an unregistered short name, a registered
    /// class written with an assembly name, and a registered class that does not fit the member's
    /// type.
    /// </summary>
    [Theory]
    [InlineData("{\"Opponent\":{\"$type\":\"System.Diagnostics.Process, System.Diagnostics.Process\"}}")]
    [InlineData("{\"Opponent\":{\"$type\":\"Process\"}}")]
    [InlineData("{\"Opponent\":{\"$type\":\"RivalClub, Framework.Tests\",\"Id\":\"x\"}}")]
    [InlineData("{\"Contest\":{\"$type\":\"RivalClub\"}}")]
    public void TypeNamesOutsideTheKnownListAreRefused(string json)
    {
        Assert.ThrowsAny<JsonException>(() => JSonSerializer.Deserialize<SampleSave>(json));
    }

    public class InterfaceHolder
    {
        /// <summary>
        /// The declared type is an interface, yet List itself is not registered; only the items
        /// need a known class.
        /// </summary>
        public IList<IClub> Clubs = new List<IClub>();

        public IDictionary<string, int> Points = new Dictionary<string, int>();

        public Stack<IClub> Visitors = new();
    }

    [Fact]
    public void CollectionsBehindInterfacesNeedNoRegistration_TheirItemsKeepTheirClass()
    {
        var rival = new RivalClub { Id = "r" };
        var holder = new InterfaceHolder { Clubs = { rival }, Points = new Dictionary<string, int> { ["r"] = 3 } };
        holder.Visitors.Push(rival);

        var back = RoundTrip(holder);

        Assert.IsType<RivalClub>(back.Clubs[0]);
        // The same rival sits in the list and on the stack, so references must also be shared
        // between different kinds of collection.
        Assert.Same(back.Clubs[0], back.Visitors.Peek());
        Assert.Equal(3, back.Points["r"]);
    }

    [Fact]
    public void UnregisteredSubclassIsRefusedWhenWriting()
    {
        var save = new SampleSave { Contest = new UnlistedContest() };
        // Failing while writing prevents a save that could not be loaded again.
        Assert.ThrowsAny<JsonException>(() => JSonSerializer.Serialize(save, true));
    }

    /// <summary>
    /// Must stay out of every registration call, or the test that uses it loses its meaning.
    /// </summary>
    private sealed class UnlistedContest : Contest
    {
    }

    /// <summary>
    /// A stack enumerates from its top, so writing in that order and pushing while reading would
    /// turn it upside down, with "first" on top.
    /// </summary>
    [Fact]
    public void StacksKeepTheirOrder()
    {
        var save = new SampleSave();
        foreach (var item in new[] { "first", "second", "newest" }) save.History.Push(item);

        var back = RoundTrip(save);

        Assert.Equal(["newest", "second", "first"], back.History.ToArray());
        Assert.Equal("newest", back.History.Peek());
    }

    [Fact]
    public void StackItemsShareReferencesWithTheRestOfTheFile()
    {
        var member = new Member { Name = "Cy" };
        var holder = new StackHolder { Member = member };
        holder.Members.Push(member);
        holder.Members.Push(new Member { Name = "Di" });

        var back = RoundTrip(holder);

        // The shared member was pushed first and lies at the bottom, which enumeration reaches
        // last.
        Assert.Same(back.Member, back.Members.Last());
        Assert.Equal("Di", back.Members.Peek().Name);
    }

    public class StackHolder
    {
        public Member? Member;

        public Stack<Member> Members = new();
    }

    /// <summary>
    /// Names keep a save readable when enum members are reordered; with numbers, Striker would be
    /// stored as 2 and change meaning.
    /// </summary>
    [Fact]
    public void EnumsAreWrittenByName_DictionaryKeysToo()
    {
        var save = new SampleSave { CountByRole = { [Role.Striker] = 2, [Role.Goalkeeper] = 1 } };
        save.Home.Squad.Add(new Member { Role = Role.Defender });

        var text = JSonSerializer.Serialize(save, true);
        var back = RoundTrip(save);

        Assert.Contains("\"Role\":\"Defender\"", text);
        Assert.Contains("\"Striker\":2", text);
        Assert.Equal(2, back.CountByRole[Role.Striker]);
        Assert.Equal(Role.Defender, back.Home.Squad[0].Role);
    }

    /// <summary>
    /// Ticks and Kind are compared separately because DateTime equality ignores Kind. The added
    /// 1234567 ticks are 0.1234567 seconds, which uses all seven decimals a DateTime can hold.
    /// </summary>
    [Theory]
    [InlineData(DateTimeKind.Utc)]
    [InlineData(DateTimeKind.Unspecified)]
    [InlineData(DateTimeKind.Local)]
    public void DatesAndTimeSpansRoundTripExactly(DateTimeKind kind)
    {
        var save = new SampleSave
        {
            Founded = new DateTime(2026, 12, 31, 23, 59, 58, kind).AddTicks(1234567),
            Step = new TimeSpan(3, 4, 5, 6).Add(TimeSpan.FromTicks(7)),
        };

        var back = RoundTrip(save);

        Assert.Equal(save.Founded.Ticks, back.Founded.Ticks);
        Assert.Equal(kind, back.Founded.Kind);
        Assert.Equal(save.Step, back.Step);
    }

    /// <summary>
    /// Covers the largest values, the smallest normal float, the smallest positive double and
    /// fractions without an exact binary form. The comparison has no tolerance, so one lost digit
    /// fails.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.1)]
    [InlineData(float.MaxValue, double.MaxValue)]
    [InlineData(1.17549435E-38f, 5e-324)]
    [InlineData(-3.3333333f, 1.0 / 3.0)]
    public void FloatsAndDoublesRoundTrip(float fitness, double chance)
    {
        var back = RoundTrip(new SampleSave { Fitness = fitness, Chance = chance });

        Assert.Equal(fitness, back.Fitness);
        Assert.Equal(chance, back.Chance);
    }

    [Fact]
    public void LongsAreNumbersAndOnlyStoredMembersAreWritten()
    {
        var save = new SampleSave { Transient = 30, Ignored = 40 };
        save.SetSecret(60);

        var text = JSonSerializer.Serialize(save, true);

        // Five billion exceeds the int range, so this also shows that the value is written as a
        // plain number and not as a string.
        Assert.Contains("\"Money\":5000000000", text);
        Assert.Contains("\"Label\":\"label\"", text);
        // The names cover a non-serialized field, an ignored property, one without a setter, one
        // with a private setter, a private field and names that SampleSave does not declare
        // itself. The quotes make the search match whole names only.
        foreach (var hidden in new[] { "Transient", "Ignored", "Computed", "PrivateSet", "_secret", "FilePath", "FileName", "_name", "_path", "_observers" })
            Assert.DoesNotContain($"\"{hidden}\"", text);
    }

    [Fact]
    public void CompactOutputHasNoLineBreaksOrIndentation()
    {
        var text = JSonSerializer.Serialize(new SampleSave(), true);

        Assert.DoesNotContain('\n', text);
        Assert.DoesNotContain("  ", text);
        Assert.Contains('\n', JSonSerializer.Serialize(new SampleSave(), false));
    }

    [Fact]
    public void ValuesInTheTextReplaceConstructorDefaults_MissingOnesKeepThem()
    {
        // Tags starts with two defaults. Adding to that list instead of replacing it would give
        // three entries.
        var back = JSonSerializer.Deserialize<SampleSave>("{\"Tags\":[\"from-file\"],\"Version\":9}");

        Assert.Equal(["from-file"], back.Tags);
        Assert.Equal(9, back.Version);
        Assert.Equal(5_000_000_000L, back.Money);
        Assert.Equal("label", back.Label);
        Assert.Equal(TimeSpan.FromHours(1), back.Step);
    }

    [Fact]
    public void EmptyListInTheTextEmptiesTheDefaultList()
    {
        // An empty list counts as a given value, unlike a missing one, so the defaults must go.
        Assert.Empty(JSonSerializer.Deserialize<SampleSave>("{\"Tags\":[]}").Tags);
    }

    /// <summary>
    /// Besides blank and truncated text, this covers a second document after the first, a word
    /// where a number belongs, a reference to an unknown id and an array in place of the object.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{\"Version\":")]
    [InlineData("{\"Version\":1}{\"Version\":2}")]
    [InlineData("{\"Version\":\"many\"}")]
    [InlineData("{\"Home\":{\"$ref\":\"99\"}}")]
    [InlineData("[1,2]")]
    public void MalformedOrUnfittingTextThrows(string json)
    {
        Assert.ThrowsAny<JsonException>(() => JSonSerializer.Deserialize<SampleSave>(json));
    }

    [Fact]
    public void NestingBeyondTheDepthLimitIsRefused()
    {
        // The braces balance and each level is a valid Member, so depth is the only reason to
        // refuse the text.
        var deep = string.Concat(Enumerable.Repeat("{\"Mentor\":", 200)) + "null" + new string('}', 200);
        Assert.ThrowsAny<JsonException>(() => JSonSerializer.Deserialize<Member>(deep));
    }

    [Fact]
    public void RegisteringTwoClassesUnderOneShortNameIsRefused()
    {
        // Club is already registered by the static constructor; repeating the same class is
        // allowed, while another class with the same short name would make the name ambiguous.
        // Contest is abstract, so no object could be created from its name.
        JSonSerializer.RegisterKnownType(typeof(Club));
        Assert.Throws<InvalidOperationException>(() => JSonSerializer.RegisterKnownType(typeof(Other.Club)));
        Assert.Throws<ArgumentException>(() => JSonSerializer.RegisterKnownType(typeof(Contest)));
    }
}
