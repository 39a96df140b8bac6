/*
 * Supplies the texts of the team screen, whose squad tab lists players in a table and whose
 * chemistry tab explains the bonus for matching players. Only the formats with a numbered
 * placeholder need filling by the caller.
 */
namespace Grenlow.Configs;

public class TeamScreenStrings
{
    // {0}: the group number (country or personality sub-group)
    public string ChemistryGroup = "Group {0}";
    /// <summary>
    /// The groups meant here and in the country text are those labelled by ChemistryGroup, so a
    /// translation should use the same word in all three.
    /// </summary>
    public string PersonalityHelpCaption = "Matching players personalities by groups increases the team's chemistry bonus";
    public string CountryHelpCaption = "Matching players countries by groups increases the team's chemistry bonus";
    // caption of the squad tab; {0}: club name
    public string TeamPlayerListCaptionFormat = "FC {0} Management";
    // caption of the chemistry tab
    public string TeamChemistryCaptionFormat = "Team Management";
    public string CoachName = "Coach:";
    public string TableCaption = "SQUAD";
    public string PositionCaption = "Pos";
    public string NameCaption = "Name";
    public string AgeCaption = "Age";
    public string RatingCaption = "Rating";
    public string FitnessCaption = "Fitness";
    public string PurchaseCaption = "Buy Player";
    public string NoOffersAvailableCaption = "No offers available";
    public string BackButton = "Back";
    public string ChemistrySliderCaption = "Chemistry Bonus";
    public string ChemistrySliderHint = "Match players by country and personality to increase your chemistry bonus";
}
