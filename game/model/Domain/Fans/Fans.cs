using Grenlow.Enums;
using Grenlow.Services;
using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.Domain;

/// <summary>
/// The club's fan base and the four reactions that make its mood: to the last score, to the coach's record,
/// to the players bought and to the stadium.
/// </summary>
public class Fans : EngineConfig<Fans, JSonSerializationPolicy>
{
    // The match reaction's share of the mood's scale.
    private const float kMaxWinsReaction = 0.3f;

    public int Amount;
    public float WinReaction;
    public float CoachReaction;
    public float PlayerReaction;
    /// <summary>Its own file; linked again after loading.</summary>
    [NonSerialized] public StadiumFacilities? StadiumFacilities;
    public DateTime NextPlayerReactionUpdate;
    public DateTime NextFansAmountUpdate;

    private readonly LinearCurve _fansTotalReactionCurve;

    public Fans()
    {
        _fansTotalReactionCurve = new LinearCurve(-1f, -0.5f, 1f, 0.5f);
    }

    public static Fans CreateFans(DateTime currentDate, StadiumFacilities stadiumFacilities)
    {
        var config = AppConfig.Fans;
        var fans = new Fans
        {
            Amount = config.MinimalFansAmount,
            WinReaction = config.InitialWinReaction,
            CoachReaction = config.InitialCoachReaction,
            PlayerReaction = config.InitialPlayerReaction,
            StadiumFacilities = stadiumFacilities,
        };
        fans.SetNextPlayerReactionUpdateTime(currentDate);
        fans.SetNextFansAmountUpdateTime(currentDate);
        return fans;
    }

    public void SetNextPlayerReactionUpdateTime(DateTime currentDate)
    {
        NextPlayerReactionUpdate = currentDate + AppConfig.Fans.TimeForCoachModifierUpdate;
    }

    public void SetNextPlayerReactionUpdateTime()
    {
        NextPlayerReactionUpdate += AppConfig.Fans.TimeForCoachModifierUpdate;
    }

    public void SetNextFansAmountUpdateTime(DateTime currentDate)
    {
        NextFansAmountUpdate = currentDate + AppConfig.Fans.FansAmountUpdateRate;
    }

    public void SetNextFansAmountUpdateTime()
    {
        NextFansAmountUpdate += AppConfig.Fans.FansAmountUpdateRate;
    }

    /// <summary>
    /// The average reaction of the built stadium facilities. With none built there is nothing to react to,
    /// so no reaction rather than a division by zero.
    /// </summary>
    public float StadiumFacilitiesReaction
    {
        get
        {
            if (StadiumFacilities == null) return 0f;
            var sum = 0f;
            var count = 0;
            foreach (var facility in StadiumFacilities.Facilities)
            {
                if (facility.Level <= 0) continue;
                sum += facility.FanReaction;
                count++;
            }
            return count == 0 ? 0f : sum / count;
        }
    }

    /// <summary>The mood, -0.5 to 0.5: every reaction against its own maximum, squeezed onto the curve.</summary>
    public float GetFansTotalReaction()
    {
        var config = AppConfig.Fans;
        var stadium = StadiumFacilitiesReaction;
        var scale = AppConfig.StadiumFacilities.MaxFanReaction + kMaxWinsReaction + config.MaxCoachReaction + config.MaxPlayerReactionTotal;
        var x = (PlayerReaction + CoachReaction + WinReaction + stadium) / scale;
        return _fansTotalReactionCurve.Evaluate(x);
    }

    /// <summary>Ticket money of one match: every facility's price (0 for unbuilt ones) times the fans.</summary>
    public float GetIncomePerGame()
    {
        var prices = 0f;
        if (StadiumFacilities != null)
        {
            foreach (var facility in StadiumFacilities.Facilities) prices += facility.TicketPrice;
        }
        return prices * Amount;
    }

    /// <summary>The fans remember only the last score; a big win may push past the mood's match share.</summary>
    public void UpdateWinReaction(MatchResult matchResult, Team team)
    {
        var difference = matchResult.GetTeamScore(team) - matchResult.GetOpponentTeamScore(team);
        WinReaction = AppConfig.Fans.WinBaseModifier * difference;
    }

    public void UpdateCoachReaction(Team team, bool cacheNews)
    {
        var config = AppConfig.Fans;
        var old = CoachReaction;
        CoachReaction = Math.Clamp(config.CoachModifier * team.WinRecord, config.MinCoachReaction, config.MaxCoachReaction);
        if (old > CoachReaction && CoachReaction <= 0f)
            NewsService.LogNews(NewsEventType.FanReactionToCoachDrops, cacheNews);
    }

    /// <summary>
    /// The fan count after one daily step at the current mood: bigger bases move slower, and the base
    /// never falls below its floor.
    /// </summary>
    public int GetNextFansAmount()
    {
        var config = AppConfig.Fans;
        var growth = GetFansTotalReaction() * config.FanbaseGrowthRateModifier * MathF.Pow(Amount, config.FansAmountModifier);
        return Math.Max(config.MinimalFansAmount, Amount + (int)MathF.Floor(growth));
    }

    /// <summary>The player reaction after one weekly fade: a step toward 0 that stops at 0.</summary>
    public float GetFadedPlayerReaction()
    {
        if (PlayerReaction == 0f) return 0f;
        var config = AppConfig.Fans;
        var faded = Math.Clamp(PlayerReaction - MathF.Sign(PlayerReaction) * config.PlayerReactionDecayRate,
            config.MinPlayerReactionTotal, config.MaxPlayerReactionTotal);
        return (PlayerReaction < 0f) != (faded < 0f) ? 0f : faded;
    }

    private sealed class LinearCurve
    {
        private readonly float _startTime;
        private readonly float _startValue;
        private readonly float _endTime;
        private readonly float _endValue;

        public LinearCurve(float startTime, float startValue, float endTime, float endValue)
        {
            _startTime = startTime;
            _startValue = startValue;
            _endTime = endTime;
            _endValue = endValue;
        }

        // Flat beyond either end.
        public float Evaluate(float time)
        {
            var t = Math.Clamp((time - _startTime) / (_endTime - _startTime), 0f, 1f);
            return _startValue + (_endValue - _startValue) * t;
        }
    }
}
