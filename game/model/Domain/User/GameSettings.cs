using Orvalis.Data;
using Orvalis.Data.Serialization;
using Orvalis.Services.Sound;

namespace Grenlow.Domain;

public class GameSettings : EngineConfig<GameSettings, JSonSerializationPolicy>
{
    public bool MusicEnabled = true;
    public bool SoundEffectsEnabled = true;
    /// <summary>Reminders are scheduled only while this is on.</summary>
    public bool NotificationsEnabled = true;
    /// <summary>Hides interstitials and the shop's remove-ads offer.</summary>
    public bool RemoveAdsPurchased;

    // The settings window saves the file when it closes, so these neither save nor notify.
    public void SetMusicActive(bool isActive)
    {
        MusicEnabled = isActive;
        SoundManager.Instance!.IsBackgroundMusicEnabled = isActive;
    }

    public void SetEffectsActive(bool isActive)
    {
        SoundEffectsEnabled = isActive;
        SoundManager.Instance!.IsSoundEffectEnabled = isActive;
    }
}
