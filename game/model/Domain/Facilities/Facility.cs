using Grenlow.Enums;
using Orvalis.Core;

namespace Grenlow.Domain;

/// <summary>A building of the club; level 0 means not bought yet.</summary>
public abstract class Facility : Observable
{
    public const string kFacilityImageNameFormat = "Facility{0}{1}";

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

    public abstract bool CanBeUpgraded();

    /// <summary>The price of the next level; for an unbought facility, its purchase price.</summary>
    public abstract long GetUpgradeCost();

    public abstract void Purchase();

    public abstract string GetFacilityImageName(int level);

    /// <summary>One level up; at the top level nothing changes.</summary>
    public virtual void Upgrade()
    {
        if (CanBeUpgraded()) Level++;
    }

    public string GetFacilityName() => Type.GetFacilityName();

    /// <summary>A new picture every three levels, never beyond the picture of the top level.</summary>
    protected string GetCountedImageName(int level, int maxLevel)
    {
        var number = Type.HasImageCounter()
            ? Math.Min(CeilingThird(level), CeilingThird(maxLevel))
            : Math.Min(level, maxLevel);
        return string.Format(kFacilityImageNameFormat, Type, number);
    }

    private static int CeilingThird(int value) => (int)MathF.Ceiling(value / 3f);

    // Buying and upgrading write the lists the game shows, whichever copy was bought through.
    private protected static UpdatedAppModel RunningModel =>
        UpdatedAppModel.Instance ?? throw new InvalidOperationException("No game is loaded: facilities cannot be saved.");
}
