/*
 * Checks how a particle emitter lets out, ages, draws and removes particles on a headless UI. Each
 * test attaches an emitter to a canvas through Emitter, sets it up before the first frame, steps
 * frames or seconds, then reads its counters, its particles or the operations the fake renderer
 * recorded. xUnit makes a new instance for each test, so each has its own UiHost, and Dispose
 * restores the shared clock before closing it.
 */
using System.Numerics;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Particles;

/// <summary>
/// The clock's scale and the random generator are static, so these tests must not overlap with
/// others that use the host.
/// </summary>
[Collection(HeadlessHost.TestCollection)]
public sealed class ParticleEmitterTests : IDisposable
{
    private readonly UiHost _ui = new();

    public void Dispose()
    {
        // The frozen clock test leaves the scale at 0, which would stop time for the tests after
        // it.
        Time.Scale = 1;
        _ui.Dispose();
    }

    /// <summary>
    /// Defaults emit nothing, and a life of 10 seconds outlasts the steps of tests that do not set
    /// their own. The place, 500 across and 900 down, is relied on by the drawing and raycast
    /// checks.
    /// </summary>
    private static ParticleEmitter Emitter(SceneObject parent, int burst = 0, float rate = 0f, float lifetime = 10f)
    {
        var emitter = UiHost.Node(parent, "Sparks", 500, 900, 10, 10).AddComponent<ParticleEmitter>();
        emitter.Burst = burst;
        emitter.Rate = rate;
        emitter.Lifetime = lifetime;
        return emitter;
    }

    /// <summary>
    /// Fractions of a particle carry over between frames, so the total is rate times seconds,
    /// rounded down. At 10 a second a frame of 1/60 adds only a sixth, yet a second gives 10; 0.5
    /// over 1.5 seconds adds up to 0.75 and gives none.
    /// </summary>
    [Theory]
    [InlineData(10f, 1.0, 1 / 60.0, 10)]
    [InlineData(10f, 1.0, 1 / 7.0, 10)]
    [InlineData(3f, 2.0, 1 / 30.0, 6)]
    [InlineData(0.5f, 1.5, 1 / 60.0, 0)]
    [InlineData(120f, 0.5, 1 / 60.0, 60)]
    public void The_rate_lets_out_whole_particles_as_they_add_up_whatever_the_frame_rate(float rate, double seconds, double frame, int expected)
    {
        _ui.Host.FrameLength = frame;
        var emitter = Emitter(Canvas.CreateRoot("Canvas").SceneObject, rate: rate);
        _ui.Host.StepSeconds(seconds);
        Assert.Equal(expected, emitter.TotalEmitted);
    }

    [Fact]
    public void A_burst_comes_out_at_start_and_again_on_each_play_up_to_the_cap()
    {
        var emitter = Emitter(Canvas.CreateRoot("Canvas").SceneObject, burst: 25);
        emitter.MaxParticles = 60;
        _ui.Frame();
        Assert.Equal(25, emitter.ParticleCount);

        // Play bursts at once, without a frame. The third burst has room for only 10 of its 25
        // under the cap of 60, and the refused ones are not counted as emitted.
        emitter.Play();
        Assert.Equal(50, emitter.ParticleCount);
        emitter.Play();
        Assert.Equal(60, emitter.ParticleCount);
        Assert.Equal(60, emitter.TotalEmitted);
    }

    [Fact]
    public void Without_play_on_start_nothing_comes_out_until_played()
    {
        var emitter = Emitter(Canvas.CreateRoot("Canvas").SceneObject, burst: 5, rate: 10f);
        // Set before the first frame, as the emitter would otherwise burst when it starts.
        emitter.PlayOnStart = false;
        _ui.Host.StepSeconds(1);
        Assert.Equal(0, emitter.TotalEmitted);

        emitter.Play();
        _ui.Host.StepSeconds(1);
        // 5 from the burst plus 10 from one second of the rate.
        Assert.Equal(15, emitter.TotalEmitted);

        emitter.Stop();
        _ui.Host.StepSeconds(1);
        Assert.Equal(15, emitter.TotalEmitted);
    }

    [Fact]
    public void Particles_expire_at_the_end_of_their_life_and_a_steady_stream_levels_off()
    {
        var burst = Emitter(Canvas.CreateRoot("Canvas").SceneObject, burst: 5, lifetime: 0.5f);
        _ui.Host.StepSeconds(0.4);
        Assert.Equal(5, burst.ParticleCount);
        _ui.Host.StepSeconds(0.2);
        Assert.Equal(0, burst.ParticleCount);

        var stream = Emitter(Canvas.CreateRoot("Other").SceneObject, rate: 20f, lifetime: 1f);
        _ui.Host.StepSeconds(3);
        // A rate of 20 with a life of one second keeps about 20 alive, while the total goes on to
        // about 60. The margin of one allows for births and deaths that fall on a frame's edge.
        Assert.InRange(stream.ParticleCount, 19, 21);
        Assert.InRange(stream.TotalEmitted, 59, 61);
    }

    [Fact]
    public void A_stopped_clock_freezes_emission_ageing_and_movement()
    {
        var emitter = Emitter(Canvas.CreateRoot("Canvas").SceneObject, burst: 3, rate: 10f, lifetime: 1f);
        _ui.Host.StepSeconds(0.5);
        var before = emitter.Particles.ToArray();
        Time.Scale = 0;
        // Two seconds is twice the particles' life, so they would all have expired had ageing gone
        // on. ToArray took a copy earlier, so the comparison is with the state before the freeze.
        _ui.Host.StepSeconds(2);
        Assert.Equal(before, emitter.Particles.ToArray());
    }

    [Fact]
    public void Colour_and_size_move_from_start_to_end_over_a_particle_life()
    {
        var emitter = Emitter(Canvas.CreateRoot("Canvas").SceneObject, burst: 1, lifetime: 1f);
        emitter.Speed = 0f;
        emitter.StartColor = new Color(1f, 0f, 0f, 1f);
        emitter.EndColor = new Color(0f, 0f, 1f, 0f);
        emitter.StartSize = 40f;
        emitter.EndSize = 0f;
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 0.5f), emitter.ColorAt(0.5f));
        // Beyond the end of life the colour stays at the end colour and is not extrapolated.
        Assert.Equal(emitter.EndColor, emitter.ColorAt(3f));

        _ui.Host.FrameLength = 0.25;
        // The first frame lets the particle out at age 0 and the next two age it by 0.25 each, so
        // it is at 0.5 of its life: half the colour and a size of 20. Speed 0 keeps it in place.
        _ui.Host.StepFrames(3);
        var dot = Assert.Single(_ui.Renderer.Of("fill"));
        Assert.Equal(0.5f, emitter.Particles[0].Life, 3);
        Assert.Equal(0.5f, dot.Color.R, 3);
        Assert.Equal(0.5f, dot.Color.A, 3);
        Assert.Equal(20f, dot.Rect.Width, 3);
        // The dot sits on the emitter's pivot: its top-left corner, 500 across and 900 down.
        Assert.Equal(new Vector2(500, 900), new Vector2(dot.Rect.X + dot.Rect.Width / 2, dot.Rect.Y + dot.Rect.Height / 2));
    }

    [Fact]
    public void Particles_draw_above_their_canvas_at_its_order_plus_the_offset_and_follow_a_raised_canvas()
    {
        var low = Canvas.CreateRoot("Low", 5);
        UiHost.Box(low.SceneObject, "LowBox", 0, 0, 10, 10, new Color(0.1f, 0, 0));
        var high = Canvas.CreateRoot("High", 7);
        UiHost.Box(high.SceneObject, "HighBox", 0, 0, 10, 10, new Color(0.2f, 0, 0));
        var emitter = Emitter(low.SceneObject, burst: 1);
        emitter.StartColor = emitter.EndColor = new Color(0f, 1f, 0f);
        emitter.SpriteName = null;

        // Spells the draw order as letters, telling shapes apart by colour: any green is a
        // particle, red 0.1 the low box and red 0.2 the high one.
        string Order() => string.Concat(_ui.Renderer.Ops.Where(o => o.Kind is "fill" or "texture").Select(o => o.Color.G > 0 ? "p" : o.Color.R < 0.15f ? "L" : "H"));

        _ui.Frame();
        Assert.Equal(6, emitter.SortingOrder);
        Assert.Equal("LpH", Order());

        // The particles' order is the canvas order plus an offset that starts at 1: 5 gives 6,
        // below High's 7, and 8 gives 9, above it. An offset of -10 gives -2, behind both boxes.
        low.SortingOrder = 8;
        _ui.Frame();
        Assert.Equal("HLp", Order());

        emitter.SortingOffset = -10;
        _ui.Frame();
        Assert.Equal("pHL", Order());
    }

    [Fact]
    public void Particles_hide_with_their_emitter_and_go_with_it_and_never_take_taps()
    {
        var canvas = Canvas.CreateRoot("Canvas");
        var emitter = Emitter(canvas.SceneObject, burst: 4);
        _ui.Frame();
        Assert.Equal(4, _ui.Renderer.Of("fill").Count());
        // Screen y counts from the bottom, so 900 down on a height of 1920 is 1020.
        Assert.Empty(GraphicRaycaster.RaycastAll(new Vector2(500, 1920 - 900)));

        emitter.SceneObject.SetActive(false);
        _ui.Frame();
        Assert.Empty(_ui.Renderer.Of("fill"));

        emitter.SceneObject.SetActive(true);
        _ui.Frame();
        // Still 4 and not 8, so switching the emitter back on does not add a second burst.
        Assert.Equal(4, _ui.Renderer.Of("fill").Count());

        EngineObject.Destroy(emitter.SceneObject);
        _ui.Frame();
        _ui.Frame();
        Assert.Empty(_ui.Renderer.Of("fill"));
        Assert.Null(_ui.Host.Find("Sparks (particles)"));
    }

    [Fact]
    public void The_same_seed_replays_the_same_spray()
    {
        Vector2[] Run()
        {
            // Seeded before the emitter exists, so each run draws the same numbers from the start.
            GlobalRandom.Seed(42);
            var emitter = Emitter(Canvas.CreateRoot("Canvas").SceneObject, burst: 10, rate: 30f);
            _ui.Host.StepSeconds(0.5);
            var positions = emitter.Particles.ToArray().Select(p => p.Position).ToArray();
            // Removes the whole canvas, so the second run starts without the first one's emitter
            // drawing random numbers too.
            EngineObject.Destroy(emitter.SceneObject.Root);
            _ui.Frame();
            return positions;
        }

        var first = Run();
        Assert.Equal(first, Run());
        // Guards against a hollow match: a run holds about 25 particles, and if they all sat at
        // one point the two runs would be equal whatever the seed.
        Assert.True(first.Distinct().Count() > 10);
    }
}
