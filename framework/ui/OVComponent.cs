using Engine;
using Orvalis.Core;

namespace Orvalis.UI;

/// <summary>
/// The base of every UI element: start and per-frame hooks, and one switch (<see cref="enabled"/>) that shows
/// or hides the component together with its scene object.
/// </summary>
public class OVComponent : OVBehaviour
{
    private bool _isReleased = true;

    /// <summary>An owner's status flag: set at construction and by <see cref="Release"/>, cleared by setting <see cref="enabled"/>.</summary>
    public bool IsReleased
    {
        get => _isReleased;
        set => _isReleased = value;
    }

    /// <summary>
    /// Reads whether the object is active in the hierarchy; setting it switches the component and its object
    /// together. The engine's own component flag is <see cref="Component.EnabledSelf"/>.
    /// </summary>
#pragma warning disable IDE1006 // the framework's name for the switch
    public bool enabled
#pragma warning restore IDE1006
    {
        get => SceneObject.ActiveInHierarchy;
        set
        {
            EnabledSelf = value;
            SceneObject.SetActive(value);
            _isReleased = false;
        }
    }

    public void Release()
    {
        enabled = false;
        _isReleased = true;
    }

    public sealed override void HandleStart() => OnStart();

    public sealed override void HandleFrame() => OnUpdate();

    /// <summary>Runs once before the first frame; overrides call the base first.</summary>
    public virtual void OnStart()
    {
    }

    /// <summary>Runs every frame while the component is enabled and active; overrides call the base first.</summary>
    public virtual void OnUpdate()
    {
    }
}

/// <summary>A model-bound component carrying this is enabled exactly while it holds a model.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ActivationWithModelAttribute : Attribute;
