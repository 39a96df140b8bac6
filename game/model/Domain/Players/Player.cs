using Grenlow.Enums;
using Grenlow.Services;
using Orvalis.Core;
using Orvalis.Utils;

namespace Grenlow.Domain;

/// <summary>
/// A footballer. Squad players age with the calendar year and take a fitness step every game week;
/// players on offer have no club and no running timers.
/// </summary>
public class Player : Observable
{
    public string FirstName = null!;
    public string LastName = null!;
    public PlayerRole Role;
    /// <summary>The club; null for a player on offer.</summary>
    public Team? Team;
    public PlayerAvatar Avatar = null!;
    public DateTime BirthDate;
    public DateTime NextCoachModifierUpdate;
    public DateTime NextFitnessUpdate;
    public int BirthdayYear;
    public int InitialAge;
    public int CurrentAge;
    public int RetireAge;
    public int Rating;
    public bool IsRetired;
    public float MoraleModifier;
    public float CoachModifier;
    public float CurrentFitness;
    public PersonalityType PersonalityType;
    public CountryType CountryType;
    public bool IsRare;
    /// <summary>Fitness history, oldest first: the first weekly result of each month.</summary>
    public List<KeyValuePair<DateTime, float>> FitnessByMonths = new();

    // Morale before the last result, so a corrected result replaces the change instead of adding to it.
    [NonSerialized] private float _lastMoraleModifier;

    public string FullName => string.Format("{0} {1}", FirstName, LastName);

    public string ShortenedFullName => string.Format("{0}. {1}", FirstName[0], LastName);

    /// <summary>An offer of the scouting table.</summary>
    public static Player CreatePlayer(PlayerRole role, int rating, float fitness, DateTime currentDate, bool isRare)
    {
        var player = CreateNamed();
        player.Role = role;
        player.InitialAge = RandomStartingAge();
        player.RetireAge = RandomRetireAge();
        player.Rating = rating;
        player.CurrentFitness = fitness;
        player.CurrentAge = player.InitialAge;
        player.FitnessByMonths.Add(new KeyValuePair<DateTime, float>(currentDate, fitness));
        player.IsRare = isRare;
        player.RandomOrigin();
        return player;
    }

    /// <summary>
    /// A player offered in exchange for a squad player: at least as fit as <paramref name="minimalFitness"/>,
    /// but never outside the fitness range of his own stars.
    /// </summary>
    public static Player CreatePlayer(PlayerRole role, int rating, float minimalFitness, DateTime currentDate)
    {
        var player = CreateNamed();
        player.Role = role;
        player.InitialAge = RandomStartingAge();
        player.RetireAge = RandomRetireAge();
        player.Rating = rating;
        var range = FitnessRange(rating);
        // A squad player can outgrow his stars' range; the offer then tops his own range instead of
        // drawing between reversed bounds.
        var lowest = (int)Math.Min(Math.Max(minimalFitness, range[0]), range[1]);
        player.CurrentFitness = MathUtil.random(lowest, range[1]);
        player.CurrentAge = player.InitialAge;
        player.FitnessByMonths.Add(new KeyValuePair<DateTime, float>(currentDate, player.CurrentFitness));
        player.RandomOrigin();
        return player;
    }

    /// <summary>A player of a new club's squad.</summary>
    public static Player CreatePlayer(PlayerRole role, int rating, Team team, DateTime currentDate)
    {
        var player = CreateNamed();
        player.Role = role;
        player.Team = team;
        player.InitialAge = RandomStartingAge();
        player.RetireAge = RandomRetireAge();
        player.Rating = rating;
        player.CurrentAge = player.InitialAge;
        player.BirthDate = currentDate;
        player.BirthdayYear = currentDate.Year;
        player.MoraleModifier = AppConfig.Players.MinimalMorale;
        var range = FitnessRange(rating);
        player.CurrentFitness = MathUtil.random(range[0], range[1]);
        player.SetNextFitnessUpdateTime(currentDate, player.CurrentFitness);
        player.NewCoachHired(currentDate);
        player.RandomOrigin();
        return player;
    }

    public static Player CreatePlayer(PlayerRole role, float fitness, Team team)
    {
        var player = CreateNamed();
        player.Role = role;
        player.Team = team;
        player.InitialAge = RandomStartingAge();
        player.RetireAge = RandomRetireAge();
        player.Rating = 0;
        player.CurrentFitness = fitness;
        player.MoraleModifier = AppConfig.Players.MinimalMorale;
        player.CoachModifier = AppConfig.Players.MinimalCoachModifier;
        return player;
    }

    /// <summary>A bought offer joining the squad: same footballer, new look, his history starting today.</summary>
    public static Player CreatePlayer(Player purchasedPlayer, Team team, DateTime currentDate)
    {
        var player = new Player { Avatar = PlayerAvatar.CreatePlayerAvatar() };
        player.FirstName = purchasedPlayer.FirstName;
        player.LastName = purchasedPlayer.LastName;
        player.Role = purchasedPlayer.Role;
        player.Team = team;
        player.BirthDate = currentDate;
        player.BirthdayYear = currentDate.Year;
        player.InitialAge = purchasedPlayer.InitialAge;
        player.CurrentAge = purchasedPlayer.InitialAge;
        player.RetireAge = purchasedPlayer.RetireAge;
        player.Rating = purchasedPlayer.Rating;
        player.PersonalityType = purchasedPlayer.PersonalityType;
        player.CountryType = purchasedPlayer.CountryType;
        player.MoraleModifier = AppConfig.Players.MinimalMorale;
        player.CurrentFitness = purchasedPlayer.CurrentFitness;
        player.SetNextFitnessUpdateTime(currentDate, player.CurrentFitness);
        player.NewCoachHired(currentDate);
        player.IsRare = purchasedPlayer.IsRare;
        return player;
    }

    /// <summary>Brings a squad player up to the game time.</summary>
    public void UpdateTime(DateTime currentDate)
    {
        UpdateAge(currentDate);
        UpdateCoachModifier(currentDate);
        UpdateFitness(currentDate);
    }

    /// <summary>Players age on every new year of game time, not on the day they joined.</summary>
    public void UpdateAge(DateTime currentDate)
    {
        CurrentAge = InitialAge + (currentDate.Year - BirthdayYear);
        if (CurrentAge >= RetireAge) IsRetired = true;
    }

    public void UpdateCoachModifier(DateTime currentDate)
    {
        var config = AppConfig.Players;
        while (currentDate > NextCoachModifierUpdate)
        {
            CoachModifier = Math.Min(CoachModifier + config.CoachModifierGrowthRate, config.MaximalCoachModifier);
            SetNextCoachModifierUpdateTime();
        }
    }

    public void UpdateFitness(DateTime currentDate)
    {
        while (currentDate > NextFitnessUpdate)
        {
            CurrentFitness = GetCurrentFitness();
            SetNextFitnessUpdateTime(CurrentFitness);
        }
    }

    public void NewCoachHired(DateTime currentDate)
    {
        CoachModifier = AppConfig.Players.MinimalCoachModifier;
        SetNextCoachModifierUpdateTime(currentDate);
    }

    public void ApplyMatchResult(MatchResult matchResult)
    {
        _lastMoraleModifier = MoraleModifier;
        MoraleModifier = MoraleAfter(_lastMoraleModifier, matchResult);
    }

    public void UpdateMatchResult(MatchResult matchResult)
    {
        MoraleModifier = MoraleAfter(_lastMoraleModifier, matchResult);
    }

    /// <summary>Transfer value: grows with the square of fitness.</summary>
    public long GetPrice()
    {
        var modifier = AppConfig.Players.PlayerPriceModifier;
        if (modifier == 0) return 0;
        var fitness = (long)CurrentFitness;
        return fitness * fitness / modifier;
    }

    /// <summary>Fitness after one more weekly step; draws once and stores nothing.</summary>
    public float GetCurrentFitness()
    {
        var bonus = GetFitnessBonus();
        var age = GetAgeModifier();
        return CurrentFitness * (bonus / 10f * ((age + 1f) / 100f) + 1f);
    }

    public float GetFitnessModifier()
    {
        var team = Team ?? throw new InvalidOperationException($"{FullName} has no club to train with.");
        return MoraleModifier + CoachModifier + (1f - team.FitnessDrop.CurrentFitnessDropAmount);
    }

    /// <summary>Older players are less likely to improve in a given week.</summary>
    public float GetFitnessBonus()
    {
        var roll = MathUtil.random(0f, 1f);
        var modifier = GetFitnessModifier();
        var sign = roll > CurrentAge * 2 / 100f ? 1f : -1f;
        return modifier * modifier * sign;
    }

    /// <summary>Rises with age up to the cutoff and falls after it.</summary>
    public float GetAgeModifier()
    {
        var config = AppConfig.Players;
        var coefficient = CurrentAge < config.AgeModifierCutoff
            ? config.AgeModifierBelowCutoffCoef
            : config.AgeModifierAboveCutoffCoeff;
        return Math.Abs((float)Math.IEEERemainder(CurrentAge, coefficient));
    }

    public void SetNextFitnessUpdateTime(DateTime currentDate, float currentFitness)
    {
        FitnessByMonths.Add(new KeyValuePair<DateTime, float>(currentDate, currentFitness));
        TrimFitnessHistory();
        NextFitnessUpdate = currentDate + AppConfig.Players.TimeForFitnessUpdate;
    }

    /// <summary>After a weekly step: keeps the step's result when it opens a new month.</summary>
    public void SetNextFitnessUpdateTime(float currentFitness)
    {
        var due = NextFitnessUpdate;
        if (FitnessByMonths.Count == 0 || FitnessByMonths[^1].Key.Month != due.Month)
            FitnessByMonths.Add(new KeyValuePair<DateTime, float>(due, currentFitness));
        TrimFitnessHistory();
        NextFitnessUpdate = due + AppConfig.Players.TimeForFitnessUpdate;
    }

    public void SetNextCoachModifierUpdateTime(DateTime currentDate)
    {
        NextCoachModifierUpdate = currentDate + AppConfig.Players.TimeForCoachModifierUpdate;
    }

    public void SetNextCoachModifierUpdateTime()
    {
        NextCoachModifierUpdate += AppConfig.Players.TimeForCoachModifierUpdate;
    }

    private float MoraleAfter(float morale, MatchResult matchResult)
    {
        var config = AppConfig.Players;
        // A draw lowers morale just like a loss.
        var won = Team != null && matchResult.GetMatchResultType(Team) == MatchResultType.Win;
        var changed = morale + (won ? 1f : -1f) * config.MoraleGrowthRate;
        return Math.Min(Math.Max(changed, config.MinimalMorale), config.MaximalMorale);
    }

    private void TrimFitnessHistory()
    {
        var limit = Math.Max(1, AppConfig.Players.MaxFitnessUpdatesSaved);
        while (FitnessByMonths.Count > limit) FitnessByMonths.RemoveAt(0);
    }

    // Every form draws the look first, then the name.
    private static Player CreateNamed()
    {
        var player = new Player { Avatar = PlayerAvatar.CreatePlayerAvatar() };
        var name = PlayerService.GetRandomName();
        player.FirstName = name[0];
        player.LastName = name[1];
        return player;
    }

    private void RandomOrigin()
    {
        CountryType = (CountryType)MathUtil.random(1, 9);
        PersonalityType = (PersonalityType)MathUtil.random(1, 9);
    }

    private static int RandomStartingAge() =>
        MathUtil.random(AppConfig.Players.MinimalStartingAge, AppConfig.Players.MaximalStartingAge);

    private static int RandomRetireAge() =>
        MathUtil.random(AppConfig.Players.MinimalRetireAge, AppConfig.Players.MaximalRetireAge);

    private static int[] FitnessRange(int rating) => AppConfig.Players.StarsToFitnessMap[rating];
}
