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
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        foreach (var v in vertices)
        {
            var c = vertical ? v.Position.Y : v.Position.X;
            if (c < lowest) lowest = c;
            if (c > highest) highest = c;
        }
        // A mesh with no height (or width) has nothing to blend across.
        if (!(highest > lowest)) return;
        var span = highest - lowest;
        for (var i = 0; i < vertices.Length; i++)
        {
            var c = vertical ? vertices[i].Position.Y : vertices[i].Position.X;
            var t = Math.Clamp((c - lowest) / span - _offset, 0f, 1f);
            vertices[i].Color = Color.Lerp(_endColor, _startColor, t);
        }
    }
}
