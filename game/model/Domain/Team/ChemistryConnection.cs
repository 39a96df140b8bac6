/*
 * Rates how well the players in two squad slots fit, from their country and personality
 * sub-groups; nothing is cached, so each call judges whoever holds the slots at that moment.
 */
using Grenlow.Enums;
using Orvalis.Core;

namespace Grenlow.Domain;

/// <summary>
/// A link between two neighbouring positions. It holds the slots, not the players, so a transfer changes
/// its strength at once.
/// </summary>
public class ChemistryConnection : Observable
{
    public PlayerSlot PlayerOne = null!;
    public PlayerSlot PlayerTwo = null!;

    public ChemistryConnection()
    {
    }

    public ChemistryConnection(PlayerSlot playerOne, PlayerSlot playerTwo)
    {
        PlayerOne = playerOne;
        PlayerTwo = playerTwo;
    }

    public ChemistryConnectionStrengthType GetConnectionType()
    {
        var one = PlayerOne?.Player;
        var two = PlayerTwo?.Player;
        // A missing slot or an empty one gives no match, so a gap in the squad costs chemistry on
        // every link it touches.
        if (one == null || two == null) return ChemistryConnectionStrengthType.NoMatch;
        // Sub-groups are compared, not countries: Brazil and Portugal match, Brazil and Spain do
        // not.
        var sameCountry = one.CountryType.GetSubType() == two.CountryType.GetSubType();
        var samePersonality = one.PersonalityType.GetSubType() == two.PersonalityType.GetSubType();
        if (sameCountry && samePersonality) return ChemistryConnectionStrengthType.FullMatch;
        return sameCountry || samePersonality ? ChemistryConnectionStrengthType.SemiMatch : ChemistryConnectionStrengthType.NoMatch;
    }

    public bool HasRole(PlayerRole role) => PlayerOne?.Role == role || PlayerTwo?.Role == role;
}
