using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Lays out and draws the canvases each frame: canvases by sorting order, each depth first in sibling order,
/// graphics tinted by their canvas groups and clipped by their masks. The immediate-mode GUI pass follows,
/// then the activity indicator above everything, then the frame is presented. Without a renderer the
/// layout still runs, so headless code sees the same rects.
/// </summary>
public sealed class UiSystem
{
    private readonly Phase _layout;
    private readonly Phase _draw;
    private readonly Phase _overlay;
    private readonly List<Graphic> _graphics = new();
    private UiDrawContext? _context;
    private bool _frameOpen;

    private UiSystem(EngineHost host, IRenderer? renderer)
    {
        Host = host;
        Renderer = renderer;
        _layout = new Phase(_ => LayoutCanvases());
        _draw = new Phase(_ => DrawFrame());
        _overlay = new Phase(time => FinishFrame(time));
        host.AddSystem(FramePhase.Layout, _layout);
        host.AddSystem(FramePhase.Draw, _draw);
        host.AddSystem(FramePhase.AfterGui, _overlay);
    }

    /// <summary>The system of the running host, if one was installed.</summary>
    public static UiSystem? Current { get; private set; }

    public EngineHost Host { get; }

    public IRenderer? Renderer { get; }

    /// <summary>The canvas background.</summary>
    public Color ClearColor { get; set; } = new(0xEE / 255f, 0xF3 / 255f, 0xEA / 255f);

    /// <summary>Graphics drawn in the last frame.</summary>
    public int DrawnGraphics { get; private set; }

    /// <summary>True between the start of drawing and the presentation of the frame: the GUI pass may draw.</summary>
    public bool IsDrawing => _frameOpen;

    /// <summary>Plugs the UI into a host's frame loop; <paramref name="renderer"/> null lays out without drawing.</summary>
    public static UiSystem Install(EngineHost host, IRenderer? renderer)
    {
        ArgumentNullException.ThrowIfNull(host);
        Current?.Uninstall();
        Current = new UiSystem(host, renderer);
        Gui.Reset();
        ActivityIndicator.Stop();
        return Current;
    }

    public void Uninstall()
    {
        Host.RemoveSystem(FramePhase.Layout, _layout);
        Host.RemoveSystem(FramePhase.Draw, _draw);
        Host.RemoveSystem(FramePhase.AfterGui, _overlay);
        if (Current == this) Current = null;
    }

    /// <summary>Fits every root canvas to the screen; rects below follow from their anchors when read.</summary>
    public static void LayoutCanvases()
    {
        foreach (var canvas in Canvas.GetRootCanvasesInOrder()) canvas.ApplyRootLayout();
    }

    private void DrawFrame()
    {
        DrawnGraphics = 0;
        Gui.BeginPass();
        if (Renderer == null) return;
        Renderer.BeginFrame(ClearColor);
        _frameOpen = true;
        _context ??= new UiDrawContext(Renderer);
        foreach (var canvas in Canvas.GetRootCanvasesInOrder())
        {
            _context.CanvasScale = canvas.Transform.LocalScale.Y;
            DrawNode(canvas.SceneObject, default, Matrix4x4.Identity, 1f);
        }
    }

    private void FinishFrame(FrameTime time)
    {
        Gui.EndPass();
        if (!_frameOpen || Renderer == null) return;
        ActivityIndicator.Draw(Renderer, time.Unscaled);
        _frameOpen = false;
        Renderer.EndFrame();
    }

    private void DrawNode(SceneObject node, Rect parentRect, in Matrix4x4 parentWorld, float alpha)
    {
        var world = UiMath.Local(node.Transform, parentRect, out var rect) * parentWorld;
        var components = node._components;
        var masked = false;
        _graphics.Clear();
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c._effective) continue;
            switch (c)
            {
                case Graphic g:
                    _graphics.Add(g);
                    break;
                case CanvasGroup group:
                    alpha *= group.Alpha;
                    break;
                case RectMask:
                    masked = true;
                    break;
            }
        }
        if (alpha <= 0f) return;
        var context = _context!;
        if (_graphics.Count > 0)
        {
            context.World = world;
            context.LocalRect = rect;
            context.Alpha = alpha;
            foreach (var g in _graphics)
            {
                try
                {
                    g.Draw(context);
                    DrawnGraphics++;
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e, $"Drawing {g.GetType().Name} on '{node.Path}'");
                }
            }
        }
        var children = node._children;
        if (children.Count == 0) return;
        if (masked)
        {
            var clip = UiMath.ToDrawRect(world, rect);
            if (clip.Width <= 0f || clip.Height <= 0f) return;
            Renderer!.PushClip(clip);
        }
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child._activeInHierarchy) DrawNode(child, rect, world, alpha);
        }
        if (masked) Renderer!.PopClip();
    }

    private sealed class Phase(Action<FrameTime> update) : IFrameSystem
    {
        public void Update(FrameTime time) => update(time);
    }
}

/// <summary>Which graphics of a canvas lie under a screen point, walking the tree as it is drawn.</summary>
internal static class UiHitTest
{
    public static void CollectHits(Canvas canvas, Vector2 screenPoint, bool ignoreReversed, List<Graphic> results)
    {
        canvas.ApplyRootLayout();
        var inDrawOrder = new List<Graphic>();
        Walk(canvas.SceneObject, default, Matrix4x4.Identity, screenPoint, ignoreReversed, inDrawOrder);
        for (var i = inDrawOrder.Count - 1; i >= 0; i--) results.Add(inDrawOrder[i]);
    }

    private static void Walk(SceneObject node, Rect parentRect, in Matrix4x4 parentWorld, Vector2 point, bool ignoreReversed, List<Graphic> hits)
    {
        var world = UiMath.Local(node.Transform, parentRect, out var rect) * parentWorld;
        var masked = false;
        foreach (var c in node._components)
        {
            if (!c._effective) continue;
            if (c is CanvasGroup { BlocksRaycasts: false }) return;
            if (c is RectMask) masked = true;
        }
        var inside = Contains(world, rect, point);
        if (inside && !(ignoreReversed && IsReversed(node)))
        {
            foreach (var c in node._components)
                if (c is Graphic { RaycastTarget: true } g && g._effective) hits.Add(g);
        }
        if (masked && !inside) return;
        foreach (var child in node._children)
            if (child._activeInHierarchy) Walk(child, rect, world, point, ignoreReversed, hits);
    }

    private static bool Contains(in Matrix4x4 world, Rect rect, Vector2 point)
    {
        if (!Matrix4x4.Invert(world, out var inverse)) return false;
        var local = Vector3.Transform(new Vector3(point, 0f), inverse);
        return local.X >= rect.X && local.X <= rect.XMax && local.Y >= rect.Y && local.Y <= rect.YMax;
    }

    // Turned about x or y by more than a quarter, a graphic shows its back to the screen.
    private static bool IsReversed(SceneObject node)
    {
        var e = node.Transform.WorldEulerAngles * (MathF.PI / 180f);
        if (e.X == 0f && e.Y == 0f) return false;
        var facing = Vector3.TransformNormal(Vector3.UnitZ, Matrix4x4.CreateFromYawPitchRoll(e.Y, e.X, e.Z));
        return facing.Z < 0f;
    }
}
