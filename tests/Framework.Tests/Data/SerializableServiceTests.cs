/*
 * Checks the binary serializer, which turns marked fields into named entries, packs them into
 * bytes and delivers them as base64 text, compressed once they are large enough. Tests work at two
 * levels: whole messages through SerializableService, and single entries through WriteEntries and
 * ReadEntries. Damaged, foreign or oversized input must end in an exception rather than a partly
 * filled object.
 */
using Orvalis.Data.Serialization;

namespace Framework.Tests.Data;

public class SerializableServiceTests
{
    public enum Mood
    {
        Calm,
        Angry,
    }

    public class Card : BinarySerializableObject
    {
        /// <summary>
        /// The number serves as the entry name, so this field is stored as "1". Renumbering fields
        /// would make existing data unreadable or misassigned.
        /// </summary>
        [SerializableField(1)]
        public string? Title = "untitled";

        [SerializableField(2)]
        public Mood Mood = Mood.Calm;

        [SerializableField(3)]
        public long Score;

        [SerializableField(4)]
        public SerializableList<int> Numbers = new();

        [SerializableField(5)]
        public Card? Inner;

        [SerializableField(6)]
        public DateTime When;

        [SerializableField(7)]
        public List<string> Tags = new();

        /// <summary>
        /// Carries no attribute, so it is not transmitted and a reader sees the constructed value.
        /// </summary>
        public string NotMarked = "kept";
    }

    /// <summary>
    /// Measures the bytes before compression and base64, the size on which the compression
    /// threshold is based.
    /// </summary>
    private static int SizeOf(BinarySerializableObject model) => SerializableService.ToBytes(model).Length;

    [Fact]
    public void RoundTripsFieldsNestedObjectsAndLists()
    {
        var card = new Card
        {
            Title = "Derby",
            Mood = Mood.Angry,
            Score = long.MinValue,
            Numbers = { 3, 1, 2 },
            Inner = new Card { Title = "inner", Score = 7 },
            When = new DateTime(2026, 5, 4, 3, 2, 1, DateTimeKind.Utc).AddTicks(9),
            Tags = { "a", "b" },
            NotMarked = "changed",
        };

        var back = SerializableService.Deserialize<Card>(SerializableService.Serialize(card))!;

        Assert.Equal("Derby", back.Title);
        Assert.Equal(Mood.Angry, back.Mood);
        Assert.Equal(long.MinValue, back.Score);
        Assert.Equal([3, 1, 2], back.Numbers);
        Assert.Equal(7, back.Inner!.Score);
        Assert.Equal(card.When, back.When);
        Assert.Equal(DateTimeKind.Utc, back.When.Kind);
        Assert.Equal(["a", "b"], back.Tags);
        Assert.Equal("kept", back.NotMarked);
    }

    [Theory]
    [InlineData(1999, false)]
    [InlineData(2000, true)]
    public void CompressesFromTwoThousandBytes(int size, bool compressed)
    {
        var card = new Card { Title = "" };
        // Each 'x' adds one byte, so the title fills the gap between the size with an empty title
        // and the wanted size. The next assertion confirms that the longer title adds no other
        // bytes.
        card.Title = new string('x', size - SizeOf(card));
        Assert.Equal(size, SizeOf(card));

        var text = SerializableService.Serialize(card);

        Assert.Equal(compressed, text.StartsWith("#zip", StringComparison.Ordinal));
        Assert.Equal(card.Title, SerializableService.Deserialize<Card>(text)!.Title);
    }

    [Fact]
    public void EmptyFieldIsNotWrittenAndKeepsItsConstructedValue()
    {
        // A null field leaves no entry, and the reader then keeps "untitled". Null therefore does
        // not survive a round trip if the constructor sets a value.
        var card = new Card { Title = null };
        var entries = new SerializationEntries();
        card.WriteEntries(entries);

        Assert.DoesNotContain("1", entries.Names);
        Assert.Contains("2", entries.Names);
        Assert.Equal("untitled", SerializableService.Deserialize<Card>(SerializableService.Serialize(card))!.Title);
    }

    [Fact]
    public void MissingEnumerationEntryFailsTheRead()
    {
        var entries = new SerializationEntries();
        // Only Score is given, so Mood has no entry. Unlike the null Title, whose missing entry is
        // accepted, this must fail.
        entries.Add("3", 5L);
        Assert.Throws<InvalidDataException>(() => new Card().ReadEntries(entries));
    }

    [Fact]
    public void CollectionsUseTheirFixedEntryNames()
    {
        var list = new SerializableList<string> { "x", "y" };
        var strings = new SerializableBinaryDictionary<int> { ["one"] = 1, ["two"] = 2 };
        var general = new SerializableDictionary<Mood, double> { [Mood.Angry] = 0.5 };
        // Lists the entry names an object writes, in order, without going through bytes.
        var names = new Func<IEntrySerializable, string[]>(o =>
        {
            var e = new SerializationEntries();
            o.WriteEntries(e);
            return e.Names.ToArray();
        });

        Assert.Equal(["1"], names(list));
        // Dictionaries write their key list first, then one entry named after each key, while a
        // list packs its items into the single entry "1".
        Assert.Equal(["___keys", "one", "two"], names(strings));
        Assert.Equal(["___keys", "Angry"], names(general));
    }

    [Fact]
    public void CollectionsRoundTrip()
    {
        var holder = new Holder
        {
            Strings = { ["one"] = 1, ["two"] = 2 },
            ByMood = { [Mood.Angry] = 0.25, [Mood.Calm] = -1 },
            Set = { 5, 9 },
        };

        var back = SerializableService.Deserialize<Holder>(SerializableService.Serialize(holder))!;

        Assert.Equal(holder.Strings, back.Strings);
        Assert.Equal(holder.ByMood, back.ByMood);
        // A hash set promises no order, so both sides are sorted before comparing.
        Assert.Equal(holder.Set.Order(), back.Set.Order());
    }

    public class Holder : BinarySerializableObject
    {
        [SerializableField(1)]
        public SerializableBinaryDictionary<int> Strings = new();

        [SerializableField(2)]
        public SerializableDictionary<Mood, double> ByMood = new();

        [SerializableField(3)]
        public SerializableHashSet<int> Set = new();
    }

    [Fact]
    public void KeyThatCollidesWithTheKeyListIsRefused()
    {
        // Written as an entry, this key would take the name reserved for the key list.
        var strings = new SerializableBinaryDictionary<int> { ["___keys"] = 1 };
        Assert.Throws<ArgumentException>(() => strings.WriteEntries(new SerializationEntries()));
    }

    public static TheoryData<string> BadMessages()
    {
        var good = SerializableService.Serialize(new Card());
        // Works because a default Card stays below the compression threshold, so its text is pure
        // base64 without the "#zip" marker.
        var raw = Convert.FromBase64String(good);
        // Most cases alter one thing in a valid message: a marker on uncompressed data, three
        // bytes missing at the end, or one byte too many. The Holder message is intact but belongs
        // to another class.
        return new TheoryData<string>
        {
            "not base64 at all!",
            "#zip" + good,
            Convert.ToBase64String(raw[..^3]),
            Convert.ToBase64String([.. raw, 0]),
            Convert.ToBase64String("OVE\u0001"u8.ToArray()),
            SerializableService.Serialize(new Holder()),
            // A count far beyond the data.
            Convert.ToBase64String([.. raw[..^1], 0xff]),
        };
    }

    [Theory]
    [MemberData(nameof(BadMessages))]
    public void MalformedOrForeignDataThrows(string message)
    {
        // Record.Exception returns null if nothing was thrown, which the message reports as
        // "success".
        var error = Record.Exception(() => SerializableService.Deserialize<Card>(message));
        Assert.True(error is FormatException or InvalidDataException, $"unexpected {error?.GetType().Name ?? "success"}");
    }

    [Fact]
    public void DecompressionStopsAtItsCap()
    {
        // Zeros compress very well, so a tiny message expands to one byte over the limit. The
        // ten-byte case shows that ordinary data still passes.
        var bomb = SerializableService.Compress(new byte[SerializableService.kMaxDecompressedLength + 1]);

        Assert.Throws<InvalidDataException>(() => SerializableService.Decompress(bomb));
        Assert.Equal(10, SerializableService.Decompress(SerializableService.Compress(new byte[10])).Length);
    }

    [Fact]
    public void SelfReferenceFailsInsteadOfOverflowingTheStack()
    {
        var card = new Card();
        // The object contains itself, so writing nested objects would never end. The serializer
        // must stop with an exception that a caller can catch.
        card.Inner = card;
        Assert.Throws<InvalidOperationException>(() => SerializableService.Serialize(card));
    }
}
