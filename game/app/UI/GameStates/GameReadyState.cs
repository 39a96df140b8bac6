using Engine;
using Engine.Input;
using Grenlow.Commands;
using Grenlow.Domain;
using Grenlow.Enums;
using Grenlow.UI.Game.Components;
using Orvalis.Data;
using Orvalis.Utils;

namespace Grenlow.UI.Game.States;

/// <summary>
/// The game scene once it is up, for the rest of its life: brings older saves up to date, hands the model to
/// the game flow, runs one time step at the current time, binds the screens and starts the clock.
/// </summary>
public class GameReadyState : GameState
{
    public const int kDragThresholdAtScaleOne = 60;

    public override void OnStart(object[] args)
    {
        base.OnStart(args);
        var controller = Controller!;
        var model = AppController.Instance!.Model!;
        var profile = model.User!;

        var input = InputSystem.Current;
        var canvas = controller.View?.MainCanvas;
        if (input != null && canvas != null) input.DragThreshold = DragThreshold(canvas.ScaleFactor);

        UpdateLegacyLeague();
        UpdateLegacyTeam();
        MainSingletonController.Instance!.Model = model;
        // Cleared before the time step: a match that fell due while the game was closed freezes the clock
        // itself, and a season it ends keeps its pop-ups.
        profile.TimeFrozen = false;
        model.Championships.OldChampionship = null;
        MainSingletonController.Instance.UpdateTime(profile.CurrentGameTime);
        controller.Model = new GameSceneModel(profile);
        var view = controller.View;
        if (view?.MainScreen != null) view.MainScreen.Model = profile;
        if (view?.UniversalTopPanel != null) view.UniversalTopPanel.Model = profile;
        controller.StateMachine.Execute<UpdateGameTimeCommand>(controller);
    }

    /// <summary>The drag threshold in pixels for a canvas scale factor.</summary>
    public static float DragThreshold(float scaleFactor) => MathF.Ceiling(scaleFactor * kDragThresholdAtScaleOne);

    /// <summary>A cup the user has no match left in gives way to the next league of the cup's origin league.</summary>
    public void UpdateLegacyLeague()
    {
        var model = AppController.Instance!.Model!;
        if (model.Championships.Championship is not Cup cup || cup.GetNextMatch(model.Team) != null) return;
        model.Championships.Championship = League.CreateLeague(model.User!.CurrentGameTime, cup.OriginLeague, model.Team);
        model.Championships.Save(StorageType.Documents);
    }

    /// <summary>
    /// Gives players without a country or personality one, splits the old centre roles into left and right,
    /// and builds the chemistry links a team has none of; the team is saved when any of it changed something.
    /// </summary>
    public void UpdateLegacyTeam()
    {
        var team = AppController.Instance!.Model!.Team;
        var changed = false;
        foreach (var player in team.GetPlayers())
        {
            if (player.CountryType == CountryType.None)
            {
                player.CountryType = (CountryType)MathUtil.random(1, Enum.GetValues<CountryType>().Length - 1);
                changed = true;
            }
            if (player.PersonalityType == PersonalityType.None)
            {
                player.PersonalityType = (PersonalityType)MathUtil.random(1, Enum.GetValues<PersonalityType>().Length - 1);
                changed = true;
            }
        }
        foreach (var slot in team.TeamPlayers)
        {
            var role = Split(team, slot.Role);
            if (role == slot.Role) continue;
            slot.Role = role;
            if (slot.Player != null) slot.Player.Role = role;
            changed = true;
        }
        // A file without links reads as an empty list.
        if (team.PlayerConnections == null || team.PlayerConnections.Count == 0)
        {
            team.PopulateConnections();
            changed = true;
        }
        if (changed) team.Save(StorageType.Documents);
    }

#pragma warning disable CS0612, CS0618 // the old roles are read here to be replaced
    private static PlayerRole Split(Team team, PlayerRole role) => role switch
    {
        PlayerRole.DefenderCenter => LeftOrRight(team, PlayerRole.DefenderCenterLeft, PlayerRole.DefenderCenterRight),
        PlayerRole.MiddlefieldCenter => LeftOrRight(team, PlayerRole.MiddlefieldCenterLeft, PlayerRole.MiddlefieldCenterRight),
        PlayerRole.Striker => LeftOrRight(team, PlayerRole.StrikerLeft, PlayerRole.StrikerRight),
        _ => role,
    };
#pragma warning restore CS0612, CS0618

    private static PlayerRole LeftOrRight(Team team, PlayerRole left, PlayerRole right) =>
        team.TeamPlayers.Exists(s => s.Role == left) ? right : left;
}

