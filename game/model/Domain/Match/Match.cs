/*
 * Simulates a fixture and keeps its outcome as a list of events in time order.
 * CalculateMatchResult fills a pool of free minutes, turns both strengths into goal chances and
 * lets FormEvents draw goals and substitutions, which become the MatchResult. The pool and the two
 * MatchTeam objects are shared working state: goals and substitutions use up minutes, and
 * substitutions shrink a side's player list. Pregame bonuses must be set before the calculation,
 * and InsertNewEvent works only after it. Clubs are compared by Id, not by reference.
 */
using Grenlow.Enums;
using Orvalis.Core;
using Orvalis.Utils;

namespace Grenlow.Domain;

/// <summary>One fixture between two clubs; playing it turns their strengths into timed events.</summary>
public class Match : Observable
{
    /// <summary>
    /// CalculateMatchResult treats a pregame bonus below zero as a forfeit and sets that side's
    /// strength to 1.
    /// </summary>
    public const float kDisqualificationPregameBonus = -1f;
    public const int kMinGoalMinutes = 1;
    public const int kMinGoalSecond = 0;
    public const int kMaxGoalSecond = 59;

    public IChampionshipTeam HomeTeam = null!;
    public IChampionshipTeam AwayTeam = null!;
    /// <summary>
    /// Null until CalculateMatchResult runs; InsertNewEvent draws player names from what is left in
    /// these after substitutions.
    /// </summary>
    private MatchTeam? _homeMatchTeam;
    private MatchTeam? _awayMatchTeam;
    public MatchResult? MatchResult;
    [NonSerialized] public float HomeTeamPregameBonus;
    [NonSerialized] public float AwayTeamPregameBonus;
    private List<int> _minutesPool = new();
    public bool DrawIsPossible;

    public List<IChampionshipTeam> Participants => [HomeTeam, AwayTeam];

    public bool IsFinished => MatchResult != null;

    public static Match CreateMatch(IChampionshipTeam homeTeam, IChampionshipTeam awayTeam) =>
        new() { HomeTeam = homeTeam, AwayTeam = awayTeam };

    public void CalculateMatchResult(bool drawIsPossible)
    {
        var config = AppConfig.Match;
        // Starts from a full pool each time, so minutes used by an earlier calculation are free
        // again.
        _minutesPool = new List<int>(config.MaxGoalMinutes);
        for (var minute = kMinGoalMinutes; minute <= config.MaxGoalMinutes; minute++) _minutesPool.Add(minute);

        var homeModifier = MathUtil.random(config.GameRandomModifierMin, config.GameRandomModifierMax);
        var awayModifier = MathUtil.random(config.GameRandomModifierMin, config.GameRandomModifierMax);
        // A side that forfeits plays with no strength to speak of.
        float homeStrength = HomeTeamPregameBonus < 0f ? 1 : HomeTeam.GetTotalTeamFitness(HomeTeamPregameBonus, homeModifier);
        float awayStrength = AwayTeamPregameBonus < 0f ? 1 : AwayTeam.GetTotalTeamFitness(AwayTeamPregameBonus, awayModifier);

        var homeChance = GetTeamGoalChance(homeStrength, awayStrength);
        _homeMatchTeam = new MatchTeam(HomeTeam, homeChance);
        // The two chances add up to 1, so whatever raises one side's chance lowers the other's by
        // the same amount.
        _awayMatchTeam = new MatchTeam(AwayTeam, 1f - homeChance);

        DrawIsPossible = drawIsPossible;
        var events = FormEvents([_homeMatchTeam, _awayMatchTeam]);
        MatchResult = new MatchResult(events, [HomeTeam, AwayTeam]);
        Engine.EngineLog.Info(string.Format("{0} : {1} - {2} : {3}",
            HomeTeam.Name, AwayTeam.Name, MatchResult.TeamOneScore, MatchResult.TeamTwoScore));
    }

    /// <summary>
    /// Works from the ratio of the stronger side to the weaker, so both strengths must be above
    /// zero. With a modifier of 0.5, 120 against 80 gives 0.75, and 80 against 120 gives 1 - 0.75 =
    /// 0.25. Equal strengths take the second branch and give 1 minus the modifier. The clamp keeps
    /// even a hopeless side within the configured limits.
    /// </summary>
    public static float GetTeamGoalChance(float own, float opponent)
    {
        var config = AppConfig.Match;
        var chance = own > opponent
            ? own / opponent * config.GoalChanceModifier
            : 1f - opponent / own * config.GoalChanceModifier;
        return Math.Clamp(chance, config.MinGoalChance, config.MaxGoalChance);
    }

    /// <summary>Adds a mini-game event between the events at index - 1 and index of the match just played.</summary>
    public MatchEvent InsertNewEvent(int index, MatchEventType matchEventType, bool isForHomeTeam, bool usePlayerName)
    {
        var result = MatchResult ?? throw new InvalidOperationException("The match has not been played.");
        var side = (isForHomeTeam ? _homeMatchTeam : _awayMatchTeam)
            ?? throw new InvalidOperationException("Events can only be inserted into a match played in this run.");
        var events = new List<MatchEvent>(result.Events);
        // The first and last places are closed to new events: a list of 5 accepts indexes 1 to 4.
        if (index < 1 || index > events.Count - 1)
            throw new ArgumentOutOfRangeException(nameof(index), index, "A new event needs an event before and after it.");

        var minutes = Engine.GlobalRandom.Range(events[index - 1].Minutes, events[index].Minutes + 1);
        // A mini-game goal takes the minute of the event before it. The list is not sorted again,
        // so the index alone decides which of the two comes first.
        if (matchEventType == MatchEventType.GoalInMiniGame) minutes = events[index - 1].Minutes;
        var player = usePlayerName ? RandomPlayer(side) : string.Empty;

        var matchEvent = new MatchEvent(matchEventType, side.Team, player, minutes, 0);
        events.Insert(index, matchEvent);
        // The result gets a new array, so code still holding the earlier one does not see the
        // added event.
        result.Events = events.ToArray();
        return matchEvent;
    }

    public bool ContainsTeam(IChampionshipTeam team) => HomeTeam.Id == team.Id || AwayTeam.Id == team.Id;

    public bool ContainsTeam(LeagueTeam team) => ContainsTeam(team.Team);

    /// <summary>
    /// Check ContainsTeam first: a club outside this match gets the home side back, not null. Null
    /// comes only when both sides carry the given Id.
    /// </summary>
    public IChampionshipTeam? GetOpponent(IChampionshipTeam team)
    {
        if (HomeTeam.Id != team.Id) return HomeTeam;
        return AwayTeam.Id != team.Id ? AwayTeam : null;
    }

    /// <summary>Puts this object in place of the side with the same id (the live club before playing).</summary>
    public void UpdateTeam(IChampionshipTeam team)
    {
        if (team.Id == HomeTeam.Id) HomeTeam = team;
        else AwayTeam = team;
    }

    public bool IsStadiumOwner(IChampionshipTeam team) => team.Id == HomeTeam.Id;

    private MatchEvent[] FormEvents(List<MatchTeam> sides)
    {
        var config = AppConfig.Match;
        var events = new List<MatchEvent>(24);
        var scoring = new bool[sides.Count];
        var substituting = new bool[sides.Count];
        for (var round = 0; round < config.MaxRounds; round++)
        {
            // Both sides are tested before anything is made, so one side's goal never changes the other's draw.
            for (var i = 0; i < sides.Count; i++)
            {
                var draw = MathUtil.random(0f, 1f);
                // Substitutions from earlier rounds may have emptied the player list, and a side
                // without players no longer scores.
                scoring[i] = draw <= sides[i].GoalChance && sides[i].ScorablePlayers.Count > 0;
            }
            for (var i = 0; i < sides.Count; i++)
            {
                if (!scoring[i]) continue;
                events.Add(CreateGoal(sides[i]));
                for (var j = 0; j < sides.Count; j++)
                {
                    // Each goal gives both sides one chance to substitute. The limit is tested
                    // first, so a side that has used up its substitutions makes no draw.
                    substituting[j] = sides[j].Substitutions < config.MaxSubstitute
                        && MathUtil.random(0f, 1f) <= config.SubstitutionChance;
                }
                for (var j = 0; j < sides.Count; j++)
                {
                    if (substituting[j]) TryAddSubstitution(sides[j], events);
                }
            }
        }

        // Level scores get one more goal for a side picked at random. Its minute comes from the
        // pool like any other, so it may fall anywhere in the match.
        if (!DrawIsPossible && CountGoals(events, sides[0].Team) == CountGoals(events, sides[1].Team))
            events.Add(CreateGoal(sides[MathUtil.random(0, 1)]));

        var lastMinute = 0;
        foreach (var matchEvent in events) lastMinute = Math.Max(lastMinute, matchEvent.Minutes);
        events.Add(new MatchEvent(MatchEventType.GameStart, 0, 0));
        events.Add(new MatchEvent(MatchEventType.HalfTime, config.GameHalfTimeMinutes, 0));
        lastMinute = Math.Max(lastMinute, config.GameHalfTimeMinutes);
        // The end comes at least one minute after everything else: with a minimum of 90, a last
        // event at 93 gives 94, and one at 60 gives 90.
        events.Add(new MatchEvent(MatchEventType.GameFinish, Math.Max(config.MinFullTimeMinues, lastMinute + 1), 0));

        // Events were added in the order they were drawn, not by time. Only minutes are compared,
        // and List.Sort keeps no fixed order for events with equal minutes.
        events.Sort((a, b) => a.Minutes.CompareTo(b.Minutes));
        return events.ToArray();
    }

    private void TryAddSubstitution(MatchTeam side, List<MatchEvent> events)
    {
        var player = RandomPlayer(side);
        // The last entry is the goal just added or the other side's substitution after it, so a
        // substitution comes later than the event that led to it.
        var minute = GetEventMinute(events[^1].Minutes + 1);
        // With no later minute free the substitution is dropped: it is not counted and the player
        // stays available.
        if (minute < 0) return;
        var seconds = MathUtil.random(kMinGoalSecond, kMaxGoalSecond);
        events.Add(new MatchEvent(MatchEventType.Substitute, side.Team, player, minute, seconds));
        side.Substitutions++;
        // Goals drawn after this point can no longer pick the player who went off.
        side.ScorablePlayers.Remove(player);
    }

    private MatchEvent CreateGoal(MatchTeam side)
    {
        var scorer = RandomPlayer(side);
        var minute = GetEventMinute();
        var seconds = MathUtil.random(kMinGoalSecond, kMaxGoalSecond);
        return new MatchEvent(MatchEventType.Goal, side.Team, scorer, minute, seconds);
    }

    /// <summary>
    /// Gives an empty name when no player is left. That can happen to a goal too, if the other
    /// side's goal in the same round led to this side's last substitution.
    /// </summary>
    private static string RandomPlayer(MatchTeam side) =>
        side.ScorablePlayers.Count == 0
            ? string.Empty
            : side.ScorablePlayers[MathUtil.random(0, side.ScorablePlayers.Count - 1)];

    private static int CountGoals(List<MatchEvent> events, IChampionshipTeam team)
    {
        var goals = 0;
        foreach (var matchEvent in events)
        {
            if (matchEvent.Type == MatchEventType.Goal && matchEvent.Team != null && matchEvent.Team.Id == team.Id) goals++;
        }
        return goals;
    }

    /// <summary>A free minute, taken out of the pool with its two neighbours so that no two events touch.</summary>
    public int GetEventMinute()
    {
        // Needs at least one minute in the pool; unlike the overload with a lower bound, this one
        // has no -1 answer.
        var index = MathUtil.random(0, _minutesPool.Count - 1);
        var minute = _minutesPool[index];
        TakeMinute(minute);
        return minute;
    }

    /// <summary>A free minute at or after <paramref name="lowerBound"/>, or -1 when none is left.</summary>
    public int GetEventMinute(int lowerBound)
    {
        var free = new List<int>();
        foreach (var minute in _minutesPool)
        {
            if (minute >= lowerBound) free.Add(minute);
        }
        if (free.Count == 0) return -1;
        var picked = free[MathUtil.random(0, free.Count - 1)];
        TakeMinute(picked);
        return picked;
    }

    public int GetEventSeconds() => MathUtil.random(kMinGoalSecond, kMaxGoalSecond);

    /// <summary>
    /// Taking 45 also removes 44 and 46. List.Remove ignores values that are not there, so the ends
    /// of the pool and minutes already taken need no check.
    /// </summary>
    private void TakeMinute(int minute)
    {
        _minutesPool.Remove(minute);
        _minutesPool.Remove(minute + 1);
        _minutesPool.Remove(minute - 1);
    }

    /// <summary>
    /// One side's working state for a single calculation; a new object starts again with no
    /// substitutions and a full player list.
    /// </summary>
    public class MatchTeam
    {
        public IChampionshipTeam Team;
        public List<string> ScorablePlayers;
        public float GoalChance;
        public int Substitutions;

        public MatchTeam(IChampionshipTeam team, float goalChance)
        {
            Team = team;
            // The copy is needed because substitutions remove names, and a rival club hands out
            // its live list.
            ScorablePlayers = new List<string>(team.GetScorablePlayers());
            GoalChance = goalChance;
        }
    }
}
