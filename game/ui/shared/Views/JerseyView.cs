/*
 * Draws a jersey by tinting and swapping the sprites of three layered images. `OnModelChanged`
 * sets the pattern, the back and the sponsor from the model, and `PaletteColor` turns the stored
 * colour indexes into colours from the config. A missing model only hides the sponsor here.
 */
using Engine;
using Engine.UI;
using Grenlow.Domain;
using Grenlow.Enums;
using Orvalis.UI;

namespace Grenlow.UI.Components;

/// <summary>A jersey: the back and the pattern tinted from the jersey palette, the shading, and the sponsor's plate.</summary>
public partial class JerseyView : OVComponentWithModel<Jersey>
{
    public const string kPatternFormat = "Jersey{0}";
    public const string kSponsorPlace = "Jersey";

    [Stored] private Image? _back;
    [Stored] private Image? _pattern;
    [Stored] private Image? _sponsor;

    /// <summary>
    /// Null until a pattern has been shown, so the first one counts as a change and gets its
    /// sprite.
    /// </summary>
    private JerseyPattern? _shownPattern;

    public override void OnApplyModel(Jersey? model)
    {
        base.OnApplyModel(model);
        if (model == null && _sponsor != null) _sponsor.SceneObject.SetActive(false);
    }

    public override void OnModelChanged(Jersey model)
    {
        if (_pattern != null)
        {
            // The sprite name is built and set only when the pattern changes; the tint is
            // refreshed each time.
            if (_shownPattern != model.Pattern)
            {
                _pattern.SpriteName = string.Format(kPatternFormat, model.Pattern);
                _shownPattern = model.Pattern;
            }
            _pattern.Color = PaletteColor(model.PatternColor);
        }
        if (_back != null) _back.Color = PaletteColor(model.BackColor);
        if (_sponsor == null) return;
        var hasSponsor = model.SponsorIndex != Jersey.kEmptySponsorIndex;
        _sponsor.SceneObject.SetActive(hasSponsor);
        // The index is turned into a company only after the empty marker is ruled out. The
        // company's name becomes part of the sprite name, so the enum's names must match the art.
        if (hasSponsor) _sponsor.SpriteName = string.Format(Sponsor.kSponsorImageNameFormat, kSponsorPlace, (SponsorCompany)model.SponsorIndex);
    }

    /// <summary>The palette's colour at the index; white for an index the palette does not have.</summary>
    public static Color PaletteColor(JerseyColor? color)
    {
        var palette = AppConfig.Colors.JerseyColors;
        // With a palette of 8 colours, indexes 0 to 7 are valid; −1, 8 and a null colour give
        // white.
        return color != null && color.ColorIndex >= 0 && color.ColorIndex < palette.Count ? palette[color.ColorIndex] : Color.White;
    }
}
