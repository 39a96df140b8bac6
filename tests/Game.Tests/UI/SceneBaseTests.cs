/*
 * Checks how a scene controller takes its strategy and how its states are hosted. PitchScene hands
 * out whatever strategy the test placed in Given, and KickOffState ends itself as soon as it
 * starts.
 */
using Engine;
using Grenlow.UI.Components;
using Orvalis.Core;
using Orvalis.UI;

namespace Game.Tests.UI;

[Collection(HeadlessHost.TestCollection)]
public sealed class SceneBaseTests : UIHostTest
{
    private sealed class PitchStrategy : UIControllerStrategy;

    private sealed class OtherStrategy : UIControllerStrategy;

    private sealed class PitchScene : UIGrenlowSceneController<PitchStrategy>
    {
        public UIControllerStrategy? Given;

        public override UIControllerStrategy? CreateStrategy() => Given;
    }

    private sealed class KickOffState : UIGrenlowState<PitchScene>
    {
        public override void OnStart(object[] args)
        {
            base.OnStart(args);
            // Finished inside its own start, so the state machine has to let go of a state that
            // never ran on.
            FinishCommand(true);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_strategy_is_given_as_the_scene_class_or_none(bool ofTheSceneClass)
    {
        var scene = new SceneObject("Scene").AddComponent<PitchScene>();
        // Set before the first frame, by whose end the controller has taken its strategy.
        scene.Given = ofTheSceneClass ? new PitchStrategy() : new OtherStrategy();
        Host.StepFrame();

        // A strategy of another class is dropped quietly: Strategy stays null and nothing is
        // thrown.
        Assert.Equal(ofTheSceneClass, scene.Strategy != null);
    }

    [Fact]
    public void A_state_runs_on_the_scene_object_and_finds_its_scene_controller()
    {
        var scene = new SceneObject("Scene").AddComponent<PitchScene>();
        Host.StepFrame();

        var state = (KickOffState)scene.StateMachine.ApplyState<KickOffState>();

        Assert.Same(scene.SceneObject, state.SceneObject);
        Assert.Same(scene, state.Controller);
        Host.StepFrames(2);
        Assert.Null(scene.StateMachine.State);
    }
}
