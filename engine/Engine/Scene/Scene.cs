namespace Engine;

/// <summary>A loaded scene: a name and its root objects, in order.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> _roots = new();

    internal Scene(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<SceneObject> RootObjects => _roots;

    /// <summary>False once the scene has been replaced by another.</summary>
    public bool IsLoaded { get; internal set; } = true;

    public override string ToString() => $"Scene '{Name}'";
}

/// <summary>Something that completes over frames; routines can wait for it.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }
}

/// <summary>A requested scene load; done at the frame boundary where the new scene was built.</summary>
public sealed class SceneLoadOperation : IAsyncOperation
{
    private Action<SceneLoadOperation>? _completed;

    internal SceneLoadOperation(string sceneName)
    {
        SceneName = sceneName;
    }

    public string SceneName { get; }

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1f : 0f;

    /// <summary>The scene it built, once done.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Called when done; added after that, it is called at once.</summary>
    public event Action<SceneLoadOperation> Completed
    {
        add
        {
            if (IsDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    internal void Complete(Scene scene)
    {
        Scene = scene;
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        Handlers.InvokeEach(handlers, this, $"Scene load '{SceneName}' completion");
    }
}

/// <summary>Marks a static method <c>void Build(Scene scene)</c> (or without the parameter) as the builder of a named scene.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class SceneBuilderAttribute : Attribute
{
    public SceneBuilderAttribute(string name)
    {
        Name = name;
    }

    public string Name { get; }
}
