/*
 * Grades a chemistry link as worth nothing, half or one point.
 */
namespace Grenlow.Enums;

public enum ChemistryConnectionStrengthType
{
    [ChemistryConnectionValue(0.0f)] NoMatch = 0,
    [ChemistryConnectionValue(0.5f)] SemiMatch = 1,
    [ChemistryConnectionValue(1.0f)] FullMatch = 2,
}
