/*
 * Starts fetches and hands over their results on a later frame. Get classifies the address, starts
 * a web download or notes a local path, and queues the request; each Publish call then reads the
 * due local files, skips downloads still running and finishes the rest. A download may end on a
 * pool thread, so Fail and Succeed only store the outcome in private fields under a lock, and
 * Finish copies it to the public properties before raising Completed. Pending has no lock, so Get,
 * Publish and Reset belong on one thread.
 */
using System.Text;

namespace Engine;

/// <summary>
/// Fetches a packaged file (a path relative to the packaged folder), a local file (file:// or an absolute
/// path) or an http(s) URL. It completes over frames, never earlier than the frame after it was started,
/// and always on the main thread. Certificates are checked the standard way; downloads time out and are
/// capped in size.
/// </summary>
public static class Fetch
{
    private static readonly List<FetchRequest> Pending = new();
    private static HttpClient? _client;

    /// <summary>How long a web request may take in all.</summary>
    public static TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>Larger bodies fail with an error.</summary>
    public static long MaxBytes { get; set; } = 64L * 1024 * 1024;

    /// <summary>
    /// A bad address still returns a queued request; its error shows up through Publish like any
    /// other result, so callers need only one path. Null counts as empty.
    /// </summary>
    public static FetchRequest Get(string url)
    {
        var request = new FetchRequest(url ?? "", World.Clock.FrameCount);
        var target = Classify(request.Url, out var error);
        if (error != null) request.Fail(error);
        else if (target is Uri web) request.Web = Download(web, request);
        else request.LocalPath = (string)target!;
        Pending.Add(request);
        return request;
    }

    internal static void Reset()
    {
        foreach (var request in Pending) request.Dispose();
        Pending.Clear();
    }

    internal static void Publish()
    {
        if (Pending.Count == 0) return;
        var frame = World.Clock.FrameCount;
        // Iterates over a copy, because the loop removes entries and a Completed handler may call
        // Get, which adds one.
        foreach (var request in Pending.ToArray())
        {
            // A request started in frame 10 is passed over while the count is 10 and can finish
            // from frame 11 on.
            if (frame <= request.StartFrame) continue;
            // Dropped without Finish, so IsDone stays false and Completed is not raised.
            if (request.IsDisposed)
            {
                Pending.Remove(request);
                continue;
            }
            // Local files are read here, synchronously. A request whose address was rejected has
            // neither LocalPath nor Web and goes straight to Finish with its stored error.
            if (request.LocalPath != null) ReadLocal(request);
            else if (request.Web != null && !request.Web.IsCompleted) continue;
            // Leaves the queue before its handlers run, so a Reset called from one of them doesn't
            // dispose this request.
            Pending.Remove(request);
            request.Finish();
        }
    }

    /// <summary>
    /// Returns a Uri for the web, a string path for a local or packaged file, or null with the
    /// error set; Get relies on exactly one of result and error being non-null.
    /// </summary>
    private static object? Classify(string url, out string? error)
    {
        error = null;
        if (url.Length == 0)
        {
            error = "Empty address";
            return null;
        }
        if (url.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || url.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
        {
            if (Uri.TryCreate(url, UriKind.Absolute, out var uri)) return uri;
            error = $"Malformed address '{url}'";
            return null;
        }
        if (url.StartsWith("file://", StringComparison.OrdinalIgnoreCase))
        {
            if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.IsFile) return uri.LocalPath;
            error = $"Malformed address '{url}'";
            return null;
        }
        if (url.Contains("://", StringComparison.Ordinal))
        {
            error = $"Unsupported address '{url}': only packaged files, file:// and http(s) can be fetched";
            return null;
        }
        if (Path.IsPathRooted(url)) return url;
        var packaged = Resources.PackagedPath(url);
        if (packaged == null) error = $"'{url}' is outside the packaged folder";
        return packaged;
    }

    private static void ReadLocal(FetchRequest request)
    {
        try
        {
            var info = new FileInfo(request.LocalPath!);
            if (!info.Exists)
            {
                request.Fail($"File not found: {request.Url}");
                return;
            }
            if (info.Length > MaxBytes)
            {
                request.Fail($"{request.Url} is larger than {MaxBytes} bytes");
                return;
            }
            request.Succeed(File.ReadAllBytes(info.FullName), 200);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            request.Fail($"Cannot read {request.Url}: {e.Message}");
        }
    }

    /// <summary>
    /// The client's own timeout is off because, with ResponseHeadersRead, it would stop counting
    /// once the headers arrive; the token in Download covers the body too.
    /// </summary>
    private static HttpClient Client => _client ??= new HttpClient { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    private static async Task Download(Uri uri, FetchRequest request)
    {
        using var timeout = new CancellationTokenSource(Timeout);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, request.Cancel.Token);
        // Read once, so changing MaxBytes affects later downloads but not this one.
        var limit = MaxBytes;
        try
        {
            using var response = await Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, linked.Token).ConfigureAwait(false);
            var status = (long)response.StatusCode;
            // Refuses early on the announced length. With no such header the comparison with null
            // is false, and the count in the read loop decides.
            if (response.Content.Headers.ContentLength > limit)
            {
                request.Fail($"{uri} is larger than {limit} bytes", status);
                return;
            }
            await using var stream = await response.Content.ReadAsStreamAsync(linked.Token).ConfigureAwait(false);
            using var body = new MemoryStream();
            var buffer = new byte[81920];
            int read;
            while ((read = await stream.ReadAsync(buffer, linked.Token).ConfigureAwait(false)) > 0)
            {
                // Tested before writing, so the buffered body never exceeds the limit; a body of
                // exactly the limit passes.
                if (body.Length + read > limit)
                {
                    request.Fail($"{uri} is larger than {limit} bytes", status);
                    return;
                }
                body.Write(buffer, 0, read);
            }
            // An HTTP error keeps its status and body, so the content of a 404 page can still be
            // read from Bytes.
            if (!response.IsSuccessStatusCode) request.Fail($"HTTP {status} {response.ReasonPhrase}", status, body.ToArray());
            else request.Succeed(body.ToArray(), status);
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            // Timeout and disposal both surface as a cancelled operation; the filter on the
            // timeout's own source tells them apart.
            request.Fail($"{uri} timed out after {Timeout.TotalSeconds:0.#} s");
        }
        catch (OperationCanceledException)
        {
            request.Fail("Cancelled");
        }
        catch (Exception e)
        {
            request.Fail($"{uri}: {e.Message}");
        }
    }
}

/// <summary>One fetch. Read its results once <see cref="IsDone"/>; they never change after that.</summary>
public sealed class FetchRequest : IAsyncOperation, IDisposable
{
    private readonly object _gate = new();
    private string? _error;
    private byte[]? _bytes;
    private long _status;
    /// <summary>
    /// Set by the first Fail or Succeed; later calls are ignored, so an outcome can't be
    /// overwritten.
    /// </summary>
    private bool _resultSet;
    private Action<FetchRequest>? _completed;

    internal FetchRequest(string url, long startFrame)
    {
        Url = url;
        StartFrame = startFrame;
    }

    public string Url { get; }

    public bool IsDone { get; private set; }

    /// <summary>Null on success, else what went wrong.</summary>
    public string? Error { get; private set; }

    public byte[]? Bytes { get; private set; }

    /// <summary>The body as UTF-8 text (a byte order mark dropped), or null.</summary>
    public string? Text => Bytes == null ? null : new UTF8Encoding(false).GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>The HTTP status (200 for files), 0 when there was no answer.</summary>
    public long StatusCode { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Called on the main thread when done; added after that, called at once.</summary>
    public event Action<FetchRequest> Completed
    {
        add
        {
            // A late subscriber is called directly, so an exception it throws reaches the code
            // that subscribed instead of the log.
            if (IsDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    internal long StartFrame { get; }

    internal string? LocalPath { get; set; }

    internal Task? Web { get; set; }

    internal CancellationTokenSource Cancel { get; } = new();

    /// <summary>Cancels a running download; the request never completes then.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        try
        {
            Cancel.Cancel();
        }
        catch (ObjectDisposedException)
        {
        }
    }

    internal void Fail(string error, long status = 0, byte[]? body = null)
    {
        lock (_gate)
        {
            if (_resultSet) return;
            _resultSet = true;
            _error = error;
            _status = status;
            _bytes = body;
        }
    }

    internal void Succeed(byte[] bytes, long status)
    {
        lock (_gate)
        {
            if (_resultSet) return;
            _resultSet = true;
            _bytes = bytes;
            _status = status;
        }
    }

    internal void Finish()
    {
        lock (_gate)
        {
            if (!_resultSet) _error = "No result";
            Error = _error;
            Bytes = _bytes;
            StatusCode = _status;
        }
        // Set before the handlers run, so they see a finished request, and one subscribed from
        // inside a handler is called at once instead of being added to a list that won't be raised
        // again.
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        Handlers.InvokeEach(handlers, this, $"Fetch '{Url}' completion");
    }
}
