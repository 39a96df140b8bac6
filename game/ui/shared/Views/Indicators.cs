/*
 * Fills the indicator cards and the news badge from their models. `OnStart` writes the fixed
 * captions, `OnApplyModel` prepares a card for a model by setting its slider's range, and
 * `OnModelChanged` writes the figures that vary. The parts are nullable fields filled by the
 * templates, and each is checked before use, so a layout may lack some of them. The fans card also
 * moves a knob through `GaugeKnob`, which reads the value back from the slider.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweens;
using Grenlow.Domain;
using Grenlow.Services;
using Orvalis.UI;

namespace Grenlow.UI.Components;

/// <summary>The fans card: how many fans the club has and how they feel about it, on a gauge from −0.5 to 0.5.</summary>
public partial class OverallFansReactionIndicator : OVComponentWithModel<Fans>
{
    /// <summary>
    /// The template's zones are laid out from these two limits as well, so they and the slider's
    /// range change together.
    /// </summary>
    public const float kMinReaction = -0.5f;
    public const float kMaxReaction = 0.5f;

    [Stored] private Engine.UI.Text? _caption;
    [Stored] private Engine.UI.Text? _amount;
    [Stored] private CustomSliderController? _slider;
    [Stored] private RectTransform? _knob;

    public CustomSliderController? Slider => _slider;

    public override void OnStart()
    {
        base.OnStart();
        if (_caption != null) _caption.text = AppConfig.Texts.MainScreen.FansCaption;
    }

    public override void OnApplyModel(Fans? model)
    {
        base.OnApplyModel(model);
        if (_slider != null) SliderRange.Set(_slider, kMinReaction, kMaxReaction);
    }

    public override void OnModelChanged(Fans model)
    {
        if (_amount != null) _amount.text = UIService.FormatNumberWithThousandSeperator(model.Amount);
        if (_slider == null) return;
        // The value goes in before the knob is placed, because `Place` reads it from the slider.
        _slider.Value = model.GetFansTotalReaction();
        GaugeKnob.Place(_knob, _slider);
    }
}

/// <summary>The team fitness card: the squad's fitness as a percentage and a bar; the card itself is a button.</summary>
public partial class TeamFitnessIndicator : OVComponentWithModel<FitnessDrop>
{
    [Stored] private Engine.UI.Text? _caption;
    [Stored] private Engine.UI.Text? _text;
    [Stored] private CustomSliderController? _slider;
    [Stored] private ExtendedButton? _button;

    public ExtendedButton? Button => _button;

    public CustomSliderController? Slider => _slider;

    public override void OnStart()
    {
        base.OnStart();
        if (_caption != null) _caption.text = AppConfig.Texts.MainScreen.TeamFitnessCaption;
    }

    public override void OnApplyModel(FitnessDrop? model)
    {
        base.OnApplyModel(model);
        if (_slider != null) SliderRange.Set(_slider, 0f, 1f);
    }

    public override void OnModelChanged(FitnessDrop model)
    {
        // The model holds only the fitness figures; whether there is a squad at all comes from the
        // app model.
        var team = UpdatedAppModel.Instance?.Team;
        if (team == null || team.IsEmpty)
        {
            // Without players the bar is shown full with a text of its own, and the model's
            // percentage is not used.
            if (_slider != null) _slider.Value = 1f;
            if (_text != null) _text.text = AppConfig.Texts.EmptyTeamPopUpWindow.EmptyTeamFitnessText;
            return;
        }
        // The bar takes the raw fraction on its 0–1 range, while the text below uses the model's
        // figure meant for reading.
        if (_slider != null) _slider.Value = model.CurrentCumulativeTeamFitnessPercentage;
        if (_text != null)
        {
            _text.text = string.Format(CultureInfo.InvariantCulture, AppConfig.Texts.PercentageFormat,
                model.GetUserFriendlyCurrentCumulativeTeamFitnessPercentage());
        }
    }
}

/// <summary>The unread-news badge: the count up to 99, hidden with nothing unread.</summary>
public partial class NewsCountIndicator : OVComponentWithModel<UserNews>
{
    public const int kMaxShownCount = 99;
    public const float kRiseScale = 1.3f;
    public const float kRiseSeconds = 0.2f;

    /// <summary>
    /// Holds the true count, not the capped one, so a rise from 120 to 130 still pops although the
    /// text stays at 99.
    /// </summary>
    private int _shownCount;

    [Stored] private Engine.UI.Text? _text;
    [Stored] private Engine.UI.Image? _image;

    public override void OnApplyModel(UserNews? model)
    {
        base.OnApplyModel(model);
        // Hides the badge and resets the remembered count, so unread news in the next model counts
        // as a rise.
        if (model == null) Show(0);
    }

    /// <summary>For templates that draw the badge inside a template of their own.</summary>
    internal void SetParts(Engine.UI.Image image, Engine.UI.Text text)
    {
        _image = image;
        _text = text;
    }

    public override void OnModelChanged(UserNews model) => Show(model.UnreadNews?.Count ?? 0);

    private void Show(int count)
    {
        // 0 gives an empty text, 5 gives "5" and 120 gives "99".
        if (_text != null) _text.text = count <= 0 ? string.Empty : Math.Min(count, kMaxShownCount).ToString(CultureInfo.InvariantCulture);
        if (_image != null)
        {
            _image.SceneObject.SetActive(count > 0);
            // Only a rise pops; reading news lowers the count and just changes the text.
            if (count > _shownCount) Pop(_image.Transform);
        }
        _shownCount = count;
    }

    // A rising count makes the badge jump, so new news catches the eye.
    private static void Pop(RectTransform badge)
    {
        // Stops a pop still running, so two quick rises do not drive the scale at once.
        Tweening.Kill(badge);
        badge.LocalScale = new Vector3(kRiseScale);
        badge.TweenScale(1f, kRiseSeconds).SetEase(Ease.OutSine);
    }
}

internal static class GaugeKnob
{
    /// <summary>Centres the knob over the slider's value along the slider's width.</summary>
    public static void Place(RectTransform? knob, CustomSliderController slider)
    {
        if (knob == null) return;
        // Clamped so that the knob's centre cannot leave the bar.
        var share = Math.Clamp(slider.Evaluate(slider.Value), 0f, 1f);
        var position = knob.AnchoredPosition;
        // The knob is positioned by its left edge, hence the half width taken off. With a share of
        // 0.75, a 416-wide slider and a 52-wide knob, x = 312 − 26 = 286.
        knob.AnchoredPosition = position with { X = share * slider.Transform.Width - knob.SizeDelta.X / 2 };
    }
}
