/*
 * Starts the play command with dotnet, compares its printed summary with the JSON files it leaves,
 * and checks that bad options end in exit code 2 and the usage text. Run launches the program that
 * PlayPath finds and returns its exit code with both output streams joined. The play command must
 * be built beforehand, or PlayPath throws.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Game.Tests.SceneFlow;

/// <summary>The play command, run as its own process on a data folder the test then reads.</summary>
public sealed class PlayCommandTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "grenlow-play-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test with refused options leaves no folder, and deleting a missing one would throw.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Ten_days_found_the_club_play_the_first_match_and_the_summary_matches_the_saved_files()
    {
        var (code, output) = Run("--days", "10", "--seed", "3", "--data", _folder);

        Assert.True(code == 0, output);
        Assert.Matches(@"Played 10 game days \(.*\): 1 matches, 0 seasons ended", output);
        var profile = JObject.Parse(File.ReadAllText(Path.Combine(_folder, "UserProfile.json")));
        // The summary groups its digits, so 1,234,567 needs AllowThousands; the invariant culture
        // fixes the comma as separator on any machine.
        var money = long.Parse(Regex.Match(output, @"Money: \$([0-9,]+)").Groups[1].Value, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
        Assert.Equal(profile["Money"]!.Value<long>(), money);
        var trophies = JObject.Parse(File.ReadAllText(Path.Combine(_folder, "UserTrophies.json")))["Trophies"]!.Count();
        Assert.Contains($"Trophies: {trophies}", output);
        var end = Regex.Match(output, @"to (\d{4}-\d\d-\d\d \d\d:\d\d)\)").Groups[1].Value;
        Assert.Equal(end, profile["CurrentGameTime"]!.Value<DateTime>().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture));
        Assert.Contains("\"Harbour Town\"", File.ReadAllText(Path.Combine(_folder, "Team.json")));
        var saves = int.Parse(Regex.Match(output, @"Saves made: (\d+) files").Groups[1].Value, CultureInfo.InvariantCulture);
        // A file can be written more than once in ten days, so the number of saves is at least the
        // number of files.
        Assert.True(saves >= Directory.GetFiles(_folder, "*.json").Length, output);
        // The club's row: one match, its points as the table shows them.
        Assert.Matches(@"\*\s*\d+\. Harbour Town\s+[013] pts", output);
    }

    /// <summary>
    /// In turn: no options, a length of zero, days and seasons together, a missing value, a seed
    /// that is no number, and an unknown option.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData("--days", "0")]
    [InlineData("--days", "2", "--seasons", "1")]
    [InlineData("--seed")]
    [InlineData("--seed", "seven", "--days", "1")]
    [InlineData("--weeks", "2")]
    public void Bad_options_are_refused_with_the_usage(params string[] args)
    {
        var (code, output) = Run(args);

        Assert.Equal(2, code);
        Assert.Contains("usage: play", output);
        Assert.False(Directory.Exists(_folder));
    }

    private static (int Code, string Output) Run(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(PlayPath());
        foreach (var arg in args) info.ArgumentList.Add(arg);
        info.Environment["GRENLOW_AUDIO"] = "off";
        using var process = Process.Start(info)!;
        // Both pipes are being read before the wait starts; otherwise a full pipe could block the
        // child until the timeout.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the play command did not finish");
        }
        // The streams are joined, so a test finds its text whichever of the two the command wrote
        // it to.
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    // Built beside this test build, in the same configuration.
    private static string PlayPath()
    {
        // The build folder ends in the configuration and then the framework, so under bin/Debug
        // the parent's name is Debug, and both names are reused for the path of Play.dll.
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var dir = here;
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Grenlow.slnx"))) dir = dir.Parent;
        if (dir == null) throw new InvalidOperationException("cannot find the solution folder");
        var path = Path.Combine(dir.FullName, "tools", "Play", "bin", here.Parent!.Name, here.Name, "Play.dll");
        if (!File.Exists(path)) throw new FileNotFoundException("build the play command first", path);
        return path;
    }
}
