namespace Orvalis.UI;

/// <summary>
/// The device's busy spinner, small style. The platform layer plugs its own spinner in through
/// <see cref="Backend"/>; the running flag is kept here either way.
/// </summary>
public static class DeviceActivityIndicator
{
    public interface IBackend
    {
        void Start();

        void Stop();
    }

    public static IBackend? Backend { get; set; }

    public static bool IsRunning { get; private set; }

    public static void Start()
    {
        IsRunning = true;
        Backend?.Start();
    }

    public static void Stop()
    {
        IsRunning = false;
        Backend?.Stop();
    }
}
