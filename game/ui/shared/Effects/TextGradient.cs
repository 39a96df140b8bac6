using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Engine.UI;

namespace Grenlow.UI.Components;

public enum GradientType
{
    Vertical = 0,
    Horizontal = 1,
}

/// <summary>
/// Colours a text from <see cref="EndColor"/> at its bottom (or left) to <see cref="StartColor"/> at its top
/// (or right); <see cref="Offset"/> shifts where the blend lies.
/// </summary>
public class TextGradient : Component, ITextMeshEffect
{
    [Stored] private GradientType _gradientType = GradientType.Vertical;
    [Stored] private float _offset;
    [Stored] private Color _startColor = Color.White;
    [Stored] private Color _endColor = Color.Black;

    public GradientType GradientType { get => _gradientType; set => _gradientType = value; }

    public float Offset { get => _offset; set => _offset = value; }

    public Color StartColor { get => _startColor; set => _startColor = value; }

    public Color EndColor { get => _endColor; set => _endColor = value; }

    public void ModifyMesh(TextMesh mesh)
    {
        if (!IsAlive || !EnabledSelf || !SceneObject.ActiveInHierarchy) return;
        var vertices = mesh.Vertices;
        var length = vertices.Length & ~3;
        if (length == 0) return;
        if (_gradientType == GradientType.Vertical) Vertical(vertices[..length]);
        else Horizontal(vertices[..length]);
    }

    // Quads come as top left, top right, bottom right, bottom left: each quad's top left and bottom left give
    // its extent up the text, so the blend is worked out twice a quad, not four times.
    private void Vertical(Span<TextVertex> vertices)
    {
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        for (var q = 0; q < vertices.Length; q += 4)
        {
            var quad = vertices.Slice(q, 4);
            if (quad[3].Position.Y < lowest) lowest = quad[3].Position.Y;
            if (quad[0].Position.Y > highest) highest = quad[0].Position.Y;
        }
        // A mesh with no height has nothing to blend across.
        if (!(highest > lowest)) return;
        var blend = new Blend(_endColor, _startColor, lowest, 1f / (highest - lowest), _offset);
        for (var q = 0; q < vertices.Length; q += 4)
        {
            var quad = vertices.Slice(q, 4);
            var top = blend.At(quad[0].Position.Y);
            var bottom = blend.At(quad[3].Position.Y);
            quad[0].Color = top;
            quad[1].Color = top;
            quad[2].Color = bottom;
            quad[3].Color = bottom;
        }
    }

    // The same across: each quad's top left and top right give its extent.
    private void Horizontal(Span<TextVertex> vertices)
    {
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        for (var q = 0; q < vertices.Length; q += 4)
        {
            var quad = vertices.Slice(q, 4);
            if (quad[0].Position.X < lowest) lowest = quad[0].Position.X;
            if (quad[1].Position.X > highest) highest = quad[1].Position.X;
        }
        if (!(highest > lowest)) return;
        var blend = new Blend(_endColor, _startColor, lowest, 1f / (highest - lowest), _offset);
        for (var q = 0; q < vertices.Length; q += 4)
        {
            var quad = vertices.Slice(q, 4);
            var left = blend.At(quad[0].Position.X);
            var right = blend.At(quad[1].Position.X);
            quad[0].Color = left;
            quad[1].Color = right;
            quad[2].Color = right;
            quad[3].Color = left;
        }
    }

    // The blend's numbers held in one place, the channels worked out together as one vector.
    private readonly struct Blend(Color end, Color start, float lowest, float scale, float offset)
    {
        private readonly Vector4 _end = new(end.R, end.G, end.B, end.A);
        private readonly Vector4 _delta = new(start.R - end.R, start.G - end.G, start.B - end.B, start.A - end.A);

        public Color At(float coordinate)
        {
            var t = Math.Clamp((coordinate - lowest) * scale - offset, 0f, 1f);
            // Colour is four floats in channel order, so the vector is the colour as it lies in memory.
            return Unsafe.BitCast<Vector4, Color>(_end + _delta * t);
        }
    }
}
