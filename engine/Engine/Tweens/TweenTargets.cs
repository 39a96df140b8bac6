namespace Engine.Tweens;

/// <summary>Something with an opacity a tween can fade (canvas groups, custom graphics).</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}

/// <summary>Something with a tint a tween can change.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
