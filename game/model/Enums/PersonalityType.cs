/*
 * Groups personalities by an attribute that GetSubType reads: values 1 to 3 form group 1, 4 to 6
 * group 2 and 7 to 9 group 3, while None is alone in group 0.
 */
namespace Grenlow.Enums;

/// <summary>A player's personality; personalities of one sub-group match in chemistry.</summary>
public enum PersonalityType
{
    [PersonalitySubType(0)] None = 0,
    [PersonalitySubType(1)] Aggressive = 1,
    [PersonalitySubType(1)] Unpredictable = 2,
    [PersonalitySubType(1)] Arrogant = 3,
    [PersonalitySubType(2)] Balanced = 4,
    [PersonalitySubType(2)] Leader = 5,
    [PersonalitySubType(2)] Responsible = 6,
    [PersonalitySubType(3)] Hardworking = 7,
    [PersonalitySubType(3)] Cooperative = 8,
    [PersonalitySubType(3)] FastLearner = 9,
}
