/*
 * Turns the command line into an options object. Parse reads the arguments once from left to
 * right, and Value takes the argument that belongs to an option. A repeated option overwrites the
 * earlier value, and an unknown option, a missing value or a bad number throws ArgumentException.
 * Asking for help only sets a flag, so the rest of the line is still checked.
 */
using System.Globalization;

namespace Grenlow.Desktop;

/// <summary>Command-line options of the desktop program.</summary>
public sealed class DesktopOptions
{
    /// <summary>
    /// The defaults named in this text are written by hand; keep them in step with the initialisers
    /// of Frames and Page.
    /// </summary>
    public const string Usage = "usage: grenlow [--screenshot FILE] [--frames N] [--demo] [--page N] [--input FILE]\n" +
        "  --screenshot FILE  render, write the window to FILE (PNG), say which scene and window it shows, and exit\n" +
        "  --frames N         frames to render before the screenshot (default 10)\n" +
        "  --demo             open the engine demo instead of the game\n" +
        "  --page N           the demo page shown first: 1 the engine, 2 the game's views (default 1; opens the demo)\n" +
        "  --input FILE       play the taps and typing of an input script; the frames count from its end";

    /// <summary>
    /// Must match DemoPager.PageCount, which is a separate constant.
    /// </summary>
    public const int PageCount = 2;

    /// <summary>
    /// Null means no screenshot: the window then stays open until it is closed.
    /// </summary>
    public string? ScreenshotPath { get; private set; }

    public int Frames { get; private set; } = 10;

    public int Page { get; private set; } = 1;

    public bool ShowHelp { get; private set; }

    /// <summary>An input script to play before the frames of the screenshot are counted.</summary>
    public string? InputScriptPath { get; private set; }

    /// <summary>The engine demo instead of the game.</summary>
    public bool Demo { get; private set; }

    public static DesktopOptions Parse(string[] args)
    {
        var options = new DesktopOptions();
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--screenshot":
                    options.ScreenshotPath = Value(args, ref i);
                    break;
                case "--frames":
                    var text = Value(args, ref i);
                    // NumberStyles.None accepts digits only, so "+5", "1,000" and " 5" are
                    // refused, and so is a number too large for an int.
                    if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                        throw new ArgumentException($"--frames needs a whole number above 0, not '{text}'");
                    options.Frames = frames;
                    break;
                case "--page":
                    var page = Value(args, ref i);
                    if (!int.TryParse(page, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number < 1 || number > PageCount)
                        throw new ArgumentException($"--page needs a page from 1 to {PageCount}, not '{page}'");
                    options.Page = number;
                    // Choosing a page opens the demo even without --demo, in whichever order the
                    // two are given.
                    options.Demo = true;
                    break;
                case "--input":
                    options.InputScriptPath = Value(args, ref i);
                    break;
                case "--demo":
                    options.Demo = true;
                    break;
                case "-h":
                case "--help":
                    options.ShowHelp = true;
                    break;
                default:
                    // A stray value ends up here too, since values are consumed together with
                    // their option.
                    throw new ArgumentException($"unknown option '{args[i]}'");
            }
        }
        return options;
    }

    /// <summary>
    /// Moves i on to the value, so the loop in Parse does not read it as an option. The value is
    /// taken as it stands: after --screenshot, "--demo" would be the file name.
    /// </summary>
    private static string Value(string[] args, ref int i)
    {
        if (i + 1 >= args.Length) throw new ArgumentException($"{args[i]} needs a value");
        return args[++i];
    }
}
