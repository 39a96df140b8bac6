using System.Numerics;
using Engine;
using Engine.UI;

namespace Orvalis.Utils;

/// <summary>Searches, sorting and bulk changes over a scene object and its children.</summary>
public static class SceneObjectUtils
{
    /// <summary>The node's own T, else the nearest ancestor's; null for a null node or when none has one.</summary>
    public static T? FindInParents<T>(SceneObject? node) where T : class
    {
        for (var current = node; current != null; current = current.Parent)
        {
            var found = current.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Destroys every T on the node itself and on the descendants whose own active flags are all set.</summary>
    public static void DestroyComponentInChilds<T>(SceneObject node) where T : Component
    {
        foreach (var component in node.GetComponents<T>()) EngineObject.Destroy(component);
        foreach (var child in node.Children)
        {
            if (child.ActiveSelf) DestroyComponentInChilds<T>(child);
        }
    }

    /// <summary>
    /// Sets the alpha of every graphic in the subtree, keeping red, green and blue. A node whose own flag is off
    /// is left alone with everything below it.
    /// </summary>
    public static void setAlpha(SceneObject node, float alpha)
    {
        if (!node.ActiveSelf) return;
        foreach (var child in node.Children) setAlpha(child, alpha);
        var graphic = node.GetComponent<Graphic>();
        if (graphic != null) graphic.Color = graphic.Color with { A = alpha };
    }

    /// <summary>Local z becomes 0 on the whole subtree, children before their parent; x and y stay.</summary>
    public static void AlignZ(SceneObject node)
    {
        foreach (var child in node.Children) AlignZ(child);
        // The anchored position holds x and y as stored, so nothing drifts through the anchor arithmetic.
        var position = node.Transform.AnchoredPosition3D;
        node.Transform.AnchoredPosition3D = position with { Z = 0f };
    }

    /// <summary>The first direct child with exactly this name, or null.</summary>
    public static SceneObject? childByName(SceneObject node, string name)
    {
        foreach (var child in node.Children)
        {
            if (string.Equals(child.Name, name, StringComparison.Ordinal)) return child;
        }
        return null;
    }

    public static void setLayer(SceneObject node, int layer)
    {
        if (node.Layer != layer) node.Layer = layer;
        foreach (var child in node.Children) setLayer(child, layer);
    }

    public static void setLayer(Component component, int layer)
    {
        component.SceneObject.Layer = layer;
        foreach (var child in component.SceneObject.Children) setLayer(child, layer);
    }

    /// <summary>
    /// Depth first: a matching descendant wins over the node itself, the first child in order that yields one
    /// wins over later ones. Children whose own flag is off are skipped unless <paramref name="findInactive"/>.
    /// </summary>
    public static SceneObject? RecursiveChildByName(SceneObject node, string name, bool findInactive)
    {
        foreach (var child in node.Children)
        {
            if (!findInactive && !child.ActiveSelf) continue;
            var found = RecursiveChildByName(child, name, findInactive);
            if (found != null) return found;
        }
        return string.Equals(node.Name, name, StringComparison.CurrentCultureIgnoreCase) ? node : null;
    }

    public static RectTransform? RecursiveChildByName(RectTransform node, string name, bool findInactive) =>
        RecursiveChildByName(node.SceneObject, name, findInactive)?.Transform;

    /// <summary>Every node of the subtree named <paramref name="name"/> ignoring case, each subtree post-order.</summary>
    public static List<SceneObject> RecursiveChildsByName(SceneObject node, string name, bool findInactive)
    {
        var found = new List<SceneObject>();
        Collect(node, findInactive, found, n => string.Equals(n.Name, name, StringComparison.CurrentCultureIgnoreCase));
        return found;
    }

    /// <summary>
    /// Every node of the subtree whose lower-cased name contains <paramref name="name"/> as given: callers pass
    /// the query in lower case, an upper-case query finds nothing.
    /// </summary>
    public static List<SceneObject> RecursiveChildsContainsName(SceneObject node, string name, bool findInactive)
    {
        var found = new List<SceneObject>();
        Collect(node, findInactive, found, n => n.Name.ToLower().Contains(name, StringComparison.Ordinal));
        return found;
    }

    private static void Collect(SceneObject node, bool findInactive, List<SceneObject> found, Func<SceneObject, bool> test)
    {
        foreach (var child in node.Children)
        {
            if (!findInactive && !child.ActiveSelf) continue;
            Collect(child, findInactive, found, test);
        }
        if (test(node)) found.Add(node);
    }

    /// <summary>The names from the root down to the node, joined by dots.</summary>
    public static string FullNameByTransform(SceneObject node)
    {
        var names = new List<string>();
        for (var current = node; current != null; current = current.Parent) names.Add(current.Name);
        names.Reverse();
        return string.Join(".", names);
    }

    /// <summary>The direct children sorted by name with the current culture's comparison; equal names in no set order.</summary>
    public static List<SceneObject> SortChildByNames(SceneObject node)
    {
        var children = node.Children.ToList();
        children.Sort((a, b) => string.Compare(a.Name, b.Name, StringComparison.CurrentCulture));
        return children;
    }

    /// <summary>Whether the point lands in the camera's view, edges included; depth is not looked at.</summary>
    public static bool CheckPositionInCameraView(Camera camera, Vector3 position)
    {
        var screen = camera.WorldToScreenPoint(position);
        var x = screen.X / Screen.Width;
        var y = screen.Y / Screen.Height;
        return x >= 0f && x <= 1f && y >= 0f && y <= 1f;
    }

    /// <summary>Whether the graphic's bounding box lies wholly in the camera's view.</summary>
    public static bool IsObjectInCameraView(Camera camera, Graphic graphic)
    {
        var corners = graphic.Transform.GetWorldCorners();
        var min = corners[0];
        var max = corners[0];
        foreach (var corner in corners)
        {
            min = Vector3.Min(min, corner);
            max = Vector3.Max(max, corner);
        }
        return CheckPositionInCameraView(camera, min) && CheckPositionInCameraView(camera, max);
    }
}
