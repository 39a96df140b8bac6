/*
 * Works out which sprites should exist, and with what size, group and look. Most names are built
 * from the game's own enumerations, config counts and naming methods, so a new enum member or a
 * higher count asks for new pictures by itself; icons and single pieces are listed by hand. Four
 * iterator methods each yield one set of families, and All chains them. The animation frames come
 * from the clips loaded in AnimationClips, so that manifest is read when they are enumerated.
 */
using Grenlow;
using Grenlow.Domain;
using Grenlow.Enums;

namespace Art.Tests;

/// <summary>
/// Each value is a separate bit, so looks can be combined and tested one by one.
/// </summary>
[Flags]
public enum Look
{
    Plain = 0,
    /// <summary>Drawn white for the view to tint.</summary>
    Tinted = 1,
    /// <summary>A round picture: its corners stay clear.</summary>
    Disc = 2,
    /// <summary>A deliberately empty layer (no facial hair).</summary>
    Clear = 4,
    /// <summary>A standing picture: a flat ground shadow, and three corners of four clear (a flag may reach one).</summary>
    Standing = 8,
    /// <summary>The top corners stay clear (water or ground may reach the bottom edge).</summary>
    TopClear = 16,
}

/// <summary>
/// Look defaults to Plain, so an entry without one states no expectation about clear areas or
/// tinting. Group puts related sprites under one label, which may span several name patterns.
/// </summary>
public sealed record Expected(string Name, int Width, int Height, string Group, Look Look = Look.Plain)
{
    /// <summary>
    /// Replaces the record's usual list of properties, so printed entries show only the sprite
    /// name.
    /// </summary>
    public override string ToString() => Name;
}

/// <summary>Every sprite name the game's formats, enumerations and config counts ask for, with STYLE's sizes.</summary>
public static class Catalogue
{
    /// <summary>
    /// No enumeration backs these names, so a new icon has to be added here by hand. SmallFamilies
    /// puts "Icons/" in front of each.
    /// </summary>
    public static readonly string[] IconNames =
    [
        "Shop", "Luxury", "News", "Settings", "Home", "Calendar", "Whistle", "Close", "Back", "Chevron", "FastForward",
        "Swap", "Fans", "Fitness", "Trophy", "Ladder", "Plus", "Check", "Help", "Coins", "Lock", "Music", "Sound",
        "Bell", "Globe", "Reset", "NoAds", "Restore", "Ball",
    ];

    /// <summary>The trophy cell's choice of picture for a place, league or cup.</summary>
    public static string TrophyName(int place, bool isLeague) =>
        place == 1 ? (isLeague ? "LeagueFirstPlace" : "CupFirstPlace")
        : place <= AppConfig.Leagues.TeamsForDivisionChange ? string.Format("ChampionshipResult{0}", place)
        : "LeagueUnchangedIcon";

    public static IEnumerable<Expected> SmallFamilies()
    {
        yield return new("JerseyBack", 256, 256, "Jersey", Look.Tinted);
        foreach (var p in Enum.GetValues<JerseyPattern>()) yield return new($"Jersey{p}", 256, 256, "Jersey", Look.Tinted);
        yield return new("JerseyShade", 256, 256, "Jersey");
        // Uses the game's own format string, shared with the banners in BigFamilies; only the
        // first argument, "Jersey" or "Banner", differs.
        foreach (var c in Enum.GetValues<SponsorCompany>())
            yield return new(string.Format(Sponsor.kSponsorImageNameFormat, "Jersey", c), 256, 96, "JerseySponsor");
        var players = AppConfig.Players;
        for (var i = 0; i < players.PlayerFacesPresetsQuantity; i++) yield return new($"PlayerAvatarFace{i}", 256, 256, "Face", Look.Disc);
        // The first eight presets, 0 to 7, are expected to be empty layers; from 8 on they are
        // round pictures.
        for (var i = 0; i < players.PlayerFacialHairPresetsQuantity; i++)
            yield return new($"PlayerAvatarFacialHair{i}", 256, 256, "FacialHair", i < 8 ? Look.Clear : Look.Disc);
        for (var i = 0; i < players.PlayerHairPresetsQuantity; i++) yield return new($"PlayerAvatarHair{i}", 256, 256, "Hair", Look.Disc);
        // The coach object exists only so that the game's own method supplies the name.
        for (var i = 0; i < AppConfig.Team.CoachAvatarPresetsQuantity; i++)
            yield return new(new Coach { AvatarIndex = i }.GetImageName(), 256, 256, "Coach", Look.Disc);
        // Only these two actors are listed, so a new member of the enumeration is not picked up
        // here.
        foreach (var a in new[] { NewsReactionActor.Fans, NewsReactionActor.Accountant })
            yield return new($"NewsReaction{a}", 256, 256, "NewsReaction", Look.Disc);
        foreach (var c in Enum.GetValues<CountryType>()) yield return new($"Country{c}", 150, 100, "Country");
        foreach (var e in Enum.GetValues<MatchEventType>()) yield return new($"EventIcon{e}", 128, 128, "EventIcon", Look.Disc);
        foreach (var k in Enum.GetValues<PersonalityType>()) yield return new($"Personality{k}", 128, 128, "Personality", Look.Disc);
        var trophies = new HashSet<string>();
        // Goes one place past the division limit to reach the fallback picture. The set is needed
        // because league and cup differ only for first place: with a limit of 3, eight calls give
        // five names.
        for (var place = 1; place <= AppConfig.Leagues.TeamsForDivisionChange + 1; place++)
        {
            trophies.Add(TrophyName(place, true));
            trophies.Add(TrophyName(place, false));
        }
        foreach (var t in trophies) yield return new(t, 256, 256, "Trophy");
        foreach (var n in IconNames) yield return new($"Icons/{n}", 64, 64, "Icons", Look.Tinted);
        yield return new("Star", 64, 64, "Controls");
        yield return new("TabDot", 18, 18, "TabDot", Look.Tinted);
        yield return new("TabPill", 52, 18, "TabPill", Look.Tinted);
    }

    /// <summary>Every facility picture name, for every type and level up to one above the top.</summary>
    public static IEnumerable<(FacilityType Type, int Level, string Name)> FacilityNames()
    {
        foreach (var type in Enum.GetValues<FacilityType>())
        {
            // Level 0 is enough for the object, because the level whose picture is wanted is
            // passed to the naming method.
            Facility facility = type.IsStadiumFacility() ? new StadiumFacility(type, 0) : new TrainingFacility(type, 0);
            var max = type.IsStadiumFacility() ? AppConfig.StadiumFacilities.MaxLevel : AppConfig.TrainingFacilities.MaxLevel;
            // Starts at 0 and goes one above the top, so the naming method is also asked for a
            // level beyond the maximum.
            for (var level = 0; level <= max + 1; level++) yield return (type, level, facility.GetFacilityImageName(level));
        }
    }

    /// <summary>
    /// Cycles through three pictures: level 3 gives 3 and level 4 gives 1 again. Levels start at 1;
    /// level 0 would give the number 0, which is outside the cycle.
    /// </summary>
    public static string LevelIndicatorName(int level) => $"FacilityLevelIndicator{(level - 1) % 3 + 1}";

    public static IEnumerable<Expected> BigFamilies()
    {
        // Several levels can share one picture, so repeated names are dropped and each is expected
        // once.
        foreach (var (type, _, name) in FacilityNames().DistinctBy(f => f.Name))
            yield return new(name, 384, 288, $"Facility{type}", Look.Standing);
        for (var level = 1; level <= AppConfig.StadiumFacilities.MaxLevel; level++)
        {
            // From level 4 the names repeat, so only the first three are yielded; a top level
            // below 3 asks for fewer.
            if (level <= 3) yield return new(LevelIndicatorName(level), 96, 32, "LevelIndicator");
        }
        // Training facilities are left out: only stadium facilities have a goods picture.
        foreach (var type in Enum.GetValues<FacilityType>().Where(t => t.IsStadiumFacility()))
            yield return new($"Goods{type}", 128, 128, "Goods", Look.Disc);
        foreach (var c in Enum.GetValues<SponsorCompany>())
            yield return new(string.Format(Sponsor.kSponsorImageNameFormat, "Banner", c), 512, 128, "Banner");
        foreach (var t in Enum.GetValues<SponsorType>()) yield return new($"SponsorBackground{t}", 936, 520, "SponsorBackground");
        foreach (var t in new[] { "TileSponsors", "TileStadium", "TileTraining" }) yield return new(t, 200, 200, "Tile", Look.Standing);
        foreach (var t in Enum.GetValues<LuxuryItemType>())
            yield return new(new LuxuryItem(t).GetLuxuryItemImageName(), 256, 256, "LuxuryAndBoosts", Look.TopClear);
        // Shares its group with the luxury items above, so both sets are handled as one family.
        foreach (var b in Enum.GetValues<GameBoostType>()) yield return new($"PregameBonus{b}", 256, 256, "LuxuryAndBoosts", Look.TopClear);
    }

    public static IEnumerable<Expected> AnimationFamilies()
    {
        yield return new("Animations/BackdropGoalView", 512, 512, "Backdrop");
        yield return new("Animations/BackdropFieldView", 512, 512, "Backdrop");
        // Each frame is its own group, unlike the families above, since neighbouring frames may be
        // identical. A clip that loaded empty adds nothing here.
        foreach (var clip in AnimationClips.Committed.Values)
            foreach (var frame in clip.Frames) yield return new(frame, 512, 512, frame);
    }

    public static IEnumerable<Expected> SlidesAndPieces()
    {
        // Slides count from 0, so a count of 4 asks for slide0 to slide3.
        for (var i = 0; i < AppConfig.Team.StorySlidesCount; i++) yield return new($"slide{i}", 1080, 1080, "Slides");
        (string Name, int W, int H, Look Look)[] pieces =
        [
            ("MiniGame/Goal", 900, 540, Look.Plain), ("MiniGame/Target", 160, 160, Look.Disc), ("MiniGame/KeeperTarget", 160, 160, Look.Disc),
            ("MiniGame/Keeper", 260, 360, Look.Plain), ("MiniGame/MatchBall", 128, 128, Look.Disc), ("MiniGame/BallDot", 32, 32, Look.Plain),
            ("MiniGame/FieryBall", 160, 160, Look.Plain), ("MiniGame/AdBall", 128, 128, Look.Disc), ("MiniGame/FeintArrowLeft", 128, 128, Look.Plain),
            ("MiniGame/FeintArrowRight", 128, 128, Look.Plain), ("MiniGame/TackleRunner", 200, 240, Look.Plain), ("MiniGame/TackleDefender", 200, 240, Look.Plain),
            ("MiniGame/RedLine", 512, 16, Look.Plain), ("MiniGame/TacticPlayer", 128, 128, Look.Plain), ("MiniGame/TacticSpot", 128, 128, Look.Plain),
            ("MiniGame/TacticOpponent", 128, 128, Look.Plain), ("MiniGame/ThrowInMate", 200, 240, Look.Plain), ("MiniGame/ThrowInOpponent", 200, 240, Look.Plain),
            ("MiniGame/ThrowInArrow", 128, 384, Look.Plain), ("MiniGame/WindArrow", 192, 96, Look.Plain),
            ("Backgrounds/TwoSliderPass", 1080, 1080, Look.Plain), ("Backgrounds/TwoSliderCorner", 1080, 1080, Look.Plain), ("Backgrounds/TwoSliderFreeKick", 1080, 1080, Look.Plain),
            ("Backgrounds/Pitch", 4, 1920, Look.Plain), ("Backgrounds/Crowd", 1080, 200, Look.Plain), ("Backgrounds/NightGround", 540, 960, Look.Plain),
            ("Fundraiser/Background", 1080, 1080, Look.Plain), ("Fundraiser/CashNote", 256, 128, Look.Plain), ("Fundraiser/FallingDollar", 96, 96, Look.Disc),
            ("Letters/Paper", 8, 1200, Look.Plain), ("Letters/NewspaperDecor", 936, 160, Look.Plain),
        ];
        // Gives these unrelated pictures one group; their sizes and looks come only from the table
        // above.
        foreach (var (name, w, h, look) in pieces) yield return new(name, w, h, "Pieces", look);
    }

    /// <summary>
    /// Evaluated anew at each enumeration. Concat does not remove duplicates, so a name yielded by
    /// two families would appear twice.
    /// </summary>
    public static IEnumerable<Expected> All() => SmallFamilies().Concat(BigFamilies()).Concat(AnimationFamilies()).Concat(SlidesAndPieces());
}
