using Engine;
using Engine.Text;
using Orvalis.Localisation;
using Orvalis.Localisation.LocalisedText;
using RTLService;

namespace Grenlow.UI.Components;

/// <summary>
/// A localised text that, in Hebrew and Arabic, is shaped and ordered for right-to-left reading as it is set:
/// wrapped to the element's width line by line, or on one line when wrapping is off.
/// </summary>
public class LocalisedTextWithRTLSupport : LocalisedText
{
    [Stored] private bool _disableWrapping;

    public bool DisableWrapping
    {
        get => _disableWrapping;
        set => _disableWrapping = value;
    }

    public override string text
    {
        get => base.text;
        set
        {
            // A template being built must not reach the language singleton: it would be made inside the template.
            if (string.IsNullOrEmpty(value) || SceneObject.IsTemplate || !TryGetNumberFormat(out var format))
            {
                base.text = value!;
                return;
            }
            base.text = _disableWrapping
                ? RTL.Convert(value, format, false)
                : RTL.ConvertWordWrap(value, Transform.Width, Font, GetFontSize(), FontStyle.Normal, format, false);
        }
    }

    private static bool TryGetNumberFormat(out RTL.NumberFormat format)
    {
        format = RTL.NumberFormat.Context;
        var language = LocalisationController.Instance?.LocalisationData.LanguageType;
        switch (language)
        {
            case LocalisationLanguageType.Hebrew:
                format = RTL.NumberFormat.Context;
                return true;
            case LocalisationLanguageType.Arabic:
                format = RTL.NumberFormat.Arabic;
                return true;
            default:
                return false;
        }
    }
}
