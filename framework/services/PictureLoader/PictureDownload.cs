using Engine;
using Platform;

namespace Orvalis.Net.PictureLoader;

/// <summary>
/// Fetches one picture on a background worker and writes it to its cache file. It touches nothing of the
/// engine but the main-thread queue, through which it reports its end; once stopped it neither writes nor reports.
/// </summary>
public sealed class PictureDownload
{
    /// <summary>A backstop for a transfer nobody is watching any more; the loader gives up much sooner.</summary>
    public static TimeSpan TimeOut { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>Pictures larger than this fail: a news picture is a few hundred kilobytes.</summary>
    public static long MaxBytes { get; set; } = 4L * 1024 * 1024;

    private static readonly Lazy<HttpClient> Client = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });

    private readonly CancellationTokenSource _stop = new();
    private volatile bool _stopped;

    public PictureDownload(string url, string path)
    {
        Url = url;
        Path = path;
    }

    public string Url { get; }

    public string Path { get; }

    public bool IsStopped => _stopped;

    /// <summary>Only web addresses are fetched; a file or any other scheme is no picture of ours to read.</summary>
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>Starts the worker; <paramref name="completed"/> runs on the main thread with whether it worked.</summary>
    public void Start(Action<PictureDownload, bool> completed)
    {
        Task.Run(async () =>
        {
            var ok = await RunAsync().ConfigureAwait(false);
            MainThread.Post(() =>
            {
                if (!_stopped) completed(this, ok);
            });
        });
    }

    /// <summary>Asks the worker to stop: the transfer is abandoned and nothing is written or reported.</summary>
    public void Stop()
    {
        _stopped = true;
        try
        {
            _stop.Cancel();
        }
        catch (ObjectDisposedException)
        {
        }
    }

    private async Task<bool> RunAsync()
    {
        if (!IsWebAddress(Url)) return false;
        using var timeOut = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
        timeOut.CancelAfter(TimeOut);
        var token = timeOut.Token;
        try
        {
            using var response = await Client.Value.GetAsync(Url, HttpCompletionOption.ResponseHeadersRead, token)
                .ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return false;
            if (response.Content.Headers.ContentLength > MaxBytes) return false;
            await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
            using var body = new MemoryStream();
            var buffer = new byte[81920];
            int read;
            while ((read = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
            {
                if (body.Length + read > MaxBytes) return false;
                body.Write(buffer, 0, read);
            }
            if (_stopped) return false;
            Write(body.ToArray());
            return true;
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException
                                      or UnauthorizedAccessException or InvalidOperationException)
        {
            return false;
        }
    }

    // The decoder may read the cache file at any moment: it sees the old picture or the whole new one.
    private void Write(byte[] bytes) => SafeFile.WriteAllBytes(Path, bytes);
}
