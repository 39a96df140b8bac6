/*
 * Supplies the texts of the prompt that precedes a sponsor's short ad.
 */
namespace Grenlow.Configs;

public class SponsorVideoWindowStrings
{
    public string PopUpText = "This sponsor requires you to view a short ad. View it now?";
    public string ButtonOk = "OK";
    public string ButtonCancel = "Cancel";
}
