/*
 * Drives DiagnosticCommand on a headless host whose frames the tests step by hand. The command
 * runs with a state object, and the diagnostic attributes on that object's class become its rows,
 * which the tests read through Diagnostics and LayoutRows or see drawn in the GUI pass.
 * TextDiagnosticAttribute counts the calls it gets, and GlyphRecorder stands in for a renderer and
 * keeps glyph rectangles. The test classes share one collection and so run one after another,
 * which they need because Time.Scale and the installed UI are static.
 */
using Engine;
using Engine.Text;
using Framework.Tests.Core;
using Orvalis.Core;
using Orvalis.UI.Diagnostics;

namespace Framework.Tests.Diagnostics;

/// <summary>A row with a fixed text that counts what the command asks of it.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class TextDiagnosticAttribute(string text) : DiagnosticAttribute(DiagnosticColor.Blue)
{
    /// <summary>
    /// The counts belong to the attribute instance the command holds, so read them through
    /// command.Diagnostics. Asking reflection for the attribute again would give a new instance
    /// with zero counts.
    /// </summary>
    public int Starts, Updates, Releases;

    public override void OnStart() => Starts++;

    public override void OnUpdate() => Updates++;

    public override void OnRelease() => Releases++;

    public override string ToString() => text;
}

public class PlainState;

[FPSCounter]
public class FpsState;

/// <summary>
/// The order of these attributes is the row order that the tests index: 0 is the frame counter, 1
/// the text, 2 the memory counter.
/// </summary>
[FPSCounter]
[TextDiagnostic("second row")]
[MemoryCounter(DiagnosticColor.Blue)]
public class ThreeRowState;

[TextDiagnostic("from the base")]
public class BaseState;

/// <summary>
/// Base and derived class carry the same attribute type. AllowMultiple together with Inherited lets
/// the base's attribute be collected beside this one instead of being replaced by it.
/// </summary>
[TextDiagnostic("own")]
public class DerivedState : BaseState;

[Collection(FrameworkHostCollection.Name)]
public class DiagnosticCommandTests() : HostTest(1.0 / 60.0)
{
    private static DiagnosticCommand Run(object state) =>
        ComponentCommand.ExecuteOn<DiagnosticCommand>(new SceneObject("Diagnostics"), state);

    [Fact]
    public void A_class_without_diagnostics_gives_no_rows()
    {
        var command = Run(new PlainState());
        Host.StepFrames(3);

        Assert.True(command.IsRunning);
        Assert.Empty(command.Diagnostics);
        Assert.Empty(command.LayoutRows(1080));
    }

    [Fact]
    public void Rows_stack_down_from_half_their_count_in_declaration_order_against_the_right_edge()
    {
        var command = Run(new ThreeRowState());
        Host.StepFrame();

        var rows = command.LayoutRows(1080);

        // Three rows of height 20 start at 3 / 2 * 20 = 30 and follow each other without a gap, so
        // the last one ends at 90.
        Assert.Equal(new float[] { 30, 50, 70 }, rows.Select(r => r.Rect.Y));
        Assert.All(rows, r => Assert.Equal(20f, r.Rect.Height));
        Assert.All(rows, r => Assert.Equal(1080f, r.Rect.XMax, 3));
        // After a single frame no counting window has closed yet, so the count is still 0.
        Assert.Equal("FPS:0", rows[0].Text);
        Assert.Equal("second row", rows[1].Text);
        Assert.IsType<MemoryCounterAttribute>(command.Diagnostics[2]);
        Assert.All(command.Diagnostics, d => Assert.Equal(TextAlignment.MiddleRight, d.Style.Alignment));

        // Width grows with the number of characters: "second row" has 10 and "FPS:0" has 5, so the
        // first row must be half as wide.
        var perCharacter = rows[1].Rect.Width / "second row".Length;
        Assert.True(perCharacter > 0);
        Assert.Equal(perCharacter * "FPS:0".Length, rows[0].Rect.Width, 3);
    }

    [Fact]
    public void A_fixed_width_on_the_style_is_the_width_of_one_character()
    {
        var command = Run(new ThreeRowState());
        Host.StepFrame();
        command.Diagnostics[1].Style.FixedWidth = 9;

        var row = command.LayoutRows(800)[1];

        // Ten characters at 9 each make 90, so the row starts at 800 - 90 = 710 and still touches
        // the right edge.
        Assert.Equal(new Rect(800 - 90, 50, 90, 20), row.Rect);
    }

    [Fact]
    public void Inherited_diagnostics_are_collected_with_the_class_own()
    {
        var command = Run(new DerivedState());
        Host.StepFrame();

        Assert.Equal(new[] { "own", "from the base" }, command.Diagnostics.Select(d => d.ToString()));
    }

    [Fact]
    public void Diagnostics_start_once_update_every_frame_and_release_when_the_command_ends()
    {
        var command = Run(new ThreeRowState());
        Host.StepFrames(5);
        var row = (TextDiagnosticAttribute)command.Diagnostics[1];
        // Five frames give one start and five updates, so the frame that starts a row also updates
        // it. The three frames stepped after the command ends must add one release and no update.
        Assert.Equal((1, 5, 0), (row.Starts, row.Updates, row.Releases));

        command.FinishCommand(true);
        Host.StepFrames(3);

        Assert.Equal((1, 5, 1), (row.Starts, row.Updates, row.Releases));
    }
}

/// <summary>Frame lengths a hair over 1/n second, so n frames close each counting window.</summary>
[Collection(FrameworkHostCollection.Name)]
public class FpsCounterTests : IDisposable
{
    private static readonly Color kRed = new(1f, 0f, 0f);
    private HeadlessHost? _host;

    /// <summary>
    /// The rows for 31 and 30 pin the colour limit: 31 is still white, 30 is already red.
    /// </summary>
    [Theory]
    [InlineData(60, 1.0, "FPS:60", false)]
    [InlineData(31, 1.0, "FPS:31", false)]
    [InlineData(30, 1.0, "FPS:30", true)]
    [InlineData(20, 1.0, "FPS:20", true)]
    [InlineData(60, 0.5, "FPS:60", false)]   // a slowed clock still shows real frames per second
    [InlineData(40, 0.25, "FPS:40", false)]
    public void Counts_the_frames_of_the_last_full_window_scaled_by_the_time_scale(int framesPerSecond, double timeScale, string text, bool red)
    {
        // At 60 frames per second, 60 * (1/60 + 0.0001) is 1.006 seconds, so the sixtieth frame
        // clearly passes the full second. Frames of exactly 1/60 could miss it through rounding.
        _host = new HeadlessHost(1.0 / framesPerSecond + 0.0001);
        Time.Scale = timeScale;
        var command = ComponentCommand.ExecuteOn<DiagnosticCommand>(new SceneObject("Diagnostics"), new FpsState());

        // The first window also holds the frame the counter started in; the later ones are exact.
        _host.StepSeconds(2.5 / timeScale);

        var fps = command.Diagnostics.Single();
        // At scale 0.5 a window of one scaled second holds about 120 frames, and 120 * 0.5 shows
        // as 60.
        Assert.Equal(text, fps.ToString());
        Assert.Equal(red ? kRed : Color.White, fps.Style.TextColor);
    }

    [Fact]
    public void Shows_the_scaled_count_in_invariant_decimal_form()
    {
        _host = new HeadlessHost(1.0 / 60 + 0.0001);
        var command = ComponentCommand.ExecuteOn<DiagnosticCommand>(new SceneObject("Diagnostics"), new FpsState());
        _host.StepSeconds(2.5);
        var fps = command.Diagnostics.Single();
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            // No frame is stepped after this change, so the text must be worked out when it is
            // asked for: 60 * 0.125 = 7.5. German formatting would write a comma here.
            Time.Scale = 0.125;

            Assert.Equal("FPS:7.5", fps.ToString());
        }
        finally
        {
            // Restored even when the assertion fails, so later tests on this thread do not inherit
            // German formatting.
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// The host is made inside each test, so it is still null if a test fails before that point.
    /// </summary>
    public void Dispose() => _host?.Dispose();
}

/// <summary>Remembers where glyphs land, in screen pixels from the top-left corner.</summary>
internal sealed class GlyphRecorder : Engine.Rendering.IRenderer
{
    public readonly List<Rect> Glyphs = new();

    public float PixelScale => 1f;

    /// <summary>
    /// Clearing here means the list holds the glyphs of the latest frame alone; the checks for an
    /// empty list after a step rely on it.
    /// </summary>
    public void BeginFrame(Color clear) => Glyphs.Clear();

    public void EndFrame() { }

    public void FillRect(Rect rect, Color color, float cornerRadius = 0f) { }

    public void StrokeRect(Rect rect, Color color, float thickness, float cornerRadius = 0f) { }

    public void DrawTexture(Engine.Rendering.Texture texture, Rect source, Rect destination, Color tint, float rotationDegrees = 0f, bool greyscale = false) { }

    /// <summary>
    /// Glyphs can arrive as whole masks or as regions of a larger mask. Both are recorded by the
    /// area they cover on screen, here the position plus the mask's own size.
    /// </summary>
    public void DrawMask(Engine.Rendering.AlphaMask mask, float x, float y, Color color) => Glyphs.Add(new Rect(x, y, mask.Width, mask.Height));

    public void DrawMaskRegion(Engine.Rendering.AlphaMask mask, Rect source, Rect destination, Color color) => Glyphs.Add(destination);

    public void PushClip(Rect rect) { }

    public void PopClip() { }
}

[Collection(FrameworkHostCollection.Name)]
public class DiagnosticOverlayDrawingTests : HostTest
{
    private readonly GlyphRecorder _renderer = new();

    /// <summary>
    /// The base constructor has already run by now, so Host exists when the UI is installed on it.
    /// </summary>
    public DiagnosticOverlayDrawingTests() => Engine.UI.UiSystem.Install(Host, _renderer);

    public override void Dispose()
    {
        // Teardown reverses the setup: the UI is taken off before the base class cleans up.
        Engine.UI.UiSystem.Current?.Uninstall();
        base.Dispose();
    }

    [Fact]
    public void The_gui_pass_draws_the_rows_in_the_top_right_corner()
    {
        var command = ComponentCommand.ExecuteOn<DiagnosticCommand>(new SceneObject("Diagnostics"), new ThreeRowState());
        Host.StepFrame();

        var rows = command.LayoutRows(Engine.UI.Gui.ScreenWidth);
        var left = rows.Min(r => r.Rect.X);
        // Assert.All passes on an empty list, so without this check a frame that drew nothing
        // would pass the test.
        Assert.NotEmpty(_renderer.Glyphs);
        Assert.All(_renderer.Glyphs, g =>
        {
            Assert.InRange(g.X, left - 1, Engine.UI.Gui.ScreenWidth + 1);
            // The three rows cover 30 to 90 from the top; one pixel on either side allows for
            // glyphs that reach slightly past their row.
            Assert.InRange(g.Y, 30 - 1, 90 + 1);
        });
    }

    [Fact]
    public void Nothing_is_drawn_without_diagnostics_or_once_the_command_ended()
    {
        ComponentCommand.ExecuteOn<DiagnosticCommand>(new SceneObject("Plain"), new PlainState());
        Host.StepFrame();
        Assert.Empty(_renderer.Glyphs);

        // The plain command is still running, but it draws nothing, so these glyphs come from the
        // second command.
        var command = ComponentCommand.ExecuteOn<DiagnosticCommand>(new SceneObject("Diagnostics"), new ThreeRowState());
        Host.StepFrame();
        Assert.NotEmpty(_renderer.Glyphs);

        command.FinishCommand(true);
        Host.StepFrame();
        Assert.Empty(_renderer.Glyphs);
    }
}
