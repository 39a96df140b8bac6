/*
 * Turns each luxury item and each pregame boost into a 256-pixel sprite. Sprites walks the two
 * enums, asks Item or Boost for a drawing delegate and yields it wrapped by Art, while the
 * delegate itself runs later on a Pen. The drawing methods hold no state of their own: position,
 * colour and size come from literals and parameters, and what is painted later covers what was
 * painted earlier, so the order of calls inside a method is its layering. Most of them start with
 * Ground and then build on Solid for large shapes and Part for small ones. Building is a second
 * level of dispatch: it lays out a house front and then calls a glyph delegate with the centre of
 * its sign board.
 */
using ArtGen.Kit;
using Grenlow.Enums;
using SkiaSharp;
using static ArtGen.Kit.Palette;

namespace ArtGen.Families;

/// <summary>
/// LuxuryItem{type} and PregameBonus{type}, 256: drawn from shared archetypes (bottle, watch, jewel, car, boat,
/// aircraft, mansion, island, signed building...), each item with its own palette, size and mark. Every picture
/// stands on one ground shadow with outline 6 and a lower-right shade; water or ground may reach the bottom edge,
/// the top corners stay clear.
/// </summary>
public sealed class Luxury : Family
{
    public override string Folder => "Luxury";

    /// <summary>
    /// This is an iterator, so nothing runs until a caller enumerates it. An enum value without a
    /// drawing therefore throws in the middle of the enumeration, after the sprites before it have
    /// been handed out. Items come first, then boosts, both in the order of their enum values.
    /// </summary>
    public override IEnumerable<SpriteArt> Sprites()
    {
        foreach (var item in Enum.GetValues<LuxuryItemType>())
        {
            // Item returns null for a value that has no arm in its switch. Turning that into an
            // exception means a newly added enum member stops the run with its name, where
            // skipping it would leave a picture missing unnoticed.
            var draw = Item(item) ?? throw CannotDraw($"LuxuryItem{item}");
            // The name is asked of the domain object instead of being built here, so the sprite is
            // named just as that class names its image. The drawing is only passed on at this
            // point, not run.
            yield return Art(new Grenlow.Domain.LuxuryItem(item).GetLuxuryItemImageName(), 256, draw);
        }
        foreach (var boost in Enum.GetValues<GameBoostType>())
        {
            var draw = Boost(boost) ?? throw CannotDraw($"PregameBonus{boost}");
            // Unlike the items, the name is built from the enum member itself, so renaming a
            // GameBoostType member also renames its sprite.
            yield return Art($"PregameBonus{boost}", 256, draw);
        }
    }

    // ---------------------------------------------------------------- which archetype draws what

    private static Action<Pen>? Item(LuxuryItemType t) => t switch
    {
        LuxuryItemType.LimitedEditionChampagneBottle => p => Bottle(p, Hex("#2E7D4F"), Hex("#17212B"), Hex("#F2C233")),
        LuxuryItemType.RareWineBottle => p => Bottle(p, Hex("#6B1F2E"), Hex("#FFF6D6"), Hex("#A40000")),
        LuxuryItemType.OldWhiskeyBottle => p => Bottle(p, Hex("#C07434"), Hex("#FFF6D6"), Hex("#3A2414"), square: true),
        LuxuryItemType.AntiquePen => Pen,
        LuxuryItemType.FineCognac => p => Bottle(p, Hex("#A0522D"), Hex("#FFE27A"), Hex("#F2AE22")),
        LuxuryItemType.WineCollection => Rack,
        LuxuryItemType.WineCellar => Barrel,
        LuxuryItemType.FineCubanCigars => CigarBox,
        LuxuryItemType.HumidorRoom => Humidor,
        LuxuryItemType.DesignerWardrobe => Wardrobe,
        LuxuryItemType.HandCraftedFurniture => p => Armchair(p, Hex("#8E2F3A")),
        LuxuryItemType.Jacuzzi => p => Jacuzzi(p, Hex("#54B8E8")),
        LuxuryItemType.HomeTheater => Theater,
        LuxuryItemType.HomeSPA => p => Spa(p, Hex("#9FD8D0"), Hex("#F9B6D2")),
        LuxuryItemType.SwimmingPool => Pool,
        LuxuryItemType.FamousPainting => p => Painting(p, Hex("#7FC8F0"), Hex("#C98C15")),
        LuxuryItemType.FamousSculpture => Bust,
        LuxuryItemType.GoldJewelry => GoldNecklace,
        LuxuryItemType.DimondJewelry => DiamondRing,
        LuxuryItemType.GoldWatch => p => Watch(p, Hex("#FFE27A"), Hex("#C98C15"), Hex("#3A3F47"), false),
        LuxuryItemType.DiamondWatch => p => Watch(p, Hex("#F4F6F8"), Hex("#B9C2CC"), Hex("#17212B"), true),
        LuxuryItemType.PlatinumWatch => p => Watch(p, Hex("#F4F6F8"), Hex("#8C98A6"), Hex("#5B6B7C"), false),
        LuxuryItemType.RacingHorse => p => Horse(p, Hex("#7A4A22"), 1, 0, 0),
        LuxuryItemType.ClassicBike => Motorbike,
        LuxuryItemType.Jetski => p => Jetski(p, Hex("#FFCC00")),
        LuxuryItemType.AmericanSportsCar => p => Car(p, Hex("#2F6FD6"), SKColors.White),
        LuxuryItemType.SmallPowerboat => p => Boat(p, 0.6f, 1, SKColors.White, Hex("#D20000")),
        LuxuryItemType.GermanSportsCar => p => Car(p, Hex("#B9C2CC"), null),
        LuxuryItemType.ItalianSportsCar => p => Car(p, Hex("#D20000"), null),
        LuxuryItemType.LuxuryYacht10m => p => Boat(p, 1, 1, SKColors.White, Hex("#0066FF")),
        LuxuryItemType.LuxuryYacht25m => p => Boat(p, 1.5f, 2, SKColors.White, Hex("#0066FF")),
        LuxuryItemType.LuxuryMegayacht50m => p => Boat(p, 2, 3, SKColors.White, Hex("#17212B")),
        LuxuryItemType.GoldPlatedItalianSportsCar => p => Car(p, Hex("#F2C233"), null),
        LuxuryItemType.CruiseShip => p => Boat(p, 2.1f, 3, SKColors.White, Hex("#D20000"), ship: true),
        LuxuryItemType.VIPMembersClubManhatten => p => Building(p, Hex("#2B2F36"), Hex("#F2AE22"), Hex("#17212B"), Word("VIP", Gold), 2),
        LuxuryItemType.VIPMembersClubLondon => p => Building(p, Hex("#7A1F32"), Hex("#F2AE22"), Hex("#17212B"), Word("VIP", Gold), 1),
        LuxuryItemType.GolfClubEntrance => p => Building(p, Hex("#F4E9D8"), Hex("#3C7D3A"), Hex("#3C7D3A"), GolfFlag, 1, columns: true),
        LuxuryItemType.Helicopter => Helicopter,
        LuxuryItemType.PrivateJet => p => Jet(p, Hex("#2F7BE0"), SKColors.White),
        LuxuryItemType.F1RacingCar => p => RacingCar(p, Hex("#D20000")),
        LuxuryItemType.ThailandBungalow => p => Beach(p, Hex("#C98C5A"), 0),
        LuxuryItemType.MaldivesBeachHouse => p => Beach(p, Hex("#2C9C8C"), 0),
        LuxuryItemType.BoraBoraHolidayLodge => p => Beach(p, Hex("#C98C5A"), 1),
        LuxuryItemType.BahamasResort => p => Beach(p, Hex("#2C9C8C"), 2),
        LuxuryItemType.DubaiMansion => p => Mansion(p, Hex("#FFF3E2"), Hex("#C98C15"), Landmark.Tower),
        LuxuryItemType.RomeMansion => p => Mansion(p, Hex("#F4E9D8"), Hex("#C2452D"), Landmark.Dome),
        LuxuryItemType.ParisMansion => p => Mansion(p, Hex("#F2EDE4"), Hex("#5B6B7C"), Landmark.Spire),
        LuxuryItemType.TelAvivMansion => p => Mansion(p, SKColors.White, Hex("#2F7BE0"), Landmark.Palm),
        LuxuryItemType.HongKongMansion => p => Mansion(p, Hex("#F4E9D8"), Hex("#D20000"), Landmark.Skyline),
        LuxuryItemType.SingaporeMansion => p => Mansion(p, SKColors.White, Hex("#2C9C8C"), Landmark.Skyline),
        LuxuryItemType.MunichMansion => p => Mansion(p, Hex("#F4E9D8"), Hex("#7A1F32"), Landmark.Clock),
        LuxuryItemType.LosAngelesMansion => p => Mansion(p, Hex("#F4E9D8"), Hex("#E08A1E"), Landmark.Palm),
        LuxuryItemType.GenevaMansion => p => Mansion(p, Hex("#F4E9D8"), Hex("#5B6B7C"), Landmark.Lake),
        LuxuryItemType.MonacoMansion => p => Mansion(p, Hex("#FFF3E2"), Hex("#E86AA6"), Landmark.Yacht),
        LuxuryItemType.TokyoMansion => p => Mansion(p, Hex("#F4E9D8"), Hex("#17212B"), Landmark.Pagoda),
        LuxuryItemType.NewYorkMansion => p => Mansion(p, Hex("#C98C5A"), Hex("#5B6B7C"), Landmark.Skyline),
        LuxuryItemType.LondonMansion => p => Mansion(p, Hex("#F4E9D8"), Hex("#2B2F36"), Landmark.Clock),
        LuxuryItemType.ArtGallery => p => Building(p, SKColors.White, Hex("#17212B"), Hex("#8E44C9"), Frame, 1, columns: true),
        LuxuryItemType.Nightclub => p => Building(p, Hex("#17212B"), Hex("#8E44C9"), Hex("#2B1A40"), DiscoBall, 1, neon: Hex("#E86AA6")),
        LuxuryItemType.ChefRestaurant => p => Building(p, Hex("#F4E9D8"), Hex("#D20000"), Hex("#17212B"), ChefHat, 1),
        LuxuryItemType.HorseStable => p => Horse(p, Hex("#7A4A22"), 0.55f, 40, -10, stable: true),
        LuxuryItemType.Vineyard => Vineyard,
        LuxuryItemType.GolfCourse => GolfCourse,
        LuxuryItemType.PrivateIsland10Acre => p => Island(p, 1, false),
        LuxuryItemType.PrivateIsland15Acre => p => Island(p, 2, false),
        LuxuryItemType.PrivateIsland30Acre => p => Island(p, 3, false),
        LuxuryItemType.CaribbeanPrivateIsland50Acre => p => Island(p, 4, true),
        LuxuryItemType.HotelChain => p => Building(p, SKColors.White, Hex("#2F7BE0"), Hex("#2F7BE0"), Word("H", SKColors.White), 3),
        LuxuryItemType.F1Team => p => Building(p, Hex("#E3E8EC"), Hex("#D20000"), Hex("#D20000"), Word("F1", SKColors.White), 1),
        LuxuryItemType.Newspaper => Newspaper,
        LuxuryItemType.TVStation => p => Building(p, Hex("#E3E8EC"), Hex("#2F7BE0"), Hex("#17212B"), Television, 2),
        LuxuryItemType.OilCompany => Derrick,
        LuxuryItemType.Casino => p => Building(p, Hex("#5B2A86"), Hex("#F2AE22"), Hex("#17212B"), Chip, 1, neon: Hex("#FFD23F")),
        LuxuryItemType.InsuranceCompany => p => Building(p, Hex("#EAF2F8"), Hex("#1D4E9E"), Hex("#1D4E9E"), Umbrella, 2),
        LuxuryItemType.PrivateBank => p => Building(p, Hex("#F4E9D8"), Hex("#17212B"), Hex("#17212B"), Word("$", Gold), 1, columns: true),
        LuxuryItemType.TrustFund => Vault,
        LuxuryItemType.NuclearBunker => p => Building(p, Slate, Hex("#3A3F47"), Hex("#17212B"), Shelter, 0),
        LuxuryItemType.OffshoreBank => p => Building(p, SKColors.White, Hex("#2C9C8C"), Hex("#17212B"), Word("$", Gold), 1, columns: true, palm: true),
        LuxuryItemType.DiamondMine => Mine,
        LuxuryItemType.SpaceShuttle => Shuttle,
        LuxuryItemType.CharityFund => Heart,
        _ => null,
    };

    /// <summary>
    /// Follows the same contract as Item: null for a value without an arm, which Sprites turns into
    /// an exception. Many arms reuse an item drawing with other colours. The two giveaway arms call
    /// Bow after the boat or car so that it lies on top, with positions fitted by hand: the car's
    /// roof line is at y 100 and its bow at 104, and the yacht's upper deck starts at y 120 with
    /// the bow at 92. Changing Car or Boat means checking these numbers too.
    /// </summary>
    private static Action<Pen>? Boost(GameBoostType b) => b switch
    {
        GameBoostType.FiveStarHotelRoyalSuits => Suite,
        GameBoostType.CelebritiesParty => p => Party(p, Hex("#8E44C9"), Hex("#F2C233"), stars: true),
        GameBoostType.VIPPrivateJet => p => Jet(p, Hex("#F2AE22"), Hex("#17212B")),
        GameBoostType.FirstClassFlight => Seat,
        GameBoostType.VegasTrip => p => Chips(p, dice: true),
        GameBoostType.VIPBus => p => Bus(p, Hex("#17212B"), Hex("#F2AE22")),
        GameBoostType.LuxuriousVan => Van,
        GameBoostType.ClothingBonus => p => Shirt(p, Hex("#2F7BE0")),
        GameBoostType.WelcomeParty => p => Party(p, Hex("#D8432E"), Hex("#2F7BE0"), stars: false),
        GameBoostType.ChefsRestaurant => Cloche,
        GameBoostType.SpaTreatment => p => Spa(p, Hex("#BFE3F5"), Hex("#FFE0EC"), towel: true),
        GameBoostType.BonusPlan => MoneyBag,
        GameBoostType.LuxuryYachtGiveaway => p => { Boat(p, 1.5f, 2, SKColors.White, Hex("#F2AE22")); Bow(p, 176, 92); },
        GameBoostType.ExoticVacation => p => Island(p, 2, true, sun: true),
        GameBoostType.LuxuryCarGiveaway => p => { Car(p, Hex("#8E44C9"), null); Bow(p, 128, 104); },
        GameBoostType.LimoServices => Limousine,
        GameBoostType.PersonalMasseuse => MassageTable,
        GameBoostType.CasinoVisit => p => Chips(p, dice: false),
        GameBoostType.LuxuryClothingGiveaway => ShoppingBags,
        GameBoostType.SpaHotel => p => Building(p, Hex("#FFF2F7"), Hex("#35B8A5"), Hex("#35B8A5"), Lotus, 2),
        GameBoostType.LifeCoach => LifeCoach,
        // A neon club front: a door, a canopy and a star in lights, nothing more.
        GameBoostType.StripClubVisitHome => p => Building(p, Hex("#2B1A40"), Hex("#17212B"), Hex("#17212B"), Word("CLUB", Hex("#FF6FB5")), 0, neon: Hex("#FF6FB5"), canopy: true),
        _ => null,
    };

    // ---------------------------------------------------------------- kit for all

    internal static void Ground(Pen p, float rx = 96) => p.Shadow(128, 236, rx, 12);

    /// <summary>A main shape: fill, the flat lower-right shade, the outline.</summary>
    internal static void Solid(Pen p, Shape s, SKColor c, float shadeFrom = 0.62f)
    {
        // The outline comes last so that its line lies over both the fill and the edge of the
        // shade. Shapes that need a clipped stripe or a highlight below the line can't use this
        // helper and repeat the same order by hand, as Car and Heart do.
        p.Fill(s, c);
        p.ShadeRight(s, shadeFrom, 0.14f);
        p.Outline(s);
    }

    /// <summary>
    /// The lighter counterpart of Solid, without a shade. The line is 4 by default; callers pass 6
    /// where the piece belongs to the silhouette, such as a bottle's neck or a wheel.
    /// </summary>
    internal static void Part(Pen p, Shape s, SKColor c, float line = 4)
    {
        p.Fill(s, c);
        p.Stroke(s, Outline, line);
    }

    /// <summary>
    /// Fills the full width from y 196 to the bottom edge. Callers paint it before Ground and the
    /// hull, since both have to lie on top of the water.
    /// </summary>
    internal static void Water(Pen p) => p.Fill(Shape.Rect(0, 196, 256, 60), Hex("#66CCFF"), 0.45f);

    /// <summary>
    /// The point x, y is the knot. The loops are mirror images that start and end there and reach
    /// 30 to each side, and the circle painted last hides the place where they meet. Call it after
    /// whatever it decorates.
    /// </summary>
    internal static void Bow(Pen p, float x, float y)
    {
        var red = Hex("#D20000");
        Part(p, Shape.Svg($"M{x} {y} Q{x - 30} {y - 30} {x - 30} {y - 4} Q{x - 30} {y + 14} {x} {y} Z"), red);
        Part(p, Shape.Svg($"M{x} {y} Q{x + 30} {y - 30} {x + 30} {y - 4} Q{x + 30} {y + 14} {x} {y} Z"), red);
        Part(p, Shape.Circle(x, y, 8), red.Tone(-0.2f));
    }

    // ---------------------------------------------------------------- drinks and small things

    internal static void Bottle(Pen p, SKColor glass, SKColor label, SKColor cap, bool square = false)
    {
        Ground(p, 70);
        // Only the square body needs a separate neck, because its path starts flat at y 90. The
        // round body's path includes its own neck from y 64. The neck is painted before the cap
        // and the body so that both cover its ends.
        if (square) Part(p, Shape.RoundRect(112, 52, 32, 40, 4), glass, 6);
        Part(p, Shape.RoundRect(108, 26, 40, 40, 6), cap, 6);
        var body = Shape.Svg(square
            ? "M84 90 H172 V222 Q172 234 160 234 H96 Q84 234 84 222 Z"
            : "M112 64 H144 V92 Q180 112 180 150 V222 Q180 234 166 234 H90 Q76 234 76 222 V150 Q76 112 112 92 Z");
        // The gradient takes the place of the flat shade, which is why this isn't a call to Solid.
        // The gleam is stroked next and the outline last.
        p.HorizontalGradient(body, glass.Tone(0.25f), glass.Tone(-0.2f));
        p.Stroke(Shape.Svg(square ? "M96 110 Q92 130 94 140" : "M92 110 Q88 130 90 140"), SKColors.White, 8, 0.35f);
        p.Outline(body);
        // The label follows the width of the body but stays centred on x 128: 96 + 64 / 2 for the
        // square bottle and 92 + 72 / 2 for the round one.
        Part(p, Shape.RoundRect(square ? 96 : 92, 148, square ? 64 : 72, 56, 8), label);
        p.Fill(Shape.RoundRect(106, 168, 44, 10, 5), cap);
    }

    /// <summary>
    /// The method shares its name with the Pen type. In a parameter list the name means the type,
    /// while the bare Pen in the switch of Item means this method.
    /// </summary>
    internal static void Pen(Pen p)
    {
        Ground(p, 90);
        // The pen is laid out upright and turned as a whole around (128, 130). Ground is called
        // outside the rotation so that the shadow stays level.
        p.Rotated(-35, 128, 130, () =>
        {
            Solid(p, Shape.RoundRect(110, 20, 36, 180, 18), Hex("#1E2A3A"));
            Part(p, Shape.Rect(110, 60, 36, 14), Hex("#F2AE22"));
            Solid(p, Shape.Polygon(110, 196, 146, 196, 128, 246), Hex("#F2AE22"));
            p.Stroke(Shape.Line(128, 212, 128, 236), Outline, 4);
            Part(p, Shape.RoundRect(140, 30, 10, 70, 5), Hex("#F2AE22"));
        });
    }

    internal static void Rack(Pen p)
    {
        Ground(p, 100);
        Solid(p, Shape.RoundRect(36, 60, 184, 170, 12), Hex("#8A5A2B"));
        for (var r = 0; r < 3; r++)
        for (var c = 0; c < 3; c++)
        {
            // Centres lie at x 76, 128 and 180 and at y 100, 150 and 200. The parity of r + c
            // makes a chequered pattern: row 0, column 1 gives 1 and so the red, and in all four
            // bottles are red and five green.
            Part(p, Shape.Circle(76 + c * 52, 100 + r * 50, 20), (r + c) % 2 == 1 ? Hex("#6B1F2E") : Hex("#2E7D4F"));
            p.Fill(Shape.Circle(76 + c * 52, 100 + r * 50, 8), Hex("#F2AE22"));
        }
    }

    internal static void Barrel(Pen p)
    {
        Ground(p, 110);
        Solid(p, Shape.Svg("M40 60 Q128 10 216 60 V230 H40 Z"), Hex("#5B3720"));
        var cask = Shape.Ellipse(128, 172, 58, 54);
        Solid(p, cask, Hex("#B5733A"));
        // Both hoops lie 22 from the cask's centre at y 172, where the ellipse is about 53 wide on
        // each side of x 128. The lines end just inside that rim. Round caps would add 3 at each
        // end and push the lower hoop's left end to 73, over the rim at about 75.
        p.Stroke(Shape.Union(Shape.Line(78, 150, 178, 150), Shape.Line(76, 194, 180, 194)), Outline, 6, roundCaps: false);
        Part(p, Shape.Circle(128, 172, 14), Hex("#8A5A2B"));
        Part(p, Shape.RoundRect(60, 80, 20, 40, 4), Hex("#F2AE22"));
        Part(p, Shape.RoundRect(176, 80, 20, 40, 4), Hex("#F2AE22"));
    }

    internal static void CigarBox(Pen p)
    {
        Ground(p, 104);
        Solid(p, Shape.Polygon(30, 120, 50, 60, 206, 60, 226, 120), Hex("#A0672A"));
        Solid(p, Shape.RoundRect(30, 120, 196, 100, 10), Hex("#7A4A22"));
        for (var i = 0; i < 5; i++)
        {
            // Five cigars 28 wide at a pitch of 34 fill x 46 to 210, inside the box that spans 30
            // to 226. The clasp is painted after the loop because the cigars reach y 198 and it
            // starts at 196.
            Part(p, Shape.RoundRect(46 + i * 34, 128, 28, 70, 14), Hex("#B57A48"));
            p.Fill(Shape.Rect(46 + i * 34, 150, 28, 12), Hex("#D9463B"));
        }
        Part(p, Shape.RoundRect(108, 196, 40, 16, 4), Hex("#F2AE22"));
    }

    internal static void Humidor(Pen p)
    {
        Ground(p, 100);
        Solid(p, Shape.RoundRect(48, 34, 160, 198, 14), Hex("#6B4426"));
        var glass = Shape.RoundRect(64, 50, 128, 150, 8);
        // Filled and stroked by hand because Part has no parameter for the 0.55 that Fill takes
        // here. The shelves come afterwards and so lie over the glass.
        p.Fill(glass, Hex("#7FC8F0"), 0.55f);
        p.Stroke(glass, Outline, 4);
        for (var r = 0; r < 3; r++)
        {
            // Shelves start at y 62, 108 and 154, and the last ends at 184, inside the glass that
            // ends at 200. Each holds four cigars 20 wide at a pitch of 26, the last ending at x
            // 176 on a shelf that ends at 184.
            Part(p, Shape.RoundRect(72, 62 + r * 46, 112, 30, 6), Hex("#8A5A2B"));
            for (var c = 0; c < 4; c++) p.Fill(Shape.RoundRect(78 + c * 26, 68 + r * 46, 20, 18, 9), Hex("#C98C5A"));
        }
        p.Fill(Shape.Circle(190, 214, 6), Hex("#F2AE22"));
    }

    internal static void Wardrobe(Pen p)
    {
        Ground(p, 100);
        var body = Shape.RoundRect(44, 30, 168, 200, 12);
        p.Fill(body, Hex("#EFE3D0"));
        p.Fill(Shape.RoundRect(58, 46, 56, 120, 6), Hex("#D9C6A8"));
        p.Fill(Shape.RoundRect(142, 46, 56, 120, 6), Hex("#D9C6A8"));
        // The rectangle runs to x 218, past the body's right edge at 212, and counts on Shade to
        // keep it within the body. It darkens the right door only, and the outline and the line
        // between the doors follow so that they stay at full strength.
        p.Shade(body, Shape.Rect(128, 30, 90, 200), 0.08f);
        p.Outline(body);
        p.Stroke(Shape.Line(128, 30, 128, 230), Outline, 6, roundCaps: false);
        Part(p, Shape.Circle(116, 130, 6), Hex("#F2AE22"));
        Part(p, Shape.Circle(140, 130, 6), Hex("#F2AE22"));
        // The hooks at x 86 and 170 are the centres of the two door panels (58 to 114 and 142 to
        // 198). Each garment's polygon starts at the lower end of its hook, so move them together.
        p.Stroke(Shape.Union(Shape.Line(86, 56, 86, 70), Shape.Line(170, 56, 170, 70)), Outline, 4);
        Part(p, Shape.Polygon(86, 70, 66, 96, 106, 96), Hex("#D20000"));
        Part(p, Shape.Polygon(170, 70, 150, 96, 190, 96), Hex("#2F7BE0"));
    }

    internal static void Armchair(Pen p, SKColor cloth)
    {
        Ground(p, 104);
        // The legs are painted first because the arms, which end at y 210, have to cover their
        // tops at 206. After that the chair is built from back to front: back, arms, seat.
        p.Fill(Shape.Rect(50, 206, 14, 26), Hex("#5B3720"));
        p.Fill(Shape.Rect(192, 206, 14, 26), Hex("#5B3720"));
        Solid(p, Shape.RoundRect(54, 44, 148, 130, 40), cloth);
        // Tone steps of 0, 0.1 and 0.2 for back, arms and seat keep the parts apart although the
        // caller passes a single colour.
        Solid(p, Shape.RoundRect(30, 110, 56, 100, 24), cloth.Tone(0.1f));
        Solid(p, Shape.RoundRect(170, 110, 56, 100, 24), cloth.Tone(0.1f));
        Solid(p, Shape.RoundRect(76, 140, 104, 56, 16), cloth.Tone(0.2f));
        foreach (var x in new[] { 90f, 128, 166 }) p.Fill(Shape.Circle(x, 86, 5), Hex("#F2AE22"));
    }

    internal static void Jacuzzi(Pen p, SKColor water)
    {
        Ground(p, 110);
        Solid(p, Shape.Ellipse(128, 170, 108, 58), Hex("#E3E8EC"));
        // The water is centred 10 higher than the tub, which makes the rim look tilted towards the
        // viewer: 8 shows at the back (112 to 120) and 28 at the front (200 to 228).
        Part(p, Shape.Ellipse(128, 160, 86, 40), water);
        foreach (var (x, y) in new[] { (96f, 150f), (128f, 142f), (160f, 156f), (112f, 170f), (148f, 172f) }) p.Fill(Shape.Circle(x, y, 8), SKColors.White, 0.8f);
    }

    internal static void Spa(Pen p, SKColor pool, SKColor flower, bool towel = false)
    {
        Ground(p, 100);
        Solid(p, Shape.Ellipse(128, 200, 100, 26), pool);
        foreach (var (x, y, c) in new[] { (70f, 190f, "#C9D3DA"), (126f, 168f, "#A9B4BE"), (180f, 196f, "#C9D3DA") }) Part(p, Shape.Ellipse(x, y, 34, 16), Hex(c));
        // Each pair is the centre x and the top y of a candle. The flame is drawn relative to
        // them, from 4 above the candle up to 32 above it, so a moved candle takes its flame
        // along.
        foreach (var (x, y) in new[] { (60f, 100f), (196f, 92f) })
        {
            Part(p, Shape.RoundRect(x - 12, y, 24, 50, 6), Hex("#FFF6D6"));
            p.Fill(Shape.Svg($"M{x} {y - 4} Q{x - 10} {y - 20} {x} {y - 32} Q{x + 10} {y - 20} {x} {y - 4} Z"), Hex("#F2AE22"));
        }
        Part(p, Shape.Svg("M128 60 Q108 100 128 120 Q148 100 128 60 Z"), flower);
        if (towel)
        {
            // The towel spans y 126 to 156 and overlaps the middle stone, whose top is at 152, so
            // it seems to rest on it. It must stay after the stones and the flower to keep that
            // look.
            Solid(p, Shape.RoundRect(88, 126, 80, 30, 10), SKColors.White);
            p.Stroke(Shape.Line(96, 146, 160, 146), Hex("#35B8A5"), 5, roundCaps: false);
        }
    }

    internal static void Pool(Pen p)
    {
        Ground(p, 112);
        Solid(p, Shape.Polygon(40, 130, 216, 130, 240, 214, 16, 214), Hex("#E3E8EC"));
        Part(p, Shape.Polygon(56, 140, 200, 140, 218, 202, 38, 202), Hex("#54B8E8"));
        p.Stroke(Shape.Svg("M70 160 Q90 152 110 160 Q130 168 150 160 Q170 152 190 160"), SKColors.White, 5, 0.7f);
        // The rails start at y 96, above the deck's back edge at 130, and end at 150, below the
        // water's edge at 140. That is what makes the ladder seem to go down into the pool.
        p.Stroke(Shape.Union(Shape.Line(182, 96, 182, 150), Shape.Line(206, 96, 206, 150), Shape.Line(182, 112, 206, 112), Shape.Line(182, 130, 206, 130)), Outline, 6);
    }

    internal static void Theater(Pen p)
    {
        Ground(p, 110);
        Solid(p, Shape.RoundRect(26, 34, 204, 120, 12), Hex("#112231"));
        p.Fill(Shape.RoundRect(40, 48, 176, 92, 6), Hex("#2F7BE0"));
        p.Fill(Shape.Polygon(112, 76, 112, 112, 144, 94), SKColors.White);
        for (var i = 0; i < 3; i++)
        {
            // Three seats 52 wide at a pitch of 62 span x 40 to 216, the same width as the lit
            // screen. Each seat is stroked only after its darker lower half is filled, as that
            // fill would otherwise cover the line.
            var seat = Shape.RoundRect(40 + i * 62, 172, 52, 54, 14);
            p.Fill(seat, Hex("#D20000"));
            p.Fill(Shape.RoundRect(40 + i * 62, 198, 52, 28, 8), Hex("#A40000"));
            p.Stroke(seat, Outline, 4);
        }
    }

    internal static void Painting(Pen p, SKColor sky, SKColor frame)
    {
        Ground(p, 100);
        var f = Shape.RoundRect(30, 40, 196, 164, 8);
        p.Fill(f, frame);
        p.Highlight(f, Shape.Rect(30, 40, 196, 20), 0.18f);
        p.Outline(f);
        var canvas = Shape.Rect(48, 58, 160, 128);
        p.Fill(canvas, sky);
        // The clip keeps sun and hill inside the canvas, whatever their coordinates. The canvas
        // line is stroked after the clip has closed so that it isn't cut along the edge.
        p.Clip(canvas, () =>
        {
            p.Fill(Shape.Circle(170, 88, 16), Hex("#FFD23F"));
            p.Fill(Shape.Polygon(48, 186, 100, 120, 136, 160, 160, 134, 208, 186), Hex("#3C9A3A"));
        });
        p.Stroke(canvas, Outline, 4);
    }

    internal static void Bust(Pen p)
    {
        Ground(p, 80);
        Solid(p, Shape.RoundRect(74, 170, 108, 60, 6), Hex("#8A96A3"));
        Part(p, Shape.RoundRect(64, 160, 128, 20, 4), Hex("#A9B4BE"));
        Solid(p, Shape.Svg("M72 162 Q72 118 128 116 Q184 118 184 162 Z"), Hex("#E3E8EC"));
        // The bust is stacked from the pedestal upwards, each piece hiding the seam of the one
        // before. The neck spans y 100 to 126: it lies over the shoulders, which start at 116, and
        // the head, which reaches down to 114, covers its top.
        Part(p, Shape.Rect(110, 100, 36, 26), Hex("#D3DAE0"));
        Solid(p, Shape.Ellipse(128, 70, 38, 44), Hex("#E3E8EC"));
        Part(p, Shape.Svg("M92 60 Q96 24 128 24 Q162 24 166 60 Q150 40 128 44 Q106 40 92 60 Z"), Hex("#C9D3DA"));
    }

    internal static void GoldNecklace(Pen p)
    {
        Ground(p, 90);
        var chain = Shape.Svg("M54 50 Q128 190 202 50");
        // The chain is a stroked path without an area to fill, so its border is made by stroking
        // it twice: 22 wide in the outline colour and then 12 in gold leaves (22 - 12) / 2 = 5 of
        // border on each side.
        p.Stroke(chain, Outline, 22);
        p.Stroke(chain, Hex("#F2C233"), 12);
        var gem = Shape.Polygon(128, 130, 152, 160, 128, 206, 104, 160);
        p.Fill(gem, Hex("#D20000"));
        // The highlighted triangle is the upper facet of the gem, from its top point to its two
        // widest points at y 160.
        p.Highlight(gem, Shape.Polygon(128, 130, 152, 160, 104, 160), 0.3f);
        p.Outline(gem);
    }

    internal static void DiamondRing(Pen p)
    {
        Ground(p, 80);
        var ring = Shape.Circle(128, 170, 56);
        // The ring is made of two strokes like the necklace's chain: 26 under 14 leaves 6 of
        // border on both the inner and the outer edge. The stone is painted afterwards and covers
        // the top of the ring.
        p.Stroke(ring, Outline, 26);
        p.Stroke(ring, Hex("#E3E8EC"), 14);
        var gem = Shape.Polygon(92, 80, 108, 60, 148, 60, 164, 80, 128, 126);
        p.Fill(gem, Hex("#7FE3F0"));
        p.Highlight(gem, Shape.Polygon(92, 80, 164, 80, 128, 126), 0.35f);
        p.Outline(gem);
        // One open line zigzags between the top edge of the stone at y 60 and its widest level at
        // y 80, which draws all the small facets in a single stroke.
        p.Stroke(Shape.Line(108, 60, 118, 80, 128, 60, 138, 80, 148, 60), Outline, 3);
    }

    internal static void Watch(Pen p, SKColor light, SKColor dark, SKColor strap, bool gems)
    {
        Ground(p, 60);
        Solid(p, Shape.RoundRect(98, 18, 60, 220, 18), strap);
        var face = Shape.Circle(128, 128, 70);
        p.VerticalGradient(face, light, dark);
        p.Outline(face);
        // The dial has radius 52 on a face of 70, so an 18-wide band of the gradient stays visible
        // as the bezel.
        p.Fill(Shape.Circle(128, 128, 52), Night800);
        // Six stones at steps of 60 degrees, on radius 61, the middle of the bezel between 52 and
        // 70. Angle 0 points right and, as y grows downwards, the angles run clockwise: 60 degrees
        // gives about (158.5, 180.8).
        if (gems)
            for (var a = 0; a < 360; a += 60)
                p.Fill(Shape.Circle(128 + 61 * MathF.Cos(a * MathF.PI / 180), 128 + 61 * MathF.Sin(a * MathF.PI / 180), 6), Hex("#7FE3F0"));
        p.Stroke(Shape.Union(Shape.Line(128, 128, 128, 90), Shape.Line(128, 128, 154, 142)), SKColors.White, 7);
        p.Fill(Shape.Circle(128, 128, 7), light);
        Part(p, Shape.RoundRect(196, 118, 14, 20, 4), dark);
    }

    // ---------------------------------------------------------------- animals and vehicles

    internal static void Horse(Pen p, SKColor coat, float scale, float dx, float dy, bool stable = false)
    {
        // The stable and its shadow are painted before Place and at full size, so scale and offset
        // act on the horse only. Without the stable, a narrower shadow is enough.
        if (stable)
        {
            Ground(p, 112);
            Solid(p, Shape.Polygon(20, 110, 128, 40, 236, 110), Hex("#A4452E"));
            Solid(p, Shape.Rect(34, 106, 188, 124), Hex("#C2714A"));
            Part(p, Shape.Rect(92, 130, 72, 100), Hex("#6B4426"), 6);
            p.Stroke(Shape.Union(Shape.Line(92, 130, 164, 230), Shape.Line(164, 130, 92, 230)), Outline, 5, roundCaps: false);
        }
        else Ground(p, 90);
        p.Place(dx, dy, scale, () =>
        {
            var body = Shape.Svg("M70 230 Q64 150 96 110 Q110 60 150 44 L160 20 L172 44 Q210 64 214 110 Q216 130 200 134 Q178 136 168 120 Q150 150 150 230 Z");
            p.Fill(body, coat);
            p.Shade(body, Shape.Svg("M150 44 Q120 60 106 110 Q98 140 102 230 H60 V40 Z"), 0.2f);
            // The line width is divided by the scale because Place shrinks lines along with
            // shapes: at 0.55 it asks for about 10.9, which comes out as 6 again. The scale must
            // therefore be greater than zero.
            p.Outline(body, 6 / scale);
            p.Fill(Shape.Circle(176, 78, 7), Outline);
            p.Fill(Shape.Circle(204, 118, 5), Outline);
            p.Stroke(Shape.Line(180, 60, 186, 96, 150, 110), Hex("#D20000"), 6);
        });
    }

    internal static void Motorbike(Pen p)
    {
        Ground(p, 110);
        foreach (var x in new[] { 62f, 194 })
        {
            Part(p, Shape.Circle(x, 182, 40), Hex("#2B2F36"), 6);
            Part(p, Shape.Circle(x, 182, 16), Ink200);
        }
        // The frame starts and ends at (62, 182) and (194, 182), the centres of the two wheels,
        // and is stroked after them so that it reaches the hubs. The tank and the seat then cover
        // its upper corners.
        p.Stroke(Shape.Line(62, 182, 110, 130, 170, 130, 194, 182), Outline, 12);
        Solid(p, Shape.Svg("M96 110 Q128 90 168 110 L160 140 H104 Z"), Hex("#2F6B4F"));
        Part(p, Shape.RoundRect(80, 100, 46, 18, 8), Hex("#3A2414"));
        p.Stroke(Shape.Line(170, 110, 186, 84, 206, 84), Outline, 8);
    }

    internal static void Jetski(Pen p, SKColor body)
    {
        Water(p);
        Ground(p, 100);
        Solid(p, Shape.Svg("M30 190 Q40 150 110 146 L170 128 Q226 132 236 180 Q236 200 210 204 H56 Q30 204 30 190 Z"), body);
        p.Stroke(Shape.Line(40, 184, 230, 184), Blue, 10, roundCaps: false);
        Part(p, Shape.RoundRect(110, 112, 60, 30, 12), Ink900);
        p.Stroke(Shape.Line(160, 112, 176, 86, 196, 90), Outline, 8);
    }

    internal static void Boat(Pen p, float size, int decks, SKColor hull, SKColor stripe, bool ship = false)
    {
        // The hull widens by 44 for each unit of size and stays centred on x 128: 0.6 gives 166.4
        // and 2.1 gives 232.4, from about 11.8 to 244.2. A size above roughly 2.6 would be wider
        // than the canvas.
        var w = 140 + size * 44;
        var x0 = 128 - w / 2;
        // The y of the highest deck's upper edge, as decks rise in steps of 24 from the hull's
        // edge at 168; three decks give 96. Funnels and mast stand on this level, so they follow
        // the number of decks.
        var top = 168 - decks * 24f;
        Water(p);
        Ground(p, w / 2 + 6);
        var body = Shape.Svg($"M{x0} 168 H{x0 + w} L{x0 + w - 26} 210 H{x0 + 20} Z");
        p.Fill(body, hull);
        // The stripe is a plain rectangle of the full hull width, but the sides of the hull slope
        // inwards. The clip cuts its ends to that slope.
        p.Clip(body, () => p.Fill(Shape.Rect(x0, 177, w, 10), stripe));
        p.ShadeRight(body, 0.62f, 0.12f);
        p.Outline(body);
        if (ship)
            for (var i = 0; i < 2; i++)
            {
                Part(p, Shape.RoundRect(110 + i * 40, top - 40, 22, 40, 4), Hex("#D20000"));
                p.Fill(Shape.Rect(110 + i * 40, top - 40, 22, 10), Ink900);
            }
        else p.Stroke(Shape.Line(128 + w * 0.1f, top, 128 + w * 0.1f, top - 30 - size * 8), Outline, 5);
        for (var d = 0; d < decks; d++)
        {
            // Each deck is narrower than the one below by 14 percent of the hull: 0.72, 0.58, 0.44
            // and so on. The factor falls below zero at the seventh deck, far beyond the three
            // used here.
            var dw = w * (0.72f - d * 0.14f);
            // A ship has its decks centred on the hull, while those of the other boats are moved
            // 10 to the right.
            var dx = 128 - dw / 2 + (ship ? 0 : 10);
            var dy = 168 - (d + 1) * 24f;
            // A deck is 26 high but the step between decks is 24, so each covers the upper edge of
            // the deck below by 2 and no gap appears.
            Part(p, Shape.RoundRect(dx, dy, dw, 26, 6), ship ? SKColors.White : Mist);
            // Windows have a pitch of 22, and the cast rounds their number down, so the last one
            // ends at 22 * n - 2 and stays on the deck. The ship's lowest deck is about 167 wide,
            // which gives 7 windows, the last ending 152 from its left side.
            for (var i = 0; i < (int)(dw / 22); i++) p.Fill(Shape.RoundRect(dx + 8 + i * 22, dy + 8, 12, 10, 3), Night800);
        }
    }

    /// <summary>
    /// All wheels share one height and radius, and each further argument is the centre x of one
    /// more wheel; with none, nothing is drawn. Callers paint the body first so that the tyres
    /// cover its lower edge.
    /// </summary>
    internal static void Wheels(Pen p, float y, float r, params float[] xs)
    {
        foreach (var x in xs)
        {
            Part(p, Shape.Circle(x, y, r), Hex("#2B2F36"), 6);
            p.Fill(Shape.Circle(x, y, r * 0.38f), Ink200);
        }
    }

    internal static void Car(Pen p, SKColor paint, SKColor? stripe)
    {
        Ground(p, 116);
        var body = Shape.Svg("M16 176 Q16 146 50 142 L88 110 Q100 100 122 100 H166 Q186 100 198 114 L218 142 Q242 146 242 170 V182 H16 Z");
        p.Fill(body, paint);
        // Both bands are plain rectangles from x 16 to 242, while the body is rounded at its ends,
        // so the clip trims them. A null stripe leaves out the coloured band, and the dark sill is
        // drawn in either case. The outline follows so that neither band covers it.
        p.Clip(body, () =>
        {
            if (stripe is { } s) p.Fill(Shape.Rect(16, 155, 226, 10), s);
            p.Fill(Shape.Rect(16, 166, 226, 16), SKColors.Black, 0.15f);
        });
        p.Outline(body);
        Part(p, Shape.Svg("M98 116 H126 V142 H72 Z"), Hex("#7FC8F0"));
        Part(p, Shape.Svg("M138 116 H166 Q178 116 186 130 L194 142 H138 Z"), Hex("#7FC8F0"));
        Wheels(p, 184, 24, 68, 190);
    }

    internal static void Limousine(Pen p)
    {
        Ground(p, 122);
        var body = Shape.Svg("M6 176 Q6 148 34 144 L62 116 Q70 108 86 108 H190 Q204 108 212 120 L228 144 Q250 148 250 170 V182 H6 Z");
        p.Fill(body, Hex("#17212B"));
        p.Clip(body, () => p.Fill(Shape.Rect(6, 166, 244, 16), SKColors.Black, 0.15f));
        p.Outline(body);
        // Three panes 32 wide at a pitch of 40 leave gaps of 8. The last ends at x 182 and the
        // slanted front pane starts at 190, so the same gap holds there.
        foreach (var x in new[] { 70f, 110, 150 }) Part(p, Shape.RoundRect(x, 118, 32, 24, 4), Hex("#7FC8F0"));
        Part(p, Shape.Svg("M190 118 Q202 118 208 130 L214 142 H190 Z"), Hex("#7FC8F0"));
        p.Stroke(Shape.Line(20, 156, 236, 156), Gold, 4, roundCaps: false);
        Wheels(p, 184, 22, 52, 206);
    }

    internal static void RacingCar(Pen p, SKColor paint)
    {
        Ground(p, 116);
        Solid(p, Shape.Rect(20, 170, 216, 16), paint);
        Solid(p, Shape.Svg("M70 170 Q90 130 130 130 H160 Q190 132 200 170 Z"), paint);
        Part(p, Shape.RoundRect(14, 120, 26, 50, 4), Ink900);
        Part(p, Shape.RoundRect(220, 140, 24, 30, 4), Ink900);
        // At radius 30 around y 190 the wheels rise to 160, above the chassis bar that starts at
        // 170. Painted after the bar, they look exposed instead of sitting under the body.
        Wheels(p, 190, 30, 58, 196);
        Part(p, Shape.Circle(140, 130, 14), Hex("#FFD23F"));
        p.Stroke(Shape.Line(90, 160, 180, 160), SKColors.White, 6, roundCaps: false);
    }

    internal static void Bus(Pen p, SKColor paint, SKColor trim)
    {
        Ground(p, 120);
        Solid(p, Shape.RoundRect(14, 70, 228, 120, 22), paint);
        p.Fill(Shape.Rect(14, 150, 228, 12), trim);
        // Five windows 30 wide at a pitch of 38 end at x 210, just before the tall pane that
        // starts at 212. A sixth window or a wider pitch would run into it.
        for (var i = 0; i < 5; i++) Part(p, Shape.RoundRect(28 + i * 38, 86, 30, 34, 6), Hex("#7FC8F0"));
        Part(p, Shape.RoundRect(212, 86, 24, 56, 6), Hex("#7FC8F0"));
        p.Fill(Lettering.Fitted("VIP", 60, 28, 104, 136, Align.Centre), trim);
        Wheels(p, 194, 22, 60, 196);
    }

    internal static void Van(Pen p)
    {
        Ground(p, 112);
        // The path slopes down at the right for windscreen and bonnet, and the front pane below
        // has its own path that follows the slope. Changing one means changing the other.
        Solid(p, Shape.Svg("M20 184 V100 Q20 78 44 78 H170 Q192 78 204 98 L230 138 Q238 146 238 160 V184 Z"), Hex("#3A3F47"));
        Part(p, Shape.RoundRect(40, 94, 44, 38, 6), Hex("#7FC8F0"));
        Part(p, Shape.RoundRect(92, 94, 44, 38, 6), Hex("#7FC8F0"));
        Part(p, Shape.Svg("M150 94 H176 Q186 94 192 104 L210 134 H150 Z"), Hex("#7FC8F0"));
        p.Stroke(Shape.Line(24, 156, 234, 156), Hex("#C7CDD4"), 5, roundCaps: false);
        Wheels(p, 186, 24, 66, 192);
    }

    internal static void Helicopter(Pen p)
    {
        Ground(p, 90);
        // The rotor, its mast and the tail boom are painted before the cabin, which covers their
        // inner ends: the mast reaches y 90 and the cabin starts at 88. The skids come last, with
        // struts that start at the cabin's lower edge.
        p.Stroke(Shape.Line(40, 60, 216, 60), Outline, 10);
        p.Fill(Shape.Rect(124, 60, 8, 30), Outline);
        p.Stroke(Shape.Line(60, 130, 16, 130, 16, 108), Outline, 12);
        Solid(p, Shape.Svg("M60 130 Q60 90 110 88 H160 Q200 92 200 140 Q198 168 160 170 H110 Q60 170 60 130 Z"), Blue);
        Part(p, Shape.Svg("M150 96 Q190 100 192 136 H150 Z"), Hex("#7FC8F0"));
        p.Stroke(Shape.Union(Shape.Line(90, 196, 200, 196), Shape.Line(110, 170, 110, 196), Shape.Line(170, 170, 170, 196)), Outline, 8);
    }

    internal static void Jet(Pen p, SKColor tail, SKColor windows)
    {
        Ground(p, 110);
        // The far wing is painted before the fuselage, which covers its root, and the near wing
        // after it. This order alone puts one wing behind the aircraft and the other in front.
        Solid(p, Shape.Polygon(110, 110, 150, 40, 176, 40, 150, 110), Ink200);
        Solid(p, Shape.Svg("M24 128 Q30 112 60 110 H200 Q232 112 236 128 Q232 144 200 146 H60 Q30 144 24 128 Z"), SKColors.White);
        Solid(p, Shape.Polygon(110, 146, 150, 210, 176, 210, 150, 146), Ink200);
        Part(p, Shape.Polygon(40, 112, 30, 74, 54, 74, 70, 110), tail);
        foreach (var x in new[] { 90f, 110, 130, 150, 170, 190 }) p.Fill(Shape.Circle(x, 126, 5), windows);
        p.Fill(Shape.Svg("M206 118 Q224 120 228 128 H206 Z"), Night800);
    }

    internal static void Seat(Pen p)
    {
        // First class: a wide reclining seat by the round window of an aircraft.
        Ground(p, 100);
        Solid(p, Shape.RoundRect(150, 30, 90, 120, 40), Hex("#E3E8EC"));
        Part(p, Shape.RoundRect(166, 48, 58, 84, 28), Hex("#7FC8F0"));
        p.Fill(Shape.Ellipse(195, 110, 30, 10), SKColors.White, 0.6f);
        // The back reaches down to y 170 and the cushion painted next starts at 160, so the lower
        // line of the back is hidden and the two read as one seat. The armrest follows because it
        // lies over both.
        Solid(p, Shape.Svg("M40 60 Q40 36 64 36 H104 Q128 36 128 60 V170 H40 Z"), Hex("#1D4E9E"));
        Solid(p, Shape.RoundRect(28, 160, 150, 44, 18), Hex("#2F6FD6"));
        Part(p, Shape.RoundRect(20, 130, 28, 70, 12), Hex("#1D4E9E"));
        Part(p, Shape.RoundRect(52, 44, 64, 30, 12), SKColors.White);
        p.Fill(Shape.Rect(60, 210, 12, 22), Slate);
        p.Fill(Shape.Rect(140, 210, 12, 22), Slate);
    }

    internal static void Shuttle(Pen p)
    {
        Ground(p, 60);
        // The inner edges of the wings lie at x 96 and 160, exactly on the sides of the hull.
        // Painting the hull afterwards hides the seams.
        Solid(p, Shape.Polygon(96, 140, 56, 204, 96, 200), Ink200);
        Solid(p, Shape.Polygon(160, 140, 200, 204, 160, 200), Ink200);
        var hull = Shape.Svg("M128 14 Q160 50 160 120 V200 H96 V120 Q96 50 128 14 Z");
        p.Fill(hull, SKColors.White);
        // The dark nose isn't clipped, so its path has to follow the hull by itself: its lower
        // right corner is (152, 60), and the hull's curve passes through about (152, 58.5). The
        // outline painted later covers the small difference.
        p.Fill(Shape.Svg("M128 14 Q144 32 152 60 H104 Q112 32 128 14 Z"), Ink900);
        p.ShadeRight(hull, 0.6f, 0.12f);
        p.Outline(hull);
        Part(p, Shape.Circle(128, 96, 14), Hex("#7FC8F0"));
        Part(p, Shape.Svg("M104 204 Q116 244 128 232 Q140 244 152 204 Z"), Hex("#FF9900"));
    }

    // ---------------------------------------------------------------- buildings and places

    internal static Action<Pen, float, float> Word(string text, SKColor colour) => (p, cx, cy) =>
        p.Fill(Lettering.Fitted(text, 80, 34, cx, cy, Align.Centre), colour);

    /// <summary>
    /// One of the glyphs that Building calls with the centre of its sign board. Offsets are
    /// relative to cx and cy and have to stay within the 100 by 52 board, so at most 26 up or down;
    /// this one reaches from 18 above to 19 below.
    /// </summary>
    internal static void GolfFlag(Pen p, float cx, float cy)
    {
        p.Stroke(Shape.Line(cx - 4, cy + 18, cx - 4, cy - 18), SKColors.White, 4);
        p.Fill(Shape.Polygon(cx - 2, cy - 18, cx + 16, cy - 11, cx - 2, cy - 4), Hex("#D20000"));
        p.Fill(Shape.Circle(cx + 10, cy + 14, 5), SKColors.White);
    }

    internal static void Frame(Pen p, float cx, float cy)
    {
        p.Fill(Shape.RoundRect(cx - 20, cy - 16, 40, 32, 3), Hex("#FFD23F"));
        // The hills stay 4 inside the gold frame at the sides and at the bottom, which leaves the
        // frame's border visible.
        p.Fill(Shape.Polygon(cx - 16, cy + 12, cx - 4, cy - 2, cx + 4, cy + 6, cx + 16, cy - 6, cx + 16, cy + 12), Hex("#3C9A3A"));
    }

    internal static void DiscoBall(Pen p, float cx, float cy)
    {
        var ball = Shape.Circle(cx, cy - 2, 16);
        p.Fill(ball, Ink200);
        // The diagonals start about 17 from the ball's centre although its radius is 16, so the
        // grid has to be clipped. The rim is stroked afterwards and covers the cut ends.
        p.Clip(ball, () => p.Stroke(Shape.Union(Shape.Line(cx - 16, cy - 2, cx + 16, cy - 2), Shape.Line(cx, cy - 18, cx, cy + 14), Shape.Line(cx - 12, cy - 14, cx + 12, cy + 10), Shape.Line(cx + 12, cy - 14, cx - 12, cy + 10)), SKColors.White, 2));
        p.Stroke(ball, SKColors.White, 3);
    }

    internal static void ChefHat(Pen p, float cx, float cy) =>
        p.Fill(Shape.Union(Shape.Svg($"M{cx - 14} {cy + 4} Q{cx - 22} {cy - 12} {cx - 8} {cy - 16} Q{cx - 2} {cy - 28} {cx + 8} {cy - 18} Q{cx + 24} {cy - 20} {cx + 16} {cy + 2} Z"), Shape.Rect(cx - 12, cy + 4, 26, 8)), SKColors.White);

    internal static void Television(Pen p, float cx, float cy)
    {
        p.Stroke(Shape.Line(cx - 10, cy - 20, cx, cy - 12, cx + 10, cy - 20), SKColors.White, 4);
        p.Fill(Shape.RoundRect(cx - 20, cy - 12, 40, 28, 5), Blue);
        // Stroked by hand in white, since Part always uses the outline colour. The aerial is
        // painted first so that the set covers its foot.
        p.Stroke(Shape.RoundRect(cx - 20, cy - 12, 40, 28, 5), SKColors.White, 4);
    }

    internal static void Chip(Pen p, float cx, float cy)
    {
        p.Fill(Shape.Circle(cx, cy, 20), Hex("#D20000"));
        // The ring is centred on radius 18 and 5 wide, so it covers the outer edge of the disc at
        // 20. Red stays visible only between the ring and the white centre.
        p.Stroke(Shape.Circle(cx, cy, 18), SKColors.White, 5);
        p.Fill(Shape.Circle(cx, cy, 8), SKColors.White);
    }

    internal static void Umbrella(Pen p, float cx, float cy)
    {
        p.Fill(Shape.Svg($"M{cx - 24} {cy + 2} Q{cx} {cy - 26} {cx + 24} {cy + 2} Z"), SKColors.White);
        p.Stroke(Shape.Svg($"M{cx} {cy + 2} V{cy + 16} Q{cx} {cy + 20} {cx - 6} {cy + 18}"), SKColors.White, 4);
    }

    internal static void Shelter(Pen p, float cx, float cy)
    {
        p.Fill(Shape.Circle(cx, cy, 18), Hex("#FFD23F"));
        // The three dark wedges share the centre as their tip. The small yellow disc painted last
        // hides the place where they meet.
        p.Fill(Shape.Polygon(cx, cy, cx - 10, cy - 15, cx + 10, cy - 15), Ink900);
        p.Fill(Shape.Polygon(cx, cy, cx - 18, cy + 6, cx - 8, cy + 16), Ink900);
        p.Fill(Shape.Polygon(cx, cy, cx + 18, cy + 6, cx + 8, cy + 16), Ink900);
        p.Fill(Shape.Circle(cx, cy, 4), Hex("#FFD23F"));
    }

    internal static void Lotus(Pen p, float cx, float cy)
    {
        p.Fill(Shape.Svg($"M{cx} {cy + 16} Q{cx - 20} {cy + 8} {cx - 20} {cy - 8} Q{cx - 8} {cy - 6} {cx} {cy + 6} Q{cx + 8} {cy - 6} {cx + 20} {cy - 8} Q{cx + 20} {cy + 8} {cx} {cy + 16} Z"), Hex("#F9B6D2"));
        // The middle petal is painted after the two outer ones and covers where they join.
        p.Fill(Shape.Svg($"M{cx} {cy + 14} Q{cx - 10} {cy - 2} {cx} {cy - 20} Q{cx + 10} {cy - 2} {cx} {cy + 14} Z"), SKColors.White);
    }

    /// <summary>
    /// Every front stands on y 226 and grows upwards with tall. With neon set, the panes and the
    /// door turn dark and the colour is used for the strip under the roof, the ring on the sign and
    /// the canopy; null gives the daytime look. The columns replace the windows, so the two never
    /// appear together.
    /// </summary>
    internal static void Building(Pen p, SKColor wall, SKColor roof, SKColor sign, Action<Pen, float, float> glyph, int tall,
        bool columns = false, SKColor? neon = null, bool palm = false, bool canopy = false)
    {
        // tall 0 gives a height of 84 and a top at 142, and tall 3 gives 156 and 70. The sign
        // board starts 66 above the top, at y 4 for tall 3, so 3 is the highest whole value whose
        // sign still fits on the canvas.
        var h = 84 + tall * 24f;
        var top = 226 - h;
        Ground(p, 108);
        // Painted before the house so that the wall, which ends at x 222, hides part of the palm
        // and it seems to stand behind.
        if (palm) PalmTree(p, 226, 222, 0.8f);
        var house = Shape.RoundRect(34, top, 188, h, 8);
        p.Fill(house, wall);
        // The four columns leave x 100 to 156 free for the door at 108 to 148. Otherwise there are
        // tall + 1 rows of windows at a pitch of 34; for tall 3 they start at y 86 and the last
        // ends at 210, above the ground line at 226.
        if (columns)
            foreach (var x in new[] { 56f, 92, 164, 200 }) Part(p, Shape.Rect(x - 8, top + 14, 16, h - 14), SKColors.White);
        else
            for (var r = 0; r < tall + 1; r++)
                foreach (var x in new[] { 60f, 100, 156, 196 })
                    Part(p, Shape.RoundRect(x - 12, top + 16 + r * 34, 24, 22, 4), neon != null ? Hex("#3B2A55") : Hex("#7FC8F0"));
        if (neon is { } n) p.Fill(Shape.Rect(34, top, 188, 10), n);
        p.Shade(house, Shape.Rect(150, top, 80, h), 0.08f);
        p.Outline(house);
        Part(p, Shape.RoundRect(26, top - 16, 204, 22, 6), roof, 6);
        // The door must come after the windows, because their inner columns reach to x 112 and
        // from 144, into the door's span of 108 to 148, and the lowest row can reach below its
        // upper edge.
        Part(p, Shape.RoundRect(108, 180, 40, 46, 4), neon != null ? Hex("#17212B") : Slate);
        if (canopy)
        {
            // The canopy lies directly on the door's upper edge at y 180 and falls back to the
            // roof colour when there is no neon. Its posts go down to the ground line on both
            // sides of the door.
            Part(p, Shape.Svg("M92 180 H164 L172 166 H84 Z"), neon ?? roof);
            foreach (var x in new[] { 94f, 162 }) p.Fill(Shape.Rect(x - 3, 180, 6, 46), Ink400);
        }
        // The board spans from top - 66 to top - 14 and overlaps the roof slab, which starts at
        // top - 16, by 2, so it seems to stand on it. Its centre is (128, top - 40), the point
        // handed to the glyph.
        var board = Shape.RoundRect(78, top - 66, 100, 52, 12);
        Part(p, board, sign, 6);
        if (neon is { } ring) p.Stroke(Shape.RoundRect(84, top - 60, 88, 40, 9), ring, 4);
        glyph(p, 128, top - 40);
    }

    /// <summary>
    /// Each value selects one background piece in Mansion. The switch there has no default, so a
    /// value added here without a case draws the house with nothing behind it.
    /// </summary>
    internal enum Landmark
    {
        Tower,
        Dome,
        Spire,
        Palm,
        Skyline,
        Clock,
        Lake,
        Yacht,
        Pagoda,
    }

    /// <summary>
    /// The trunk's foot lies 12 * s to the left of x, at height y, and the crown about 90 * s above
    /// it: y 222 with s 0.8 puts it at 150. The leaves span from x - 56 * s to x + 26 * s.
    /// Everything scales with s except the line around the leaves, which keeps Part's default of 4.
    /// </summary>
    internal static void PalmTree(Pen p, float x, float y, float s)
    {
        p.Stroke(Shape.Svg($"M{x - 12 * s} {y} Q{x - 16 * s} {y - 60 * s} {x - 6 * s} {y - 90 * s}"), Hex("#8A5A2B"), 10 * s);
        Part(p, Shape.Svg($"M{x - 6 * s} {y - 90 * s} Q{x - 36 * s} {y - 110 * s} {x - 56 * s} {y - 90 * s} Q{x - 30 * s} {y - 94 * s} {x - 6 * s} {y - 86 * s} Q{x + 18 * s} {y - 110 * s} {x + 26 * s} {y - 90 * s} Q{x + 10 * s} {y - 92 * s} {x - 4 * s} {y - 84 * s} Z"), Hex("#3C9A3A"));
    }

    /// <summary>
    /// Landmarks are painted first and lie at x 170 or further right, so that the house and its
    /// roof cover their left side and they seem to stand behind. ownSky false leaves out the pale
    /// backdrop.
    /// </summary>
    internal static void Mansion(Pen p, SKColor wall, SKColor roof, Landmark mark, bool ownSky = true)
    {
        if (ownSky) p.Fill(Shape.RoundRect(8, 8, 240, 200, 28), Hex("#BFE3F5"), 0.7f);
        switch (mark)
        {
            case Landmark.Tower:
                Part(p, Shape.Rect(196, 20, 20, 130), Hex("#8FA3B5"));
                p.Fill(Shape.Polygon(196, 20, 206, 0, 216, 20), Hex("#8FA3B5"));
                break;
            case Landmark.Dome:
                Part(p, Shape.Svg("M176 110 Q176 60 206 60 Q236 60 236 110 Z"), Hex("#D9C6A8"));
                p.Fill(Shape.Rect(202, 46, 8, 16), Outline);
                break;
            case Landmark.Spire:
                p.Stroke(Shape.Polygon(206, 10, 228, 140, 184, 140), Slate, 8);
                p.Stroke(Shape.Line(192, 100, 220, 100), Slate, 6);
                break;
            case Landmark.Palm:
                PalmTree(p, 226, 150, 1);
                break;
            case Landmark.Skyline:
                Part(p, Shape.Rect(172, 50, 26, 100), Hex("#8FA3B5"));
                Part(p, Shape.Rect(200, 24, 30, 126), Hex("#A9B4BE"));
                Part(p, Shape.Rect(232, 70, 16, 80), Hex("#8FA3B5"));
                break;
            case Landmark.Clock:
                Part(p, Shape.Rect(194, 30, 30, 120), Hex("#D9C6A8"));
                Part(p, Shape.Circle(209, 60, 10), SKColors.White);
                p.Fill(Shape.Polygon(194, 30, 209, 8, 224, 30), Slate);
                break;
            case Landmark.Lake:
                p.Fill(Shape.Ellipse(210, 150, 38, 12), Hex("#66CCFF"));
                Part(p, Shape.Polygon(176, 150, 204, 90, 232, 150), Hex("#C9D6E0"));
                // The snow has to match the slopes by its own numbers: at y 110 the mountain's
                // edges are at about x 194.7 and 213.3, and the cap spans 194 to 214.
                p.Fill(Shape.Polygon(194, 110, 204, 90, 214, 110), SKColors.White);
                break;
            case Landmark.Yacht:
                Part(p, Shape.Polygon(172, 140, 244, 140, 232, 154, 182, 154), SKColors.White);
                Part(p, Shape.RoundRect(188, 128, 36, 12, 3), SKColors.White);
                break;
            case Landmark.Pagoda:
                // The tower is stacked by height: upper roof 54 to 66, upper wall 66 to 80, lower
                // roof 80 to 94, lower wall 94 to 150. The roofs come after the walls so that
                // their lines close the joints.
                Part(p, Shape.Rect(196, 94, 20, 56), Hex("#F4E9D8"));
                p.Fill(Shape.Rect(196, 66, 20, 14), Hex("#F4E9D8"));
                Part(p, Shape.Polygon(182, 80, 230, 80, 242, 94, 170, 94), Hex("#D20000"));
                Part(p, Shape.Polygon(188, 54, 224, 54, 234, 66, 178, 66), Hex("#D20000"));
                break;
        }
        Ground(p, 112);
        // The house is centred on x 115 instead of 128, which leaves room for the landmark at the
        // right. Windows, roof and door are all laid out around 115, so the house can only be
        // moved as a whole.
        var house = Shape.Rect(30, 120, 170, 106);
        p.Fill(house, wall);
        foreach (var x in new[] { 46f, 72, 150, 176 })
        {
            Part(p, Shape.RoundRect(x - 6, 136, 20, 24, 3), Hex("#7FC8F0"));
            Part(p, Shape.RoundRect(x - 6, 178, 20, 24, 3), Hex("#7FC8F0"));
        }
        p.Shade(house, Shape.Rect(140, 120, 70, 106), 0.08f);
        p.Outline(house);
        // The roof comes after the wall and reaches 4 below its upper edge at y 120, which hides
        // that line. It overhangs the wall by 10 on each side.
        Solid(p, Shape.Polygon(20, 124, 115, 64, 210, 124), roof);
        Part(p, Shape.RoundRect(96, 164, 38, 62, 4), Hex("#6B4426"));
        // The grass is painted last to cover the foot of the wall and the door, both of which end
        // at y 226.
        p.Fill(Shape.RoundRect(10, 222, 236, 12, 6), Hex("#5FA52E"));
    }

    /// <summary>
    /// kind 2 draws a hotel block, 1 a wide lodge on stilts and any other value the small hut. Sea,
    /// sand and palm are the same for all of them.
    /// </summary>
    internal static void Beach(Pen p, SKColor roof, int kind)
    {
        p.Fill(Shape.Rect(0, 170, 256, 86), Hex("#66CCFF"), 0.5f);
        Ground(p, 110);
        Solid(p, Shape.Ellipse(128, 204, 118, 26), Hex("#F3D89A"));
        if (kind == 2)
        {
            var hotel = Shape.RoundRect(46, 92, 120, 100, 6);
            p.Fill(hotel, SKColors.White);
            for (var r = 0; r < 3; r++)
            for (var c = 0; c < 4; c++) p.Fill(Shape.RoundRect(58 + c * 26, 104 + r * 28, 16, 16, 3), Hex("#7FC8F0"));
            p.ShadeRight(hotel, 0.62f, 0.08f);
            p.Outline(hotel);
            Part(p, Shape.RoundRect(40, 80, 132, 16, 4), roof);
        }
        else
        {
            var lodge = kind == 1;
            // The stilts start at y 190, the cabin's lower edge (128 + 62), and are painted first
            // so that the cabin's line closes their tops.
            if (lodge) p.Stroke(Shape.Union(Shape.Line(40, 190, 40, 214), Shape.Line(170, 190, 170, 214)), Outline, 6, roundCaps: false);
            Solid(p, Shape.Rect(lodge ? 40 : 54, 128, lodge ? 130 : 104, 62), Hex("#F4E9D8"));
            // In both sizes the roof overhangs the wall by 14 on each side and has its tip above
            // the wall's middle: the lodge's wall spans 40 to 170 and its roof 26 to 184 with the
            // tip at 105.
            Solid(p, Shape.Polygon(lodge ? 26 : 40, 132, lodge ? 105 : 106, lodge ? 74 : 84, lodge ? 184 : 172, 132), roof);
            Part(p, Shape.RoundRect(94, 150, 26, 40, 3), Hex("#6B4426"));
        }
        PalmTree(p, 220, 200, 1);
    }

    internal static void Island(Pen p, int size, bool carib, bool sun = false)
    {
        // The half width of the sand: 78 for size 1 and 132 for size 4. As half the canvas is 128,
        // the largest island runs off both sides.
        var rx = 60 + size * 18f;
        p.Fill(Shape.Rect(0, 120, 256, 136), Hex("#66CCFF"), 0.55f);
        if (sun) p.Fill(Shape.Circle(200, 60, 26), Hex("#FFD23F"));
        // The pale shallows are painted before the sand and reach 14 further to each side, so only
        // a rim of them stays visible.
        p.Fill(Shape.Ellipse(128, 190, rx + 14, 22 + size * 4), Hex("#BFF0FF"), 0.7f);
        Solid(p, Shape.Ellipse(128, 182, rx, 18 + size * 4), Hex("#F3D89A"));
        Part(p, Shape.Ellipse(128 - rx * 0.2f, 174, rx * 0.5f, 10 + size * 2), Hex("#5FA52E"));
        // There is one palm per size step, but no more than three, so sizes 3 and 4 have the same
        // number. What sets size 4 apart is the white house drawn at the end, besides its wider
        // sand.
        for (var i = 0; i < Math.Min(3, size); i++) PalmTree(p, 122 + i * 30, 176 - i * 2, 0.9f);
        if (carib)
        {
            Part(p, Shape.Polygon(50, 150, 40, 120, 60, 120), SKColors.White);
            p.Stroke(Shape.Line(50, 150, 50, 112), Outline, 4);
        }
        if (size >= 4) Part(p, Shape.RoundRect(150, 150, 40, 24, 4), SKColors.White);
    }

    internal static void Vineyard(Pen p)
    {
        Ground(p, 110);
        Solid(p, Shape.Svg("M10 200 Q60 120 128 130 Q200 120 246 200 Z"), Hex("#7CBA3A"));
        // Each row lies 22 lower than the one before and is shorter by 10 at both ends: the first
        // runs from x 40 to 216 and the third from 60 to 196.
        for (var i = 0; i < 3; i++) p.Stroke(Shape.Svg($"M{40 + i * 10} {150 + i * 22} Q128 {130 + i * 22} {216 - i * 10} {150 + i * 22}"), Hex("#3C7D3A"), 9);
        // The positions are laid out around x 104 and moved by (20, -30) when drawn, which puts
        // the bunch under the stem that starts at (124, 32). The list goes from the top row down,
        // so lower grapes overlap higher ones.
        foreach (var (x, y) in new[] { (96f, 80f), (112f, 80f), (104f, 94f), (88f, 94f), (120f, 94f), (96f, 108f), (112f, 108f), (104f, 122f) })
            Part(p, Shape.Circle(x + 20, y - 30, 10), Hex("#7A2F6E"));
        p.Stroke(Shape.Svg("M124 32 Q136 20 150 26"), Hex("#3C7D3A"), 6);
    }

    internal static void GolfCourse(Pen p)
    {
        Ground(p, 110);
        Solid(p, Shape.Ellipse(128, 190, 118, 38), Hex("#7CBA3A"));
        p.Fill(Shape.Ellipse(150, 186, 46, 14), Hex("#9FD86A"));
        p.Fill(Shape.Ellipse(158, 186, 8, 4), Outline);
        // The pole ends at (158, 186), the centre of the dark hole drawn just before, so hole and
        // pole have to move together.
        p.Stroke(Shape.Line(158, 186, 158, 60), Outline, 6, roundCaps: false);
        Part(p, Shape.Polygon(160, 60, 212, 76, 160, 94), Hex("#D20000"));
        Part(p, Shape.Ellipse(70, 196, 28, 8), Hex("#F3D89A"));
        Part(p, Shape.Circle(104, 200, 8), SKColors.White);
    }

    internal static void Derrick(Pen p)
    {
        Ground(p, 100);
        // The tower is stroked only, so the background shows between the braces. The ends of the
        // braces are fitted to the legs by hand: at y 160 the left leg is at about x 108, where
        // the brace starts. The base slab comes later and covers the feet.
        p.Stroke(Shape.Polygon(96, 230, 128, 40, 160, 230), Slate, 10);
        p.Stroke(Shape.Union(Shape.Line(108, 160, 148, 160), Shape.Line(114, 110, 142, 110), Shape.Line(120, 70, 136, 70), Shape.Line(104, 200, 148, 150), Shape.Line(152, 200, 108, 150)), Slate, 6);
        Solid(p, Shape.RoundRect(60, 206, 136, 24, 6), Hex("#3A3F47"));
        Part(p, Shape.Svg("M186 120 Q196 100 206 120 Q216 150 196 154 Q176 150 186 120 Z"), Ink900);
    }

    internal static void Mine(Pen p)
    {
        Ground(p, 110);
        var hill = Shape.Svg("M30 226 V130 Q30 60 128 60 Q226 60 226 130 V226 Z");
        p.Fill(hill, Hex("#8A5A2B"));
        p.Fill(Shape.Svg("M62 226 V140 Q62 94 128 94 Q194 94 194 140 V226 Z"), Hex("#2B2F36"));
        // The hill is outlined only after the tunnel is filled, because both end at y 226 and the
        // tunnel would otherwise cover the middle of the base line.
        p.Outline(hill);
        Solid(p, Shape.RoundRect(74, 170, 108, 44, 6), Slate);
        // Each pair is the middle of a gem's widest level, with the flat top 12 above and the
        // point 16 below. The outer gems reach y 180, over the cart's edge at 170, so they are
        // painted after the cart.
        foreach (var (x, y) in new[] { (100f, 164f), (128f, 152f), (156f, 164f) }) Part(p, Shape.Polygon(x - 16, y, x - 8, y - 12, x + 8, y - 12, x + 16, y, x, y + 16), Hex("#7FE3F0"));
        foreach (var x in new[] { 96f, 160 }) Part(p, Shape.Circle(x, 218, 12), Ink900);
    }

    internal static void Vault(Pen p)
    {
        Ground(p, 100);
        Solid(p, Shape.RoundRect(40, 40, 176, 186, 18), Hex("#8A96A3"));
        Solid(p, Shape.Circle(128, 132, 56), Ink200);
        Part(p, Shape.Circle(128, 132, 16), Slate);
        // Six spokes run from radius 18, just outside the hub of 16, to 46, inside the door of 56.
        // The angle is converted to radians for MathF: 0 degrees gives a spoke from (146, 132) to
        // (174, 132).
        for (var a = 0; a < 360; a += 60)
        {
            var t = a * MathF.PI / 180;
            p.Stroke(Shape.Line(128 + 18 * MathF.Cos(t), 132 + 18 * MathF.Sin(t), 128 + 46 * MathF.Cos(t), 132 + 46 * MathF.Sin(t)), Outline, 6);
        }
        p.Fill(Shape.RoundRect(56, 202, 40, 14, 4), Hex("#F2AE22"));
    }

    internal static void Newspaper(Pen p)
    {
        Ground(p, 100);
        Solid(p, Shape.RoundRect(44, 36, 168, 190, 8), SKColors.White);
        p.Fill(Shape.RoundRect(60, 54, 136, 30, 4), Ink900);
        Part(p, Shape.RoundRect(60, 96, 64, 54, 4), Hex("#7FC8F0"));
        // These lines are short because the picture takes up x 60 to 124 beside them. The next
        // three start below the picture's lower edge at y 150 and use the full width.
        foreach (var y in new[] { 100f, 116, 132 }) p.Stroke(Shape.Line(136, y, 196, y), Ink400, 6);
        foreach (var y in new[] { 166f, 182, 198 }) p.Stroke(Shape.Line(60, y, 196, y), Ink400, 6);
    }

    internal static void Heart(Pen p)
    {
        Ground(p, 100);
        // Built step by step instead of with Solid, because the highlight has to lie under the
        // outline. The hands come last, and the notch between them at (128, 220) sits just below
        // the heart's tip at (128, 214), so they seem to hold it.
        var heart = Shape.Svg("M128 214 L60 146 Q34 116 56 88 Q82 60 112 82 Q122 90 128 102 Q134 90 144 82 Q174 60 200 88 Q222 116 196 146 Z");
        p.Fill(heart, Hex("#E23B5A"));
        p.Highlight(heart, Shape.Ellipse(84, 96, 24, 16), 0.3f);
        p.ShadeRight(heart, 0.62f, 0.14f);
        p.Outline(heart);
        Solid(p, Shape.Svg("M20 200 Q60 176 96 200 L128 220 L160 200 Q196 176 236 200 V232 H20 Z"), Skin[1]);
    }

    // ---------------------------------------------------------------- boost-only archetypes

    internal static void Suite(Pen p)
    {
        Ground(p, 110);
        Solid(p, Shape.RoundRect(24, 70, 208, 90, 20), Hex("#7A1F32"));
        // The bed is layered from the headboard forwards. The pillows follow because they reach
        // from y 110 to 148, over the mattress edge at 140.
        Solid(p, Shape.RoundRect(16, 140, 224, 64, 14), Hex("#F4E9D8"));
        p.Fill(Shape.Rect(16, 176, 224, 12), Hex("#C98C15"));
        Part(p, Shape.RoundRect(40, 110, 72, 38, 16), SKColors.White);
        Part(p, Shape.RoundRect(144, 110, 72, 38, 16), SKColors.White);
        p.Fill(Shape.Rect(24, 204, 14, 24), Hex("#5B3720"));
        p.Fill(Shape.Rect(218, 204, 14, 24), Hex("#5B3720"));
        for (var i = 0; i < 5; i++)
        {
            // Five stars at a pitch of 28 run from x 72 to 184, which centres the row on 128.
            var star = Shape.Star(72 + i * 28, 40, 12, 5);
            p.Fill(star, Gold);
            p.Stroke(star, Outline, 3);
        }
    }

    /// <summary>
    /// stars decides how the picture is finished: gold stars around the edge, or a banner across
    /// the top in colour b. The balloons use a, b and a lighter or darker tone of a in both cases.
    /// </summary>
    internal static void Party(Pen p, SKColor a, SKColor b, bool stars)
    {
        Ground(p, 90);
        foreach (var (x, y, c) in new[] { (70f, 70f, a), (112f, 52f, b), (160f, 76f, a.Tone(0.3f)) })
        {
            // The string's lower end is drawn towards the middle by 0.4 of the distance to x 128,
            // so the three come closer together: balloons at x 70 and 160 have strings ending at
            // about 113 and 167.
            p.Stroke(Shape.Svg($"M{x} {y + 38} Q{x + 8} {y + 80} {x + 20 + (128 - x) * 0.4f} 200"), Outline, 3);
            var balloon = Shape.Ellipse(x, y, 28, 36);
            p.Fill(balloon, c);
            p.Highlight(balloon, Shape.Ellipse(x - 10, y - 14, 8, 12), 0.3f);
            p.Outline(balloon);
        }
        foreach (var dx in new[] { -26f, 26 })
        {
            // The bowl is laid out around 128 + dx, so the two values of dx give a pair of equal
            // glasses at x 102 and 154. The stem starts at y 188, the lowest point of the bowl.
            var glass = Shape.Svg($"M{128 + dx - 18} 150 H{128 + dx + 18} Q{128 + dx + 16} 186 {128 + dx} 188 Q{128 + dx - 16} 186 {128 + dx - 18} 150 Z");
            Solid(p, glass, Hex("#FFE27A"));
            p.Stroke(Shape.Union(Shape.Line(128 + dx, 188, 128 + dx, 220), Shape.Line(128 + dx - 14, 222, 128 + dx + 14, 222)), Outline, 5);
        }
        if (stars)
            foreach (var (x, y) in new[] { (206f, 40f), (36f, 130f), (214f, 140f) })
            {
                var star = Shape.Star(x, y, 16, 7);
                p.Fill(star, Gold);
                p.Stroke(star, Outline, 3);
            }
        else
        {
            var banner = Shape.Svg("M24 24 Q128 60 232 24 L226 44 Q128 80 30 44 Z");
            Solid(p, banner, b);
        }
    }

    internal static void Chips(Pen p, bool dice)
    {
        Ground(p, 100);
        var colours = new[] { Hex("#D20000"), Hex("#17212B"), Hex("#2F7BE0"), Hex("#3C9A3A") };
        // With dice there are only two stacks, which leaves the upper right for the die. Each
        // further stack is one chip lower than the one before: 5, 4 and 3.
        for (var stack = 0; stack < (dice ? 2 : 3); stack++)
        {
            var x = (dice ? 90 : 70) + stack * 58f;
            for (var i = 0; i < 5 - stack; i++)
            {
                // Chips are painted from the bottom up, 16 apart, so each covers the top of the
                // one below.
                var y = 210 - i * 16f;
                var chip = Shape.Ellipse(x, y, 34, 12);
                // A chip is built from a darker wall, the same darker tone on the ellipse 10
                // below, and then the face on top. The colour index (i + stack) % 4 shifts by one
                // per stack, so neighbouring chips differ: chip 3 of stack 1 wraps round to colour
                // 0.
                p.Fill(Shape.Rect(x - 34, y, 68, 10), colours[(i + stack) % 4].Tone(-0.2f));
                p.Stroke(Shape.Union(Shape.Line(x - 34, y, x - 34, y + 10), Shape.Line(x + 34, y, x + 34, y + 10)), Outline, 4);
                p.Fill(Shape.Ellipse(x, y + 10, 34, 12), colours[(i + stack) % 4].Tone(-0.2f));
                Part(p, chip, colours[(i + stack) % 4]);
                p.Stroke(Shape.Ellipse(x, y, 22, 7), SKColors.White, 3);
            }
        }
        if (dice)
        {
            // The pivot (186, 96) is the die's own centre, so it tilts in place and the pips turn
            // with it. The lettering is drawn outside the rotation and stays level.
            p.Rotated(-14, 186, 96, () =>
            {
                var die = Shape.RoundRect(150, 60, 72, 72, 14);
                Solid(p, die, SKColors.White);
                foreach (var (x, y) in new[] { (168f, 78f), (186f, 96f), (204f, 114f) }) p.Fill(Shape.Circle(x, y, 7), Hex("#D20000"));
            });
            p.Fill(Lettering.Fitted("777", 90, 40, 70, 60, Align.Centre), Hex("#D20000"));
        }
    }

    internal static void Shirt(Pen p, SKColor colour)
    {
        Ground(p, 90);
        p.Stroke(Shape.Svg("M128 28 Q128 14 140 16 Q150 20 144 30 L128 44"), Outline, 5);
        // Hook and hanger are painted before the shirt, which then covers the part of the hanger
        // that should be inside it.
        p.Stroke(Shape.Line(60, 70, 128, 44, 196, 70), Slate, 6);
        var shirt = Shape.Svg("M88 62 L128 78 L168 62 L214 92 L196 128 L176 118 V224 H80 V118 L60 128 L42 92 Z");
        Solid(p, shirt, colour);
        Part(p, Shape.Polygon(110, 66, 128, 100, 146, 66, 128, 78), SKColors.White);
        foreach (var y in new[] { 120f, 150, 180 }) p.Fill(Shape.Circle(128, y, 4), SKColors.White);
    }

    internal static void ShoppingBags(Pen p)
    {
        Ground(p, 104);
        // Both bags stand on y 230, so h sets the upper edge: 100 for the first and 80 for the
        // second. The second starts at x 120, 10 before the first one ends, and overlaps it
        // because it comes later in the list.
        foreach (var (x, w, h, c) in new[] { (40f, 90f, 130f, Hex("#E86AA6")), (120f, 100f, 150f, Hex("#17212B")) })
        {
            // The handle runs from 30 to 70 percent of the bag's width and rises 30 above it; for
            // the first bag that is x 67 to 103. It is stroked first so that the bag covers its
            // ends.
            p.Stroke(Shape.Svg($"M{x + w * 0.3f} {230 - h} Q{x + w * 0.3f} {200 - h} {x + w / 2} {200 - h} Q{x + w * 0.7f} {200 - h} {x + w * 0.7f} {230 - h}"), Outline, 6);
            Solid(p, Shape.RoundRect(x, 230 - h, w, h, 6), c);
        }
        // The x of 170 is the middle of the second bag (120 + 100 / 2), and the bow's 85 is the
        // middle of the first (40 + 90 / 2). Both are literals and don't follow the list above.
        p.Fill(Lettering.Fitted("VIP", 70, 34, 170, 160, Align.Centre), Gold);
        Bow(p, 85, 150);
    }

    internal static void Cloche(Pen p)
    {
        Ground(p, 110);
        Solid(p, Shape.Ellipse(128, 200, 110, 22), SKColors.White);
        var dome = Shape.Svg("M40 190 Q40 90 128 86 Q216 90 216 190 Z");
        // The gradient gives the dome its metal look in place of Solid's flat shade. It is painted
        // after the plate so that it covers the plate's back edge.
        p.HorizontalGradient(dome, Hex("#F4F6F8"), Hex("#9BA6B2"));
        p.Outline(dome);
        Part(p, Shape.Circle(128, 78, 12), Hex("#B9C2CC"));
        p.Stroke(Shape.Svg("M70 150 Q76 118 104 106"), SKColors.White, 8, 0.5f);
        var hat = Shape.Union(Shape.Svg("M180 60 Q170 30 190 26 Q198 8 214 20 Q236 16 230 44 L226 60 Z"), Shape.Rect(182, 58, 44, 14));
        Part(p, hat, SKColors.White);
    }

    internal static void MoneyBag(Pen p)
    {
        Ground(p, 90);
        var bag = Shape.Svg("M98 70 Q60 110 56 170 Q56 226 128 226 Q200 226 200 170 Q196 110 158 70 Z");
        Solid(p, bag, Hex("#C9A46A"));
        // The gathered neck is painted over the sack's upper edge at y 70, and the cord stroked
        // next, 8 wide at y 72, hides the joint between them.
        Part(p, Shape.Svg("M100 70 L86 34 Q128 52 170 34 L156 70 Z"), Hex("#B5895A"));
        p.Stroke(Shape.Line(96, 72, 160, 72), Hex("#8A5A2B"), 8);
        p.Fill(Lettering.Fitted("$", 60, 72, 128, 160, Align.Centre), Hex("#3C7D3A"));
        foreach (var (x, y) in new[] { (190f, 210f), (214f, 222f) }) Part(p, Shape.Ellipse(x, y, 18, 7), Gold);
    }

    internal static void MassageTable(Pen p)
    {
        Ground(p, 110);
        // The legs start at y 170 and the table top painted next ends at 174, so their upper ends
        // are hidden. The outer pair spreads wider than the inner one, which makes the inner legs
        // read as the far side.
        p.Stroke(Shape.Union(Shape.Line(50, 170, 40, 226), Shape.Line(206, 170, 216, 226), Shape.Line(80, 170, 92, 226), Shape.Line(176, 170, 164, 226)), Slate, 8);
        Solid(p, Shape.RoundRect(26, 144, 204, 30, 12), Hex("#F4E9D8"));
        Solid(p, Shape.RoundRect(70, 124, 120, 28, 12), SKColors.White);
        p.Stroke(Shape.Line(80, 140, 180, 140), Hex("#35B8A5"), 5, roundCaps: false);
        foreach (var (x, y, r) in new[] { (60f, 100f, 16f), (94f, 96f, 12f), (120f, 94f, 9f) }) Part(p, Shape.Ellipse(x, y, r * 1.4f, r), Hex("#3A3F47"));
        Part(p, Shape.RoundRect(176, 70, 24, 50, 6), Hex("#FFF6D6"));
        p.Fill(Shape.Svg("M188 66 Q178 50 188 38 Q198 50 188 66 Z"), Hex("#F2AE22"));
        p.Fill(Shape.Svg("M214 112 Q230 96 236 110 Q232 124 214 112 Z"), Hex("#3C9A3A"));
    }

    internal static void LifeCoach(Pen p)
    {
        Ground(p, 100);
        var board = Shape.RoundRect(44, 40, 168, 140, 10);
        Solid(p, board, SKColors.White);
        p.Stroke(Shape.Line(64, 150, 104, 120, 136, 134, 186, 74), Hex("#3C9A3A"), 10);
        // The arrowhead is placed by hand over the end of the curve at (186, 74), which it covers.
        // If the last point of the line moves, this polygon has to move with it.
        p.Fill(Shape.Polygon(174, 64, 198, 60, 194, 86), Hex("#3C9A3A"));
        var star = Shape.Star(80, 76, 20, 9);
        p.Fill(star, Gold);
        p.Stroke(star, Outline, 3);
        p.Stroke(Shape.Union(Shape.Line(90, 180, 70, 230), Shape.Line(166, 180, 186, 230)), Outline, 8);
        Part(p, Shape.RoundRect(112, 26, 32, 20, 6), Slate);
    }

    public override (float Shown, float Smallest) SheetSizes => (200, 100);

    public override int SheetColumns => 9;
}
