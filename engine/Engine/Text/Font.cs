namespace Engine.Text;

public enum FontStyle
{
    Normal = 0,
    Bold = 1,
}

/// <summary>Which face draws a codepoint, its glyph and its advance as a fraction of the font size.</summary>
public readonly record struct GlyphRef(TrueTypeFace Face, int GlyphIndex, float Advance)
{
    public bool IsMissing => GlyphIndex == 0;
}

/// <summary>
/// A font family: a regular and a bold face plus fallback faces tried in order for codepoints the main face
/// lacks. Glyph lookups are cached and safe from any thread.
/// </summary>
public sealed class Font
{
    public const string DefaultName = "Noto Sans";

    private const int PageBits = 8;
    private const int PageSize = 1 << PageBits;
    private const int MaxCodepoint = 0x10FFFF;
    private const int StyleCount = 2;

    private static readonly object LoadLock = new();
    private static Font? _default;

    private readonly TrueTypeFace[] _faces;
    private readonly int[][] _order;
    // Per style, pages of 256 codepoints; each entry packs face, glyph and advance, 0 until first looked up.
    private readonly long[]?[][] _cache;

    /// <param name="regular">The main face; its metrics set the line height.</param>
    /// <param name="bold">The bold face, or null when the family has none (bold then draws regular).</param>
    /// <param name="fallbacks">Faces for the codepoints the main faces lack, in order of preference.</param>
    public Font(string name, TrueTypeFace regular, TrueTypeFace? bold, IEnumerable<TrueTypeFace> fallbacks)
    {
        Name = name;
        var faces = new List<TrueTypeFace> { regular };
        if (bold != null) faces.Add(bold);
        faces.AddRange(fallbacks);
        if (faces.Count > 7) throw new ArgumentException("A font family holds at most seven faces.", nameof(fallbacks));
        _faces = faces.ToArray();
        Regular = regular;
        Bold = bold ?? regular;
        var rest = Enumerable.Range(bold != null ? 2 : 1, _faces.Length - (bold != null ? 2 : 1)).ToArray();
        _order = new int[StyleCount][];
        _order[(int)FontStyle.Normal] = [0, .. rest];
        // A script without a bold face falls back to its regular one.
        _order[(int)FontStyle.Bold] = bold != null ? [1, 0, .. rest] : [0, .. rest];
        _cache = new long[]?[StyleCount][];
        for (var s = 0; s < StyleCount; s++) _cache[s] = new long[]?[(MaxCodepoint >> PageBits) + 1];

        UnitsPerEm = regular.UnitsPerEm;
        Ascent = regular.Ascender / (float)regular.UnitsPerEm;
        Descent = -regular.Descender / (float)regular.UnitsPerEm;
        LineGap = regular.LineGap / (float)regular.UnitsPerEm;
    }

    public string Name { get; }

    public TrueTypeFace Regular { get; }

    public TrueTypeFace Bold { get; }

    public IReadOnlyList<TrueTypeFace> Faces => _faces;

    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline, as a fraction of the font size.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline (positive), as a fraction of the font size.</summary>
    public float Descent { get; }

    public float LineGap { get; }

    /// <summary>The natural distance between baselines at a size, in pixels.</summary>
    public float GetLineHeight(float size) => (Ascent + Descent + LineGap) * size;

    /// <summary>
    /// The game's family: Noto Sans regular and bold with the Arabic, Hebrew and Thai faces as fallbacks, read
    /// once from the packaged fonts folder.
    /// </summary>
    public static Font Default
    {
        get
        {
            var font = Volatile.Read(ref _default);
            if (font != null) return font;
            lock (LoadLock)
            {
                _default ??= LoadFamily(Path.Combine(AppPaths.PackagedFolder, "fonts"));
                return _default;
            }
        }
    }

    /// <summary>
    /// A font by name. We ship one family, so every name (including the "Arial" that old styles ask for, and
    /// null) gives the default one.
    /// </summary>
    public static Font Find(string? name) => Default;

    /// <summary>Reads the game's family from a folder holding the Noto font files.</summary>
    public static Font LoadFamily(string folder)
    {
        TrueTypeFace Required(string file) => TrueTypeFace.Load(Path.Combine(folder, file));

        TrueTypeFace? Optional(string file)
        {
            var path = Path.Combine(folder, file);
            if (File.Exists(path)) return TrueTypeFace.Load(path);
            EngineLog.Warning($"Font file {file} is missing; its script will draw as empty boxes.");
            return null;
        }

        var regular = Required("NotoSans-Regular.ttf");
        var bold = Optional("NotoSans-Bold.ttf");
        var fallbacks = new[] { "NotoSansArabicUI-Regular.ttf", "NotoSansHebrew-Regular.ttf", "NotoSansThaiUI-Regular.ttf" }
            .Select(Optional)
            .OfType<TrueTypeFace>();
        return new Font(DefaultName, regular, bold, fallbacks);
    }

    /// <summary>
    /// The glyph for a codepoint in a style: the first face in fallback order that has it, else the main face's
    /// missing-glyph box.
    /// </summary>
    public GlyphRef GetGlyph(int codepoint, FontStyle style)
    {
        var s = (int)style & 1;
        if ((uint)codepoint > MaxCodepoint) codepoint = 0xFFFD;
        var pages = _cache[s];
        var pageIndex = codepoint >> PageBits;
        var page = Volatile.Read(ref pages[pageIndex]);
        if (page == null)
        {
            Interlocked.CompareExchange(ref pages[pageIndex], new long[PageSize], null);
            page = pages[pageIndex]!;
        }
        var slot = codepoint & (PageSize - 1);
        var packed = Volatile.Read(ref page[slot]);
        if (packed == 0)
        {
            packed = Resolve(codepoint, s);
            Volatile.Write(ref page[slot], packed);
        }
        var face = _faces[(int)(packed & 7)];
        var glyph = (int)((packed >> 3) & 0xFFFF);
        var advance = (int)((packed >> 19) & 0xFFFF);
        return new GlyphRef(face, glyph, advance / (float)face.UnitsPerEm);
    }

    private long Resolve(int codepoint, int style)
    {
        var order = _order[style];
        var faceIndex = order[0];
        var glyph = 0;
        foreach (var f in order)
        {
            var g = _faces[f].GetGlyphIndex(codepoint);
            if (g == 0) continue;
            faceIndex = f;
            glyph = g;
            break;
        }
        var advance = _faces[faceIndex].GetAdvance(glyph);
        // Bit 35 marks the entry as resolved so that a zero packing never means "unknown".
        return (long)(uint)faceIndex | ((long)(glyph & 0xFFFF) << 3) | ((long)(advance & 0xFFFF) << 19) | (1L << 35);
    }
}
