/*
 * Drives the SoundManager singleton through effects, music, switches, volumes and tokens, and
 * reads the results from its audio players. The constructor writes generated WAV files into a
 * temporary folder, deletes the two listed in kMissing, and points AppPaths at the folder; Dispose
 * undoes this once the base class has cleaned up. Time moves only when a test steps the host, so
 * clip lengths of one and thirty seconds decide which players should still be busy. Tokens
 * returned by PlayEffect expose the player through AudioSource and control it with Hold and
 * Release.
 */
using System.Text;
using Engine;
using Engine.Audio;
using Framework.Tests.Core;
using Orvalis.Services.Sound;

namespace Framework.Tests.Sound;

/// <summary>
/// The sound manager on the silent engine, over a packaged folder of short generated clips: every effect
/// lasts one second and every theme thirty, except the clips left out on purpose.
/// </summary>
[Collection(FrameworkHostCollection.Name)]
public class SoundManagerTests : HostTest
{
    /// <summary>
    /// At a tenth of a second per frame, stepping 1.1 seconds goes one frame past the end of a
    /// one-second clip.
    /// </summary>
    private const double kFrame = 0.1;
    /// <summary>
    /// Clip names relative to the sounds folder, without extension. The missing-clip test reaches
    /// them through SoundEffect.FieryBall and MusicTheme.StoryEnd.
    /// </summary>
    private static readonly string[] kMissing = { "Effects/fire_ball", "Music/story_slide_theme" };
    private readonly string _folder;

    public SoundManagerTests() : base(kFrame)
    {
        // A new GUID for each instance keeps tests and parallel runs out of each other's files.
        _folder = Path.Combine(Path.GetTempPath(), "grenlow-sound-tests", Guid.NewGuid().ToString("N"));
        // The paths come from SoundManager itself, so a new enum value with clip paths gets its
        // files without a change here. The deletions must come after both loops, which would
        // otherwise write the files again.
        foreach (var effect in Enum.GetValues<SoundEffect>())
            foreach (var path in SoundManager.EffectClipPaths(effect)) WriteClip(path, 1.0);
        foreach (var theme in Enum.GetValues<MusicTheme>()) WriteClip(SoundManager.MusicClipPath(theme), 30.0);
        foreach (var path in kMissing) File.Delete(Path.Combine(_folder, AudioSystem.SoundsFolder, path + ".wav"));
        AppPaths.OverridePackagedFolder(_folder);
        // Flipping the switch drops clips cached from another folder.
        AudioSystem.IsOff = false;
        // Ends on true, the silent setting the tests run under; going through false first makes
        // this a real change even if it was already true.
        AudioSystem.IsOff = true;
        // A fixed seed makes draws from GlobalRandom repeat from run to run.
        GlobalRandom.Seed(7);
    }

    public override void Dispose()
    {
        // The base class cleans up first, while the folder override and the clip files are still
        // in place.
        base.Dispose();
        AppPaths.OverridePackagedFolder(null);
        try
        {
            // An IOException, for instance from a file still open, is swallowed because a leftover
            // temporary folder should not fail a test; other exception types still surface.
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Writes a mono 8-bit PCM file at 8000 samples a second. One sample is one byte, so one second
    /// gives 8000 data bytes and the sample count doubles as the byte count.
    /// </summary>
    private void WriteClip(string name, double seconds)
    {
        const int kRate = 8000;
        var path = Path.Combine(_folder, AudioSystem.SoundsFolder, name + ".wav");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var samples = (int)(kRate * seconds);
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write(Encoding.ASCII.GetBytes("RIFF"));
        // The RIFF size counts what follows it: 4 bytes for WAVE, 24 for the format chunk and 8
        // for the data header make 36, plus the samples. One second gives 8036.
        writer.Write(36 + samples);
        writer.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        // Length of the format body, followed by its fields in fixed order: PCM, one channel,
        // sample rate, bytes per second, bytes per sample frame, bits per sample. The casts to
        // short matter, since they select the two-byte overload; an int would shift everything
        // after it.
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(kRate);
        writer.Write(kRate);
        writer.Write((short)1);
        writer.Write((short)8);
        writer.Write(Encoding.ASCII.GetBytes("data"));
        writer.Write(samples);
        writer.Write(new byte[samples]);
    }

    private static SoundManager Sound => SoundManager.Instance!;

    /// <summary>
    /// Counts effect players only, so playing music does not alter it.
    /// </summary>
    private int Busy => Sound.EffectPlayers.Count(p => p.IsPlaying);

    [Fact]
    public void Init_puts_a_looping_music_player_and_ten_effect_players_on_its_object()
    {
        var players = Sound.SceneObject.GetComponents<AudioPlayer>();

        Assert.Equal(11, players.Count);
        Assert.Same(players[0], Sound.MusicPlayer);
        // Fixes the component order as well: music player first, then the effect players in pool
        // order.
        Assert.Equal(players.Skip(1), Sound.EffectPlayers);
        Assert.True(Sound.MusicPlayer.Loop);
        Assert.All(Sound.EffectPlayers, p => Assert.False(p.Loop));
        Assert.All(players, p => Assert.False(p.PlayOnAwake || p.IsPlaying));
        Assert.True(Sound.SceneObject.IsKeptAcrossScenes);
        Assert.Equal((true, true, 1f, 1f), (Sound.IsBackgroundMusicEnabled, Sound.IsSoundEffectEnabled, Sound.MusicVolume, Sound.EffectsVolume));
    }

    public static TheoryData<SoundEffect, string[]> EffectClips => new()
    {
        { SoundEffect.RaiseFundsMoneyTap, new[] { "Effects/count_money_1", "Effects/count_money_2", "Effects/count_money_3", "Effects/count_money_4", "Effects/count_money_5" } },
        { SoundEffect.PracticeBallTap, new[] { "Effects/Football Kick 1", "Effects/Football Kick 2", "Effects/Football Kick 3" } },
        { SoundEffect.GoalLongCelebration, new[] { "Effects/long_celebration", "Effects/long_celebration_2", "Effects/long_celebration_3", "Effects/long_celebration_4", "Effects/long_celebration_5" } },
        { SoundEffect.ButtonClick, new[] { "Effects/menu_click" } },
        { SoundEffect.Subtitute, new[] { "Effects/crowd_cheer_when_there_is_subtitute" } },
        { SoundEffect.MiniGameTacticMovePosition, new[] { "Effects/mg_tactic_position" } },
    };

    [Theory]
    [MemberData(nameof(EffectClips))]
    public void An_effect_plays_each_of_its_clips_in_turn_at_random(SoundEffect effect, string[] clips)
    {
        var heard = new HashSet<string>();
        // With five clips drawn evenly, the chance that forty draws miss one is below 0.1 percent.
        for (var i = 0; i < 40; i++)
        {
            var token = Sound.PlayEffect(effect);
            Assert.NotNull(token);
            heard.Add(token.AudioSource.Clip!.Name);
            // No time passes in this loop, so without the release all ten players would be busy
            // and the eleventh call would return null.
            token.Release();
        }

        // Sorting both sides removes the random order; a clip missing from the list or foreign to
        // it fails the comparison.
        Assert.Equal(clips.Order(), heard.Order());
    }

    [Fact]
    public void Every_effect_and_theme_has_clips_under_its_folder()
    {
        Assert.All(Enum.GetValues<SoundEffect>(), e => Assert.All(SoundManager.EffectClipPaths(e), p => Assert.StartsWith("Effects/", p)));
        Assert.All(Enum.GetValues<MusicTheme>(), t => Assert.StartsWith("Music/", SoundManager.MusicClipPath(t)));
        // A value without clips throws, unlike a full pool or switched-off effects, where
        // PlayEffect returns null.
        Assert.Throws<KeyNotFoundException>(() => Sound.PlayEffect((SoundEffect)26));
    }

    [Fact]
    public void With_effects_off_nothing_starts_and_playing_effects_go_on()
    {
        var playing = Sound.PlayEffect(SoundEffect.GameWon);

        Sound.IsSoundEffectEnabled = false;

        Assert.Null(Sound.PlayEffect(SoundEffect.ButtonClick));
        Assert.Equal(1, Busy);
        Assert.True(playing!.AudioSource.IsPlaying);
    }

    [Fact]
    public void The_pool_holds_ten_effects_and_frees_players_as_their_clips_end()
    {
        Host.StepFrame();
        var tokens = Enumerable.Range(0, 10).Select(_ => Sound.PlayEffect(SoundEffect.ButtonClick)).ToList();

        Assert.All(tokens, Assert.NotNull);
        // Ten distinct players prove that a busy one is not handed out again.
        Assert.Equal(10, tokens.Select(t => t!.AudioSource).Distinct().Count());
        // The eleventh request is refused rather than cutting off an effect that is playing.
        Assert.Null(Sound.PlayEffect(SoundEffect.GameWon));

        Host.StepSeconds(1.1);
        Assert.Equal(0, Busy);
        // With all players free again, the first in the list is chosen.
        Assert.Same(Sound.EffectPlayers[0], Sound.PlayEffect(SoundEffect.GameWon)!.AudioSource);
    }

    [Fact]
    public void A_delayed_effect_holds_its_player_from_the_call_until_its_clip_has_played()
    {
        Host.StepFrame();
        var now = Sound.PlayEffect(SoundEffect.GameWon, 0)!.AudioSource;
        var later = Sound.PlayEffect(SoundEffect.GameLost, 0.5f)!.AudioSource;
        Assert.NotSame(now, later);
        // Counts as playing during its delay, which keeps other effects from taking the player.
        Assert.True(later.IsPlaying);

        // At 1.2 seconds the first clip has ended at 1.0, while the delayed one runs from 0.5 to
        // 1.5.
        Host.StepSeconds(1.2);
        Assert.False(now.IsPlaying);
        Assert.True(later.IsPlaying);

        // Now 1.7 seconds in, past the delayed clip's end at 1.5.
        Host.StepSeconds(0.5);
        Assert.False(later.IsPlaying);
    }

    [Fact]
    public void A_missing_clip_is_silent_leaves_its_player_free_and_logs_no_error()
    {
        var problems = new List<string>();
        void Record(LogLevel level, string message)
        {
            // Everything above or beside Info is kept, so a mere warning about the missing clip
            // would fail the test as well.
            if (level != LogLevel.Info) problems.Add(message);
        }
        EngineLog.MessageLogged += Record;
        try
        {
            var token = Sound.PlayEffect(SoundEffect.FieryBall);
            Host.StepFrame();

            // The caller still gets a token, so a null result does not signal a missing clip.
            Assert.NotNull(token);
            Assert.Null(token.AudioSource.Clip);
            Assert.Equal(0, Busy);
            // The player was never occupied, so the next effect gets the same one.
            Assert.Same(token.AudioSource, Sound.PlayEffect(SoundEffect.ButtonClick)!.AudioSource);

            Sound.PlayMusic(MusicTheme.StoryEnd);
            Host.StepFrame();
            // The theme is recorded as current although nothing plays.
            Assert.Equal(MusicTheme.StoryEnd, Sound.CurrentMusicTheme);
            Assert.False(Sound.MusicPlayer.IsPlaying);
            Assert.Empty(problems);
        }
        finally
        {
            EngineLog.MessageLogged -= Record;
        }
    }

    [Fact]
    public void Music_plays_the_theme_looping_and_a_new_theme_replaces_it()
    {
        Sound.PlayMusic(MusicTheme.Game);
        var game = Sound.MusicPlayer.Clip!;
        // Forty seconds outlast the thirty-second clip, so only looping can keep the player going.
        Host.StepSeconds(40);

        Assert.True(Sound.MusicPlayer.IsPlaying);
        Assert.Equal("Music/game_music_theme", game.Name);

        Sound.PlayMusic(MusicTheme.Match);

        // Checked through the reference taken earlier, because the player already holds the new
        // clip.
        Assert.False(game.IsLoaded);
        Assert.Equal("Music/match_music_theme", Sound.MusicPlayer.Clip!.Name);
        Assert.Equal(MusicTheme.Match, Sound.CurrentMusicTheme);
        Assert.True(Sound.MusicPlayer.IsPlaying);
    }

    [Fact]
    public void Turning_music_off_stops_and_unloads_it_and_turning_it_on_plays_the_remembered_theme()
    {
        Sound.PlayMusic(MusicTheme.Match);
        // Kept before the switch, which clears the player's Clip and would leave nothing to check
        // for unloading.
        var match = Sound.MusicPlayer.Clip!;

        Sound.IsBackgroundMusicEnabled = false;
        Assert.False(Sound.MusicPlayer.IsPlaying);
        Assert.Null(Sound.MusicPlayer.Clip);
        Assert.False(match.IsLoaded);

        Sound.PlayMusic(MusicTheme.Game);   // ignored while off, and not remembered
        Assert.Null(Sound.MusicPlayer.Clip);

        Sound.IsBackgroundMusicEnabled = true;
        Assert.Equal(MusicTheme.Match, Sound.CurrentMusicTheme);
        Assert.Equal("Music/match_music_theme", Sound.MusicPlayer.Clip!.Name);
        Assert.True(Sound.MusicPlayer.IsPlaying);
    }

    [Fact]
    public void Playing_the_current_theme_again_starts_it_from_the_beginning()
    {
        Host.StepFrame();
        Sound.PlayMusic(MusicTheme.Game);
        Sound.MusicPlayer.Loop = false;   // so the clip's end shows where it started
        Host.StepSeconds(20);

        // Had the theme merely continued, it would end at 30 seconds, before the 40 reached below;
        // restarted, it is only 20 seconds in.
        Sound.PlayMusic(MusicTheme.Game);
        // Repeated after the second PlayMusic so that looping cannot hide a clip that ran out.
        Sound.MusicPlayer.Loop = false;
        Host.StepSeconds(20);

        Assert.True(Sound.MusicPlayer.IsPlaying);
    }

    [Fact]
    public void Paused_music_continues_only_while_music_is_on()
    {
        Sound.PlayMusic(MusicTheme.Game);
        Sound.PauseMusic();
        Assert.False(Sound.MusicPlayer.IsPlaying);
        Sound.ContinueMusic();
        Assert.True(Sound.MusicPlayer.IsPlaying);

        Sound.PauseMusic();
        Sound.IsBackgroundMusicEnabled = false;
        // Switching music off also removed the clip, so there must be nothing here to resume.
        Sound.ContinueMusic();
        Assert.False(Sound.MusicPlayer.IsPlaying);
    }

    [Fact]
    public void Pausing_works_whatever_the_switch_but_a_player_without_a_clip_is_left_alone()
    {
        // No theme has been played yet, so these three calls meet a player without a clip and must
        // neither throw nor give it one.
        Sound.PauseMusic();
        Sound.ContinueMusic();
        Sound.StopMusic();
        Assert.Null(Sound.MusicPlayer.Clip);

        Sound.PlayMusic(MusicTheme.Game);
        Sound.PauseMusic();
        Assert.True(Sound.MusicPlayer.IsPaused);
    }

    [Fact]
    public void A_token_loops_its_effect_until_released()
    {
        Host.StepFrame();
        var token = Sound.PlayEffect(SoundEffect.LevelUpBar)!;
        token.Hold();
        // Three times the clip's length, so the effect can only still be playing because Hold made
        // it loop.
        Host.StepSeconds(3);
        Assert.True(token.AudioSource.IsPlaying);

        token.Release();

        Assert.False(token.AudioSource.IsPlaying);
        // Release clears the loop flag too; otherwise the next effect on this player would repeat.
        Assert.False(token.AudioSource.Loop);
    }

    [Fact]
    public void A_token_drives_whatever_effect_its_player_went_on_to()
    {
        Host.StepFrame();
        var first = Sound.PlayEffect(SoundEffect.ButtonClick)!;
        Host.StepSeconds(1.1);

        first.Hold();                        // finished: looping waits for the next effect on the player
        Assert.False(first.AudioSource.IsPlaying);
        var second = Sound.PlayEffect(SoundEffect.GameWon)!;
        Assert.Same(first.AudioSource, second.AudioSource);
        // Twice the length of the second clip: the loop set through the first token now applies to
        // it.
        Host.StepSeconds(2);
        Assert.True(second.AudioSource.IsPlaying);

        // A token is tied to the player, not to the effect it was issued for, so an old token
        // stops the newer effect.
        first.Release();
        Assert.False(second.AudioSource.IsPlaying);
    }

    [Fact]
    public void Volume_changes_reach_the_players()
    {
        Sound.ChangeEffectsVolume(0.5f);
        Sound.ChangeMusicVolume(0.25f);

        Assert.All(Sound.EffectPlayers, p => Assert.Equal(0.5f, p.Volume));
        Assert.Equal(0.25f, Sound.MusicPlayer.Volume);
        Assert.Equal((0.25f, 0.5f), (Sound.MusicVolume, Sound.EffectsVolume));
    }

    [Fact]
    public void Music_plays_on_through_a_scene_load()
    {
        // The scene's build callback is empty, so nothing in the new scene could start the music
        // again.
        Scenes.Register("SoundTestsNext", _ => { });
        Sound.PlayMusic(MusicTheme.Game);
        Host.StepFrame();

        Scenes.LoadScene("SoundTestsNext");
        Host.StepFrames(3);

        Assert.Equal("SoundTestsNext", Scenes.Active.Name);
        Assert.True(Sound.MusicPlayer.IsPlaying);
    }
}
