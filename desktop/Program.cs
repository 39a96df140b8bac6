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
        try
        {
            return DesktopApp.Run(options);
        }
        finally
        {
            RaylibWindow.Close();
        }
    }
}
