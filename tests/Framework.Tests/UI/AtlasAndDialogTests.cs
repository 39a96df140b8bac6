/*
 * Covers two parts of the UI: sprite lookup by name, through Atlas and the ExtendedImage that
 * draws on it, and the prompt dialog command. For dialogs, LoadDialogScene installs a fake input
 * dispatcher and loads a small registered scene, after which a test can catch the command through
 * the static Presenter and press its buttons by label. The dispatcher's Enabled flag shows whether
 * input is blocked.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Orvalis.Core;
using Orvalis.UI;
using Orvalis.UI.Atlas;
using Orvalis.UI.Commands;
using Framework.Tests.Core;

namespace Framework.Tests.UI;

[Collection(FrameworkHostCollection.Name)]
public sealed class AtlasAndDialogTests : UITest
{
    /// <summary>
    /// One small texture serves all sprites; the tests tell sprites apart by name and reference,
    /// not by pixels.
    /// </summary>
    private static readonly Texture Sheet = Texture.FromPixels(4, 4);

    private static Sprite NewSprite(string name) => new(name, Sheet);

    [Fact]
    public void The_atlas_gives_the_first_sprite_of_an_exact_name_and_null_for_others()
    {
        var first = NewSprite("Ball");
        var atlas = Spawn<Atlas>();
        // Two sprites share the name Ball and the earlier one wins. Matching is case-sensitive, so
        // "ball" finds nothing.
        atlas.SpriteList.AddRange(new[] { NewSprite("Boot"), first, NewSprite("Ball") });

        Assert.Same(first, atlas.GetSpriteByName("Ball"));
        Assert.Null(atlas.GetSpriteByName("ball"));
        Assert.Null(atlas.GetSpriteByName("Goal"));
    }

    [Fact]
    public void An_extended_image_takes_its_sprite_from_the_atlas_and_a_missing_name_clears_it()
    {
        var atlas = Spawn<Atlas>("Atlas");
        var boot = NewSprite("Boot");
        atlas.SpriteList.Add(boot);
        var node = new SceneObject("Icon");
        // Added to the same node before ExtendedImage, which is expected to use this Image.
        var image = node.AddComponent<Image>();
        var extended = node.AddComponent<ExtendedImage>();
        extended.Atlas = atlas;

        extended.SetSprite("Boot");
        Assert.Same(image, extended.Image);
        Assert.Same(boot, image.Sprite);

        // An unknown name removes the Boot sprite instead of leaving the old picture in place.
        extended.SetSprite("Whistle");
        Assert.Null(image.Sprite);
    }

    private sealed class FakeDispatcher : IInputDispatcher
    {
        public bool Enabled { get; set; } = true;
    }

    [UISceneName("Dialogs")]
    private sealed class DialogSceneController : UISceneController;

    /// <summary>
    /// Sets the provider before loading, so the UI works on the dispatcher returned here. The
    /// provider gives out the same instance each time, which lets a test see changes to its flag.
    /// </summary>
    private FakeDispatcher LoadDialogScene()
    {
        var dispatcher = new FakeDispatcher();
        InputDispatchers.Provider = () => dispatcher;
        // The name has to match the UISceneName attribute on the controller, since the load below
        // passes only the type.
        Scenes.Register("Dialogs", _ => new SceneObject("Scene").AddComponent<DialogSceneController>());
        UIManager.Load(typeof(DialogSceneController));
        Host.StepFrame();
        return dispatcher;
    }

    /// <summary>
    /// Only the exact label of the first button counts as positive: "ok" fails on case, and the
    /// empty text is the label of the unused second button.
    /// </summary>
    [Theory]
    [InlineData("OK", true)]
    [InlineData("Cancel", false)]
    [InlineData("", false)]
    [InlineData("ok", false)]
    public void A_warning_dialog_reports_whether_its_first_button_was_pressed_and_leaves_the_blocker_on(string pressed, bool positive)
    {
        var dispatcher = LoadDialogScene();
        PromptDialogCommand? shown = null;
        PromptDialogCommand? closed = null;
        // Catches the command instead of showing a dialog. The property is static, so the finally
        // block clears it for later tests.
        PromptDialogCommand.Presenter = command => shown = command;
        try
        {
            UIManager.ShowWarningDialog("Not enough money", command => closed = command);
            Host.StepFrame();

            Assert.NotNull(shown);
            var parameters = shown.DialogParameters;
            Assert.Equal(("Message", "Not enough money", "OK", ""), (parameters.Title, parameters.Message, parameters.FirstBtn, parameters.SecondBtn));
            Assert.False(dispatcher.Enabled);

            shown.OnAlertButtonClicked(pressed);

            Assert.NotNull(closed);
            Assert.Same(shown, closed);
            Assert.Equal(positive, closed.IsPositiveClick);
            // Closing the dialog does not turn input back on.
            Assert.False(dispatcher.Enabled);
        }
        finally
        {
            PromptDialogCommand.Presenter = null;
        }
    }

    [Fact]
    public void A_dialog_without_parameters_never_finishes()
    {
        var command = ComponentCommand.Execute<PromptDialogCommand>()!;
        var finished = false;
        // Both callbacks set the same flag, so a failure would count as finishing just as a result
        // would.
        command.AsyncToken.AddResponder(new Responder<PromptDialogCommand>(_ => finished = true, _ => finished = true));
        Host.StepFrames(3);
        Assert.False(finished);
        Assert.True(command.IsRunning);
    }

    [Fact]
    public void Parameters_fill_the_buttons_they_are_not_given()
    {
        var three = new PromptDialogCommand.Parameters("Shop", "Buy?", "Yes");
        var four = new PromptDialogCommand.Parameters("Shop", "Buy?", "Yes", "No");
        // Without a second label the button text is an empty string, not null.
        Assert.Equal(("Shop", "Buy?", "Yes", ""), (three.Title, three.Message, three.FirstBtn, three.SecondBtn));
        Assert.Equal("No", four.SecondBtn);
    }
}
