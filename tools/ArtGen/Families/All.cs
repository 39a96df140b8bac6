/*
 * Holds one shared instance of each listed family in a fixed order, so a new family is reached
 * through this list only once it is added, and its place here sets where it comes.
 */
namespace ArtGen;

/// <summary>Every family the generator draws, in the order the run reports them.</summary>
public static class FamilyTable
{
    public static readonly IReadOnlyList<Family> All =
    [
        new ArtGen.Families.Jerseys(),
        new ArtGen.Families.Avatars(),
        new ArtGen.Families.Flags(),
        new ArtGen.Families.Badges(),
        new ArtGen.Families.Trophies(),
        new ArtGen.Families.Icons(),
        new ArtGen.Families.Controls(),
        new ArtGen.Families.Facilities(),
        new ArtGen.Families.Sponsors(),
        new ArtGen.Families.Tiles(),
        new ArtGen.Families.Luxury(),
        new ArtGen.Families.Animations(),
        new ArtGen.Families.Slides(),
        new ArtGen.Families.Pieces(),
    ];
}
