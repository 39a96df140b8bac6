using Grenlow.Domain;
using Grenlow.Services;
using Orvalis.Data;

namespace Grenlow.UI.Game.Components;

/// <summary>
/// Brings the user's club up to the game time and makes the squad changes of the club actions. Catch-ups
/// step their timers one period at a time and fire only once the clock is past them.
/// </summary>
public class TeamController
{
    public Team Model;

    public TeamController(Team model)
    {
        Model = model;
    }

    public void UpdateTime(DateTime currentDate)
    {
        UpdateScoutingTable(currentDate);
        UpdateFitnessDrop(currentDate);
        UpdatePlayers(currentDate);
        Model.FitnessDrop.SetChanged();
    }

    /// <summary>One draw per missed period; only the last one stays on the table.</summary>
    public void UpdateScoutingTable(DateTime currentDate)
    {
        GameTimers.RequirePositive(AppConfig.Team.ScoutingTableUpdateFrequency, "The team config's ScoutingTableUpdateFrequency");
        while (currentDate > Model.NextScoutingTableUpdate)
        {
            Model.ScoutingTable = ScoutingService.GetScoutingTableWithRare(Model.TeamRating, currentDate);
            Model.SetNextScoutingTableUpdateTime();
        }
    }

    public void UpdateFitnessDrop(DateTime currentDate)
    {
        if (currentDate > Model.NextFitnessDropTime && IsFitnessDropFrozen())
        {
            Model.NextFitnessDropTime = currentDate;
            return;
        }
        var config = AppConfig.Team;
        GameTimers.RequirePositive(config.FitnessDropFrequency, "The team config's FitnessDropFrequency");
        var drop = Model.FitnessDrop;
        while (currentDate > Model.NextFitnessDropTime)
        {
            drop.CurrentFitnessDropAmount = Math.Min(config.MaxFitnessDrop, drop.CurrentFitnessDropAmount + config.FitnessDropRate);
            Model.SetNextFitnessDropTime();
        }
    }

    /// <summary>Ages and trains every squad player; a player who retires leaves his slot at once.</summary>
    public void UpdatePlayers(DateTime currentDate)
    {
        var anyRetired = false;
        foreach (var slot in Model.TeamPlayers)
        {
            var player = slot.Player;
            if (player == null) continue;
            player.UpdateTime(currentDate);
            if (!player.IsRetired) continue;
            Model.RetiredPlayers.Add(player);
            slot.Player = null;
            anyRetired = true;
        }
        if (anyRetired) Save();
    }

    public void ApplyMatchResult(MatchResult matchResult) => Model.ApplyMatchResult(matchResult);

    public void UpdateMatchResult(MatchResult matchResult) => Model.UpdateMatchResult(matchResult);

    /// <summary>The company shown on the jersey, or <see cref="Jersey.kEmptySponsorIndex"/> for none.</summary>
    public void NewJerseySponsorHired(int sponsorIndex)
    {
        Model.Jersey.SponsorIndex = sponsorIndex;
        Save();
    }

    public void SellPlayer(PlayerSlot playerSlot)
    {
        if (playerSlot.IsEmpty())
            throw new ArgumentException($"The {playerSlot.Role} slot has no player to sell.", nameof(playerSlot));
        Model.RemovePlayer(playerSlot);
        SlotChanged(playerSlot);
        Save();
    }

    public void PurchasePlayer(DateTime currentDate, PlayerSlot replacedSlot, Player purchasedPlayer)
    {
        Model.AddPurchasedPlayer(currentDate, replacedSlot, purchasedPlayer);
        SlotChanged(replacedSlot);
        Save();
    }

    /// <summary>A new coach starts from a clean record, and every player's coach bonus starts over.</summary>
    public void PurchaseCoach(Coach newCoach, DateTime currentTime)
    {
        Model.WinRecord = 0;
        Model.Coach = newCoach;
        foreach (var slot in Model.TeamPlayers)
        {
            if (slot.Player == null) continue;
            slot.Player.NewCoachHired(currentTime);
            slot.SetChanged();
        }
        Save();
    }

    // The chemistry links of the position change with its player.
    private void SlotChanged(PlayerSlot slot)
    {
        foreach (var connection in Model.PlayerConnections)
        {
            if (connection.HasRole(slot.Role)) connection.SetChanged();
        }
        slot.SetChanged();
    }

    private static bool IsFitnessDropFrozen() => UpdatedAppModel.Instance?.DebugData?.FreezeFitnessDrop ?? false;

    private void Save() => Model.Save(StorageType.Documents);
}
