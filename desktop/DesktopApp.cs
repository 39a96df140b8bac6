using Engine;
using Engine.Raylib;

namespace Grenlow.Desktop;

/// <summary>Runs frames in the window until it is closed, or until the screenshot is taken.</summary>
internal static class DesktopApp
{
    public const int CanvasWidth = 1080;
    public const int CanvasHeight = 1920;

    public static int Run(DesktopOptions options)
    {
        using var renderer = new RaylibRenderer(CanvasWidth, CanvasHeight);
        var frame = 0;
        while (!RaylibWindow.ShouldClose)
        {
            frame++;
            var capture = options.ScreenshotPath != null && frame == options.Frames;
            if (capture) renderer.CaptureNextFrame(Path.GetFullPath(options.ScreenshotPath!));
            renderer.BeginFrame(new Color(0.93f, 0.96f, 0.93f));
            DemoScene.Draw(renderer, frame);
            renderer.EndFrame();
            if (capture)
            {
                if (renderer.CaptureError != null)
                {
                    Console.Error.WriteLine($"grenlow: {renderer.CaptureError}");
                    return 1;
                }
                Console.WriteLine($"screenshot written to {options.ScreenshotPath}");
                return 0;
            }
        }
        return 0;
    }
}
