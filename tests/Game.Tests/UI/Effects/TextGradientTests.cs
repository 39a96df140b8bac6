/*
 * Tests how TextGradient recolours the vertices of a text mesh. Each test builds a small mesh by
 * hand, passes it straight to ModifyMesh without rendering a frame, and reads the vertex colours
 * back. The cases cover both directions, the offset, a mesh without any extent, and a gradient
 * that is disabled or hidden.
 */
using Engine;
using Engine.UI;
using Grenlow.UI.Components;

namespace Game.Tests.UI.Effects;

[Collection(HeadlessHost.TestCollection)]
public sealed class TextGradientTests : UIHostTest
{
    private static readonly Color Top = new(1f, 0.8f, 0f);
    private static readonly Color Bottom = new(0.2f, 0f, 0.4f);

    private TextGradient Gradient(GradientType type, float offset = 0f)
    {
        var node = new SceneObject("Label", MainCanvas.SceneObject);
        node.AddComponent<Text>();
        var gradient = node.AddComponent<TextGradient>();
        gradient.GradientType = type;
        gradient.Offset = offset;
        gradient.StartColor = Top;
        gradient.EndColor = Bottom;
        return gradient;
    }

    /// <summary>Two glyphs: one from y 0 to 100 and x 0 to 40, one from y 50 to 100 and x 60 to 100.</summary>
    private static TextMesh Mesh()
    {
        var mesh = new TextMesh();
        // The arguments run left, top, right, bottom. Each quad adds four vertices starting at the
        // top left and ending at the bottom left, so the second glyph's bottom left is index 7.
        mesh.AddQuad(0, 100, 40, 0, new Color(1f, 1f, 1f));
        mesh.AddQuad(60, 100, 100, 50, new Color(1f, 1f, 1f));
        return mesh;
    }

    [Theory]
    // Vertices: the first glyph's top left, bottom left, then the second glyph's bottom left (x 60, y 50).
    [InlineData(GradientType.Vertical, 0f, 1f, 0f, 0.5f)]
    [InlineData(GradientType.Horizontal, 0f, 0f, 0f, 0.6f)]
    [InlineData(GradientType.Vertical, 0.25f, 0.75f, 0f, 0.25f)]
    [InlineData(GradientType.Vertical, -0.5f, 1f, 0.5f, 1f)]
    public void The_bottom_or_left_takes_the_end_colour_the_top_or_right_the_start_and_the_offset_shifts_the_blend(
        GradientType type, float offset, float atTopLeft, float atBottomLeft, float atSecondBottomLeft)
    {
        var mesh = Mesh();

        Gradient(type, offset).ModifyMesh(mesh);

        var v = mesh.Vertices;
        // The blend runs from the end colour at 0 to the start colour at 1. Halfway, red is 0.2 +
        // 0.8 × 0.5 = 0.6.
        Near(Color.Lerp(Bottom, Top, atTopLeft), v[0].Color);
        Near(Color.Lerp(Bottom, Top, atBottomLeft), v[3].Color);
        Near(Color.Lerp(Bottom, Top, atSecondBottomLeft), v[7].Color);
    }

    private static void Near(Color expected, Color actual)
    {
        // Four decimals allow for float rounding in the blend.
        Assert.Equal(expected.R, actual.R, 4);
        Assert.Equal(expected.G, actual.G, 4);
        Assert.Equal(expected.B, actual.B, 4);
        Assert.Equal(expected.A, actual.A, 4);
    }

    [Theory]
    [InlineData(GradientType.Vertical)]
    [InlineData(GradientType.Horizontal)]
    public void A_mesh_with_no_height_or_width_keeps_its_colours(GradientType type)
    {
        var mesh = new TextMesh();
        var own = new Color(0.3f, 0.6f, 0.9f);
        // Left equals right and top equals bottom, so a position divided by the extent would be 0
        // / 0, which is NaN.
        mesh.AddQuad(20, 70, 20, 70, own);

        Gradient(type).ModifyMesh(mesh);

        foreach (var v in mesh.Vertices)
        {
            Assert.Equal(own, v.Color);
            Assert.False(float.IsNaN(v.Color.R));
        }
    }

    [Fact]
    public void A_gradient_switched_off_or_hidden_leaves_the_mesh_alone()
    {
        var gradient = Gradient(GradientType.Vertical);
        var mesh = Mesh();
        gradient.EnabledSelf = false;
        gradient.ModifyMesh(mesh);
        // Switched on again first, so that the second call tests hiding alone.
        gradient.EnabledSelf = true;
        gradient.SceneObject.SetActive(false);
        gradient.ModifyMesh(mesh);

        Assert.All(mesh.Vertices.ToArray(), v => Assert.Equal(new Color(1f, 1f, 1f), v.Color));
    }
}
