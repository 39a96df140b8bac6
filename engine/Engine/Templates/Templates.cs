namespace Engine;

/// <summary>
/// Marks a static builder <c>static SceneObject Build()</c> of the template at a resource path. Objects
/// the builder makes are templates: they get no callbacks until instantiated.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute : Attribute
{
    public TemplateAttribute(string path)
    {
        Path = path;
    }

    public string Path { get; }
}

/// <summary>Marks a non-public field as a stored setting, copied when its component is cloned.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredAttribute : Attribute
{
}

/// <summary>Object templates by resource path, built on first load and kept until the host changes.</summary>
public static class Templates
{
    private static readonly Dictionary<string, Func<SceneObject>> Registered = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, SceneObject> Built = new(StringComparer.Ordinal);

    /// <summary>Registers a builder by hand (attribute builders are found on their own); cleared when a new host starts.</summary>
    public static void Register(string path, Func<SceneObject> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(builder);
        Registered[path] = builder;
        Built.Remove(path);
    }

    /// <summary>Every path with a builder.</summary>
    public static IReadOnlyCollection<string> Paths =>
        Registered.Keys.Concat(AttributeScan.TemplateBuilders.Keys).Distinct().OrderBy(p => p, StringComparer.Ordinal).ToList();

    public static bool Exists(string path) => path != null && FindBuilder(path) != null;

    /// <summary>The template at the path, or null when none is registered (or its builder failed, which is logged).</summary>
    public static SceneObject? Load(string path)
    {
        if (path == null) return null;
        if (Built.TryGetValue(path, out var cached) && cached.IsAlive) return cached;
        var builder = FindBuilder(path);
        if (builder == null) return null;
        var template = Build(path, builder);
        if (template != null) Built[path] = template;
        return template;
    }

    /// <summary>Runs code whose new root objects become templates (builders run this way).</summary>
    public static T BuildDetached<T>(Func<T> build)
    {
        World.BuildingTemplate++;
        try
        {
            return build();
        }
        finally
        {
            World.BuildingTemplate--;
        }
    }

    internal static void ClearCache()
    {
        Built.Clear();
        Registered.Clear();
    }

    private static SceneObject? Build(string path, Func<SceneObject> builder)
    {
        try
        {
            var template = BuildDetached(builder);
            if (template == null) throw new InvalidOperationException("the builder returned null");
            if (!template.IsTemplate) throw new InvalidOperationException("the builder returned a live object instead of one it made");
            return template;
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"Building template '{path}'");
            return null;
        }
    }

    private static Func<SceneObject>? FindBuilder(string path)
    {
        if (Registered.TryGetValue(path, out var builder)) return builder;
        return AttributeScan.TemplateBuilders.TryGetValue(path, out var found) ? found : null;
    }
}
