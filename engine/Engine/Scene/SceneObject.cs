namespace Engine;

/// <summary>
/// A node of the scene tree: a name, a parent, ordered children, an own active flag, a layer, components
/// and a <see cref="RectTransform"/>. A new object without a parent goes to the root of the active scene;
/// made inside a template builder it is a template (no callbacks, never framed) until instantiated.
/// </summary>
public sealed class SceneObject : EngineObject
{
    private string _name;
    internal SceneObject? _parent;
    internal readonly List<SceneObject> _children = new();
    internal readonly List<Component> _components = new();
    internal bool _activeSelf = true;
    internal bool _activeInHierarchy = true;
    internal Scene? _scene;

    public SceneObject(string name = "SceneObject") : this(name, null)
    {
    }

    /// <summary>Makes an object as the last child of <paramref name="parent"/> (or a root when it is null).</summary>
    public SceneObject(string name, SceneObject? parent)
    {
        _name = name ?? "";
        Transform = new RectTransform(this);
        if (parent != null)
        {
            if (!parent.IsAlive) throw new InvalidOperationException($"Cannot add child '{_name}' to destroyed object '{parent.Path}'");
            _parent = parent;
            _scene = parent._scene;
            parent._children.Add(this);
            _activeInHierarchy = parent._activeInHierarchy;
        }
        else if (World.BuildingTemplate == 0)
        {
            _scene = World.ActiveScene;
            _scene._roots.Add(this);
        }
    }

    public string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    public RectTransform Transform { get; }

    public SceneObject? Parent => _parent;

    public IReadOnlyList<SceneObject> Children => _children;

    public int ChildCount => _children.Count;

    public SceneObject GetChild(int index) => _children[index];

    public int Layer { get; set; }

    /// <summary>The scene it lives in; null for a template.</summary>
    public Scene? Scene => _scene;

    /// <summary>Part of a template tree (built by a template builder, never framed).</summary>
    public bool IsTemplate => _scene == null;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Its own active flag and all its ancestors'.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The root-to-node names joined by '/'.</summary>
    public string Path => _parent == null ? _name : _parent.Path + "/" + _name;

    public SceneObject Root
    {
        get
        {
            var node = this;
            while (node._parent != null) node = node._parent;
            return node;
        }
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshHierarchy();
    }

    /// <summary>Its place among its siblings (or among the roots of its scene).</summary>
    public int SiblingIndex
    {
        get => Siblings()?.IndexOf(this) ?? 0;
        set
        {
            var siblings = Siblings();
            if (siblings == null) return;
            var index = Math.Clamp(value, 0, siblings.Count - 1);
            siblings.Remove(this);
            siblings.Insert(index, this);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    private List<SceneObject>? Siblings() => _parent != null ? _parent._children : _scene?._roots;

    /// <summary>See <see cref="RectTransform.SetParent"/>.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = true) =>
        Transform.SetParent(parent?.Transform, keepWorldPosition);

    /// <summary>Keeps this object's whole tree (from its root) alive across scene loads.</summary>
    public void KeepAcrossScenes()
    {
        var root = Root;
        if (!root.IsAlive || root._scene == null || root._scene == World.Persistent) return;
        root._scene._roots.Remove(root);
        World.Persistent._roots.Add(root);
        root.SetSceneRecursive(World.Persistent);
    }

    public bool IsKeptAcrossScenes => _scene == World.Persistent;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponentCore(typeof(T), () => new T());

    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type.ContainsGenericParameters)
            throw new ArgumentException($"Cannot add '{type.FullName}' to '{Path}': it is not a concrete component type", nameof(type));
        if (type.GetConstructor(Type.EmptyTypes) == null)
            throw new ArgumentException($"Cannot add '{type.FullName}' to '{Path}': it has no parameterless constructor", nameof(type));
        return AddComponentCore(type, () => (Component)Activator.CreateInstance(type)!);
    }

    private Component AddComponentCore(Type type, Func<Component> make)
    {
        if (!IsAlive) throw new InvalidOperationException($"Cannot add '{type.FullName}' to destroyed object '{Path}'");
        var component = Construct(type, make);
        Attach(component);
        if (_scene != null)
        {
            component._created = true;
            component.Invoke(Component.Callback.Create);
            component.RefreshEnabled();
        }
        return component;
    }

    internal Component Construct(Type type, Func<Component> make)
    {
        var previous = World.ConstructingFor;
        World.ConstructingFor = this;
        try
        {
            return make();
        }
        catch (System.Reflection.TargetInvocationException e) when (e.InnerException != null)
        {
            throw new InvalidOperationException($"The constructor of '{type.FullName}' failed on '{Path}'", e.InnerException);
        }
        finally
        {
            World.ConstructingFor = previous;
        }
    }

    internal void Attach(Component component)
    {
        _components.Add(component);
        if (_scene != null) World.Register(component);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>The first live component that is a T (or derives from it).</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && c.IsAlive) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (c.IsAlive && type.IsInstanceOfType(c)) return c;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        AddComponentsTo(list);
        return list;
    }

    internal void AddComponentsTo<T>(List<T> list) where T : class
    {
        foreach (var c in _components)
            if (c is T t && c.IsAlive) list.Add(t);
    }

    /// <summary>Its own component first, then its descendants depth first; inactive ones skipped unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        AddComponentsTo(list);
        foreach (var child in _children) child.CollectInChildren(list, includeInactive);
    }

    /// <summary>Its own component first, then the nearest ancestor's.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = this; node != null; node = node._parent)
        {
            var found = node.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>A descendant by a relative path of names ("Panel/Button"); null when absent.</summary>
    public SceneObject? FindChild(string path)
    {
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? next = null;
            foreach (var child in node._children)
            {
                if (child._name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next == null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>Deep-clones an object tree (a template or a live object): see <see cref="Cloner"/>.</summary>
    public static SceneObject Instantiate(SceneObject original, SceneObject? parent = null) =>
        Cloner.Instantiate(original, parent);

    /// <summary>Clones the component's object and returns the clone's matching component.</summary>
    public static T Instantiate<T>(T original, SceneObject? parent = null) where T : Component
    {
        ArgumentNullException.ThrowIfNull(original, nameof(original));
        return (T)Cloner.InstantiateComponent(original, parent);
    }

    public override string ToString() => $"SceneObject '{Path}'";

    internal void SetSceneRecursive(Scene? scene)
    {
        _scene = scene;
        foreach (var child in _children) child.SetSceneRecursive(scene);
    }

    /// <summary>Recomputes the active-in-hierarchy flags below this node, then tells every component whose state changed.</summary>
    internal void RefreshHierarchy()
    {
        var nodes = new List<SceneObject>();
        Collect(nodes);
        foreach (var node in nodes)
            node._activeInHierarchy = node._activeSelf && (node._parent == null || node._parent._activeInHierarchy);
        foreach (var node in nodes)
        {
            if (!node.IsAlive) continue;
            var components = node._components.Count == 1 ? node._components : node._components.ToList();
            foreach (var c in components) c.RefreshEnabled();
        }
    }

    internal void Collect(List<SceneObject> nodes)
    {
        nodes.Add(this);
        foreach (var child in _children) child.Collect(nodes);
    }

    internal void DetachFromParent()
    {
        if (_parent != null) _parent._children.Remove(this);
        else _scene?._roots.Remove(this);
        _parent = null;
    }

    internal override void DestroyNow()
    {
        if (!IsAlive) return;
        var nodes = new List<SceneObject>();
        Collect(nodes);
        var components = new List<Component>();
        foreach (var node in nodes) components.AddRange(node._components);
        foreach (var c in components)
        {
            c._destroying = true;
            c.RefreshEnabled();
        }
        foreach (var c in components)
        {
            if (!c.IsAlive) continue;
            Routine.StopAll(c);
            if (c._created) c.Invoke(Component.Callback.Destroy);
        }
        DetachFromParent();
        foreach (var c in components) c.MarkDead();
        foreach (var node in nodes) node._alive = false;
    }

    /// <summary>Used when the whole world is dropped without callbacks.</summary>
    internal void Forget()
    {
        _alive = false;
        foreach (var c in _components) c.MarkDead();
        foreach (var child in _children) child.Forget();
    }
}
