using Grenlow.Components.Flurry;
using Grenlow.Domain;
using Grenlow.Enums;
using Grenlow.Services;

namespace Grenlow.UI.Game.Components;

// What the club windows do once the player has confirmed: they check affordability before they call.
public partial class MainSingletonController
{
    public void HireSponsor(Sponsor newSponsor)
    {
        UserSponsorsController.HireSponsor(newSponsor, Profile.CurrentGameTime);
        if (newSponsor.Type == SponsorType.Jersey) TeamController.NewJerseySponsorHired((int)newSponsor.Company);
    }

    /// <summary>Sells the slot's player at his own price.</summary>
    public void SellPlayer(PlayerSlot slot) => SellPlayer(slot, slot.GetPrice());

    /// <summary>Sells the slot's player at an agreed price (an accepted transfer offer).</summary>
    public void SellPlayer(PlayerSlot slot, long price)
    {
        TeamController.SellPlayer(slot);
        UserService.AddMoney(price, true);
    }

    /// <summary>Buys a player into the slot, paying what he is worth above the player he replaces.</summary>
    public void PurchasePlayer(PlayerSlot replacedSlot, Player purchasedPlayer)
    {
        Analytics.LogPlayerReplace(replacedSlot, purchasedPlayer);
        var newPrice = purchasedPlayer.GetPrice();
        var oldPrice = replacedSlot.GetPrice();
        Recruit(replacedSlot, purchasedPlayer);
        Charge(newPrice - oldPrice);
    }

    /// <summary>Buys a player into the slot at an agreed price (an accepted swap offer).</summary>
    public void PurchasePlayer(PlayerSlot replacedSlot, Player purchasedPlayer, long purchasePrice)
    {
        Analytics.LogPlayerReplace(replacedSlot, purchasedPlayer);
        Recruit(replacedSlot, purchasedPlayer);
        Charge(purchasePrice);
    }

    /// <summary>
    /// Adds the item's popularity and climbs as many levels as the points pay for. The window marks the item
    /// bought and charges it; nothing is saved here.
    /// </summary>
    public void PurchaseLuxuryItem(LuxuryItemType type)
    {
        var profile = Profile;
        var config = AppConfig.Luxury;
        if (profile.PopularityLevel >= config.MaxPopularityLevel) return;
        profile.PopularityPoints += type.GetLuxuryItemPopularity();
        while (profile.PopularityLevel < config.MaxPopularityLevel)
        {
            var requirement = config.PopularityInfoByLevel[profile.PopularityLevel].PopularityRequirement;
            if (profile.PopularityPoints < requirement) break;
            profile.PopularityPoints -= requirement;
            profile.PopularityLevel++;
        }
        if (profile.PopularityLevel == config.MaxPopularityLevel) profile.PopularityPoints = 1;
    }

    public void ReplaceCoach()
    {
        var model = RequireModel();
        // Before the change, so the event reports the outgoing coach.
        Analytics.LogCoachReplace();
        NewsService.LogNews(NewsEventType.NewCoach, false);
        TeamController.PurchaseCoach(Coach.CreateCoach(), Profile.CurrentGameTime);
        FansController.NewCoachHired(model.Team);
        Charge(model.Team.GetCoachReplacePrice());
    }

    private void Recruit(PlayerSlot replacedSlot, Player purchasedPlayer)
    {
        var team = RequireModel().Team;
        // Equal fitness is no improvement.
        var replacedFitness = replacedSlot.GetCurrentFitness();
        var better = purchasedPlayer.CurrentFitness > replacedFitness;
        NewsService.LogNews(better ? NewsEventType.BetterPlayerRecruited : NewsEventType.WorsePlayerRecruited, false);
        team.ScoutingTable?.Remove(purchasedPlayer);
        FansController.ApplyPlayerPurchase(replacedFitness, purchasedPlayer.CurrentFitness);
        TeamController.PurchasePlayer(Profile.CurrentGameTime, replacedSlot, purchasedPlayer);
    }

    // A negative amount pays out. The windows check the money first, so a charge the balance cannot cover
    // means a window let it through: the charge is skipped, not forced below zero.
    private void Charge(long amount)
    {
        var profile = Profile;
        if (amount > profile.Money)
        {
            Engine.EngineLog.Warning($"A charge of {amount} was not made: the club has only {profile.Money}.");
            return;
        }
        UserService.ConsumeMoney(amount, true);
    }

    private static FlurryController Analytics =>
        FlurryController.Instance ?? throw new InvalidOperationException("The analytics controller could not be made.");

    private UserProfile Profile =>
        RequireModel().User ?? throw new InvalidOperationException("No club yet: the game flow has no profile.");
}
