/*
 * Runs the built desktop program through the dotnet host and returns its exit code and everything
 * it printed. The shorter Run overloads lead to the last one, which sets up the process, waits for
 * it and kills it on timeout. They make a data folder for a single run and delete it afterwards. A
 * test that needs saves to last over several runs calls NewDataFolder itself, passes the folder to
 * each run and deletes it.
 */
using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>Starts the built desktop program as its own process, on a data folder of its own.</summary>
public static class DesktopProgram
{
    /// <summary>
    /// Argument types pick the overload: strings alone go to the program, while a string followed
    /// by a bool is taken as the data folder.
    /// </summary>
    public static (int ExitCode, string Output) Run(TimeSpan timeout, params string[] args) => Run(timeout, withDisplay: true, args);

    public static (int ExitCode, string Output) Run(TimeSpan timeout, bool withDisplay, params string[] args)
    {
        var folder = NewDataFolder();
        try
        {
            return Run(timeout, folder, withDisplay, args);
        }
        finally
        {
            // Runs after a timeout too, by which time the process has been killed.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A fresh folder under the temporary folder, for the saves of one or more runs.</summary>
    public static string NewDataFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "grenlow-desktop-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>Runs the program with <paramref name="dataFolder"/> as its data folder; the player's real saves stay out of reach.</summary>
    public static (int ExitCode, string Output) Run(TimeSpan timeout, string dataFolder, bool withDisplay, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(ProgramPath());
        // Arguments are added one by one, so a path with spaces arrives whole without quoting.
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["GRENLOW_DATA_DIR"] = dataFolder;
        if (!withDisplay)
        {
            // The child inherits this process's environment, so the display variables must be
            // taken out to hide a display that exists.
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        }
        using var process = Process.Start(info) ?? throw new InvalidOperationException("could not start the desktop program");
        // Both streams are read while the program runs. If they were read only after the wait, a
        // full pipe would block the program and the wait would end in a timeout.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the desktop program did not finish in {timeout.TotalSeconds} s");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>
    /// Walks up from the test's output folder to the one holding the solution file, then builds the
    /// program's path from there. The last two folder names of the test's output are reused, so a
    /// Debug test run starts the Debug program.
    /// </summary>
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
