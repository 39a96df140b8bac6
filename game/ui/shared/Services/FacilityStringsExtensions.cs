using Grenlow.Domain;

namespace Grenlow.Services;

/// <summary>A facility's figures as the windows print them.</summary>
public static class FacilityStringsExtensions
{
    /// <summary>The fans' reaction as a score from 0 to 100 (a reaction of −0.5 to 0.5).</summary>
    public static int GetUserFriendlyFanReaction(this StadiumFacility facility) => ToScore(facility.FanReaction);

    public static int GetUserFriendlyFanReaction(this StadiumFacility facility, int level) => ToScore(facility.CalculateFanReaction(level));

    public static string GetUserFriendlyMaxPrice(this StadiumFacility facility) => UIService.WithDecimalPlaces(facility.MaxPrice, 2);

    public static string GetUserFriendlyMaxPrice(this StadiumFacility facility, int level) =>
        UIService.WithDecimalPlaces(facility.CalculateMaxPrice(level), 2);

    public static string GetUserFriendlyTickerPrice(this StadiumFacility facility) => UIService.WithDecimalPlaces(facility.TicketPrice, 2);

    /// <summary>The bonus as a percentage with one decimal.</summary>
    public static string GetUserFriendlyBonus(this TrainingFacility facility) => UIService.WithDecimalPlaces(facility.Bonus * 100f, 1);

    public static string GetUserFriendlyBonus(this TrainingFacility facility, int level) =>
        UIService.WithDecimalPlaces(facility.CalculateBonus(level) * 100f, 1);

    private static int ToScore(float reaction) => (int)(reaction * 100f + 50f);
}
