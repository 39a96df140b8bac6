/*
 * Checks how AudioSystem finds, loads, caches and releases clips, which backend it hands them to,
 * and how lengths are read from sound files. xUnit builds the class anew for each test, so each
 * gets its own SoundFolder, which starts with no backend installed. Tests that need to see the
 * backend's calls install a RecordingBackend and compare its log. The audio state is static, so
 * the class joins the collection that does not run in parallel.
 */
using Engine;
using Engine.Audio;
using Engine.Tests.Core;

namespace Engine.Tests.Audio;

[Collection(HeadlessHost.TestCollection)]
public sealed class AudioClipTests : IDisposable
{
    private readonly SoundFolder _sounds = new();

    public void Dispose() => _sounds.Dispose();

    [Fact]
    public void Effects_load_into_memory_and_music_is_streamed_with_lengths_from_the_files()
    {
        var click = AudioSystem.LoadClip("Effects/menu_click");
        var kick = AudioSystem.LoadClip("Effects/Football Kick 1");
        var theme = AudioSystem.LoadClip("Music/game_music_theme");
        Assert.NotNull(click);
        Assert.Equal(("Effects/menu_click", false), (click!.Name, click.IsStreamed));
        // The fixture writes 4000 one-byte samples at 8000 per second, which gives 0.5 s; the 3 is
        // the number of decimals compared.
        Assert.Equal(0.5f, click.Length, 3);
        Assert.Equal(1f, kick!.Length, 3);
        Assert.True(theme!.IsStreamed);
        // The last Ogg page carries position 88200, and 88200 / 44100 is 2 s.
        Assert.Equal(2f, theme.Length, 3);
    }

    [Theory]
    [InlineData("Effects/nothing_here")]
    [InlineData("Effects/menu_click.wav")]
    [InlineData("")]
    [InlineData("../../outside")]
    [InlineData("Music")]
    public void A_name_without_a_sound_file_gives_null_and_no_error(string name)
    {
        // Must be listening before the load, since it collects lines only from the moment it is
        // created.
        using var log = new LogCapture();
        Assert.Null(AudioSystem.LoadClip(name));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_clip_is_loaded_once_until_it_is_unloaded()
    {
        var backend = new RecordingBackend();
        AudioSystem.Install(backend);
        var first = AudioSystem.LoadClip("Music/game_music_theme");
        // The same object has to come back; the log at the end confirms that this call did not
        // reach the backend.
        Assert.Same(first, AudioSystem.LoadClip("Music/game_music_theme"));
        AudioSystem.Unload(first);
        Assert.False(first!.IsLoaded);
        var again = AudioSystem.LoadClip("Music/game_music_theme");
        Assert.NotSame(first, again);
        Assert.Equal(new[] { "load Music/game_music_theme streamed", "unload Music/game_music_theme", "load Music/game_music_theme streamed" }, backend.Log);
    }

    [Fact]
    public void Installing_another_backend_drops_the_clips_of_the_old_one()
    {
        var backend = new RecordingBackend();
        AudioSystem.Install(backend);
        var clip = AudioSystem.LoadClip("Effects/menu_click");
        // Null brings the silent backend back, and the clip made by the recording one must stop
        // counting as loaded.
        AudioSystem.Install(null);
        Assert.False(clip!.IsLoaded);
        Assert.IsType<SilentAudioBackend>(AudioSystem.LoadClip("Effects/menu_click")!.Backend);
    }

    [Fact]
    public void Audio_switched_off_by_the_environment_never_touches_the_backend()
    {
        Environment.SetEnvironmentVariable(AudioSystem.SwitchVariable, "off");
        // The variable is changed while the program runs, so the switch has to be read again;
        // SoundFolder puts the old value back on disposal.
        AudioSystem.ReadSwitchAgain();
        var backend = new RecordingBackend();
        Assert.False(AudioSystem.Install(backend));
        Assert.True(AudioSystem.IsOff);
        Assert.False(AudioSystem.IsAudible);
        Assert.IsType<SilentAudioBackend>(AudioSystem.Backend);

        using var host = new HeadlessHost(0.25);
        var player = new SceneObject("Sound").AddComponent<AudioPlayer>();
        player.Clip = AudioSystem.LoadClip("Effects/menu_click");
        player.Play();
        // silent, but it still takes as long as the clip
        Assert.True(player.IsPlaying);
        // Frames are 0.25 s apart, so these two end at 0.25 s, inside the 0.5 s clip, and the next
        // one reaches 0.5 s. Both numbers are exact in binary, so rounding cannot shift the end.
        host.StepFrames(2); // the first frame is at time 0
        Assert.True(player.IsPlaying);
        host.StepFrame();
        Assert.False(player.IsPlaying);
        // RecordingBackend also logs its updates, so an empty log shows that the frames did not
        // reach it either.
        Assert.Empty(backend.Log);
    }

    [Fact]
    public void Switching_audio_off_in_code_goes_back_to_silence_and_on_again_to_the_backend()
    {
        var backend = new RecordingBackend();
        Assert.True(AudioSystem.Install(backend));
        AudioSystem.IsOff = true;
        Assert.IsType<SilentAudioBackend>(AudioSystem.Backend);
        AudioSystem.IsOff = false;
        // The installed backend is remembered while audio is off, so no second Install is needed.
        Assert.Same(backend, AudioSystem.Backend);
    }

    [Fact]
    public void Headers_that_claim_more_than_the_file_holds_are_cut_to_the_file()
    {
        _sounds.WriteWave("Effects/cut", 1.0);
        var path = _sounds.File("Effects/cut.wav");
        // OpenWrite does not truncate, so this cuts just the tail: the header still claims 8000
        // sample bytes but 4000 remain, hence 0.5 s. The file is closed again before it is read.
        using (var f = File.OpenWrite(path)) f.SetLength(f.Length - 4000);
        Assert.Equal(0.5f, SoundFileInfo.ReadLength(path), 3);
        File.WriteAllText(_sounds.File("Effects/junk.wav"), "not a sound");
        // Content that is no sound gives length zero instead of an exception.
        Assert.Equal(0f, SoundFileInfo.ReadLength(_sounds.File("Effects/junk.wav")));
    }
}
