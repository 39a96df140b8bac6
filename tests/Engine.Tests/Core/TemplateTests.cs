/*
 * Checks that templates are cached, stay outside the scenes and are copied correctly by
 * SceneObject.Instantiate. CardTemplates.Build makes a card tree with an icon and an inactive
 * badge, and the fields of Card stand for different cases of copying: plain values, lists,
 * references inside and outside the tree, delegates and fields left out. Tests load the template
 * by path, clone it, and read the clone or the static Card.Seen, to which the callbacks of cards
 * write. Seen is cleared before each test, because it outlives the test instance.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Core;

public sealed class Card : Component
{
    public static readonly List<string> Seen = new();

    public string Title = "";
    public List<int> Scores = new();
    public SceneObject? Icon;
    public Card? Partner;
    public SceneObject? Outside;
    /// <summary>
    /// Ordinary code cannot assign a readonly field after construction, yet a clone must have its
    /// own icon in this list, so copying has to cover such fields too.
    /// </summary>
    public readonly List<SceneObject> Slots = new();
    public Action? Clicked;
    [NonSerialized] public int Transient;
    /// <summary>
    /// Private fields are left out of a copy unless marked Stored: after Set(3, 9) on the template,
    /// a clone has 3 stars but 0 in _notStored.
    /// </summary>
    [Stored] private int _stars;
    private int _notStored;

    public int Stars => _stars;

    public int NotStored => _notStored;

    public void Set(int stars, int notStored)
    {
        _stars = stars;
        _notStored = notStored;
    }

    // What HandleCreate sees tells whether the settings arrived before it.
    public override void HandleCreate() => Seen.Add($"create {Title} {_stars}");

    public override void HandleStart() => Seen.Add($"start {Title}");
}

internal static class CardTemplates
{
    public const string Path = "Tests/Components/Card";

    /// <summary>
    /// The attribute ties this private method to Path. It runs without callbacks, so adding the
    /// cards here writes nothing to Card.Seen.
    /// </summary>
    [Template(Path)]
    private static SceneObject Build()
    {
        var root = new SceneObject("Card");
        root.Transform.SizeDelta = new Vector2(300, 120);
        var icon = new SceneObject("Icon", root);
        icon.Transform.AnchoredPosition = new Vector2(-100, 0);
        icon.Layer = 5;
        var card = root.AddComponent<Card>();
        card.Title = "Star";
        card.Icon = icon;
        card.Scores.Add(7);
        card.Set(stars: 3, notStored: 9);
        card.Slots.Add(icon);
        card.Clicked = () => { };
        card.Transient = 4;
        var badge = new SceneObject("Badge", root);
        badge.SetActive(false);
        // Points from a child back up to the root's card, which lets a test check remapping in
        // that direction as well as from root to icon.
        badge.AddComponent<Card>().Partner = card;
        return root;
    }
}

[Collection(HeadlessHost.TestCollection)]
public sealed class TemplateTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public TemplateTests() => Card.Seen.Clear();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_template_gets_no_callbacks_and_is_in_no_scene()
    {
        var template = Templates.Load(CardTemplates.Path)!;
        _host.StepFrames(2);
        Assert.True(template.IsTemplate);
        Assert.Empty(Card.Seen);
        Assert.Null(Scenes.FindObject("Card"));
        Assert.Same(template, Templates.Load(CardTemplates.Path));
        Assert.Contains(CardTemplates.Path, Templates.Paths);
    }

    [Fact]
    public void Missing_template_is_null()
    {
        Assert.Null(Templates.Load("Tests/Nothing/Here"));
        Assert.False(Templates.Exists("Tests/Nothing/Here"));
    }

    [Fact]
    public void Instantiate_copies_the_tree_and_stored_settings_before_create_runs()
    {
        var clone = SceneObject.Instantiate(Templates.Load(CardTemplates.Path)!);
        Assert.False(clone.IsTemplate);
        Assert.Same(Scenes.Active, clone.Scene);
        Assert.Equal(new Vector2(300, 120), clone.Transform.SizeDelta);
        var icon = clone.FindChild("Icon")!;
        Assert.Equal(new Vector2(-100, 0), icon.Transform.AnchoredPosition);
        Assert.Equal(5, icon.Layer);
        Assert.False(clone.FindChild("Badge")!.ActiveSelf);

        var card = clone.GetComponent<Card>()!;
        Assert.Equal("Star", card.Title);
        Assert.Equal(3, card.Stars);
        Assert.Equal(0, card.NotStored);
        // The second entry is the badge's card, for which Build sets neither title nor stars. Star
        // 3 in the first shows that the fields were filled before HandleCreate ran.
        Assert.Equal(new[] { "create Star 3", "create  0" }, Card.Seen);

        _host.StepFrame();
        // The badge is inactive: created, never started.
        Assert.Equal(new[] { "create Star 3", "create  0", "start Star" }, Card.Seen);
    }

    [Fact]
    public void References_into_the_cloned_tree_are_remapped_and_others_kept()
    {
        var template = Templates.Load(CardTemplates.Path)!;
        var outside = new SceneObject("Outside");
        var original = SceneObject.Instantiate(template);
        // Set on a clone and not on the template, since the template is shared between loads and
        // later clones would carry the reference.
        original.GetComponent<Card>()!.Outside = outside;

        var clone = SceneObject.Instantiate(original);
        var card = clone.GetComponent<Card>()!;
        // Icon, Partner and Slots point into the cloned tree and must lead to the new objects;
        // Outside is not part of that tree and stays the same object.
        Assert.Same(clone.FindChild("Icon"), card.Icon);
        Assert.Same(card, clone.FindChild("Badge")!.GetComponent<Card>()!.Partner);
        Assert.Same(outside, card.Outside);
        Assert.Equal(new[] { clone.FindChild("Icon") }, card.Slots);
    }

    private sealed class Opener : Component
    {
        public bool Done;

        public override void HandleFrame()
        {
            if (Done) return;
            Done = true;
            var card = SceneObject.Instantiate(Templates.Load(CardTemplates.Path)!).GetComponent<Card>()!;
            Card.Seen.Add($"init {card.Title} at frame {Time.FrameCount}");
        }
    }

    [Fact]
    public void Code_right_after_instantiation_in_a_frame_runs_before_the_clones_start_in_that_frame()
    {
        new SceneObject("Opener").AddComponent<Opener>();
        _host.StepFrame();
        // The clone is made while frame 1 is running. Its create callbacks run inside Instantiate,
        // then the caller's next line, and its start only later in the same frame, so a caller can
        // still set it up before start.
        Assert.Equal(new[] { "create Star 3", "create  0", "init Star at frame 1", "start Star" }, Card.Seen);
    }

    [Fact]
    public void Delegates_and_non_serialized_fields_are_not_copied()
    {
        var card = SceneObject.Instantiate(Templates.Load(CardTemplates.Path)!).GetComponent<Card>()!;
        Assert.Null(card.Clicked);
        Assert.Equal(0, card.Transient);
    }

    [Fact]
    public void A_clone_has_its_own_lists()
    {
        var template = Templates.Load(CardTemplates.Path)!;
        var first = SceneObject.Instantiate(template).GetComponent<Card>()!;
        first.Scores.Add(8);
        var second = SceneObject.Instantiate(template).GetComponent<Card>()!;
        Assert.Equal(new[] { 7 }, second.Scores);
        // Both the later clone and the template must be free of the 8 added to the first clone.
        Assert.Equal(new[] { 7 }, template.GetComponent<Card>()!.Scores);
    }

    [Fact]
    public void Instantiate_under_a_parent_keeps_the_local_layout()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.LocalPosition = new Vector3(500, 500, 0);
        var clone = SceneObject.Instantiate(Templates.Load(CardTemplates.Path)!, parent);
        Assert.Same(parent, clone.Parent);
        // The template's root is at local zero and keeps that under the parent, so its world
        // position becomes 0 + 500 in X and Y.
        Assert.Equal(Vector3.Zero, clone.Transform.LocalPosition);
        Assert.Equal(new Vector3(500, 500, 0), clone.Transform.WorldPosition);
    }

    [Fact]
    public void Instantiate_under_the_original_or_its_descendant_copies_the_tree_as_it_was()
    {
        var original = SceneObject.Instantiate(Templates.Load(CardTemplates.Path)!);
        var icon = original.FindChild("Icon")!;

        var intoItself = SceneObject.Instantiate(original, original);
        Assert.Same(original, intoItself.Parent);
        // The clone hangs under original, yet its own children are just the two that original had
        // before the call.
        Assert.Equal(new[] { "Icon", "Badge" }, intoItself.Children.Select(c => c.Name));

        var intoChild = SceneObject.Instantiate(original, icon);
        Assert.Same(icon, intoChild.Parent);
        // By now original has a third child, the Card made by the first call, so this copy has
        // three.
        Assert.Equal(new[] { "Icon", "Badge", "Card" }, intoChild.Children.Select(c => c.Name));
        Assert.Empty(intoChild.FindChild("Icon")!.Children);
        Assert.Equal(new[] { "Icon", "Badge" }, intoChild.FindChild("Card")!.Children.Select(c => c.Name));
    }

    [Fact]
    public void Instantiate_of_a_component_returns_the_clones_matching_component()
    {
        var original = SceneObject.Instantiate(Templates.Load(CardTemplates.Path)!);
        var badge = original.FindChild("Badge")!.GetComponent<Card>()!;
        // Only the badge's object is cloned, not the card above it, so the copy has no parent.
        var copy = SceneObject.Instantiate(badge);
        Assert.NotSame(badge, copy);
        Assert.Equal("Badge", copy.SceneObject.Name);
        Assert.Null(copy.SceneObject.Parent);
    }

    [Fact]
    public void Bad_input_throws_with_a_clear_message()
    {
        var e = Assert.Throws<ArgumentNullException>(() => SceneObject.Instantiate(null!));
        Assert.Contains("null", e.Message);
        var gone = new SceneObject("Gone");
        EngineObject.Destroy(gone);
        // Destroy takes effect at the end of the frame, so a step is needed before gone counts as
        // destroyed.
        _host.StepFrame();
        var e2 = Assert.Throws<InvalidOperationException>(() => SceneObject.Instantiate(gone));
        Assert.Contains("'Gone'", e2.Message);
        _host.StepFrame();
    }

    private sealed class Fragile : Component
    {
        public static bool Fail;

        public Fragile()
        {
            if (Fail) throw new InvalidOperationException("cannot be copied");
        }
    }

    [Fact]
    public void A_component_constructor_failing_in_a_clone_leaves_no_part_of_the_clone_behind()
    {
        var original = new SceneObject("Original");
        new SceneObject("Child", original).AddComponent<Fragile>();
        // Set only after the original exists, so that its constructor passes and the copy's fails.
        Fragile.Fail = true;
        try
        {
            // The original is also the parent here, so a half-made clone left behind would show
            // among its children.
            var e = Assert.Throws<InvalidOperationException>(() => SceneObject.Instantiate(original, original));
            Assert.Contains("cannot be copied", e.InnerException!.Message);
        }
        finally
        {
            // The flag is static, so leaving it set after a failed assertion would make later uses
            // of Fragile throw.
            Fragile.Fail = false;
        }
        Assert.Equal(new[] { "Child" }, original.Children.Select(c => c.Name));
        Assert.Single(Scenes.Active.RootObjects);
        _host.StepFrame();
    }

    [Fact]
    public void A_failing_builder_is_logged_and_gives_null()
    {
        using var log = new LogCapture();
        Templates.Register("Tests/Broken", () => throw new InvalidOperationException("no layout"));
        Assert.Null(Templates.Load("Tests/Broken"));
        Assert.Contains(log.Errors, m => m.Contains("'Tests/Broken'") && m.Contains("no layout"));
    }

    [Fact]
    public void Every_registered_template_instantiates()
    {
        foreach (var path in Templates.Paths)
        {
            var template = Templates.Load(path);
            // A failing builder gives null, which another test covers; this one is about the
            // templates that do load.
            if (template == null) continue;
            Assert.True(SceneObject.Instantiate(template).IsAlive, path);
        }
        _host.StepFrame();
    }

    [Fact]
    public void Version_text_resource_is_read_from_the_packaged_folder()
    {
        Assert.Equal("1.19.0", Resources.LoadText("Version")?.Trim());
        Assert.Null(Resources.LoadText("NoSuchResource"));
        // A path that climbs out of the folder gives null like a missing resource, not an
        // exception.
        Assert.Null(Resources.LoadText("../../outside"));
    }
}
