/*
 * Checks the layout helpers of EngineUIUtil on a small tree: a 400 by 200 panel with one child
 * rect. The constructor builds that tree, and xUnit makes a new instance for each test case, so a
 * test may change the panel or the rect without affecting the next. Apart from the rounding of
 * plain vectors, a test sets anchors, offsets or a position, calls a helper and compares the rect
 * with values worked out from the panel's size. Where a helper has to leave the rect in place, the
 * world corners are captured before the call and compared after it.
 */
using System.Numerics;
using Engine;
using Framework.Tests.Core;
using Orvalis.Utils;

namespace Framework.Tests.SceneUtils;

[Collection(FrameworkHostCollection.Name)]
public class EngineUIUtilTests : HostTest
{
    private const float kPrecision = 4;
    private readonly SceneObject _parent;
    private readonly RectTransform _rect;

    public EngineUIUtilTests()
    {
        _parent = new SceneObject("Panel");
        _parent.Transform.SizeDelta = new Vector2(400, 200);
        // The panel sits away from the origin, so the child's local position and its world
        // position are different numbers.
        _parent.Transform.LocalPosition = new Vector3(50, 60, 0);
        _rect = new SceneObject("Cell", _parent).Transform;
    }

    [Theory]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    [InlineData(-2.5f, -2f)]
    [InlineData(0.5f, 0f)]
    [InlineData(1.49f, 1f)]
    [InlineData(-0.6f, -1f)]
    [InlineData(7f, 7f)]
    public void Round_goes_to_the_nearest_whole_number_and_halves_to_even(float value, float expected)
    {
        // The negated component makes a row cover both signs: 2.5 expects 2 and -2.5 expects -2,
        // the even neighbour in both cases.
        Assert.Equal(new Vector2(expected, -expected), EngineUIUtil.Round(new Vector2(value, -value)));
        Assert.Equal(new Vector3(expected, expected, -expected), EngineUIUtil.Round(new Vector3(value, value, -value)));
    }

    [Fact]
    public void FitToParentSize_covers_the_parent_from_a_centred_rect()
    {
        _rect.SizeDelta = new Vector2(10, 10);
        _rect.LocalPosition = new Vector3(30, 40, 5);

        EngineUIUtil.FitToParentSize(_rect);

        // The size delta is the panel's full size, not zero, so the rect is expected to cover the
        // panel by its own size and not by stretched anchors.
        Assert.Equal(new Vector2(400, 200), _rect.SizeDelta);
        // The starting z of 5 has to go as well, not just the x and y offset.
        Assert.Equal(Vector3.Zero, _rect.LocalPosition);
        AssertCorners(_parent.Transform.GetWorldCorners(), _rect.GetWorldCorners());
    }

    [Fact]
    public void AnchorAroundObject_moves_the_offsets_into_the_anchors_without_moving_the_rect()
    {
        _rect.AnchorMin = new Vector2(0.25f, 0.25f);
        _rect.AnchorMax = new Vector2(0.75f, 0.75f);
        _rect.Pivot = new Vector2(0.2f, 0.8f);
        _rect.OffsetMin = new Vector2(-10, 20);
        _rect.OffsetMax = new Vector2(30, -40);
        var before = _rect.GetWorldCorners();

        EngineUIUtil.AnchorAroundObject(_rect);

        // Expected anchors are the old edges as fractions of the panel. Left is 0.25 * 400 - 10 =
        // 90, and 90 / 400 = 0.225; bottom is 50 + 20 = 70, and 70 / 200 = 0.35. Right is 330 /
        // 400 = 0.825 and top is 110 / 200 = 0.55.
        Assert.Equal(0.225f, _rect.AnchorMin.X, kPrecision);
        Assert.Equal(0.35f, _rect.AnchorMin.Y, kPrecision);
        Assert.Equal(0.825f, _rect.AnchorMax.X, kPrecision);
        Assert.Equal(0.55f, _rect.AnchorMax.Y, kPrecision);
        Assert.Equal(Vector2.Zero, _rect.OffsetMin);
        Assert.Equal(Vector2.Zero, _rect.OffsetMax);
        Assert.Equal(new Vector2(0.5f, 0.5f), _rect.Pivot);
        AssertCorners(before, _rect.GetWorldCorners());
    }

    [Fact]
    public void SetCenterAnchors_keeps_size_and_world_position()
    {
        _rect.AnchorMin = Vector2.Zero;
        _rect.AnchorMax = Vector2.One;
        _rect.OffsetMin = new Vector2(10, 20);
        _rect.OffsetMax = new Vector2(-30, -40);
        // Both captures must come before the call, because the helper rewrites the anchors that
        // these values are computed from.
        var before = _rect.GetWorldCorners();
        var world = _rect.WorldPosition;

        EngineUIUtil.SetCenterAnchors(_rect);

        Assert.Equal(new Vector2(0.5f, 0.5f), _rect.AnchorMin);
        Assert.Equal(new Vector2(0.5f, 0.5f), _rect.AnchorMax);
        // The stretched rect measures 400 - 10 - 30 = 360 by 200 - 20 - 40 = 140, and that becomes
        // its fixed size.
        Assert.Equal(new Vector2(360, 140), _rect.SizeDelta);
        AssertVector(world, _rect.WorldPosition);
        AssertCorners(before, _rect.GetWorldCorners());

        // With both anchors on one point the size no longer follows the panel. A rect still
        // stretched with the old offsets would grow to 960 by 940 here.
        _parent.Transform.SizeDelta = new Vector2(1000, 1000);
        Assert.Equal(new Vector2(360, 140), new Vector2(_rect.Width, _rect.Height));
    }

    [Fact]
    public void RoundTransformValues_with_a_size_rounds_position_size_scale_and_angles()
    {
        _rect.AnchoredPosition3D = new Vector3(1.5f, 2.5f, 0.7f);
        _rect.SizeDelta = new Vector2(10.5f, 11.5f);
        _rect.LocalScale = new Vector3(1.4f, 0.6f, 1f);
        _rect.LocalEulerAngles = new Vector3(0, 0, 44.5f);

        EngineUIUtil.RoundTransformValues(_rect);

        // Halves go to the even neighbour: 1.5 and 2.5 both become 2, 10.5 becomes 10, 11.5
        // becomes 12 and 44.5 becomes 44.
        Assert.Equal(new Vector3(2, 2, 1), _rect.AnchoredPosition3D);
        Assert.Equal(new Vector2(10, 12), _rect.SizeDelta);
        Assert.Equal(new Vector3(1, 1, 1), _rect.LocalScale);
        Assert.Equal(new Vector3(0, 0, 44), _rect.LocalEulerAngles);
    }

    [Fact]
    public void RoundTransformValues_without_a_size_rounds_the_offsets_of_a_stretched_rect()
    {
        _rect.AnchorMin = Vector2.Zero;
        _rect.AnchorMax = Vector2.One;
        // Equal offsets on fully stretched anchors give a size delta of zero, which is the case
        // without a size.
        _rect.OffsetMin = new Vector2(10.4f, 2.5f);
        _rect.OffsetMax = new Vector2(10.4f, 2.5f);
        // Only z is replaced, so the x and y that follow from the offsets above stay as they were.
        _rect.AnchoredPosition3D = _rect.AnchoredPosition3D with { Z = 0.7f };
        _rect.LocalScale = new Vector3(2.5f, 1, 1);

        EngineUIUtil.RoundTransformValues(_rect);

        Assert.Equal(new Vector2(10, 2), _rect.OffsetMin);
        Assert.Equal(new Vector2(10, 2), _rect.OffsetMax);
        // Unlike the case with a size, z is expected to keep its fraction.
        Assert.Equal(0.7f, _rect.AnchoredPosition3D.Z);
        Assert.Equal(new Vector3(2, 1, 1), _rect.LocalScale);
    }

    [Theory]
    [InlineData("x", -3f, 4f)]
    [InlineData("y", 3f, -4f)]
    [InlineData("xy", -3f, -4f)]
    public void Mirrors_negate_local_axes_and_keep_z(string axes, float x, float y)
    {
        _rect.LocalPosition = new Vector3(3, 4, 5);

        switch (axes)
        {
            case "x": EngineUIUtil.LocalMirrorByX(_rect); break;
            case "y": EngineUIUtil.LocalMirrorByY(_rect); break;
            default: EngineUIUtil.LocalMirroByXY(_rect); break;
        }

        AssertVector(new Vector3(x, y, 5), _rect.LocalPosition);
    }

    private static void AssertCorners(Vector3[] expected, Vector3[] actual)
    {
        for (var i = 0; i < expected.Length; i++) AssertVector(expected[i], actual[i]);
    }

    private static void AssertVector(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, kPrecision);
        Assert.Equal(expected.Y, actual.Y, kPrecision);
        Assert.Equal(expected.Z, actual.Z, kPrecision);
    }
}
