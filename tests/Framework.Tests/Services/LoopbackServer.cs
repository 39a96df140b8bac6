using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Engine;

namespace Framework.Tests.Services;

/// <summary>
/// A small web server on 127.0.0.1 for fetch tests: it serves the bytes put under a path, 404 for the rest, and
/// can hold a path's answer back until the test lets it go.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly ConcurrentDictionary<string, byte[]> _files = new();
    private readonly ConcurrentDictionary<string, int> _hits = new();
    private readonly ConcurrentDictionary<string, ManualResetEventSlim> _held = new();
    private readonly CancellationTokenSource _stop = new();

    public LoopbackServer()
    {
        // A port the system just handed out and took back is free for us in practice.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseUrl = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(BaseUrl);
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string BaseUrl { get; }

    public string Url(string path) => BaseUrl + path;

    public void Put(string path, byte[] bytes) => _files[path] = bytes;

    /// <summary>Requests for the path wait until <see cref="Release"/>.</summary>
    public void Hold(string path) => _held[path] = new ManualResetEventSlim(false);

    public void Release(string path)
    {
        if (_held.TryRemove(path, out var gate)) gate.Set();
    }

    public int Hits(string path) => _hits.TryGetValue(path, out var n) ? n : 0;

    public int TotalHits => _hits.Values.Sum();

    public void Dispose()
    {
        _stop.Cancel();
        foreach (var gate in _held.Values) gate.Set();
        try
        {
            _listener.Stop();
            _listener.Close();
        }
        catch (ObjectDisposedException)
        {
        }
    }

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception) when (_stop.IsCancellationRequested)
            {
                return;
            }
            catch (HttpListenerException)
            {
                return;
            }
            _ = Task.Run(() => Answer(context));
        }
    }

    private void Answer(HttpListenerContext context)
    {
        var path = context.Request.Url!.AbsolutePath.TrimStart('/');
        _hits.AddOrUpdate(path, 1, (_, n) => n + 1);
        try
        {
            if (_held.TryGetValue(path, out var gate)) gate.Wait(TimeSpan.FromSeconds(30));
            if (_files.TryGetValue(path, out var bytes))
            {
                context.Response.StatusCode = 200;
                context.Response.ContentLength64 = bytes.Length;
                context.Response.OutputStream.Write(bytes);
            }
            else
            {
                context.Response.StatusCode = 404;
            }
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException or InvalidOperationException)
        {
        }
    }
}

public static class TestPictures
{
    /// <summary>The start of a PNG file: enough for the engine to read its size.</summary>
    public static byte[] Png(int width, int height)
    {
        var bytes = new byte[33];
        byte[] signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13,
            (byte)'I', (byte)'H', (byte)'D', (byte)'R'];
        signature.CopyTo(bytes, 0);
        WriteBigEndian(bytes, 16, width);
        WriteBigEndian(bytes, 20, height);
        bytes[24] = 8;
        bytes[25] = 6;
        return bytes;
    }

    public static byte[] Gif => "GIF89a\u0001\0\u0001\0"u8.ToArray();

    private static void WriteBigEndian(byte[] bytes, int at, int value)
    {
        bytes[at] = (byte)(value >> 24);
        bytes[at + 1] = (byte)(value >> 16);
        bytes[at + 2] = (byte)(value >> 8);
        bytes[at + 3] = (byte)value;
    }
}

public static class HostWaiting
{
    /// <summary>
    /// Steps frames until the condition holds. Work on other threads (a socket, a worker) takes real time, so the
    /// loop yields between frames; the bound only keeps a broken test from hanging.
    /// </summary>
    public static void WaitFor(this HeadlessHost host, Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException($"Still waiting for {what}");
            host.StepFrame();
            Thread.Sleep(1);
        }
    }
}
