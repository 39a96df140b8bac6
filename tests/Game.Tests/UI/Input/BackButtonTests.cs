/*
 * Pins the order in which the shared back-key controller runs its handlers. The tests register
 * handlers on the single AndroidBackButtonController.Instance, step a frame, press the key through
 * the headless host, and read from a journal which handler ran.
 */
using Engine;
using Engine.Input;
using Orvalis.UI;

namespace Game.Tests.UI.Input;

[Collection(HeadlessHost.TestCollection)]
public sealed class BackButtonTests : UIHostTest
{
    private sealed class Screen(List<string> journal, string name)
    {
        public void OnBack() => journal.Add(name);
    }

    [Fact]
    public void Only_the_handler_added_last_runs_and_removing_it_hands_the_key_down()
    {
        var journal = new List<string>();
        var lower = new Screen(journal, "lower");
        var upper = new Screen(journal, "upper");
        var back = AndroidBackButtonController.Instance!;
        back.AddHandler(lower.OnBack);
        back.AddHandler(upper.OnBack);
        Host.StepFrame();

        Host.PressBack();
        Assert.Equal(["upper"], journal);

        // A freshly built delegate still matches the stored entry, because delegates compare by
        // receiver and method.
        back.RemoveHandler(new Action(upper.OnBack));
        Host.PressBack();
        Assert.Equal(["upper", "lower"], journal);

        // Idle frames must add nothing: one press is handled once.
        Host.StepFrames(3);
        Assert.Equal(2, journal.Count);
    }

    [Fact]
    public void Adding_a_handler_again_moves_it_to_the_end_with_one_entry()
    {
        var journal = new List<string>();
        var a = new Screen(journal, "a");
        var b = new Screen(journal, "b");
        var back = AndroidBackButtonController.Instance!;
        back.AddHandler(a.OnBack);
        back.AddHandler(b.OnBack);
        // Order a, b becomes b, a, so a runs first and b gets the key once a is gone.
        back.AddHandler(a.OnBack);
        Host.StepFrame();

        Assert.Equal(2, back.Handlers.Count);
        Host.PressBack();
        Assert.Equal(["a"], journal);

        back.RemoveHandler(a.OnBack);
        // Removing an absent handler must leave b registered.
        back.RemoveHandler(a.OnBack);
        Host.PressBack();
        Assert.Equal(["a", "b"], journal);
    }

    [Fact]
    public void With_no_handler_the_key_does_nothing()
    {
        var back = AndroidBackButtonController.Instance!;
        Host.StepFrame();
        Host.PressBack();
        Assert.Empty(back.Handlers);
    }
}
