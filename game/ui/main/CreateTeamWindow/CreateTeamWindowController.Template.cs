/*
 * Builds the form for founding a club: an overlay window with fields for the user, team and
 * stadium names and a continue button. BuildTemplate lays out the panels, calls Field for each
 * input and stores the results in the controller's fields. Positions are relative to the parent
 * node, so the fields move with the form.
 */
using Engine;
using Engine.Text;
using Engine.UI;
using Grenlow.UI.Components;

namespace Grenlow.UI.Game.Components.Windows.CreateTeamWindow;

public partial class CreateTeamWindowController
{
    [Template("Game/Components/Windows/CreateTeamWindow")]
    private static SceneObject BuildTemplate()
    {
        var root = OverlayWindowParts.Root(nameof(CreateTeamWindowController));
        var window = root.AddComponent<CreateTeamWindowController>();
        window._tweenableWindow = OverlayWindowParts.Window(root, out var caption);
        window._caption = caption;
        var body = window._tweenableWindow.SceneObject;
        const float margin = OverlayWindowParts.kMargin;
        // The window width less a margin on both sides; Field repeats this sum and takes off
        // another 64.
        const float width = OverlayWindowParts.kWidth - 2 * margin;
        var top = OverlayWindowParts.kHeader + 48;
        // The captions take the config's team-info colour, which reads on deep green only.
        ViewParts.Panel(body, "FormLip", margin, top + 8, width, 720, GamePalette.Deep900, 32);
        // As large as the lip panel but starting 8 units earlier, which leaves an 8-unit strip of
        // the lip showing.
        var form = ViewParts.Node(body, "Form", margin, top, width, 720);
        ViewParts.Panel(form, GamePalette.Deep700, 32);
        // The fields stand 230 units apart, at 40, 270 and 500, within the form's height of 720.
        window._userName = Field(form, "UserName", 40, out window._userNameCaption);
        window._teamName = Field(form, "TeamName", 270, out window._teamNameCaption);
        window._stadiumName = Field(form, "StadiumName", 500, out window._stadiumNameCaption);
        window._continueButton = OverlayWindowParts.BottomButton(body, "Continue", "Continue");
        return root;
    }

    private static ExtendedInputField Field(SceneObject form, string name, float y, out Text? caption)
    {
        // An inset of 32 on the left and a width 64 less than the form's leave 32 units free on
        // the right too.
        var field = OverlayWindowParts.Field(form, name, y, 32, OverlayWindowParts.kWidth - 2 * OverlayWindowParts.kMargin - 64, out var text);
        text.Color = GamePalette.Hex("D6EA99");
        caption = text;
        return field;
    }
}
