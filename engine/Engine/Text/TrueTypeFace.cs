/*
 * Parses a TrueType file held as one byte array and answers queries in font units. The constructor
 * reads the table directory first, then copies metrics, glyph offsets and kerning pairs out of the
 * bytes and picks one character map subtable, which stays in the bytes and is searched on each
 * lookup. Outlines are decoded when GetOutline first asks for a glyph: ReadGlyph hands it to
 * ReadSimple or ReadComposite, and the latter calls ReadGlyph again for each component. A read
 * outside the array throws; FromBytes turns that into a load error, GetOutline into an empty
 * glyph.
 */
using System.Buffers.Binary;

namespace Engine.Text;

/// <summary>
/// A TrueType font file (glyf outlines) read into memory: metrics, character map, advances, pair kerning and
/// outlines. Immutable once loaded, so any thread may read it.
/// </summary>
public sealed class TrueTypeFace
{
    /// <summary>
    /// Stops a composite that includes itself, directly or through others, from recursing without
    /// end.
    /// </summary>
    private const int MaxCompositeDepth = 8;

    /// <summary>
    /// Kept for the life of the face, since character lookups and outline decoding read it.
    /// FromBytes stores the caller's array without copying it, so it must not be changed
    /// afterwards.
    /// </summary>
    private readonly byte[] _data;
    private readonly int _glyf;
    private readonly int _glyfLength;
    /// <summary>
    /// Byte positions relative to the glyf table, with one entry more than there are glyphs: glyph
    /// g runs from entry g up to entry g + 1.
    /// </summary>
    private readonly int[] _glyphOffsets;
    private readonly ushort[] _advances;
    private readonly short[] _leftSideBearings;
    private readonly CharMap _cmap;
    private readonly Dictionary<uint, short>? _kerning;
    /// <summary>
    /// Filled on demand: null means not decoded yet, while GlyphOutline.Empty means decoded and
    /// found blank.
    /// </summary>
    private readonly GlyphOutline?[] _outlines;

    private TrueTypeFace(string name, byte[] data)
    {
        // Name and _data come first because Bad puts the name in its message and the number
        // readers work on the bytes.
        Name = name;
        _data = data;
        if (data.Length < 12) throw Bad("file too short");
        var tables = ReadTableDirectory();
        int Table(string tag) => tables.TryGetValue(tag, out var t) ? t.Offset : throw Bad($"no '{tag}' table");

        var head = Table("head");
        UnitsPerEm = U16(head + 18);
        // Font units are turned into fractions of the em by dividing by this value, as ThaiMarks
        // does, so zero cannot be let through.
        if (UnitsPerEm == 0) throw Bad("unitsPerEm is 0");
        var longOffsets = I16(head + 50) != 0;

        var hhea = Table("hhea");
        Ascender = I16(hhea + 4);
        Descender = I16(hhea + 6);
        LineGap = I16(hhea + 8);
        var hMetrics = U16(hhea + 34);

        GlyphCount = U16(Table("maxp") + 4);
        // The tail branch below repeats the advance at hMetrics - 1, so at least one full entry
        // must exist.
        if (hMetrics == 0 || hMetrics > GlyphCount) throw Bad("bad numberOfHMetrics");

        var hmtx = Table("hmtx");
        _advances = new ushort[GlyphCount];
        _leftSideBearings = new short[GlyphCount];
        for (var g = 0; g < GlyphCount; g++)
        {
            if (g < hMetrics)
            {
                _advances[g] = U16(hmtx + g * 4);
                _leftSideBearings[g] = I16(hmtx + g * 4 + 2);
            }
            else
            {
                // Monospaced tail: the last advance repeats, only the bearings are listed.
                _advances[g] = _advances[hMetrics - 1];
                // The bare 2-byte bearings follow the 4-byte entries: with hMetrics 3, glyph 5
                // reads at hmtx + 12 + 4. A list cut short by the end of the file gives 0 instead
                // of failing the load.
                var at = hmtx + hMetrics * 4 + (g - hMetrics) * 2;
                _leftSideBearings[g] = at + 2 <= data.Length ? I16(at) : (short)0;
            }
        }

        _cmap = CharMap.Read(this, Table("cmap"));

        var loca = Table("loca");
        _glyf = Table("glyf");
        _glyfLength = tables["glyf"].Length;
        // The extra entry gives the last glyph an end. The short format stores half the offset, so
        // a stored 100 means byte 200.
        _glyphOffsets = new int[GlyphCount + 1];
        for (var g = 0; g <= GlyphCount; g++)
            _glyphOffsets[g] = longOffsets ? (int)U32(loca + g * 4) : U16(loca + g * 2) * 2;

        // The kern table is optional, unlike those fetched through Table, so its absence leaves
        // _kerning null.
        if (tables.TryGetValue("kern", out var kern)) _kerning = ReadKerning(kern.Offset);
        _outlines = new GlyphOutline?[GlyphCount];
    }

    /// <summary>The file name without its extension.</summary>
    public string Name { get; }

    /// <summary>
    /// Never 0. Divide by it and multiply by the pixel size to scale: an advance of 1024 with 2048
    /// units per em is 18 pixels at size 36.
    /// </summary>
    public int UnitsPerEm { get; }

    /// <summary>Typographic ascender in font units (positive, above the baseline).</summary>
    public int Ascender { get; }

    /// <summary>Typographic descender in font units (negative, below the baseline).</summary>
    public int Descender { get; }

    public int LineGap { get; }

    public int GlyphCount { get; }

    /// <summary>
    /// False also when a kern table exists but gave no usable pairs.
    /// </summary>
    public bool HasKerning => _kerning is { Count: > 0 };

    /// <summary>
    /// The file is read before FromBytes is entered, so I/O errors reach the caller as they are.
    /// </summary>
    public static TrueTypeFace Load(string path) => FromBytes(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));

    /// <summary>Reads a face from the bytes of a .ttf file; a damaged file gives <see cref="InvalidDataException"/>.</summary>
    public static TrueTypeFace FromBytes(string name, byte[] data)
    {
        // Only out-of-range and overflow errors are wrapped; the InvalidDataException made by Bad
        // already names the font and passes through unchanged.
        try
        {
            return new TrueTypeFace(name, data);
        }
        catch (Exception ex) when (ex is ArgumentOutOfRangeException or IndexOutOfRangeException or OverflowException)
        {
            throw new InvalidDataException($"Font '{name}': damaged file.", ex);
        }
    }

    /// <summary>The glyph for a codepoint, or 0 (the missing-glyph box) when the face has none.</summary>
    public int GetGlyphIndex(int codepoint) => _cmap.Lookup(codepoint);

    public bool HasGlyph(int codepoint) => GetGlyphIndex(codepoint) != 0;

    /// <summary>Horizontal advance in font units.</summary>
    public int GetAdvance(int glyph) => (uint)glyph < (uint)GlyphCount ? _advances[glyph] : 0;

    /// <summary>
    /// The cast to uint turns a negative index into a huge one, so a single comparison rejects both
    /// ends of the range.
    /// </summary>
    public int GetLeftSideBearing(int glyph) => (uint)glyph < (uint)GlyphCount ? _leftSideBearings[glyph] : 0;

    /// <summary>Pair kerning in font units from the kern table (0 when the face has none).</summary>
    public int GetKerning(int left, int right)
    {
        if (_kerning == null) return 0;
        // The key must be packed just as ReadKerning packs it, left glyph in the high half: the
        // pair 3, 5 becomes 3 * 65536 + 5 = 196613.
        return _kerning.TryGetValue(((uint)left << 16) | (uint)right, out var v) ? v : 0;
    }

    /// <summary>The glyph's outline in font units; empty for blanks and unknown glyphs. Cached.</summary>
    public GlyphOutline GetOutline(int glyph)
    {
        if ((uint)glyph >= (uint)GlyphCount) return GlyphOutline.Empty;
        // Pairs with the volatile write below, so a thread that sees the reference also sees the
        // finished outline behind it.
        var cached = Volatile.Read(ref _outlines[glyph]);
        if (cached != null) return cached;
        var contours = new List<OutlinePoint[]>();
        try
        {
            ReadGlyph(glyph, contours, 0);
        }
        catch (Exception ex) when (ex is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            // A damaged glyph draws as nothing rather than taking the frame down.
            contours.Clear();
        }
        // Blank and damaged glyphs share the Empty instance; as it is not null, they are not
        // decoded again on the next call.
        var outline = contours.Count == 0 ? GlyphOutline.Empty : new GlyphOutline(contours);
        // Two threads may both build it; either copy is the same.
        Volatile.Write(ref _outlines[glyph], outline);
        return outline;
    }

    public override string ToString() => Name;

    private Dictionary<string, (int Offset, int Length)> ReadTableDirectory()
    {
        var count = U16(4);
        var tables = new Dictionary<string, (int, int)>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var rec = 12 + i * 16;
            var tag = System.Text.Encoding.ASCII.GetString(_data, rec, 4);
            var offset = U32(rec + 8);
            var length = U32(rec + 12);
            // The sum is made in long so that two large 32-bit values cannot wrap round and pass.
            // The check also keeps both int casts below in range.
            if (offset + (long)length > _data.Length) throw Bad($"table '{tag}' runs past the end");
            // A repeated tag overwrites the earlier record, so the last one counts.
            tables[tag] = ((int)offset, (int)length);
        }
        return tables;
    }

    /// <summary>
    /// Merges the usable subtables into one dictionary; when a pair occurs more than once, the
    /// later value replaces the earlier one.
    /// </summary>
    private Dictionary<uint, short> ReadKerning(int kern)
    {
        var pairs = new Dictionary<uint, short>();
        // Only the classic table (version 0); the 32-bit versioned variant is not used by our fonts.
        if (U16(kern) != 0) return pairs;
        var subtables = U16(kern + 2);
        var at = kern + 4;
        for (var s = 0; s < subtables; s++)
        {
            var length = U16(at + 2);
            var coverage = U16(at + 4);
            var horizontal = (coverage & 1) != 0;
            var crossStream = (coverage & 4) != 0;
            // The high byte of coverage is the subtable format, and only format 0, a plain list of
            // pairs, is read. A coverage of 1 passes; 5 has the cross-stream bit set and is
            // skipped.
            if (coverage >> 8 == 0 && horizontal && !crossStream)
            {
                var count = U16(at + 6);
                for (var p = 0; p < count; p++)
                {
                    // Pairs start after a 6-byte subtable header and 8 bytes of count and search
                    // fields; each takes 6 bytes: left, right, value.
                    var pair = at + 14 + p * 6;
                    pairs[((uint)U16(pair) << 16) | U16(pair + 2)] = I16(pair + 4);
                }
            }
            // A zero length would leave the position where it is and read the same subtable again.
            if (length == 0) break;
            at += length;
        }
        return pairs;
    }

    private void ReadGlyph(int glyph, List<OutlinePoint[]> contours, int depth)
    {
        // Component numbers come from the font data, so they are checked here too; a bad one adds
        // no contours.
        if ((uint)glyph >= (uint)GlyphCount || depth > MaxCompositeDepth) return;
        var start = _glyphOffsets[glyph];
        var end = _glyphOffsets[glyph + 1];
        // Equal offsets are the normal mark of a blank glyph. Reversed offsets or an end beyond
        // the table are treated the same way.
        if (end <= start || end > _glyfLength) return;
        var at = _glyf + start;
        var contourCount = I16(at);
        // A negative contour count marks a glyph composed of other glyphs.
        if (contourCount >= 0) ReadSimple(at, contourCount, contours);
        else ReadComposite(at, contours, depth);
    }

    private void ReadSimple(int at, int contourCount, List<OutlinePoint[]> contours)
    {
        if (contourCount == 0) return;
        var endPoints = new int[contourCount];
        for (var c = 0; c < contourCount; c++) endPoints[c] = U16(at + 10 + c * 2);
        // Each entry is the index of a contour's last point, inclusive: ends of 3 and 7 mean eight
        // points in two contours of four.
        var pointCount = endPoints[^1] + 1;
        var instructions = U16(at + 10 + contourCount * 2);
        // Skips the 10-byte glyph header, the end points, the 2-byte instruction length and the
        // instructions themselves.
        var p = at + 12 + contourCount * 2 + instructions;

        var flags = new byte[pointCount];
        // Flags are run-length coded: a flag with bit 8 set is followed by a count of extra
        // copies, so a count of 2 fills three entries. The inner loop stops at pointCount, as a
        // count may run past it.
        for (var i = 0; i < pointCount;)
        {
            var f = _data[p++];
            flags[i++] = f;
            if ((f & 8) != 0)
            {
                var repeat = _data[p++];
                while (repeat-- > 0 && i < pointCount) flags[i++] = f;
            }
        }

        var xs = new int[pointCount];
        var ys = new int[pointCount];
        // The x values are all stored before the y values, and their size depends on the flags, so
        // the y values can be found only from the position returned here.
        p = ReadCoordinates(p, flags, xs, shortBit: 2, sameBit: 16);
        ReadCoordinates(p, flags, ys, shortBit: 4, sameBit: 32);

        var first = 0;
        foreach (var last in endPoints)
        {
            // End points that go backwards or out of range stop the loop; the contours already
            // added stay.
            if (last < first || last >= pointCount) break;
            var contour = new OutlinePoint[last - first + 1];
            for (var i = first; i <= last; i++) contour[i - first] = new OutlinePoint(xs[i], ys[i], (flags[i] & 1) != 0);
            contours.Add(contour);
            first = last + 1;
        }
    }

    /// <summary>
    /// Turns stored differences into absolute coordinates and returns the position after them. With
    /// shortBit set, the difference is one unsigned byte and sameBit gives its sign; otherwise
    /// sameBit means no change, and without it a signed 16-bit difference follows. A short byte 10
    /// without sameBit, then a long entry with it, gives -10, -10.
    /// </summary>
    private int ReadCoordinates(int p, byte[] flags, int[] values, int shortBit, int sameBit)
    {
        var v = 0;
        for (var i = 0; i < flags.Length; i++)
        {
            var f = flags[i];
            if ((f & shortBit) != 0)
            {
                var d = _data[p++];
                v += (f & sameBit) != 0 ? d : -d;
            }
            else if ((f & sameBit) == 0)
            {
                v += I16(p);
                p += 2;
            }
            values[i] = v;
        }
        return p;
    }

    /// <summary>
    /// Reads the component records one after another, decodes each through ReadGlyph, moves its
    /// points into place and appends them, so later components can be matched to points of earlier
    /// ones.
    /// </summary>
    private void ReadComposite(int at, List<OutlinePoint[]> contours, int depth)
    {
        const int argsAreWords = 0x1, argsAreXy = 0x2, haveScale = 0x8, moreComponents = 0x20;
        const int haveXyScale = 0x40, haveTwoByTwo = 0x80, scaledOffset = 0x800;
        var p = at + 10;
        int flags;
        do
        {
            flags = U16(p);
            var component = U16(p + 2);
            p += 4;
            int arg1, arg2;
            if ((flags & argsAreWords) != 0)
            {
                arg1 = (flags & argsAreXy) != 0 ? I16(p) : U16(p);
                arg2 = (flags & argsAreXy) != 0 ? I16(p + 2) : U16(p + 2);
                p += 4;
            }
            else
            {
                // Offsets are signed, point numbers are not: the byte 0xF6 is -10 as an offset and
                // 246 as a point number.
                arg1 = (flags & argsAreXy) != 0 ? (sbyte)_data[p] : _data[p];
                arg2 = (flags & argsAreXy) != 0 ? (sbyte)_data[p + 1] : _data[p + 1];
                p += 2;
            }
            // Starts as the identity for components without a scale. A point maps to x' = a * x +
            // c * y + dx and y' = b * x + d * y + dy.
            float a = 1, b = 0, c = 0, d = 1;
            if ((flags & haveScale) != 0)
            {
                a = d = F2Dot14(p);
                p += 2;
            }
            else if ((flags & haveXyScale) != 0)
            {
                a = F2Dot14(p);
                d = F2Dot14(p + 2);
                p += 4;
            }
            else if ((flags & haveTwoByTwo) != 0)
            {
                a = F2Dot14(p);
                b = F2Dot14(p + 2);
                c = F2Dot14(p + 4);
                d = F2Dot14(p + 6);
                p += 8;
            }

            // A list of its own keeps the transform off earlier components and lets PointAt number
            // this component's points from 0.
            var parts = new List<OutlinePoint[]>();
            ReadGlyph(component, parts, depth + 1);
            float dx, dy;
            if ((flags & argsAreXy) != 0)
            {
                dx = arg1;
                dy = arg2;
                if ((flags & scaledOffset) != 0)
                {
                    (dx, dy) = (a * dx + c * dy, b * dx + d * dy);
                }
            }
            else
            {
                // Point matching: the component's point arg2 lands on the glyph-so-far's point arg1.
                var parent = PointAt(contours, arg1);
                // The child point is scaled before the difference is taken, as the offset is added
                // after scaling. With a parent x of 100, a child x of 10 and a scale of 2, dx is
                // 80, and 2 * 10 + 80 lands on 100. A missing point counts as the origin.
                var child = PointAt(parts, arg2);
                var cx = child is { } ch ? a * ch.X + c * ch.Y : 0;
                var cy = child is { } ch2 ? b * ch2.X + d * ch2.Y : 0;
                dx = (parent?.X ?? 0) - cx;
                dy = (parent?.Y ?? 0) - cy;
            }
            foreach (var part in parts)
            {
                // Writing in place touches no cached outline, because ReadGlyph decodes fresh
                // arrays and does not consult the cache.
                for (var i = 0; i < part.Length; i++)
                {
                    var q = part[i];
                    part[i] = new OutlinePoint(a * q.X + c * q.Y + dx, b * q.X + d * q.Y + dy, q.OnCurve);
                }
                contours.Add(part);
            }
        } while ((flags & moreComponents) != 0);
    }

    /// <summary>
    /// Numbers points straight through the contours: with lengths 4 and 3, index 5 is the second
    /// point of the second contour. Gives null past the last point.
    /// </summary>
    private static OutlinePoint? PointAt(List<OutlinePoint[]> contours, int index)
    {
        foreach (var contour in contours)
        {
            if (index < contour.Length) return contour[index];
            index -= contour.Length;
        }
        return null;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so it can stand in a throw expression.
    /// </summary>
    private InvalidDataException Bad(string why) => new($"Font '{Name}': {why}.");

    /// <summary>
    /// TrueType numbers are big-endian. AsSpan checks the range and throws
    /// ArgumentOutOfRangeException, which FromBytes and GetOutline both catch.
    /// </summary>
    internal ushort U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(_data.AsSpan(at, 2));

    internal short I16(int at) => BinaryPrimitives.ReadInt16BigEndian(_data.AsSpan(at, 2));

    internal uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(at, 4));

    /// <summary>
    /// A signed fixed-point number with 14 fraction bits: 0x4000 is 1, 0x2000 is 0.5, and the range
    /// runs from -2 to just under 2.
    /// </summary>
    private float F2Dot14(int at) => I16(at) / 16384f;

    /// <summary>The codepoint-to-glyph map: one format 12 or format 4 subtable.</summary>
    private sealed class CharMap
    {
        private readonly TrueTypeFace _face;
        private readonly int _format;
        /// <summary>
        /// Position of the chosen subtable from the start of the file, not from the cmap table.
        /// </summary>
        private readonly int _table;
        /// <summary>
        /// Number of groups in format 12, of segments in format 4.
        /// </summary>
        private readonly int _count;

        private CharMap(TrueTypeFace face, int format, int table, int count)
        {
            _face = face;
            _format = format;
            _table = table;
            _count = count;
        }

        public static CharMap Read(TrueTypeFace face, int cmap)
        {
            var count = face.U16(cmap + 2);
            int best = -1, bestRank = 0;
            for (var i = 0; i < count; i++)
            {
                var rec = cmap + 4 + i * 8;
                var platform = face.U16(rec);
                var encoding = face.U16(rec + 2);
                var table = cmap + (int)face.U32(rec + 4);
                var format = face.U16(table);
                // Full-repertoire tables first, then the BMP ones.
                var rank = (platform, encoding, format) switch
                {
                    (3, 10, 12) => 4,
                    (0, _, 12) => 3,
                    (3, 1, 4) => 2,
                    (0, _, 4) => 1,
                    _ => 0,
                };
                // Being strict, this keeps the first of equally ranked subtables and never picks
                // one of rank 0.
                if (rank > bestRank)
                {
                    bestRank = rank;
                    best = table;
                }
            }
            if (best < 0) throw face.Bad("no Unicode cmap subtable");
            var fmt = face.U16(best);
            // Format 4 stores twice its segment count, hence the halving.
            long n = fmt == 12 ? face.U32(best + 12) : face.U16(best + 6) / 2;
            // Checked here so that a damaged count fails the load, not some later lookup in the middle of a frame.
            var end = best + 16 + n * (fmt == 12 ? 12 : 8);
            // Format 12 has a 16-byte header and 12 bytes per group; format 4 has 14 bytes plus 2
            // of padding and four 2-byte arrays, so 8 per segment. Passing this also means n fits
            // an int.
            if (end > face._data.Length) throw face.Bad("cmap subtable runs past the end");
            return new CharMap(face, fmt, best, (int)n);
        }

        public int Lookup(int codepoint)
        {
            if (codepoint < 0) return 0;
            return _format == 12 ? Lookup12(codepoint) : Lookup4(codepoint);
        }

        private int Lookup4(int c)
        {
            if (c > 0xFFFF) return 0;
            var f = _face;
            var ends = _table + 14;
            // The 2 skips the padding between the end codes and the start codes.
            var starts = ends + _count * 2 + 2;
            var deltas = starts + _count * 2;
            var rangeOffsets = deltas + _count * 2;
            int lo = 0, hi = _count - 1;
            // The first segment whose end is at or above c.
            while (lo < hi)
            {
                var mid = (lo + hi) >> 1;
                if (f.U16(ends + mid * 2) < c) lo = mid + 1;
                else hi = mid;
            }
            // The search always settles on some segment, so c may still lie above the last end or,
            // as tested next, in the gap before this start.
            if (f.U16(ends + lo * 2) < c) return 0;
            var start = f.U16(starts + lo * 2);
            if (start > c) return 0;
            var delta = f.I16(deltas + lo * 2);
            var rangeAt = rangeOffsets + lo * 2;
            var rangeOffset = f.U16(rangeAt);
            // The sum wraps at 16 bits: with a delta of -29, codepoint 65 gives glyph 36.
            if (rangeOffset == 0) return (c + delta) & 0xFFFF;
            // The range offset counts from the place where it is itself stored, and leads into an
            // array of glyph numbers behind the segment arrays.
            var at = rangeAt + rangeOffset + (c - start) * 2;
            // The load check covers the segment arrays but not that glyph array, so its end is
            // tested here.
            if (at + 2 > f._data.Length) return 0;
            var g = f.U16(at);
            // A stored 0 means no glyph and must stay 0, so the delta is not added to it.
            return g == 0 ? 0 : (g + delta) & 0xFFFF;
        }

        /// <summary>
        /// Binary search over groups sorted by codepoint, each holding first, last and first glyph.
        /// In a group that starts at 0x1F600 with glyph 500, 0x1F602 gives 502.
        /// </summary>
        private int Lookup12(int c)
        {
            var f = _face;
            var groups = _table + 16;
            int lo = 0, hi = _count - 1;
            while (lo <= hi)
            {
                var mid = (lo + hi) >> 1;
                var g = groups + mid * 12;
                var start = f.U32(g);
                var end = f.U32(g + 4);
                if ((uint)c < start) hi = mid - 1;
                else if ((uint)c > end) lo = mid + 1;
                else return (int)(f.U32(g + 8) + ((uint)c - start));
            }
            return 0;
        }
    }
}
