/*
 * Makes up the random parts of a team: a jersey from the configured colours, patterns and
 * sponsors, and a name from the leagues' city names. Both draw an index with MathUtil.random and
 * keep no state, so a caller that needs distinct names has to pass in those already used.
 */
using Grenlow.Domain;
using Grenlow.Enums;
using Orvalis.Utils;

namespace Grenlow.Services;

public static class TeamService
{
    public static Jersey GetRandomJersey(bool createRandomSponsor)
    {
        var colors = AppConfig.Colors.JerseyColors.Count;
        // The two colours are drawn independently, so both can be the same index.
        var patternColor = MathUtil.random(0, colors - 1);
        var backColor = MathUtil.random(0, colors - 1);
        var pattern = (JerseyPattern)MathUtil.random(0, Enum.GetValues<JerseyPattern>().Length - 1);
        var sponsor = createRandomSponsor
            ? MathUtil.random(0, Enum.GetValues<SponsorCompany>().Length - 1)
            : Jersey.kEmptySponsorIndex;
        return Jersey.CreateJersey(patternColor, backColor, pattern, sponsor);
    }

    public static string GetRandomTeamName() => GetRandomTeamName(new List<string>());

    /// <summary>A city name not in <paramref name="usedNames"/>; the caller adds it to the list itself.</summary>
    public static string GetRandomTeamName(List<string> usedNames)
    {
        var candidates = new List<string>();
        foreach (var city in AppConfig.Leagues.CityNames)
        {
            // The comparison is ordinal, so names differing only in case count as different.
            // Filtering before the draw means one draw is enough, however many names are taken.
            if (!usedNames.Contains(city, StringComparer.Ordinal)) candidates.Add(city);
        }
        if (candidates.Count == 0)
            throw new InvalidOperationException("Every city name of the leagues config is taken: add more names.");
        return candidates[MathUtil.random(0, candidates.Count - 1)];
    }
}
