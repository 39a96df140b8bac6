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
        if (vertices.Length == 0) return;
        var vertical = _gradientType == GradientType.Vertical;
        // Quads come as top left, top right, bottom right, bottom left: two corners give each quad's extent.
        var near = vertical ? 3 : 0;
        var far = vertical ? 0 : 1;
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        for (var q = 0; q + 3 < vertices.Length; q += 4)
        {
            var low = vertical ? vertices[q + near].Position.Y : vertices[q + near].Position.X;
            var high = vertical ? vertices[q + far].Position.Y : vertices[q + far].Position.X;
            if (low < lowest) lowest = low;
            if (high > highest) highest = high;
        }
        // A mesh with no height (or width) has nothing to blend across.
        if (!(highest > lowest)) return;
        var blend = new Blend(_endColor, _startColor, lowest, 1f / (highest - lowest), _offset);
        for (var q = 0; q + 3 < vertices.Length; q += 4)
        {
            var low = blend.At(vertical ? vertices[q + near].Position.Y : vertices[q + near].Position.X);
            var high = blend.At(vertical ? vertices[q + far].Position.Y : vertices[q + far].Position.X);
            if (vertical)
            {
                vertices[q].Color = high;
                vertices[q + 1].Color = high;
                vertices[q + 2].Color = low;
                vertices[q + 3].Color = low;
            }
            else
            {
                vertices[q].Color = low;
                vertices[q + 1].Color = high;
                vertices[q + 2].Color = high;
                vertices[q + 3].Color = low;
            }
        }
    }

    // The blend's numbers held in one place, so the loop does not read them again for every corner.
    private readonly struct Blend(Color end, Color start, float lowest, float scale, float offset)
    {
        private readonly float _r = end.R, _g = end.G, _b = end.B, _a = end.A;
        private readonly float _dr = start.R - end.R, _dg = start.G - end.G, _db = start.B - end.B, _da = start.A - end.A;

        public Color At(float coordinate)
        {
            var t = Math.Clamp((coordinate - lowest) * scale - offset, 0f, 1f);
            return new Color(_r + _dr * t, _g + _dg * t, _b + _db * t, _a + _da * t);
        }
    }
}
