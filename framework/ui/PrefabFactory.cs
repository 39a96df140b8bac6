using Engine;

namespace Orvalis.UI;

/// <summary>
/// Turns a UI class into a scene object: the class's template lies at a path made from its namespace and name,
/// and a copy of it hands back the component of that class.
/// </summary>
public static class PrefabFactory
{
    private const string kUISeparator = "UI.";
    private const string kControllerSuffix = "Controller";

    /// <summary>
    /// The namespace after its last "UI.", with the class name less every "Controller" moved to the end once,
    /// dots turned to slashes: <c>Grenlow.UI.Game.Components.Windows.ShopWindow.ShopWindowController</c> lies at
    /// <c>Game/Components/Windows/ShopWindow</c>.
    /// </summary>
    public static string PathByType(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var pieces = (type.Namespace ?? string.Empty).Split(kUISeparator);
        var tail = "." + type.Name.Replace(kControllerSuffix, string.Empty);
        var path = pieces[^1].Replace(tail, string.Empty) + tail;
        return path.Replace('.', '/');
    }

    /// <summary>A new copy of the template at the path, or null when there is none.</summary>
    public static SceneObject? InstatiatePrefab(string path)
    {
        var template = Templates.Load(path);
        return template == null ? null : SceneObject.Instantiate(template);
    }

    /// <exception cref="InvalidOperationException">No template lies at the class's path.</exception>
    public static Component? CreateInstance(Type type)
    {
        var path = PathByType(type);
        var copy = InstatiatePrefab(path)
                   ?? throw new InvalidOperationException($"No template for {type.FullName} at '{path}'");
        copy.Name = type.Name;
        return copy.GetComponent(type);
    }

    /// <summary>As <see cref="CreateInstance(Type)"/>; null when the copy has no T.</summary>
    public static T? CreateInstance<T>() where T : Component => CreateInstance(typeof(T)) as T;

    public static T? CreateInstance<T>(SceneObject template) where T : Component
    {
        var copy = SceneObject.Instantiate(template);
        copy.Name = typeof(T).Name;
        return copy.GetComponent<T>();
    }

    /// <summary>The template at the enumeration's path plus "/" and the value's name; null when missing.</summary>
    public static SceneObject? CreateInstance(Enum enumValue)
    {
        ArgumentNullException.ThrowIfNull(enumValue);
        var name = enumValue.ToString();
        var copy = InstatiatePrefab(PathByType(enumValue.GetType()) + "/" + name);
        if (copy != null) copy.Name = name;
        return copy;
    }
}
