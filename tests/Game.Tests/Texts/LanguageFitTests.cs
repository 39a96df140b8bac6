/*
 * Checks that each language's texts fit the boxes the windows draw them in, and that the packaged
 * fonts can draw their characters. The Boxes table ties a text's dotted path to a box; Shown reads
 * the text there, puts in a sample value where one is needed and adds the role badges. The fit
 * theory takes a size from SizeSteps or the box, passes the text through AsShown, and Misfit lays
 * it out and names the first problem. Other tests hold SizeSteps to its rules, try Misfit on known
 * samples and search the raw files for missing glyphs. The shaper keeps static state, hence the
 * shared collection.
 */
using System.Globalization;
using System.Text;
using Engine.Text;
using Grenlow.Configs;
using Newtonsoft.Json.Linq;
using Orvalis.Localisation;
using RTLService;

namespace Game.Tests.Texts;

/// <summary>
/// Every language's texts laid out by the engine in the packaged fonts, in the boxes the windows give them:
/// a text too long for its box is shortened in its file, or, where nothing shorter reads well, given a size step.
/// </summary>
[Collection(ShaperCollection.Name)]
public class LanguageFitTests
{
    /// <summary>
    /// Lines is the most lines a text may take, Width the room for each of them, and Size the font
    /// size used unless SizeSteps has an entry for that language and path.
    /// </summary>
    private sealed record Box(string Name, float Width, int Lines, float Size);

    private static readonly Box WindowCaption = new("window caption", 780, 1, 52);
    private static readonly Box PopUpTitle = new("pop-up title", 840, 2, 52);
    /// <summary>
    /// A label's box depends on how many buttons its window shows: one of a pair has 356, a lone
    /// one 472. If a window gains a second button, its entry in Boxes has to move to this box or
    /// the check will be too generous.
    /// </summary>
    private static readonly Box TwoButtonLabel = new("label of one of two buttons", 356, 1, 44);
    private static readonly Box OneButtonLabel = new("label of a lone button", 472, 1, 44);
    private static readonly Box TileLabel = new("main-screen tile label", 432, 2, 40);
    // The 76 × 56 badge less its padding.
    private static readonly Box RoleBadge = new("role badge", 60, 1, 24);

    /// <summary>
    /// Lower bound for entries in SizeSteps only; the boxes' own sizes are not compared with it.
    /// </summary>
    private const float kSmallestSize = 24;

    // Values the windows put in: a club name as players write them (the caption element shrinks the rare longest
    // ones), and the widest division, facility and player names the game has.
    private const string kClubName = "Redmoor";
    /// <summary>
    /// Picked from the language's own names, so the longest division differs from file to file and
    /// a renamed division is measured without a change here.
    /// </summary>
    private static object Division(TextsConfig t) => Widest(t.DivisionNameByType.Values);
    private static object Facility(TextsConfig t) => Widest(t.FacilityNames.Values);
    private static object Player(TextsConfig _) =>
        $"{new PlayersConfig().PlayerFirstNames.MaxBy(n => n.Length)} {new PlayersConfig().PlayerLastNames.MaxBy(n => n.Length)}";

    /// <summary>
    /// Compares drawn width, not letter count, since a short text of wide letters can outgrow a
    /// longer one. The size is the window caption's 52, which is also the pop-up title's, so the
    /// pick holds for both boxes it is used in. An empty list would give null in spite of the "!".
    /// </summary>
    private static string Widest(IEnumerable<string> texts) =>
        texts.MaxBy(s => TextLayout.GetPreferredWidth(Settings(WindowCaption.Size), s))!;

    /// <summary>
    /// Path is walked field by field by ScreenStringsTests.TextAt, so a renamed field makes the
    /// tests throw rather than skip the text. A null Fill means the text is measured as written,
    /// without string.Format; otherwise Fill supplies the value for {0}. Each path may stand here
    /// once, because the size step test builds a dictionary from them.
    /// </summary>
    private static readonly (string Path, Box Box, Func<TextsConfig, object>? Fill)[] Boxes =
    [
        ("NewsScreen.Caption", WindowCaption, null),
        ("CupScreen.DefaultCaption", WindowCaption, null),
        ("CupScreen.ResultsCaption", WindowCaption, null),
        ("JerseySelection.JerseySelectionCaption", WindowCaption, null),
        ("SponsorsWindow.SponsorsCaption", WindowCaption, null),
        ("GameResultScreen.CaptionStart", WindowCaption, null),
        ("GameResultScreen.CaptionEnd", WindowCaption, null),
        ("TrophyScreen.Caption", WindowCaption, null),
        ("Shop.Caption", WindowCaption, null),
        ("TeamCreation.Caption", WindowCaption, null),
        ("FansScreen.CaptionFormat", WindowCaption, _ => kClubName),
        ("StadiumFacilitiesScreen.Caption", WindowCaption, null),
        ("TrainingFacilitiesScreen.Caption", WindowCaption, null),
        ("LeagueScreen.LeagueResultCaptionFormat", WindowCaption, Division),
        ("LeagueScreen.LadderCaptionFormat", WindowCaption, Division),
        ("LeagueScreen.StatsCaptionFormat", WindowCaption, Division),
        ("LeagueScreen.FixturesCaptionFormat", WindowCaption, Division),
        ("SettingsScreen.Caption", WindowCaption, null),
        ("TeamScreen.TeamPlayerListCaptionFormat", WindowCaption, _ => kClubName),
        ("TeamScreen.TeamChemistryCaptionFormat", WindowCaption, null),
        ("ChampionshipRoundResults.CaptionLeague", WindowCaption, Division),
        ("ChampionshipRoundResults.CaptionCup", WindowCaption, null),

        ("LeagueChangePopUps.PromotedCaption", PopUpTitle, null),
        ("LeagueChangePopUps.DemoteCaption", PopUpTitle, null),
        ("LeagueChangePopUps.UnchangedCaption", PopUpTitle, null),
        ("CupResult.VictoryCaption", PopUpTitle, null),
        ("CupResult.LossCaption", PopUpTitle, null),
        ("SponsorPopUps.CongratulationCaption", PopUpTitle, null),
        ("SponsorPopUps.WarningCaption", PopUpTitle, null),
        ("CoachReplacePopUp.Caption", PopUpTitle, null),
        ("PlayerRetiredPopUp.CaptionFormat", PopUpTitle, Player),
        ("GameDisqualificationPopUpWindow.Caption", PopUpTitle, null),
        ("InsufficientPlayerWarningPopUpWindow.Caption", PopUpTitle, null),
        ("TransferRequestWindow.CounterOfferCaption", PopUpTitle, null),
        ("TransferRequestWindow.ScoutingOpportunityCaption", PopUpTitle, null),
        ("TransferRequestWindow.TransferRequestCaption", PopUpTitle, null),
        ("MainScreen.FastForwardWarningCaption", PopUpTitle, null),
        ("SettingsScreen.ResetVerificationWindowCaption", PopUpTitle, null),
        ("LuxuryWindow.LevelUpCaption", PopUpTitle, null),
        ("PurchaseFacilityScreen.Caption", PopUpTitle, Facility),
        ("StadiumFacilitiesScreen.UpgradeCaptionFormat", PopUpTitle, Facility),
        ("TrainingFacilitiesScreen.UpgradeCaptionFormat", PopUpTitle, Facility),
        ("GamePreparationScreen.Caption", PopUpTitle, null),

        ("NewsScreen.PopUpButtonGoToNews", TwoButtonLabel, null),
        ("NewsScreen.PopUpButtonBack", TwoButtonLabel, null),
        ("SponsorPopUps.YesButton", TwoButtonLabel, null),
        ("SponsorPopUps.NoButton", TwoButtonLabel, null),
        ("CoachReplacePopUp.AcceptButton", TwoButtonLabel, null),
        ("CoachReplacePopUp.CancelButton", TwoButtonLabel, null),
        ("MainScreen.FastForwardYesButton", TwoButtonLabel, null),
        ("MainScreen.FastForwardNoButton", TwoButtonLabel, null),
        ("SettingsScreen.ResetVerificationWindowYesButton", TwoButtonLabel, null),
        ("SettingsScreen.ResetVerificationWindowNoButton", TwoButtonLabel, null),
        ("TransferRequestWindow.SellButton", TwoButtonLabel, null),
        ("TransferRequestWindow.BuyButton", TwoButtonLabel, null),
        ("TransferRequestWindow.TeamButton", TwoButtonLabel, null),
        ("TransferRequestWindow.RejectButton", TwoButtonLabel, null),
        ("AppReviewPopUpWindow.RateButton", TwoButtonLabel, null),
        ("AppReviewPopUpWindow.CancelButton", TwoButtonLabel, null),
        ("SponsorVideoWindow.ButtonOk", TwoButtonLabel, null),
        ("SponsorVideoWindow.ButtonCancel", TwoButtonLabel, null),
        ("PlayerInfoWindow.SellButton", TwoButtonLabel, null),
        ("PlayerInfoWindow.ScoutNewButton", TwoButtonLabel, null),
        ("PlayerInfoWindow.PurchaseButton", TwoButtonLabel, null),
        ("StadiumFacilitiesScreen.BackButtonCaption", TwoButtonLabel, null),
        ("StadiumFacilitiesScreen.UpgradeButtonCaption", TwoButtonLabel, null),
        ("TrainingFacilitiesScreen.BackButtonCaption", TwoButtonLabel, null),
        ("TrainingFacilitiesScreen.UpgradeButtonCaption", TwoButtonLabel, null),

        ("LeagueChangePopUps.ExcellentButton", OneButtonLabel, null),
        ("LeagueChangePopUps.OkButton", OneButtonLabel, null),
        ("CupResult.ExcellentButton", OneButtonLabel, null),
        ("CupResult.OkButton", OneButtonLabel, null),
        ("CupScreen.BackButton", OneButtonLabel, null),
        ("JerseySelection.Button", OneButtonLabel, null),
        ("SponsorPopUps.ExcellentButton", OneButtonLabel, null),
        ("SponsorPopUps.OkButton", OneButtonLabel, null),
        ("GameResultScreen.ButtonCaption", OneButtonLabel, null),
        ("TrophyScreen.ButtonText", OneButtonLabel, null),
        ("Shop.ButtonCaption", OneButtonLabel, null),
        ("Shop.NoConnectionWindowButton", OneButtonLabel, null),
        ("TeamCreation.ButtonCaption", OneButtonLabel, null),
        ("MainScreen.SkipToMatchButton", OneButtonLabel, null),
        ("PracticeScreen.AdBallButton", OneButtonLabel, null),
        ("PurchaseFacilityScreen.PurchaseButtonCaption", OneButtonLabel, null),
        ("SettingsScreen.LanguageSelectionContinueButton", OneButtonLabel, null),
        ("GamePreparationScreen.Button", OneButtonLabel, null),
        ("PlayerRetiredPopUp.ButtonCaption", OneButtonLabel, null),
        ("TeamScreen.BackButton", OneButtonLabel, null),
        ("ChampionshipRoundResults.ContinueButton", OneButtonLabel, null),
        ("GameDisqualificationPopUpWindow.Button", OneButtonLabel, null),
        ("InsufficientPlayerWarningPopUpWindow.Button", OneButtonLabel, null),
        ("EmptyTeamPopUpWindow.Button", OneButtonLabel, null),
        ("Tutorial.GotItText", OneButtonLabel, null),
        ("Tutorial.NextText", OneButtonLabel, null),
        ("LuxuryWindow.PurchaseButton", OneButtonLabel, null),
        ("LuxuryWindow.LevelUpButton", OneButtonLabel, null),

        ("MainScreen.SponsorsButton", TileLabel, null),
        ("MainScreen.TeamButton", TileLabel, null),
        ("MainScreen.StadiumFacilitiesButton", TileLabel, null),
        ("MainScreen.TrainingFacilitiesButton", TileLabel, null),
    ];

    // A size step, by language and text, where nothing shorter reads well; each one is noted here.
    private static readonly Dictionary<(LocalisationLanguageType Language, string Path), float> SizeSteps = new()
    {
    };

    /// <summary>
    /// Widest, Misfit and AsShown all take their settings from here, so the shaper wraps
    /// right-to-left text with the same font, weight and size that the layout then measures.
    /// Changing the style in one place only would make the two disagree about where lines end.
    /// </summary>
    private static TextSettings Settings(float size) =>
        new() { Font = Font.Default, FontSize = size, FontStyle = FontStyle.Bold, WordWrap = true };

    /// <summary>
    /// Yields the texts with their values filled in but not yet shaped, under the same paths that
    /// SizeSteps uses as keys. It runs lazily, so an unknown path throws only when the caller's
    /// loop reaches it.
    /// </summary>
    private static IEnumerable<(string Path, Box Box, string Text)> Shown(TextsConfig texts)
    {
        foreach (var (path, box, fill) in Boxes)
        {
            // Reads through the same path walker as the screen string tests, on the loaded
            // language instead of the built-in texts.
            var text = ScreenStringsTests.TextAt(texts, path);
            yield return (path, box, fill == null ? text : string.Format(CultureInfo.InvariantCulture, text, fill(texts)));
        }
        // Role names sit in a keyed collection, which TextAt cannot reach through fields, so they
        // get a made-up path such as "PlayerShortenedRoles." plus the key. The size step test
        // recognises them by that prefix.
        foreach (var (role, text) in texts.PlayerShortenedRoles)
            yield return ($"PlayerShortenedRoles.{role}", RoleBadge, text);
    }

    /// <summary>Why a text does not fit its box at a size, or null when it does.</summary>
    private static string? Misfit(string text, Box box, float size)
    {
        // The text passed in has to be the very string that is drawn, because the line starts
        // checked below are positions in it.
        var layout = TextLayout.Layout(Settings(size), text, box.Width, 0);
        // Tested first, so a text that takes too many lines and also cuts a word is reported for
        // its line count.
        if (layout.Lines.Count > box.Lines)
            return $"takes {layout.Lines.Count} lines";
        // The first line starts at the beginning of the text and has no character before it, so
        // only the later lines can show a cut word.
        foreach (var line in layout.Lines.Skip(1))
        {
            // The character just before a line's start tells why the line broke. In
            // "Stadion-\neinrichtungen" the second line starts at 9 and position 8 holds the
            // newline, which is fine; a break straight after a hyphen, with no newline, counts as
            // a cut word.
            var before = text[line.Start - 1];
            // A zero width space is where Thai marks a word's end.
            if (before != ' ' && before != '\n' && before != '\u200B') return "breaks inside a word";
        }
        // Catches a line that stayed whole but sticks out of the box. The 0.01 allows for rounding
        // in the float sums, so a box of 356 accepts up to 356.01.
        return layout.Width > box.Width + 0.01f ? $"is {layout.Width:0} wide" : null;
    }

    // Arabic and Hebrew are measured as the right-to-left text element shows them: shaped and wrapped by the game.
    private static string AsShown(LocalisationLanguageType language, string text, Box box, float size) => language switch
    {
        LocalisationLanguageType.Arabic => RTL.ConvertWordWrap(text, box.Width, Settings(size), RTL.NumberFormat.Arabic, false),
        LocalisationLanguageType.Hebrew => RTL.ConvertWordWrap(text, box.Width, Settings(size), RTL.NumberFormat.Context, false),
        _ => text,
    };

    /// <summary>
    /// Runs once per language and gathers every misfit before asserting, so a single run lists all
    /// the texts of a file that need shortening.
    /// </summary>
    [Theory]
    [MemberData(nameof(LanguageFiles.All), MemberType = typeof(LanguageFiles))]
    public void Texts_fit_their_boxes(LocalisationLanguageType language)
    {
        var file = Path.GetFileName(LanguageFiles.PathOf(language));
        var problems = new List<string>();
        foreach (var (path, box, text) in Shown(LanguageFiles.Load(language)))
        {
            // A step replaces the box's size for this one language and text; other languages keep
            // the box's size for the same path.
            var size = SizeSteps.TryGetValue((language, path), out var stepped) ? stepped : box.Size;
            // The same size goes to the shaper and to the measuring, since where right-to-left
            // text wraps depends on it. The problem message quotes the text from before shaping,
            // so it can be found in the language file.
            var misfit = Misfit(AsShown(language, text, box, size), box, size);
            if (misfit != null)
                problems.Add($"{file}: {path} \"{text.Replace("\n", "\\n")}\" {misfit}; a {box.Name} holds {box.Lines} line(s) of {box.Width:0} at {size:0} bold");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Keeps SizeSteps honest: each entry must name a known text, make it smaller than its box's
    /// size, stay at or above the smallest size and still be needed.
    /// </summary>
    [Fact]
    public void Size_steps_are_real_steps_and_never_below_the_smallest_size()
    {
        // ToDictionary throws on a repeated path, so this test also fails when a text is listed
        // twice in Boxes, even while SizeSteps is empty.
        var boxes = Boxes.ToDictionary(b => b.Path, b => b.Box);
        foreach (var ((language, path), size) in SizeSteps)
        {
            // Role badge paths are made up in Shown and have no entry in Boxes, so looking them up
            // there would throw.
            var box = path.StartsWith("PlayerShortenedRoles.") ? RoleBadge : boxes[path];
            // Both ends are allowed: a tile label of 40 may step to anything from 24 to 39. For
            // the role badge, already at 24, the range is empty and no step passes.
            Assert.InRange(size, kSmallestSize, box.Size - 1);
            // A step that changes nothing hides a text that now fits.
            var text = Shown(LanguageFiles.Load(language)).Single(s => s.Path == path).Text;
            // Measured at the box's full size, not the stepped one: the text has to fail there for
            // the step to earn its place.
            Assert.NotNull(Misfit(text, box, box.Size));
            Assert.True(File.Exists(LanguageFiles.PathOf(language)), $"{language} has a size step but no file");
        }
    }

    /// <summary>
    /// Tries Misfit on fixed samples, one for each outcome but the width message, so that a layout
    /// change which made it accept everything would not go unseen.
    /// </summary>
    [Fact]
    public void The_fit_check_sees_a_text_too_long_and_a_word_cut()
    {
        Assert.Null(Misfit("OK", OneButtonLabel, 44));
        Assert.Equal("takes 2 lines", Misfit("Weiter zum nächsten Spiel", OneButtonLabel, 44));
        // The pop-up title allows two lines, so this 39-letter word gets past the line count and
        // reaches the check for a cut word. In a one-line box it would be reported as taking two
        // lines instead.
        Assert.Equal("breaks inside a word", Misfit("Mannschaftsaufstellungsbesprechungsraum", PopUpTitle, 52));
        // A hyphen followed by a typed newline is the accepted way to split a long word by hand.
        Assert.Null(Misfit("Stadion-\neinrichtungen", TileLabel, 40));
    }

    /// <summary>
    /// Looks at text as typed in the file; the forms the shaper makes from Arabic and Hebrew are
    /// checked in RightToLeftTextsTests.
    /// </summary>
    [Theory]
    [MemberData(nameof(LanguageFiles.All), MemberType = typeof(LanguageFiles))]
    public void Every_character_has_a_glyph_in_a_packaged_font(LocalisationLanguageType language)
    {
        var file = Path.GetFileName(LanguageFiles.PathOf(language));
        // Reads the raw JSON instead of the loaded texts, so strings that have no entry in Boxes
        // are covered too.
        var json = LanguageFileCheck.Parse(File.ReadAllText(LanguageFiles.PathOf(language)));
        var problems = new List<string>();
        // The path selects every value at any depth; the filters then drop objects, arrays and
        // numbers. Property names are not values and are not checked.
        foreach (var value in json.SelectTokens("$..*").OfType<JValue>().Where(v => v.Type == JTokenType.String))
        {
            var text = (string)value!;
            // Goes by whole code points, because a character outside the basic plane takes two
            // chars and neither half has a glyph of its own.
            foreach (var rune in text.EnumerateRunes())
            {
                // Spaces, line breaks and format characters such as the zero width space draw
                // nothing, so a missing glyph for them is no problem.
                if (Rune.IsWhiteSpace(rune) || Rune.IsControl(rune) || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format) continue;
                // A font can have a character in one weight and lack it in the other, so each is
                // asked for separately.
                foreach (var style in new[] { FontStyle.Normal, FontStyle.Bold })
                {
                    if (Font.Default.GetGlyph(rune.Value, style).IsMissing)
                        problems.Add($"{file}: {value.Path} has U+{rune.Value:X4} '{rune}' with no {style} glyph");
                }
            }
        }
        // A character that occurs several times in one text gives the same message each time;
        // Distinct leaves one.
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }
}
