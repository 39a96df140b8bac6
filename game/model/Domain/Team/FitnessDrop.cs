using Orvalis.Core;

namespace Grenlow.Domain;

/// <summary>The share of the squad's fitness lost to time; practice wins it back.</summary>
public class FitnessDrop : Observable
{
    public float CurrentFitnessDropAmount;

    public float CurrentCumulativeTeamFitnessPercentage => 1f - CurrentFitnessDropAmount;
}
