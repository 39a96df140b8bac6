/*
 * Checks how a button answers the pointer: clicks, the pressed look, the gradual rise after
 * release, and the disabled look. InputScene supplies a host with a canvas, and MakeButton puts a
 * lip, a face and a label on it and hands them to a Button. The tests then send pointer events
 * through the host, so an event must first find its way to the button, and read the positions and
 * colours of the parts. Where the rise matters, a test must step time before it expects the parts
 * at rest.
 */
using System.Numerics;
using Engine.Input;
using Engine.Tests.UI;
using Engine.UI;
using static Engine.Tests.Input.InputScene;

namespace Engine.Tests.Input;

[Collection(HeadlessHost.TestCollection)]
public sealed class ButtonTests
{
    private static readonly Color Green = new(0.5f, 0.75f, 0.25f);
    private static readonly Color DarkGreen = new(0.25f, 0.4f, 0.1f);

    /// <summary>A button laid out as the style has it: a lip, a face on it and a label beside the face.</summary>
    private static Button MakeButton(SceneObject parent, string name = "Button")
    {
        // The lip starts 10 below the face and has the same height, so the node is 10 + 118 = 128
        // high.
        var node = UiHost.Node(parent, name, 100, 100, 320, 128);
        var lip = UiHost.Box(node, "Lip", 0, 10, 320, 118, DarkGreen);
        var face = UiHost.Box(node, "Face", 0, 0, 320, 118, Green);
        var label = UiHost.Node(node, "Label", 0, 0, 320, 118).AddComponent<Engine.UI.Text>();
        label.text = "Continue";
        label.Color = Color.White;
        var button = node.AddComponent<Button>();
        button.Face = face;
        button.Lip = lip;
        button.Label = label;
        // Equal to the lip's offset of 10, so a pressed face comes down exactly onto the lip's
        // place.
        button.PressOffset = 10;
        return button;
    }

    [Fact]
    public void Clicking_it_by_path_raises_clicked_once()
    {
        using var s = new InputScene();
        var button = MakeButton(s.Canvas);
        var clicks = 0;
        button.Clicked += () => clicks++;
        Assert.True(s.Host.Click("Canvas/Button"));
        Assert.Equal(1, clicks);
        Assert.Equal(button.SceneObject, s.Host.FindByText("Continue")!.Parent);
    }

    [Fact]
    public void While_held_the_face_and_label_move_down_by_the_lip_the_lip_goes_and_the_face_darkens()
    {
        using var s = new InputScene();
        var button = MakeButton(s.Canvas);
        var face = button.Face!;
        var facePosition = face.Transform.AnchoredPosition;
        var labelPosition = button.Label!.Transform.AnchoredPosition;

        s.Host.PointerDown(HeadlessInput.CentreOf(button.SceneObject));
        Assert.True(button.ShowsPressed);
        // Y points up for AnchoredPosition here, so moving down subtracts.
        Assert.Equal(facePosition - new Vector2(0, 10), face.Transform.AnchoredPosition);
        Assert.Equal(labelPosition - new Vector2(0, 10), button.Label.Transform.AnchoredPosition);
        Assert.False(button.Lip!.EnabledSelf);
        // The pressed face keeps 94 percent of its green channel: 0.75 falls to 0.705.
        Assert.Equal(Green.G * 0.94f, face.Color.G, 4);

        s.Host.PointerUp();
        Assert.False(button.ShowsPressed);
        Assert.True(button.Lip.EnabledSelf);
        Assert.Equal(Green, face.Color);
        // The face rises back over a moment, not at once.
        Assert.InRange(face.Transform.AnchoredPosition.Y, facePosition.Y - 9.9f, facePosition.Y - 0.1f);
        s.Host.StepSeconds(Button.ReleaseSeconds);
        Assert.Equal(facePosition, face.Transform.AnchoredPosition);
        Assert.Equal(labelPosition, button.Label.Transform.AnchoredPosition);
    }

    [Fact]
    public void Pressed_again_while_rising_it_goes_down_from_its_resting_place_not_lower()
    {
        using var s = new InputScene();
        var button = MakeButton(s.Canvas);
        button.PressedScale = 0.95f;
        var face = button.Face!.Transform;
        var rest = face.AnchoredPosition;
        var centre = HeadlessInput.CentreOf(button.SceneObject);
        // The presses come again before the rise is over. If the button took its current place as
        // its resting place, the offset would add up over the rounds instead of staying 10.
        for (var i = 0; i < 3; i++)
        {
            s.Host.PointerDown(centre);
            s.Host.PointerUp();
        }
        s.Host.PointerDown(centre);
        Assert.Equal(rest - new Vector2(0, 10), face.AnchoredPosition);
        Assert.Equal(0.95f, face.LocalScale.X, 4);
        s.Host.PointerUp();
        s.Host.StepSeconds(0.2);
        Assert.Equal(rest, face.AnchoredPosition);
        Assert.Equal(1f, face.LocalScale.X, 4);
    }

    [Fact]
    public void A_disabled_button_swallows_taps_and_looks_grey_until_enabled_again()
    {
        using var s = new InputScene();
        var behind = s.Target(s.Canvas, "behind", 0, 0, 1080, 1920);
        var button = MakeButton(s.Canvas);
        var clicks = 0;
        button.Clicked += () => clicks++;
        button.Interactable = false;
        s.Host.StepFrame();

        // True, because the disabled button still takes the pointer; that is also why the target
        // behind it sees no click.
        Assert.True(s.Host.Click(button.SceneObject));
        Assert.Equal(0, clicks);
        Assert.DoesNotContain("behind.click", s.Journal);
        Assert.Equal(Button.DisabledFace with { A = Button.DisabledAlpha }, button.Face!.Color);
        Assert.Equal(Button.DisabledText with { A = Button.DisabledAlpha }, button.Label!.Color);
        Assert.Contains("[button, disabled]", s.Host.DumpVisible());

        button.Interactable = true;
        // The colour from before disabling must be kept apart from the face, because the face
        // itself held the grey until now.
        Assert.Equal(Green, button.Face.Color);
        Assert.Equal(Color.White, button.Label.Color);
        s.Host.Click(button.SceneObject);
        Assert.Equal(1, clicks);
        Assert.NotNull(behind);
    }

    [Fact]
    public void A_window_whose_group_is_not_interactable_ignores_its_buttons_without_greying_them()
    {
        using var s = new InputScene();
        var window = UiHost.Node(s.Canvas, "Window", 0, 0, 1080, 1920);
        var group = window.AddComponent<CanvasGroup>();
        var button = MakeButton(window);
        var clicks = 0;
        button.Clicked += () => clicks++;
        group.Interactable = false;
        s.Host.Click(button.SceneObject);
        Assert.Equal(0, clicks);
        // The group blocks the click but leaves the button's own state alone, so no grey look
        // follows.
        Assert.False(button.ShowsDisabled);
        group.Interactable = true;
        s.Host.Click(button.SceneObject);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_copy_of_a_disabled_button_comes_back_to_its_own_colours_when_enabled()
    {
        using var s = new InputScene();
        var button = MakeButton(s.Canvas);
        button.Interactable = false;
        // Copied while grey, so the face being copied shows the disabled colour; the normal colour
        // has to come along with the button, or Green would be lost.
        var copy = SceneObject.Instantiate(button, s.Canvas);
        copy.Interactable = true;
        Assert.Equal(Green, copy.Face!.Color);
        // The copy must recolour its own face and not the one of the original.
        Assert.NotSame(button.Face, copy.Face);
    }
}
