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
}
