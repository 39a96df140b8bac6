/*
 * Checks the layout arithmetic of a SceneObject's Transform: how anchors, pivot, size delta and
 * anchored position give a rect and a local position, and how position, scale and rotation combine
 * down the tree. It also covers sibling order, paths and changes of parent. Nearly all tests hang
 * a child under the parent built in the constructor and compare exact values. Few need a stepped
 * frame, since the results can be read straight after a property is set.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Core;

[Collection(HeadlessHost.TestCollection)]
public sealed class RectTransformTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _parent;

    public RectTransformTests()
    {
        // A 200 x 100 parent centred on its pivot: its rect runs from (-100, -50) to (100, 50).
        _parent = new SceneObject("Parent");
        _parent.Transform.SizeDelta = new Vector2(200, 100);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Size is the anchor span times the parent size plus sizeDelta, and the rect starts at minus
    /// pivot times size. Local position is the pivot's point between the anchors plus
    /// anchoredPosition. With margins: width 200 - 30 = 170, x = -0.5 * 170 = -85, local x = 0 - 5.
    /// Pinned lower left: local x = -100 + 10 = -90. Middle half: width 0.5 * 200 = 100, local x =
    /// -100 + 0.25 * 200 = -50.
    /// </summary>
    [Theory]
    // anchorMin      anchorMax      pivot        sizeDelta     anchoredPos   -> rect x, y, w, h          local position
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 50f, 20f, 0f, 0f, -25f, -10f, 50f, 20f, 0f, 0f)]       // centred, fixed size
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, -100f, -50f, 200f, 100f, 0f, 0f)]              // stretched to fill
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, -30f, -20f, -5f, -5f, -85f, -40f, 170f, 80f, -5f, -5f)]         // stretched with margins
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 30f, 40f, 10f, 5f, 0f, 0f, 30f, 40f, -90f, -45f)]                  // pinned to the lower-left corner
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 30f, 40f, 0f, 0f, -30f, -40f, 30f, 40f, 100f, 50f)]                // pinned to the upper-right corner
    [InlineData(0f, 0.5f, 1f, 0.5f, 0.5f, 1f, -40f, 30f, 0f, 0f, -80f, -30f, 160f, 30f, 0f, 0f)]           // stretched across, hanging from the middle
    [InlineData(0.25f, 0f, 0.75f, 1f, 0f, 0.5f, 0f, 0f, 0f, 0f, 0f, -50f, 100f, 100f, -50f, 0f)]           // middle half, pivot on the left edge
    public void Rect_and_local_position_follow_the_anchors_inside_the_parent_rect(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float sizeX, float sizeY,
        float posX, float posY, float rectX, float rectY, float rectW, float rectH, float localX, float localY)
    {
        var t = new SceneObject("Child", _parent).Transform;
        t.AnchorMin = new Vector2(minX, minY);
        t.AnchorMax = new Vector2(maxX, maxY);
        t.Pivot = new Vector2(pivotX, pivotY);
        t.SizeDelta = new Vector2(sizeX, sizeY);
        t.AnchoredPosition = new Vector2(posX, posY);

        Assert.Equal(new Rect(rectX, rectY, rectW, rectH), t.Rect);
        Assert.Equal(new Vector3(localX, localY, 0), t.LocalPosition);
    }

    [Fact]
    public void Offsets_describe_the_corners_and_setting_one_keeps_the_other()
    {
        var t = new SceneObject("Child", _parent).Transform;
        t.AnchorMin = Vector2.Zero;
        t.AnchorMax = Vector2.One;
        // An off-centre pivot, so that arithmetic which assumes a centred one would give a
        // different corner.
        t.Pivot = new Vector2(0.25f, 0.75f);
        t.OffsetMin = new Vector2(10, 5);
        t.OffsetMax = new Vector2(-20, -15);

        Assert.Equal(new Vector2(10, 5), t.OffsetMin);
        Assert.Equal(new Vector2(-20, -15), t.OffsetMax);
        // OffsetMax minus OffsetMin: -20 - 10 = -30 and -15 - 5 = -20. The parent's 200 x 100 then
        // leaves 170 x 80.
        Assert.Equal(new Vector2(-30, -20), t.SizeDelta);
        Assert.Equal(170f, t.Width);
        Assert.Equal(80f, t.Height);
        // Lower-left corner of the rect in the parent: (-100 + 10, -50 + 5).
        var corner = t.LocalPosition + new Vector3(t.Rect.X, t.Rect.Y, 0);
        Assert.Equal(new Vector3(-90, -45, 0), corner);
    }

    [Fact]
    public void A_stretched_child_follows_when_its_parent_is_resized()
    {
        var t = new SceneObject("Child", _parent).Transform;
        t.AnchorMin = Vector2.Zero;
        t.AnchorMax = new Vector2(1, 0);
        t.Pivot = Vector2.Zero;
        t.SizeDelta = new Vector2(0, 20);
        // Nothing is called on the child after this. Its width follows the parent to 400, its
        // height stays 20 because both y anchors are 0, and its position moves to the new
        // lower-left corner.
        _parent.Transform.SizeDelta = new Vector2(400, 300);
        Assert.Equal(new Rect(0, 0, 400, 20), t.Rect);
        Assert.Equal(new Vector3(-200, -150, 0), t.LocalPosition);
    }

    [Fact]
    public void Set_size_keeps_the_anchors()
    {
        var t = new SceneObject("Child", _parent).Transform;
        t.AnchorMin = Vector2.Zero;
        t.AnchorMax = new Vector2(0.5f, 1);
        t.SetSize(new Vector2(60, 70));
        // The anchors span 100 x 100 of the parent, so a size of 60 x 70 needs a delta of 60 - 100
        // and 70 - 100.
        Assert.Equal(new Vector2(-40, -30), t.SizeDelta);
        Assert.Equal(60f, t.Width);
        Assert.Equal(70f, t.Height);
    }

    [Fact]
    public void World_position_and_lossy_scale_compose_down_the_tree()
    {
        _parent.Transform.LocalPosition = new Vector3(10, 20, 0);
        _parent.Transform.LocalScale = new Vector3(2, 3, 1);
        var child = new SceneObject("Child", _parent).Transform;
        child.LocalPosition = new Vector3(5, 5, 0);
        child.LocalScale = new Vector3(0.5f, 2, 1);

        // Parent position plus parent scale times local position: 10 + 2 * 5 = 20 and 20 + 3 * 5 =
        // 35. The scales multiply per axis.
        Assert.Equal(new Vector3(20, 35, 0), child.WorldPosition);
        Assert.Equal(new Vector3(1, 6, 1), child.LossyScale);

        // Setting the world position runs the same sum backwards: (0 - 10) / 2 = -5 and (-16 - 20)
        // / 3 = -12.
        child.WorldPosition = new Vector3(0, -16, 0);
        Assert.Equal(new Vector3(-5, -12, 0), child.LocalPosition);
    }

    [Fact]
    public void Rotation_about_z_turns_children_around_the_parent()
    {
        _parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var child = new SceneObject("Child", _parent).Transform;
        child.LocalPosition = new Vector3(10, 0, 0);
        var world = child.WorldPosition;
        // A quarter turn takes the child's +x offset to +y. The positions are compared to 3
        // decimals because sine and cosine leave rounding errors.
        Assert.Equal(0f, world.X, 3);
        Assert.Equal(10f, world.Y, 3);
        Assert.Equal(90f, child.WorldEulerAngles.Z);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Set_parent_keeps_either_the_world_placement_or_the_local_one(bool keepWorld)
    {
        var other = new SceneObject("Other").Transform;
        other.LocalPosition = new Vector3(100, 0, 0);
        other.LocalScale = new Vector3(2, 2, 1);
        var node = new SceneObject("Node").Transform;
        node.LocalPosition = new Vector3(30, 40, 0);

        // To keep the world placement, the local values must change to (30 - 100) / 2 = -35, 40 /
        // 2 = 20 and a scale of 0.5. Otherwise they stay and the node lands at (160, 80) in the
        // world.
        node.SetParent(other, keepWorld);

        Assert.Same(other, node.Parent);
        if (keepWorld)
        {
            Assert.Equal(new Vector3(30, 40, 0), node.WorldPosition);
            Assert.Equal(new Vector3(1, 1, 1), node.LossyScale);
        }
        else
        {
            Assert.Equal(new Vector3(30, 40, 0), node.LocalPosition);
            Assert.Equal(new Vector3(1, 1, 1), node.LocalScale);
        }
    }

    [Fact]
    public void Children_keep_their_order_and_report_their_path()
    {
        var a = new SceneObject("A", _parent);
        var b = new SceneObject("B", _parent);
        var c = new SceneObject("C", _parent);
        // Moving C to the front shifts A and B back by one instead of swapping places with A.
        c.SiblingIndex = 0;
        Assert.Equal(new[] { c, a, b }, _parent.Children);
        a.SetAsLastSibling();
        Assert.Equal(new[] { c, b, a }, _parent.Children);
        Assert.Equal(2, a.Transform.SiblingIndex);
        var leaf = new SceneObject("Leaf", b);
        Assert.Equal("Parent/B/Leaf", leaf.Transform.Path);
        // The path is relative to the object searched, so it leaves out "Parent", while
        // Transform.Path starts from the root.
        Assert.Same(leaf, _parent.FindChild("B/Leaf"));
        Assert.Null(_parent.FindChild("B/Nothing"));
        Assert.Same(b.Transform, _parent.Transform.GetChild(1));
    }

    [Fact]
    public void Re_parenting_refuses_loops_and_destroyed_parents()
    {
        var child = new SceneObject("Child", _parent);
        var e = Assert.Throws<InvalidOperationException>(() => _parent.SetParent(child));
        Assert.Contains("'Parent'", e.Message);
        var gone = new SceneObject("Gone");
        EngineObject.Destroy(gone);
        // Destroy is deferred, so without this frame the new parent would still be alive and the
        // refusal would not be tested.
        _host.StepFrame();
        Assert.Throws<InvalidOperationException>(() => child.SetParent(gone));
        // Both refused calls must leave the child where it was.
        Assert.Same(_parent, child.Parent);
    }

    [Fact]
    public void Moving_under_an_inactive_parent_disables_the_components_and_back_again_enables_them()
    {
        var probe = new SceneObject("Node").AddComponent<Probe>();
        var hidden = new SceneObject("Hidden");
        hidden.SetActive(false);
        Probe.Journal.Clear();
        // No frame is stepped here, so the disable and enable callbacks come from within
        // SetParent. A null parent puts the node back at the root.
        probe.SceneObject.SetParent(hidden);
        Assert.False(probe.IsActiveAndEnabled);
        probe.SceneObject.SetParent(null);
        Assert.True(probe.IsActiveAndEnabled);
        Assert.Equal(new[] { "probe.disable", "probe.enable" }, Probe.Journal);
    }
}
