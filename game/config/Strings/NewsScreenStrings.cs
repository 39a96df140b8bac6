namespace Grenlow.Configs;

public class NewsScreenStrings
{
    public string Caption = "News";
    public string PopUpButtonGoToNews = "GO TO NEWS";
    public string PopUpButtonBack = "BACK";
}
