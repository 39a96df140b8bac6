namespace Engine.Text;

/// <summary>Where a rasterised glyph sits in an atlas page, and how to place it against its origin.</summary>
public readonly record struct AtlasGlyph(int Page, int X, int Y, int Width, int Height, int Left, int Top)
{
    public bool IsEmpty => Width == 0 || Height == 0;
}

/// <summary>One square 8-bit coverage page; <see cref="Version"/> grows whenever a glyph is added.</summary>
public sealed class AtlasPage
{
    internal AtlasPage(int size)
    {
        Size = size;
        Pixels = new byte[size * size];
    }

    public int Size { get; }

    /// <summary>Row-major coverage, top row first.</summary>
    public byte[] Pixels { get; }

    public int Version { get; internal set; }
}

/// <summary>
/// Rasterises glyphs on first use and packs them into pages in rows, so a renderer only uploads pages whose
/// version changed. Sizes are kept to a quarter pixel.
/// </summary>
public sealed class GlyphAtlas
{
    private const int Padding = 1;

    private readonly object _lock = new();
    private readonly Dictionary<(TrueTypeFace Face, int Glyph, int QuarterPixels), AtlasGlyph> _glyphs = new();
    private readonly List<AtlasPage> _pages = new();
    private int _shelfX, _shelfY, _shelfHeight;

    public GlyphAtlas(int pageSize = 1024)
    {
        if (pageSize < 64) throw new ArgumentOutOfRangeException(nameof(pageSize));
        PageSize = pageSize;
    }

    public int PageSize { get; }

    public IReadOnlyList<AtlasPage> Pages
    {
        get
        {
            lock (_lock) return _pages.ToArray();
        }
    }

    public AtlasGlyph Get(PositionedGlyph glyph) => Get(glyph.Face, glyph.GlyphIndex, glyph.Size);

    public AtlasGlyph Get(TrueTypeFace face, int glyph, float size)
    {
        var quarter = (int)MathF.Round(size * 4f);
        var key = (face, glyph, quarter);
        lock (_lock)
        {
            if (_glyphs.TryGetValue(key, out var found)) return found;
            var bitmap = GlyphRasterizer.Rasterize(face, glyph, quarter / 4f);
            var placed = bitmap.IsEmpty || bitmap.Width + Padding > PageSize || bitmap.Height + Padding > PageSize
                ? new AtlasGlyph(0, 0, 0, 0, 0, bitmap.Left, bitmap.Top)
                : Pack(bitmap);
            _glyphs[key] = placed;
            return placed;
        }
    }

    private AtlasGlyph Pack(GlyphBitmap bitmap)
    {
        var w = bitmap.Width + Padding;
        var h = bitmap.Height + Padding;
        if (_pages.Count == 0) NewPage();
        if (_shelfX + w > PageSize)
        {
            _shelfY += _shelfHeight;
            _shelfX = 0;
            _shelfHeight = 0;
        }
        if (_shelfY + h > PageSize) NewPage();
        var page = _pages[^1];
        for (var row = 0; row < bitmap.Height; row++)
            Array.Copy(bitmap.Coverage, row * bitmap.Width, page.Pixels, (_shelfY + row) * PageSize + _shelfX, bitmap.Width);
        page.Version++;
        var placed = new AtlasGlyph(_pages.Count - 1, _shelfX, _shelfY, bitmap.Width, bitmap.Height, bitmap.Left, bitmap.Top);
        _shelfX += w;
        _shelfHeight = Math.Max(_shelfHeight, h);
        return placed;
    }

    private void NewPage()
    {
        _pages.Add(new AtlasPage(PageSize));
        _shelfX = _shelfY = _shelfHeight = 0;
    }
}
