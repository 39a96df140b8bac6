using Grenlow.Services;
using Orvalis.Core;
using Orvalis.Utils;

namespace Grenlow.Domain;

public class Coach : Observable
{
    public const string kCoachAvatarNameFormat = "CoachAvatar{0}";

    public string Name = null!;
    public int GamesPlayed;
    public int AvatarIndex;

    public static Coach CreateCoach()
    {
        var coach = new Coach { Name = RandomName() };
        coach.AvatarIndex = MathUtil.random(0, AppConfig.Team.CoachAvatarPresetsQuantity - 1);
        return coach;
    }

    /// <summary>A new coach who never looks like the one he replaces.</summary>
    public static Coach CreateCoach(Coach oldCoach)
    {
        var coach = new Coach { Name = RandomName() };
        var indexes = new List<int>();
        for (var i = 0; i < AppConfig.Team.CoachAvatarPresetsQuantity; i++)
        {
            if (i != oldCoach.AvatarIndex) indexes.Add(i);
        }
        // With a single picture there is nothing else to choose.
        coach.AvatarIndex = indexes.Count == 0
            ? oldCoach.AvatarIndex
            : indexes[MathUtil.random(0, indexes.Count - 1)];
        return coach;
    }

    public void ApplyMatchResult() => GamesPlayed++;

    /// <summary>A fresh coach lifts the team most; the lift fades with every match he stays.</summary>
    public float GetCoachBonus()
    {
        var config = AppConfig.Team;
        var decay = (float)Math.Pow(GamesPlayed + 1, config.CoachBonusModifier);
        return config.CoachGameMod * config.BaseCoachBonus * decay;
    }

    public string GetImageName() => string.Format(kCoachAvatarNameFormat, AvatarIndex);

    private static string RandomName()
    {
        var name = PlayerService.GetRandomName();
        return string.Format("{0} {1}", name[0], name[1]);
    }
}
