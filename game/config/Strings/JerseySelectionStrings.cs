namespace Grenlow.Configs;

public class JerseySelectionStrings
{
    public string ColorPickerCaption = "Tap the color you wish to choose";
    public string JerseySelectionCaption = "Design your Jersey!";
    public string ChoosePattern = "Choose pattern";
    public string TapColors = "Tap the colors to change";
    public string Button = "Continue";
}
