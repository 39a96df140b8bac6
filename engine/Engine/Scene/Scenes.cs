using System.Reflection;

namespace Engine;

/// <summary>
/// Named scenes, loading and searches. A load is asynchronous and single-mode: it replaces the active
/// scene at the next frame boundary (never inside the call, whose caller may be an object the load
/// destroys). Several loads asked in one frame are carried out in call order at that boundary.
/// Objects kept across scenes survive; everything else in the old scene is destroyed with its callbacks.
/// </summary>
public static class Scenes
{
    private static readonly Dictionary<string, Action<Scene>> Registered = new(StringComparer.Ordinal);

    /// <summary>The scene new root objects go to.</summary>
    public static Scene Active => World.ActiveScene;

    /// <summary>The pseudo-scene of objects kept across scene loads.</summary>
    public static Scene Kept => World.Persistent;

    /// <summary>Raised after a scene was built, at the frame boundary.</summary>
    public static event Action<Scene>? SceneLoaded;

    /// <summary>Registers (or replaces) the builder of a scene. Cleared when a new host starts.</summary>
    public static void Register(string name, Action<Scene> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(builder);
        Registered[name] = builder;
    }

    public static bool IsRegistered(string name) => FindBuilder(name) != null;

    /// <summary>Asks for the scene to replace the active one at the next frame boundary.</summary>
    /// <exception cref="ArgumentException">No scene of that name is registered.</exception>
    public static SceneLoadOperation LoadScene(string name)
    {
        if (name == null || FindBuilder(name) == null)
            throw new ArgumentException($"Unknown scene '{name}': no builder is registered under that name", nameof(name));
        var operation = new SceneLoadOperation(name);
        World.SceneRequests.Add(operation);
        return operation;
    }

    /// <summary>The first live object of that name, active or not: the active scene depth first, then kept objects.</summary>
    public static SceneObject? FindObject(string name)
    {
        foreach (var node in AllObjects())
            if (node.Name == name) return node;
        return null;
    }

    /// <summary>The first component of type T whose object is active in the hierarchy (its enabled flag ignored), in <see cref="AllObjects"/> order.</summary>
    public static T? FindActiveComponent<T>() where T : class
    {
        foreach (var node in AllObjects())
        {
            if (!node.ActiveInHierarchy) continue;
            var found = node.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public static List<T> FindActiveComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var node in AllObjects())
            if (node.ActiveInHierarchy) node.AddComponentsTo(list);
        return list;
    }

    /// <summary>Every live object of the active scene depth first in sibling order, then those kept across scenes.</summary>
    public static IEnumerable<SceneObject> AllObjects()
    {
        var nodes = new List<SceneObject>();
        foreach (var root in World.ActiveScene._roots) root.Collect(nodes);
        foreach (var root in World.Persistent._roots) root.Collect(nodes);
        return nodes;
    }

    internal static void ClearRegistrations()
    {
        Registered.Clear();
        SceneLoaded = null;
    }

    internal static void Build(SceneLoadOperation request)
    {
        var old = World.ActiveScene;
        foreach (var root in old._roots.ToList()) root.DestroyNow();
        old.IsLoaded = false;
        var scene = new Scene(request.SceneName);
        World.ActiveScene = scene;
        World.Clock.SceneLoadScaled = World.Clock.Scaled;
        var builder = FindBuilder(request.SceneName);
        try
        {
            builder?.Invoke(scene);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"Building scene '{request.SceneName}'");
        }
        request.Complete(scene);
        Handlers.InvokeEach(SceneLoaded, scene, "Scenes.SceneLoaded handler");
    }

    private static Action<Scene>? FindBuilder(string name)
    {
        if (Registered.TryGetValue(name, out var builder)) return builder;
        return AttributeScan.SceneBuilders.TryGetValue(name, out var method) ? method : null;
    }
}

/// <summary>Finds attribute-registered builders in the assemblies that use the engine.</summary>
internal static class AttributeScan
{
    private static readonly object Gate = new();
    private static int _scannedCount = -1;
    private static Dictionary<string, Action<Scene>> _scenes = new();
    private static Dictionary<string, Func<SceneObject>> _templates = new();

    public static Dictionary<string, Action<Scene>> SceneBuilders
    {
        get
        {
            Refresh();
            return _scenes;
        }
    }

    public static Dictionary<string, Func<SceneObject>> TemplateBuilders
    {
        get
        {
            Refresh();
            return _templates;
        }
    }

    private static void Refresh()
    {
        lock (Gate)
        {
            var assemblies = AppDomain.CurrentDomain.GetAssemblies();
            if (assemblies.Length == _scannedCount) return;
            _scannedCount = assemblies.Length;
            var scenes = new Dictionary<string, Action<Scene>>(StringComparer.Ordinal);
            var templates = new Dictionary<string, Func<SceneObject>>(StringComparer.Ordinal);
            var engine = typeof(Scenes).Assembly;
            var engineName = engine.GetName().Name;
            foreach (var assembly in assemblies)
            {
                if (assembly != engine && !assembly.GetReferencedAssemblies().Any(a => a.Name == engineName)) continue;
                foreach (var type in SafeTypes(assembly))
                {
                    foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    {
                        foreach (var attribute in method.GetCustomAttributes<SceneBuilderAttribute>())
                            scenes[attribute.Name] = SceneDelegate(method);
                        foreach (var attribute in method.GetCustomAttributes<TemplateAttribute>())
                            templates[attribute.Path] = TemplateDelegate(method);
                    }
                }
            }
            _scenes = scenes;
            _templates = templates;
        }
    }

    private static IEnumerable<Type> SafeTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t != null)!;
        }
    }

    private static Action<Scene> SceneDelegate(MethodInfo method)
    {
        var parameters = method.GetParameters();
        if (parameters.Length == 0) return _ => method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, null, null);
        if (parameters.Length == 1 && parameters[0].ParameterType == typeof(Scene)) return scene => method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, new object[] { scene }, null);
        throw new InvalidOperationException($"Scene builder {method.DeclaringType?.FullName}.{method.Name} must take no parameter or a Scene");
    }

    private static Func<SceneObject> TemplateDelegate(MethodInfo method)
    {
        if (method.GetParameters().Length != 0 || method.ReturnType != typeof(SceneObject))
            throw new InvalidOperationException($"Template builder {method.DeclaringType?.FullName}.{method.Name} must take no parameter and return a SceneObject");
        return () => (SceneObject)method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, null, null)!;
    }
}
