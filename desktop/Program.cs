using Engine;
using Engine.Raylib;

namespace Grenlow.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"grenlow: {e.Message}");
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }

        EngineLog.EchoToConsole = true;
        var folderProblem = CheckDataFolder(out var folder);
        if (folderProblem != null)
        {
            Console.Error.WriteLine($"grenlow: cannot use the data folder {folder}: {folderProblem}");
            return 4;
        }
        // The serializer's first use costs a few hundred milliseconds of compiling: paid while the window opens.
        _ = Task.Run(WarmUpSerializer);
        var problem = RaylibWindow.TryOpen();
        if (problem != null)
        {
            Console.Error.WriteLine($"grenlow: cannot open the game window: {problem}");
            return 3;
        }
        // Device-service callbacks come back on the game's main thread, drained once a frame.
        Platform.PlatformServices.Dispatcher = new Platform.DelegateDispatcher(MainThread.Post);
        Engine.Raylib.Audio.RaylibAudio.Install();
        try
        {
            return DesktopApp.Run(options);
        }
        finally
        {
            Engine.Raylib.Audio.RaylibAudio.Shutdown();
            RaylibWindow.Close();
        }
    }

    // Reads the packaged configs and the club's biggest files into throwaway objects; nothing is kept, and a
    // failure only costs the head start.
    private static void WarmUpSerializer()
    {
        var policy = new Orvalis.Data.Serialization.JSonSerializationPolicy();
        var configs = Path.Combine(AppPaths.PackagedFolder, "Configs");
        (string Path, Type Type)[] files =
        [
            (Path.Combine(configs, "EnglishTextsConfig.json"), typeof(Configs.TextsConfig)),
            (Path.Combine(configs, "LeaguesConfig.json"), typeof(Configs.LeaguesConfig)),
            (Path.Combine(configs, "PlayersConfig.json"), typeof(Configs.PlayersConfig)),
            (Path.Combine(configs, "SponsorsConfig.json"), typeof(Configs.SponsorsConfig)),
            (Path.Combine(AppPaths.DataFolder, "UserChampionships.json"), typeof(Domain.UserChampionships)),
            (Path.Combine(AppPaths.DataFolder, "Team.json"), typeof(Domain.Team)),
        ];
        var restore = typeof(Orvalis.Data.Serialization.JSonSerializationPolicy).GetMethod(nameof(policy.Restore))!;
        foreach (var (path, type) in files)
        {
            try
            {
                if (!File.Exists(path)) continue;
                using var stream = File.OpenRead(path);
                restore.MakeGenericMethod(type).Invoke(policy, [stream]);
            }
            catch (Exception)
            {
                // Start-up reads it again and reports what is wrong with it.
            }
        }
    }

    // Saves go there from the first frame: a folder that cannot be made or written is said before any window opens.
    private static string? CheckDataFolder(out string folder)
    {
        folder = "";
        try
        {
            folder = AppPaths.DataFolder;
            var probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (folder.Length == 0) folder = Environment.GetEnvironmentVariable(AppPaths.DataFolderVariable) ?? "(the default data folder)";
            return e.Message;
        }
    }
}
