using ArtGen.Kit;
using SkiaSharp;

namespace ArtGen;

/// <summary>One picture the game asks for: its name (a "/" is a folder), canvas and drawing.</summary>
public sealed record SpriteArt(string Name, int Width, int Height, Action<Pen> Draw)
{
    /// <summary>The file name without folders: the engine finds a bare name in any folder.</summary>
    public string BareName => Name[(Name.LastIndexOf('/') + 1)..];
}

/// <summary>How a contact sheet shows a sprite: plain, tinted, or composed with others.</summary>
public sealed record SheetCell(string Label, Action<SKCanvas, SKRect> Draw);

/// <summary>
/// A family of sprites drawn alike: one folder under the sprites folder, the names the game asks for, and a
/// contact sheet. Names come from the game's enumerations, config counts and name formats.
/// </summary>
public abstract class Family
{
    /// <summary>The folder under the sprites folder.</summary>
    public abstract string Folder { get; }

    public abstract IEnumerable<SpriteArt> Sprites();

    /// <summary>The size the game shows these at, and the smallest, for the contact sheet.</summary>
    public virtual (float Shown, float Smallest) SheetSizes => (128, 64);

    /// <summary>The sheet's cells; by default each sprite as drawn, on mist.</summary>
    public virtual IEnumerable<SheetCell> SheetCells(IReadOnlyDictionary<string, SKBitmap> drawn) =>
        Sprites().Select(s => new SheetCell(s.BareName, (c, r) => Sheet.DrawFitted(c, drawn[s.Name], r)));

    /// <summary>Text files the family writes beside its pictures (a manifest), by path under the sprites folder.</summary>
    public virtual IEnumerable<(string RelativePath, string Text)> TextFiles() => [];

    /// <summary>The contact sheets to write, by file name; by default one named after the folder.</summary>
    public virtual IEnumerable<(string Name, IEnumerable<SheetCell> Cells)> Sheets(IReadOnlyDictionary<string, SKBitmap> drawn)
    {
        yield return (Folder, SheetCells(drawn));
    }

    /// <summary>Cells per row in the contact sheet.</summary>
    public virtual int SheetColumns => 8;

    protected static SpriteArt Art(string name, int size, Action<Pen> draw) => new(name, size, size, draw);

    protected static SpriteArt Art(string name, int width, int height, Action<Pen> draw) => new(name, width, height, draw);

    /// <summary>A name the family cannot draw (a new enumeration member) stops the run with that name.</summary>
    protected static Exception CannotDraw(string name) => new NotSupportedException($"the art generator cannot draw '{name}': add its drawing");
}
