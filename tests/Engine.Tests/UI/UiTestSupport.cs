/*
 * Gives the UI tests a host that runs frames without a window and a renderer that writes drawing
 * calls down instead of painting. UiHost sets the screen size, installs the UI over a
 * RecordingRenderer and steps frames; tests then read Ops or Of. Node and Box place objects in
 * top-left pixel coordinates, so expected rects can be written as they appear on screen.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A renderer that keeps every call of the last frame, in order.</summary>
public sealed class RecordingRenderer : IRenderer
{
    public readonly List<Op> Ops = new();
    /// <summary>
    /// Holds clips already intersected with the ones around them, so the top entry alone is the
    /// effective clip.
    /// </summary>
    private readonly Stack<Rect> _clips = new();

    /// <summary>
    /// Clip is null when nothing clips the call. Source holds the texture for "texture" and the
    /// corner colours for "blended", and is null for the other kinds.
    /// </summary>
    public record Op(string Kind, Rect Rect, Color Color, Rect? Clip, float Rotation = 0f, bool Greyscale = false, object? Source = null);

    public float PixelScale { get; set; } = 1f;

    public int Frames { get; private set; }

    /// <summary>
    /// Evaluated lazily over the live list, so call ToList to keep a result past the next frame,
    /// which clears Ops.
    /// </summary>
    public IEnumerable<Op> Of(string kind) => Ops.Where(o => o.Kind == kind);

    public void BeginFrame(Color clear)
    {
        Ops.Clear();
        _clips.Clear();
    }

    public void EndFrame()
    {
        Frames++;
        // Each pushed clip has to be popped within its frame; a forgotten one fails the test here.
        Assert.Empty(_clips);
    }

    private Rect? Clip => _clips.Count > 0 ? _clips.Peek() : null;

    public void FillRect(Rect rect, Color color, float cornerRadius = 0f) => Ops.Add(new Op("fill", rect, color, Clip));

    public void StrokeRect(Rect rect, Color color, float thickness, float cornerRadius = 0f) => Ops.Add(new Op("stroke", rect, color, Clip));

    public void DrawTexture(Texture texture, Rect source, Rect destination, Color tint, float rotationDegrees = 0f, bool greyscale = false) =>
        Ops.Add(new Op("texture", destination, tint, Clip, rotationDegrees, greyscale, texture));

    public void DrawMask(AlphaMask mask, float x, float y, Color color) => Ops.Add(new Op("mask", new Rect(x, y, mask.Width, mask.Height), color, Clip));

    /// <summary>
    /// Recorded under the same kind as DrawMask, so tests can count glyphs whichever of the two
    /// draws them.
    /// </summary>
    public void DrawMaskRegion(AlphaMask mask, Rect source, Rect destination, Color color) => Ops.Add(new Op("mask", destination, color, Clip));

    /// <summary>Recorded as "blended" with the top-left colour, the four corners in <see cref="Op.Source"/>.</summary>
    public void DrawMaskRegion(AlphaMask mask, Rect source, Rect destination, Color topLeft, Color topRight, Color bottomRight, Color bottomLeft) =>
        Ops.Add(new Op("blended", destination, topLeft, Clip, Source: new[] { topLeft, topRight, bottomRight, bottomLeft }));

    public void PushClip(Rect rect)
    {
        // A nested clip can only narrow the one around it: in the mask test (150, 150, 100, 100)
        // lies within (100, 100, 200, 200) and stays as it is.
        var clip = _clips.Count > 0 ? _clips.Peek().Intersect(rect) : rect;
        _clips.Push(clip);
        Ops.Add(new Op("push", clip, Color.Clear, clip));
    }

    public void PopClip()
    {
        _clips.Pop();
        // Recorded after the pop, so the operation carries the clip that applies again from here
        // on.
        Ops.Add(new Op("pop", default, Color.Clear, Clip));
    }
}

/// <summary>A headless host with the UI installed over a recording renderer.</summary>
public sealed class UiHost : IDisposable
{
    public UiHost()
    {
        // Set before the host and UI are created, so the first layout already sees this size.
        Screen.Width = 1080;
        Screen.Height = 1920;
        Host = new HeadlessHost();
        Renderer = new RecordingRenderer();
        Ui = UiSystem.Install(Host, Renderer);
    }

    public HeadlessHost Host { get; }

    public RecordingRenderer Renderer { get; }

    public UiSystem Ui { get; }

    public void Frame() => Host.StepFrame();

    public void Dispose()
    {
        // The UI is taken off the host before the host itself goes. The spinner is static and
        // would otherwise run on into the next test.
        Ui.Uninstall();
        ActivityIndicator.Stop();
        Host.Dispose();
    }

    /// <summary>A child placed from its parent's top-left corner, y growing down.</summary>
    public static SceneObject Node(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var node = new SceneObject(name, parent);
        var t = node.Transform;
        // With y growing upwards, (0, 1) is the top-left corner. Anchoring and pivoting there
        // makes the position an offset between the two top-left corners, and y is negated below: a
        // y of 100 becomes -100, which is 100 pixels down.
        t.AnchorMin = t.AnchorMax = t.Pivot = new Vector2(0, 1);
        t.SizeDelta = new Vector2(width, height);
        t.AnchoredPosition = new Vector2(x, -y);
        return node;
    }

    public static Image Box(SceneObject parent, string name, float x, float y, float width, float height, Color? color = null)
    {
        var image = Node(parent, name, x, y, width, height).AddComponent<Image>();
        image.Color = color ?? Color.White;
        return image;
    }
}
