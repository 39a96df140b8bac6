using System.Runtime.InteropServices;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The desktop window. Opening it fails cleanly (no crash) when there is no display.</summary>
public static class RaylibWindow
{
    public const string Title = "Grenlow";

    /// <summary>Frames a second at most, where vsync does not hold them back.</summary>
    public const int FrameCap = 60;

    /// <summary>Returns null when the window is open, or the reason it could not be opened.</summary>
    public static string? TryOpen(int width = 540, int height = 960, bool visible = true)
    {
        var problem = DisplayProblem();
        if (problem != null) return problem;
        Rl.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        var flags = Raylib_cs.ConfigFlags.ResizableWindow | Raylib_cs.ConfigFlags.VSyncHint | Raylib_cs.ConfigFlags.Msaa4xHint;
        if (!visible) flags |= Raylib_cs.ConfigFlags.HiddenWindow;
        Rl.SetConfigFlags(flags);
        Rl.InitWindow(width, height, Title);
        if (!Rl.IsWindowReady()) return "the window could not be created (no usable graphics driver?)";
        Rl.SetWindowMinSize(270, 480);
        // Escape is the game's back key, never a way to close the window.
        Rl.SetExitKey(Raylib_cs.KeyboardKey.Null);
        // Vsync may be unavailable (virtual displays); the cap keeps an idle game from burning a core.
        Rl.SetTargetFPS(FrameCap);
        return null;
    }

    public static bool ShouldClose => Rl.WindowShouldClose();

    public static void Close() => Rl.CloseWindow();

    /// <summary>Why a window cannot be opened here, or null when a display seems available.</summary>
    public static string? DisplayProblem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x))
        {
            return string.IsNullOrEmpty(wayland) ? "no display: neither DISPLAY nor WAYLAND_DISPLAY is set" : null;
        }
        // The window library aborts the process on a dead X server, so ask X ourselves first.
        try
        {
            var display = XOpenDisplay(x);
            if (display == 0) return $"cannot open the X display '{x}'";
            XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "the X11 client library (libX11.so.6) is not installed";
        }
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPStr)] string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
}
