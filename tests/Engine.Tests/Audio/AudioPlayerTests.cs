/*
 * Drives AudioPlayer through a headless host and checks what reaches the voice: starts, delays,
 * pauses, settings, clip changes, scene changes and enabling. The constructor installs a
 * RecordingBackend and takes one frame, so a test then moves time on by stepping quarter-second
 * frames and reads the calls from the log. The last test swaps in the silent backend, because
 * recorded voices do not end by themselves.
 */
using Engine;
using Engine.Audio;

namespace Engine.Tests.Audio;

[Collection(HeadlessHost.TestCollection)]
public sealed class AudioPlayerTests : IDisposable
{
    private readonly SoundFolder _sounds = new();
    private readonly RecordingBackend _backend = new();
    /// <summary>
    /// Delays in these tests are multiples of this 0.25 s step, so they fall due exactly on a
    /// frame.
    /// </summary>
    private readonly HeadlessHost _host = new(0.25);

    public AudioPlayerTests()
    {
        // Has to come after the SoundFolder is built, because its constructor installs null and
        // would remove this backend.
        AudioSystem.Install(_backend);
        // The first frame is at time 0, so it is spent here and later steps each add 0.25 s.
        _host.StepFrame();
    }

    public void Dispose()
    {
        // The host goes first, while the backend and the sound files are still there for whatever
        // its shutdown does.
        _host.Dispose();
        _sounds.Dispose();
    }

    private AudioPlayer Player(string clip = "Effects/menu_click", SceneObject? on = null)
    {
        var player = (on ?? new SceneObject("Sound")).AddComponent<AudioPlayer>();
        player.Clip = AudioSystem.LoadClip(clip);
        return player;
    }

    /// <summary>
    /// Evaluated afresh at each use, so it shows the log as it stands then. Updates and loads are
    /// left out because they would bury the voice calls.
    /// </summary>
    private IEnumerable<string> Calls => _backend.Log.Where(l => l != "update" && !l.StartsWith("load"));

    [Fact]
    public void Defaults_and_a_player_without_a_clip()
    {
        var player = new SceneObject("Sound").AddComponent<AudioPlayer>();
        Assert.False(player.PlayOnAwake);
        Assert.False(player.Loop);
        Assert.Equal(1f, player.Volume);
        player.Play();
        player.PlayDelayed(1);
        Assert.False(player.IsPlaying);
        // Without a clip, Play and PlayDelayed are ignored and no voice is created.
        Assert.Empty(_backend.Voices);
    }

    [Fact]
    public void A_delayed_play_counts_as_playing_while_it_waits_and_starts_on_time()
    {
        var player = Player();
        player.PlayDelayed(0.5);
        Assert.True(player.IsPlaying);
        Assert.Empty(Calls);
        // 0.25 s of the 0.5 s delay has passed, so the voice must still be untouched; the next
        // step makes it due.
        _host.StepFrame();
        Assert.Empty(Calls);
        _host.StepFrame();
        // The voice notes the frame it started in, so a match shows that it began within this very
        // step.
        Assert.Equal(new[] { $"play Effects/menu_click at frame {Time.FrameCount}" }, Calls);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void The_delay_runs_in_real_time_whatever_the_time_scale()
    {
        var player = Player();
        player.PlayDelayed(0.25);
        // Scaled time stands still from here on, so a delay counted in it would never run out.
        Time.Scale = 0;
        _host.StepFrame();
        Assert.Single(Calls);
    }

    [Fact]
    public void Stopping_a_waiting_player_cancels_the_delayed_start()
    {
        var player = Player();
        player.PlayDelayed(0.25);
        player.Stop();
        Assert.False(player.IsPlaying);
        // One second passes, four times the delay, so a start that was not cancelled would have
        // shown up.
        _host.StepFrames(4);
        // Looks just for play lines, so a stop line in the log would not fail the test.
        Assert.DoesNotContain(Calls, c => c.StartsWith("play"));
    }

    [Fact]
    public void Play_on_a_paused_player_resumes_it_and_play_on_a_playing_one_restarts()
    {
        var player = Player();
        player.Play();
        player.Pause();
        Assert.False(player.IsPlaying);
        Assert.True(player.IsPaused);
        player.Play();
        Assert.True(player.IsPlaying);
        player.Play();
        // The second Play finds a paused voice and resumes it; the third finds it playing and
        // starts it over, with no stop logged in between.
        Assert.Equal(new[] { "play", "pause", "resume", "play" }, Calls.Select(c => c.Split(' ')[0]));
    }

    [Fact]
    public void Pausing_during_the_wait_keeps_the_rest_of_the_delay()
    {
        var player = Player();
        player.PlayDelayed(0.5);
        _host.StepFrame();
        player.Pause();
        Assert.False(player.IsPlaying);
        // A full second goes by while paused, yet the 0.25 s left of the delay stays whole and is
        // used up by the single step after Resume.
        _host.StepFrames(4);
        Assert.Empty(Calls);
        player.Resume();
        Assert.True(player.IsPlaying);
        _host.StepFrame();
        Assert.Single(Calls);
    }

    [Fact]
    public void Resume_and_pause_do_nothing_on_a_stopped_player()
    {
        var player = Player();
        player.Resume();
        player.Pause();
        Assert.False(player.IsPaused);
        Assert.Empty(Calls);
    }

    [Fact]
    public void Settings_reach_the_voice_and_volume_stays_between_0_and_1()
    {
        var player = Player();
        player.Loop = true;
        player.Volume = 3f;
        Assert.Equal(1f, player.Volume);
        player.Play();
        var voice = Assert.Single(_backend.Voices);
        Assert.True(voice.Loop);
        // Set while the voice exists, so this checks both the lower limit and that a change
        // reaches a voice already playing.
        player.Volume = -1f;
        Assert.Equal(0f, voice.Volume);
    }

    [Fact]
    public void Changing_the_clip_stops_the_old_one()
    {
        var player = Player();
        player.Play();
        player.Clip = AudioSystem.LoadClip("Effects/Football Kick 1");
        Assert.False(player.IsPlaying);
        player.Play();
        // Cutting at " at " removes the frame number. A stop of the new clip's own voice is
        // filtered out, so the test does not depend on whether Play stops before it starts.
        Assert.Equal(new[] { "play Effects/menu_click", "stop Effects/menu_click", "dispose Effects/menu_click", "play Effects/Football Kick 1" },
            Calls.Select(c => c.Split(" at ")[0]).Where(c => !c.StartsWith("stop Effects/Football")));
    }

    [Fact]
    public void An_unloaded_clip_falls_silent_and_plays_no_more()
    {
        var player = Player("Music/game_music_theme");
        player.Play();
        // The backend silences the voice, and the player must then refuse to play the clip it
        // still refers to.
        AudioSystem.Unload(player.Clip);
        Assert.False(player.IsPlaying);
        player.Play();
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void Players_kept_across_scenes_play_on_and_the_scenes_own_stop()
    {
        Scenes.Register("Next", _ => { });
        var kept = new SceneObject("Orvalis");
        kept.KeepAcrossScenes();
        var music = Player("Music/game_music_theme", kept);
        music.Loop = true;
        var effect = Player();
        music.Play();
        effect.PlayDelayed(1);
        Scenes.LoadScene("Next");
        // Six frames are 1.5 s, past the effect's 1 s delay, so it would have started had it
        // outlived its scene.
        _host.StepFrames(6);
        Assert.True(music.IsPlaying);
        Assert.False(effect.IsAlive);
        Assert.False(effect.IsPlaying);
        Assert.DoesNotContain(Calls, c => c.StartsWith("stop Music") || c.StartsWith("play Effects"));
    }

    [Fact]
    public void Disabling_a_player_stops_it_and_play_on_awake_starts_it_on_enable()
    {
        var player = Player();
        player.Play();
        player.EnabledSelf = false;
        Assert.False(player.IsPlaying);
        // Set while the player is disabled, so that the enabling on the next line is what starts
        // the sound.
        player.PlayOnAwake = true;
        player.EnabledSelf = true;
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void The_backend_is_updated_once_a_frame()
    {
        Player();
        // Removes the update that the constructor's frame already logged, which would make the
        // count four.
        _backend.Log.Clear();
        _host.StepFrames(3);
        Assert.Equal(3, _backend.Log.Count(l => l == "update"));
    }

    [Fact]
    public void On_the_silent_backend_a_clip_plays_for_its_length_and_a_loop_for_ever()
    {
        // Must come before the players are made, since installing a backend drops the clips of the
        // previous one.
        AudioSystem.Install(null);
        var once = Player();
        var looped = Player();
        looped.Loop = true;
        once.Play();
        looped.Play();
        _host.StepFrame();
        once.Pause();
        _host.StepFrames(8);
        once.Resume();
        Assert.True(once.IsPlaying);
        _host.StepFrame();
        Assert.False(once.IsPlaying); // 0.25 s before the pause and 0.25 s after it
        // Ten frames have passed, 2.5 s, which is five times the length of the clip.
        Assert.True(looped.IsPlaying);
    }
}
