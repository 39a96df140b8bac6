/*
 * Runs the window from start to exit code. Run installs input, loads the demo or the game, adds an
 * input script if one is given, and then lets a callback decide after each frame whether to go on.
 * Without a screenshot the loop ends when the window closes or the script fails. The code is 0 for
 * success, 1 for a failed script or screenshot, and 2 for a script that cannot be loaded.
 */
using Engine;
using Engine.Raylib;
using Grenlow.UI;
using Grenlow.UI.Components;

namespace Grenlow.Desktop;

/// <summary>Runs the game (or the engine demo) in the window until it is closed, or until the screenshot is taken.</summary>
internal static class DesktopApp
{
    public static int Run(DesktopOptions options)
    {
        using var host = new RaylibHost();
        RaylibInput.Install(host, host.Renderer);
        Orvalis.UI.EngineInputDispatcher.Install();
        if (options.Demo)
        {
            // The order matters: the scene's builder reads StartPage, and Wire searches for
            // objects that exist only once the scene is loaded.
            DemoScene.StartPage = options.Page;
            DemoScene.Register();
            host.LoadFirstScene(DemoScene.Name);
            DemoWidgets.Wire();
        }
        else
        {
            GameScenes.Register();
            host.LoadFirstScene(GameScenes.LoadingScreen);
        }
        InputScript? script;
        try
        {
            // Installed after the first scene is loaded. Only unreadable files and malformed steps
            // are reported here; other exceptions go up to the caller.
            script = options.InputScriptPath == null ? null : InputScript.Install(host, options.InputScriptPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            Console.Error.WriteLine($"grenlow: cannot play the input script {options.InputScriptPath}: {e.Message}");
            return 2;
        }
        string? error = null;
        // Made absolute before the game runs, so a later change of working directory cannot move
        // the file.
        var shot = options.ScreenshotPath != null ? Path.GetFullPath(options.ScreenshotPath) : null;
        // The screenshot's frames are counted from the end of the script.
        var start = script == null ? 0L : -1L;
        // For a single frame the request has to be made before the loop, since the callback would
        // come too late for it.
        if (shot != null && script == null && options.Frames == 1) host.Renderer.CaptureNextFrame(shot);
        host.Run(frames =>
        {
            if (script?.Error != null)
            {
                error = script.Error;
                return false;
            }
            if (shot == null) return true;
            if (start < 0)
            {
                if (!script!.Finished) return true;
                // With 10 frames and a script that ends at frame 50, the capture is requested at
                // 59 and the loop stops at 60.
                start = frames;
                if (options.Frames == 1) host.Renderer.CaptureNextFrame(shot);
                return true;
            }
            var counted = frames - start;
            // The capture is taken at the end of the frame that follows the request.
            if (counted == options.Frames - 1) host.Renderer.CaptureNextFrame(shot);
            if (counted < options.Frames) return true;
            error = host.Renderer.CaptureError;
            return false;
        });
        // Checked before the screenshot, so a failed script gives 1 even when no screenshot was
        // asked for.
        if (script?.Error != null)
        {
            Console.Error.WriteLine($"grenlow: {script.Error}");
            return 1;
        }
        if (shot == null) return 0;
        // Covers a failed capture, a window closed while the script was still playing, and one
        // closed before enough frames had passed.
        if (error != null || start < 0 || host.Frames - start < options.Frames)
        {
            Console.Error.WriteLine($"grenlow: {error ?? "the window closed before the screenshot"}");
            return 1;
        }
        Console.WriteLine($"screenshot written to {options.ScreenshotPath}");
        Console.WriteLine($"scene {Scenes.Active.Name}, top window {TopWindow() ?? "none"}");
        return 0;
    }

    // The last window of the stack that has loaded.
    private static string? TopWindow()
    {
        var windows = PopUpController.Instance?.ActiveWindows;
        if (windows == null) return null;
        // Walks from the newest entry back, passing over those whose pop-up is not there yet or no
        // longer alive.
        for (var i = windows.Count - 1; i >= 0; i--)
        {
            if (windows[i].PopUp is { IsAlive: true } popUp) return popUp.GetType().Name;
        }
        return null;
    }
}
