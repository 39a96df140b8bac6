/*
 * Checks the floating texts shown over a canvas and the draw order of particle effects. A
 * controller hands out a view, the view runs its animation as the host steps time, and at the end
 * it goes back to the controller's pool for the next text. The particle test puts an effect inside
 * or outside a canvas and reads its order after one frame.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Grenlow.UI.Components;
using Orvalis.UI;

namespace Game.Tests.UI.Effects;

[Collection(HeadlessHost.TestCollection)]
public sealed class FloatingTextTests : UIHostTest
{
    /// <summary>
    /// 1/64 is exact in binary, and 0.125 and 0.5 are whole multiples of it (8 and 32), so the
    /// moments checked below are hit without rounding.
    /// </summary>
    public FloatingTextTests() : base(1.0 / 64)
    {
        GlobalRandom.Seed(11);
    }

    private static FloatingTextController Texts => FloatingTextController.Instance!;

    [Fact]
    public void The_view_lies_where_the_prefab_factory_looks()
    {
        Assert.True(Templates.Exists(PrefabFactory.PathByType(typeof(FloatingTextView))));
    }

    [Fact]
    public void A_text_pops_rises_wobbles_and_fades_then_ends_empty_at_its_size_back_in_the_pool()
    {
        var finished = new List<FloatingTextView>();
        var view = Texts.ShowFloatingText(MainCanvas.Transform, new Vector3(100, 50, 0), "+$25", new Color(1f, 0.8f, 0f));
        // Subscribing after the call is early enough, because the animation only ends in a later
        // step.
        view.AnimationFinished += finished.Add;
        Assert.Same(MainCanvas.SceneObject, view.SceneObject.Parent);
        Assert.Equal("+$25", view.Label.text);

        Host.StepSeconds(0.125);
        // The pop peaks at one and a half times the size after 0.125 s and is over by 0.25 s.
        Assert.Equal(1.5f, view.Transform.LocalScale.X, 2);
        Host.StepSeconds(0.125);
        Assert.Equal(1f, view.Transform.LocalScale.X, 2);
        Host.StepSeconds(0.5);
        Assert.InRange(view.Label.Color.A, 0.4f, 0.6f);
        var y = view.Transform.LocalPosition.Y;
        // At 0.75 s the text must have risen by 140 to 400 units from its start at 50. The wide
        // range leaves room for a random speed.
        Assert.InRange(y, 50 + 200 * 0.7f, 50 + 500 * 0.8f);
        Assert.Empty(finished);

        Host.StepSeconds(0.3);

        // One entry means the event was raised exactly once, by 1.05 s in all.
        Assert.Equal([view], finished);
        Assert.Equal("", view.Label.text);
        Assert.Equal(Vector3.One, view.Transform.LocalScale);
        Assert.False(view.SceneObject.ActiveSelf);
        Assert.Same(Texts.SceneObject, view.SceneObject.Parent);
        Assert.Equal(1, Texts.IdleCount);
        Assert.False(Engine.Tweens.Tweening.IsTweening(view));
    }

    [Fact]
    public void Finished_views_are_shown_again_and_only_texts_in_flight_together_need_views_of_their_own()
    {
        var first = Texts.ShowFloatingText(MainCanvas.Transform, Vector3.Zero, "1", new Color(1f, 1f, 1f));
        var second = Texts.ShowFloatingText(MainCanvas.Transform, Vector3.Zero, "2", new Color(1f, 1f, 1f));
        Assert.NotSame(first, second);
        Host.StepSeconds(1.1);
        Assert.Equal(2, Texts.IdleCount);

        for (var i = 0; i < 5; i++)
        {
            var again = Texts.ShowFloatingText(MainCanvas.Transform, new Vector3(0, 0, 0), $"tap {i}", new Color(1f, 1f, 1f));
            Assert.True(again == first || again == second);
            // The last run faded this view out, so showing it again must bring back full opacity.
            Assert.Equal(1f, again.Label.Color.A);
            Host.StepSeconds(1.1);
        }
        // Seven texts were shown, but never more than two at once, so two views are enough.
        Assert.Equal(2, Texts.CreatedCount);
    }
}

[Collection(HeadlessHost.TestCollection)]
public sealed class ParticleOrderTests : UIHostTest
{
    [Theory]
    [InlineData(true, 8)]
    [InlineData(false, 0)]
    public void An_effect_inside_a_canvas_draws_just_above_it_and_one_outside_is_left_alone(bool inCanvas, int order)
    {
        // The order is the canvas's order plus the emitter's offset: 7 + 1 gives 8 inside. Outside
        // a canvas both stay 0.
        MainCanvas.SortingOrder = 7;
        var node = inCanvas ? new SceneObject("Confetti", MainCanvas.SceneObject) : new SceneObject("Confetti");
        var emitter = node.AddComponent<ParticleEmitter>();
        // Set to draw level with its canvas, as an effect made for another layer might be.
        emitter.SortingOffset = 0;
        node.AddComponent<ParticleSystemSortingOrderFix>();
        Host.StepFrame();

        Assert.Equal(inCanvas ? 1 : 0, emitter.SortingOffset);
        Assert.Equal(order, emitter.SortingOrder);
    }
}
