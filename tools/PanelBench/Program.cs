/*
 * Builds a sample club in a temporary data folder, puts the top panel and a set of shared views on
 * a headless UI, and times two things. Main wires the data folder, host, renderer and model first,
 * since the views are bound to that model, then steps 30 frames before anything is measured.
 * MeasureTicks changes the profile and news and takes CPU time per batch; MeasureFrames takes wall
 * time per frame. Both reduce their samples through Median, and Main prints each beside its
 * target.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Grenlow;
using Grenlow.Domain;
using Grenlow.Enums;
using Grenlow.UI.Components;
using Grenlow.UI.Game.Components.UniversalTopPanel;
using Orvalis.UI;

namespace PanelBench;

/// <summary>
/// Prints what the top panel costs on each clock tick (the profile and the news change: date, next match,
/// badge), and what a headless frame costs that lays out and draws the panel with every shared view.
/// </summary>
public static class Program
{
    /// <summary>
    /// Milliseconds of CPU per tick. The target only picks "met" or "missed" in the printed line; a
    /// miss leaves the exit code at 0.
    /// </summary>
    public const double kTickTarget = 0.1;
    /// <summary>
    /// Milliseconds of wall time per frame, compared in the same way as the tick target.
    /// </summary>
    public const double kFrameTarget = 1.0;

    public static int Main(string[] args)
    {
        var ticks = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var n) ? n : 40_000;
        var dataFolder = Path.Combine(Path.GetTempPath(), "grenlow-panel-bench-" + Guid.NewGuid().ToString("N"));
        // Redirected before the host and the model exist, so files the game writes while they are
        // built land in the temporary folder. The finally block undoes it with null.
        AppPaths.OverrideDataFolder(dataFolder);
        try
        {
            // Declared inside the try, so the host is disposed before the finally block resets the
            // folder and deletes it.
            using var host = new HeadlessHost();
            var renderer = new CountingRenderer();
            UiSystem.Install(host, renderer);
            var model = SampleGame();
            UpdatedAppModel.Instance = model;
            var canvas = Canvas.CreateRoot(UIManager.kMainCanvasName);
            PopUpController.Instance!.LoadPopUps(canvas, []);
            var panel = Place<UniversalTopPanelController>(Canvas.CreateRoot("TopPanelCanvas", 15000).SceneObject, 0, 0);
            panel.Model = model.User;
            var views = BuildViews(canvas.SceneObject, model);
            // Lets the first layout and drawing of the new views pass, so the samples below show a
            // settled panel.
            host.StepFrames(30);

            var tick = MeasureTicks(model, ticks);
            var frame = MeasureFrames(host, 2_000);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"top panel update on a clock tick (date, next match, badge): {tick:0.0000} ms of CPU (median of {ticks / 2_000} batches of 2,000; target {kTickTarget} ms: {(tick <= kTickTarget ? "met" : "missed")})"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"headless frame laying out and drawing the panel and {views} views: {frame:0.000} ms (median of 2,000 frames; {renderer.Rects} rectangles, {renderer.Textures} pictures, {renderer.Masks} glyph runs; target {kFrameTarget} ms: {(frame <= kFrameTarget ? "met" : "missed")})"));
            return 0;
        }
        finally
        {
            AppPaths.OverrideDataFolder(null);
            try
            {
                // An IOException here, which includes the folder never having been created, is
                // ignored so that cleanup can't spoil a finished measurement.
                Directory.Delete(dataFolder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>
    /// Returns the median CPU milliseconds per tick. A single tick is too short for the process's
    /// CPU clock, so 2,000 are timed together and the difference divided by 2,000: a batch of 100
    /// ms gives 0.05 ms a tick.
    /// </summary>
    private static double MeasureTicks(UpdatedAppModel model, int ticks)
    {
        var user = model.User!;
        var news = model.UserNews;
        var batches = new List<double>();
        const int batch = 2_000;
        // 10,000 unmeasured ticks first, so that JIT compilation and first-use work stay out of
        // the batches.
        for (var i = 0; i < 5 * batch; i++) Tick(user, news, i);
        for (var done = 0; done < ticks; done += batch)
        {
            // A new Process object for each reading, because one object keeps the times it has
            // already read until it is refreshed.
            var before = Process.GetCurrentProcess().TotalProcessorTime;
            for (var i = 0; i < batch; i++) Tick(user, news, done + i);
            batches.Add((Process.GetCurrentProcess().TotalProcessorTime - before).TotalMilliseconds / batch);
        }
        return Median(batches);
    }

    // What the clock does each tick: the time moves on and the profile tells its observers; a news item now and then.
    private static void Tick(UserProfile user, UserNews news, int i)
    {
        user.CurrentGameTime = user.CurrentGameTime.AddHours(1);
        // With one hour a tick, the match date moves once in 168 ticks; on the others only the
        // date and what depends on it change.
        if (user.CurrentGameTime >= user.NextMatchTime) user.NextMatchTime = user.CurrentGameTime.AddDays(7);
        user.SetChanged();
        if (i % 24 == 0)
        {
            // Bounds the unread list over a long run: it grows to 121 items, and the next news
            // tick empties it and starts again at 1.
            if (news.UnreadNews.Count > 120) news.UnreadNews.Clear();
            news.UnreadNews.Push(new NewsEvent { Date = user.CurrentGameTime });
        }
        // Raised on every tick, with or without a new item, so the cost of telling the news
        // observers is part of each sample.
        news.SetChanged();
    }

    private static double MeasureFrames(HeadlessHost host, int frames)
    {
        var times = new List<double>(frames);
        for (var i = 0; i < frames; i++)
        {
            var watch = Stopwatch.StartNew();
            host.StepFrame();
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        return Median(times);
    }

    private static int BuildViews(SceneObject root, UpdatedAppModel model)
    {
        var count = 0;
        // Views go through this helper so that the count returned for the report matches what was
        // placed.
        T Add<T>(float x, float y) where T : Component
        {
            count++;
            return Place<T>(root, x, y);
        }
        Add<JerseyView>(48, 208).Model = model.Team.Jersey;
        Add<TeamFitnessIndicator>(48, 360).Model = model.Team.FitnessDrop;
        Add<OverallFansReactionIndicator>(552, 360).Model = model.Fans;
        var player = model.Team.GetPlayers()[0];
        Add<PlayerInfoView>(48, 600).Model = PlayerInfoModel.CreatePlayerInfoModel(player, player.GetPrice(), isSelling: true);
        var x = 48f;
        // At most three facilities, side by side at x = 48, 378 and 708. With three of them the
        // method returns 11.
        foreach (var facility in model.StadiumFacilities.Facilities.Take(3))
        {
            Add<FacilityView>(x, 1200).Model = facility;
            x += 330;
        }
        Add<ReactionIndicator>(48, 1568).SetupIndicator("Coach", -1f, 1f);
        Add<PlayerAvatarView>(600, 1568).Model = player.Avatar;
        Add<CurrentTabIndicator>(500, 1860).SetCurrentIndex(1);
        Add<NewsCountIndicator>(900, 1600).Model = model.UserNews;
        return count;
    }

    /// <summary>
    /// Takes the upper middle value without averaging: for 20 values, index 10, the eleventh
    /// smallest. The list must not be empty. Sorting makes a copy, so the caller's order is kept.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    private static T Place<T>(SceneObject parent, float x, float y) where T : Component
    {
        var view = PrefabFactory.CreateInstance<T>()!;
        view.SceneObject.SetParent(parent, false);
        var t = view.Transform;
        // Only a view anchored to a single point is moved; one that stretches between two anchors
        // keeps its prefab's placement. Callers give y downwards from the anchor, hence the minus
        // sign.
        if (t.AnchorMin == t.AnchorMax) t.AnchoredPosition = new Vector2(x, -y);
        return view;
    }

    /// <summary>A new club in division D, as club creation makes one.</summary>
    private static UpdatedAppModel SampleGame()
    {
        // Seeded before anything is created, so the club, league and fans draw from the same
        // random sequence on each run.
        GlobalRandom.Seed(2468);
        var date = new DateTime(2026, 9, 14, 15, 0, 0);
        var model = new UpdatedAppModel();
        UpdatedAppModel.Instance = model;
        foreach (var type in Enum.GetValues<FacilityType>())
        {
            // Each facility type goes to exactly one of the two lists. Stadium facilities start at
            // level 1 or higher even if the configured level is 0; training facilities take the
            // configured level as it is.
            if (type.IsStadiumFacility())
                model.StadiumFacilities.Facilities.Add(new StadiumFacility(type, Math.Max(1, AppConfig.StadiumFacilities.FacilityInfoByType[type].InitialLevel)));
            else
                model.TrainingFacilities.Facilities.Add(new TrainingFacility(type, AppConfig.TrainingFacilities.FacilityInfoByType[type].InitialLevel));
        }
        // The order matters from here: the team needs the filled training facilities, the league
        // needs the team, and the profile needs the league.
        model.Team = Team.CreateTeam("Redmoor", Jersey.CreateJersey(0, 11, JerseyPattern.Stripes, (int)SponsorCompany.Volafone), date, model.TrainingFacilities);
        model.Championships = new UserChampionships { Championship = League.CreateLeague(date, DivisionType.D, model.Team) };
        model.User = UserProfile.CreateUserProfile("Ana", "The Docks", date, model.Championships.Championship);
        model.Fans = Fans.CreateFans(date, model.StadiumFacilities);
        return model;
    }
}
