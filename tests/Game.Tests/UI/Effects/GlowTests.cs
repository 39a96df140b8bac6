/*
 * Tests the glow that moves the opacity of graphics between a minimum and a maximum.
 * GlowingCommand does the pulsing, GlowingController starts and stops a command as its object is
 * shown or hidden, and GlowingSynchronizationControler does the same for a group of controllers
 * that wait for it. The tests step the host in small frames and read the opacity, the pulse
 * lengths or whether a command exists.
 */
using Engine;
using Engine.UI;
using Grenlow.UI.Components;
using Orvalis.Core;

namespace Game.Tests.UI.Effects;

[Collection(HeadlessHost.TestCollection)]
public sealed class GlowTests : UIHostTest
{
    public GlowTests() : base(0.01)
    {
        // Pulse lengths are drawn at random, so a fixed seed keeps the runs alike.
        GlobalRandom.Seed(7);
    }

    private Image Target(string name) => Widget<Image>(MainCanvas.SceneObject, name);

    private GlowingCommand Glow(float duration, bool randomize, params Graphic[] targets) =>
        ComponentCommand.ExecuteOn<GlowingCommand>(MainCanvas.SceneObject, new GlowingCommandParams
        {
            MinimalAlpha = 0.2f,
            MaximalAlpha = 0.9f,
            Duration = duration,
            RandomizeTime = randomize,
            Targets = targets,
        });

    /// <summary>
    /// A duration of 0.3 allows lengths from 0.27 to 0.33. The lengths must vary with RandomizeTime
    /// false as well, and even a zero duration must give varied lengths, up to 0.0001.
    /// </summary>
    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.3f, false)]
    [InlineData(0f, true)]
    public void Every_pulse_draws_its_length_within_a_tenth_of_the_duration(float duration, bool randomize)
    {
        var command = Glow(duration, randomize, Target("Star"));
        var seen = new HashSet<float>();
        var cycles = 0;
        // The frame limit makes a command that never pulses fail at the checks below instead of
        // looping for ever.
        for (var frame = 0; frame < 5000 && command.Cycles < 40; frame++)
        {
            Host.StepFrame();
            // The length is read only when a new cycle has begun, so each one is recorded once.
            if (command.Cycles == cycles) continue;
            cycles = command.Cycles;
            Assert.InRange(command.CurrentLegDuration, 0.9f * duration, 1.1f * duration + 0.0001f);
            seen.Add(command.CurrentLegDuration);
        }

        Assert.True(command.Cycles >= 20);
        Assert.True(seen.Count > 10, "the length is drawn again for every pulse");
    }

    [Fact]
    public void The_glow_starts_at_the_maximum_dips_to_the_minimum_and_leaves_targets_gone_off_or_hidden_alone()
    {
        var live = Target("Live");
        var off = Target("Off");
        off.EnabledSelf = false;
        var hidden = Target("Hidden");
        hidden.SceneObject.SetActive(false);
        var gone = Target("Gone");
        EngineObject.Destroy(gone.SceneObject);
        Host.StepFrame();
        // The list also holds a destroyed graphic and a null, and neither may stop the live one
        // from glowing.
        var command = Glow(1f, false, live, off, hidden, gone, null!);
        Host.StepFrame();

        Assert.Equal(0.9f, live.Color.A, 3);
        // One leg leads from the maximum to the minimum, so after its own length the opacity must
        // be close to 0.2.
        Host.StepSeconds(command.CurrentLegDuration);
        Assert.InRange(live.Color.A, 0.19f, 0.25f);
        Assert.Equal(1f, off.Color.A);
        Assert.Equal(1f, hidden.Color.A);

        // Ending the command this way leaves the opacity where it was and does not put it back to
        // the start value.
        command.Terminate(false);
        var stoppedAt = live.Color.A;
        Host.StepSeconds(0.5);
        Assert.Equal(stoppedAt, live.Color.A);
    }

    [Fact]
    public void A_controller_glows_while_shown_stops_when_hidden_and_does_not_start_without_a_live_target()
    {
        var star = Target("Star");
        var controller = star.SceneObject.AddComponent<GlowingController>();
        controller.Targets = [star];
        Host.StepFrame();
        Assert.NotNull(controller.Command);

        star.SceneObject.SetActive(false);
        // No frame is stepped here: hiding and showing must act at once.
        Assert.Null(controller.Command);
        star.SceneObject.SetActive(true);
        Assert.NotNull(controller.Command);

        star.EnabledSelf = false;
        // The controller still had a command from being shown. With its only target disabled, the
        // call must drop that one and start none.
        controller.ExecuteGlowingCommand();
        Assert.Null(controller.Command);
    }

    [Fact]
    public void A_synchroniser_starts_the_remote_controlled_glows_that_are_shown_and_stops_them_all()
    {
        var controllers = new[] { "A", "B", "Hidden" }.Select(name =>
        {
            var image = Target(name);
            var controller = image.SceneObject.AddComponent<GlowingController>();
            controller.Targets = [image];
            // A remote controlled glow does not start by itself when shown, which the check after
            // the first frame confirms.
            controller.RemoteControler = true;
            return controller;
        }).ToArray();
        controllers[2].SceneObject.SetActive(false);
        Host.StepFrame();
        Assert.All(controllers, c => Assert.Null(c.Command));

        var sync = new SceneObject("Sync", MainCanvas.SceneObject).AddComponent<GlowingSynchronizationControler>();
        sync.GlowingControllers = controllers;
        Host.StepFrame();
        Assert.Equal([true, true, false], controllers.Select(c => c.Command != null));

        // Hiding the synchroniser stops the glows although the controllers themselves stay
        // visible.
        sync.SceneObject.SetActive(false);
        Assert.All(controllers, c => Assert.Null(c.Command));
    }
}
