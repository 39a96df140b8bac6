using System.Numerics;
using Engine.Tests.Core;
using Engine.UI;

namespace Engine.Tests.UI;

[Collection(HeadlessHost.TestCollection)]
public sealed class CanvasTests
{
    // anchorMin, anchorMax, pivot, anchored position, size delta -> drawn rect (top-down) on a 1080 x 1920 canvas
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 490f, 935f, 100f, 50f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 10f, -20f, 100f, 50f, 10f, 20f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -96f, -200f, 48f, 100f, 984f, 1720f)]
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -24f, 24f, 200f, 100f, 856f, 1796f, 200f, 100f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -176f, 0f, 144f, 0f, 176f, 1080f, 144f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 1f, 1f, 0f, 0f, 100f, 100f, 440f, 960f, 100f, 100f)]
    [InlineData(0.25f, 0.5f, 0.75f, 0.5f, 0f, 0.5f, 30f, 0f, 0f, 80f, 300f, 920f, 540f, 80f)]
    public void Anchors_and_pivots_place_the_drawn_rect(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        using var ui = new UiHost();
        var canvas = Canvas.CreateRoot("Canvas");
        var node = new SceneObject("Box", canvas.SceneObject);
        var t = node.Transform;
        t.AnchorMin = new Vector2(minX, minY);
        t.AnchorMax = new Vector2(maxX, maxY);
        t.Pivot = new Vector2(pivotX, pivotY);
        t.AnchoredPosition = new Vector2(posX, posY);
        t.SizeDelta = new Vector2(sizeX, sizeY);
        node.AddComponent<Image>();
        ui.Frame();

        var drawn = Assert.Single(ui.Renderer.Of("fill")).Rect;
        AssertRect(new Rect(x, y, w, h), drawn);
        // The draw pass walks the tree top-down; it must agree with the transform's own world corners.
        var corners = t.GetWorldCorners();
        AssertRect(new Rect(corners[0].X, 1920 - corners[2].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y), drawn);
    }

    [Fact]
    public void Nested_rects_follow_their_parents_scale_and_stretch()
    {
        using var ui = new UiHost();
        var canvas = Canvas.CreateRoot("Canvas");
        var parent = UiHost.Node(canvas.SceneObject, "Parent", 100, 100, 400, 400);
        parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var child = new SceneObject("Child", parent);
        child.Transform.AnchorMin = Vector2.Zero;
        child.Transform.AnchorMax = Vector2.One;
        child.Transform.SizeDelta = new Vector2(-40, -40);
        child.AddComponent<Image>();
        ui.Frame();

        AssertRect(new Rect(110, 110, 180, 180), Assert.Single(ui.Renderer.Of("fill")).Rect);
    }

    [Fact]
    public void Canvases_draw_and_hit_by_sorting_order_with_ties_by_creation()
    {
        using var ui = new UiHost();
        var a = FullScreen("A", 10, new Color(1, 0, 0));
        var b = FullScreen("B", -1000, new Color(0, 1, 0));
        var c = FullScreen("C", 10, new Color(0, 0, 1));
        ui.Frame();
        Assert.Equal(["B", "A", "C"], DrawnOrder(ui));
        Assert.Equal(["C", "A", "B"], GraphicRaycaster.RaycastAll(new Vector2(540, 960)).Select(g => g.Name));

        b.SortingOrder = 20;
        ui.Frame();
        Assert.Equal(["A", "C", "B"], DrawnOrder(ui));
        Assert.Equal("B", GraphicRaycaster.RaycastTop(new Vector2(540, 960))!.Name);
        GC.KeepAlive(a);
        GC.KeepAlive(c);
    }

    [Fact]
    public void A_disabled_canvas_is_neither_drawn_nor_hit_but_its_objects_keep_running()
    {
        using var ui = new UiHost();
        var under = FullScreen("Under", 0, Color.White);
        var over = FullScreen("Over", 1, Color.Black);
        var probe = over.SceneObject.AddComponent<FrameCounter>();
        ui.Frame();
        over.EnabledSelf = false;
        ui.Frame();
        ui.Frame();

        Assert.Equal(["Under"], DrawnOrder(ui));
        Assert.Equal("Under", GraphicRaycaster.RaycastTop(new Vector2(10, 10))!.Name);
        Assert.Equal(3, probe.Frames);

        over.EnabledSelf = true;
        under.SceneObject.SetActive(false);
        ui.Frame();
        Assert.Equal(["Over"], DrawnOrder(ui));
    }

    [Fact]
    public void A_canvas_without_an_enabled_raycaster_takes_no_hits()
    {
        using var ui = new UiHost();
        var bare = new SceneObject("Bare").AddComponent<Canvas>();
        UiHost.Box(bare.SceneObject, "Picture", 0, 0, 1080, 1920);
        var other = FullScreen("Other", -5, Color.White);
        ui.Frame();

        Assert.Equal("Other", GraphicRaycaster.RaycastTop(new Vector2(5, 5))!.Name);
        other.GetComponent<GraphicRaycaster>()!.EnabledSelf = false;
        Assert.Null(GraphicRaycaster.RaycastTop(new Vector2(5, 5)));
    }

    [Fact]
    public void Within_a_canvas_the_last_drawn_graphic_is_hit_first()
    {
        using var ui = new UiHost();
        var root = Canvas.CreateRoot("Canvas").SceneObject;
        var first = UiHost.Box(root, "First", 0, 0, 500, 500);
        var inner = UiHost.Box(first.SceneObject, "Inner", 0, 0, 100, 100);
        var second = UiHost.Box(root, "Second", 50, 50, 500, 500);
        var through = UiHost.Box(root, "Through", 0, 0, 500, 500);
        through.RaycastTarget = false;

        Assert.Equal(["Second", "Inner", "First"], GraphicRaycaster.RaycastAll(Screen.FromTopDown(new Vector2(75, 75))).Select(g => g.Name));
        first.SceneObject.SetAsLastSibling();
        Assert.Equal(["Inner", "First", "Second"], GraphicRaycaster.RaycastAll(Screen.FromTopDown(new Vector2(75, 75))).Select(g => g.Name));
        // Outside every rect nothing is hit; a disabled graphic is never hit.
        Assert.Empty(GraphicRaycaster.RaycastAll(Screen.FromTopDown(new Vector2(900, 900))));
        inner.EnabledSelf = false;
        Assert.DoesNotContain(inner, GraphicRaycaster.RaycastAll(Screen.FromTopDown(new Vector2(75, 75))));
        GC.KeepAlive(second);
    }

    [Fact]
    public void Hits_follow_turned_and_scaled_rects()
    {
        using var ui = new UiHost();
        var root = Canvas.CreateRoot("Canvas").SceneObject;
        var bar = UiHost.Box(root, "Bar", 0, 0, 400, 40);
        bar.Transform.Pivot = new Vector2(0.5f, 0.5f);
        bar.Transform.AnchoredPosition = new Vector2(540, -960);
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);

        Assert.NotNull(GraphicRaycaster.RaycastTop(new Vector2(540, 960 + 150)));
        Assert.Null(GraphicRaycaster.RaycastTop(new Vector2(540 + 150, 960)));
    }

    [Fact]
    public void Canvas_groups_multiply_alpha_and_cascade_interactable_and_raycast_blocking()
    {
        using var ui = new UiHost();
        var root = Canvas.CreateRoot("Canvas").SceneObject;
        var outer = UiHost.Node(root, "Outer", 0, 0, 1080, 1920);
        var outerGroup = outer.AddComponent<CanvasGroup>();
        outerGroup.Alpha = 0.5f;
        var inner = UiHost.Node(outer, "Inner", 0, 0, 1080, 1920);
        var innerGroup = inner.AddComponent<CanvasGroup>();
        innerGroup.Alpha = 0.5f;
        var picture = UiHost.Box(inner, "Picture", 0, 0, 100, 100, new Color(1, 1, 1, 0.8f));
        ui.Frame();
        Assert.Equal(0.2f, Assert.Single(ui.Renderer.Of("fill")).Color.A, 4);
        Assert.Equal(0.25f, CanvasGroup.GetAlpha(picture.SceneObject), 4);

        // A switched-off group has no say; a group at zero hides its whole subtree.
        innerGroup.EnabledSelf = false;
        ui.Frame();
        Assert.Equal(0.4f, Assert.Single(ui.Renderer.Of("fill")).Color.A, 4);
        outerGroup.Alpha = 0f;
        ui.Frame();
        Assert.Empty(ui.Renderer.Of("fill"));

        Assert.True(CanvasGroup.IsInteractable(picture.SceneObject));
        outerGroup.Interactable = false;
        Assert.False(CanvasGroup.IsInteractable(picture.SceneObject));
        Assert.True(CanvasGroup.IsInteractable(root));

        var point = Screen.FromTopDown(new Vector2(50, 50));
        Assert.Same(picture, GraphicRaycaster.RaycastTop(point));
        innerGroup.EnabledSelf = true;
        innerGroup.BlocksRaycasts = false;
        Assert.Null(GraphicRaycaster.RaycastTop(point));
        Assert.False(CanvasGroup.BlocksRaycastsAt(picture.SceneObject));
    }

    [Theory]
    [InlineData(1080, 1920, 0.5f, 1f)]
    [InlineData(540, 960, 0.5f, 0.5f)]
    [InlineData(2160, 1920, 0f, 2f)]
    [InlineData(2160, 1920, 1f, 1f)]
    [InlineData(2160, 1920, 0.5f, 1.41421f)]
    public void The_scaler_blends_width_and_height_in_log_space(int width, int height, float match, float expected)
    {
        var settings = new CanvasScalerSettings { MatchWidthOrHeight = match };
        Assert.Equal(expected, settings.GetScaleFactor(new Vector2(width, height)), 4);
    }

    [Fact]
    public void A_root_canvas_covers_the_screen_in_canvas_units()
    {
        using var ui = new UiHost();
        Screen.Width = 540;
        Screen.Height = 960;
        try
        {
            var canvas = Canvas.CreateRoot("Canvas");
            Assert.Equal(0.5f, canvas.ScaleFactor, 4);
            Assert.Equal(new Vector2(1080, 1920), canvas.Size);
            Assert.Equal(1080f, canvas.Transform.Width, 3);
            var box = UiHost.Box(canvas.SceneObject, "Box", 100, 100, 200, 200);
            ui.Frame();
            AssertRect(new Rect(50, 50, 100, 100), Assert.Single(ui.Renderer.Of("fill")).Rect);
            GC.KeepAlive(box);
        }
        finally
        {
            Screen.Width = 1080;
            Screen.Height = 1920;
        }
    }

    [Fact]
    public void Cloning_a_canvas_keeps_its_settings_and_those_of_its_scaler_and_raycaster()
    {
        using var ui = new UiHost();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var canvas = Canvas.CreateRoot("Host", 7);
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        scaler.MatchWidthOrHeight = 1f;
        scaler.ReferencePixelsPerUnit = 64f;
        canvas.GetComponent<GraphicRaycaster>()!.IgnoreReversedGraphics = false;
        canvas.GetComponent<GraphicRaycaster>()!.BlockingObjects = BlockingObjects.All;

        var copy = SceneObject.Instantiate(canvas.SceneObject).GetComponent<Canvas>()!;
        Assert.Equal((7, RenderMode.ScreenSpaceCamera, camera), (copy.SortingOrder, copy.RenderMode, copy.WorldCamera));
        Assert.Equal((1f, 64f), (copy.GetComponent<CanvasScaler>()!.MatchWidthOrHeight, copy.GetComponent<CanvasScaler>()!.ReferencePixelsPerUnit));
        Assert.Equal((false, BlockingObjects.All), (copy.GetComponent<GraphicRaycaster>()!.IgnoreReversedGraphics, copy.GetComponent<GraphicRaycaster>()!.BlockingObjects));
    }

    private static Canvas FullScreen(string name, int order, Color color)
    {
        var canvas = Canvas.CreateRoot(name, order);
        var image = new SceneObject(name, canvas.SceneObject).AddComponent<Image>();
        image.Color = color;
        image.Transform.AnchorMin = Vector2.Zero;
        image.Transform.AnchorMax = Vector2.One;
        image.Transform.SizeDelta = Vector2.Zero;
        return canvas;
    }

    private static string[] DrawnOrder(UiHost ui) => ui.Renderer.Of("fill").Select(o =>
        o.Color.R == 1 && o.Color.G == 0 ? "A" : o.Color.G == 1 && o.Color.R == 0 ? "B" : o.Color.B == 1 && o.Color.R == 0 ? "C" :
        o.Color == Color.White ? "Under" : "Over").ToArray();

    internal static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f
            && MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f,
            $"expected {expected}, drawn {actual}");
    }

    private sealed class FrameCounter : Component
    {
        public int Frames;

        public override void HandleFrame() => Frames++;
    }
}
