/*
 * Drives the top panel as a player would and reads back its texts, its icon and the open windows.
 * The constructor starts a new game, hands its user to the panel and steps a frame; a test then
 * changes the model and calls SetChanged, or clicks a button and steps frames, before it asserts.
 * Windows open through the one pop-up manager on the main canvas, while the panel lives on another
 * canvas.
 */
using System.Globalization;
using Engine;
using Engine.Input;
using Engine.UI;
using Game.Tests.GameFlow;
using Grenlow.Domain;
using Grenlow.UI.Components;
using Grenlow.UI.Game.Components.UniversalTopPanel;
using Grenlow.UI.Game.Components.Windows.LuxuryWindow;
using Grenlow.UI.Game.Components.Windows.NewsWindow;
using Grenlow.UI.Game.Components.Windows.SettingsWindow;
using Grenlow.UI.Game.Components.Windows.ShopWindow;
using Orvalis.UI;

namespace Game.Tests.UI.TopPanel;

/// <summary>The top panel of a new game, on a canvas of its own above the windows it opens.</summary>
[Collection(HeadlessHost.TestCollection)]
public sealed class UniversalTopPanelTests : UIHostTest
{
    private readonly GameFixture _game = new();
    private readonly UniversalTopPanelController _panel;

    public UniversalTopPanelTests()
    {
        Manager.LoadPopUps(MainCanvas, []);
        // Order 15000 against the main canvas's 0 keeps the panel above the windows, so its
        // buttons can still be clicked while one is open.
        var top = Canvas.CreateRoot("TopPanelCanvas", 15000);
        _panel = PrefabFactory.CreateInstance<UniversalTopPanelController>()!;
        _panel.SceneObject.SetParent(top.SceneObject, false);
        _panel.Model = _game.User;
        Host.StepFrame();
    }

    /// <summary>
    /// The host goes first, so the panel is no longer running when the game it shows is disposed.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        _game.Dispose();
    }

    private static PopUpController Manager => PopUpController.Instance!;

    private string CurrentTime => Text("Strip/CurrentTime");

    private string NextMatch => Text("Strip/NextMatchTime");

    private string Badge => Text("Strip/NewsCount/Badge/Count");

    /// <summary>
    /// Throws when the node or its text is missing, so a renamed template child fails right at the
    /// lookup.
    /// </summary>
    private string Text(string path) => _panel.SceneObject.FindChild(path)!.GetComponent<Engine.UI.Text>()!.text;

    /// <summary>
    /// Fails the test if nothing took the click. Frames are stepped because a requested window is
    /// loaded only on a later one.
    /// </summary>
    private void Press(ExtendedButton? button)
    {
        Assert.True(Host.Click(button!.SceneObject), $"{button.SceneObject.Name} took no click");
        Host.StepFrames(3);
    }

    private Type[] OpenWindows() => Manager.ActiveWindows.Select(c => c.PopUp!.GetType()).ToArray();

    /// <summary>
    /// Our team may be at home or away in the next league match, so the ids decide which of the two
    /// names is the opponent's.
    /// </summary>
    private string LeagueOpponent()
    {
        var match = _game.Model.Championships.Championship!.GetNextMatch(_game.Model.Team)!;
        return match.HomeTeam.Id == _game.Model.Team.Id ? match.AwayTeam.Name : match.HomeTeam.Name;
    }

    [Fact]
    public void Texts_show_the_date_and_the_next_opponent_in_the_invariant_culture()
    {
        // In a .NET date format the slash becomes the culture's own separator, a dot in German, so
        // the slashes expected below prove that the current culture is ignored. It is restored in
        // the finally so that later code does not run in German.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var user = _game.User;
            // Null makes the panel look the opponent up itself; it then stores the name on the
            // user, as asserted below.
            user.NextMatchOpponentName = null;
            user.CurrentGameTime = new DateTime(2027, 1, 5, 13, 40, 0);
            // 13:40 on the 5th plus 2 days 5 hours 10 minutes is 18:50 on the 7th; the text drops
            // the minutes.
            user.NextMatchTime = user.CurrentGameTime + new TimeSpan(2, 5, 10, 0);
            user.SetChanged();
            Assert.Equal("05/01/2027 1PM", CurrentTime);
            var opponent = LeagueOpponent();
            Assert.Equal($"Match against {opponent} in 2 days 5 hours", NextMatch);
            Assert.Equal(opponent, user.NextMatchOpponentName);

            // From 00:30 to 18:50 is 18 hours 20 minutes. With no whole day left the days part
            // disappears, and half past midnight reads as 12AM.
            user.CurrentGameTime = new DateTime(2027, 1, 7, 0, 30, 0);
            user.SetChanged();
            Assert.Equal("07/01/2027 12AM", CurrentTime);
            Assert.Equal($"Match against {opponent} in 18 hours", NextMatch);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void In_arabic_the_next_match_text_is_shaped_for_right_to_left_reading()
    {
        var language = Orvalis.Localisation.LocalisationController.Instance!.LocalisationData;
        var before = language.LanguageType;
        // The language belongs to a shared controller, so the finally has to put it back even when
        // an assertion fails.
        language.LanguageType = Orvalis.Localisation.LocalisationLanguageType.Arabic;
        try
        {
            _game.User.NextMatchOpponentName = "سينترا";
            _game.User.SetChanged();
            var plain = $"Match against سينترا in {Grenlow.Services.UIService.GetNextDateFormattedTime(_game.User.TimeTillNextMatch)}";
            // The expected text is the whole English sentence passed through the converter, not
            // just the name; the next assertion confirms that the unshaped name is gone.
            Assert.Equal(RTLService.RTL.Convert(plain, RTLService.RTL.NumberFormat.Arabic, false), NextMatch);
            Assert.DoesNotContain("سينترا", NextMatch);
        }
        finally
        {
            language.LanguageType = before;
        }
    }

    [Fact]
    public void A_cached_opponent_name_is_used_as_it_is()
    {
        // A name no club of the league can have: the first opponent depends on the shuffled round order.
        _game.User.NextMatchOpponentName = "Nowhere Rovers";
        _game.User.SetChanged();
        Assert.StartsWith("Match against Nowhere Rovers in ", NextMatch);
        Assert.NotEqual("Nowhere Rovers", LeagueOpponent());
    }

    [Fact]
    public void While_the_finished_championship_is_current_the_texts_keep_their_last_values()
    {
        var before = (CurrentTime, NextMatch);
        // The time jump and the cleared name would alter both texts if the panel refreshed them.
        // The name staying null shows that no opponent was looked up either.
        _game.Model.Championships.Championship!.IsFinished = true;
        _game.User.CurrentGameTime += TimeSpan.FromDays(3);
        _game.User.NextMatchOpponentName = null;
        _game.User.SetChanged();
        Assert.Equal(before, (CurrentTime, NextMatch));
        Assert.Null(_game.User.NextMatchOpponentName);
    }

    [Fact]
    public void Shop_over_the_shop_does_nothing_and_over_another_window_replaces_all()
    {
        Press(_panel.ShopButton);
        var shop = Assert.IsType<ShopWindowController>(Assert.Single(Manager.ActiveWindows).PopUp);
        // The second press must leave the very same instance open, not close it and open another.
        Press(_panel.ShopButton);
        Assert.Same(shop, Assert.Single(Manager.ActiveWindows).PopUp);
        Assert.False(shop.IsClosing);

        Press(_panel.LuxuryButton);
        // By now the shop may be still closing or already gone, and both pass; what matters is
        // that it has left the active list.
        Assert.True(shop.IsClosing || !shop.IsAlive);
        Assert.Equal([typeof(LuxuryWindowController)], OpenWindows());
        var luxury = (LuxuryWindowController)Manager.ActiveWindows[0].PopUp!;
        Assert.Same(_game.User, luxury.PopUpWindowModel!.User);
        Assert.Equal((_game.User.PopularityLevel, _game.User.PopularityPoints), (luxury.PopUpWindowModel.PopularityLevel, luxury.PopUpWindowModel.PopularityPoints));

        Press(_panel.ShopButton);
        // Extra frames let the replaced window finish closing, since it must be dead by the last
        // assertion.
        Host.StepFrames(5);
        Assert.Equal([typeof(ShopWindowController)], OpenWindows());
        Assert.False(luxury.IsAlive);
    }

    [Fact]
    public void Nothing_opens_while_the_top_window_is_still_loading()
    {
        // Clicked directly, because Press would step frames and give the shop time to load.
        Host.Click(_panel.ShopButton!.SceneObject);
        // Loaded a frame after the request: a second press in the same frame finds it not there yet.
        Host.Click(_panel.NewsButton!.SceneObject);
        Host.StepFrames(3);
        Assert.Equal([typeof(ShopWindowController)], OpenWindows());
    }

    [Fact]
    public void News_clears_the_badge_even_when_the_news_is_already_on_top()
    {
        var news = _game.Model.UserNews;
        news.UnreadNews.Push(new NewsEvent());
        news.UnreadNews.Push(new NewsEvent());
        news.SetChanged();
        Assert.Equal("2", Badge);

        Press(_panel.NewsButton);
        Assert.Empty(news.UnreadNews);
        Assert.Equal("", Badge);
        var window = Assert.IsType<NewsWindowController>(Assert.Single(Manager.ActiveWindows).PopUp);
        Assert.Same(news, window.PopUpWindowModel);

        // An event that arrives while the news is open counts as unread again; only the next press
        // clears it, without opening a second window.
        news.UnreadNews.Push(new NewsEvent());
        news.SetChanged();
        Assert.Equal("1", Badge);
        Press(_panel.NewsButton);
        Assert.Equal("", Badge);
        Assert.Same(window, Assert.Single(Manager.ActiveWindows).PopUp);
    }

    [Fact]
    public void Home_settings_button_closes_every_window_or_opens_the_settings_and_swaps_its_icon()
    {
        // The sprite name tells what a press will do: Settings opens the settings when no window
        // is open, Home closes whatever is.
        var icon = _panel.HomeSettingsButtonImage!;
        Assert.Equal("Settings", icon.SpriteName);

        Press(_panel.ShopButton);
        Assert.Equal("Home", icon.SpriteName);
        Press(_panel.HomeSettingsButton);
        Assert.Empty(Manager.ActiveWindows);
        Assert.Equal("Settings", icon.SpriteName);
        // A window can leave the active list before its objects are destroyed, so more frames pass
        // before its caption is searched for.
        Host.StepFrames(3);
        Assert.Null(Host.FindByText(Grenlow.AppConfig.Texts.Shop.Caption));

        Press(_panel.HomeSettingsButton);
        var settings = Assert.IsType<SettingsWindowController>(Assert.Single(Manager.ActiveWindows).PopUp);
        Assert.Same(_game.Model.Settings, settings.PopUpWindowModel!.Settings);
        Assert.Same(_game.Model.Trophies, settings.PopUpWindowModel.Trophies);
        Assert.Equal("Home", icon.SpriteName);
        Assert.NotNull(Host.FindByText(Grenlow.AppConfig.Texts.SettingsScreen.Caption));

        // Closed by its own button, the window leaves the panel showing the settings icon again.
        Press(settings.OkButton);
        Host.StepFrames(3);
        Assert.Empty(Manager.ActiveWindows);
        Assert.Equal("Settings", icon.SpriteName);
    }

    [Fact]
    public void Each_window_the_panel_opens_closes_with_its_ok_button()
    {
        // Each window must be gone before the next round, because every round expects a single
        // active window.
        foreach (var button in new[] { _panel.ShopButton, _panel.LuxuryButton, _panel.NewsButton })
        {
            Press(button);
            var window = Assert.Single(Manager.ActiveWindows).PopUp!;
            Assert.True(IsOpaque(window), window.GetType().Name);
            // Read by reflection, so these window classes must keep a public property named
            // OkButton; a rename would show only when the test runs.
            var ok = (ExtendedButton)window.GetType().GetProperty("OkButton")!.GetValue(window)!;
            Assert.NotNull(Host.FindByText("OK"));
            Press(ok);
            Host.StepFrames(2);
            Assert.Empty(Manager.ActiveWindows);
            Assert.False(window.IsAlive);
        }
    }

    /// <summary>
    /// Fully visible and taking input. A window without a group fails the pattern and counts as not
    /// opaque.
    /// </summary>
    private static bool IsOpaque(PopUpWindowController window) => window.TweenableWindow is { Alpha: 1f, Interactable: true };
}
