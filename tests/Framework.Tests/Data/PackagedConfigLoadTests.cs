/*
 * Checks loading of packaged configs, which completes in a later frame and reports through
 * callbacks. Each test starts a load on behalf of a loader component, then steps the headless host
 * until a callback arrives or a frame limit is reached. Logged errors are collected, since a
 * failed load without a failure callback shows up only there and in the default object.
 */
using Engine;

namespace Framework.Tests.Data;

[Collection(DataFolderCollection.Name)]
public sealed class PackagedConfigLoadTests : IDisposable
{
    private readonly TempDataFolder _folders = new();
    private readonly HeadlessHost _host = new();
    private readonly Component _loader;
    private readonly List<string> _errors = new();

    public PackagedConfigLoadTests()
    {
        // Field initializers run first, so the host already exists when the scene object is
        // created.
        _loader = new SceneObject("Loader").AddComponent<Component>();
        EngineLog.MessageLogged += OnLogged;
    }

    public void Dispose()
    {
        EngineLog.MessageLogged -= OnLogged;
        _host.Dispose();
        _folders.Dispose();
    }

    private void OnLogged(LogLevel level, string text)
    {
        if (level == LogLevel.Error) _errors.Add(text);
    }

    private void Package(string name, string text) => File.WriteAllText(Path.Combine(_folders.PackagedConfigs, name), text);

    [Fact]
    public void PackagedFileArrivesInALaterFrameWithItsPackagedPath()
    {
        Package("Team.json", "{\"Name\":\"Packaged\"}");
        Team? loaded = null;

        Team.LoadFromStreamingAssets(_loader, "Team", t => loaded = t);

        // Nothing may arrive during the call itself; callers can rely on the callback coming
        // later.
        Assert.Null(loaded);
        Assert.True(_host.StepUntil(() => loaded != null, 10) > 0);
        Assert.Equal("Packaged", loaded!.Name);
        Assert.Equal(Path.Combine(_folders.PackagedConfigs, "Team.json"), loaded.FilePath);
        Assert.Empty(_errors);
    }

    /// <summary>
    /// Null means that no file is written at all, so the missing file and the two damaged ones
    /// share one expected outcome.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"Name\":")]
    [InlineData("")]
    public void MissingOrUnreadableFileIsLoggedAndGivesDefaults(string? text)
    {
        if (text != null) Package("Team.json", text);
        Team? loaded = null;

        Team.LoadFromStreamingAssets(_loader, "Team", t => loaded = t);

        Assert.True(_host.StepUntil(() => loaded != null, 10) > 0);
        Assert.Equal("Default FC", loaded!.Name);
        Assert.Contains(_errors, e => e.Contains("Team"));
    }

    [Fact]
    public void FailureGoesToTheFailureCallbackWhenOneIsGiven()
    {
        Exception? failure = null;
        var called = false;

        Team.LoadFromStreamingAssets(_loader, "Missing", _ => called = true, e => failure = e);

        Assert.True(_host.StepUntil(() => failure != null, 10) > 0);
        // Extra frames give a wrongly issued success callback time to appear.
        _host.StepFrames(3);
        Assert.False(called);
    }

    [Fact]
    public void NoCallbackOnceTheLoaderIsGone()
    {
        Package("Team.json", "{}");
        var called = false;

        Team.LoadFromStreamingAssets(_loader, "Team", _ => called = true);
        // The loader goes before any frame has run. The file is valid, so only the loader's
        // absence explains the silence.
        EngineObject.Destroy(_loader.SceneObject);
        _host.StepFrames(5);

        Assert.False(called);
    }
}
