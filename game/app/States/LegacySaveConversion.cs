using Legacy;
using Orvalis.Data;

namespace Grenlow.States;

/// <summary>The one-file save of the earlier version of the game, converted once into the current files.</summary>
public static class LegacySaveConversion
{
    public static bool Exists() => AppModelCup.IsExists(StorageType.Documents, AppModelCup.kFileName);

    /// <summary>
    /// Converts the legacy save into a new root model, stores it as the application's model, writes its files
    /// and removes the legacy file; throws when the save cannot be converted.
    /// </summary>
    public static Func<AppController, UpdatedAppModel> Convert { get; set; } = static _ =>
        throw new NotSupportedException("Saves of the earlier version cannot be converted by this build.");
}
