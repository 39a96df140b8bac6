/*
 * Tests the sprite generator from two sides. One test runs the whole program in its check mode
 * against the committed files. The others call the parts directly, drawing on small bitmaps or
 * passing made-up sprites, to pin down the outline width, clipping, path syntax, lettering, name
 * clashes and file comparison. Each test builds its own canvas or temporary file, so they share no
 * state and need no order.
 */
using ArtGen;
using ArtGen.Kit;
using Grenlow;
using Grenlow.Enums;
using SkiaSharp;

namespace ArtGen.Tests;

/// <summary>The generator and its kit: the committed sprites are what it draws, and the kit keeps to its rules.</summary>
public sealed class GeneratorTests
{
    [Fact]
    public void The_committed_sprites_match_a_fresh_drawing()
    {
        using var output = new StringWriter();
        // The program reports through the writer, and that text becomes the failure message, so a
        // failed run shows what it printed.
        var code = Program.Run(["--check"], output);
        Assert.True(code == 0, output.ToString());
    }

    /// <summary>
    /// The expected width is 6 / 256 of the side, with a floor of 3: 1080 gives 25.3125, while 64
    /// would give 1.5 and gets 3. The 150 by 100 case shows that the longer side does not decide,
    /// as it would give about 3.5.
    /// </summary>
    [Theory]
    [InlineData(64, 64, 3f)]
    [InlineData(128, 128, 3f)]
    [InlineData(150, 100, 3f)]
    [InlineData(256, 256, 6f)]
    [InlineData(512, 512, 12f)]
    [InlineData(1080, 1080, 25.3125f)]
    public void The_outline_is_six_at_256_scaled_and_never_below_three(int width, int height, float expected)
    {
        using var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        var pen = new Pen(canvas, width, height);
        Assert.Equal(expected, pen.OutlineWidth, 3);
        // A picture made at 256 and placed scaled keeps its own outline.
        pen.AsDrawnFor(256, () => Assert.Equal(6f, pen.OutlineWidth));
    }

    [Fact]
    public void Shades_stay_in_their_shape_one_clip_at_a_time_and_in_their_range()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using var canvas = new SKCanvas(bitmap);
        var pen = new Pen(canvas, 64, 64);
        // The first shape is the clip and covers the left half only, so x = 48 must stay empty
        // although the shade spans the canvas. At x = 16 a strength of 0.2 gives alpha 0.2 * 255 =
        // 51, with one step allowed for rounding.
        pen.Shade(Shape.Rect(0, 0, 32, 64), Shape.Rect(0, 0, 64, 64), 0.2f);
        Assert.Equal(0, bitmap.GetPixel(48, 32).Alpha);
        Assert.InRange(bitmap.GetPixel(16, 32).Alpha, 50, 52);
        // A clip inside a clip is refused, even where the inner shape lies wholly within the outer
        // one.
        Assert.Throws<InvalidOperationException>(() => pen.Clip(Shape.Circle(32, 32, 10), () => pen.Clip(Shape.Circle(32, 32, 5), () => { })));
        Assert.Throws<ArgumentOutOfRangeException>(() => pen.Shade(Shape.Circle(32, 32, 10), Shape.Circle(32, 32, 10), 0.4f));
        Assert.Throws<ArgumentOutOfRangeException>(() => pen.Highlight(Shape.Circle(32, 32, 10), Shape.Circle(32, 32, 10), 0.5f));
    }

    /// <summary>
    /// Each path opens with a valid move, so the refusal must come from what follows: an arc, a
    /// cubic curve or a relative line.
    /// </summary>
    [Theory]
    [InlineData("M0 0 A10 10 0 0 1 20 20")]
    [InlineData("M0 0 C10 10 20 20 30 30")]
    [InlineData("M0 0 l10 10")]
    public void Paths_take_only_lines_and_quadratics(string data) => Assert.Throws<FormatException>(() => Shape.Svg(data));

    [Fact]
    public void Even_the_longest_wordmark_fits_its_plate_and_banner()
    {
        // Every company is measured, since the widest drawn name need not be the one with the most
        // letters.
        foreach (var company in Enum.GetValues<SponsorCompany>())
        {
            var name = AppConfig.Texts.CompanyNames[company];
            Assert.True(Lettering.Width(name, Lettering.FitSize(name, 150, 46)) <= 150, $"{name} overruns its plate");
            Assert.True(Lettering.Width(name, Lettering.FitSize(name, 344, 60)) <= 344, $"{name} overruns its banner");
        }
    }

    [Fact]
    public void Names_drawn_twice_or_shared_by_two_folders_stop_the_run()
    {
        var family = FamilyTable.All[0];
        // The drawing callback is empty because the name check has no need of a picture.
        SpriteArt Art(string name) => new(name, 4, 4, _ => { });
        // The two Ball entries differ in their folder and clash only in the last part of the name,
        // while Star is the same name twice. The real table must then give no problems at all.
        var problems = Generator.NameProblems([(family, Art("A/Ball")), (family, Art("B/Ball")), (family, Art("Star")), (family, Art("Star"))]).ToList();
        Assert.Contains(problems, p => p.Contains("'Ball'"));
        Assert.Contains(problems, p => p.Contains("'Star' is drawn 2 times"));
        Assert.Empty(Generator.NameProblems(FamilyTable.All.SelectMany(f => f.Sprites().Select(s => (f, s)))));
    }

    [Fact]
    public void A_file_counts_as_changed_past_the_tolerance_and_a_damaged_one_never_decodes()
    {
        var path = Path.Combine(Path.GetTempPath(), $"artgen-{Guid.NewGuid():N}.png");
        try
        {
            using var drawn = new SKBitmap(new SKImageInfo(8, 8, SKColorType.Rgba8888, SKAlphaType.Premul));
            drawn.Erase(new SKColor(100, 100, 100, 255));
            File.WriteAllBytes(path, Generator.Encode(drawn));
            using var near = new SKBitmap(new SKImageInfo(8, 8, SKColorType.Rgba8888, SKAlphaType.Premul));
            // Only red differs: by exactly the tolerance here, which must pass, and by one more in
            // the next bitmap, which must not.
            near.Erase(new SKColor(100 + Generator.Tolerance, 100, 100, 255));
            using var far = new SKBitmap(new SKImageInfo(8, 8, SKColorType.Rgba8888, SKAlphaType.Premul));
            far.Erase(new SKColor(101 + Generator.Tolerance, 100, 100, 255));
            Assert.True(Generator.SamePixels(path, near));
            Assert.False(Generator.SamePixels(path, far));
            var bytes = File.ReadAllBytes(path);
            File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
            Assert.Null(Generator.Decode(path));
            // Compared with the very bitmap the file was written from, so only the cut can make
            // the result false.
            Assert.False(Generator.SamePixels(path, drawn));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
