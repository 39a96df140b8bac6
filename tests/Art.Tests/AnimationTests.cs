/*
 * Checks the mini-game animations from manifest to pixels. Two tests examine the packaged data:
 * one its frame names, speed and delays, the other the decoded pictures, compared by hash. The
 * other two write a broken manifest to a temporary file and check that loading falls back to empty
 * or corrected clips. Tests that look at log messages subscribe to the engine's log event before
 * loading and must unsubscribe afterwards.
 */
using Engine;
using Engine.UI;
using Grenlow.UI.Game.Components.Windows.MiniGamesAnimationWindow;
using AnimationType = Grenlow.UI.Game.Components.Windows.MiniGamesAnimationWindow.MiniGamesAnimationWindowController.EMiniGameAnimationType;

namespace Art.Tests;

public static class AnimationClips
{
    /// <summary>The packaged manifest, read once.</summary>
    public static readonly IReadOnlyDictionary<AnimationType, MiniGameAnimationClip> Committed = MiniGamesAnimationManifest.Load();
}

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which matters here
/// because the log event is static and a recorder would also hear other tests' messages.
/// </summary>
[Collection(HeadlessHost.TestCollection)]
public sealed class AnimationTests
{
    /// <summary>
    /// Hashes the decoded pixels rather than the file, so two pictures that differ only in
    /// compression or metadata count as the same.
    /// </summary>
    private static string Key(string sprite) =>
        Convert.ToBase64String(System.Security.Cryptography.SHA256.HashData(PngPixels.Read(Sprites.Load(sprite)!.Texture.SourcePath!).Rgba));

    [Fact]
    public void The_manifest_lists_every_animation_frame_by_frame_at_12_fps_without_a_complaint()
    {
        var lines = new List<string>();
        void Record(LogLevel level, string text) { if (level != LogLevel.Info) lock (lines) lines.Add(text); }
        EngineLog.MessageLogged += Record;
        IReadOnlyDictionary<AnimationType, MiniGameAnimationClip> clips;
        try
        {
            // Loads afresh instead of using the shared clips, because complaints can only be
            // recorded while a load is running.
            clips = MiniGamesAnimationManifest.Load();
        }
        finally
        {
            EngineLog.MessageLogged -= Record;
        }
        Assert.Empty(lines);
        foreach (var type in Enum.GetValues<AnimationType>())
        {
            var clip = clips[type];
            Assert.InRange(clip.Frames.Count, 12, 18);
            // Ties each name to its position, so a gap or swapped frames fail. A Goal1 clip of 12
            // frames must run from Goal1_00 to Goal1_11.
            Assert.Equal(Enumerable.Range(0, clip.Frames.Count).Select(i => $"Animations/{type}/{type}_{i:00}"), clip.Frames);
            Assert.Equal(12f, clip.Fps);
            Assert.InRange(clip.GoalWordShowDelay, 0f, clip.Duration);
            Assert.NotNull(clip.Backdrop);
        }
    }

    [Fact]
    public void Each_animation_moves_and_no_two_are_alike()
    {
        var seen = new Dictionary<string, AnimationType>();
        foreach (var (type, clip) in AnimationClips.Committed)
        {
            var keys = clip.Frames.Select(Key).ToList();
            // Pairs each frame with the next, giving one pair fewer than frames: 12 frames make 11
            // pairs, of which at least 6 must differ.
            var changes = keys.Zip(keys.Skip(1)).Count(k => k.First != k.Second);
            Assert.True(changes >= keys.Count / 2, $"{type}: only {changes} of {keys.Count} frames change");
            // Joining in order means two clips are alike only if they have the same frames in the
            // same sequence.
            var whole = string.Join("|", keys);
            Assert.False(seen.TryGetValue(whole, out var twin), $"{type} is the same animation as {twin}");
            seen[whole] = type;
            // The ending is what tells a goal from a save: no two animations end alike either.
            var sameEnd = AnimationClips.Committed.Where(o => o.Key != type && Key(o.Value.Frames[^1]) == keys[^1]).Select(o => o.Key).ToList();
            Assert.True(sameEnd.Count == 0, $"{type} ends like {string.Join(", ", sameEnd)}");
        }
    }

    [Fact]
    public void A_wrong_manifest_entry_is_named_and_that_animation_finishes_at_once()
    {
        var path = Path.Combine(Path.GetTempPath(), $"grenlow-manifest-{Guid.NewGuid():N}.json");
        // Each entry breaks one rule: a frame that does not exist, no frames, a zero speed with a
        // delay that is too long, and an unknown animation name.
        File.WriteAllText(path, """
            { "Animations": [
              { "Animation": "Goal1", "Frames": ["Animations/Goal1/Goal1_00", "Animations/Goal1/Goal1_99"], "Fps": 12, "GoalWordShowDelay": 0.5 },
              { "Animation": "Miss", "Frames": [], "Fps": 12 },
              { "Animation": "Goal2", "Frames": ["Animations/Goal2/Goal2_00"], "Fps": 0, "GoalWordShowDelay": 9 },
              { "Animation": "NoSuchThing", "Frames": ["Animations/Goal2/Goal2_00"] }
            ] }
            """);
        var lines = new List<(LogLevel Level, string Text)>();
        void Record(LogLevel level, string text) { lock (lines) lines.Add((level, text)); }
        EngineLog.MessageLogged += Record;
        try
        {
            var clips = MiniGamesAnimationManifest.Load(path);
            // One missing frame empties the whole clip, even though Goal1_00 is a valid name.
            Assert.Empty(clips[AnimationType.Goal1].Frames);
            Assert.Empty(clips[AnimationType.Miss].Frames);
            // TackleWin is absent from the file, yet it must still have an entry, and an error is
            // logged for it.
            Assert.Empty(clips[AnimationType.TackleWin].Frames);
            var goal2 = clips[AnimationType.Goal2];
            // Goal2 stays usable: its speed of 0 becomes 12 and its delay of 9 is cut to the
            // clip's duration.
            Assert.Equal((1, 12f), (goal2.Frames.Count, goal2.Fps));
            Assert.Equal(goal2.Duration, goal2.GoalWordShowDelay);
            Assert.Contains(lines, l => l.Level == LogLevel.Error && l.Text.Contains("'Goal1'") && l.Text.Contains("Goal1_99"));
            Assert.Contains(lines, l => l.Level == LogLevel.Error && l.Text.Contains("'Miss'") && l.Text.Contains("no frames"));
            Assert.Contains(lines, l => l.Level == LogLevel.Error && l.Text.Contains("'TackleWin'"));
            Assert.Contains(lines, l => l.Text.Contains("NoSuchThing"));
        }
        finally
        {
            EngineLog.MessageLogged -= Record;
            File.Delete(path);
        }
    }

    [Fact]
    public void An_unreadable_manifest_leaves_every_animation_empty()
    {
        var path = Path.Combine(Path.GetTempPath(), $"grenlow-manifest-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, "{ not json");
        try
        {
            Assert.All(MiniGamesAnimationManifest.Load(path).Values, c => Assert.Empty(c.Frames));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
