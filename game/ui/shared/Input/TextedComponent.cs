/*
 * Holds a widget and its text label together; the generic base does all the work, and the derived
 * classes only fix the widget's type.
 */
using Engine;
using Engine.UI;
using Orvalis.UI;

namespace Grenlow.UI.Components;

/// <summary>A widget with the caption that goes with it.</summary>
public abstract class TextedComponent<T> : OVComponent where T : Component
{
    [Stored] protected T? _component;
    [Stored] protected Text? _text;

    public T Component
    {
        // An unset widget fails here, at the first read, naming the concrete class and the missing
        // type.
        get => _component ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' has no {typeof(T).Name}");
        set => _component = value;
    }

    public Text Text
    {
        get => _text ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' has no text");
        set => _text = value;
    }

    /// <summary>
    /// Unlike Text, this tolerates a missing label: reading gives an empty string and writing does
    /// nothing.
    /// </summary>
    public string Caption
    {
        get => _text?.text ?? "";
        set
        {
            if (_text != null) _text.text = value;
        }
    }
}

public class TextedButton : TextedComponent<ExtendedButton>;

public class TextedCustomSlider : TextedComponent<CustomSliderController>;
