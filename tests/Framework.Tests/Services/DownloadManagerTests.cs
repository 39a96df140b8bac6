/*
 * Tests the download manager against a real HTTP server on the loopback interface, with a
 * temporary data folder holding its cache. The constructor points the fetch command at the server,
 * subscribes to the manager's static events and registers the command for one file class. Each
 * test then queues files and steps frames until the handlers have put a line in the shared report
 * list. The static state outlives a test instance, so Dispose must take the handlers off again.
 */
using Engine;
using Framework.Tests.Core;
using Framework.Tests.Data;
using Orvalis.Core;

namespace Framework.Tests.Services;

/// <summary>Fetches what is not cached from the test's server, by file name.</summary>
public class LoopbackImageCommand : DownloadManagerCommand
{
    /// <summary>
    /// Static because RegisterType takes only the command's type, which leaves a test no instance
    /// to hand the address to; each test's constructor overwrites it.
    /// </summary>
    public static string BaseUrl = "";

    /// <summary>
    /// The server's base address ends in a slash, so the file name can be appended as it is and
    /// becomes the path under which the server counts hits.
    /// </summary>
    protected override void Download() => FetchFrom(BaseUrl + File.FileName);
}

/// <summary>
/// Stays unregistered on purpose: Download must throw for it, so the empty Load is never needed.
/// </summary>
public class OtherFile : DynamicFile
{
    public override void Load(FetchRequest fetch)
    {
    }
}

[Collection(FrameworkHostCollection.Name)]
public sealed class DownloadManagerTests : HostTest
{
    private readonly TempDataFolder _folders = new();
    private readonly LoopbackServer _server = new();
    private readonly List<string> _reports = new();
    private readonly DownloadManager _manager;

    public DownloadManagerTests()
    {
        LoopbackImageCommand.BaseUrl = _server.BaseUrl;
        DownloadManager.Complete += OnComplete;
        DownloadManager.Fault += OnFault;
        _manager = DownloadManager.Instance!;
        _manager.RegisterType<DynamicImage, LoopbackImageCommand>();
    }

    public override void Dispose()
    {
        DownloadManager.Complete -= OnComplete;
        DownloadManager.Fault -= OnFault;
        base.Dispose();
        _server.Dispose();
        _folders.Dispose();
    }

    /// <summary>
    /// Both handlers write to one list, so comparing the whole list also proves that the other
    /// outcome did not occur and that nothing was reported twice.
    /// </summary>
    private void OnComplete(DynamicFile file) => _reports.Add("complete " + file.FileName);

    private void OnFault(DynamicFile file) => _reports.Add("fault " + file.FileName);

    private string CacheFile(string name) => Path.Combine(_folders.Data, "DownloadCache", name);

    private static DynamicImage Image(string name) => new() { FileName = name };

    [Fact]
    public void A_fetched_picture_is_loaded_reported_and_kept_in_the_cache_folder()
    {
        _server.Put("crest.png", TestPictures.Png(4, 3));
        var updates = new List<bool>();
        var file = Image("crest.png");
        file.Updated += f => updates.Add(f.IsLoaded);

        // No frame has been stepped yet, so the returned object, its path and the queue entry are
        // all results of the call itself.
        Assert.Same(file, _manager.Download(file));
        Assert.Equal(CacheFile("crest.png"), file.Path);
        Assert.Equal([file.Path], _manager.DownloadQueue);
        Host.WaitFor(() => _reports.Count > 0, "the download");

        Assert.Equal(["complete crest.png"], _reports);
        Assert.Equal([true], updates);
        Assert.True(file.IsSupported);
        Assert.Equal((4, 3), (file.Texture!.Width, file.Texture.Height));
        Assert.Equal(TestPictures.Png(4, 3), File.ReadAllBytes(file.Path));
        Assert.Empty(_manager.DownloadQueue);
    }

    [Fact]
    public void Asking_again_for_a_name_gives_the_first_object_even_mid_fetch()
    {
        _server.Put("crest.png", TestPictures.Png(2, 2));
        // Holding the answer keeps the fetch unfinished, so the second request surely falls in the
        // middle of it.
        _server.Hold("crest.png");
        var first = _manager.Download(Image("crest.png"));
        Host.StepFrames(2);

        Assert.Same(first, _manager.Download(Image("crest.png")));
        _server.Release("crest.png");
        Host.WaitFor(() => _reports.Count > 0, "the download");

        Assert.Same(first, _manager.Download(Image("crest.png")));
        // Extra frames give a wrongly started second fetch time to show up as a hit or a report.
        Host.StepFrames(3);
        Assert.Equal(1, _server.Hits("crest.png"));
        Assert.Equal(["complete crest.png"], _reports);
    }

    [Fact]
    public void A_cached_file_is_read_from_disk_and_not_written_again()
    {
        var path = CacheFile("kept.png");
        File.WriteAllBytes(path, TestPictures.Png(8, 8));
        // A rewrite would move this old time to the present, so finding it unchanged proves the
        // file was only read.
        var written = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(path, written);

        var file = (DynamicImage)_manager.Download(Image("kept.png"));
        Host.WaitFor(() => _reports.Count > 0, "the cached read");

        Assert.Equal(["complete kept.png"], _reports);
        Assert.Equal(8, file.Texture!.Width);
        Assert.Equal(0, _server.TotalHits);
        Assert.Equal(written, File.GetLastWriteTimeUtc(path));
    }

    [Fact]
    public void A_gif_loads_but_is_not_supported()
    {
        _server.Put("anim.gif", TestPictures.Gif);
        var file = (DynamicImage)_manager.Download(Image("anim.gif"));
        Host.WaitFor(() => _reports.Count > 0, "the download");

        Assert.True(file.IsLoaded);
        Assert.False(file.IsSupported);
    }

    [Fact]
    public void A_failed_fetch_is_reported_leaves_no_file_and_is_not_tried_again()
    {
        var updates = new List<bool>();
        var file = Image("missing.png");
        file.Updated += f => updates.Add(f.IsLoaded);
        _manager.Download(file);
        Host.WaitFor(() => _reports.Count > 0, "the download");

        Assert.Equal(["fault missing.png"], _reports);
        Assert.Equal([false], updates);
        Assert.False(File.Exists(file.Path));
        Assert.Empty(_manager.DownloadQueue);

        // The failed file stays known under its name: a new object with that name yields the first
        // one, and the hit count stays at one.
        Assert.Same(file, _manager.Download(Image("missing.png")));
        Host.StepFrames(3);
        Assert.Equal(1, _server.Hits("missing.png"));
    }

    [Fact]
    public void Unknown_file_classes_double_registrations_and_names_outside_the_cache_fail()
    {
        Assert.Throws<InvalidOperationException>(() => _manager.Download(new OtherFile { FileName = "x" }));
        Assert.Throws<InvalidOperationException>(() => _manager.RegisterType<DynamicImage, LoopbackImageCommand>());
        // One name climbs out of the folder and the next is rooted, which Path.Combine would let
        // replace the folder entirely.
        Assert.Throws<ArgumentException>(() => _manager.Download(Image("../escape.png")));
        Assert.Throws<ArgumentException>(() => _manager.Download(Image("/tmp/escape.png")));
        Assert.Empty(_manager.DownloadQueue);
    }
}
