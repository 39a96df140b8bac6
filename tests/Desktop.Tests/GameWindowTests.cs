/*
 * Starts the desktop program as a separate process and judges it by its exit code, its printed
 * scene line, its save files and its screenshots. The long test makes three runs on one data
 * folder, each relying on what the one before left there: nothing saved, then a club founded by
 * script, then a start with that club. The short test needs no display and checks the refusal of
 * an unusable data folder.
 */
namespace Desktop.Tests;

/// <summary>The real game in the window: club creation on a first run, played by real input, then straight to the game.</summary>
public class GameWindowTests
{
    // Taps and typing a player gives on a first run: the language as it is, the club's names, the jersey as drawn.
    private const string FoundingScript = """
        click Continue
        wait Create your Club!
        click Your name (3-12 chars) 0 94
        type Ana
        click Team name (3-12 chars) 0 94
        type Redmoor
        click Your team's stadium (3-12 chars) 0 94
        type The Docks
        click Continue
        wait Design your Jersey!
        click Continue
        wait FC Redmoor
        """;

    /// <summary>
    /// Applies to each run by itself, not to the whole test.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    [DisplayFact]
    public void A_first_run_opens_club_creation_the_player_founds_a_club_and_the_next_run_goes_straight_to_the_game()
    {
        var folder = DesktopProgram.NewDataFolder();
        // The screenshots and the script lie beside the data folder, not in it, so the folder
        // holds only what the program writes. Its unique name goes into theirs, which keeps
        // parallel runs apart.
        var first = Path.Combine(folder, "..", Path.GetFileName(folder) + "-first.png");
        var founded = Path.Combine(folder, "..", Path.GetFileName(folder) + "-founded.png");
        var again = Path.Combine(folder, "..", Path.GetFileName(folder) + "-again.png");
        var script = Path.Combine(folder, "..", Path.GetFileName(folder) + ".script");
        try
        {
            var (code, output) = DesktopProgram.Run(Timeout, folder, true, "--screenshot", first, "--frames", "30");
            Assert.True(code == 0, output);
            Assert.Contains("scene TeamCreationScreen, top window LanguageSelectionWindowController", output);
            // No profile may exist yet: the next run must start at club creation again, because
            // the script begins on that first screen.
            Assert.False(File.Exists(Path.Combine(folder, "UserProfile.json")));

            File.WriteAllText(script, FoundingScript);
            (code, output) = DesktopProgram.Run(Timeout, folder, true, "--input", script, "--screenshot", founded, "--frames", "10");
            Assert.True(code == 0, output);
            Assert.Contains("scene Game, top window none", output);
            // The quotes make the match a whole JSON string, not part of a longer one.
            Assert.Contains("\"Redmoor\"", File.ReadAllText(Path.Combine(folder, "Team.json")));
            Assert.Contains("\"Ana\"", File.ReadAllText(Path.Combine(folder, "UserProfile.json")));
            var main = PngImage.Read(founded);
            // Window pixels at half size: the top panel's dark strip between its buttons, then the grass beside the cards.
            var (r, g, b, _) = main.Pixel(200, 8);
            // The three channels together must stay under 120, an average below 40 each, so any
            // dark shade passes.
            Assert.True(r + g + b < 120, $"the top panel strip is ({r}, {g}, {b})");
            (r, g, b, _) = main.Pixel(4, 400);
            Assert.True(g > r + 40 && g > b + 40, $"the pitch beside the cards is ({r}, {g}, {b})");

            (code, output) = DesktopProgram.Run(Timeout, folder, true, "--screenshot", again, "--frames", "30");
            Assert.True(code == 0, output);
            Assert.Contains("scene Game, top window none", output);

            var images = new[] { PngImage.Read(first), main, PngImage.Read(again) };
            Assert.All(images, image => Assert.True(image.DistinctColours() > 3, "a screenshot is blank"));
            // The same point must differ between the first and the third run, which shows that the
            // two starts reach different pictures and not just some picture.
            Assert.NotEqual(images[0].Pixel(270, 480), images[2].Pixel(270, 480));
        }
        finally
        {
            // File.Delete accepts a file that does not exist, so this also works when an early run
            // failed before the later files were written.
            foreach (var file in new[] { first, founded, again, script }) File.Delete(file);
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A plain Fact, since the run hides the display on purpose. With no display, an attempt to
    /// open the window would be expected to print the window message, so its absence shows that the
    /// folder is checked first.
    /// </summary>
    [Fact]
    public void A_data_folder_that_cannot_be_written_is_named_and_no_window_opens()
    {
        var folder = DesktopProgram.NewDataFolder();
        // An ordinary file stands where the data folder should be, so nothing can be created
        // beneath it.
        var blocked = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(blocked, "");
        try
        {
            var (code, output) = DesktopProgram.Run(TimeSpan.FromSeconds(30), blocked, withDisplay: false);
            Assert.Equal(4, code);
            Assert.Contains($"cannot use the data folder {blocked}", output);
            Assert.DoesNotContain("cannot open the game window", output);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
