/*
 * Checks that views and windows can be built from their templates. One test builds a tree detached
 * and then looks at the singletons; the other takes each listed type, puts it on the main canvas
 * without a model, runs three frames and fails on an error in the engine log.
 */
using Engine;
using Engine.UI;
using Grenlow.UI.Components;
using Grenlow.UI.Game.Components.UniversalTopPanel;
using Grenlow.UI.Game.Components.Windows.LuxuryWindow;
using Grenlow.UI.Game.Components.Windows.NewsWindow;
using Grenlow.UI.Game.Components.Windows.SettingsWindow;
using Grenlow.UI.Game.Components.Windows.ShopWindow;
using Orvalis.UI;

namespace Game.Tests.UI.Views;

[Collection(HeadlessHost.TestCollection)]
public sealed class TemplateTests : UIHostTest
{
    /// <summary>
    /// Each type becomes a test case of its own; a new templated class is covered only once it is
    /// added here.
    /// </summary>
    public static readonly TheoryData<Type> BuiltFromTemplates =
    [
        typeof(OverallFansReactionIndicator), typeof(TeamFitnessIndicator), typeof(NewsCountIndicator), typeof(ReactionIndicator),
        typeof(PlayerAvatarView), typeof(PlayerInfoView), typeof(FacilityView), typeof(JerseyView), typeof(CurrentTabIndicator),
        typeof(UniversalTopPanelController), typeof(ShopWindowController), typeof(LuxuryWindowController),
        typeof(NewsWindowController), typeof(SettingsWindowController),
    ];

    [Fact]
    public void A_text_set_while_a_template_is_built_leaves_the_singletons_live()
    {
        // Setting the text may create the singletons in the middle of the build; they must not be
        // marked as template objects along with the node.
        Templates.BuildDetached(() =>
        {
            var node = new SceneObject("Caption");
            node.AddComponent<LocalisedTextWithRTLSupport>().text = "Fans";
            return node;
        });
        Assert.False(Orvalis.Core.SingletonComponent.GetOVSceneObject().IsTemplate);
        Assert.False(Orvalis.Localisation.LocalisationController.Instance!.SceneObject.IsTemplate);
    }

    [Theory]
    [MemberData(nameof(BuiltFromTemplates))]
    public void Each_class_is_built_from_its_template_and_runs_without_a_model(Type type)
    {
        var errors = new List<string>();
        void OnLogged(LogLevel level, string message)
        {
            if (level >= LogLevel.Error) errors.Add(message);
        }
        // The event is static and outlives the test, so the finally unsubscribes; otherwise one
        // case's handler would go on collecting during the next.
        EngineLog.MessageLogged += OnLogged;
        try
        {
            var component = PrefabFactory.CreateInstance(type);
            Assert.IsType(type, component);
            component!.SceneObject.SetParent(MainCanvas.SceneObject, false);
            Host.StepFrames(3);
            Assert.True(component.IsAlive);
            Assert.Empty(errors);
        }
        finally
        {
            EngineLog.MessageLogged -= OnLogged;
        }
    }
}
