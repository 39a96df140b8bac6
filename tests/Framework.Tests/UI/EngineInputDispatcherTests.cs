/*
 * Checks the UIManager blocker against the engine's input dispatcher. Clicks go through the host
 * to a target that fills the canvas, and a static counter tells which of them got through. The
 * last test covers the adapter after its dispatcher is destroyed.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.UI;
using Framework.Tests.Core;
using Orvalis.UI;

namespace Framework.Tests.UI;

[Collection(FrameworkHostCollection.Name)]
public sealed class EngineInputDispatcherTests : UITest
{
    [UISceneName("One")]
    private sealed class Scene1Controller : UISceneController;

    [UISceneName("Two")]
    private sealed class Scene2Controller : UISceneController;

    private sealed class Counter : Component, IPointerClickHandler
    {
        /// <summary>
        /// Static, so the count outlives the scene swap that replaces the component; the test
        /// zeroes it first.
        /// </summary>
        public static int Clicks;

        public void OnPointerClick(PointerEventData data) => Clicks++;
    }

    private static void BuildScene<T>() where T : UISceneController, new()
    {
        var canvas = Canvas.CreateRoot("Canvas").SceneObject;
        var target = new SceneObject("Target", canvas);
        // Anchors from zero to one stretch the target across the whole canvas.
        target.Transform.AnchorMin = Vector2.Zero;
        target.Transform.AnchorMax = Vector2.One;
        target.AddComponent<Image>();
        target.AddComponent<Counter>();
        new SceneObject("Scene").AddComponent<T>();
    }

    [Fact]
    public void The_blocker_stops_taps_in_its_scene_and_the_next_scene_starts_unblocked()
    {
        Counter.Clicks = 0;
        EngineInputDispatcher.Install();
        Scenes.Register("One", _ => BuildScene<Scene1Controller>());
        Scenes.Register("Two", _ => BuildScene<Scene2Controller>());
        UIManager.Load(typeof(Scene1Controller));
        Host.StepFrames(2);

        UIManager.ShowBlocker();
        Host.Click("Canvas/Target");
        Assert.Equal(0, Counter.Clicks);
        Assert.False(InputDispatcher.Current!.Enabled);

        UIManager.HideBlocker();
        Host.Click("Canvas/Target");
        Assert.Equal(1, Counter.Clicks);

        // Left on while the next scene loads. The click there must still count, taking the total
        // from 1 to 2 without a HideBlocker.
        UIManager.ShowBlocker();
        UIManager.Load(typeof(Scene2Controller));
        Host.StepFrames(2);
        Host.Click("Canvas/Target");
        Assert.Equal(2, Counter.Clicks);
    }

    [Fact]
    public void A_dispatcher_whose_scene_is_gone_reads_as_enabled_and_ignores_the_switch()
    {
        var dispatcher = InputDispatcher.ForActiveScene();
        var adapter = new EngineInputDispatcher(dispatcher);
        EngineObject.Destroy(dispatcher.SceneObject);
        Host.StepFrame();
        // With the dispatcher destroyed, the write is dropped and the getter answers true.
        adapter.Enabled = false;
        Assert.True(adapter.Enabled);
    }
}
