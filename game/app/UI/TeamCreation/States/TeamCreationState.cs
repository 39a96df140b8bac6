using Engine;
using Grenlow.Domain;
using Grenlow.Enums;
using Grenlow.Services;
using Grenlow.States;
using Grenlow.UI.Components;
using Grenlow.UI.Game.Components.Windows.CreateTeamWindow;
using Orvalis.Core;
using Orvalis.Data;
using Orvalis.UI;
using Orvalis.Utils;
using Platform;

namespace Grenlow.UI.TeamCreation.States;

/// <summary>
/// Club creation's middle step: the names. When the window closes the whole new game is built from them, dated
/// the device's UTC now, and saved file by file; a save that fails opens the window again.
/// </summary>
public class TeamCreationState : StateWithTypeCommand<TeamCreationSceneController>
{
    private PopUpWindowContainer? _createTeamWindowController;

    public override void OnStart(object[] args)
    {
        base.OnStart(args);
        _createTeamWindowController = PopUpController.Instance!.CreateOverlayWindow<CreateTeamWindowController>(Array.Empty<object>());
        _createTeamWindowController.Closed += OnTeamWindowClosed;
    }

    public override void OnReleaseResourcesWithModel()
    {
        base.OnReleaseResourcesWithModel();
        if (_createTeamWindowController != null) _createTeamWindowController.Closed -= OnTeamWindowClosed;
    }

    private void OnTeamWindowClosed(PopUpWindowController popUp)
    {
        _createTeamWindowController!.Closed -= OnTeamWindowClosed;
        var controller = Controller!;
        var names = ((CreateTeamWindowController)popUp).TeamCreationResult!;
        var app = AppController.Instance!;
        var model = app.Model!;
        try
        {
            // The calendar starts at the real date and time, on a clock of its own.
            CreateNewGame(model, names, DateTime.SpecifyKind(DeviceClock.UtcNow, DateTimeKind.Unspecified));
            KeepOldClubAside(app.LoadReport);
            SaveNewGame(model);
        }
        catch (Exception e)
        {
            // Without its profile the half-written club is never loaded, nor saved by the periodic save.
            model.User = null;
            EngineLog.Exception(e, "Could not save the new club; club creation opens again");
            controller.StateMachine.ApplyState<TeamCreationState>(controller);
            return;
        }
        model.SetChanged();
        controller.StateMachine.ApplyState<JerseySelectionState>(controller, model.Team.Jersey);
    }

    /// <summary>
    /// Builds a new club's game into the root model: facilities at their initial levels, the team with a random
    /// jersey without sponsor, a division D league, the profile, fans, trophies, sponsors and empty news.
    /// Settings, purchases, analytics data and the tutorial flag stay as they were.
    /// </summary>
    public static void CreateNewGame(UpdatedAppModel model, CreateTeamWindowController.Result names, DateTime date)
    {
        var stadium = new StadiumFacilities();
        var training = new TrainingFacilities();
        foreach (var type in Enum.GetValues<FacilityType>())
        {
            if (type.IsStadiumFacility())
                stadium.Facilities.Add(new StadiumFacility(type, AppConfig.StadiumFacilities.FacilityInfoByType[type].InitialLevel));
        }
        foreach (var type in Enum.GetValues<FacilityType>())
        {
            if (!type.IsStadiumFacility())
                training.Facilities.Add(new TrainingFacility(type, AppConfig.TrainingFacilities.FacilityInfoByType[type].InitialLevel));
        }
        model.StadiumFacilities = stadium;
        model.TrainingFacilities = training;
        model.Team = Team.CreateTeam(names.TeamName, TeamService.GetRandomJersey(false), date, training);
        model.Championships = new UserChampionships { Championship = League.CreateLeague(date, DivisionType.D, model.Team) };
        model.User = UserProfile.CreateUserProfile(names.UserName, names.StadiumName, date, model.Championships.Championship);
        model.Fans = Fans.CreateFans(date, stadium);
        model.Trophies = UserTrophies.CreateUserTrophies();
        model.Sponsors = UserSponsors.CreateSponsors(date, model.Fans);
        model.UserNews = new UserNews();
    }

    /// <summary>
    /// Writes the new club's files; the profile goes last, so a save cut short never leaves a profile whose
    /// fans, trophies, sponsors or news are missing.
    /// </summary>
    public static void SaveNewGame(UpdatedAppModel model)
    {
        const StorageType documents = StorageType.Documents;
        model.StadiumFacilities.Save(documents);
        model.TrainingFacilities.Save(documents);
        model.Team.Save(documents);
        model.Championships.Save(documents);
        model.Fans.Save(documents);
        model.Trophies.Save(documents);
        model.Sponsors.Save(documents);
        model.UserNews.Save(documents);
        model.AppReviewData.Save(documents);
        model.User!.Save(documents);
    }

    /// <summary>
    /// Sets the files of a club whose profile was missing or unreadable aside as "name.json.corrupt" (numbered
    /// when such a copy is there already), so the new club never writes over them.
    /// </summary>
    public static void KeepOldClubAside(SaveLoadReport report)
    {
        foreach (var name in report.ClubFilesWithoutProfile)
        {
            var path = Path.Combine(AppPaths.DataFolder, name);
            if (!File.Exists(path)) continue;
            var target = path + SafeFile.kCorruptSuffix;
            for (var n = 2; File.Exists(target); n++) target = $"{path}.{n}{SafeFile.kCorruptSuffix}";
            File.Move(path, target);
            EngineLog.Warning($"Kept the old club's file {name} as {Path.GetFileName(target)} before the new club is saved.");
        }
        report.ClubFilesWithoutProfile.Clear();
    }
}
