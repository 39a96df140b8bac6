/*
 * Checks the tree helpers of SceneObjectUtils: searches up and down by component or name, and
 * operations that change a whole subtree. The constructor builds the same eight-node tree for each
 * test case, with names that differ only in case and one inactive branch. Theory rows can hold
 * only constants, so they name nodes by key; Node turns a key into the object and Nodes turns a
 * comma-separated list into an ordered list. Tests that rename nodes or add components change only
 * their own instance's tree.
 */
using Engine;
using Framework.Tests.Core;
using Orvalis.Utils;

namespace Framework.Tests.SceneUtils;

/// <summary>
/// Empty component that the searches and the removal look for by type.
/// </summary>
public sealed class Marker : Component;

/// <summary>
/// A second kind, used to show that a component of another type is neither found nor destroyed.
/// </summary>
public sealed class OtherMarker : Component;

[Collection(FrameworkHostCollection.Name)]
public class SceneObjectUtilsTests : HostTest
{
    // Root "Target"
    //   A
    //     Target          (grandchild named like the root)
    //     a2
    //   Hidden (own flag off)
    //     TARGET
    //   C
    //     target
    private readonly SceneObject _root, _a, _grandchild, _a2, _hidden, _hiddenChild, _c, _cChild;

    public SceneObjectUtilsTests()
    {
        _root = new SceneObject("Target");
        _a = new SceneObject("A", _root);
        _grandchild = new SceneObject("Target", _a);
        _a2 = new SceneObject("a2", _a);
        _hidden = new SceneObject("Hidden", _root);
        _hiddenChild = new SceneObject("TARGET", _hidden);
        _c = new SceneObject("C", _root);
        _cChild = new SceneObject("target", _c);
        // Only the flag of Hidden is cleared; its child is inactive through its parent alone, so a
        // search has to stop at Hidden to miss that child.
        _hidden.SetActive(false);
    }

    /// <summary>
    /// Keys are needed because several nodes share a name when case is ignored. An unknown key
    /// throws, so a typing error in a row fails the test instead of passing as null.
    /// </summary>
    private SceneObject Node(string key) => key switch
    {
        "root" => _root,
        "a" => _a,
        "grandchild" => _grandchild,
        "a2" => _a2,
        "hidden" => _hidden,
        "hiddenChild" => _hiddenChild,
        "c" => _c,
        "cChild" => _cChild,
        _ => throw new ArgumentException(key),
    };

    [Theory]
    [InlineData("grandchild", "grandchild", "own component first")]
    [InlineData("a2", "a", "nearest ancestor")]
    [InlineData("cChild", "root", "walks up to the root")]
    public void FindInParents_finds_the_nearest_holder(string start, string expected, string why)
    {
        // Three holders sit on one chain, so the nearest can be told from the others. From cChild
        // the walk passes C, which has none, and ends at the root.
        _root.AddComponent<Marker>();
        _a.AddComponent<Marker>();
        _grandchild.AddComponent<Marker>();

        var found = SceneObjectUtils.FindInParents<Marker>(Node(start));

        // Compares the nodes and not the components, and shows the row's reason on failure. A null
        // result fails too, since no expected key maps to null.
        Assert.True(ReferenceEquals(Node(expected), found?.SceneObject), why);
    }

    [Fact]
    public void FindInParents_gives_none_for_none_and_for_a_chain_without_the_kind()
    {
        _a.AddComponent<OtherMarker>();
        Assert.Null(SceneObjectUtils.FindInParents<Marker>(null));
        // The walk goes from a2 through A, which holds only the other kind, to the root and finds
        // nothing.
        Assert.Null(SceneObjectUtils.FindInParents<Marker>(_a2));
    }

    [Theory]
    [InlineData("target", false, "grandchild")]   // a matching descendant beats the matching root
    [InlineData("TARGET", true, "grandchild")]    // the first child in order that yields one wins
    [InlineData("a2", false, "a2")]
    [InlineData("C", false, "c")]
    [InlineData("missing", true, null)]
    public void RecursiveChildByName_prefers_descendants_in_child_order(string name, bool findInactive, string? expected)
    {
        var found = SceneObjectUtils.RecursiveChildByName(_root, name, findInactive);

        Assert.Same(expected == null ? null : Node(expected), found);
        // The overload that takes a transform must agree with the one that takes a node, including
        // null for a missing name.
        Assert.Same(expected == null ? null : Node(expected).Transform, SceneObjectUtils.RecursiveChildByName(_root.Transform, name, findInactive));
    }

    [Fact]
    public void RecursiveChildByName_falls_back_to_the_node_itself_and_skips_inactive_children()
    {
        // The starting node is inactive and inactive nodes are excluded, yet it matches: the flag
        // is tested on children and not on the node the search starts from.
        Assert.Same(_hidden, SceneObjectUtils.RecursiveChildByName(_hidden, "hidden", false));

        // With both active matches renamed, two candidates remain: the root and the child below
        // Hidden. The flag decides between them, since a descendant that may be searched comes
        // before the root.
        _grandchild.Name = "other";
        _cChild.Name = "other";
        Assert.Same(_root, SceneObjectUtils.RecursiveChildByName(_root, "target", false));
        Assert.Same(_hiddenChild, SceneObjectUtils.RecursiveChildByName(_root, "target", true));
    }

    [Theory]
    [InlineData("target", false, "grandchild,cChild,root")]
    [InlineData("target", true, "grandchild,hiddenChild,cChild,root")]
    [InlineData("A2", false, "a2")]
    [InlineData("nothing", true, "")]
    public void RecursiveChildsByName_collects_post_order_ignoring_case(string name, bool findInactive, string expected)
    {
        var found = SceneObjectUtils.RecursiveChildsByName(_root, name, findInactive);

        // List equality also checks order. Children come before their parent, so the root is last:
        // grandchild, then the child of Hidden if inactive nodes are included, then cChild, then
        // root.
        Assert.Equal(Nodes(expected), found);
    }

    [Theory]
    [InlineData("arg", false, "grandchild,cChild,root")]
    [InlineData("arg", true, "grandchild,hiddenChild,cChild,root")]
    [InlineData("a", false, "grandchild,a2,a,cChild,root")]      // a parent after its children
    [InlineData("ARG", true, "")]                       // the node names are lowered, the query is not
    [InlineData("Target", true, "")]
    public void RecursiveChildsContainsName_lowers_the_names_only(string name, bool findInactive, string expected)
    {
        var found = SceneObjectUtils.RecursiveChildsContainsName(_root, name, findInactive);

        // For "a" the walk gives grandchild, a2, A, cChild and root, while C has no such letter.
        // "ARG" finds nothing because it is compared with names such as "target".
        Assert.Equal(Nodes(expected), found);
    }

    /// <summary>
    /// Dropping empty entries makes an empty string an empty list; otherwise Node would be called
    /// with an empty key and throw.
    /// </summary>
    private List<SceneObject> Nodes(string keys) =>
        keys.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Node).ToList();

    [Theory]
    [InlineData("A", "a")]
    [InlineData("C", "c")]
    [InlineData("Hidden", "hidden")]
    [InlineData("c", null)]          // exact, case-sensitive
    [InlineData("Target", null)]     // direct children only
    public void childByName_matches_direct_children_exactly(string name, string? expected)
    {
        // "Target" gives null although the root and a grandchild bear that name, because neither
        // is a direct child of the root.
        Assert.Same(expected == null ? null : Node(expected), SceneObjectUtils.childByName(_root, name));
    }

    [Fact]
    public void FullNameByTransform_joins_root_to_node_with_dots()
    {
        Assert.Equal("Target.A.a2", SceneObjectUtils.FullNameByTransform(_a2));
        Assert.Equal("Target", SceneObjectUtils.FullNameByTransform(_root));
    }

    [Fact]
    public void SortChildByNames_returns_the_children_by_name_and_leaves_the_tree_alone()
    {
        var parent = new SceneObject("P");
        foreach (var name in new[] { "delta", "Bravo", "alpha", "charlie" }) new SceneObject(name, parent);

        var sorted = SceneObjectUtils.SortChildByNames(parent);

        // The order ignores case: a plain ordinal sort would put "Bravo" before "alpha", since
        // capitals have lower codes.
        Assert.Equal(new[] { "alpha", "Bravo", "charlie", "delta" }, sorted.Select(n => n.Name));
        Assert.Equal(new[] { "delta", "Bravo", "alpha", "charlie" }, parent.Children.Select(n => n.Name));
    }

    [Fact]
    public void setLayer_reaches_every_node_of_the_subtree_inactive_ones_too()
    {
        SceneObjectUtils.setLayer(_root, 5);
        Assert.All(Nodes("root,a,grandchild,a2,hidden,hiddenChild,c,cChild"), n => Assert.Equal(5, n.Layer));

        // The overload that takes a component starts at the component's node. A and its two
        // children move to 7, while the root and C stay on 5.
        SceneObjectUtils.setLayer(_a.AddComponent<Marker>(), 7);
        Assert.Equal(new[] { 5, 7, 7, 7, 5 }, Nodes("root,a,grandchild,a2,c").Select(n => n.Layer));
    }

    [Fact]
    public void AlignZ_zeroes_z_through_the_subtree_and_keeps_x_and_y()
    {
        _root.Transform.LocalPosition = new System.Numerics.Vector3(3, 4, 5);
        _a.Transform.LocalPosition = new System.Numerics.Vector3(-1.5f, 2.25f, -9);
        // This node lies in the inactive branch, so its z shows that the walk does not skip
        // inactive nodes.
        _hiddenChild.Transform.LocalPosition = new System.Numerics.Vector3(7, 8, 1);

        SceneObjectUtils.AlignZ(_root);

        Assert.Equal(new System.Numerics.Vector3(3, 4, 0), _root.Transform.LocalPosition);
        Assert.Equal(new System.Numerics.Vector3(-1.5f, 2.25f, 0), _a.Transform.LocalPosition);
        Assert.Equal(new System.Numerics.Vector3(7, 8, 0), _hiddenChild.Transform.LocalPosition);
    }

    [Fact]
    public void DestroyComponentInChilds_spares_inactive_subtrees_and_other_kinds()
    {
        var own = _root.AddComponent<Marker>();
        var deep = _grandchild.AddComponent<Marker>();
        // A second component of the same kind on one node, so removing just the first one found
        // would not be enough.
        var second = _grandchild.AddComponent<Marker>();
        var hidden = _hiddenChild.AddComponent<Marker>();
        var other = _cChild.AddComponent<OtherMarker>();

        SceneObjectUtils.DestroyComponentInChilds<Marker>(_root);
        // IsAlive is read only after a frame has run, so a destroy that takes effect during the
        // frame has been carried out.
        Host.StepFrame();

        Assert.False(own.IsAlive);
        Assert.False(deep.IsAlive);
        Assert.False(second.IsAlive);
        Assert.True(hidden.IsAlive);
        Assert.True(other.IsAlive);
        // The component goes, but the node that held it stays.
        Assert.True(_grandchild.IsAlive);
    }
}
