/*
 * Tests the remote picture loader and the component that shows its pictures, using a loopback
 * server, a temporary cache folder and a clock moved by hand. A component's LoadPicture puts a
 * request on the loader's stack; ticks move requests into the list of running downloads, and a
 * finished picture is written to the cache folder and shown. Tests hold server answers, step
 * frames and advance the clock to catch this path midway. The clock sits in a static property, so
 * Dispose must put the system clock back.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Framework.Tests.Core;
using Framework.Tests.Data;
using Orvalis.Net.PictureLoader;
using Orvalis.Utils;

namespace Framework.Tests.Services;

/// <summary>
/// Time moves only through Advance, so the loader's stall limit cannot run out because a test is
/// slow. Host.WaitFor measures its own deadline in real time and is not affected.
/// </summary>
internal sealed class ManualClock : TimeProvider
{
    private DateTimeOffset _now = new(2026, 5, 1, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => _now;

    public void Advance(TimeSpan by) => _now += by;
}

/// <summary>
/// Put in a texture's BackendHandle, it turns the freeing of that texture into a flag a test can
/// read.
/// </summary>
internal sealed class UploadProbe : IDisposable
{
    public bool Disposed { get; private set; }

    public void Dispose() => Disposed = true;
}

// Frames a little longer than a tick: every frame after the first runs exactly one tick.
[Collection(FrameworkHostCollection.Name)]
public sealed class PictureLoaderTests : HostTest
{
    private readonly TempDataFolder _folders = new();
    private readonly LoopbackServer _server = new();
    private readonly ManualClock _clock = new();
    private readonly Texture _default = Texture.FromPixels(1, 1);

    public PictureLoaderTests() : base(0.06)
    {
        DeviceClock.Provider = _clock;
    }

    public override void Dispose()
    {
        DeviceClock.Provider = TimeProvider.System;
        base.Dispose();
        _server.Dispose();
        _folders.Dispose();
    }

    private static PictureLoaderController Loader => PictureLoaderController.Instance!;

    private string CacheFolder => Path.Combine(_folders.Data, "LoadedPictures");

    /// <summary>
    /// The RawImage is added before the component that shows pictures in it, and the default is set
    /// before any LoadPicture, which displays it immediately.
    /// </summary>
    private RemotePictureComponent MakeComponent(string name = "Picture")
    {
        var holder = new SceneObject(name);
        holder.AddComponent<RawImage>();
        var component = holder.AddComponent<RemotePictureComponent>();
        component.DefaultPicture = _default;
        return component;
    }

    /// <summary>
    /// Uses up the first frame, which runs no tick, so that each later StepFrame in a test means
    /// exactly one tick.
    /// </summary>
    private void StartLoader()
    {
        _ = Loader;
        Host.StepFrames(2);
    }

    [Fact]
    public void The_default_shows_at_once_then_the_downloaded_picture_in_its_own_size()
    {
        _server.Put("ads/one.png", TestPictures.Png(40, 30));
        StartLoader();
        var component = MakeComponent();

        // The size asked for, 10 by 10, differs from the served 40 by 30, so the check below shows
        // that the picture's own size wins.
        component.LoadPicture(_server.Url("ads/one.png"), 10, 10);
        Assert.Same(_default, component.Image!.Texture);
        Host.WaitFor(() => component.Image.Texture != _default, "the picture");

        var shown = component.Image.Texture!;
        Assert.Equal((40, 30), (shown.Width, shown.Height));
        var cached = Loader.GetPicturePath(PictureLoaderController.FileNameFor(_server.Url("ads/one.png")));
        Assert.Equal(TestPictures.Png(40, 30), File.ReadAllBytes(cached));
        Assert.Equal(CacheFolder, Path.GetDirectoryName(cached));
        // Exactly one file may remain, so a leftover partial download would fail here too.
        Assert.Equal([cached], Directory.GetFiles(CacheFolder));
    }

    /// <summary>
    /// In the second case the colon, slashes, question mark, asterisk, bar, quote and angle
    /// brackets drop out while "=" and "&amp;" stay, which leaves "httpsx.orgab=1&amp;c=".
    /// </summary>
    [Theory]
    [InlineData("http://cdn.example.com/news/ad.png", "httpcdn.example.comnewsad.png")]
    [InlineData("https://x.org/a?b=1&c=*|\"<>", "httpsx.orgab=1&c=")]
    [InlineData("", "")]
    public void A_cache_name_is_the_address_without_characters_a_file_name_cannot_hold(string url, string expected)
    {
        Assert.Equal(expected, PictureLoaderController.FileNameFor(url));
        // The extension is added whatever the name holds, so the first case ends in ".png.png" and
        // the empty name still gets ".png".
        Assert.EndsWith(expected + ".png", Loader.GetPicturePath(expected));
    }

    [Fact]
    public void The_first_request_of_a_run_empties_the_cache_folder()
    {
        Directory.CreateDirectory(CacheFolder);
        var stale = Path.Combine(CacheFolder, "httpold.png");
        File.WriteAllBytes(stale, TestPictures.Png(2, 2));

        // No frame is stepped, so the old file is deleted inside this call and the request is
        // still waiting on the stack.
        var request = Loader.LoadPicture(MakeComponent(), "http://old", 1, 1);

        Assert.False(File.Exists(stale));
        Assert.Contains(request, Loader.RemoteLoadingStack);
    }

    [Fact]
    public void Asking_for_another_address_cancels_the_first_and_shows_only_the_second()
    {
        _server.Put("first.png", TestPictures.Png(1, 1));
        _server.Put("second.png", TestPictures.Png(2, 2));
        // Held so that the first download is surely still running when the second address is asked
        // for.
        _server.Hold("first.png");
        StartLoader();
        var component = MakeComponent();
        component.LoadPicture(_server.Url("first.png"), 1, 1);
        var first = component.CurrentRequest!;
        Host.StepFrame();
        Assert.Single(Loader.RemoteLoadingList);

        component.LoadPicture(_server.Url("second.png"), 2, 2);
        // The old request is marked at once, but its download leaves the list only at the next
        // tick.
        Assert.True(first.IsUnused);
        Host.StepFrame();
        Assert.DoesNotContain(Loader.RemoteLoadingList, d => d.LoadablePictureData == first);

        Host.WaitFor(() => component.Image!.Texture != _default, "the second picture");
        // Lets the cancelled answer go only now, with frames for it to arrive; the width of 2
        // against 1 tells which picture is showing.
        _server.Release("first.png");
        Host.StepFrames(5);
        Assert.Equal(2, component.Image!.Texture!.Width);
    }

    [Fact]
    public void Seven_requests_start_five_downloads_newest_first_and_the_rest_as_they_end()
    {
        StartLoader();
        var components = Enumerable.Range(0, 7).Select(i =>
        {
            // Widths run from 1 to 7, one per picture, so the last check also proves that each
            // component got its own.
            _server.Put($"p{i}.png", TestPictures.Png(i + 1, 1));
            _server.Hold($"p{i}.png");
            var component = MakeComponent($"Picture{i}");
            component.LoadPicture(_server.Url($"p{i}.png"), 1, 1);
            return component;
        }).ToList();

        Host.StepFrame();

        // The stack hands out the newest request first: p6 to p2 fill the five places, and p1 and
        // p0 wait.
        Assert.Equal(["p6.png", "p5.png", "p4.png", "p3.png", "p2.png"],
            Loader.RemoteLoadingList.Select(d => d.LoadablePictureData.PictureURL[_server.BaseUrl.Length..]));
        Assert.Equal(2, Loader.RemoteLoadingStack.Count);

        _server.Release("p6.png");
        Host.WaitFor(() => components[6].Image!.Texture != _default, "the newest picture");
        // The place p6 gave up goes to p1, the newer of the two waiting, which leaves p0 alone on
        // the stack.
        Assert.Contains(Loader.RemoteLoadingList, d => d.LoadablePictureData == components[1].CurrentRequest);
        Assert.Single(Loader.RemoteLoadingStack);

        for (var i = 0; i < 6; i++) _server.Release($"p{i}.png");
        Host.WaitFor(() => components.All(c => c.Image!.Texture != _default), "every picture");
        Assert.Equal(Enumerable.Range(1, 7), components.Select(c => c.Image!.Texture!.Width));
    }

    [Fact]
    public void A_stalled_download_is_started_again_after_five_seconds_and_given_up_after_three_tries()
    {
        _server.Put("slow.png", TestPictures.Png(1, 1));
        _server.Hold("slow.png");
        StartLoader();
        var component = MakeComponent();
        component.LoadPicture(_server.Url("slow.png"), 1, 1);
        var request = component.CurrentRequest!;
        Host.StepFrame();
        // The request travels on another thread, so the test waits until it has reached the server
        // before moving the clock.
        Host.WaitFor(() => _server.Hits("slow.png") == 1, "the first try");

        // Three frames at 4.9 seconds change nothing: the limit counts clock time, not ticks.
        _clock.Advance(TimeSpan.FromSeconds(4.9));
        Host.StepFrames(3);
        Assert.Equal(1, request.Attempts);

        // 4.9 and 0.1 make exactly 5 seconds, so the limit itself already counts as stalled.
        _clock.Advance(TimeSpan.FromSeconds(0.1));
        Host.StepFrame();
        Assert.Equal(2, request.Attempts);
        Assert.Single(Loader.RemoteLoadingList);
        Host.WaitFor(() => _server.Hits("slow.png") == 2, "the second try");

        // The first 5 seconds end the second try and start the third; the next 5 end the third,
        // and the request is dropped with Attempts still at 3.
        _clock.Advance(TimeSpan.FromSeconds(5));
        Host.StepFrame();
        _clock.Advance(TimeSpan.FromSeconds(5));
        Host.StepFrame();

        Assert.Equal(3, request.Attempts);
        Assert.Empty(Loader.RemoteLoadingList);
        Assert.Empty(Loader.RemoteLoadingStack);
        Assert.True(request.IsUnused);
        Assert.Null(component.CurrentRequest);
        Assert.Same(_default, component.Image!.Texture);
    }

    [Fact]
    public void A_failed_download_resets_the_component_so_asking_again_starts_afresh()
    {
        StartLoader();
        var component = MakeComponent();
        var url = _server.Url("gone.png");
        component.LoadPicture(url, 1, 1);
        // A component without a current request is the sign of failure, since the default picture
        // shows both before and after.
        Host.WaitFor(() => component.CurrentRequest == null, "the failure");

        Assert.Same(_default, component.Image!.Texture);
        Assert.Empty(Directory.GetFiles(CacheFolder));

        component.LoadPicture(url, 1, 1);
        // A second hit proves that the component does not take the repeated address for one it is
        // already loading.
        Host.WaitFor(() => _server.Hits("gone.png") == 2, "the second try");
    }

    [Fact]
    public void A_picture_over_the_size_cap_fails()
    {
        // One byte over the limit, computed from the constant so the test follows if the cap
        // changes.
        _server.Put("huge.png", new byte[PictureDownload.MaxBytes + 1]);
        StartLoader();
        var component = MakeComponent();
        component.LoadPicture(_server.Url("huge.png"), 1, 1);
        Host.WaitFor(() => component.CurrentRequest == null, "the failure");

        Assert.Same(_default, component.Image!.Texture);
        Assert.Empty(Directory.GetFiles(CacheFolder));
    }

    [Theory]
    [InlineData("")]
    [InlineData("ftp://127.0.0.1/picture.png")]
    [InlineData("not an address")]
    public void Only_web_addresses_are_fetched(string url)
    {
        StartLoader();
        var component = MakeComponent();
        // A refused address raises no exception; the request just disappears from both collections
        // and the default stays.
        component.LoadPicture(url, 1, 1);
        Host.StepFrames(3);

        Assert.Empty(Loader.RemoteLoadingList);
        Assert.Empty(Loader.RemoteLoadingStack);
        Assert.Same(_default, component.Image!.Texture);
    }

    [Fact]
    public void A_local_file_address_is_never_read()
    {
        var secret = Path.Combine(_folders.Root, "secret.png");
        // A valid picture, so reading it would change the image; the unchanged default is
        // therefore real evidence.
        File.WriteAllBytes(secret, TestPictures.Png(9, 9));
        StartLoader();
        var component = MakeComponent();
        component.LoadPicture(new Uri(secret).AbsoluteUri, 1, 1);
        Host.StepFrames(5);

        Assert.Same(_default, component.Image!.Texture);
        Assert.Empty(Directory.GetFiles(CacheFolder));
    }

    [Fact]
    public void A_destroyed_component_has_its_download_cancelled_at_the_next_tick()
    {
        _server.Put("late.png", TestPictures.Png(1, 1));
        _server.Hold("late.png");
        StartLoader();
        var component = MakeComponent();
        component.LoadPicture(_server.Url("late.png"), 1, 1);
        var request = component.CurrentRequest!;
        Host.StepFrame();
        // Kept now because the list will be empty later, while the test still has to see that the
        // transfer itself was stopped.
        var download = Assert.Single(Loader.RemoteLoadingList);

        EngineObject.Destroy(component.SceneObject);
        Host.StepFrames(2);

        Assert.True(request.IsUnused);
        Assert.Empty(Loader.RemoteLoadingList);
        Assert.Empty(Loader.RemoteLoadingStack);
        Assert.True(download.Loader!.IsStopped);
    }

    [Fact]
    public void The_twentieth_decoded_picture_frees_the_pictures_no_longer_shown()
    {
        StartLoader();
        var component = MakeComponent();
        var probes = new List<UploadProbe>();
        for (var i = 0; i < 20; i++)
        {
            var url = $"http://pictures/{i}";
            // The first request of a run empties the cache folder, so a throwaway one is spent
            // before any picture is placed there. Marking it unused keeps it from being
            // downloaded.
            if (i == 0) Loader.LoadPicture(MakeComponent("Warm-up"), "http://warm-up", 1, 1).IsUnused = true;
            // Written before the request, so the loader finds the picture in its cache. The widths
            // start at 2 because the default is 1 wide, and the wait below must not mistake it for
            // the new picture.
            File.WriteAllBytes(Loader.GetPicturePath(PictureLoaderController.FileNameFor(url)), TestPictures.Png(i + 2, 1));
            component.LoadPicture(url, 1, 1);
            Host.WaitFor(() => component.Image!.Texture!.Width == i + 2, $"picture {i}");
            var probe = new UploadProbe();
            component.Image!.Texture!.BackendHandle = probe;
            probes.Add(probe);
            // Index 18 is the nineteenth picture, the last moment at which nothing may have been
            // freed.
            if (i == 18) Assert.DoesNotContain(probes, p => p.Disposed);
        }

        // The twentieth picture sets off the clean-up: the 19 earlier textures are freed and the
        // one on show is kept.
        Assert.All(probes.Take(19), p => Assert.True(p.Disposed));
        Assert.False(probes[19].Disposed);
        Assert.Equal(0, _server.TotalHits);
    }
}
