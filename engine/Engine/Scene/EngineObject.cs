namespace Engine;

/// <summary>
/// What scene objects and components share: an existence test and deferred destruction.
/// A destroyed object stays a valid reference; only <see cref="IsAlive"/> tells it is gone.
/// </summary>
public abstract class EngineObject
{
    private protected bool _alive = true;

    /// <summary>False once destroyed (never overload == null for this).</summary>
    public bool IsAlive => _alive;

    /// <summary>
    /// Destroys an object (with its subtree) or a component at the end of this frame, or once
    /// <paramref name="delaySeconds"/> of scaled time have passed. Null or already destroyed: nothing happens.
    /// </summary>
    public static void Destroy(EngineObject? target, double delaySeconds = 0)
    {
        if (target == null || !target._alive) return;
        World.QueueDestroy(target, delaySeconds);
    }

    internal abstract void DestroyNow();
}
