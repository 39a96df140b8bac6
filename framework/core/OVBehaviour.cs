using Engine;

namespace Orvalis.Core;

public interface ICachedTransform
{
    RectTransform CachedTransform { get; }
}

/// <summary>
/// The base of every own component. Destruction comes down to one release hook that runs at most once and
/// never after the application began to quit.
/// </summary>
public class OVBehaviour : Component, ICachedTransform
{
    private RectTransform? _transform;
    private bool _released;

    public virtual RectTransform CachedTransform
    {
        get
        {
            if (_transform == null || !_transform.SceneObject.IsAlive) _transform = Transform;
            return _transform;
        }
    }

    public override void HandleDestroy()
    {
        if (!_released) OnReleaseResources();
        _released = true;
    }

    public override void HandleQuit()
    {
        _released = true;
    }

    /// <summary>Unsubscribe, cancel and drop references here; overrides call the base first.</summary>
    public virtual void OnReleaseResources()
    {
    }
}
