/*
 * Collects three names and closes only when each one passes the same length check. OnStart writes
 * the captions, limits the input and subscribes the handlers that OnReleaseResources takes off
 * again. Leaving a field and pressing the button both run Validate, which recolours the caption
 * paired with the field; only the button path goes on to store TeamCreationResult and close. The
 * field-to-caption map drives these loops, and a pair enters it only when both of its parts are
 * set.
 */
using Engine;
using Engine.UI;
using Grenlow.UI.Components;
using Orvalis.Services.Sound;
using Orvalis.UI;

namespace Grenlow.UI.Game.Components.Windows.CreateTeamWindow;

/// <summary>
/// The club creation window: the user's, the club's and the stadium's names. It closes only once all three
/// are valid; the opener then reads <see cref="TeamCreationResult"/>.
/// </summary>
public partial class CreateTeamWindowController : PopUpWindowController
{
    public sealed record Result(string UserName, string TeamName, string StadiumName);

    [Stored] private Text? _caption;
    [Stored] private Text? _userNameCaption;
    [Stored] private Text? _teamNameCaption;
    [Stored] private Text? _stadiumNameCaption;
    [Stored] private ExtendedInputField? _userName;
    [Stored] private ExtendedInputField? _teamName;
    [Stored] private ExtendedInputField? _stadiumName;
    [Stored] private TextedButton? _continueButton;

    /// <summary>
    /// Built once, on first use, from the stored references, so they must be in place before
    /// InputFieldsMap is first read; a later change to them would not reach the map.
    /// </summary>
    private Dictionary<ExtendedInputField, Text>? _inputFieldsMap;

    /// <summary>The names, once the window closed with valid ones; none before.</summary>
    public Result? TeamCreationResult { get; private set; }

    private Dictionary<ExtendedInputField, Text> InputFieldsMap => _inputFieldsMap ??= BuildInputFieldsMap();

    public override void OnStart()
    {
        base.OnStart();
        var texts = AppConfig.Texts.TeamCreation;
        if (_caption != null) _caption.text = texts.Caption;
        if (_continueButton?.Text != null) _continueButton.Text.text = texts.ButtonCaption;
        if (_userNameCaption != null) _userNameCaption.text = texts.UserNameCaption;
        if (_teamNameCaption != null) _teamNameCaption.text = texts.TeamNameCaption;
        if (_stadiumNameCaption != null) _stadiumNameCaption.text = texts.StadiumNameCaption;
        foreach (var field in InputFieldsMap.Keys)
        {
            field.CharacterLimit = AppConfig.Team.MaxNameCharacters;
            field.EndEdit += OnEndEdit;
        }
        _continueButton?.Component?.PointerClick.AddListener(OnContinueClicked);
    }

    /// <summary>A name is valid with the team config's fewest to most characters.</summary>
    public static bool IsValidName(string? name)
    {
        // Outer spaces do not count, and null or a name of only spaces has length 0. With a
        // minimum of 3, " Al " would count as 2 and fail.
        var length = name?.Trim().Length ?? 0;
        return length >= AppConfig.Team.MinNameCharacters && length <= AppConfig.Team.MaxNameCharacters;
    }

    public void OnContinueClicked()
    {
        SoundManager.Instance?.PlayEffect(SoundEffect.ButtonClick);
        var valid = true;
        // &= does not short-circuit, so each field is validated and recoloured even after an
        // earlier one failed; && would leave the later captions stale.
        foreach (var field in InputFieldsMap.Keys) valid &= Validate(field);
        if (!valid) return;
        // Set before Close, so that the result is there for whatever the closing triggers. The
        // names are trimmed just as IsValidName trims them, so what is stored is what was
        // measured.
        TeamCreationResult = new Result(_userName!.Text.Trim(), _teamName!.Text.Trim(), _stadiumName!.Text.Trim());
        Close();
    }

    // The club creation cannot be skipped.
    public override void OnAndroidBackButtonDown()
    {
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        _continueButton?.Component?.PointerClick.RemoveListener(OnContinueClicked);
        foreach (var field in InputFieldsMap.Keys) field.EndEdit -= OnEndEdit;
    }

    private void OnEndEdit(string _)
    {
        // The event's string does not tell which field ended its edit, so all of them are gone
        // through; one that still has the focus is left alone while the user types.
        foreach (var field in InputFieldsMap.Keys)
            if (!field.IsFocused) Validate(field);
    }

    private bool Validate(ExtendedInputField field)
    {
        var valid = IsValidName(field.Text);
        // The indexer throws for a field outside the map, so callers pass only its keys.
        InputFieldsMap[field].Color = valid ? AppConfig.Colors.NormalTeamInfoColor : InvalidColor;
        return valid;
    }

    // The red that reads on the deep green the captions stand on.
    private static readonly Color InvalidColor = GamePalette.Hex("F0624F");

    private Dictionary<ExtendedInputField, Text> BuildInputFieldsMap()
    {
        var map = new Dictionary<ExtendedInputField, Text>();
        if (_userName != null && _userNameCaption != null) map[_userName] = _userNameCaption;
        if (_teamName != null && _teamNameCaption != null) map[_teamName] = _teamNameCaption;
        if (_stadiumName != null && _stadiumNameCaption != null) map[_stadiumName] = _stadiumNameCaption;
        return map;
    }
}
