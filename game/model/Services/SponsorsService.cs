using Grenlow.Configs;
using Grenlow.Domain;
using Grenlow.Enums;
using Orvalis.Utils;

namespace Grenlow.Services;

public static class SponsorsService
{
    /// <summary>
    /// A fresh table: for every kind, the running deal (if any) first, then offers the club can afford, and
    /// one offer from the next level up to aim for. A config without a level the club can reach gives fewer
    /// offers rather than an error: the table is rolled inside the clock's step, which must go on.
    /// </summary>
    public static List<Sponsor> GetSponsorsTable(List<Sponsor> currentSponsors, Fans fans)
    {
        var config = AppConfig.Sponsors;
        var levels = config.SponsorsList;
        var affordable = levels.FindAll(s => s.FansRequirement <= fans.Amount);
        if (affordable.Count == 0)
        {
            Engine.EngineLog.Warning(levels.Count == 0
                ? "The sponsors config lists no sponsor levels: the sponsor table holds the running deals only."
                : $"The sponsors config has no sponsor level for {fans.Amount} fans: the sponsor table holds the running deals and one offer to aim for.");
        }

        var table = new List<Sponsor>();
        foreach (var type in EnumUtils.GetValues<SponsorType>())
        {
            var companies = new List<SponsorCompany>(EnumUtils.GetValues<SponsorCompany>());
            var count = config.RolledSponsorsQuantityPerCategory;

            var current = currentSponsors.Find(s => s.Type == type);
            if (current != null)
            {
                table.Add(current);
                companies.Remove(current.Company);
                count--;
            }
            if (levels.Count == 0) continue;

            for (var k = 0; k < count - 1 && affordable.Count > 0; k++)
            {
                var entry = affordable[MathUtil.random(0, affordable.Count - 1)];
                var company = companies[MathUtil.random(0, companies.Count - 1)];
                table.Add(CreateSponsorFromConfig(entry, fans, type, company, false));
            }

            var next = levels.Find(s => s.FansRequirement > fans.Amount) ?? levels[^1];
            var nextCompany = companies[MathUtil.random(0, companies.Count - 1)];
            table.Add(CreateSponsorFromConfig(next, fans, type, nextCompany, true));
        }
        return table;
    }

    /// <summary>
    /// An offer around the level's values. Unless it may exceed them, it never asks for more fans than the
    /// club has.
    /// </summary>
    public static Sponsor CreateSponsorFromConfig(
        ConfigSponsor sponsor, Fans fans, SponsorType type, SponsorCompany company, bool canExceedFansAmount)
    {
        var m = AppConfig.Sponsors.SponsorValuesRandomModifier;
        var paymentType = (PaymentType)MathUtil.random(0, 2);

        var requirement = (int)MathUtil.random((1f + m) * sponsor.FansRequirement, (1f - m) * sponsor.FansRequirement);
        if (!canExceedFansAmount) requirement = Math.Min(fans.Amount, requirement);

        var amount = sponsor.PaymentMap[paymentType];
        var payment = (int)MathUtil.random((1f + m) * amount, (1f - m) * amount);

        return Sponsor.CreateSponsor(company, sponsor.Level, type, fans, requirement, paymentType, payment, sponsor.DonorBonus);
    }
}
