/*
 * Defines three white sprites as drawing callbacks and the sheet cells that preview them;
 * SheetCells runs Sprites again for names and sizes, then looks each finished bitmap up by name,
 * so drawn must hold all three.
 */
using ArtGen.Kit;
using SkiaSharp;

namespace ArtGen.Families;

/// <summary>Small white control pieces the views tint: the rating star (outline baked in) and the tab dot and pill.</summary>
public sealed class Controls : Family
{
    public override string Folder => "Controls";

    public override IEnumerable<SpriteArt> Sprites()
    {
        yield return Art("Star", 64, p =>
        {
            var star = Shape.Star(32, 34, 29, 12.6f);
            p.Fill(star, SKColors.White);
            p.Stroke(star, Palette.Outline, 4);
        });
        yield return Art("TabDot", 18, 18, p => p.Fill(Shape.Circle(9, 9, 9), SKColors.White));
        yield return Art("TabPill", 52, 18, p => p.Fill(Shape.RoundRect(0, 0, 52, 18, 9), SKColors.White));
    }

    public override (float Shown, float Smallest) SheetSizes => (64, 32);

    public override IEnumerable<SheetCell> SheetCells(IReadOnlyDictionary<string, SKBitmap> drawn)
    {
        foreach (var s in Sprites())
        {
            yield return new SheetCell(s.Name, (c, r) =>
            {
                using var paint = new SKPaint { Color = Palette.Grass600, IsAntialias = true };
                c.DrawRoundRect(r, 8, 8, paint);
                // Scales by the sprite's width against a 64-wide reference: the star fills the
                // cell's width while the 18-wide dot takes 18/64 of it, so the pieces keep their
                // relative sizes.
                var size = s.Width * r.Width / 64f;
                var box = SKRect.Create(r.MidX - size / 2, r.MidY - size * s.Height / s.Width / 2, size, size * s.Height / s.Width);
                Sheet.DrawFitted(c, drawn[s.Name], box, s.Name == "Star" ? Palette.Hex("#FFD45C") : null);
            });
        }
    }
}
