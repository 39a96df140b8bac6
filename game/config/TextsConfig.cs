/*
 * Gathers one language's texts into a single configuration object with JSON as its storage policy.
 * It combines one nested group per screen or popup, shared format strings, and tables that turn
 * enumeration values into display names. Callers pick a text by field or key and fill its numbered
 * placeholders themselves. Field initialisers supply the English defaults, so a new instance is
 * complete before any language file is involved. Positions matter in the story captions and in the
 * NewsTexts arrays, because stored news items refer to an entry by its index; reordering an array
 * changes what old items say.
 */
using Grenlow.Enums;
using Orvalis.Data;
using Orvalis.Data.Serialization;
using Orvalis.Localisation;

namespace Grenlow.Configs;

/// <summary>Every visible text of the game in one language; the built-in defaults are English.</summary>
public class TextsConfig : EngineConfig<TextsConfig, JSonSerializationPolicy>
{
    // Filled with a language name: one packaged file per language.
    public const string FILE_NAME_FORMAT = "{0}TextsConfig";

    // Download links of remote copies, read only by the debug reload path.
    public static readonly Dictionary<LocalisationLanguageType, string> UrlByLanguageType = new()
    {
        [LocalisationLanguageType.Arabic] = "https://files.grenlow.game/configs/ArabicTextsConfig.json?dl=1",
        [LocalisationLanguageType.Danish] = "https://files.grenlow.game/configs/DanishTextsConfig.json?dl=1",
        [LocalisationLanguageType.Dutch] = "https://files.grenlow.game/configs/DutchTextsConfig.json?dl=1",
        [LocalisationLanguageType.English_USA] = "https://files.grenlow.game/configs/English_USATextsConfig.json?dl=1",
        [LocalisationLanguageType.English] = "https://files.grenlow.game/configs/EnglishTextsConfig.json?dl=1",
        [LocalisationLanguageType.French] = "https://files.grenlow.game/configs/FrenchTextsConfig.json?dl=1",
        [LocalisationLanguageType.German] = "https://files.grenlow.game/configs/GermanTextsConfig.json?dl=1",
        [LocalisationLanguageType.Hebrew] = "https://files.grenlow.game/configs/HebrewTextsConfig.json?dl=1",
        [LocalisationLanguageType.Norwegian] = "https://files.grenlow.game/configs/NorwegianTextsConfig.json?dl=1",
        [LocalisationLanguageType.Portuguese] = "https://files.grenlow.game/configs/PortugueseTextsConfig.json?dl=1",
        [LocalisationLanguageType.Russian] = "https://files.grenlow.game/configs/RussianTextsConfig.json?dl=1",
        [LocalisationLanguageType.Spanish] = "https://files.grenlow.game/configs/SpanishTextsConfig.json?dl=1",
        [LocalisationLanguageType.Swedish] = "https://files.grenlow.game/configs/SwedishTextsConfig.json?dl=1",
        [LocalisationLanguageType.Thai] = "https://files.grenlow.game/configs/ThaiTextsConfig.json?dl=1",
        [LocalisationLanguageType.Turkish] = "https://files.grenlow.game/configs/TurkishTextsConfig.json?dl=1",
    };

    /// <summary>
    /// Stays the same for a given language, whereas the reminder sentences in
    /// LocalNotificationsPool vary at random.
    /// </summary>
    public string LocalNotificationCaption = "Grenlow";
    // Nothing reads these two; they stay so every language file keeps the same shape.
    public string DefaultVerificationWindowConfirmButtonText = "OK";
    public string DefaultVerificationWindowCancelButtonText = "CANCEL";
    // {0}: facility display name; {1}: its level
    public string FacilityLevelFormat = "{0} Lvl {1}";
    // {0}: the amount, already formatted by the caller
    public string FundsFormat = "${0}";
    // {0}: the number
    public string PercentageFormat = "{0}%";
    // {0}: whole days; {1}: remaining hours
    public string NextDateFormatWithDays = "{0} days {1} hours";
    // {0}: whole hours
    public string NextDateFormatWithoutDays = "{0} hours";

    /// <summary>
    /// Each group below is created together with this object, so its texts can be read without a
    /// null check on a new instance, and two instances do not share groups. A text is reached
    /// through its group, for example SponsorVideoWindow.ButtonOk. A new screen needs its own
    /// strings class and a field here, and every language file then needs the matching section to
    /// be fully translated.
    /// </summary>
    public NewsScreenStrings NewsScreen = new();
    public LeagueChangePopUpsStrings LeagueChangePopUps = new();
    public CupResultStrings CupResult = new();
    public CupScreenStrings CupScreen = new();
    public JerseySelectionStrings JerseySelection = new();
    /// <summary>
    /// The dollar sign in PaymentText is ordinary text in front of a placeholder, not C#
    /// interpolation. With "Ann" and "20,000" as arguments, string.Format gives "Dear Ann" and a
    /// grant of "$20,000". The amount must arrive with its separators already in place, since the
    /// placeholder has no number format. The manual line breaks are part of the layout, so a longer
    /// translation has to place its own.
    /// </summary>
    public SponsorPopUpsStrings SponsorPopUps = new();
    public MainScreenButtonStrings MainScreenButton = new();
    /// <summary>
    /// OfferFormat is completed from another table: its second argument is a PaymentTypeNames
    /// entry. An amount passed as "5,000" with PaymentType.Monthly gives "$5,000/" and, on the next
    /// line, "Month".
    /// </summary>
    public SponsorsWindowStrings SponsorsWindow = new();
    public PlayerInfoWindowStrings PlayerInfoWindow = new();
    public CoachReplacePopUpStrings CoachReplacePopUp = new();
    public GameResultScreenStrings GameResultScreen = new();
    /// <summary>
    /// Read the place captions through GetWinnerText, which looks for the place's own entry and
    /// otherwise takes the one under key 0. Place 2 finds its entry and gives "2nd Place"; place 4
    /// has none, so the fallback gives "4th place". Every language must keep key 0, because without
    /// it a place that has no entry ends in a KeyNotFoundException. An entry may drop {0} if the
    /// language spells the place out.
    /// </summary>
    public TrophyScreenStrings TrophyScreen = new();
    /// <summary>
    /// The time in MatchAgainstFormat is itself a finished text built from the remaining-time
    /// formats above. For 50 hours, NextDateFormatWithDays receives 2 and 2 and gives "2 days 2
    /// hours", which then becomes {1} here. The wording of those formats must therefore also fit
    /// inside this sentence.
    /// </summary>
    public TopPanelStrings TopPanel = new();
    public ShopStrings Shop = new();
    public TeamCreationStrings TeamCreation = new();
    public MainScreenStrings MainScreen = new();
    public FansScreenStrings FansScreen = new();
    public PracticeScreenStrings PracticeScreen = new();
    public FundraiserScreenStrings FundraiserScreen = new();
    public PurchaseFacilityScreenStrings PurchaseFacilityScreen = new();
    /// <summary>
    /// This group and TrainingFacilitiesScreen each hold their own copy of the buy, back and
    /// upgrade texts. Rewording one leaves the other as it was, so shared wording has to be edited
    /// in both.
    /// </summary>
    public StadiumFacilitiesScreenStrings StadiumFacilitiesScreen = new();
    public TrainingFacilitiesScreenStrings TrainingFacilitiesScreen = new();
    public LeagueScreenStrings LeagueScreen = new();
    public SettingsScreenStrings SettingsScreen = new();
    public GamePreparationScreenStrings GamePreparationScreen = new();
    public PlayerRetiredPopUpStrings PlayerRetiredPopUp = new();
    /// <summary>
    /// Of the two tab captions only TeamPlayerListCaptionFormat has a placeholder; the club name
    /// "Rovers" gives "FC Rovers Management". TeamChemistryCaptionFormat has none, and
    /// string.Format ignores surplus arguments, so formatting it with a club name still gives "Team
    /// Management".
    /// </summary>
    public TeamScreenStrings TeamScreen = new();
    public ChampionshipRoundResultsStrings ChampionshipRoundResults = new();
    public GameDisqualificationPopUpWindowStrings GameDisqualificationPopUpWindow = new();
    public InsufficientPlayerWarningPopUpWindowStrings InsufficientPlayerWarningPopUpWindow = new();
    /// <summary>
    /// In ScoutingOpportunityTextFormat the offered player is {0} and the user's own player is {1}.
    /// A translation may put them in another order within the sentence but must keep the numbers,
    /// or the offer would name the wrong player as the one to be replaced.
    /// </summary>
    public TransferRequestWindowStrings TransferRequestWindow = new();
    public AppReviewPopUpWindowStrings AppReviewPopUpWindow = new();
    public EmptyTeamPopUpWindowStrings EmptyTeamPopUpWindow = new();
    public TutorialStrings Tutorial = new();
    public SponsorVideoWindowStrings SponsorVideoWindow = new();
    public LuxuryWindowStrings LuxuryWindow = new();
    public MiniGameWindowsStrings MiniGameWindows = new();
    /// <summary>
    /// Every language must supply all 24 captions in the same order, because slides are matched by
    /// position. A shorter list would make reading a later index throw an
    /// ArgumentOutOfRangeException, and a swapped pair would put captions on the wrong slides.
    /// </summary>
    public StorySlidesWindowsStrings StorySlidesWindows = new();

    // Each reminder notification takes one of these at random.
    public List<string> LocalNotificationsPool =
    [
        "Your team needs your guidance.",
        "New sponsor offers are available.",
        "A match is coming up, time to train.",
        "Your team needs practice before the next match.",
        "Raise some money to upgrade your facilities.",
        "New players are available. Check them out.",
    ];

    /// <summary>
    /// The letter divisions show just their letter, while National and Premier show a word, so
    /// surrounding text has to read well with both. The trophy caption does not follow this table:
    /// TrophyScreenStrings.LeagueFormat receives the enumeration member name, so a translated
    /// division name here leaves that caption unchanged.
    /// </summary>
    public Dictionary<DivisionType, string> DivisionNameByType = new()
    {
        [DivisionType.A] = "A",
        [DivisionType.B] = "B",
        [DivisionType.C] = "C",
        [DivisionType.D] = "D",
        [DivisionType.National] = "National",
        [DivisionType.Premier] = "Premier",
    };

    /// <summary>
    /// Display names cannot be derived from the keys by inserting spaces: LuxuryYacht10m is shown
    /// as "10m Luxury Yacht" and PrivateIsland10Acre as "10 Acre Private Island". Each new item
    /// therefore needs its own entry, and reading a missing key through the indexer throws a
    /// KeyNotFoundException. The text is only for display, so rewording it does not affect which
    /// item a key stands for.
    /// </summary>
    public Dictionary<LuxuryItemType, string> LuxuryItemNames = new()
    {
        [LuxuryItemType.LimitedEditionChampagneBottle] = "Limited Edition Champagne Bottle",
        [LuxuryItemType.RareWineBottle] = "Rare Wine Bottle",
        [LuxuryItemType.OldWhiskeyBottle] = "Old Whiskey Bottle",
        [LuxuryItemType.AntiquePen] = "Antique Pen",
        [LuxuryItemType.FineCognac] = "Fine Cognac",
        [LuxuryItemType.WineCollection] = "Wine Collection",
        [LuxuryItemType.WineCellar] = "Wine Cellar",
        [LuxuryItemType.FineCubanCigars] = "Fine Cuban Cigars",
        [LuxuryItemType.HumidorRoom] = "Humidor Room",
        [LuxuryItemType.DesignerWardrobe] = "Designer Wardrobe",
        [LuxuryItemType.HandCraftedFurniture] = "Hand Crafted Furniture",
        [LuxuryItemType.Jacuzzi] = "Jacuzzi",
        [LuxuryItemType.HomeTheater] = "Home Theater",
        [LuxuryItemType.HomeSPA] = "Home SPA",
        [LuxuryItemType.SwimmingPool] = "Swimming Pool",
        [LuxuryItemType.FamousPainting] = "Famous Painting",
        [LuxuryItemType.FamousSculpture] = "Famous Sculpture",
        [LuxuryItemType.GoldJewelry] = "Gold Jewelry",
        [LuxuryItemType.DimondJewelry] = "Dimond Jewelry",
        [LuxuryItemType.GoldWatch] = "Gold Watch",
        [LuxuryItemType.DiamondWatch] = "Diamond Watch",
        [LuxuryItemType.PlatinumWatch] = "Platinum Watch",
        [LuxuryItemType.RacingHorse] = "Racing Horse",
        [LuxuryItemType.ClassicBike] = "Classic Bike",
        [LuxuryItemType.Jetski] = "Jetski",
        [LuxuryItemType.AmericanSportsCar] = "American Sports Car",
        [LuxuryItemType.SmallPowerboat] = "Small Powerboat",
        [LuxuryItemType.GermanSportsCar] = "German Sports Car",
        [LuxuryItemType.ItalianSportsCar] = "Italian Sports Car",
        [LuxuryItemType.LuxuryYacht10m] = "10m Luxury Yacht",
        [LuxuryItemType.LuxuryYacht25m] = "25m Luxury Yacht",
        [LuxuryItemType.LuxuryMegayacht50m] = "50m Luxury Megayacht",
        [LuxuryItemType.GoldPlatedItalianSportsCar] = "Gold Plated Italian Sports Car",
        [LuxuryItemType.CruiseShip] = "Cruise Ship",
        [LuxuryItemType.VIPMembersClubManhatten] = "VIP Members Club Manhatten",
        [LuxuryItemType.VIPMembersClubLondon] = "VIP Members Club London",
        [LuxuryItemType.GolfClubEntrance] = "Golf Club Entrance",
        [LuxuryItemType.Helicopter] = "Helicopter",
        [LuxuryItemType.PrivateJet] = "Private Jet",
        [LuxuryItemType.F1RacingCar] = "F1 Racing Car",
        [LuxuryItemType.ThailandBungalow] = "Thailand Bungalow",
        [LuxuryItemType.MaldivesBeachHouse] = "Maldives Beach House",
        [LuxuryItemType.BoraBoraHolidayLodge] = "Bora Bora Holiday Lodge",
        [LuxuryItemType.BahamasResort] = "Bahamas Resort",
        [LuxuryItemType.DubaiMansion] = "Dubai Mansion",
        [LuxuryItemType.RomeMansion] = "Rome Mansion",
        [LuxuryItemType.ParisMansion] = "Paris Mansion",
        [LuxuryItemType.TelAvivMansion] = "Tel Aviv Mansion",
        [LuxuryItemType.HongKongMansion] = "Hong Kong Mansion",
        [LuxuryItemType.SingaporeMansion] = "Singapore Mansion",
        [LuxuryItemType.MunichMansion] = "Munich Mansion",
        [LuxuryItemType.LosAngelesMansion] = "Los Angeles Mansion",
        [LuxuryItemType.GenevaMansion] = "Geneva Mansion",
        [LuxuryItemType.MonacoMansion] = "Monaco Mansion",
        [LuxuryItemType.TokyoMansion] = "Tokyo Mansion",
        [LuxuryItemType.NewYorkMansion] = "New York Mansion",
        [LuxuryItemType.LondonMansion] = "London Mansion",
        [LuxuryItemType.ArtGallery] = "Art Gallery",
        [LuxuryItemType.Nightclub] = "Nightclub",
        [LuxuryItemType.ChefRestaurant] = "Chef Restaurant",
        [LuxuryItemType.HorseStable] = "Horse Stable",
        [LuxuryItemType.Vineyard] = "Vineyard",
        [LuxuryItemType.GolfCourse] = "Golf Course",
        [LuxuryItemType.PrivateIsland10Acre] = "10 Acre Private Island",
        [LuxuryItemType.PrivateIsland15Acre] = "15 Acre Private Island",
        [LuxuryItemType.PrivateIsland30Acre] = "30 Acre Private Island",
        [LuxuryItemType.CaribbeanPrivateIsland50Acre] = "50 Acre Caribbean Private Island",
        [LuxuryItemType.HotelChain] = "Hotel Chain",
        [LuxuryItemType.F1Team] = "F1 Team",
        [LuxuryItemType.Newspaper] = "Newspaper",
        [LuxuryItemType.TVStation] = "TV Station",
        [LuxuryItemType.OilCompany] = "Oil Company",
        [LuxuryItemType.Casino] = "Casino",
        [LuxuryItemType.InsuranceCompany] = "Insurance Company",
        [LuxuryItemType.PrivateBank] = "Private Bank",
        [LuxuryItemType.TrustFund] = "Trust Fund",
        [LuxuryItemType.NuclearBunker] = "Nuclear Bunker",
        [LuxuryItemType.OffshoreBank] = "Offshore Bank",
        [LuxuryItemType.DiamondMine] = "Diamond Mine",
        [LuxuryItemType.SpaceShuttle] = "Space Shuttle",
        [LuxuryItemType.CharityFund] = "Charity Fund",
    };

    /// <summary>
    /// Covers training and stadium facilities in one table. The names are inserted into other
    /// sentences, so they carry no article or punctuation: Gym at level 3 gives "Gym Lvl 3" through
    /// FacilityLevelFormat, "Upgrade the Gym" through UpgradeHint, and "Buy the 'Gym' to train your
    /// team fast" in the tutorial. In languages with gender or case, the name and those sentences
    /// have to be checked together.
    /// </summary>
    public Dictionary<FacilityType, string> FacilityNames = new()
    {
        [FacilityType.DressingRoom] = "Dressing Room",
        [FacilityType.Gym] = "Gym",
        [FacilityType.Pool] = "Pool",
        [FacilityType.PhysioCenter] = "Physio Center",
        [FacilityType.Spa] = "Spa",
        [FacilityType.Shrink] = "Shrink",
        [FacilityType.YouthAcademy] = "Youth Academy",
        [FacilityType.SnacksBar] = "Snacks Bar",
        [FacilityType.IceCreamStand] = "Ice Cream Stand",
        [FacilityType.BeerStand] = "Beer Stand",
        [FacilityType.Cafe] = "Cafe",
        [FacilityType.BurgerVan] = "Burger Van",
        [FacilityType.HotDogStand] = "Hot Dog Stand",
        [FacilityType.GiftShop] = "Gift Shop",
        [FacilityType.Museum] = "Museum",
        [FacilityType.Stadium] = "Stadium",
    };

    // The obsolete roles have no entry in either role table.
    public Dictionary<PlayerRole, string> PlayerShortenedRoles = new()
    {
        [PlayerRole.GoalKeeper] = "GK",
        [PlayerRole.DefenderRight] = "DR",
        [PlayerRole.DefenderLeft] = "DL",
        [PlayerRole.DefenderCenterLeft] = "DC",
        [PlayerRole.DefenderCenterRight] = "DC",
        [PlayerRole.MiddlefieldRight] = "MR",
        [PlayerRole.MiddlefieldLeft] = "ML",
        [PlayerRole.MiddlefieldCenterLeft] = "MC",
        [PlayerRole.MiddlefieldCenterRight] = "MC",
        [PlayerRole.StrikerLeft] = "ST",
        [PlayerRole.StrikerRight] = "ST",
        [PlayerRole.Substitute] = "SU",
    };

    // PenaltyForMe and GoalInMiniGame borrow the Penalty and Goal texts.
    public Dictionary<MatchEventType, string> MatchEventTexts = new()
    {
        [MatchEventType.Goal] = "GOAL!",
        [MatchEventType.Substitute] = "SUBSTITUTE",
        [MatchEventType.GameStart] = "KICK OFF",
        [MatchEventType.GameFinish] = "FULL TIME",
        [MatchEventType.HalfTime] = "HALF TIME",
        [MatchEventType.Penalty] = "Penalty",
        [MatchEventType.FreeKick] = "Free Kick",
        [MatchEventType.CornerKick] = "Corner Kick",
        [MatchEventType.Feint] = "Feint",
        [MatchEventType.BallPass] = "Ball Pass",
        [MatchEventType.ShootToScore] = "Shoot To Score",
        [MatchEventType.TacticMove] = "Tactic Move",
        [MatchEventType.Tackle] = "Tackle",
        [MatchEventType.ThrowIn] = "Throw In",
    };

    /// <summary>
    /// Holds the same twelve roles as PlayerShortenedRoles, so a role added to one belongs in the
    /// other. Left and right variants of the central positions share a text: DefenderCenterLeft and
    /// DefenderCenterRight both give "Center Defender". Twelve roles thus yield nine names, and a
    /// role cannot be recovered from its displayed name.
    /// </summary>
    public Dictionary<PlayerRole, string> PlayerRolesNames = new()
    {
        [PlayerRole.GoalKeeper] = "Goalkeeper",
        [PlayerRole.DefenderRight] = "Right Defender",
        [PlayerRole.DefenderLeft] = "Left Defender",
        [PlayerRole.DefenderCenterLeft] = "Center Defender",
        [PlayerRole.DefenderCenterRight] = "Center Defender",
        [PlayerRole.MiddlefieldRight] = "Right Middlefield",
        [PlayerRole.MiddlefieldLeft] = "Left Middlefield",
        [PlayerRole.MiddlefieldCenterLeft] = "Center Middlefield",
        [PlayerRole.MiddlefieldCenterRight] = "Center Middlefield",
        [PlayerRole.StrikerLeft] = "Striker",
        [PlayerRole.StrikerRight] = "Striker",
        [PlayerRole.Substitute] = "Substitute",
    };

    /// <summary>
    /// Names where the sponsorship appears. "Stadium" also occurs in FacilityNames under another
    /// key type, so the two can be translated differently.
    /// </summary>
    public Dictionary<SponsorType, string> SponsorTypeNames = new()
    {
        [SponsorType.Bus] = "Bus",
        [SponsorType.Jersey] = "Jersey",
        [SponsorType.Stadium] = "Stadium",
    };

    /// <summary>
    /// The texts name the period as a noun, not as an adverb like the keys, because OfferFormat
    /// places them after a slash: Seasonal becomes "Season".
    /// </summary>
    public Dictionary<PaymentType, string> PaymentTypeNames = new()
    {
        [PaymentType.Monthly] = "Month",
        [PaymentType.Seasonal] = "Season",
        [PaymentType.Weekly] = "Week",
    };

    /// <summary>
    /// Only UnitedKingdom differs from its key, by the space, but other languages need the table
    /// for every country.
    /// </summary>
    public Dictionary<CountryType, string> CountryNames = new()
    {
        [CountryType.Argentina] = "Argentina",
        [CountryType.Brazil] = "Brazil",
        [CountryType.France] = "France",
        [CountryType.Germany] = "Germany",
        [CountryType.Italy] = "Italy",
        [CountryType.Netherlands] = "Netherlands",
        [CountryType.Portugal] = "Portugal",
        [CountryType.Spain] = "Spain",
        [CountryType.UnitedKingdom] = "United Kingdom",
    };

    /// <summary>
    /// Entries are single words or hyphenated, as in "Fast-learner" for FastLearner, so no name
    /// contains a space.
    /// </summary>
    public Dictionary<PersonalityType, string> PersonalityNames = new()
    {
        [PersonalityType.Aggressive] = "Aggressive",
        [PersonalityType.Arrogant] = "Arrogant",
        [PersonalityType.Balanced] = "Balanced",
        [PersonalityType.Cooperative] = "Cooperative",
        [PersonalityType.FastLearner] = "Fast-learner",
        [PersonalityType.Hardworking] = "Hardworking",
        [PersonalityType.Leader] = "Leader",
        [PersonalityType.Responsible] = "Responsible",
        [PersonalityType.Unpredictable] = "Unpredictable",
    };

    /// <summary>
    /// Each default text repeats its key exactly, including the joined words. The separate table
    /// still lets a language file write a sponsor differently without touching the enumeration
    /// value that identifies it.
    /// </summary>
    public Dictionary<SponsorCompany, string> CompanyNames = new()
    {
        [SponsorCompany.MoonLane] = "MoonLane",
        [SponsorCompany.AFRAirlines] = "AFRAirlines",
        [SponsorCompany.Rider] = "Rider",
        [SponsorCompany.VIPCasino] = "VIPCasino",
        [SponsorCompany.Volafone] = "Volafone",
        [SponsorCompany.Dcount] = "Dcount",
        [SponsorCompany.Bous] = "Bous",
        [SponsorCompany.TRAirlines] = "TRAirlines",
        [SponsorCompany.Tradcom] = "Tradcom",
        [SponsorCompany.GreenWorld] = "GreenWorld",
        [SponsorCompany.Nucia] = "Nucia",
        [SponsorCompany.CFL] = "CFL",
        [SponsorCompany.AIC] = "AIC",
        [SponsorCompany.GusTrading] = "GusTrading",
        [SponsorCompany.JamesonMotors] = "JamesonMotors",
        [SponsorCompany.RemiLabel] = "RemiLabel",
        [SponsorCompany.SilverRush] = "SilverRush",
        [SponsorCompany.JvrAirlines] = "JvrAirlines",
        [SponsorCompany.Betnet] = "Betnet",
        [SponsorCompany.JDiamonds] = "JDiamonds",
    };

    // Cup rounds by index, the final last.
    public Dictionary<int, string> RoundNameByIndex = new()
    {
        [0] = "Round of 16",
        [1] = "Quarter Finals",
        [2] = "Semi Finals",
        [3] = "Final",
    };

    /// <summary>
    /// Each default is one letter, so a layout built around it has little room for a longer
    /// translation. The "D" here means a draw and is unrelated to the "D" in DivisionNameByType.
    /// </summary>
    public Dictionary<MatchResultType, string> MatchResultShortName = new()
    {
        [MatchResultType.Win] = "W",
        [MatchResultType.Draw] = "D",
        [MatchResultType.Loss] = "L",
    };

    /// <summary>
    /// Mostly the key with spaces added, but PersonalMasseuse is shown as just "Masseuse", so the
    /// text must come from this table. The keys are separate from the luxury items: ChefsRestaurant
    /// here and ChefRestaurant in LuxuryItemNames are different entries, each translated in its own
    /// table.
    /// </summary>
    public Dictionary<GameBoostType, string> GameBoostNames = new()
    {
        [GameBoostType.FiveStarHotelRoyalSuits] = "Five Star Hotel Royal Suits",
        [GameBoostType.CelebritiesParty] = "Celebrities Party",
        [GameBoostType.VIPPrivateJet] = "VIP Private Jet",
        [GameBoostType.FirstClassFlight] = "First Class Flight",
        [GameBoostType.VegasTrip] = "Vegas Trip",
        [GameBoostType.VIPBus] = "VIP Bus",
        [GameBoostType.LuxuriousVan] = "Luxurious Van",
        [GameBoostType.ClothingBonus] = "Clothing Bonus",
        [GameBoostType.WelcomeParty] = "Welcome Party",
        [GameBoostType.ChefsRestaurant] = "Chefs Restaurant",
        [GameBoostType.SpaTreatment] = "Spa Treatment",
        [GameBoostType.BonusPlan] = "Bonus Plan",
        [GameBoostType.LuxuryYachtGiveaway] = "Luxury Yacht Giveaway",
        [GameBoostType.ExoticVacation] = "Exotic Vacation",
        [GameBoostType.LuxuryCarGiveaway] = "Luxury Car Giveaway",
        [GameBoostType.LimoServices] = "Limo Services",
        [GameBoostType.PersonalMasseuse] = "Masseuse",
        [GameBoostType.CasinoVisit] = "Casino Visit",
        [GameBoostType.LuxuryClothingGiveaway] = "Luxury Clothing Giveaway",
        [GameBoostType.SpaHotel] = "Spa Hotel",
        [GameBoostType.LifeCoach] = "Life Coach",
        [GameBoostType.StripClubVisitHome] = "Strip Club Visit Home",
    };

    // A stored news item keeps only its type and entry index, so it always shows the current language.
    public Dictionary<NewsEventType, KeyValuePair<NewsReactionActor, string>[]> NewsTexts = new()
    {
        [NewsEventType.BetterPlayerRecruited] =
        [
            new(NewsReactionActor.Fans, "Fans are delighted as the new player joins the team."),
        ],
        [NewsEventType.WorsePlayerRecruited] =
        [
            new(NewsReactionActor.Fans, "Fans are furious as popular player leaves the team."),
        ],
        [NewsEventType.GameWon] =
        [
            new(NewsReactionActor.Fans, "Fans cheer at latest match victory."),
        ],
        [NewsEventType.GameLost] =
        [
            new(NewsReactionActor.Fans, "Fans devastated as team loses latest match."),
        ],
        [NewsEventType.LeaguePromotion] =
        [
            new(NewsReactionActor.Fans, "Fans and sponsors delighted at team promotion."),
        ],
        [NewsEventType.LeagueDemotion] =
        [
            new(NewsReactionActor.Fans, "Fans and sponsors angry with team relegation."),
        ],
        [NewsEventType.LeagueUnchanged] =
        [
            new(NewsReactionActor.Fans, "Fans and sponsors disappointed as team fails to get promoted."),
        ],
        [NewsEventType.NewCoach] =
        [
            new(NewsReactionActor.Fans, "Fans excited as new coach takes the lead."),
        ],
        [NewsEventType.FanReactionToCoachDrops] =
        [
            new(NewsReactionActor.Fans, "Fans are devastated with consecutive losses."),
            new(NewsReactionActor.Fans, "Fans are angry at the coach as the team ranking plummets."),
        ],
        [NewsEventType.FanReactionDropped] =
        [
            new(NewsReactionActor.Fans, "Fans angry at stadium facilities price rise."),
        ],
        [NewsEventType.FanReactionImproved] =
        [
            new(NewsReactionActor.Fans, "Fans happy at stadium facilities price drop."),
        ],
        [NewsEventType.TrainingFacilityUpgrade] =
        [
            new(NewsReactionActor.Players, "Players are happy about the new training facilities upgrade."),
            new(NewsReactionActor.Coach, "Coach is satisfied with new training facilities."),
        ],
        [NewsEventType.NoStadidumFacilityUpgrades] =
        [
            new(NewsReactionActor.Fans, "Fans are unhappy with the current stadium facilities state."),
        ],
        [NewsEventType.NoTrainingFacilityUpgrades] =
        [
            new(NewsReactionActor.Coach, "Coach asks for upgraded training facilities."),
            new(NewsReactionActor.Players, "Players are angry with the current training facilities upgrade state."),
        ],
        [NewsEventType.GameLostZeroGoals] =
        [
            new(NewsReactionActor.Fans, "Fans are furious about the crushing defeat."),
        ],
        [NewsEventType.GameWonZeroGoalsTaken] =
        [
            new(NewsReactionActor.Fans, "Fans are out on the streetscelebrating an amazing win!"),
        ],
        [NewsEventType.FundingNotUsed] =
        [
            new(NewsReactionActor.Accountant, "Accountant believes the team can raise more funds from donations."),
        ],
    };
}
