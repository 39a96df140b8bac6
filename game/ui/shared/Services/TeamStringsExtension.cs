using System.Globalization;
using Grenlow.Domain;

namespace Grenlow.Services;

public static class TeamStringsExtension
{
    /// <summary>The training facilities' bonus as a percentage, to two decimals at most.</summary>
    public static string GetUserFriendlyTrainingBonus(this Team team) =>
        MathF.Round(team.TrainingBonus * 100f, 2, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);

    /// <summary>The squad's fitness as a percentage with two decimals.</summary>
    public static string GetUserFriendlyCurrentCumulativeTeamFitnessPercentage(this FitnessDrop fitnessDrop) =>
        UIService.WithDecimalPlaces(fitnessDrop.CurrentCumulativeTeamFitnessPercentage * 100f, 2);
}
