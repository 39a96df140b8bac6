/*
 * Turns a JSON list of animations into a dictionary holding a playable clip for each enum member.
 * Load first gives each member the empty clip, then lets Read check one entry at a time and
 * replaces the default only when Read returns a clip. Problems in the data that these checks catch
 * are logged and lead to a fallback value, so callers can look up a member without testing for its
 * key. Nothing is cached: each Load reads the file again.
 */
using System.Text.Json;
using Engine;
using Engine.UI;
using static Grenlow.UI.Game.Components.Windows.MiniGamesAnimationWindow.MiniGamesAnimationWindowController;

namespace Grenlow.UI.Game.Components.Windows.MiniGamesAnimationWindow;

/// <summary>One animation as the art ships it: the backdrop drawn under its frames, the frames in order, their rate and when the word shows.</summary>
public sealed record MiniGameAnimationClip(string? Backdrop, IReadOnlyList<string> Frames, float Fps, float GoalWordShowDelay)
{
    /// <summary>Plays nothing: the animator finishes at once, so a match never stops on missing art.</summary>
    public static MiniGameAnimationClip Empty { get; } = new(null, [], 12f, 0f);

    /// <summary>
    /// In seconds: 24 frames at 12 fps last 2. The empty clip has no frames, so it lasts 0.
    /// </summary>
    public float Duration => Fps > 0 ? Frames.Count / Fps : 0;
}

/// <summary>
/// Reads the animation manifest packaged beside the frames (sprites/Animations/Animations.json). Every member of
/// the animation list gets a clip; one the manifest lists wrongly (no frames, a frame with no file, a bad rate)
/// is logged as an error naming it and plays as empty.
/// </summary>
public static class MiniGamesAnimationManifest
{
    public const string kManifestPath = "Animations/Animations.json";
    public const float kDefaultFps = 12f;

    public static string DefaultPath => Path.Combine(Sprites.Folder, kManifestPath.Replace('/', Path.DirectorySeparatorChar));

    public static IReadOnlyDictionary<EMiniGameAnimationType, MiniGameAnimationClip> Load(string? path = null)
    {
        path ??= DefaultPath;
        // Seeding here is what makes the result complete. Two enum members sharing a number would
        // make ToDictionary throw on the repeated key.
        var clips = Enum.GetValues<EMiniGameAnimationType>().ToDictionary(t => t, _ => MiniGameAnimationClip.Empty);
        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            // The clone outlives the document, which is disposed at the end of this block.
            root = document.RootElement.Clone();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            EngineLog.Error($"The animation manifest '{path}' cannot be read ({e.Message}): every mini-game animation finishes at once.");
            return clips;
        }
        var listed = new HashSet<EMiniGameAnimationType>();
        if (root.ValueKind == JsonValueKind.Object && root.TryGetProperty("Animations", out var entries) && entries.ValueKind == JsonValueKind.Array)
        {
            foreach (var entry in entries.EnumerateArray())
            {
                var name = entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("Animation", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString() : null;
                // TryParse also accepts numeric text, so "99" parses and only IsDefined rejects
                // it, while "8" passes as Miss. Names are case-sensitive.
                if (name == null || !Enum.TryParse<EMiniGameAnimationType>(name, out var type) || !Enum.IsDefined(type))
                {
                    EngineLog.Warning($"The animation manifest lists an unknown animation '{name}': it is left out.");
                    continue;
                }
                // Marked before reading, so an entry that Read rejects logs its own error and is
                // not also reported as absent below.
                listed.Add(type);
                var clip = Read(entry, type);
                // If an animation is listed twice, the later usable entry wins; a rejected one
                // leaves the earlier clip in place.
                if (clip != null) clips[type] = clip;
            }
        }
        // A root or list of the wrong kind leaves the set empty, so each animation is reported
        // here.
        foreach (var type in clips.Keys.Where(t => !listed.Contains(t)))
            EngineLog.Error($"The animation manifest has no entry for '{type}': it finishes at once.");
        return clips;
    }

    private static MiniGameAnimationClip? Read(JsonElement entry, EMiniGameAnimationType type)
    {
        var frames = new List<string>();
        if (entry.TryGetProperty("Frames", out var list) && list.ValueKind == JsonValueKind.Array)
        {
            // Blank or non-string items are dropped without a log, which shortens the clip.
            foreach (var f in list.EnumerateArray())
                if (f.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(f.GetString())) frames.Add(f.GetString()!);
        }
        if (frames.Count == 0)
        {
            EngineLog.Error($"Animation '{type}' has no frames in the manifest: it finishes at once.");
            return null;
        }
        var missing = frames.Where(f => !Sprites.Exists(f)).ToList();
        if (missing.Count > 0)
        {
            EngineLog.Error($"Animation '{type}' names frames that do not exist ({string.Join(", ", missing.Take(3))}{(missing.Count > 3 ? ", ..." : "")}): it finishes at once.");
            return null;
        }
        var fps = entry.TryGetProperty("Fps", out var f2) && f2.TryGetSingle(out var v) ? v : kDefaultFps;
        // The negated test catches NaN as well as zero and negatives. Infinity would give a
        // duration of 0.
        if (!(fps > 0) || float.IsInfinity(fps))
        {
            EngineLog.Error($"Animation '{type}' has a frame rate of {fps}: it plays at {kDefaultFps}.");
            fps = kDefaultFps;
        }
        var delay = entry.TryGetProperty("GoalWordShowDelay", out var d) && d.TryGetSingle(out var dv) && dv >= 0 ? dv : 0f;
        var backdrop = entry.TryGetProperty("Backdrop", out var b) && b.ValueKind == JsonValueKind.String ? b.GetString() : null;
        if (backdrop != null && !Sprites.Exists(backdrop))
        {
            EngineLog.Error($"Animation '{type}' names a backdrop that does not exist ('{backdrop}'): it plays without one.");
            backdrop = null;
        }
        // The word's delay is capped at the clip's length: with 24 frames at 12 fps, a delay of 3
        // becomes 2.
        return new MiniGameAnimationClip(backdrop, frames, fps, Math.Min(delay, frames.Count / fps));
    }
}
