/*
 * Checks the shared views against their models and right-to-left labels against the text
 * converter. A view test creates the view from its template, gives it a model, changes that model
 * and calls SetChanged, then reads sprites, colours and texts by child path. The label tests
 * switch the shared language, assign a text and compare what the label returns with the
 * converter's own output. Both classes work on the main canvas that the base class makes for each
 * test.
 */
using Engine;
using Engine.Input;
using Engine.UI;
using Game.Tests.GameFlow;
using Game.Tests.Players;
using Grenlow;
using Grenlow.Domain;
using Grenlow.Enums;
using Grenlow.UI.Components;
using Orvalis.Localisation;
using Orvalis.UI;
using RTLService;

namespace Game.Tests.UI.Views;

/// <summary>The shared views built from their templates, on a new game's models.</summary>
[Collection(HeadlessHost.TestCollection)]
public sealed class ViewTests : UIHostTest
{
    private readonly GameFixture _game = new();

    /// <summary>
    /// The host goes before the game, because the views on it may hold the game's models.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// The view runs one frame without a model before it is returned. Tests assign the model
    /// afterwards and mostly read the result at once, so they rely on views updating without
    /// another frame.
    /// </summary>
    private T Create<T>() where T : Component
    {
        var view = PrefabFactory.CreateInstance<T>()!;
        view.SceneObject.SetParent(MainCanvas.SceneObject, false);
        Host.StepFrame();
        return view;
    }

    /// <summary>
    /// The path starts below the view's root; a missing node or image throws here instead of
    /// reaching an assertion as null.
    /// </summary>
    private static Image ImageAt(Component view, string path) => view.SceneObject.FindChild(path)!.GetComponent<Image>()!;

    private static string TextAt(Component view, string path) => view.SceneObject.FindChild(path)!.GetComponent<Engine.UI.Text>()!.text;

    /// <summary>
    /// The count stops at 99, so 100 unread events still show 99. With none, the text is empty and
    /// the badge node is inactive.
    /// </summary>
    [Theory]
    [InlineData(0, "", false)]
    [InlineData(1, "1", true)]
    [InlineData(99, "99", true)]
    [InlineData(100, "99", true)]
    public void News_badge_counts_unread_news_up_to_99(int unread, string shown, bool visible)
    {
        var news = new UserNews();
        for (var i = 0; i < unread; i++) news.UnreadNews.Push(new NewsEvent());
        var badge = Create<NewsCountIndicator>();
        badge.Model = news;
        Assert.Equal(shown, TextAt(badge, "Badge/Count"));
        Assert.Equal(visible, badge.SceneObject.FindChild("Badge")!.ActiveSelf);

        // A badge that has been shown must also go away when the count falls to zero, not merely
        // start out hidden.
        news.UnreadNews.Clear();
        news.SetChanged();
        Assert.False(badge.SceneObject.FindChild("Badge")!.ActiveSelf);
    }

    [Fact]
    public void News_badge_jumps_when_the_count_rises_and_settles_back()
    {
        var news = new UserNews();
        var badge = Create<NewsCountIndicator>();
        badge.Model = news;
        var node = badge.SceneObject.FindChild("Badge")!.Transform;
        // From no events to one is a rise, so the badge must stand at its enlarged scale right
        // after SetChanged, before a frame is stepped.
        news.UnreadNews.Push(new NewsEvent());
        news.SetChanged();
        Assert.Equal(NewsCountIndicator.kRiseScale, node.LocalScale.X, 3);
        // With frames of 1/8 s this is two frames, by which time the jump must be over.
        Host.StepSeconds(0.25);
        Assert.Equal(1f, node.LocalScale.X, 3);

        // The same count again, or a lower one, keeps it still.
        news.SetChanged();
        Assert.Equal(1f, node.LocalScale.X, 3);
    }

    [Fact]
    public void Jersey_takes_its_palette_colours_and_hides_an_empty_sponsor()
    {
        // The first two arguments are palette indices: 0 colours the pattern and 11 the back, as
        // the assertions below show.
        var jersey = Jersey.CreateJersey(0, 11, JerseyPattern.Stripes, Jersey.kEmptySponsorIndex);
        var view = Create<JerseyView>();
        view.Model = jersey;
        var palette = AppConfig.Colors.JerseyColors;
        Assert.Equal("JerseyStripes", ImageAt(view, "Pattern").SpriteName);
        Assert.Equal(palette[0], ImageAt(view, "Pattern").Color);
        Assert.Equal(palette[11], ImageAt(view, "Back").Color);
        Assert.False(view.SceneObject.FindChild("Sponsor")!.ActiveSelf);

        jersey.SponsorIndex = (int)SponsorCompany.MoonLane;
        // For index 99 the back must turn plain white instead of the lookup throwing.
        jersey.BackColor.ColorIndex = 99;
        jersey.SetChanged();
        Assert.True(view.SceneObject.FindChild("Sponsor")!.ActiveSelf);
        Assert.Equal("JerseySponsorMoonLane", ImageAt(view, "Sponsor").SpriteName);
        // A matching name is not enough: the sprite behind it must not be a placeholder.
        Assert.False(ImageAt(view, "Sponsor").IsPlaceholder);
        Assert.Equal(Color.White, ImageAt(view, "Back").Color);

        jersey.SponsorIndex = Jersey.kEmptySponsorIndex;
        jersey.SetChanged();
        Assert.False(view.SceneObject.FindChild("Sponsor")!.ActiveSelf);
    }

    [Fact]
    public void Jersey_pattern_sprite_is_set_again_only_when_the_pattern_changes()
    {
        var jersey = Jersey.CreateJersey(3, 11, JerseyPattern.Top, Jersey.kEmptySponsorIndex);
        var view = Create<JerseyView>();
        view.Model = jersey;
        var pattern = ImageAt(view, "Pattern");
        Assert.Equal("JerseyTop", pattern.SpriteName);

        // Anything else put into the image stays until the pattern itself changes.
        pattern.SpriteName = "Marker";
        // Only the pattern's colour changes here, so the view must recolour the image and leave
        // its sprite name alone.
        jersey.PatternColor.ColorIndex = 5;
        jersey.SetChanged();
        Assert.Equal("Marker", pattern.SpriteName);
        Assert.Equal(AppConfig.Colors.JerseyColors[5], pattern.Color);

        jersey.Pattern = JerseyPattern.Solid;
        jersey.SetChanged();
        Assert.Equal("JerseySolid", pattern.SpriteName);
    }

    /// <summary>
    /// The pips repeat in threes: level 6 gives (6 - 1) % 3 + 1 = 3, and level 7 starts again at 1.
    /// A gym at level 0 has no pips and no level in its text, and the stadium at level 4 shows its
    /// level without pips.
    /// </summary>
    [Theory]
    [InlineData(FacilityType.Gym, 0, null, "Gym")]
    [InlineData(FacilityType.Gym, 1, "FacilityLevelIndicator1", "Gym Lvl 1")]
    [InlineData(FacilityType.Gym, 2, "FacilityLevelIndicator2", "Gym Lvl 2")]
    [InlineData(FacilityType.Gym, 6, "FacilityLevelIndicator3", "Gym Lvl 6")]
    [InlineData(FacilityType.Gym, 7, "FacilityLevelIndicator1", "Gym Lvl 7")]
    [InlineData(FacilityType.Stadium, 4, null, "Stadium Lvl 4")]
    public void Facility_shows_its_picture_level_pips_and_level(FacilityType type, int level, string? counter, string text)
    {
        // Stadium and training facilities are separate classes, so the type decides which one is
        // constructed.
        Facility facility = type.IsStadiumFacility() ? new StadiumFacility(type, level) : new TrainingFacility(type, level);
        var view = Create<FacilityView>();
        view.Model = facility;
        Assert.Equal(facility.GetFacilityImageName(level), ImageAt(view, "Picture").SpriteName);
        // The picture may be a placeholder; if it is not, a sprite must really be loaded.
        Assert.True(ImageAt(view, "Picture").IsPlaceholder || ImageAt(view, "Picture").Sprite != null);
        Assert.Equal(counter != null, view.SceneObject.FindChild("LevelCounter")!.ActiveSelf);
        if (counter != null) Assert.Equal(counter, ImageAt(view, "LevelCounter").SpriteName);
        Assert.Equal(text, TextAt(view, "Level"));
    }

    [Fact]
    public void Team_fitness_shows_the_percentage_or_no_players_for_an_empty_team()
    {
        var team = _game.Model.Team;
        // A drop of 0.1255 leaves 1 - 0.1255 = 0.8745, shown as 87.45% and set on the slider as it
        // is.
        team.FitnessDrop.CurrentFitnessDropAmount = 0.1255f;
        var view = Create<TeamFitnessIndicator>();
        view.Model = team.FitnessDrop;
        Assert.Equal("Team Fitness", TextAt(view, "Card/Caption"));
        Assert.Equal("87.45%", TextAt(view, "Card/Value"));
        Assert.Equal(0.8745f, view.Slider!.Value, 4);

        // With every slot empty there is no fitness to show: a fixed text replaces the percentage
        // and the slider goes to its full 1.
        foreach (var slot in team.TeamPlayers) slot.Player = null;
        team.FitnessDrop.SetChanged();
        Assert.Equal(AppConfig.Texts.EmptyTeamPopUpWindow.EmptyTeamFitnessText, TextAt(view, "Card/Value"));
        Assert.Equal(1f, view.Slider.Value);
    }

    [Fact]
    public void Fans_gauge_shows_the_amount_grouped_and_the_total_reaction()
    {
        var fans = _game.Model.Fans;
        fans.Amount = 12_480;
        var view = Create<OverallFansReactionIndicator>();
        view.Model = fans;
        Assert.Equal("Fans", TextAt(view, "Card/Caption"));
        Assert.Equal("12,480", TextAt(view, "Card/Value"));
        // The range is centred on zero, so the gauge can show a negative total reaction as well as
        // a positive one.
        Assert.Equal((-0.5f, 0.5f), (view.Slider!.MinValue, view.Slider.MaxValue));
        Assert.Equal(fans.GetFansTotalReaction(), view.Slider.Value, 5);
    }

    /// <summary>
    /// The club holds 48,250: a price of exactly that can still be paid, and one more cannot. When
    /// selling, the club's money does not matter, so even 99,000 is plain black.
    /// </summary>
    [Theory]
    [InlineData(true, 99_000L, "Sell for:", "Black")]
    [InlineData(false, 48_250L, "Buy for:", "Sufficient")]
    [InlineData(false, 1_000L, "Buy for:", "Sufficient")]
    [InlineData(false, 48_251L, "Buy for:", "Insufficient")]
    public void Player_price_is_coloured_by_whether_the_club_can_pay_it(bool selling, long price, string caption, string colour)
    {
        _game.User.Money = 48_250;
        var player = ModelFixture.Footballer(rating: 3, country: CountryType.Brazil, personality: PersonalityType.Leader);
        // Being rare gives the lit stars their special colour; the rating of 3 lights the first
        // three of five and leaves the last two at the inactive alpha.
        player.IsRare = true;
        var view = Create<PlayerInfoView>();
        view.Model = PlayerInfoModel.CreatePlayerInfoModel(player, price, selling);

        Assert.Equal(caption, TextAt(view, "Card/PriceCaption"));
        // Attribute arguments must be constants, so the cases carry colour names that are turned
        // into colours here.
        var expected = colour switch
        {
            "Black" => Color.Black,
            "Sufficient" => AppConfig.Colors.SufficientFundsColor,
            _ => AppConfig.Colors.InsufficientFundsColor,
        };
        var priceText = view.SceneObject.FindChild("Card/Price")!.GetComponent<Engine.UI.Text>()!;
        Assert.Equal(expected, priceText.Color);
        Assert.Equal("$" + price.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), priceText.text);
        Assert.Equal("Hugo Floyd", TextAt(view, "Card/Name"));
        Assert.Equal("CountryBrazil", ImageAt(view, "Card/Country").SpriteName);
        Assert.Equal("PersonalityLeader", ImageAt(view, "Card/Personality").SpriteName);
        Assert.Equal("PlayerAvatarFace0", ImageAt(view, "Card/Avatar/Face").SpriteName);
        var stars = Enumerable.Range(0, 5).Select(i => ImageAt(view, $"Card/Stars/Star{i}").Color).ToArray();
        Assert.All(stars.Take(3), c => Assert.Equal(PlayerInfoView.RareStarColor, c));
        Assert.All(stars.Skip(3), c => Assert.Equal(PlayerInfoView.kInactiveStarAlpha, c.A));
    }

    [Fact]
    public void Reaction_indicator_sets_its_range_in_either_direction_and_reports_its_button()
    {
        var view = Create<ReactionIndicator>();
        var clicks = 0;
        view.ButtonClicked += () => clicks++;
        view.SetupIndicator("Coach", 2f, 5f);
        Assert.Equal((2f, 5f), (view.Slider!.MinValue, view.Slider.MaxValue));
        // The new maximum of 1 lies below the old minimum of 2, so the range has to move down past
        // its old bounds without either end being held back by the other.
        view.SetupIndicator("Coach", -1f, 1f);
        Assert.Equal((-1f, 1f), (view.Slider.MinValue, view.Slider.MaxValue));
        // The value is a position on the range, not a share of it: 0.5 between -1 and 1 fills (0.5
        // + 1) / 2 = 0.75.
        view.SetCurrentReactionPercentage(0.5f);
        Assert.Equal(0.75f, view.Slider.FillImage!.FillAmount, 4);
        Assert.NotNull(Host.FindByText("Coach"));
        Host.Click(view.SceneObject);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Tab_indicator_marks_the_current_page()
    {
        var view = Create<CurrentTabIndicator>();
        // The index counts from zero, so 1 marks the middle one of the three pages.
        view.SetCurrentIndex(1);
        Assert.Equal(["TabDot", "TabPill", "TabDot"], Enumerable.Range(0, 3).Select(i => ImageAt(view, $"Page{i}").SpriteName));
        Assert.True(ImageAt(view, "Page2").Transform.AnchoredPosition.X > ImageAt(view, "Page1").Transform.AnchoredPosition.X + 40);
    }

    [Fact]
    public void Every_view_without_a_model_shows_its_empty_look()
    {
        var jersey = Create<JerseyView>();
        var badge = Create<NewsCountIndicator>();
        var info = Create<PlayerInfoView>();
        var facility = Create<FacilityView>();
        // These three are only created: it is enough that they are built and stepped without a
        // model and nothing throws.
        Create<PlayerAvatarView>();
        Create<TeamFitnessIndicator>();
        Create<OverallFansReactionIndicator>();
        // This view does get a model, but one with a null player, and then even the given price of
        // 10 must not be shown.
        info.Model = PlayerInfoModel.CreatePlayerInfoModel(null!, 10, false);
        Host.StepFrames(2);
        Assert.False(jersey.SceneObject.FindChild("Sponsor")!.ActiveSelf);
        Assert.Equal("", TextAt(badge, "Badge/Count"));
        Assert.Equal("", TextAt(info, "Card/Price"));
        Assert.Equal("Role:", TextAt(info, "Card/RoleCaption"));
        Assert.Equal("", TextAt(facility, "Level"));
    }
}

/// <summary>Right-to-left texts are shaped as they are set, in Hebrew and Arabic only.</summary>
[Collection(HeadlessHost.TestCollection)]
public sealed class RightToLeftTextTests : UIHostTest
{
    /// <summary>
    /// Both texts must be long enough to need more than one line at size 36 in 400 units, because
    /// the wrapping test expects a line break.
    /// </summary>
    private const string kHebrew = "ברוכים הבאים למועדון שלך, המשחק הבא מתחיל בעוד שלושה ימים";
    private const string kArabic = "مرحبا بك في ناديك، المباراة القادمة تبدأ بعد ثلاثة أيام";

    private readonly LocalisationData _language;
    private readonly LocalisationLanguageType _before;

    public RightToLeftTextTests()
    {
        // After the host is made: a new host forgets the singletons of the last one.
        _language = LocalisationController.Instance!.LocalisationData;
        _before = _language.LanguageType;
    }

    /// <summary>
    /// The language is put back before the host is disposed, while the singleton that holds it is
    /// still in use.
    /// </summary>
    public override void Dispose()
    {
        _language.LanguageType = _before;
        base.Dispose();
    }

    /// <summary>
    /// Size and wrapping are set before the caller assigns a text, because the text is shaped at
    /// that moment with the values then in place.
    /// </summary>
    private LocalisedTextWithRTLSupport Label(bool disableWrapping)
    {
        var label = Node(MainCanvas.SceneObject, "Label", 0, 0, 400, 300).AddComponent<LocalisedTextWithRTLSupport>();
        label.FontSize = 36;
        label.DisableWrapping = disableWrapping;
        return label;
    }

    [Theory]
    [InlineData(LocalisationLanguageType.Hebrew, kHebrew, RTL.NumberFormat.Context)]
    [InlineData(LocalisationLanguageType.Arabic, kArabic, RTL.NumberFormat.Arabic)]
    public void Hebrew_and_Arabic_are_shaped_on_one_line_or_wrapped_to_the_width(LocalisationLanguageType language, string text, RTL.NumberFormat format)
    {
        _language.LanguageType = language;
        var single = Label(disableWrapping: true);
        single.text = text;
        // Reading the label gives the shaped string, not the assigned one, so it can be compared
        // with the converter directly. The later inequality makes sure that shaping really changed
        // something.
        Assert.Equal(RTL.Convert(text, format, false), single.text);
        Assert.DoesNotContain("\n", single.text);
        Assert.NotEqual(text, single.text);

        var wrapped = Label(disableWrapping: false);
        wrapped.text = text;
        // 400 and 36 repeat the width and font size set in Label; if they change there, this
        // expectation must follow.
        Assert.Equal(RTL.ConvertWordWrap(text, 400, wrapped.Font, 36, Engine.Text.FontStyle.Normal, format, false), wrapped.text);
        Assert.Contains("\n", wrapped.text);
    }

    [Fact]
    public void Other_languages_and_no_text_are_left_alone()
    {
        // In English even a Hebrew text must come back unchanged: the language setting decides,
        // not the letters.
        _language.LanguageType = LocalisationLanguageType.English;
        var label = Label(disableWrapping: false);
        label.text = kHebrew;
        Assert.Equal(kHebrew, label.text);
        _language.LanguageType = LocalisationLanguageType.Hebrew;
        // Null must not throw in a language that shapes its texts; the label may return null or an
        // empty string, and both pass.
        label.text = null!;
        Assert.Equal("", label.text ?? "");
    }
}
