using System.Collections;
using System.Reflection;

namespace Engine;

/// <summary>Original-to-clone lookup while an object tree is cloned.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);

    internal void Add(object original, object clone) => _map[original] = clone;

    /// <summary>The clone of an object, component or transform of the cloned tree; anything else as it is.</summary>
    public object? Remap(object? value) => value != null && _map.TryGetValue(value, out var clone) ? clone : value;

    public T? Remap<T>(T? value) where T : class => (T?)Remap((object?)value);
}

/// <summary>
/// Deep clone of an object tree: objects with their names, flags, layer and transform; components made
/// with their constructors, then their stored settings copied with references into the tree remapped;
/// then HandleCreate (and HandleEnable) for each clone component, depth first. Cloned into a template it
/// stays a template.
/// </summary>
internal static class Cloner
{
    public static SceneObject Instantiate(SceneObject? original, SceneObject? parent)
    {
        if (original == null) throw new ArgumentNullException(nameof(original), "Cannot instantiate null");
        return Clone(original, parent).Root;
    }

    public static Component InstantiateComponent(Component original, SceneObject? parent)
    {
        if (!original.IsAlive) throw new InvalidOperationException($"Cannot instantiate destroyed {original.GetType().FullName}");
        var (_, map) = Clone(original.SceneObject, parent);
        return (Component)map.Remap(original)!;
    }

    private static (SceneObject Root, CloneMap Map) Clone(SceneObject original, SceneObject? parent)
    {
        if (!original.IsAlive) throw new InvalidOperationException($"Cannot instantiate destroyed object '{original.Path}'");
        if (parent != null && !parent.IsAlive) throw new InvalidOperationException($"Cannot instantiate '{original.Path}' under destroyed object '{parent.Path}'");
        var map = new CloneMap();
        var pairs = new List<(Component Original, Component Clone)>();
        // The parent may lie inside the original tree: its clones then appear in that tree while it is copied.
        var nodes = new List<SceneObject>();
        original.Collect(nodes);
        SceneObject root;
        try
        {
            root = CloneNode(original, parent, new HashSet<SceneObject>(nodes), map, pairs);
        }
        catch
        {
            // A component constructor failed: leave no half-built tree behind in the scene.
            if (map.Remap(original) is SceneObject partial && partial != original)
            {
                partial.DetachFromParent();
                partial.Forget();
            }
            throw;
        }
        foreach (var (from, to) in pairs)
        {
            try
            {
                to.CopyStoredSettings(from, map);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"Copying the settings of {from.GetType().FullName} on '{original.Path}'");
            }
        }
        if (!root.IsTemplate)
        {
            root.RefreshHierarchy();
            foreach (var (_, clone) in pairs)
            {
                if (!clone.IsAlive) continue;
                clone._created = true;
                clone.Invoke(Component.Callback.Create);
                clone.RefreshEnabled();
            }
        }
        return (root, map);
    }

    private static SceneObject CloneNode(SceneObject original, SceneObject? parent, HashSet<SceneObject> originals, CloneMap map, List<(Component, Component)> pairs)
    {
        var copy = parent != null ? new SceneObject(original.Name, parent) : new SceneObject(original.Name);
        map.Add(original, copy);
        map.Add(original.Transform, copy.Transform);
        copy._activeSelf = original._activeSelf;
        copy.Layer = original.Layer;
        CopyTransform(original.Transform, copy.Transform);
        foreach (var component in original._components)
        {
            if (!component.IsAlive) continue;
            var type = component.GetType();
            var clone = copy.Construct(type, () => (Component)Activator.CreateInstance(type)!);
            clone.CopyEnabledFlag(component);
            copy.Attach(clone);
            map.Add(component, clone);
            pairs.Add((component, clone));
        }
        foreach (var child in original._children.ToArray())
            if (originals.Contains(child)) CloneNode(child, copy, originals, map, pairs);
        return copy;
    }

    private static void CopyTransform(RectTransform from, RectTransform to)
    {
        to.AnchorMin = from.AnchorMin;
        to.AnchorMax = from.AnchorMax;
        to.Pivot = from.Pivot;
        to.SizeDelta = from.SizeDelta;
        to.AnchoredPosition3D = from.AnchoredPosition3D;
        to.LocalScale = from.LocalScale;
        to.LocalEulerAngles = from.LocalEulerAngles;
    }
}

/// <summary>
/// Copies stored settings: public instance fields and fields marked [Stored], up to the engine's base class;
/// fields marked [NonSerialized] and delegates (which would still point at the original) are left out.
/// </summary>
internal static class StoredFields
{
    private static readonly Dictionary<Type, FieldInfo[]> Cache = new();

    public static void Copy(Component from, Component to, CloneMap map)
    {
        foreach (var field in For(from.GetType()))
        {
            var value = field.GetValue(from);
            if (!field.IsInitOnly)
            {
                field.SetValue(to, CopyValue(value, map));
                continue;
            }
            // A read-only list made by the constructor: fill the clone's own.
            if (value is IList source && field.GetValue(to) is IList target && !ReferenceEquals(source, target) && !target.IsFixedSize)
            {
                target.Clear();
                foreach (var item in source) target.Add(CopyValue(item, map));
            }
        }
    }

    private static FieldInfo[] For(Type type)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(type, out var found)) return found;
            var fields = new List<FieldInfo>();
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.IsLiteral || f.IsDefined(typeof(NonSerializedAttribute), false) || typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                    if (f.IsInitOnly && !typeof(IList).IsAssignableFrom(f.FieldType)) continue;
                    if (f.IsPublic || f.IsDefined(typeof(StoredAttribute), false)) fields.Add(f);
                }
            }
            var result = fields.ToArray();
            Cache[type] = result;
            return result;
        }
    }

    // Lists and arrays get their own copy so a clone never edits its template's; other objects are shared.
    private static object? CopyValue(object? value, CloneMap map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject or RectTransform:
                return map.Remap(value);
            case Array array:
            {
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (var i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(CopyValue(item, map));
                return copy;
            }
            default:
                return value;
        }
    }
}
