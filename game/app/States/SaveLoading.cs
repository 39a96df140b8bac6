using Engine;
using Grenlow.Domain;
using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.States;

/// <summary>What start-up found among the save files.</summary>
public sealed class SaveLoadReport
{
    /// <summary>Save files that could not be read, each kept beside itself as "name.json.corrupt".</summary>
    public List<string> DamagedFiles { get; } = new();

    /// <summary>
    /// Club files read while there was no usable profile beside them. A new club must not save over them
    /// before they are set aside.
    /// </summary>
    public List<string> ClubFilesWithoutProfile { get; } = new();
}

/// <summary>Reads the sub-model files of a saved game into the root model and links them up again.</summary>
public static class SaveLoading
{
    /// <summary>
    /// Reads each of the 13 sub-model files that exists into <paramref name="model"/>, in a fixed order, then
    /// restores the references files do not store. A missing file leaves the model's own object; a damaged
    /// one is set aside and gives a new object (for the profile: none, so club creation opens).
    /// </summary>
    public static SaveLoadReport LoadSubModels(UpdatedAppModel model) => LoadSubModels(model, new SaveLoadReport());

    /// <summary>As <see cref="LoadSubModels(UpdatedAppModel)"/>, adding what it finds to <paramref name="report"/>.</summary>
    public static SaveLoadReport LoadSubModels(UpdatedAppModel model, SaveLoadReport report)
    {
        model.Settings = Read<GameSettings>(report) ?? model.Settings;
        var damagedBefore = report.DamagedFiles.Count;
        if (Read<UserProfile>(report) is { } profile) model.User = report.DamagedFiles.Count > damagedBefore ? null : profile;
        model.StadiumFacilities = Read<StadiumFacilities>(report) ?? model.StadiumFacilities;
        model.TrainingFacilities = Read<TrainingFacilities>(report) ?? model.TrainingFacilities;
        model.Championships = Read<UserChampionships>(report) ?? model.Championships;
        model.Sponsors = Read<UserSponsors>(report) ?? model.Sponsors;
        model.UserNews = Read<UserNews>(report) ?? model.UserNews;
        model.Team = Read<Team>(report) ?? model.Team;
        model.Fans = Read<Fans>(report) ?? model.Fans;
        model.Trophies = Read<UserTrophies>(report) ?? model.Trophies;
        model.Flurry = Read<FlurryData>(report) ?? model.Flurry;
        model.AppReviewData = Read<AppReviewData>(report) ?? model.AppReviewData;
        model.InAppData = Read<InAppData>(report) ?? model.InAppData;

        if (model.User == null)
        {
            foreach (var name in ClubFileNames)
            {
                if (File.Exists(Path.Combine(AppPaths.DataFolder, name))) report.ClubFilesWithoutProfile.Add(name);
            }
            if (report.ClubFilesWithoutProfile.Count > 0)
                EngineLog.Warning($"No usable profile beside the club files {string.Join(", ", report.ClubFilesWithoutProfile)}; club creation opens.");
        }

        Relink(model);
        return report;
    }

    /// <summary>The files of a club's game, which only mean something beside its profile.</summary>
    public static IReadOnlyList<string> ClubFileNames { get; } =
    [
        FileName<StadiumFacilities>(), FileName<TrainingFacilities>(), FileName<UserChampionships>(),
        FileName<UserSponsors>(), FileName<UserNews>(), FileName<Team>(), FileName<Fans>(), FileName<UserTrophies>(),
    ];

    /// <summary>
    /// Points every reference that files do not store at the root's own objects, and every copy of the user's
    /// club in the championships at the root's <see cref="UpdatedAppModel.Team"/>: a loaded game has one club
    /// object, as a new game has.
    /// </summary>
    public static void Relink(UpdatedAppModel model)
    {
        var fans = model.Fans;
        var sponsors = model.Sponsors;
        sponsors.Fans = fans;
        foreach (var list in new[] { sponsors.ActiveSponsors, sponsors.SponsorsTable, sponsors.PendingPayments, sponsors.RetiredSponsors })
        {
            if (list == null) continue;
            foreach (var sponsor in list)
            {
                if (sponsor != null) sponsor.Fans = fans;
            }
        }
        fans.StadiumFacilities = model.StadiumFacilities;
        model.Team.TrainingFacilities = model.TrainingFacilities;
        RelinkUserClub(model.Championships.Championship, model.Team);
    }

    private static void RelinkUserClub(Championship? championship, Team team)
    {
        if (championship == null || string.IsNullOrEmpty(team.Id)) return;
        var seen = new HashSet<Championship>(ReferenceEqualityComparer.Instance);
        IChampionshipTeam Own(IChampionshipTeam club) => club != null && club.Id == team.Id ? team : club!;

        void Visit(Championship? current)
        {
            if (current == null || !seen.Add(current)) return;
            foreach (var round in current.Rounds ?? [])
            {
                foreach (var match in round?.Matches ?? [])
                {
                    if (match == null) continue;
                    match.HomeTeam = Own(match.HomeTeam);
                    match.AwayTeam = Own(match.AwayTeam);
                    if (match.MatchResult is not { } result) continue;
                    for (var i = 0; i < result.Teams.Length; i++) result.Teams[i] = Own(result.Teams[i]);
                    foreach (var matchEvent in result.Events)
                    {
                        if (matchEvent?.Team != null) matchEvent.Team = Own(matchEvent.Team);
                    }
                }
            }
            switch (current)
            {
                case League league:
                    foreach (var row in league.Ladder ?? [])
                    {
                        if (row != null) row.Team = Own(row.Team);
                    }
                    Visit(league.NextSeason);
                    break;
                case Cup cup:
                    Visit(cup.OriginLeague);
                    break;
            }
        }

        Visit(championship);
    }

    private static T? Read<T>(SaveLoadReport report) where T : EngineConfig<T, JSonSerializationPolicy>, new()
    {
        var name = EngineConfig<T, JSonSerializationPolicy>.GetName();
        if (!EngineConfig<T, JSonSerializationPolicy>.IsExists(StorageType.Documents, name)) return null;
        var damaged = false;
        var loaded = EngineConfig<T, JSonSerializationPolicy>.LoadOrDefault(StorageType.Documents, name, () =>
        {
            damaged = true;
            return new T();
        });
        if (damaged) report.DamagedFiles.Add(FileName<T>());
        return loaded;
    }

    private static string FileName<T>() where T : EngineConfig<T, JSonSerializationPolicy>, new() =>
        EngineConfig<T, JSonSerializationPolicy>.GetNameWithExtension(EngineConfig<T, JSonSerializationPolicy>.GetName());
}
