/*
 * Builds, saves, reloads and snapshots a whole game for the save tests. NewGame creates the club
 * and writes it at once; LoadAll reads the root file, swaps in each sub-model from its own file
 * and then restores the references between them. SaveAll and Snapshot both go through Files, but
 * LoadAll names each sub-model itself, so a new sub-model has to be added in both places and to
 * SubModelFiles. NewGame and LoadAll also set UpdatedAppModel.Instance, so later service calls act
 * on the model built or loaded last.
 */
using Grenlow;
using Grenlow.Configs;
using Grenlow.Domain;
using Grenlow.Enums;
using Grenlow.Services;
using Grenlow.UI.Game.Components.Windows.CreateTeamWindow;
using Grenlow.UI.TeamCreation.States;
using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Game.Tests.Save;

/// <summary>
/// A whole game the way a new club builds it, its thirteen files written and read back the way start-up
/// reads them, and a text snapshot of every file's content for comparing two models.
/// </summary>
internal static class SavedGame
{
    /// <summary>
    /// The names are literals, so they do not follow a change in GetName. The root file is not
    /// among them.
    /// </summary>
    public static readonly string[] SubModelFiles =
    [
        "GameSettings", "UserProfile", "StadiumFacilities", "TrainingFacilities", "UserChampionships", "UserSponsors",
        "UserNews", "Team", "Fans", "UserTrophies", "FlurryData", "AppReviewData", "InAppData",
    ];

    /// <summary>Configs that depend on today's date are pinned to <paramref name="date"/>.</summary>
    public static void PinConfigs(DateTime date)
    {
        // This replaces a static setting that outlives the test, so the caller must keep the
        // earlier config and put it back.
        AppConfig.Sponsors = new SponsorsConfig { TimeSpanForPaymentMap = SponsorsConfig.PaymentPeriodsFrom(date) };
    }

    public static UpdatedAppModel NewGame(DateTime date)
    {
        var model = new UpdatedAppModel();
        // Set before the club is created, so that anything reading Instance during creation finds
        // this model.
        UpdatedAppModel.Instance = model;
        TeamCreationState.CreateNewGame(model, new CreateTeamWindowController.Result("Ana", "Harbour Town", "The Docks"), date);
        SaveAll(model);
        return model;
    }

    public static void SaveAll(UpdatedAppModel model)
    {
        foreach (var (_, file) in Files(model)) file.Save();
        model.Save();
    }

    /// <summary>The root file, then every sub-model file there is, then the links no file holds.</summary>
    public static UpdatedAppModel LoadAll()
    {
        // The root file does not hold the sub-models, so at this point they are the fresh ones
        // from the constructor. They serve as the fallback wherever a file is missing.
        var model = UpdatedAppModel.Load(StorageType.Documents, UpdatedAppModel.GetName());
        model.Settings = Read(model.Settings);
        // User cannot go through Read, which expects a current object to fall back on: a fresh
        // model has none, so without a file it stays null.
        model.User = ReadOrNone<UserProfile>() ?? model.User;
        model.StadiumFacilities = Read(model.StadiumFacilities);
        model.TrainingFacilities = Read(model.TrainingFacilities);
        model.Championships = Read(model.Championships);
        model.Sponsors = Read(model.Sponsors);
        model.UserNews = Read(model.UserNews);
        model.Team = Read(model.Team);
        model.Fans = Read(model.Fans);
        model.Trophies = Read(model.Trophies);
        model.Flurry = Read(model.Flurry);
        model.AppReviewData = Read(model.AppReviewData);
        model.InAppData = Read(model.InAppData);

        // Linking must wait until everything has been read. Fans is read after Sponsors, so a link
        // made earlier would point at the fresh Fans object that is then replaced. Sponsors from
        // all four lists need it, as each holds its own reference.
        model.Sponsors.Fans = model.Fans;
        foreach (var list in new[] { model.Sponsors.ActiveSponsors, model.Sponsors.SponsorsTable, model.Sponsors.PendingPayments, model.Sponsors.RetiredSponsors })
        {
            foreach (var sponsor in list) sponsor.Fans = model.Fans;
        }
        model.Fans.StadiumFacilities = model.StadiumFacilities;
        model.Team.TrainingFacilities = model.TrainingFacilities;
        UpdatedAppModel.Instance = model;
        return model;
    }

    /// <summary>Every file's content as the save policy writes it, by file name.</summary>
    public static Dictionary<string, string> Snapshot(UpdatedAppModel model)
    {
        var texts = Files(model).ToDictionary(f => f.Name, f => f.File.Text());
        // The root model is not part of Files, so its text is added here under its own name.
        texts[UpdatedAppModel.GetName()] = JSonSerializer.Serialize(model, typeof(UpdatedAppModel), isCompressed: true);
        return texts;
    }

    private static T Read<T>(T current) where T : EngineConfig<T, JSonSerializationPolicy> => ReadOrNone<T>() ?? current;

    private static T? ReadOrNone<T>() where T : EngineConfig<T, JSonSerializationPolicy>
    {
        // Existence is checked first, so that a missing file gives null and the caller can choose
        // the fallback.
        var name = EngineConfig<T, JSonSerializationPolicy>.GetName();
        return EngineConfig<T, JSonSerializationPolicy>.IsExists(StorageType.Documents, name)
            ? EngineConfig<T, JSonSerializationPolicy>.Load(StorageType.Documents, name)
            : null;
    }

    /// <summary>
    /// The model must have a User by now, because its entry is built without a null check.
    /// </summary>
    private static IEnumerable<(string Name, SubModel File)> Files(UpdatedAppModel model)
    {
        SubModel[] files =
        [
            SubModel.Of(model.Settings), SubModel.Of(model.User!), SubModel.Of(model.StadiumFacilities),
            SubModel.Of(model.TrainingFacilities), SubModel.Of(model.Championships), SubModel.Of(model.Sponsors),
            SubModel.Of(model.UserNews), SubModel.Of(model.Team), SubModel.Of(model.Fans), SubModel.Of(model.Trophies),
            SubModel.Of(model.Flurry), SubModel.Of(model.AppReviewData), SubModel.Of(model.InAppData),
        ];
        return files.Select(f => (f.Name, f));
    }

    /// <summary>
    /// Each sub-model has its own generic base type, so they cannot share a typed list. Of captures
    /// the object in two delegates while T is still known. Both run later, so they write the
    /// object's state at the time of the call, not at the time of listing.
    /// </summary>
    internal sealed record SubModel(string Name, Action Save, Func<string> Text)
    {
        public static SubModel Of<T>(T file) where T : EngineConfig<T, JSonSerializationPolicy> => new(
            EngineConfig<T, JSonSerializationPolicy>.GetName(),
            () => file.Save(StorageType.Documents),
            () => JSonSerializer.Serialize(file, typeof(T), isCompressed: true));
    }
}
