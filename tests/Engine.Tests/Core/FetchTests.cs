/*
 * Tests Fetch against packaged files, local files and a small web server on the loopback address.
 * A request is finished by the frame loop, not by the call that starts it, so the tests ask, step
 * the headless host and then look at the result. Local reads are expected after one step, while
 * web requests need stepping until they are done. The class joins the engine collection because
 * the host and the Fetch settings are static state.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine;

namespace Engine.Tests.Core;

[Collection(HeadlessHost.TestCollection)]
public sealed class FetchTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("grenlow-fetch").FullName;

    private readonly string _hello;

    // The packaged folder is the real one next to the tests (other test classes read it too).
    public FetchTests()
    {
        _hello = System.IO.Path.Combine(_folder, "Hello.json");
        // WriteAllText adds no byte order mark by itself, so one is put in by hand; a later test
        // expects Text to come back without it.
        File.WriteAllText(_hello, "\uFEFF{\"a\":1}");
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_packaged_file_completes_in_the_next_frame_never_in_the_one_it_was_asked_in()
    {
        _host.StepFrame();
        var request = Fetch.Get("Version");
        Assert.False(request.IsDone);
        _host.StepFrame();
        Assert.True(request.IsDone);
        Assert.Null(request.Error);
        // The expected text has to change together with the packaged Version file; Trim allows for
        // a line end.
        Assert.Equal("1.19.0", request.Text!.Trim());
    }

    private sealed class FetchesInFrame : Component
    {
        public string Url = "";
        public FetchRequest? Request;
        public bool DoneInSameFrame;

        public override void HandleFrame()
        {
            // HandleFrame runs in every frame, so this keeps a second step from replacing the
            // request under test.
            if (Request != null) return;
            Request = Fetch.Get(Url);
            // Subscribing after Get misses nothing, because a request does not complete in the
            // frame that asked for it.
            Request.Completed += r => DoneInSameFrame = Time.FrameCount == 1;
        }
    }

    [Fact]
    public void A_fetch_started_in_a_frame_callback_completes_in_the_following_frame()
    {
        var fetcher = new SceneObject("F").AddComponent<FetchesInFrame>();
        // Set before the first step, as HandleFrame reads it there.
        fetcher.Url = _hello;
        _host.StepFrame();
        Assert.False(fetcher.Request!.IsDone);
        _host.StepFrame();
        Assert.True(fetcher.Request.IsDone);
        Assert.False(fetcher.DoneInSameFrame);
        Assert.Equal("{\"a\":1}", fetcher.Request.Text);
    }

    [Theory]
    [InlineData("Missing.json", "not found")]
    [InlineData("../outside.json", "outside the packaged folder")]
    [InlineData("ftp://example.invalid/file", "Unsupported")]
    [InlineData("", "Empty")]
    public void Failures_complete_with_an_error_text(string url, string expected)
    {
        // Bad input does not throw here: it comes back like any other result, one frame later,
        // with Error set and no bytes.
        var request = Fetch.Get(url);
        _host.StepFrame();
        Assert.True(request.IsDone);
        Assert.Contains(expected, request.Error);
        Assert.Null(request.Bytes);
    }

    [Fact]
    public void File_urls_and_absolute_paths_read_local_files()
    {
        var path = _hello;
        var byUrl = Fetch.Get(new Uri(path).AbsoluteUri);
        var byPath = Fetch.Get(path);
        _host.StepFrame();
        Assert.Equal(byUrl.Bytes, byPath.Bytes);
        // A local read reports 200 as a web request would, so callers can check both the same way.
        Assert.Equal(200, byUrl.StatusCode);
    }

    [Fact]
    public void A_disposed_request_never_completes()
    {
        var request = Fetch.Get("Version");
        request.Dispose();
        // One frame would be enough for this file, so two show that the request is dropped and not
        // merely late.
        _host.StepFrames(2);
        Assert.False(request.IsDone);
    }

    [Fact]
    public void Http_bodies_statuses_and_the_size_cap()
    {
        using var server = new TinyServer();
        // The cap is static and outlives the test, so the finally block has to restore it.
        var previous = Fetch.MaxBytes;
        try
        {
            var ok = Fetch.Get(server.Url + "ok");
            var missing = Fetch.Get(server.Url + "missing");
            // The big body is 1000 bytes, far over this cap, while the text "hello" takes 5.
            Fetch.MaxBytes = 10;
            var big = Fetch.Get(server.Url + "big");
            Assert.True(StepUntilDone(ok, missing, big));

            Assert.Null(ok.Error);
            Assert.Equal("hello", ok.Text);
            Assert.Equal(200, ok.StatusCode);
            Assert.Equal(404, missing.StatusCode);
            Assert.Contains("404", missing.Error);
            Assert.Contains("larger than 10 bytes", big.Error);
        }
        finally
        {
            Fetch.MaxBytes = previous;
        }
    }

    // Web requests finish on other threads, so this steps frames until they have (a generous bound, not a timing check).
    private bool StepUntilDone(params FetchRequest[] requests)
    {
        // The bound turns a request that never ends into a failed assertion instead of a hanging
        // run.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < deadline)
        {
            _host.StepFrame();
            if (requests.All(r => r.IsDone)) return true;
            // Gives the worker threads time between frames instead of spinning.
            Thread.Sleep(5);
        }
        return false;
    }

    private sealed class TinyServer : IDisposable
    {
        private readonly HttpListener _listener = new();

        public TinyServer()
        {
            // An HttpListener prefix needs a definite port, so a socket bound to port 0 lets the
            // system choose a free one. The probe must be stopped before the listener can take
            // that port.
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            Url = $"http://127.0.0.1:{port}/";
            _listener.Prefixes.Add(Url);
            _listener.Start();
            // The listener is already started, so a request sent before this task runs simply
            // waits.
            _ = Task.Run(Serve);
        }

        public string Url { get; }

        private async Task Serve()
        {
            while (_listener.IsListening)
            {
                HttpListenerContext context;
                try
                {
                    // Stopping the listener makes this pending wait throw, and the catch below
                    // then ends the loop quietly.
                    context = await _listener.GetContextAsync();
                }
                catch (Exception)
                {
                    return;
                }
                var path = context.Request.Url!.AbsolutePath;
                var body = path switch
                {
                    "/ok" => "hello",
                    "/big" => new string('x', 1000),
                    _ => "nothing here",
                };
                // Any other path, /missing included, gets a 404 that still has a body.
                context.Response.StatusCode = path is "/ok" or "/big" ? 200 : 404;
                var bytes = Encoding.UTF8.GetBytes(body);
                await context.Response.OutputStream.WriteAsync(bytes);
                // Sends the response off and ends it; without this the client would keep waiting
                // for the rest of the body.
                context.Response.Close();
            }
        }

        public void Dispose()
        {
            _listener.Stop();
            _listener.Close();
        }
    }
}
