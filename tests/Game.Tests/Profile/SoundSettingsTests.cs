/*
 * Checks that the music and effects switches of GameSettings reach the SoundManager at once and
 * notify no observer. The constructor turns the static AudioSystem off before it starts a
 * HeadlessHost, and Dispose takes the host down before it restores the flag.
 */
using Engine;
using Engine.Audio;
using Grenlow.Domain;
using Orvalis.Services.Sound;

namespace Game.Tests.Profile;

[Collection(HeadlessHost.TestCollection)]
public class SoundSettingsTests : IDisposable
{
    /// <summary>
    /// Read by a field initializer, which runs before the constructor body sets the flag, so it
    /// holds the earlier value for Dispose to put back.
    /// </summary>
    private readonly bool _audioWasOff = AudioSystem.IsOff;
    private readonly HeadlessHost _host;

    public SoundSettingsTests()
    {
        AudioSystem.IsOff = true;
        _host = new HeadlessHost();
    }

    public void Dispose()
    {
        _host.Dispose();
        AudioSystem.IsOff = _audioWasOff;
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void Sound_switches_drive_the_sound_manager_without_telling_anyone_or_saving()
    {
        var settings = new GameSettings();
        Assert.True(settings.MusicEnabled && settings.SoundEffectsEnabled && settings.NotificationsEnabled);
        Assert.False(settings.RemoveAdsPurchased);
        var told = 0;
        settings.AddObserver(new Observer(() => told++));
        var sound = SoundManager.Instance!;

        settings.SetMusicActive(false);
        settings.SetEffectsActive(false);
        Assert.False(settings.MusicEnabled || settings.SoundEffectsEnabled);
        Assert.False(sound.IsBackgroundMusicEnabled || sound.IsSoundEffectEnabled);

        // Only effects go back on; music must stay off, which shows that the two switches do not
        // affect each other.
        settings.SetEffectsActive(true);
        Assert.True(settings.SoundEffectsEnabled && sound.IsSoundEffectEnabled);
        Assert.False(sound.IsBackgroundMusicEnabled);

        Assert.Equal(0, told);
        Assert.Equal("", settings.FilePath);
    }

    private sealed class Observer(Action told) : Orvalis.Core.IObserver
    {
        public void OnObjectChanged(Orvalis.Core.Observable observable) => told();
    }
}
