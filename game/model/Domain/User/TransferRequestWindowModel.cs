using Orvalis.Core;
using Orvalis.Utils;

namespace Grenlow.Domain;

/// <summary>An offer for one of the squad's players, waiting to be shown. Never saved.</summary>
public class TransferRequestWindowModel : Observable
{
    public DateTime OfferShowingTime;
    public UserProfile UserProfile = null!;
    public Team Team = null!;
    /// <summary>The squad player the offer is about.</summary>
    public PlayerSlot PlayerSlot = null!;
    /// <summary>A player offered in exchange; none for a plain purchase offer.</summary>
    public Player? OfferedPlayer;
    public long OfferPrice;
    public bool ReofferTriggered;
    public int CurrentReOfferIndex;

    /// <summary>A plain purchase offer for the squad player, with nobody offered in exchange.</summary>
    public bool IsTransferRequest => OfferedPlayer == null;

    /// <summary>An offer for a random squad player; none when the squad is empty.</summary>
    public static TransferRequestWindowModel? CreateTransferRequestWindowModel(UserProfile userProfile, Team team)
    {
        var slots = team.GetNonEmptySlots();
        if (slots.Count == 0) return null;
        var slot = slots[MathUtil.random(0, slots.Count - 1)];
        var current = slot.Player!;
        var modifier = (double)AppConfig.Team.StartingPriceModifier;
        var model = new TransferRequestWindowModel
        {
            UserProfile = userProfile,
            Team = team,
            PlayerSlot = slot,
            OfferShowingTime = userProfile.CurrentGameTime.AddHours(2),
        };
        if (MathUtil.random(0, 1) == 0)
        {
            model.OfferPrice = (long)((1 + modifier) * current.GetPrice());
        }
        else
        {
            var rating = MathUtil.random(current.Rating, AppConfig.Players.MaxStarsRating);
            var offered = Player.CreatePlayer(slot.Role, rating, (int)current.CurrentFitness, userProfile.CurrentGameTime);
            model.OfferedPlayer = offered;
            model.OfferPrice = (long)((1 - modifier) * offered.GetPrice() - current.GetPrice());
        }
        return model;
    }
}
