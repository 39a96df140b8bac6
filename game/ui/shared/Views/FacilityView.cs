using System.Globalization;
using Engine;
using Engine.UI;
using Grenlow.Domain;
using Grenlow.Enums;
using Orvalis.UI;

namespace Grenlow.UI.Components;

/// <summary>A facility's picture for its level, its level pips and its name with the level.</summary>
public partial class FacilityView : OVComponentWithModel<Facility>
{
    public const string kLevelIndicatorFormat = "FacilityLevelIndicator{0}";
    // Each picture stands for three levels; the pips count the levels reached in the current one.
    public const int kLevelsPerPicture = 3;

    [Stored] private Image? _image;
    [Stored] private Image? _levelCounter;
    [Stored] private Engine.UI.Text? _levelText;

    public override void OnApplyModel(Facility? model)
    {
        base.OnApplyModel(model);
        if (model != null) return;
        if (_levelCounter != null) _levelCounter.SceneObject.SetActive(false);
        if (_levelText != null) _levelText.text = string.Empty;
    }

    public override void OnModelChanged(Facility model)
    {
        if (_image != null) _image.SpriteName = model.GetFacilityImageName(model.Level);
        if (_levelCounter != null)
        {
            var shown = model.Type.HasImageCounter() && model.Level > 0;
            _levelCounter.SceneObject.SetActive(shown);
            if (shown) _levelCounter.SpriteName = string.Format(CultureInfo.InvariantCulture, kLevelIndicatorFormat, LevelInPicture(model.Level));
        }
        if (_levelText != null)
        {
            _levelText.text = model.IsPurchased
                ? string.Format(CultureInfo.InvariantCulture, AppConfig.Texts.FacilityLevelFormat, model.GetFacilityName(), model.Level)
                : model.GetFacilityName();
        }
    }

    /// <summary>1, 2 or 3: the level's place within its picture's group of three.</summary>
    public static int LevelInPicture(int level) => (level - 1) % kLevelsPerPicture + 1;
}
