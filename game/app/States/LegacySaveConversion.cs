using Engine;
using Legacy;
using Orvalis.Data;
using Platform;

namespace Grenlow.States;

/// <summary>The one-file save of the earlier version of the game, converted once into the current files.</summary>
public static class LegacySaveConversion
{
    public static bool Exists() => AppModelCup.IsExists(StorageType.Documents, AppModelCup.kFileName);

    /// <summary>
    /// Converts the legacy save into a new root model, stores it as the application's model, writes its files
    /// and then removes the legacy file. A save that cannot be read or converted is logged and kept aside as
    /// "AppModel.json.corrupt" (null is returned); a write that fails throws and leaves the legacy file for the
    /// next start.
    /// </summary>
    public static Func<AppController, UpdatedAppModel?> Convert { get; set; } = ConvertAndWrite;

    /// <summary>Lets a test watch, or fail, each write of the converted files.</summary>
    internal static Action<object>? BeforeWrite { get; set; }

    private static string LegacyPath => Path.Combine(AppModelCup.GetPath(StorageType.Documents),
        AppModelCup.GetNameWithExtension(AppModelCup.kFileName));

    private static UpdatedAppModel? ConvertAndWrite(AppController app)
    {
        var model = Read();
        if (model == null)
        {
            SafeFile.Quarantine(LegacyPath);
            return null;
        }
        app.Model = model;
        Write(model.StadiumFacilities, () => model.StadiumFacilities.Save(StorageType.Documents));
        Write(model.TrainingFacilities, () => model.TrainingFacilities.Save(StorageType.Documents));
        Write(model.Championships, () => model.Championships.Save(StorageType.Documents));
        Write(model.Sponsors, () => model.Sponsors.Save(StorageType.Documents));
        Write(model.UserNews, () => model.UserNews.Save(StorageType.Documents));
        Write(model.Team, () => model.Team.Save(StorageType.Documents));
        Write(model.Fans, () => model.Fans.Save(StorageType.Documents));
        Write(model.Trophies, () => model.Trophies.Save(StorageType.Documents));
        Write(model.Settings, () => model.Settings.Save(StorageType.Documents));
        Write(model.User!, () => model.User!.Save(StorageType.Documents));
        Write(model, model.Save);
        // Only once every file is written: a failed write leaves the old save to convert again.
        File.Delete(LegacyPath);
        EngineLog.Info("The save of the earlier version was converted.");
        return model;
    }

    // The cup attempt first; any failure there gives the league attempt a fresh start.
    private static UpdatedAppModel? Read()
    {
        Exception cupFailure;
        try
        {
            return LegacySaveConverter.FromCup(AppModelCup.Load(StorageType.Documents, AppModelCup.kFileName));
        }
        catch (Exception e)
        {
            cupFailure = e;
        }
        try
        {
            return LegacySaveConverter.FromLeague(AppModelLeague.Load(StorageType.Documents, AppModelLeague.kFileName));
        }
        catch (Exception e)
        {
            EngineLog.Error($"The save of the earlier version could not be converted: {e.Message} (read as a cup: {cupFailure.Message})");
            return null;
        }
    }

    private static void Write(object file, Action save)
    {
        BeforeWrite?.Invoke(file);
        save();
    }
}
