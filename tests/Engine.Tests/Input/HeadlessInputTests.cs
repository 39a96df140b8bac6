/*
 * Checks the helpers that let tests see and click the UI without a screen: DumpVisible, FindByText
 * and Click. One test builds visible and hidden parts and compares the whole dump; the other
 * clicks a button while it is covered, free and inactive.
 */
using Engine.Input;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Input;

[Collection(HeadlessHost.TestCollection)]
public sealed class HeadlessInputTests
{
    [Fact]
    public void The_visible_dump_shows_texts_and_widget_states_and_leaves_out_what_cannot_be_seen()
    {
        using var s = new InputScene();
        var card = UiHost.Node(s.Canvas, "Card", 0, 0, 800, 800);
        var title = UiHost.Node(card, "Title", 0, 0, 800, 100).AddComponent<Engine.UI.Text>();
        title.text = "League\ntable";
        UiHost.Box(card, "Switch", 0, 100, 132, 72).SceneObject.AddComponent<Toggle>().IsOn = true;
        var hidden = UiHost.Node(card, "Hidden", 0, 200, 100, 100);
        hidden.AddComponent<Engine.UI.Text>().text = "secret";
        hidden.SetActive(false);
        var faded = UiHost.Node(card, "Faded", 0, 300, 100, 100);
        // Alpha 0 hides the whole branch, so neither Faded nor Inside shows up in the dump.
        faded.AddComponent<CanvasGroup>().Alpha = 0f;
        UiHost.Node(faded, "Inside", 0, 0, 100, 100).AddComponent<Engine.UI.Text>().text = "ghost";
        var off = Canvas.CreateRoot("Off", 3);
        UiHost.Node(off.SceneObject, "Note", 0, 0, 100, 100).AddComponent<Engine.UI.Text>().text = "off canvas";
        off.EnabledSelf = false;

        var dump = s.Host.DumpVisible();

        Assert.Equal("Canvas (canvas 0)\n  Card\n    Title \"League\\ntable\"\n    Switch [on]\n", dump);
        Assert.Null(s.Host.FindByText("secret"));
        // The search takes the text with its real line break, while the dump writes it as a
        // backslash and n.
        Assert.Equal("Title", s.Host.FindByText("League\ntable")!.Name);
    }

    [Fact]
    public void Clicking_a_hidden_or_covered_object_reports_that_it_was_not_reached()
    {
        using var s = new InputScene();
        var button = UiHost.Box(s.Canvas, "Button", 0, 0, 200, 200).SceneObject;
        var clicks = 0;
        button.AddComponent<Button>().Clicked += () => clicks++;
        var cover = UiHost.Box(s.Canvas, "Cover", 0, 0, 1080, 1920).SceneObject;

        // Cover was added later and lies on top, so the click does not reach the button.
        Assert.False(s.Host.Click(button));
        cover.SetActive(false);
        Assert.True(s.Host.Click(button));
        button.SetActive(false);
        Assert.False(s.Host.Click(button));
        Assert.Equal(1, clicks);
        // A path that leads to no object throws, while an object that exists but cannot be reached
        // just gives false.
        Assert.Throws<ArgumentException>(() => s.Host.Click("Canvas/Nothing"));
    }
}
