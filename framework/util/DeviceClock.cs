using System.Diagnostics.CodeAnalysis;

namespace Orvalis.Utils;

/// <summary>
/// The device's wall clock, local and UTC, for everything measured in real days and hours rather than game time:
/// resets, review prompts, reminders, download expiry, the founding date of a new game. Tests set a fixed clock.
/// </summary>
public static class DeviceClock
{
    private static TimeProvider _provider = TimeProvider.System;

    /// <summary>Setting null puts the system clock back.</summary>
    [AllowNull]
    public static TimeProvider Provider
    {
        get => Volatile.Read(ref _provider);
        set => Volatile.Write(ref _provider, value ?? TimeProvider.System);
    }

    /// <summary>
    /// Local time now. In the system's own zone it is marked local, as the standard clock gives it; a test clock
    /// in another zone gives an unmarked date-time.
    /// </summary>
    public static DateTime Now
    {
        get
        {
            var provider = Provider;
            var local = provider.GetLocalNow().DateTime;
            return provider.LocalTimeZone.Equals(TimeZoneInfo.Local) ? DateTime.SpecifyKind(local, DateTimeKind.Local) : local;
        }
    }

    /// <summary>UTC now, as a UTC date-time.</summary>
    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    public static TimeZoneInfo LocalTimeZone => Provider.LocalTimeZone;
}
