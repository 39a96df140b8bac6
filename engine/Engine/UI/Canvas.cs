using System.Numerics;

namespace Engine.UI;

public enum RenderMode
{
    ScreenSpaceOverlay,
    ScreenSpaceCamera,
    WorldSpace,
}

/// <summary>
/// The size of the screen the canvases fill, in pixels. On the desktop the window letterboxes the portrait
/// canvas, so this stays at the reference size whatever the window's size.
/// </summary>
public static class Screen
{
    public static int Width { get; set; } = CanvasScaler.DefaultReferenceWidth;

    public static int Height { get; set; } = CanvasScaler.DefaultReferenceHeight;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Screen points grow up from the lower-left corner; drawing and the GUI pass count down from the top.</summary>
    public static Vector2 FromTopDown(Vector2 topDown) => new(topDown.X, Height - topDown.Y);

    public static Vector2 ToTopDown(Vector2 screen) => new(screen.X, Height - screen.Y);
}

/// <summary>
/// Stands for the camera a canvas is seen through. Our canvases are all screen-space, so world points are
/// screen points and the mapping is the identity; it exists so canvas settings can name and copy it.
/// </summary>
public sealed class Camera : Component
{
    public static Camera? Main => Scenes.FindActiveComponent<Camera>();

    public Vector3 WorldToScreenPoint(Vector3 world) => world;

    public Vector3 ScreenToWorldPoint(Vector3 screen) => screen;
}

/// <summary>
/// A root of drawn UI. Root canvases draw, and are hit, in ascending <see cref="SortingOrder"/>; equal orders
/// go by creation, the later one on top. Switching the component off hides the canvas and takes it out of
/// hit-testing while its objects keep running; deactivating its object does both and stops them.
/// </summary>
public sealed class Canvas : Component
{
    [Stored] private int _sortingOrder;
    [Stored] private RenderMode _renderMode = RenderMode.ScreenSpaceOverlay;
    [Stored] private Camera? _worldCamera;

    public int SortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = value;
    }

    public RenderMode RenderMode
    {
        get => _renderMode;
        set => _renderMode = value;
    }

    public Camera? WorldCamera
    {
        get => _worldCamera;
        set => _worldCamera = value;
    }

    /// <summary>A canvas on a root object; a canvas nested in another one draws as part of it.</summary>
    public bool IsRootCanvas => SceneObject.Parent?.GetComponentInParent<Canvas>() == null;

    /// <summary>Screen pixels per canvas unit, from the object's scaler (or the shared defaults).</summary>
    public float ScaleFactor => GetComponent<CanvasScaler>()?.GetScaleFactor(Screen.Size) ?? CanvasScaler.Shared.GetScaleFactor(Screen.Size);

    /// <summary>The canvas's size in canvas units.</summary>
    public Vector2 Size => Screen.Size / ScaleFactor;

    /// <summary>Creation order, for ties between equal sorting orders.</summary>
    internal long CreationOrder => _sequence;

    public override void HandleCreate() => ApplyRootLayout();

    public override void HandleEnable() => ApplyRootLayout();

    /// <summary>A root canvas covers the screen: its rect is the screen in canvas units, scaled to pixels.</summary>
    public void ApplyRootLayout()
    {
        if (SceneObject.Parent != null) return;
        var t = Transform;
        var scale = ScaleFactor;
        t.AnchorMin = Vector2.Zero;
        t.AnchorMax = Vector2.Zero;
        t.Pivot = Vector2.Zero;
        t.AnchoredPosition3D = Vector3.Zero;
        t.SizeDelta = Screen.Size / scale;
        t.LocalScale = new Vector3(scale, scale, 1f);
        t.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>A new root object with a canvas, a scaler with the shared settings and a raycaster.</summary>
    public static Canvas CreateRoot(string name, int sortingOrder = 0)
    {
        var node = new SceneObject(name);
        var canvas = node.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        node.AddComponent<CanvasScaler>();
        node.AddComponent<GraphicRaycaster>();
        canvas.ApplyRootLayout();
        return canvas;
    }

    /// <summary>Live root canvases that are active and enabled, bottom first.</summary>
    public static List<Canvas> GetRootCanvasesInOrder()
    {
        var found = new List<Canvas>();
        foreach (var root in World.ActiveScene._roots) CollectRootCanvases(root, found);
        foreach (var root in World.Persistent._roots) CollectRootCanvases(root, found);
        found.Sort(static (a, b) => a._sortingOrder != b._sortingOrder
            ? a._sortingOrder.CompareTo(b._sortingOrder)
            : a.CreationOrder.CompareTo(b.CreationOrder));
        return found;
    }

    private static void CollectRootCanvases(SceneObject node, List<Canvas> found)
    {
        if (!node._activeInHierarchy || !node.IsAlive) return;
        foreach (var c in node._components)
        {
            if (c is Canvas canvas)
            {
                if (canvas.IsActiveAndEnabled) found.Add(canvas);
                return;
            }
        }
        foreach (var child in node._children) CollectRootCanvases(child, found);
    }
}

public enum ScaleMode
{
    ConstantPixelSize,
    ScaleWithScreenSize,
    ConstantPhysicalSize,
}

/// <summary>
/// How canvas units map to screen pixels. Every canvas copies one setting: a 1080 x 1920 portrait reference,
/// scaled with the screen.
/// </summary>
public sealed class CanvasScaler : Component
{
    public const int DefaultReferenceWidth = 1080;
    public const int DefaultReferenceHeight = 1920;

    /// <summary>The setting canvases without a scaler of their own use.</summary>
    public static readonly CanvasScalerSettings Shared = new();

    [Stored] private ScaleMode _scaleMode = Shared.ScaleMode;
    [Stored] private Vector2 _referenceResolution = Shared.ReferenceResolution;
    [Stored] private float _referencePixelsPerUnit = Shared.ReferencePixelsPerUnit;
    [Stored] private float _matchWidthOrHeight = Shared.MatchWidthOrHeight;
    [Stored] private float _scaleFactor = Shared.ScaleFactor;

    public ScaleMode ScaleMode
    {
        get => _scaleMode;
        set => _scaleMode = value;
    }

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set => _referenceResolution = value;
    }

    public float ReferencePixelsPerUnit
    {
        get => _referencePixelsPerUnit;
        set => _referencePixelsPerUnit = value;
    }

    /// <summary>0 follows the width, 1 the height, between them a blend.</summary>
    public float MatchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set => _matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The factor of <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor
    {
        get => _scaleFactor;
        set => _scaleFactor = value > 0f ? value : 1f;
    }

    public float GetScaleFactor(Vector2 screen) =>
        CanvasScalerSettings.Compute(_scaleMode, _referenceResolution, _matchWidthOrHeight, _scaleFactor, screen);

    public void CopyFrom(CanvasScaler other)
    {
        _scaleMode = other._scaleMode;
        _referenceResolution = other._referenceResolution;
        _referencePixelsPerUnit = other._referencePixelsPerUnit;
        _matchWidthOrHeight = other._matchWidthOrHeight;
        _scaleFactor = other._scaleFactor;
    }
}

/// <summary>The values of a scaler, for canvases that have none.</summary>
public sealed class CanvasScalerSettings
{
    public ScaleMode ScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;

    public Vector2 ReferenceResolution { get; set; } = new(CanvasScaler.DefaultReferenceWidth, CanvasScaler.DefaultReferenceHeight);

    public float ReferencePixelsPerUnit { get; set; } = 100f;

    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public float ScaleFactor { get; set; } = 1f;

    public float GetScaleFactor(Vector2 screen) => Compute(ScaleMode, ReferenceResolution, MatchWidthOrHeight, ScaleFactor, screen);

    internal static float Compute(ScaleMode mode, Vector2 reference, float match, float constant, Vector2 screen)
    {
        if (mode != ScaleMode.ScaleWithScreenSize) return constant > 0f ? constant : 1f;
        if (reference.X <= 0 || reference.Y <= 0 || screen.X <= 0 || screen.Y <= 0) return 1f;
        // A blend in log space, so a screen twice as wide and half as high scales by 1 at an even match.
        var w = MathF.Log2(screen.X / reference.X);
        var h = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, w + (h - w) * match);
    }
}

public enum BlockingObjects
{
    None,
    TwoD,
    ThreeD,
    All,
}

/// <summary>
/// Hit-tests the graphics of its canvas. A canvas without an enabled raycaster takes no pointer input.
/// <see cref="BlockingObjects"/> is kept for copies only: there are no physics objects to block with.
/// </summary>
public sealed class GraphicRaycaster : Component
{
    [Stored] private bool _ignoreReversedGraphics = true;
    [Stored] private BlockingObjects _blockingObjects = BlockingObjects.None;

    public bool IgnoreReversedGraphics
    {
        get => _ignoreReversedGraphics;
        set => _ignoreReversedGraphics = value;
    }

    public BlockingObjects BlockingObjects
    {
        get => _blockingObjects;
        set => _blockingObjects = value;
    }

    /// <summary>The raycast-target graphics of this canvas under a screen point, topmost first.</summary>
    public List<Graphic> Raycast(Vector2 screenPoint)
    {
        var results = new List<Graphic>();
        var canvas = GetComponent<Canvas>();
        if (canvas != null && canvas.IsActiveAndEnabled && IsActiveAndEnabled) UiHitTest.CollectHits(canvas, screenPoint, _ignoreReversedGraphics, results);
        return results;
    }

    /// <summary>The raycast-target graphics under a screen point over all canvases, topmost first.</summary>
    public static List<Graphic> RaycastAll(Vector2 screenPoint)
    {
        var results = new List<Graphic>();
        var canvases = Canvas.GetRootCanvasesInOrder();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var raycaster = canvases[i].GetComponent<GraphicRaycaster>();
            if (raycaster == null || !raycaster.IsActiveAndEnabled) continue;
            UiHitTest.CollectHits(canvases[i], screenPoint, raycaster._ignoreReversedGraphics, results);
        }
        return results;
    }

    /// <summary>The topmost raycast-target graphic under a screen point, or null.</summary>
    public static Graphic? RaycastTop(Vector2 screenPoint)
    {
        var all = RaycastAll(screenPoint);
        return all.Count > 0 ? all[0] : null;
    }

    public void CopyFrom(GraphicRaycaster other)
    {
        _ignoreReversedGraphics = other._ignoreReversedGraphics;
        _blockingObjects = other._blockingObjects;
    }
}

/// <summary>
/// Fades, locks and lets taps through a whole subtree: alpha multiplies down the tree, and a group that is not
/// interactable or does not block raycasts decides for everything below it.
/// </summary>
public sealed class CanvasGroup : Component
{
    [Stored] private float _alpha = 1f;
    [Stored] private bool _interactable = true;
    [Stored] private bool _blocksRaycasts = true;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable
    {
        get => _interactable;
        set => _interactable = value;
    }

    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set => _blocksRaycasts = value;
    }

    /// <summary>The product of the alphas of the enabled groups on the object and above it.</summary>
    public static float GetAlpha(SceneObject node)
    {
        var alpha = 1f;
        for (var n = node; n != null; n = n.Parent)
            foreach (var c in n._components)
                if (c is CanvasGroup g && g.IsActiveAndEnabled) alpha *= g._alpha;
        return alpha;
    }

    /// <summary>False when any enabled group on the object or above it is not interactable.</summary>
    public static bool IsInteractable(SceneObject node)
    {
        for (var n = node; n != null; n = n.Parent)
            foreach (var c in n._components)
                if (c is CanvasGroup g && g.IsActiveAndEnabled && !g._interactable) return false;
        return true;
    }

    /// <summary>False when any enabled group on the object or above it lets raycasts through.</summary>
    public static bool BlocksRaycastsAt(SceneObject node)
    {
        for (var n = node; n != null; n = n.Parent)
            foreach (var c in n._components)
                if (c is CanvasGroup g && g.IsActiveAndEnabled && !g._blocksRaycasts) return false;
        return true;
    }
}
