using Orvalis.Core;

namespace Grenlow.UI.Components;

/// <summary>A state of a scene: it runs on the scene controller's object and reaches that controller of class T.</summary>
public class UIGrenlowState<T> : StateCommand where T : class
{
    private T? _controller;

    /// <summary>The T on the state's own object, looked up once.</summary>
    public T? Controller => _controller ??= SceneObject.GetComponent<T>();
}
