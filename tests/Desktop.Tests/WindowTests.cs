/*
 * Runs the desktop program with command-line options and judges it from outside, by its exit code,
 * its printed output and the pixels of the screenshot it writes. The screenshot tests share one
 * path: pick a fresh temporary name, run a few frames, check the exit code, read the PNG, and
 * delete the file in a finally block. The remaining tests cover runs that must fail, either for
 * lack of a display or because of bad options.
 */
namespace Desktop.Tests;

public class WindowTests
{
    [DisplayFact]
    public void Screenshot_has_the_window_size_and_shows_something()
    {
        // A new GUID in the name means no earlier picture can be there, so whatever is read below
        // came from this run.
        var file = Path.Combine(Path.GetTempPath(), $"grenlow-shot-{Guid.NewGuid():N}.png");
        try
        {
            var (code, output) = DesktopProgram.Run(TimeSpan.FromSeconds(60), "--demo", "--screenshot", file, "--frames", "5");
            // Checked before the file is read, with the program's output as the message; a failed
            // run then explains itself instead of ending in a missing-file error.
            Assert.True(code == 0, output);
            var image = PngImage.Read(file);
            Assert.Equal((540, 960), (image.Width, image.Height));
            Assert.True(image.DistinctColours() > 3, "the screenshot is blank");
        }
        finally
        {
            // File.Delete does not throw when the file is absent, so a run that never wrote its
            // picture still reports the first failure.
            File.Delete(file);
        }
    }

    [DisplayFact]
    public void The_demo_draws_its_texts()
    {
        var file = Path.Combine(Path.GetTempPath(), $"grenlow-shot-{Guid.NewGuid():N}.png");
        try
        {
            var (code, output) = DesktopProgram.Run(TimeSpan.FromSeconds(60), "--demo", "--screenshot", file, "--frames", "3");
            Assert.True(code == 0, output);
            var image = PngImage.Read(file);
            // The first language row, in window pixels (the canvas is drawn at half size): ink on white paper.
            int dark = 0, light = 0;
            // The box is 30 rows by 340 columns, 10200 pixels, and has to move along with the
            // demo's layout.
            for (var y = 332; y < 362; y++)
            {
                for (var x = 160; x < 500; x++)
                {
                    var (r, g, b, _) = image.Pixel(x, y);
                    // The sum runs from 0 to 765. Blended edge pixels, such as (128, 128, 128)
                    // with 384, count as neither dark nor light.
                    if (r + g + b < 200) dark++;
                    else if (r + g + b > 700) light++;
                }
            }
            Assert.True(dark > 150, $"only {dark} dark pixels where the English sample should be");
            Assert.True(light > dark, "the text area is not on a light card");
        }
        finally
        {
            File.Delete(file);
        }
    }

    [DisplayFact]
    public void The_demo_title_runs_from_white_at_the_top_of_its_letters_to_gold_at_their_foot()
    {
        var file = Path.Combine(Path.GetTempPath(), $"grenlow-shot-{Guid.NewGuid():N}.png");
        try
        {
            var (code, output) = DesktopProgram.Run(TimeSpan.FromSeconds(60), "--demo", "--screenshot", file, "--frames", "3");
            Assert.True(code == 0, output);
            var image = PngImage.Read(file);
            // The title's ink on the dark top panel, in window pixels (the canvas is drawn at half size).
            var rows = new List<(int Y, double Blue, double Red)>();
            for (var y = 0; y < 56; y++)
            {
                double blue = 0, red = 0;
                var ink = 0;
                for (var x = 150; x < 390; x++)
                {
                    var (r, g, b, _) = image.Pixel(x, y);
                    // Red is high in both white and gold, so it separates the ink from the dark
                    // panel at any height, while blue is left free to show the fade.
                    if (r < 200) continue;
                    red += r;
                    blue += b;
                    ink++;
                }
                // Rows with under four ink pixels are dropped as too thin to average, which also
                // keeps a row without ink from dividing by zero.
                if (ink >= 4) rows.Add((y, blue / ink, red / ink));
            }
            // Twelve rows keep the first four and the last four apart, with at least four between
            // them.
            Assert.True(rows.Count >= 12, $"only {rows.Count} rows of title ink found");
            // Rows were added from the top down, so the first four are the top of the letters and
            // the last four their foot.
            var upper = rows.Take(4).Average(r => r.Blue);
            var lower = rows.TakeLast(4).Average(r => r.Blue);
            Assert.True(upper > lower + 60, $"blue {upper:0} at the top of the title and {lower:0} at its foot");
            Assert.All(rows, r => Assert.True(r.Red > 200));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [DisplayFact]
    public void The_views_page_shows_the_top_panel_over_the_pitch()
    {
        var file = Path.Combine(Path.GetTempPath(), $"grenlow-shot-{Guid.NewGuid():N}.png");
        try
        {
            var (code, output) = DesktopProgram.Run(TimeSpan.FromSeconds(60), "--screenshot", file, "--frames", "3", "--page", "2");
            Assert.True(code == 0, output);
            var image = PngImage.Read(file);
            // Window pixels at half size: the panel's dark strip between the luxury and news buttons, then grass.
            var (r, g, b, _) = image.Pixel(200, 8);
            Assert.True(r + g + b < 120, $"the top panel strip is ({r}, {g}, {b})");
            (r, g, b, _) = image.Pixel(8, 100);
            Assert.True(g > r + 40 && g > b + 40, $"the pitch under the panel is ({r}, {g}, {b})");
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void Without_a_display_the_program_says_so_and_exits_non_zero()
    {
        // Any non-zero code will do here, unlike the bad options below, which must end with
        // exactly 2.
        var (code, output) = DesktopProgram.Run(TimeSpan.FromSeconds(30), withDisplay: false);
        Assert.NotEqual(0, code);
        Assert.Contains("cannot open the game window", output);
    }

    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--bogus")]
    [InlineData("--page", "3")]
    [InlineData("--page", "0")]
    [InlineData("--input")]
    public void Bad_options_are_refused_with_usage(params string[] args)
    {
        var (code, output) = DesktopProgram.Run(TimeSpan.FromSeconds(30), args);
        Assert.Equal(2, code);
        Assert.Contains("usage:", output);
    }
}
