/*
 * Checks the parts of SceneObjectUtils that deal with drawing: setting alpha through a tree, and
 * testing whether a point or an image lies on the screen. The Graphic helper builds tinted images,
 * so the alpha tests can compare whole colours and notice a change in any channel. The view tests
 * make a plain camera and place points or a 100 by 100 image around the screen's edges.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Framework.Tests.Core;
using Orvalis.Utils;

namespace Framework.Tests.SceneUtils;

[Collection(FrameworkHostCollection.Name)]
public class GraphicUtilsTests : HostTest
{
    private static readonly Color kTint = new(0.2f, 0.4f, 0.6f, 1f);

    /// <summary>
    /// A null parent makes a root node; otherwise the image hangs below the given node.
    /// </summary>
    private static Image Graphic(string name, SceneObject? parent)
    {
        var image = new SceneObject(name, parent).AddComponent<Image>();
        image.Color = kTint;
        return image;
    }

    [Fact]
    public void setAlpha_changes_only_the_alpha_of_active_nodes_and_leaves_inactive_subtrees_alone()
    {
        var root = Graphic("Root", null);
        var child = Graphic("Child", root.SceneObject);
        var grandchild = Graphic("Grandchild", child.SceneObject);
        var off = Graphic("Off", root.SceneObject);
        var belowOff = Graphic("BelowOff", off.SceneObject);
        // A node without an Image must not stop the walk: the image below it is still expected to
        // change.
        var bare = new SceneObject("NoGraphic", root.SceneObject);
        var belowBare = Graphic("BelowBare", bare);
        // Only this node's own flag is turned off. The node below it keeps its own flag and is
        // still left alone, because the walk does not enter an inactive branch.
        off.SceneObject.SetActive(false);

        SceneObjectUtils.setAlpha(root.SceneObject, 0.25f);

        Assert.All(new[] { root, child, grandchild, belowBare }, g => Assert.Equal(kTint with { A = 0.25f }, g.Color));
        Assert.Equal(kTint, off.Color);
        Assert.Equal(kTint, belowOff.Color);
    }

    [Fact]
    public void setAlpha_on_an_inactive_node_changes_nothing()
    {
        var root = Graphic("Root", null);
        var child = Graphic("Child", root.SceneObject);
        // The starting node is tested too, so an inactive root ends the walk before its active
        // child is reached.
        root.SceneObject.SetActive(false);

        SceneObjectUtils.setAlpha(root.SceneObject, 0f);

        Assert.Equal(kTint, root.Color);
        Assert.Equal(kTint, child.Color);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(1f, 1f, -50f, true)]      // depth does not count
    [InlineData(-0.001f, 0.5f, 0f, false)]
    [InlineData(0.5f, 1.001f, 0f, false)]
    [InlineData(1.2f, -0.2f, 0f, false)]
    public void CheckPositionInCameraView_takes_the_edges_as_inside(float fractionX, float fractionY, float z, bool inside)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // Fractions of the screen size keep the rows independent of the resolution: 0 and 1 are
        // the edges themselves, and -0.001 is just outside.
        var point = new Vector3(fractionX * Screen.Width, fractionY * Screen.Height, z);

        Assert.Equal(inside, SceneObjectUtils.CheckPositionInCameraView(camera, point));
    }

    [Theory]
    [InlineData(540f, 960f, true)]
    [InlineData(50f, 50f, true)]        // its corner sits on the screen's corner
    [InlineData(49f, 960f, false)]      // one pixel over the left edge
    [InlineData(540f, 1880f, false)]
    public void IsObjectInCameraView_needs_the_whole_box_on_screen(float x, float y, bool inside)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var image = Graphic("Picture", null);
        // The box reaches 50 units each way from its position. At x = 50 the left edge is at 0 and
        // still counts; at 49 it is at -1. At y = 1880 the top is at 1930, past the screen's
        // height.
        image.Transform.SizeDelta = new Vector2(100, 100);
        image.Transform.WorldPosition = new Vector3(x, y, 0);

        Assert.Equal(inside, SceneObjectUtils.IsObjectInCameraView(camera, image));
    }
}
