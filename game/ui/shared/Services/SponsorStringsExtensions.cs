using Grenlow.Domain;
using Grenlow.Enums;

namespace Grenlow.Services;

public static class SponsorStringsExtensions
{
    private const string kJerseyPlace = "Jersey";
    private const string kBannerPlace = "Banner";

    /// <summary>The sponsor's picture: a jersey plate for a jersey sponsor, a banner for the stadium and the bus.</summary>
    public static string GetSponsorImageName(this Sponsor sponsor) =>
        string.Format(Sponsor.kSponsorImageNameFormat, sponsor.Type == SponsorType.Jersey ? kJerseyPlace : kBannerPlace, sponsor.Company);
}
