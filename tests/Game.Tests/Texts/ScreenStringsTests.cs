/*
 * Holds the built-in English texts of TextsConfig to their wording, their placeholders and their
 * overall shape. Texts are reached by reflection: TextAt follows one dotted path, and
 * AllPlainTexts lists the string fields under paths of the same form. FormatTexts says how many
 * values each format text takes; one test checks those texts against it, and another uses it as
 * the list of texts allowed to contain a brace. The remaining tests compare single texts, trophy
 * places, the season caption and the story with fixed expectations.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Grenlow.Configs;

namespace Game.Tests.Texts;

public class ScreenStringsTests
{
    /// <summary>
    /// One instance shared by all the tests here, which only read it; a test that changed a field
    /// would affect the others.
    /// </summary>
    private static readonly TextsConfig Texts = new();

    // A dotted path through public fields, as the windows reach the texts.
    internal static string TextAt(object root, string path)
    {
        // "NewsScreen.Caption" takes the NewsScreen field of the root, then the Caption field of
        // that object. GetField(name) finds public fields only, so a property, a private field or
        // a misspelt name gives null and the walk throws.
        object? current = root;
        foreach (var name in path.Split('.'))
            current = current!.GetType().GetField(name)!.GetValue(current);
        // A path that stops at a screen object instead of a text fails on this cast.
        return (string)current!;
    }

    /// <summary>
    /// Goes two levels deep: strings directly on TextsConfig, then strings on its screen objects,
    /// known by a type name ending in "Strings". Lists such as the story slides are not visited.
    /// </summary>
    private static IEnumerable<(string Path, string Text)> AllPlainTexts()
    {
        foreach (var field in typeof(TextsConfig).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType == typeof(string))
                yield return (field.Name, (string)field.GetValue(Texts)!);
            else if (field.FieldType.Name.EndsWith("Strings"))
            {
                // A screen left null would make the inner GetValue throw, so every screen object
                // has to be created along with TextsConfig.
                var screen = field.GetValue(Texts)!;
                foreach (var inner in field.FieldType.GetFields(BindingFlags.Public | BindingFlags.Instance))
                    if (inner.FieldType == typeof(string))
                        yield return ($"{field.Name}.{inner.Name}", (string)inner.GetValue(screen)!);
            }
        }
    }

    /// <summary>
    /// Asserts as well as counts, so a gap in the numbering fails the calling test here, before the
    /// count is compared.
    /// </summary>
    private static int PlaceholderCount(string text)
    {
        // A placeholder used twice counts once and order does not matter: "{1} of {0}, {1}" gives
        // 0 and 1, so 2. Only a bare number in braces matches; "{0:N0}" would not be seen.
        var indexes = Regex.Matches(text, @"\{(\d+)\}").Select(m => int.Parse(m.Groups[1].Value)).Distinct().Order().ToList();
        // The indexes must run from 0 without gaps. "{0} {2}" gives 0 and 2 where 0 and 1 are
        // expected, and fails; a text with no placeholder compares two empty lists and passes.
        Assert.Equal(Enumerable.Range(0, indexes.Count), indexes);
        return indexes.Count;
    }

    /// <summary>
    /// Each row is a path for TextAt and the number of different placeholders in that text. A new
    /// format text needs a row here, or No_other_text_carries_a_placeholder reports it as stray.
    /// </summary>
    public static TheoryData<string, int> FormatTexts => new()
    {
        { "FacilityLevelFormat", 2 },
        { "FundsFormat", 1 },
        { "PercentageFormat", 1 },
        { "NextDateFormatWithDays", 2 },
        { "NextDateFormatWithoutDays", 1 },
        { "LeagueChangePopUps.PromotedTextFormat", 1 },
        { "LeagueChangePopUps.DemotedTextFormat", 1 },
        { "LeagueChangePopUps.UnchangedTextFormat", 1 },
        { "CupScreen.TeamNameFormat", 1 },
        { "SponsorPopUps.PaymentText", 2 },
        { "SponsorPopUps.CancellationText", 1 },
        { "SponsorPopUps.ReplaceSponsorText", 1 },
        { "SponsorPopUps.SponsorChangedText", 1 },
        { "MainScreenButton.SeasonFormat", 2 },
        { "MainScreenButton.DivisionFormat", 2 },
        { "SponsorsWindow.OfferFormat", 2 },
        { "CoachReplacePopUp.OfferText", 1 },
        { "GameResultScreen.ScoreFormat", 2 },
        { "GameResultScreen.TimeFormat", 1 },
        { "TrophyScreen.LeagueFormat", 2 },
        { "TrophyScreen.CupFormat", 1 },
        { "TopPanel.MatchAgainstFormat", 2 },
        { "Shop.PurchaseButtonFormat", 2 },
        { "MainScreen.CaptionFormat", 1 },
        { "FansScreen.CaptionFormat", 1 },
        { "PracticeScreen.AdText", 1 },
        { "FundraiserScreen.DonorBonusGrantedFormat", 1 },
        { "FundraiserScreen.EventBonusGrantedFormat", 1 },
        { "PurchaseFacilityScreen.Caption", 1 },
        { "PurchaseFacilityScreen.Hint", 1 },
        { "StadiumFacilitiesScreen.IncomeFormat", 1 },
        { "StadiumFacilitiesScreen.UpgradeCaptionFormat", 1 },
        { "StadiumFacilitiesScreen.UpgradeHint", 1 },
        { "TrainingFacilitiesScreen.UpgradeCaptionFormat", 1 },
        { "TrainingFacilitiesScreen.UpgradeHint", 1 },
        { "LeagueScreen.LeagueResultCaptionFormat", 1 },
        { "LeagueScreen.LadderCaptionFormat", 1 },
        { "LeagueScreen.StatsCaptionFormat", 1 },
        { "LeagueScreen.FixturesCaptionFormat", 1 },
        { "LeagueScreen.GoalsFormat", 2 },
        { "LeagueScreen.TeamNameFormat", 1 },
        { "SettingsScreen.RemoveAds", 1 },
        { "GamePreparationScreen.TeamNameFormat", 1 },
        { "PlayerRetiredPopUp.CaptionFormat", 1 },
        { "PlayerRetiredPopUp.DescriptionFormat", 2 },
        { "TeamScreen.ChemistryGroup", 1 },
        { "TeamScreen.TeamPlayerListCaptionFormat", 1 },
        { "ChampionshipRoundResults.CaptionLeague", 1 },
        { "ChampionshipRoundResults.SubCaption", 1 },
        { "ChampionshipRoundResults.ScoreFormat", 2 },
        { "TransferRequestWindow.ScoutingOpportunityTextFormat", 2 },
        { "TransferRequestWindow.TransferTextFormat", 1 },
        { "Tutorial.StepTextFormat", 2 },
        { "Tutorial.StepPurhaseStadiumFacility", 1 },
        { "Tutorial.StepPurhaseTrainingFacility", 1 },
        { "LuxuryWindow.PopularityLevelFormat", 1 },
        { "LuxuryWindow.RareChanceFormat", 1 },
        { "LuxuryWindow.MoneyPerTapFormat", 1 },
        { "LuxuryWindow.LevelUpSubCaptionFormat", 1 },
        { "LuxuryWindow.PurchaseHintFormat", 1 },
        { "MiniGameWindows.ThrowInWindPower", 1 },
    };

    /// <summary>
    /// Counts the placeholders first, then really fills the text, because the pattern alone can be
    /// fooled by escaped braces.
    /// </summary>
    [Theory]
    [MemberData(nameof(FormatTexts))]
    public void Format_texts_take_exactly_their_placeholders(string path, int count)
    {
        var text = TextAt(Texts, path);
        Assert.Equal(count, PlaceholderCount(text));
        // Markers such as "<0>" and "<1>" stand in for the values, so each can be recognised in
        // the result.
        var args = Enumerable.Range(0, count).Select(i => (object)$"<{i}>").ToArray();
        // Throws on a brace that string.Format cannot read, which the count does not notice.
        var filled = string.Format(text, args);
        // An escaped "{{0}}" is counted as a placeholder but comes out as a literal "{0}"; the
        // marker is then missing and the test fails here.
        for (var i = 0; i < count; i++) Assert.Contains($"<{i}>", filled);
    }

    /// <summary>
    /// The reverse of the test above: a text outside FormatTexts is expected to be shown as it is,
    /// where a placeholder would appear on screen as raw braces.
    /// </summary>
    [Fact]
    public void No_other_text_carries_a_placeholder()
    {
        var formats = FormatTexts.Select(row => (string)row[0]).ToHashSet();
        // Looks for any opening brace rather than a well-formed placeholder, so a half-typed one
        // such as "{0" is reported too.
        var stray = AllPlainTexts().Where(t => !formats.Contains(t.Path) && t.Text.Contains('{')).Select(t => t.Path);
        Assert.Empty(stray);
    }

    /// <summary>
    /// The totals make an added, removed or renamed field show up, so they have to be updated
    /// together with TextsConfig.
    /// </summary>
    [Fact]
    public void Texts_hold_every_screen_with_its_fields()
    {
        var screens = typeof(TextsConfig).GetFields().Where(f => f.FieldType.Name.EndsWith("Strings")).ToList();
        Assert.Equal(38, screens.Count);
        // Counts public instance fields of every type on the screens, so lists are included,
        // unlike in AllPlainTexts.
        Assert.Equal(273, screens.Sum(s => s.FieldType.GetFields(BindingFlags.Public | BindingFlags.Instance).Length));
        // Depends on the order in which reflection lists the fields: a screen put before the first
        // or after the last one changes the result.
        Assert.Equal("NewsScreen", screens[0].Name);
        Assert.Equal("StorySlidesWindows", screens[^1].Name);
        Assert.All(screens, s => Assert.NotNull(s.GetValue(Texts)));
    }

    /// <summary>
    /// The comparison is exact: capitals, double spaces and spaces before a line break all count.
    /// Rewording one of these texts in TextsConfig means changing its row as well.
    /// </summary>
    [Theory]
    [InlineData("NewsScreen.PopUpButtonGoToNews", "GO TO NEWS")]
    [InlineData("LeagueChangePopUps.UnchangedCaption", "Try harder next time...")]
    [InlineData("LeagueChangePopUps.UnchangedTextFormat", "Not enough points to be promoted.\nPlay again on Division {0}")]
    [InlineData("CupScreen.PlaceholderTeamName", "TBD")]
    [InlineData("JerseySelection.ColorPickerCaption", "Tap the color you wish to choose")]
    [InlineData("SponsorPopUps.PaymentText", "Dear {0}\n\nPlease accept the following grant of \n${1} for your club's efforts.\nKeep growing your fanbase for even better \nsponsorship offers.")]
    [InlineData("SponsorPopUps.YoursSincerly", "Yours Sincerely,")]
    [InlineData("MainScreenButton.WorldCupText", "World\nCup")]
    [InlineData("SponsorsWindow.OfferFormat", "${0}/\n{1}")]
    [InlineData("CoachReplacePopUp.OfferText", "Have you been losing a lot of games lately? Fans aren't fond of your current coach? Replacing your coach might help! \n\nReplace coach for ${0}?")]
    [InlineData("GameResultScreen.TimeFormat", "{0}'")]
    [InlineData("TrophyScreen.CupFormat", "Champions League \n{0}")]
    [InlineData("Shop.PurchaseButtonFormat", "Get ${0} ({1})")]
    [InlineData("TeamCreation.StadiumNameCaption", "Your team's stadium (3-12 chars)")]
    [InlineData("StadiumFacilitiesScreen.MaxTickerPriceCaption", "Max ticket price:")]
    [InlineData("StadiumFacilitiesScreen.IncomeFormat", "Generates ${0} per \nfan each game")]
    [InlineData("TrainingFacilitiesScreen.Caption", "Club Facilities")]
    [InlineData("LeagueScreen.GamesPlayed", "GP")]
    [InlineData("SettingsScreen.ResetVerificationWindowText", "This will reset the game, removing all progress, league position and money (including purchased money). Reset Progress?")]
    [InlineData("PlayerRetiredPopUp.DescriptionFormat", "Your {0}, {1} has decided to retire from the team. \n\nYou can scout and recruit a new player via the team screen.")]
    [InlineData("TeamScreen.TeamChemistryCaptionFormat", "Team Management")]
    [InlineData("InsufficientPlayerWarningPopUpWindow.Text", "Your team  doesn't have the minimum number of 11 players in order to qualify for the match. It's time to recruit some new players!")]
    [InlineData("EmptyTeamPopUpWindow.PopUpText", "There is no players to train.")]
    [InlineData("Tutorial.StepPurhaseStadiumFacility", "Buy the '{0}' to earn more money each game")]
    [InlineData("LuxuryWindow.LevelUpDescription", "Chance to get rare players increased!\nMoney generated every tap increased!")]
    [InlineData("MiniGameWindows.TapOnXNawText", "Tap on the X now")]
    [InlineData("MiniGameWindows.ThrowInWindPower", "{0}km/h Wind")]
    public void Screen_texts_read_as_written(string path, string expected)
    {
        Assert.Equal(expected, TextAt(Texts, path));
    }

    /// <summary>
    /// 1, 2 and 3 have wording of their own, with a capital "Place". The other numbers tried get
    /// "th place" added whatever their last digit, so 21 gives "21th place", unlike the ordinals
    /// from PlaceTexts.
    /// </summary>
    [Theory]
    [InlineData(0, "0th place")]
    [InlineData(1, "1st Place")]
    [InlineData(2, "2nd Place")]
    [InlineData(3, "3rd Place")]
    [InlineData(5, "5th place")]
    [InlineData(11, "11th place")]
    [InlineData(21, "21th place")]
    public void Trophy_place_uses_its_own_entry_or_the_fallback(int place, string expected)
    {
        Assert.Equal(expected, Texts.TrophyScreen.GetWinnerText(place));
    }

    [Fact]
    public void Season_caption_shows_the_two_years()
    {
        // The second year is passed as the ready-made text "18"; the format does not shorten a
        // full year itself.
        Assert.Equal("Season 2017/18", string.Format(Texts.MainScreenButton.SeasonFormat, 2017, "18"));
    }

    /// <summary>
    /// Checks the epilogue by its separators, so blank lines in that text carry meaning and cannot
    /// be tidied freely.
    /// </summary>
    [Fact]
    public void Story_has_a_caption_per_slide_and_ends_with_the_credits()
    {
        var story = Texts.StorySlidesWindows;
        Assert.Equal(24, story.StorySlidesText.Count);
        Assert.Equal("Your Success Story Begins!", story.StorySlidesText[0]);
        Assert.Equal("You've Gone A Long Way\u2026", story.StorySlidesText[^1]);

        var parts = story.EpilogueText.Split("\n\n");
        // The story's paragraphs are parted by a line holding one space, which the split on "\n\n"
        // does not match. They therefore stay together in the first part, and splitting that on
        // "\n \n" gives the four.
        Assert.Equal(4, parts[0].Split("\n \n").Length);
        Assert.Equal("Produced by:", parts[1].Split('\n')[1]);
        // Cuts from the first credit heading to the end, dropping the line that comes before it in
        // its block, so that each piece starts with its heading.
        var credits = story.EpilogueText[(story.EpilogueText.IndexOf("Produced by:", StringComparison.Ordinal))..].Split("\n\n");
        Assert.Equal(["Produced by:", "Producer:", "Art:", "Consulting:", "Distributed by:"], credits.Select(c => c.Split('\n')[0]));
        // Every credit is one heading line and one name line; a second name or a trailing newline
        // would make three.
        Assert.All(credits, c => Assert.Equal(2, c.Split('\n').Length));
        Assert.EndsWith("Distributed by:\nDalvento", story.EpilogueText);
    }
}
