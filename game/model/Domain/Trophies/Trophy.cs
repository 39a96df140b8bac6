using Grenlow.Enums;
using Orvalis.Core;

namespace Grenlow.Domain;

/// <summary>A place won: every finished league season, and a cup finished in a prize place.</summary>
public class Trophy : Observable
{
    /// <summary>1 = first.</summary>
    public int Place;
    public int Year;
    /// <summary>Left at its default for a cup trophy.</summary>
    public DivisionType Division;
    public bool IsLeague;

    public static Trophy CreateTrophy(int place, int year) => new() { Place = place, Year = year, IsLeague = false };

    public static Trophy CreateTrophy(DivisionType division, int place, int year) =>
        new() { Division = division, Place = place, Year = year, IsLeague = true };
}
