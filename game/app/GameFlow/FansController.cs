using Grenlow.Domain;
using Orvalis.Data;

namespace Grenlow.UI.Game.Components;

/// <summary>Brings the fans up to the game time and records how they take a purchase or a new coach.</summary>
public class FansController
{
    public Fans Model;

    public FansController(Fans model)
    {
        Model = model;
    }

    /// <summary>The reaction fade, then the fan base; the periodic save writes the file.</summary>
    public void UpdateTime(DateTime currentDate)
    {
        UpdatePlayerReaction(currentDate);
        UpdateFansAmount(currentDate);
        Model.SetChanged();
    }

    public void UpdatePlayerReaction(DateTime currentDate)
    {
        GameTimers.RequirePositive(AppConfig.Fans.TimeForCoachModifierUpdate, "The fans config's TimeForCoachModifierUpdate");
        while (currentDate > Model.NextPlayerReactionUpdate)
        {
            Model.PlayerReaction = Model.GetFadedPlayerReaction();
            Model.SetNextPlayerReactionUpdateTime();
        }
    }

    /// <summary>One daily step per call, however far behind: the fan base moves gently after a jump.</summary>
    public void UpdateFansAmount(DateTime currentDate)
    {
        if (currentDate <= Model.NextFansAmountUpdate) return;
        Model.Amount = Model.GetNextFansAmount();
        Model.SetNextFansAmountUpdateTime();
    }

    public void ApplyMatchResult(MatchResult matchResult, Team team, bool cacheNews)
    {
        Model.UpdateWinReaction(matchResult, team);
        Model.UpdateCoachReaction(team, cacheNews);
        Model.SetChanged();
        Save();
    }

    /// <summary>
    /// The fans weigh the gain in fitness against the player replaced. With no fitness on either side
    /// there is nothing to weigh, and the reaction stays as it was.
    /// </summary>
    public void ApplyPlayerPurchase(float oldPlayerFitness, float newPlayersFitness)
    {
        var config = AppConfig.Fans;
        var change = (newPlayersFitness - oldPlayerFitness) / oldPlayerFitness;
        if (!float.IsNaN(change))
            Model.PlayerReaction = Math.Clamp(change + Model.PlayerReaction, config.MinPlayerReactionTotal, config.MaxPlayerReactionTotal);
        Save();
    }

    public void NewCoachHired(Team team)
    {
        Model.UpdateCoachReaction(team, false);
        Save();
        Model.SetChanged();
    }

    private void Save() => Model.Save(StorageType.Documents);
}
