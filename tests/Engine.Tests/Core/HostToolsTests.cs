/*
 * Checks the tools a host offers to tests, namely finding and dumping objects, registering systems
 * and stepping until a condition holds, and also the bounds of GlobalRandom. The host tests build
 * a scene or add small systems, step frames and compare the outcome. GlobalRandomTests needs no
 * host, so it stays outside the shared collection.
 */
using Engine;

namespace Engine.Tests.Core;

[Collection(HeadlessHost.TestCollection)]
public sealed class HostToolsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Find_by_path_and_dump_cover_the_scene_and_the_kept_objects()
    {
        var canvas = new SceneObject("Canvas");
        var window = new SceneObject("Window", canvas);
        window.AddComponent<Probe>();
        new SceneObject("Hidden", window).SetActive(false);
        var kept = new SceneObject("Orvalis");
        kept.KeepAcrossScenes();

        Assert.Same(window, _host.Find("Canvas/Window"));
        Assert.Same(kept, _host.Find("Orvalis"));
        Assert.Null(_host.Find("Canvas/Nothing"));
        // Two spaces of indent per level, component types in brackets, and kept objects under a
        // heading of their own after the scene.
        Assert.Equal("Canvas\n  Window [Probe]\n    Hidden (inactive)\n[kept across scenes]\nOrvalis\n", _host.DumpTree());
    }

    private sealed class Counter : IFrameSystem
    {
        public int Updates;

        public void Update(FrameTime time) => Updates++;
    }

    [Fact]
    public void Ensure_system_adds_one_per_host_and_a_failing_system_is_logged_without_stopping_others()
    {
        using var log = new LogCapture();
        var first = _host.EnsureSystem(FramePhase.AfterFrame, () => new Counter());
        Assert.Same(first, _host.EnsureSystem(FramePhase.AfterFrame, () => new Counter()));
        _host.AddSystem(FramePhase.Input, new Failing());
        _host.StepFrames(2);
        // Failing runs in Input, ahead of AfterFrame, so two updates here mean that its exception
        // did not cut the frame short.
        Assert.Equal(2, first.Updates);
        Assert.Equal(2, log.Errors.Count(m => m.Contains(nameof(Failing)) && m.Contains("Input")));

        using var next = new HeadlessHost();
        // Systems belong to their host, so the Counter added to the first one is not found in the
        // next.
        Assert.Null(next.FindSystem<Counter>());
    }

    private sealed class Failing : IFrameSystem
    {
        public void Update(FrameTime time) => throw new InvalidOperationException("system broke");
    }

    [Fact]
    public void Step_until_reports_the_frames_it_took_or_minus_one()
    {
        Assert.Equal(3, _host.StepUntil(() => Time.FrameCount == 3));
        Assert.Equal(-1, _host.StepUntil(() => false, maxFrames: 5));
        // 3 frames until the condition held, plus the 5 that were used up without success.
        Assert.Equal(8, Time.FrameCount);
    }
}

public sealed class GlobalRandomTests
{
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void An_empty_integer_range_gives_its_minimum(int min, int max)
    {
        Assert.Equal(min, GlobalRandom.Range(min, max));
    }

    [Fact]
    public void Integer_draws_exclude_the_upper_bound_and_float_draws_stay_in_the_closed_range()
    {
        // Many draws, because a single one would seldom land near a bound.
        for (var i = 0; i < 2000; i++)
        {
            Assert.InRange(GlobalRandom.Range(0, 3), 0, 2);
            Assert.InRange(GlobalRandom.Range(1.5f, 2.5f), 1.5f, 2.5f);
        }
        Assert.Equal(1.5f, GlobalRandom.Range(1.5f, 1.5f));
    }
}
