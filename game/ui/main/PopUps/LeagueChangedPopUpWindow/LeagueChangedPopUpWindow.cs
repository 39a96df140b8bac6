/*
 * Tells the player which division the club plays in after a league season. The abstract pop-up
 * holds the whole flow, and four subclasses choose the caption, text format, button label and
 * template path. OnStart writes the fixed texts, while OnPopUpStart must have its arguments in
 * order, standings first and division second, to fill the format. On closing, the user's clock is
 * released and the kept standings are passed to the league result window.
 */
using Engine;
using Grenlow.Enums;
using Grenlow.UI.Components;
using Grenlow.UI.Game.Components.Windows.LeagueWindow;
using Orvalis.UI;

namespace Grenlow.UI.Game.Components.PopUps.LeagueChangedPopUpWindow;

/// <summary>
/// The end of a league season: where the club plays next. Opened with the finished league's standings and the
/// next division; when it has closed, the clock runs again.
/// </summary>
public abstract class LeagueChangedPopUpWindow : PopUpWindowController
{
    public const string kButton = "OK";

    [Stored] private Engine.UI.Text? _caption;
    [Stored] private Engine.UI.Text? _text;
    [Stored] private TextedButton? _button;
    private readonly string _captionText;
    /// <summary>
    /// Used as a string.Format pattern with the league name as argument 0; a pattern without a
    /// placeholder comes out unchanged.
    /// </summary>
    private readonly string _descriptionTextFormat;
    private readonly string _buttonText;
    private LadderTabModel? _ladderTabModel;

    protected LeagueChangedPopUpWindow(string captionText, string descriptionFormat, string buttonText)
    {
        _captionText = captionText;
        _descriptionTextFormat = descriptionFormat;
        _buttonText = buttonText;
    }

    /// <summary>The finished league's standings, kept from the opening until the close has ended.</summary>
    public LadderTabModel? LadderTabModel => _ladderTabModel;

    /// <summary>
    /// Reads the text on show, so it holds the filled-in format only after OnPopUpStart; without a
    /// text component it is empty.
    /// </summary>
    public string Description => _text?.text ?? "";

    public override void OnStart()
    {
        base.OnStart();
        _caption!.text = _captionText;
        _button!.Caption = _buttonText;
        // The remove before the add keeps one subscription however often OnStart runs, so a tap
        // calls the handler once.
        _button.Component.PointerClick.RemoveListener(OnAndroidBackButtonDown);
        _button.Component.PointerClick.AddListener(OnAndroidBackButtonDown);
    }

    public override void OnPopUpStart(object[] args)
    {
        base.OnPopUpStart(args);
        // Anything but standings in first place gives null, which later skips the league result
        // window.
        _ladderTabModel = args.Length > 0 ? args[0] as LadderTabModel : null;
        // Falls back to DivisionType.D when the second argument is absent or not a DivisionType:
        // with only the standings passed, Length is 1 and the text names division D's league.
        var division = args.Length > 1 && args[1] is DivisionType d ? d : DivisionType.D;
        _text!.text = string.Format(_descriptionTextFormat, division.GetLeagueName());
    }

    public override void CloseAndDisable()
    {
        base.CloseAndDisable();
        // Without an app model or a user there is no clock to release, and the close carries on to
        // the standings.
        if (UpdatedAppModel.Instance?.User is { } user) user.TimeFrozen = false;
        // Taken into a local and cleared first, so the standings reach the next window once even
        // if this method is called again.
        var ladder = _ladderTabModel;
        _ladderTabModel = null;
        if (ladder != null) PopUpController.Instance?.CreateOverlayWindowWithModel<LeagueResultWindowController>(ladder, []);
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        _button?.Component.PointerClick.RemoveListener(OnAndroidBackButtonDown);
    }

    /// <summary>
    /// The fields are private to this base class, so the layout is wired here once and each
    /// subclass only passes its own type. The new() constraint requires a parameterless
    /// constructor, which is why the subclasses read their texts from the configuration themselves.
    /// </summary>
    protected static SceneObject BuildTemplate<T>() where T : LeagueChangedPopUpWindow, new()
    {
        var parts = PlainWindowTemplate.Build(typeof(T).Name, "", kButton);
        var window = parts.Root.AddComponent<T>();
        window._tweenableWindow = parts.Panel;
        window._caption = parts.Caption;
        window._text = parts.Body;
        window._button = parts.Buttons[0];
        return parts.Root;
    }
}

public class LeaguePromotedPopUpWindow() : LeagueChangedPopUpWindow(
    AppConfig.Texts.LeagueChangePopUps.PromotedCaption, AppConfig.Texts.LeagueChangePopUps.PromotedTextFormat, AppConfig.Texts.LeagueChangePopUps.ExcellentButton)
{
    [Template("Game/Components/PopUps/LeagueChangedPopUpWindow/LeaguePromotedPopUpWindow")]
    private static SceneObject Build() => BuildTemplate<LeaguePromotedPopUpWindow>();
}

public class LeagueDemotedPopUpWindow() : LeagueChangedPopUpWindow(
    AppConfig.Texts.LeagueChangePopUps.DemoteCaption, AppConfig.Texts.LeagueChangePopUps.DemotedTextFormat, AppConfig.Texts.LeagueChangePopUps.OkButton)
{
    [Template("Game/Components/PopUps/LeagueChangedPopUpWindow/LeagueDemotedPopUpWindow")]
    private static SceneObject Build() => BuildTemplate<LeagueDemotedPopUpWindow>();
}

/// <summary>
/// Shares the promotion caption and button with LeaguePromotedPopUpWindow; only the description
/// differs.
/// </summary>
public class PremierLeagueFinishedPopUpWindow() : LeagueChangedPopUpWindow(
    AppConfig.Texts.LeagueChangePopUps.PromotedCaption, AppConfig.Texts.LeagueChangePopUps.PremierLeagueFinished, AppConfig.Texts.LeagueChangePopUps.ExcellentButton)
{
    [Template("Game/Components/PopUps/LeagueChangedPopUpWindow/PremierLeagueFinishedPopUpWindow")]
    private static SceneObject Build() => BuildTemplate<PremierLeagueFinishedPopUpWindow>();
}

public class LeagueUnchangedPopUpWindow() : LeagueChangedPopUpWindow(
    AppConfig.Texts.LeagueChangePopUps.UnchangedCaption, AppConfig.Texts.LeagueChangePopUps.UnchangedTextFormat, AppConfig.Texts.LeagueChangePopUps.OkButton)
{
    [Template("Game/Components/PopUps/LeagueChangedPopUpWindow/LeagueUnchangedPopUpWindow")]
    private static SceneObject Build() => BuildTemplate<LeagueUnchangedPopUpWindow>();
}
