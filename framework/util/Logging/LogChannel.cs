/*
 * Names the log channels with explicit numbers, so reordering the members leaves their values
 * unchanged, and holds channel logger settings shared by the whole process.
 */
namespace Orvalis.Logging;

public enum LogChannel
{
    Store = 0,
    Flurry = 1,
    All = 2,
    Exceptions = 3,
    Warnings = 4,
    Leaks = 5,
    Core = 6,
    UI = 7,
    Configs = 8,
    Test = 9,
    Scene = 10,
    Sound = 11,
    Game = 12,
    QAData = 13,
}

/// <summary>Settings of the channel logger.</summary>
public static class ChannelLog
{
    public static List<LogChannel> Channels { get; set; } = new();

    public static string Header = "";

    public static bool IsUseTimeFormat;
}
