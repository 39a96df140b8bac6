/*
 * Tests mesh effects on text, where a component may change the corner colours of each glyph before
 * it is drawn. Probe stands in as the effect: it records the mesh it is given and can repaint it.
 * Plain text reaches the recording renderer as "mask" operations and text with an active effect as
 * "blended" ones, so the kinds tell which path ran. The last test calls the renderer interface
 * directly to check its fallback for renderers without blending.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

[Collection(HeadlessHost.TestCollection)]
public sealed class TextMeshEffectTests
{
    /// <summary>Writes down the mesh it is handed and paints each corner its own colour when asked.</summary>
    private sealed class Probe : Component, ITextMeshEffect
    {
        /// <summary>
        /// One entry for each call. ToArray takes a copy before any painting, so an entry keeps the
        /// colours as they arrived even if the mesh is changed or reused later.
        /// </summary>
        public readonly List<TextVertex[]> Seen = new();
        public bool Paint;

        public void ModifyMesh(TextMesh mesh)
        {
            Seen.Add(mesh.Vertices.ToArray());
            if (!Paint) return;
            // The order is top left, top right, bottom right, bottom left. Each glyph owns four
            // consecutive vertices, so i % 4 picks the corner.
            var corners = new[] { new Color(1f, 0f, 0f), new Color(0f, 1f, 0f), new Color(0f, 0f, 1f), new Color(1f, 1f, 0f) };
            for (var i = 0; i < mesh.Vertices.Length; i++) mesh.Vertices[i].Color = corners[i % 4];
        }
    }

    /// <summary>
    /// The colour differs from the probe's paint and from the tag colour, so a test can tell which
    /// of them reached a vertex.
    /// </summary>
    private static Engine.UI.Text Label(SceneObject root, string text)
    {
        var node = UiHost.Node(root, "Label", 100, 100, 600, 200);
        var label = node.AddComponent<Engine.UI.Text>();
        label.FontSize = 60;
        label.Color = new Color(0.2f, 0.3f, 0.4f);
        label.text = text;
        return label;
    }

    [Fact]
    public void A_text_without_an_effect_draws_one_colour_a_glyph_as_before()
    {
        using var ui = new UiHost();
        var label = Label(Canvas.CreateRoot("Canvas").SceneObject, "Goal");
        ui.Frame();

        Assert.Equal(4, ui.Renderer.Of("mask").Count());
        // Without an effect the four-colour path must stay unused.
        Assert.Empty(ui.Renderer.Of("blended"));
        Assert.All(ui.Renderer.Of("mask"), m => Assert.Equal(label.Color, m.Color));
    }

    [Fact]
    public void An_effect_gets_each_glyph_as_four_corners_in_the_text_space_and_its_colours_reach_the_renderer()
    {
        using var ui = new UiHost();
        var label = Label(Canvas.CreateRoot("Canvas").SceneObject, "Go");
        var probe = label.SceneObject.AddComponent<Probe>();
        probe.Paint = true;
        ui.Frame();

        // One frame calls the effect exactly once, with all glyphs in one mesh: two glyphs of four
        // corners make eight vertices.
        var mesh = Assert.Single(probe.Seen);
        Assert.Equal(8, mesh.Length);
        // Positions are compared with the label's own rect and not with screen pixels, and y grows
        // upwards there, so the top corners have the larger y.
        var local = label.Transform.Rect;
        for (var q = 0; q < 2; q++)
        {
            var (tl, tr, br, bl) = (mesh[q * 4].Position, mesh[q * 4 + 1].Position, mesh[q * 4 + 2].Position, mesh[q * 4 + 3].Position);
            Assert.Equal(tl.Y, tr.Y);
            Assert.Equal(bl.Y, br.Y);
            Assert.True(tl.Y > bl.Y, "y grows upwards");
            Assert.True(tr.X > tl.X);
            Assert.InRange(tl.X, local.X, local.XMax);
            Assert.InRange(tl.Y, local.Y, local.YMax);
            // These are still the label's colours because the probe copied the mesh before
            // painting it.
            Assert.All(mesh[(q * 4)..(q * 4 + 4)], v => Assert.Equal(label.Color, v.Color));
        }
        var drawn = ui.Renderer.Of("blended").ToList();
        Assert.Equal(2, drawn.Count);
        Assert.Empty(ui.Renderer.Of("mask"));
        // The operation's Source holds the four corner colours in the same order as the vertices.
        Assert.Equal(new[] { new Color(1f, 0f, 0f), new Color(0f, 1f, 0f), new Color(0f, 0f, 1f), new Color(1f, 1f, 0f) }, (Color[])drawn[0].Source!);
    }

    [Fact]
    public void The_mesh_follows_a_changed_text_longer_and_shorter_and_places_glyphs_as_a_text_without_effects()
    {
        using var ui = new UiHost();
        var label = Label(Canvas.CreateRoot("Canvas").SceneObject, "");
        var probe = label.SceneObject.AddComponent<Probe>();
        // The long one needs more room than the mesh starts with; the short one after it must not keep its tail.
        foreach (var text in new[] { "Go", "Goalkeepers and strikers, all of them", "Go" })
        {
            label.text = text;
            // Each text is drawn twice, first with the effect off to get reference rects, then
            // with it on. Paint stays false, so the effect path has to give the same places and
            // the label's plain colour.
            probe.EnabledSelf = false;
            ui.Frame();
            var plain = ui.Renderer.Of("mask").Select(m => m.Rect).ToList();
            probe.EnabledSelf = true;
            ui.Frame();

            var blended = ui.Renderer.Of("blended").ToList();
            Assert.Equal(plain, blended.Select(m => m.Rect));
            // The newest mesh must have exactly four vertices a glyph, so vertices left over from
            // the longer text would show up here.
            Assert.Equal(plain.Count * 4, probe.Seen[^1].Length);
            Assert.All(blended, m => Assert.All((Color[])m.Source!, c => Assert.Equal(label.Color, c)));
        }
    }

    [Fact]
    public void Tag_colours_start_the_corners_and_the_group_alpha_multiplies_in_after_the_effect()
    {
        using var ui = new UiHost();
        var root = Canvas.CreateRoot("Canvas").SceneObject;
        var group = root.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        var label = Label(root, "a<color=#FF000080>b</color>");
        var probe = label.SceneObject.AddComponent<Probe>();
        ui.Frame();

        var mesh = Assert.Single(probe.Seen);
        Assert.Equal(label.Color, mesh[0].Color);
        // Vertex 4 is the first corner of the second glyph. The tag's alpha 80 is hexadecimal for
        // 128, giving 128 / 255, or about 0.502. The group's 0.5 is not in it yet.
        Assert.Equal(new Color(1f, 0f, 0f, 128 / 255f), mesh[4].Color);
        var drawn = ui.Renderer.Of("blended").ToList();
        Assert.All((Color[])drawn[0].Source!, c => Assert.Equal(0.5f, c.A, 3));
        // Only the drawn colours include the group's alpha: 0.5 * 128 / 255 is about 0.251,
        // against a plain 0.5 for the untagged glyph.
        Assert.All((Color[])drawn[1].Source!, c => Assert.Equal(0.5f * 128 / 255f, c.A, 3));
    }

    [Fact]
    public void A_renderer_that_cannot_blend_draws_the_corners_average()
    {
        // The call below goes through the interface because the class does not define the
        // four-colour overload, and a default interface method cannot be reached through the class
        // type.
        var renderer = new AveragingRenderer();
        ((Rendering.IRenderer)renderer).DrawMaskRegion(new Rendering.AlphaMask(1, 1, [255]), default, default,
            new Color(1f, 0f, 0f), new Color(1f, 0f, 0f), new Color(0f, 0f, 1f), new Color(0f, 0f, 1f));

        // Two red and two blue corners average to (2 / 4, 0, 2 / 4).
        Assert.Equal(new Color(0.5f, 0f, 0.5f), renderer.Last);
    }

    /// <summary>
    /// Implements just the required members and leaves out the four-colour DrawMaskRegion, so the
    /// interface's own version runs and ends in the single-colour overload, which stores its colour
    /// in Last. Adding that overload here would defeat the test.
    /// </summary>
    private sealed class AveragingRenderer : Rendering.IRenderer
    {
        public Color Last;

        public float PixelScale => 1f;

        public void BeginFrame(Color clear) { }

        public void EndFrame() { }

        public void FillRect(Rect rect, Color color, float cornerRadius = 0f) { }

        public void StrokeRect(Rect rect, Color color, float thickness, float cornerRadius = 0f) { }

        public void DrawTexture(Rendering.Texture texture, Rect source, Rect destination, Color tint, float rotationDegrees = 0f, bool greyscale = false) { }

        public void DrawMask(Rendering.AlphaMask mask, float x, float y, Color color) { }

        public void DrawMaskRegion(Rendering.AlphaMask mask, Rect source, Rect destination, Color color) => Last = color;

        public void PushClip(Rect rect) { }

        public void PopClip() { }
    }
}
