using Engine.Rendering;

namespace Engine.Tests.UI;

public sealed class FrameRecorderTests
{
    [Fact]
    public void A_frame_reaches_the_target_call_for_call_and_the_same_frame_again_does_not()
    {
        var scene = new Scene();
        var log = new LogRenderer();
        var recorder = new FrameRecorder(log);

        scene.Draw(recorder, "");
        Assert.True(recorder.LastFrameDrawn);
        var direct = new LogRenderer();
        scene.Draw(direct, "");
        Assert.Equal(direct.Calls, log.Calls);
        Assert.Contains(log.Calls, c => c.StartsWith("blended", StringComparison.Ordinal) && c.Contains("0.25"));

        for (var i = 0; i < 3; i++)
        {
            scene.Draw(recorder, "");
            Assert.False(recorder.LastFrameDrawn);
        }
        Assert.Equal(1, log.Frames);
    }

    [Theory]
    [InlineData("clear colour")]
    [InlineData("fill rect")]
    [InlineData("fill colour")]
    [InlineData("fill corner")]
    [InlineData("stroke thickness")]
    [InlineData("texture source")]
    [InlineData("texture rotation")]
    [InlineData("texture greyscale")]
    [InlineData("texture object")]
    [InlineData("texture content")]
    [InlineData("mask position")]
    [InlineData("mask content")]
    [InlineData("region destination")]
    [InlineData("blended corner")]
    [InlineData("clip rect")]
    [InlineData("extra call")]
    [InlineData("fewer calls")]
    [InlineData("call order")]
    public void Any_change_is_drawn_once_and_then_left_alone(string change)
    {
        var scene = new Scene();
        var log = new LogRenderer();
        var recorder = new FrameRecorder(log);
        scene.Draw(recorder, "");
        scene.Draw(recorder, "");
        Assert.False(recorder.LastFrameDrawn);

        scene.Change(change);
        scene.Draw(recorder, change);
        Assert.True(recorder.LastFrameDrawn, change);
        scene.Draw(recorder, change);
        Assert.False(recorder.LastFrameDrawn, change);
        Assert.Equal(2, log.Frames);
    }

    [Fact]
    public void Invalidating_a_periodic_redraw_or_turning_skipping_off_draws_an_unchanged_frame()
    {
        var scene = new Scene();
        var log = new LogRenderer();
        var recorder = new FrameRecorder(log) { RedrawAfter = 3 };
        var drawn = new List<bool>();
        void Frame()
        {
            scene.Draw(recorder, "");
            drawn.Add(recorder.LastFrameDrawn);
        }

        Frame();
        Frame();
        recorder.Invalidate();
        Frame();
        Frame();
        Assert.Equal([true, false, true, false], drawn);

        // Three frames left undrawn, then one drawn whatever it holds.
        drawn.Clear();
        for (var i = 0; i < 7; i++) Frame();
        Assert.Equal([false, false, true, false, false, false, true], drawn);

        recorder.SkipUnchanged = false;
        drawn.Clear();
        Frame();
        Frame();
        Assert.Equal([true, true], drawn);
    }

    [Fact]
    public void A_frame_whose_drawing_failed_is_drawn_again()
    {
        var scene = new Scene();
        var log = new LogRenderer { FailOnce = true };
        var recorder = new FrameRecorder(log);
        Assert.Throws<InvalidOperationException>(() => scene.Draw(recorder, ""));
        scene.Draw(recorder, "");
        Assert.True(recorder.LastFrameDrawn);
        Assert.Equal(1, log.Frames);
    }

    [Fact]
    public void An_unbalanced_pop_is_refused_at_the_call()
    {
        var recorder = new FrameRecorder(new LogRenderer());
        recorder.BeginFrame(Color.White);
        recorder.PushClip(new Rect(0, 0, 10, 10));
        recorder.PopClip();
        Assert.Throws<InvalidOperationException>(recorder.PopClip);
    }

    // One frame using every kind of call, with one detail changed by name.
    private sealed class Scene
    {
        private readonly Texture _texture = Texture.FromPixels(2, 2);
        private readonly Texture _twin = Texture.FromPixels(2, 2);
        private readonly AlphaMask _mask = new(2, 2, new byte[4]);

        public void Change(string change)
        {
            if (change == "texture content") _texture.SetPixels(new byte[16]);
            if (change == "mask content")
            {
                _mask.Coverage[0] = 255;
                _mask.Version++;
            }
        }

        public void Draw(IRenderer r, string change)
        {
            r.BeginFrame(change == "clear colour" ? Color.Black : Color.White);
            r.FillRect(change == "fill rect" ? new Rect(1, 2, 3, 5) : new Rect(1, 2, 3, 4), change == "fill colour" ? new Color(1, 0, 0, 0.99f) : new Color(1, 0, 0), change == "fill corner" ? 2f : 0f);
            r.PushClip(change == "clip rect" ? new Rect(0, 0, 50, 51) : new Rect(0, 0, 50, 50));
            r.StrokeRect(new Rect(5, 5, 10, 10), Color.Black, change == "stroke thickness" ? 2f : 1f, 3f);
            if (change == "call order") r.DrawMask(_mask, change == "mask position" ? 8.5f : 8f, 9f, Color.White);
            r.DrawTexture(change == "texture object" ? _twin : _texture, change == "texture source" ? new Rect(0, 0, 1, 2) : new Rect(0, 0, 2, 2),
                new Rect(10, 10, 20, 20), Color.White, change == "texture rotation" ? 90f : 0f, change == "texture greyscale");
            if (change != "call order") r.DrawMask(_mask, change == "mask position" ? 8.5f : 8f, 9f, Color.White);
            r.PopClip();
            r.DrawMaskRegion(_mask, new Rect(0, 0, 1, 1), change == "region destination" ? new Rect(30, 30, 2, 3) : new Rect(30, 30, 2, 2), Color.Black);
            if (change != "fewer calls")
            {
                r.DrawMaskRegion(_mask, new Rect(0, 0, 2, 2), new Rect(40, 40, 4, 4), Color.White, new Color(0.25f, 0, 0),
                    change == "blended corner" ? new Color(0, 0.5f, 0) : new Color(0, 0.25f, 0), Color.Black);
            }
            if (change == "extra call") r.FillRect(new Rect(0, 0, 1, 1), Color.Black);
            r.EndFrame();
        }
    }

    // Writes each call down as text, so a replay can be compared with the same frame drawn directly.
    private sealed class LogRenderer : IRenderer
    {
        private readonly List<string> _frame = new();

        public List<string> Calls { get; private set; } = new();

        public int Frames { get; private set; }

        public bool FailOnce { get; set; }

        public float PixelScale => 1f;

        public void BeginFrame(Color clear)
        {
            _frame.Clear();
            _frame.Add($"clear {clear}");
        }

        public void EndFrame()
        {
            if (FailOnce)
            {
                FailOnce = false;
                throw new InvalidOperationException("the window went away");
            }
            Frames++;
            Calls = new List<string>(_frame);
        }

        public void FillRect(Rect rect, Color color, float cornerRadius = 0f) => _frame.Add($"fill {rect} {color} {cornerRadius}");

        public void StrokeRect(Rect rect, Color color, float thickness, float cornerRadius = 0f) => _frame.Add($"stroke {rect} {color} {thickness} {cornerRadius}");

        public void DrawTexture(Texture texture, Rect source, Rect destination, Color tint, float rotationDegrees = 0f, bool greyscale = false) =>
            _frame.Add($"texture {texture.GetHashCode()} v{texture.Version} {source} {destination} {tint} {rotationDegrees} {greyscale}");

        public void DrawMask(AlphaMask mask, float x, float y, Color color) => _frame.Add($"mask {mask.GetHashCode()} v{mask.Version} {x} {y} {color}");

        public void DrawMaskRegion(AlphaMask mask, Rect source, Rect destination, Color color) =>
            _frame.Add($"region {mask.GetHashCode()} {source} {destination} {color}");

        public void DrawMaskRegion(AlphaMask mask, Rect source, Rect destination, Color topLeft, Color topRight, Color bottomRight, Color bottomLeft) =>
            _frame.Add($"blended {mask.GetHashCode()} {source} {destination} {topLeft} {topRight} {bottomRight} {bottomLeft}");

        public void PushClip(Rect rect) => _frame.Add($"push {rect}");

        public void PopClip() => _frame.Add("pop");
    }
}
