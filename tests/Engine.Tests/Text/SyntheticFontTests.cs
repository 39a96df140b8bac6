/*
 * Builds a small TrueType file in memory and checks that the face loader reads it correctly.
 * BuildFont writes the glyphs, then the tables that describe them, then the directory and the
 * padded table data, all through a big-endian Writer. The resulting face is parsed once and shared
 * by the tests; the damaged-map test builds its own. Expected values in the tests follow from the
 * numbers written in BuildFont, so the two must change together.
 */
using System.Buffers.Binary;
using Engine.Text;

namespace Engine.Tests.Text;

/// <summary>
/// A hand-built font file for the parts of the format the shipped fonts do not use: a full-repertoire character
/// map, a pair kerning table and a scaled composite.
/// </summary>
public class SyntheticFontTests
{
    /// <summary>
    /// Glyph indexes, which must match the order of the glyphs array in BuildFont. Index 0 is the
    /// empty glyph that unmapped characters get.
    /// </summary>
    private const int Square = 1, Composite = 2, PointMatched = 3;

    private static readonly TrueTypeFace Face = TrueTypeFace.FromBytes("synthetic", BuildFont());

    /// <summary>
    /// The second group maps 0x1F600 to glyph 2 and counts on from there, so 0x1F601 gives 3. 'B'
    /// and 0x1F602 lie one past the end of a group and must fall back to 0.
    /// </summary>
    [Theory]
    [InlineData('A', Square)]
    [InlineData(0x1F600, Composite)]
    [InlineData(0x1F601, PointMatched)]
    [InlineData('B', 0)]
    [InlineData(0x1F602, 0)]
    public void TheFullRepertoireMapReachesBeyondTheBasicPlane(int codepoint, int glyph) =>
        Assert.Equal(glyph, Face.GetGlyphIndex(codepoint));

    [Fact]
    public void MetricsComeFromTheHeaders()
    {
        Assert.Equal((2048, 1600, -400, 100, 4), (Face.UnitsPerEm, Face.Ascender, Face.Descender, Face.LineGap, Face.GlyphCount));
        Assert.Equal((500, 10), (Face.GetAdvance(Square), Face.GetLeftSideBearing(Square)));
        // Only two long metrics: the last advance repeats for the glyphs after them.
        Assert.Equal((500, 30), (Face.GetAdvance(PointMatched), Face.GetLeftSideBearing(PointMatched)));
    }

    [Fact]
    public void PairKerningIsReadFromTheKernTable()
    {
        Assert.True(Face.HasKerning);
        Assert.Equal(-50, Face.GetKerning(Square, Composite));
        // A pair is ordered: the same two glyphs the other way round have no entry and give 0.
        Assert.Equal(0, Face.GetKerning(Composite, Square));
    }

    [Fact]
    public void AScaledComponentIsMovedAfterScaling()
    {
        var outline = Face.GetOutline(Composite);

        var contour = Assert.Single(outline.Contours);
        // The square's corners at 0 and 100 become 0 and 50 at half size, and the move by (200,
        // 50) follows unscaled. Moving first would put the first corner at (100, 25).
        Assert.Equal([(200f, 50f), (250f, 50f), (250f, 100f), (200f, 100f)], contour.Select(p => (p.X, p.Y)));
    }

    [Fact]
    public void APointMatchedComponentLandsOnTheEarlierPoint()
    {
        var outline = Face.GetOutline(PointMatched);

        Assert.Equal(2, outline.Contours.Count);
        // Point 4 (the second square's first corner) is matched to point 2 (the first square's far corner).
        Assert.Equal((100f, 100f), (outline.Contours[1][0].X, outline.Contours[1][0].Y));
        // The second square is shifted by (100, 100), so together the two span 0 to 200 on both
        // axes.
        Assert.Equal((200f, 200f, 0f, 0f), (outline.Bounds.XMax, outline.Bounds.YMax, outline.Bounds.XMin, outline.Bounds.YMin));
    }

    [Fact]
    public void AFamilyOfOneFaceDrawsBoldWithIt()
    {
        var font = new Font("synthetic", Face, null, []);

        Assert.Same(Face, font.GetGlyph('A', FontStyle.Bold).Face);
        // With no bold face given, the regular one answers for bold. The advance is a fraction of
        // the em: 500 of 2,048 units.
        Assert.Equal(500f / 2048f, font.GetGlyph('A', FontStyle.Bold).Advance, 5);
    }

    /// <summary>
    /// The map claims 100,000 groups but holds two. Loading has to fail, rather than a later lookup
    /// reading past the table.
    /// </summary>
    [Fact]
    public void ACharacterMapClaimingMoreGroupsThanItHoldsIsRefusedOnLoad() =>
        Assert.Throws<InvalidDataException>(() => TrueTypeFace.FromBytes("damaged", BuildFont(cmapGroups: 100_000)));

    /// <summary>
    /// Returns the complete font file. The cmapGroups argument changes just the group count written
    /// in the map, not the groups or the table's stated length, so a value other than 2 makes the
    /// map contradict itself.
    /// </summary>
    private static byte[] BuildFont(int cmapGroups = 2)
    {
        var glyphs = new[]
        {
            Array.Empty<byte>(),
            SquareGlyph(),
            // Glyph 1 at half size, moved by (200, 50): word arguments, x-y values, a uniform scale.
            Bytes(w => { w.I16(-1); w.I16(200); w.I16(50); w.I16(250); w.I16(100); w.U16(0x1 | 0x2 | 0x8); w.U16(Square); w.I16(200); w.I16(50); w.I16(0x2000); }),
            // Two squares; the second is placed by matching its point 0 to the first's point 2.
            Bytes(w => { w.I16(-1); w.I16(0); w.I16(0); w.I16(200); w.I16(200); w.U16(0x2 | 0x20); w.U16(Square); w.Raw([0, 0]); w.U16(0); w.U16(Square); w.Raw([2, 0]); }),
        };
        var glyf = new List<byte>();
        // The start of each glyph plus a final end, so a glyph's length is the next offset minus
        // its own. Here they are 0, 0, 34, 54 and 76; the equal first two make glyph 0 empty.
        var loca = new List<int>();
        foreach (var g in glyphs)
        {
            loca.Add(glyf.Count);
            glyf.AddRange(g);
            // The short offset format chosen in "head" stores half the offset, so a glyph has to
            // start at an even position.
            if (glyf.Count % 2 == 1) glyf.Add(0);
        }
        loca.Add(glyf.Count);

        // Directory entries must be in ascending tag order, and ordinal comparison gives the byte
        // order the format uses regardless of culture.
        var tables = new SortedDictionary<string, byte[]>(StringComparer.Ordinal)
        {
            ["head"] = Bytes(w => { w.Pad(18); w.U16(2048); w.Pad(30); w.I16(0); w.I16(0); }),
            ["hhea"] = Bytes(w => { w.Pad(4); w.I16(1600); w.I16(-400); w.I16(100); w.Pad(24); w.U16(2); }),
            ["maxp"] = Bytes(w => { w.U32(0x00005000); w.U16((ushort)glyphs.Length); }),
            ["hmtx"] = Bytes(w => { w.U16(0); w.I16(0); w.U16(500); w.I16(10); w.I16(20); w.I16(30); }),
            ["cmap"] = Bytes(w =>
            {
                // One subtable for platform 3, encoding 10, starting at byte 12, right after this
                // header.
                w.U16(0); w.U16(1); w.U16(3); w.U16(10); w.U32(12);
                // Format 12: its length is a 16-byte header plus two groups of 12 bytes.
                w.U16(12); w.U16(0); w.U32(16 + 2 * 12); w.U32(0); w.U32(cmapGroups);
                // A group is its first codepoint, its last codepoint and the glyph of the first.
                w.U32('A'); w.U32('A'); w.U32(Square);
                w.U32(0x1F600); w.U32(0x1F601); w.U32(Composite);
            }),
            ["loca"] = Bytes(w => { foreach (var o in loca) w.U16((ushort)(o / 2)); }),
            ["glyf"] = glyf.ToArray(),
            ["kern"] = Bytes(w =>
            {
                w.U16(0); w.U16(1);
                // The subtable's length is 14 bytes of headers plus one pair of 6; coverage 1
                // means horizontal kerning in format 0.
                w.U16(0); w.U16(14 + 6); w.U16(0x0001);
                w.U16(1); w.U16(6); w.U16(0); w.U16(0);
                w.U16(Square); w.U16(Composite); w.I16(-50);
            }),
        };

        var file = new Writer();
        file.U32(0x00010000);
        file.U16((ushort)tables.Count);
        file.Pad(6);
        // Table data begins after the 12-byte header and a 16-byte entry per table: with eight
        // tables, at 140.
        var offset = 12 + 16 * tables.Count;
        foreach (var (tag, data) in tables)
        {
            file.Raw(System.Text.Encoding.ASCII.GetBytes(tag));
            // The checksum is written as zero, and the loader has to accept that.
            file.U32(0);
            file.U32((uint)offset);
            file.U32((uint)data.Length);
            // Rounds up to a multiple of four, so 54 bytes take 56. The loop below pads by the
            // same rule and in the same order, which keeps these offsets true.
            offset += (data.Length + 3) & ~3;
        }
        foreach (var data in tables.Values)
        {
            file.Raw(data);
            file.Pad(((data.Length + 3) & ~3) - data.Length);
        }
        return file.ToArray();
    }

    /// <summary>A 100-unit square, one contour of four on-curve points.</summary>
    private static byte[] SquareGlyph() => Bytes(w =>
    {
        w.I16(1); w.I16(0); w.I16(0); w.I16(100); w.I16(100);
        // The last point of the only contour is 3, and there are no instructions.
        w.U16(3); w.U16(0);
        w.Raw([0x01, 0x01, 0x01, 0x01]);
        // X and then Y, each as a difference from the previous point: (0, 0), (100, 0), (100,
        // 100), (0, 100).
        w.I16(0); w.I16(100); w.I16(0); w.I16(-100);
        w.I16(0); w.I16(0); w.I16(100); w.I16(0);
    });

    private static byte[] Bytes(Action<Writer> write)
    {
        var w = new Writer();
        write(w);
        return w.ToArray();
    }

    /// <summary>
    /// Collects the font's bytes in big-endian order, as TrueType requires.
    /// </summary>
    private sealed class Writer
    {
        private readonly List<byte> _bytes = new();

        public void U16(int v)
        {
            Span<byte> b = stackalloc byte[2];
            BinaryPrimitives.WriteUInt16BigEndian(b, (ushort)v);
            _bytes.AddRange(b.ToArray());
        }

        /// <summary>
        /// The casts keep the two's complement bits, so -400 is written as 0xFE70.
        /// </summary>
        public void I16(int v) => U16((ushort)(short)v);

        public void U32(uint v)
        {
            Span<byte> b = stackalloc byte[4];
            BinaryPrimitives.WriteUInt32BigEndian(b, v);
            _bytes.AddRange(b.ToArray());
        }

        public void U32(int v) => U32((uint)v);

        public void Pad(int count) => _bytes.AddRange(new byte[count]);

        public void Raw(byte[] data) => _bytes.AddRange(data);

        public byte[] ToArray() => _bytes.ToArray();
    }
}
