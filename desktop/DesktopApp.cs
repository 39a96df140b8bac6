using Engine.Raylib;

namespace Grenlow.Desktop;

/// <summary>Runs the engine in the window until it is closed, or until the screenshot is taken.</summary>
internal static class DesktopApp
{
    public static int Run(DesktopOptions options)
    {
        using var host = new RaylibHost();
        RaylibInput.Install(host, host.Renderer);
        Orvalis.UI.EngineInputDispatcher.Install();
        DemoScene.StartPage = options.Page;
        DemoScene.Register();
        host.LoadFirstScene(DemoScene.Name);
        DemoWidgets.Wire();
        string? error = null;
        var shot = options.ScreenshotPath != null ? Path.GetFullPath(options.ScreenshotPath) : null;
        if (shot != null && options.Frames == 1) host.Renderer.CaptureNextFrame(shot);
        host.Run(frames =>
        {
            if (shot == null) return true;
            // The capture is taken at the end of the frame that follows the request.
            if (frames == options.Frames - 1) host.Renderer.CaptureNextFrame(shot);
            if (frames < options.Frames) return true;
            error = host.Renderer.CaptureError;
            return false;
        });
        if (shot == null) return 0;
        if (error != null || host.Frames < options.Frames)
        {
            Console.Error.WriteLine($"grenlow: {error ?? "the window closed before the screenshot"}");
            return 1;
        }
        Console.WriteLine($"screenshot written to {options.ScreenshotPath}");
        return 0;
    }
}
