using Grenlow.Domain;
using Grenlow.Services;
using Orvalis.Core;

namespace Grenlow.UI.Game.Components.Windows.GamePreparationWindow;

/// <summary>The coming match and the pre-match boosts on offer for it, one per tier of the user's side.</summary>
public class GamePreparationWindowModel : Observable
{
    /// <summary>Bought so far in this window, in buying order.</summary>
    public List<BoostItem> UsedBoostItems = new();
    public Match NextMatch = null!;
    public UserProfile User = null!;
    public Team Team = null!;
    public GameSettings Settings = null!;
    /// <summary>The money still free for boosts.</summary>
    public float AvailableFunds;
    public Dictionary<int, BoostItem> BoostItemByTier = new();

    public static GamePreparationWindowModel CreateGamePreparationWindowModel(Match nextMatch, UserProfile user, Team userTeam, GameSettings settings) => new()
    {
        NextMatch = nextMatch,
        User = user,
        Team = userTeam,
        Settings = settings,
        AvailableFunds = user.Money,
        BoostItemByTier = MatchService.GetBoostItemsByTiers(nextMatch.HomeTeam.Id == userTeam.Id),
    };
}
