using Orvalis.Core;

namespace Grenlow.Domain;

/// <summary>Developer switches; kept inside the root file, not a file of their own.</summary>
public class DebugData : Observable
{
    /// <summary>While set, the fitness-drop timer keeps moving but takes no fitness.</summary>
    public bool FreezeFitnessDrop;

    /// <summary>How many taps one tap counts for in the tap games.</summary>
    public int TapCoefficient = 1;
}
