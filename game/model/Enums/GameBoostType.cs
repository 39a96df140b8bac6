/*
 * Tags each boost with its side (true for home) and its tier, which GetBoostItemsOfTier matches to
 * collect the candidates for one draw. MatchService draws one per tier up to MAXTIERS, so each of
 * those tiers needs at least one member on both sides.
 */
namespace Grenlow.Enums;

/// <summary>Pre-match boosts; away items come first, then home items, each side by tier.</summary>
public enum GameBoostType
{
    [GameBoost(false, 1)] FiveStarHotelRoyalSuits = 0,
    [GameBoost(false, 1)] CelebritiesParty = 1,
    [GameBoost(false, 2)] VIPPrivateJet = 2,
    [GameBoost(false, 2)] FirstClassFlight = 3,
    [GameBoost(false, 2)] VegasTrip = 4,
    [GameBoost(false, 3)] VIPBus = 5,
    [GameBoost(false, 3)] LuxuriousVan = 6,
    [GameBoost(false, 3)] ClothingBonus = 7,
    [GameBoost(false, 4)] WelcomeParty = 8,
    [GameBoost(false, 4)] ChefsRestaurant = 9,
    [GameBoost(false, 4)] SpaTreatment = 10,
    /// <summary>
    /// Home items start here, so a home draw for tier 1 chooses between values 11 and 12.
    /// </summary>
    [GameBoost(true, 1)] BonusPlan = 11,
    [GameBoost(true, 1)] LuxuryYachtGiveaway = 12,
    [GameBoost(true, 2)] ExoticVacation = 13,
    [GameBoost(true, 2)] LuxuryCarGiveaway = 14,
    [GameBoost(true, 3)] LimoServices = 15,
    [GameBoost(true, 3)] PersonalMasseuse = 16,
    [GameBoost(true, 3)] CasinoVisit = 17,
    [GameBoost(true, 3)] LuxuryClothingGiveaway = 18,
    [GameBoost(true, 4)] SpaHotel = 19,
    [GameBoost(true, 4)] LifeCoach = 20,
    [GameBoost(true, 4)] StripClubVisitHome = 21,
}
