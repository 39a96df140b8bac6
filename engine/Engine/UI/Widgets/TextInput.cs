/*
 * Edits one string from keyboard strokes and draws a blinking caret over the label that shows it.
 * Focus and Unfocus work through the input system's selection, and OnSelect and OnDeselect switch
 * _focused. While that is set, HandleFrame plays the frame's strokes onto a copy of the text.
 * Changes to the text pass through SetText, which cuts to the limit, keeps the caret in range,
 * redraws through Show and raises ValueChanged last. Positions and the limit count UTF-16 units,
 * but typing, deleting and the arrows treat a surrogate pair as one step.
 */
using System.Numerics;
using System.Text;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A one-line text field. A press on it gives it the keyboard: typed characters go in at the caret (up to
/// <see cref="CharacterLimit"/>), Backspace and Delete take them out, the arrows, Home and End move the caret.
/// Enter, a press elsewhere, or switching it off ends the edit and raises <see cref="EndEdit"/>. Typed text is
/// shown as it is: tags in it are never read as markup.
/// </summary>
public class TextInput : Selectable, ISelectHandler, IDeselectHandler, IDescribedWidget
{
    public const string CaretName = "Caret";
    /// <summary>
    /// Seconds for one full blink: the caret shows in the first half and hides in the second.
    /// </summary>
    public const float BlinkPeriod = 1f;

    [Stored] private string _text = "";
    [Stored] private int _characterLimit;
    [Stored] private Text? _textComponent;
    [Stored] private Graphic? _placeholder;
    [Stored] private Color _caretColor = new(0x17 / 255f, 0x21 / 255f, 0x2B / 255f);
    [Stored] private float _caretWidth = 4f;

    private bool _focused;
    /// <summary>
    /// Index into _text, from 0 to _text.Length; SetText clamps it again when the text is replaced.
    /// </summary>
    private int _caret;
    /// <summary>
    /// Unscaled time at which the blink last began. It restarts on focus and on a frame with
    /// strokes, so the caret stays lit while the user types.
    /// </summary>
    private double _focusTime;
    /// <summary>
    /// Made by ShowCaret when the caret first has to be seen, and made again if it has died.
    /// </summary>
    private Image? _caretImage;

    /// <summary>Raised with the text whenever it changes, by typing or from code.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised with the text when an edit ends.</summary>
    public event Action<string>? EndEdit;

    /// <summary>Set from code, it is cut to the character limit.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, true);
    }

    /// <summary>The most characters the text may have; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            // Puts the current text through the new limit; ValueChanged is raised only if that
            // shortens it.
            SetText(_text, true);
        }
    }

    /// <summary>The text that shows what was typed.</summary>
    public Text? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            Show();
        }
    }

    /// <summary>Shown instead while the text is empty.</summary>
    public Graphic? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            Show();
        }
    }

    public Color CaretColor { get => _caretColor; set => _caretColor = value; }

    public bool IsFocused => _focused;

    /// <summary>Where typing goes in: 0 is before the first character.</summary>
    public int CaretPosition
    {
        get => _caret;
        // Nothing is redrawn here: a focused field moves its caret image at the next HandleFrame.
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    /// <summary>What the field shows now.</summary>
    public string ShownText => _textComponent?.text ?? _text;

    public void SetTextWithoutNotify(string? text) => SetText(text, false);

    /// <summary>Gives it the keyboard, as a press on it does.</summary>
    public void Focus()
    {
        if (!IsInteractable()) return;
        var input = InputSystem.Current;
        // Without an input system, or when it already has this object selected, the edit starts
        // directly instead of through a change of selection.
        if (input != null && input.Selected != SceneObject) input.SetSelected(SceneObject);
        else OnSelect();
    }

    /// <summary>Takes the keyboard away; the edit ends.</summary>
    public void Unfocus()
    {
        if (!_focused) return;
        var input = InputSystem.Current;
        // If clearing the selection has already reached OnDeselect, the direct call below finds
        // _focused false and does nothing, so EndEdit is raised once.
        if (input != null && input.Selected == SceneObject) input.SetSelected(null);
        // Being switched off, it no longer takes the deselect itself.
        OnDeselect();
    }

    public void OnSelect()
    {
        // A second select during an edit must not throw the caret back to the end of the text.
        if (_focused || !IsInteractable()) return;
        _focused = true;
        _caret = _text.Length;
        _focusTime = Time.Unscaled;
        Show();
    }

    public void OnDeselect()
    {
        if (!_focused) return;
        // Cleared before Show, which reads it for the placeholder, and before EndEdit, so a
        // handler that calls Unfocus cannot end the same edit twice.
        _focused = false;
        Show();
        EndEdit?.Invoke(_text);
    }

    public override void HandleDisable()
    {
        base.HandleDisable();
        Unfocus();
    }

    public override void HandleFrame()
    {
        if (!_focused) return;
        // A field that stops being interactable in mid-edit ends with the text it has; this
        // frame's strokes are not applied.
        if (!IsInteractable())
        {
            Unfocus();
            return;
        }
        var strokes = Keyboard.Strokes;
        if (strokes.Count > 0)
        {
            // Working on a copy means several strokes in one frame raise ValueChanged at most
            // once, with the final text.
            var text = new StringBuilder(_text);
            var caret = Math.Clamp(_caret, 0, text.Length);
            var ended = false;
            foreach (var stroke in strokes)
            {
                // A stroke that carries text is typed, and its key is not looked at.
                if (stroke.Text is { } typed) caret = Insert(text, caret, typed);
                else if (stroke.Key is { } key)
                {
                    switch (key)
                    {
                        case Key.Backspace when caret > 0:
                            // An emoji takes two units: in "a" plus an emoji, with the caret at 3,
                            // both units go and the caret lands on 1. Removing one would leave
                            // half a character.
                            var back = caret >= 2 && char.IsSurrogatePair(text[caret - 2], text[caret - 1]) ? 2 : 1;
                            text.Remove(caret - back, back);
                            caret -= back;
                            break;
                        case Key.Delete when caret < text.Length:
                            text.Remove(caret, caret + 1 < text.Length && char.IsSurrogatePair(text[caret], text[caret + 1]) ? 2 : 1);
                            break;
                        case Key.Left when caret > 0:
                            caret -= caret >= 2 && char.IsSurrogatePair(text[caret - 2], text[caret - 1]) ? 2 : 1;
                            break;
                        case Key.Right when caret < text.Length:
                            caret += caret + 1 < text.Length && char.IsSurrogatePair(text[caret], text[caret + 1]) ? 2 : 1;
                            break;
                        case Key.Home:
                            caret = 0;
                            break;
                        case Key.End:
                            caret = text.Length;
                            break;
                        // Strokes after Enter in the same frame are dropped; those before it are
                        // still stored below.
                        case Key.Enter:
                            ended = true;
                            break;
                    }
                }
                if (ended) break;
            }
            // Set before SetText, which may raise ValueChanged: a handler then reads the new
            // caret, and a position it sets is not overwritten.
            _caret = caret;
            SetText(text.ToString(), true);
            _focusTime = Time.Unscaled;
            if (ended)
            {
                Unfocus();
                return;
            }
        }
        ShowCaret();
    }

    public string Describe() => "input \"" + _text + "\"" + (_focused ? ", editing" : "") + (Interactable ? "" : ", disabled");

    private int Insert(StringBuilder text, int caret, string typed)
    {
        var i = 0;
        while (i < typed.Length)
        {
            var length = char.IsSurrogatePair(typed, i) ? 2 : 1;
            // Typing stops at the first character that does not fit. With a limit of 5 and 4 units
            // present, "xy" adds only "x", and an emoji adds nothing because 4 + 2 exceeds 5.
            if (_characterLimit > 0 && text.Length + length > _characterLimit) break;
            text.Insert(caret, typed.Substring(i, length));
            caret += length;
            i += length;
        }
        return caret;
    }

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (_characterLimit > 0 && value.Length > _characterLimit)
        {
            var cut = _characterLimit;
            // Keeps the cut from splitting a pair: with a limit of 3, "ab" plus an emoji has its
            // high surrogate at index 2, so the cut drops to 2 and "ab" remains.
            if (char.IsHighSurrogate(value[cut - 1])) cut--;
            value = value[..cut];
        }
        _caret = Math.Clamp(_caret, 0, value.Length);
        var changed = value != _text;
        // Stored and shown before the event, so a handler that reads the field sees the new text.
        _text = value;
        Show();
        if (changed && notify) ValueChanged?.Invoke(value);
    }

    private void Show()
    {
        if (_textComponent != null && _textComponent.IsAlive)
        {
            _textComponent.RichText = false;
            _textComponent.WordWrap = false;
            _textComponent.text = _text;
        }
        // The placeholder also hides while an empty field is being edited, leaving only the caret.
        if (_placeholder != null && _placeholder.IsAlive) _placeholder.EnabledSelf = _text.Length == 0 && !_focused;
        ShowCaret();
    }

    private void ShowCaret()
    {
        // For example, 1.2 s after _focusTime the remainder is 0.2 and the caret shows; at 1.7 s
        // it is 0.7 and the caret hides.
        var on = _focused && ((Time.Unscaled - _focusTime) % BlinkPeriod) < BlinkPeriod / 2;
        if (!on)
        {
            if (_caretImage != null && _caretImage.IsAlive) _caretImage.EnabledSelf = false;
            return;
        }
        var label = _textComponent;
        // Leaves before a caret object is created, so a template gains no extra child.
        if (label == null || !label.IsAlive || SceneObject.IsTemplate) return;
        if (_caretImage == null || !_caretImage.IsAlive)
        {
            var node = new SceneObject(CaretName, label.SceneObject);
            _caretImage = node.AddComponent<Image>();
            // The caret lies over the label and must not take presses meant for the field.
            _caretImage.RaycastTarget = false;
        }
        _caretImage.EnabledSelf = true;
        _caretImage.Color = _caretColor;
        var rect = label.Transform.Rect;
        var settings = label.Settings;
        var full = Engine.Text.TextLayout.GetPreferredWidth(settings, _text);
        var before = Engine.Text.TextLayout.GetPreferredWidth(settings, _text[..Math.Clamp(_caret, 0, _text.Length)]);
        // Finds the left edge of the drawn text, which depends on the alignment. In a rect 200
        // wide starting at -100, text 80 wide starts at -40 when centred, at 20 when right-aligned
        // and at -100 otherwise.
        var start = settings.Alignment switch
        {
            Engine.Text.TextAlignment.UpperCenter or Engine.Text.TextAlignment.MiddleCenter or Engine.Text.TextAlignment.LowerCenter => rect.X + (rect.Width - full) / 2f,
            Engine.Text.TextAlignment.UpperRight or Engine.Text.TextAlignment.MiddleRight or Engine.Text.TextAlignment.LowerRight => rect.XMax - full,
            _ => rect.X,
        };
        var height = Math.Min(rect.Height, label.FontSize * 1.25f);
        var t = _caretImage.Transform;
        t.AnchorMin = t.AnchorMax = new Vector2(0f, 0.5f);
        t.Pivot = new Vector2(0.5f, 0.5f);
        t.SizeDelta = new Vector2(_caretWidth, height);
        // The anchor is the label's left edge, so rect.X is taken off. In the centred case above,
        // with 30 of text before the caret, this gives -40 + 100 + 30 = 90.
        t.AnchoredPosition = new Vector2(start - rect.X + before, 0f);
    }
}
