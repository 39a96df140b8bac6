/*
 * Keeps the top panel in step with three sources: the bound profile drives the two texts, the
 * user's news drives the badge, and the pop-up controller's shown and closed events drive the
 * home/settings icon. OnStart hooks up the buttons and those events, and OnReleaseResources undoes
 * the same set. The shop, luxury and news clicks go through MakeRoomFor, which decides whether a
 * window may open and closes those in its way. The home/settings click instead closes whatever is
 * open, or opens the settings when nothing is.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Grenlow.Domain;
using Grenlow.Services;
using Grenlow.UI.Components;
using Grenlow.UI.Game.Components.Windows.LuxuryWindow;
using Grenlow.UI.Game.Components.Windows.NewsWindow;
using Grenlow.UI.Game.Components.Windows.SettingsWindow;
using Grenlow.UI.Game.Components.Windows.ShopWindow;
using Orvalis.Services.Sound;
using Orvalis.UI;

namespace Grenlow.UI.Game.Components.UniversalTopPanel;

/// <summary>
/// The strip above every screen of the game: the game date, the next match and the time till it, the unread-news
/// badge, and the shop, luxury, news and home/settings buttons. Bound to the user's profile.
/// </summary>
public partial class UniversalTopPanelController : OVComponentWithModel<UserProfile>
{
    /// <summary>
    /// The hour is on a 12-hour clock without minutes, so 14:45 shows as 2PM.
    /// </summary>
    public const string kCurrentTimeFormat = "dd/MM/yyyy htt";

    [Stored] private ExtendedButton? _shopButton;
    [Stored] private ExtendedButton? _newsButton;
    [Stored] private ExtendedButton? _homeSettingsButton;
    [Stored] private ExtendedButton? _luxuryButton;
    [Stored] private Engine.UI.Text? _currentTime;
    [Stored] private Engine.UI.Text? _nextMatchTime;
    [Stored] private Image? _homeSettingsButtonImage;
    /// <summary>
    /// Also read while the template is built, so the button starts with the same icon
    /// UpdateHomeSettingsIcon picks when no window is open.
    /// </summary>
    [Stored] private string _settingsIcon = "Settings";
    [Stored] private string _homeIcon = "Home";
    [Stored] private NewsCountIndicator? _newsCountIndicator;
    // Glyphs that stand before the two texts, kept just left of wherever the centred text starts.
    [Stored] private RectTransform? _currentTimeIcon;
    [Stored] private RectTransform? _nextMatchIcon;

    /// <summary>
    /// Kept from OnStart so that the events are removed from the very instance they were added to;
    /// null before the start and after release, which the click handlers check for.
    /// </summary>
    private PopUpController? _popUps;

    public ExtendedButton? ShopButton => _shopButton;
    public ExtendedButton? LuxuryButton => _luxuryButton;
    public ExtendedButton? NewsButton => _newsButton;
    public ExtendedButton? HomeSettingsButton => _homeSettingsButton;
    public Image? HomeSettingsButtonImage => _homeSettingsButtonImage;

    private static UpdatedAppModel? Game => UpdatedAppModel.Instance;

    public override void OnStart()
    {
        base.OnStart();
        _shopButton?.PointerClick.AddListener(OnShopButtonClick);
        _luxuryButton?.PointerClick.AddListener(OnLuxuryButtonClick);
        _newsButton?.PointerClick.AddListener(OnNewsButtonClick);
        _homeSettingsButton?.PointerClick.AddListener(OnHomeSettingsButtonClick);
        _popUps = PopUpController.Instance;
        if (_popUps != null)
        {
            _popUps.PopUpClosed += OnPopUpsUpdated;
            _popUps.PopUpShown += OnPopUpsUpdated;
        }
        // Windows may already be open when the panel starts, and no event would report those.
        UpdateHomeSettingsIcon();
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        _shopButton?.PointerClick.RemoveListener(OnShopButtonClick);
        _luxuryButton?.PointerClick.RemoveListener(OnLuxuryButtonClick);
        _newsButton?.PointerClick.RemoveListener(OnNewsButtonClick);
        _homeSettingsButton?.PointerClick.RemoveListener(OnHomeSettingsButtonClick);
        if (_popUps != null)
        {
            _popUps.PopUpClosed -= OnPopUpsUpdated;
            _popUps.PopUpShown -= OnPopUpsUpdated;
            _popUps = null;
        }
    }

    /// <summary>
    /// The badge is bound to the user's news, not to the profile, so it gets its model here. A null
    /// profile leaves the badge's model as it was.
    /// </summary>
    public override void OnApplyModel(UserProfile? model)
    {
        base.OnApplyModel(model);
        if (model != null && _newsCountIndicator != null) _newsCountIndicator.Model = Game?.UserNews;
    }

    public override void OnModelChanged(UserProfile model)
    {
        var game = Game;
        var championship = game?.Championships?.Championship;
        // After the season's last match the finished championship is still current: the last texts stay.
        if (championship is { IsFinished: true }) return;

        if (_currentTime != null)
        {
            _currentTime.text = model.CurrentGameTime.ToString(kCurrentTimeFormat, CultureInfo.InvariantCulture);
            PlaceIcon(_currentTimeIcon, _currentTime);
        }
        // A name already in the profile wins; the championship is asked only when it is empty. The
        // name found is stored back, so later changes skip the lookup until something empties it
        // again.
        var opponent = model.NextMatchOpponentName;
        if (string.IsNullOrEmpty(opponent) && championship != null && game?.Team != null)
        {
            var match = championship.GetNextMatch(game.Team);
            if (match != null)
            {
                // The opponent is whichever side is not the user's team, compared by Id.
                opponent = match.HomeTeam.Id == game.Team.Id ? match.AwayTeam.Name : match.HomeTeam.Name;
                model.NextMatchOpponentName = opponent;
            }
        }
        if (_nextMatchTime != null)
        {
            _nextMatchTime.text = string.Format(CultureInfo.InvariantCulture, AppConfig.Texts.TopPanel.MatchAgainstFormat,
                opponent ?? string.Empty, UIService.GetNextDateFormattedTime(model.TimeTillNextMatch));
            // Must follow the text assignment, since the icon's place is measured from the new
            // text's width.
            PlaceIcon(_nextMatchIcon, _nextMatchTime);
        }
    }

    private void OnPopUpsUpdated(PopUpWindowController popUp) => UpdateHomeSettingsIcon();

    /// <summary>
    /// Without a pop-up controller this counts as nothing open and shows the settings icon.
    /// </summary>
    private void UpdateHomeSettingsIcon()
    {
        if (_homeSettingsButtonImage == null) return;
        var anyOpen = _popUps != null && _popUps.AnyActiveWindows();
        var icon = anyOpen ? _homeIcon : _settingsIcon;
        if (_homeSettingsButtonImage.SpriteName != icon) _homeSettingsButtonImage.SpriteName = icon;
    }

    private void OnShopButtonClick()
    {
        PlayClick();
        if (!MakeRoomFor<ShopWindowController>()) return;
        // MakeRoomFor returns true only when _popUps is set, which is what makes the
        // null-forgiving operator hold here and in the other handlers.
        _popUps!.CreateOverlayWindow<ShopWindowController>(Array.Empty<object>());
    }

    private void OnLuxuryButtonClick()
    {
        PlayClick();
        var profile = Model;
        if (profile == null || !MakeRoomFor<LuxuryWindowController>()) return;
        _popUps!.CreateOverlayWindowWithModel<LuxuryWindowController>(LuxuryWindowModel.CreateLuxuryWindowModel(profile), Array.Empty<object>());
    }

    private void OnNewsButtonClick()
    {
        PlayClick();
        var news = Game?.UserNews;
        if (news == null) return;
        // Read as soon as the button is pressed, even when the news is already on screen.
        news.UnreadNews.Clear();
        // Clearing the list goes through the collection, so observers of the news, such as the
        // badge bound to it, are told explicitly.
        news.SetChanged();
        if (!MakeRoomFor<NewsWindowController>()) return;
        _popUps!.CreateOverlayWindowWithModel<NewsWindowController>(news, Array.Empty<object>());
    }

    private void OnHomeSettingsButtonClick()
    {
        PlayClick();
        if (_popUps == null) return;
        // One tap does one thing: with windows open it only closes them, and the settings need a
        // second tap.
        if (_popUps.AnyActiveWindows())
        {
            _popUps.CloseAllWindows();
        }
        else if (Game is { } game)
        {
            _popUps.CreateOverlayWindowWithModel<SettingsWindowController>(
                SettingsWindowModel.CreateSettingsWindowModel(game.Settings, game.Trophies), Array.Empty<object>());
        }
        UpdateHomeSettingsIcon();
    }

    /// <summary>
    /// Whether the window may be opened now: nothing is open, or the windows open are closed for it. Not while
    /// the top window is still loading or already is that window.
    /// </summary>
    private bool MakeRoomFor<T>() where T : PopUpWindowController
    {
        if (_popUps == null) return false;
        if (!_popUps.AnyActiveWindows()) return true;
        var top = _popUps.ActiveWindows[^1];
        // Both refusals come before CloseAllWindows, so a refused tap leaves the open windows
        // untouched. Only the top window is compared with T; one lying deeper is closed with the
        // rest and opened anew by the caller.
        if (!top.IsLoaded || top.PopUp is T) return false;
        _popUps.CloseAllWindows();
        return true;
    }

    private static void PlayClick() => SoundManager.Instance?.PlayEffect(SoundEffect.ButtonClick);

    private static void PlaceIcon(RectTransform? icon, Engine.UI.Text text)
    {
        if (icon == null) return;
        const float gap = 16;
        // Text wider than its box counts as the box's width, so the icon never moves further left
        // than the gap before the box.
        var textWidth = Math.Min(text.PreferredWidth, text.Transform.Width);
        // Half the unused width lies left of centred text. For a box at 240, 600 wide, with text
        // 400 wide, left is 240 + 100 = 340, and a 44 wide icon goes to 340 - 16 - 44 = 280.
        var left = text.Transform.AnchoredPosition.X + (text.Transform.Width - textWidth) / 2;
        icon.AnchoredPosition = icon.AnchoredPosition with { X = left - gap - icon.SizeDelta.X };
    }
}
