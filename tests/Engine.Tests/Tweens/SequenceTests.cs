/*
 * Checks how a sequence places tweens, callbacks, intervals and other sequences on one timeline
 * and plays them. Append puts a member at the end, Join beside the last one added, and Insert at a
 * given time; the sequence then drives its members itself. With frames of 0.25 s, the expected
 * lists give the value after each frame. A member takes its start value when its turn comes, so
 * several tweens on one box chain together.
 */
using Engine;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

[Collection(HeadlessHost.TestCollection)]
public sealed class SequenceTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.25);

    public SequenceTests() => _host.StepFrame();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Appended_tweens_play_one_after_another_each_starting_from_where_the_last_left_off()
    {
        var box = new Box { Value = 1f };
        var first = box.To(0f, 0.5f);
        var second = box.To(1f, 0.5f);
        var completed = 0;
        var sequence = Tweening.Sequence().Append(first).Append(second).OnComplete(() => completed++);
        Assert.Equal(1f, sequence.Duration);
        // Once appended, the two tweens no longer count on their own; only the sequence is active.
        Assert.Equal(1, Tweening.ActiveCount);

        var seen = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            _host.StepFrame();
            seen.Add(box.Value);
        }
        Assert.Equal(new[] { 0.5f, 0f, 0.5f, 1f }, seen);
        // The box held 1 when this tween was made, but 0 when its turn came, and the later value
        // is the one used.
        Assert.Equal(0f, second.StartValue);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Join_plays_with_the_last_added_and_insert_places_at_a_time()
    {
        var a = new Box();
        var b = new Box();
        var c = new Box();
        var sequence = Tweening.Sequence()
            .Append(a.To(1f, 1f))
            .Join(b.To(1f, 0.5f))
            .Insert(0.5f, c.To(1f, 1f));
        // a runs from 0 to 1 s, b from 0 to 0.5 s, and c from 0.5 to 1.5 s, so c sets the length.
        // After two frames a is halfway, b is done and c is just about to start.
        Assert.Equal(1.5f, sequence.Duration);
        _host.StepFrames(2);
        Assert.Equal((0.5f, 1f, 0f), (a.Value, b.Value, c.Value));
        _host.StepFrames(4);
        Assert.Equal((1f, 1f, 1f), (a.Value, b.Value, c.Value));
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Callbacks_and_intervals_run_at_their_place_on_the_timeline()
    {
        var log = new List<string>();
        var box = new Box();
        Tweening.Sequence()
            .AppendCallback(() => log.Add($"begin@{Time.FrameCount}"))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add($"mid@{Time.FrameCount}"))
            .Append(box.To(1f, 0.25f).OnComplete(() => log.Add($"tween@{Time.FrameCount}")))
            .OnComplete(() => log.Add($"end@{Time.FrameCount}"));
        // The callback at time 0 waits for the first update, the one at 0.5 s runs on frame 3, and
        // the tween ends at 0.75 s on frame 4. A member's OnComplete comes before that of the
        // sequence.
        _host.StepFrames(4);
        // made between frames 1 and 2: frame 2 is the first update, at 0.25 s
        Assert.Equal(new[] { "begin@2", "mid@3", "tween@4", "end@4" }, log);
    }

    [Fact]
    public void A_sequence_of_only_callbacks_completes_on_its_first_update()
    {
        var calls = 0;
        var sequence = Tweening.Sequence().AppendCallback(() => calls++);
        // Building the sequence runs nothing, even for a callback at time 0.
        Assert.Equal(0, calls);
        _host.StepFrame();
        Assert.Equal(1, calls);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Restart_loops_replay_from_each_members_start_pose()
    {
        // glow: down to the minimum, back up to the maximum, again and again
        var swatch = new SceneObject("Glow").AddComponent<Swatch>();
        var calls = 0;
        var sequence = Tweening.Sequence()
            .Append(swatch.TweenAlpha(0f, 0.5f))
            .Append(swatch.TweenAlpha(1f, 0.5f))
            .AppendCallback(() => calls++)
            .SetLoops(-1);
        var seen = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            _host.StepFrame();
            seen.Add(swatch.Alpha);
        }
        // One loop is 1 s, or four frames. The second loop starts from alpha 1 again and repeats
        // the same values.
        Assert.Equal(new[] { 0.5f, 0f, 0.5f, 1f, 0.5f, 0f, 0.5f, 1f }, seen);
        // The callback sits at the very end of the timeline and must still run once per loop, at
        // frames 4 and 8.
        Assert.Equal(2, calls);
        Assert.True(sequence.IsActive);
        sequence.Kill();
        _host.StepFrame();
        Assert.Equal(1f, swatch.Alpha);
    }

    [Fact]
    public void Ping_pong_sequence_plays_its_timeline_backwards_on_odd_loops()
    {
        var box = new Box();
        var sequence = Tweening.Sequence().Append(box.To(1f, 0.5f)).Append(box.To(3f, 0.5f)).SetLoops(2, LoopType.PingPong);
        var seen = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            _host.StepFrame();
            seen.Add(box.Value);
        }
        // The second tween starts from 1, so it covers 2 in the time the first covers 1. On the
        // way back the steps come in reverse, the larger ones first, and the box ends at its start
        // value of 0.
        Assert.Equal(new[] { 0.5f, 1f, 2f, 3f, 2f, 1f, 0.5f, 0f }, seen);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void A_member_killed_by_handle_is_skipped_and_the_rest_plays_on()
    {
        var a = new Box();
        var b = new Box();
        var memberA = a.To(1f, 0.5f);
        var sequence = Tweening.Sequence().Append(memberA).Join(b.To(1f, 0.5f));
        _host.StepFrame();
        memberA.Kill();
        _host.StepFrame();
        // a stays where the kill left it, at half way, while b reaches its end. The dead member
        // does not keep the sequence from completing.
        Assert.Equal((0.5f, 1f), (a.Value, b.Value));
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void A_started_tween_or_a_started_sequence_cannot_be_changed()
    {
        var box = new Box();
        var running = box.To(1f, 1f);
        var sequence = Tweening.Sequence().AppendInterval(1f);
        // This frame starts both the tween and the sequence; before it, either could still be
        // changed.
        _host.StepFrame();
        Assert.Throws<InvalidOperationException>(() => Tweening.Sequence().Append(running));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(box.To(0f, 1f)));
        var member = box.To(2f, 1f);
        Tweening.Sequence().Append(member);
        // A tween can belong to one sequence only, even if it has not started yet.
        Assert.Throws<InvalidOperationException>(() => Tweening.Sequence().Append(member));
    }

    [Fact]
    public void Nested_sequences_play_as_one_member()
    {
        var box = new Box();
        var inner = Tweening.Sequence().Append(box.To(1f, 0.25f)).Append(box.To(0f, 0.25f));
        var outer = Tweening.Sequence().Append(inner).Append(box.To(5f, 0.25f)).SetLoops(2);
        var seen = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            _host.StepFrame();
            seen.Add(box.Value);
        }
        // The inner sequence takes two frames and the last tween one, so a loop is three frames
        // long and each frame lands on an end value. The second loop replays the inner sequence as
        // well.
        Assert.Equal(new[] { 1f, 0f, 5f, 1f, 0f, 5f }, seen);
        Assert.True(outer.IsComplete);
    }
}
