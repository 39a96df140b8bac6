using System.Diagnostics;
using System.Globalization;
using Engine;
using Driver;
using Engine.Input;
using Grenlow;
using Grenlow.Commands;
using Grenlow.Domain;
using Grenlow.UI;
using Grenlow.UI.Components;
using Grenlow.UI.Game;
using Grenlow.UI.Game.Components.Windows.CreateTeamWindow;
using Grenlow.UI.Game.States;
using Orvalis.UI;
using Orvalis.Utils;
using Platform;

namespace Play;

/// <summary>
/// Plays the real game headless, fast: start-up, club creation through its windows, the clock, the match days
/// and the saves, answering every window as a player would, then prints what happened.
/// </summary>
public static class Program
{
    public const double kFrameLength = 1.0 / 60.0;
    // Stopped this long with no window to answer, the game is stuck.
    public const int kStuckFrames = 600;

    public static int Main(string[] args)
    {
        PlayOptions options;
        try
        {
            options = PlayOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"play: {e.Message}");
            Console.Error.WriteLine(PlayOptions.Usage);
            return 2;
        }

        var temporary = options.DataFolder == null;
        var folder = options.DataFolder ?? Path.Combine(Path.GetTempPath(), "grenlow-play", Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"play: cannot use the data folder {folder}: {e.Message}");
            return 4;
        }
        AppPaths.OverrideDataFolder(folder);
        Environment.SetEnvironmentVariable("GRENLOW_AUDIO", "off");
        GlobalRandom.Seed(options.Seed);
        ArrayUtils.SeedShuffles(options.Seed);
        try
        {
            var run = new PlayRun(options);
            var result = run.Play();
            Console.Write(run.Summary());
            if (result != null) Console.Error.WriteLine($"play: {result}");
            return result == null ? 0 : 1;
        }
        finally
        {
            ArrayUtils.SeedShuffles(null);
            AppPaths.OverrideDataFolder(null);
            if (temporary)
            {
                try
                {
                    Directory.Delete(folder, recursive: true);
                }
                catch (IOException)
                {
                }
            }
        }
    }
}

/// <summary>One play-through and its figures.</summary>
internal sealed class PlayRun(PlayOptions options)
{
    private readonly Stopwatch _watch = new();
    private DateTime? _start;
    private int _matches;
    private int _seasons;
    private bool _wasPending;
    private Championship? _championship;
    private League? _lastLeague;
    private long _savesAtStart;

    private UpdatedAppModel? _model;

    // Kept once seen: the game lets go of it when it quits.
    private UpdatedAppModel? Model => _model = AppController.Instance?.Model ?? _model;

    /// <summary>Plays until the days or seasons asked for have passed; why it stopped short, or none.</summary>
    public string? Play()
    {
        _watch.Start();
        _savesAtStart = SafeFile.WriteCount;
        using var host = new HeadlessHost(Program.kFrameLength);
        var player = new Player(host);
        GameScenes.Register();
        host.LoadFirstScene(GameScenes.LoadingScreen);
        var stopped = 0;
        for (long frame = 0; ; frame++)
        {
            if (frame > 5_000_000) return "the play did not end";
            player.Answer();
            host.StepFrame();
            if (UIManager.CurrentSceneController is not GameSceneController { StateMachine.State: GameReadyState } || Model?.User is not { } profile)
            {
                if (frame > 3_000) return "the game scene never became ready";
                continue;
            }
            if (_start == null)
            {
                _start = profile.CurrentGameTime;
                // One clock tick a frame, a little over the clock's period so no frame falls short of it.
                Time.Scale = AppConfig.General.RealSecondsPerGameHours * 1.05 / Program.kFrameLength;
            }
            Follow(profile);
            if (Done(profile))
            {
                // The periodic save once more, so the folder holds what the summary tells; then the player quits.
                Scenes.FindActiveComponent<SaveModelCommand>()?.OnScheduledUpdate();
                host.Quit();
                break;
            }
            stopped = !profile.TimeCanBeUpdated && !PopUpController.Instance!.AnyActiveWindows() ? stopped + 1 : 0;
            if (stopped > Program.kStuckFrames) return $"the clock stopped at {profile.CurrentGameTime:yyyy-MM-dd HH:mm} with no window to answer";
        }
        _watch.Stop();
        return null;
    }

    private void Follow(UserProfile profile)
    {
        if (_wasPending && !profile.PendingMatch) _matches++;
        _wasPending = profile.PendingMatch;
        var current = Model!.Championships.Championship;
        if (ReferenceEquals(current, _championship)) return;
        // A new league after the first is a season ended.
        if (_championship != null && current is League) _seasons++;
        if (_championship is League finished) _lastLeague = finished;
        _championship = current;
    }

    // Reached, and the match day that reached it is over.
    private bool Done(UserProfile profile)
    {
        var reached = options.Days is { } days ? (profile.CurrentGameTime - _start!.Value).TotalDays >= days : _seasons >= options.Seasons;
        return reached && profile.TimeCanBeUpdated && !PopUpController.Instance!.AnyActiveWindows();
    }

    public string Summary()
    {
        _watch.Stop();
        var text = new System.Text.StringBuilder();
        var model = _model;
        var profile = model?.User;
        var invariant = CultureInfo.InvariantCulture;
        if (profile == null || _start == null)
        {
            text.Append("No club was founded.\n");
        }
        else
        {
            var days = (profile.CurrentGameTime - _start.Value).TotalDays;
            text.Append(string.Create(invariant, $"Played {days:0.#} game days ({_start:yyyy-MM-dd HH:mm} to {profile.CurrentGameTime:yyyy-MM-dd HH:mm}): {_matches} matches, {_seasons} seasons ended\n"));
            var league = model!.Championships.Championship as League is { } now && now.Ladder.Any(r => r.GamesPlayed > 0) ? now : _lastLeague ?? model.Championships.Championship as League;
            if (league != null)
            {
                text.Append(string.Create(invariant, $"Table, division {league.Division}:\n"));
                foreach (var row in league.Ladder.OrderBy(r => r.Rank))
                {
                    var mark = row.Team.Id == model.Team.Id ? "*" : " ";
                    text.Append(string.Create(invariant, $" {mark}{row.Rank,2}. {row.Team.Name,-20} {row.Points,3} pts  {row.GoalsScored,3}-{row.GoalsReceived,-3}\n"));
                }
            }
            text.Append(string.Create(invariant, $"Money: ${profile.Money:N0}\n"));
            text.Append(string.Create(invariant, $"Trophies: {model.Trophies.Trophies.Count}\n"));
        }
        text.Append(string.Create(invariant, $"Saves made: {SafeFile.WriteCount - _savesAtStart} files written\n"));
        using var process = Process.GetCurrentProcess();
        text.Append(string.Create(invariant, $"Wall time: {_watch.Elapsed.TotalSeconds:0.00} s, resident memory: {process.WorkingSet64 / (1024.0 * 1024.0):0} MB\n"));
        return text.ToString();
    }
}

/// <summary>Answers the window on top as a player would: names for the club, then the main button of each window.</summary>
internal sealed class Player(HeadlessHost host)
{
    // The buttons a player goes on with, most wanted first; a window with none of them gets its last button.
    private static readonly string[] GoOn = ["Continue", "Begin", "OK", "Accept", "Yes", "Close"];

    private readonly WindowDriver _driver = new(host);

    public void Answer()
    {
        if (PopUpController.Instance is not { } windows || !windows.AnyActiveWindows() || !_driver.TopTakesInput) return;
        if (_driver.Top is CreateTeamWindowController window)
        {
            Type(window, "UserName", "Ana");
            Type(window, "TeamName", "Harbour Town");
            Type(window, "StadiumName", "The Docks");
        }
        _driver.Answer(GoOn);
    }

    private void Type(PopUpWindowController window, string field, string text)
    {
        var input = window.SceneObject.GetComponentsInChildren<ExtendedInputField>().FirstOrDefault(i => i.SceneObject.Name == field);
        if (input == null || input.Text == text) return;
        host.Click(input.SceneObject);
        host.TypeText(text);
    }
}
