namespace Grenlow.Configs;

public class ShopStrings
{
    public string Caption = "Shop";
    // {0}: pack money in short thousands; {1}: empty, and the brackets are stripped afterwards
    public string PurchaseButtonFormat = "Get ${0} ({1})";
    public string PurchaseUnavailable = "Unavailable";
    public string ButtonCaption = "Back";
    public string NoConnectionWindowText = "Internet connection is required to make a purchase";
    public string NoConnectionWindowButton = "OK";
}
