/*
 * Turns the play command's arguments into one checked set of options. Parse walks the array with
 * an index that Value moves past each option's value, and Positive adds the number check on top.
 * Bad input surfaces as an ArgumentException, which the command's Main prints with the usage text
 * before returning 2.
 */
using System.Globalization;

namespace Play;

/// <summary>The play command's options.</summary>
public sealed class PlayOptions
{
    public const string Usage = "usage: play (--days N | --seasons N) [--seed S] [--data DIR]\n" +
        "  --days N     play N game days\n" +
        "  --seasons N  play until N league seasons have ended\n" +
        "  --seed S     seed of the game's random draws and the league's round order (default 1)\n" +
        "  --data DIR   the data folder to play in (default: a new temporary folder, removed afterwards)";

    /// <summary>
    /// After Parse exactly one of Days and Seasons is set, and it is at least 1.
    /// </summary>
    public int? Days { get; private set; }

    public int? Seasons { get; private set; }

    public int Seed { get; private set; } = 1;

    /// <summary>
    /// Null makes the caller use a temporary folder and delete it at the end.
    /// </summary>
    public string? DataFolder { get; private set; }

    /// <exception cref="ArgumentException">An option is unknown, lacks its value or has a bad one.</exception>
    public static PlayOptions Parse(string[] args)
    {
        var options = new PlayOptions();
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--days":
                    options.Days = Positive(args, ref i);
                    break;
                case "--seasons":
                    options.Seasons = Positive(args, ref i);
                    break;
                case "--seed":
                    var text = Value(args, ref i);
                    // A leading minus is allowed, so -5 is a valid seed; spaces, separators and
                    // values beyond int are refused.
                    if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                        throw new ArgumentException($"--seed needs a whole number, not '{text}'");
                    options.Seed = seed;
                    break;
                case "--data":
                    options.DataFolder = Value(args, ref i);
                    break;
                default:
                    throw new ArgumentException($"unknown option '{args[i]}'");
            }
        }
        // True when both are missing or both are given.
        if ((options.Days == null) == (options.Seasons == null)) throw new ArgumentException("give either --days or --seasons");
        return options;
    }

    private static int Positive(string[] args, ref int i)
    {
        // Read before Value moves the index, so the error names the option.
        var name = args[i];
        var text = Value(args, ref i);
        // Digits only: "+5" and "-5" fail to parse, while "0" parses and is refused by the range
        // check.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) || value < 1)
            throw new ArgumentException($"{name} needs a whole number above 0, not '{text}'");
        return value;
    }

    private static string Value(string[] args, ref int i)
    {
        if (i + 1 >= args.Length) throw new ArgumentException($"{args[i]} needs a value");
        return args[++i];
    }
}
