using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>Starts the built desktop program as its own process.</summary>
public static class DesktopProgram
{
    public static (int ExitCode, string Output) Run(TimeSpan timeout, params string[] args) => Run(timeout, withDisplay: true, args);

    public static (int ExitCode, string Output) Run(TimeSpan timeout, bool withDisplay, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(ProgramPath());
        foreach (var a in args) info.ArgumentList.Add(a);
        // Keep the player's real saves out of reach.
        info.Environment["GRENLOW_DATA_DIR"] = Path.Combine(Path.GetTempPath(), "grenlow-desktop-tests");
        if (!withDisplay)
        {
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        }
        using var process = Process.Start(info) ?? throw new InvalidOperationException("could not start the desktop program");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the desktop program did not finish in {timeout.TotalSeconds} s");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static string ProgramPath()
    {
        var here = AppContext.BaseDirectory;
        var dir = new DirectoryInfo(here);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Grenlow.slnx"))) dir = dir.Parent;
        if (dir == null) throw new InvalidOperationException("cannot find the solution folder");
        // Same configuration as this test build: .../tests/Desktop.Tests/bin/<Configuration>/<tfm>/
        var tfm = new DirectoryInfo(here.TrimEnd(Path.DirectorySeparatorChar)).Name;
        var configuration = new DirectoryInfo(here.TrimEnd(Path.DirectorySeparatorChar)).Parent!.Name;
        var path = Path.Combine(dir.FullName, "desktop", "bin", configuration, tfm, "Grenlow.Desktop.dll");
        if (!File.Exists(path)) throw new FileNotFoundException("build the desktop program first", path);
        return path;
    }
}
