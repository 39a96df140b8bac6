/*
 * Adds behaviour to objects that DemoScene has already built, so Wire must run after that scene is
 * loaded. It finds them by name and path under the engine page's canvas. Each widget is wired on
 * its own, and one whose nodes are missing is skipped without an error.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Orvalis.Services.Sound;

namespace Grenlow.Desktop;

/// <summary>Turns the demo's button, track and ticker into live widgets, so the mouse and keyboard have something to do (the list is a table with a scroll area of its own).</summary>
internal static class DemoWidgets
{
    public static void Wire()
    {
        var canvas = Scenes.FindObject("Canvas");
        if (canvas == null) return;

        var caption = canvas.FindChild("Pictures/Caption")?.GetComponent<Engine.UI.Text>();
        var node = canvas.FindChild("Pictures/Button");
        if (node != null)
        {
            var button = node.AddComponent<Button>();
            button.Face = node.FindChild("Face")?.GetComponent<Graphic>();
            button.Lip = node.FindChild("Lip")?.GetComponent<Graphic>();
            button.Label = node.FindChild("Label")?.GetComponent<Engine.UI.Text>();
            // Equals the 10 units by which the lip shows under the face.
            button.PressOffset = 10;
            // The handler captures this local, so the count lasts as long as the button does. The
            // caption changes at the first click, to "IMAGES · 1 CLICKS".
            var clicks = 0;
            button.Clicked += () =>
            {
                SoundManager.Instance?.PlayEffect(SoundEffect.ButtonClick);
                clicks++;
                if (caption != null) caption.text = string.Create(CultureInfo.InvariantCulture, $"IMAGES · {clicks} CLICKS");
            };
        }

        var track = canvas.FindChild("Pictures/Track");
        var fill = track?.FindChild("Fill")?.GetComponent<Image>();
        var value = canvas.FindChild("Pictures/Value")?.GetComponent<Engine.UI.Text>();
        if (track != null && fill != null)
        {
            // The fill runs from 0 to 1 and the slider from 0 to 100. Rounding takes off the float
            // error, so 0.62 starts it at exactly 62.
            var shown = MathF.Round(fill.FillAmount * 100);
            var slider = track.AddComponent<Slider>();
            // Set before Value, so that 62 already lies within the range.
            slider.MaxValue = 100;
            slider.WholeNumbers = true;
            slider.Value = shown;
            slider.FillImage = fill;
            // Attached after the first value is set; the label already reads 62% from the scene.
            slider.ValueChanged += v =>
            {
                if (value != null) value.text = string.Create(CultureInfo.InvariantCulture, $"{v:0}%");
            };
        }

        var ticker = canvas.FindChild("TopPanel/Ticker");
        var tickerText = canvas.FindChild("TopPanel/Ticker text")?.GetComponent<Engine.UI.Text>();
        if (ticker != null && tickerText != null)
        {
            var shown = tickerText.text;
            var field = ticker.AddComponent<TextInput>();
            field.CharacterLimit = 60;
            // The scene's text becomes the field's starting content, so attaching the field does
            // not blank the ticker. Its 46 characters fit the limit of 60.
            field.Text = shown;
            field.TextComponent = tickerText;
            field.CaretColor = tickerText.Color;
        }
    }
}
