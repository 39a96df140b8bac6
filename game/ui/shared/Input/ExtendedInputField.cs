using Engine.Input;
using Engine.UI;

namespace Grenlow.UI.Components;

/// <summary>
/// The text field of the game's forms: a press on it starts the entry afresh, and the label never lags behind
/// the text.
/// </summary>
public class ExtendedInputField : TextInput
{
    public override void OnPointerDown(PointerEventData data)
    {
        if (IsInteractable()) Text = "";
        base.OnPointerDown(data);
    }

    public override void HandleFrame()
    {
        base.HandleFrame();
        var label = TextComponent;
        if (label == null || !label.IsAlive || label.text == Text) return;
        label.text = Text;
        Focus();
    }
}
