using Grenlow.Enums;
using Orvalis.Core;

namespace Grenlow.Domain;

/// <summary>A building of the club; level 0 means not bought yet.</summary>
public abstract class Facility : Observable
{
    public FacilityType Type;
    public int Level;

    protected Facility()
    {
    }

    protected Facility(FacilityType type, int level)
    {
        Type = type;
        Level = level;
    }

    public bool IsPurchased => Level > 0;
}
