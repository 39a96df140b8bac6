using Game.Tests.Players;
using Grenlow;
using Grenlow.Configs;
using Grenlow.Domain;
using Grenlow.Enums;

namespace Game.Tests.Championships;

/// <summary>The model fixture plus fresh league, match and cup configs, put back on dispose.</summary>
public sealed class ChampionshipFixture : IDisposable
{
    private readonly ModelFixture _model;
    private readonly LeaguesConfig _leagues = AppConfig.Leagues;
    private readonly MatchConfig _match = AppConfig.Match;
    private readonly CupConfig _cup = AppConfig.Cup;

    public ChampionshipFixture(int seed = 1234)
    {
        _model = new ModelFixture(seed);
        AppConfig.Leagues = new LeaguesConfig();
        AppConfig.Match = new MatchConfig();
        AppConfig.Cup = new CupConfig();
    }

    public string DataFolder => _model.DataFolder;

    /// <summary>Every side that is asked scores in every round and the other never does.</summary>
    public static void MakeStrengthDecisive()
    {
        AppConfig.Match.MinGoalChance = 0f;
        AppConfig.Match.MaxGoalChance = 1.01f;
    }

    /// <summary>A finished league of the division with the user's club at the given zero-based place.</summary>
    public static League FinishedLeague(DivisionType division, Team user, int userIndex)
    {
        var league = League.CreateLeague(ModelFixture.Start, division, user);
        var row = league.Ladder.Single(r => r.Team.Id == user.Id);
        league.Ladder.Remove(row);
        league.Ladder.Insert(userIndex, row);
        for (var i = 0; i < league.Ladder.Count; i++) league.Ladder[i].Rank = i + 1;
        league.CurrentRound = league.Rounds.Count;
        league.IsFinished = true;
        return league;
    }

    public static RivalTeam Rival(int fitness, string name = "Rival") =>
        new() { Name = name, RivalTeamFitness = fitness, TeamPlayersNames = ["A. One", "B. Two", "C. Three", "D. Four"] };

    public void Dispose()
    {
        AppConfig.Leagues = _leagues;
        AppConfig.Match = _match;
        AppConfig.Cup = _cup;
        _model.Dispose();
    }
}

/// <summary>The user's club with a strength set by hand, so a test decides who wins.</summary>
public class FixedStrengthTeam : Team
{
    public int Strength = 1;

    // The club saves its own file after every match.
    static FixedStrengthTeam() => Orvalis.Data.Serialization.JSonSerializer.RegisterKnownType<FixedStrengthTeam>();

    public static FixedStrengthTeam Create(int strength)
    {
        var source = ModelFixture.NewTeam();
        var team = new FixedStrengthTeam
        {
            Id = source.Id, Name = source.Name, Jersey = source.Jersey, Coach = source.Coach, Strength = strength,
            TeamPlayers = source.TeamPlayers,
        };
        foreach (var player in team.GetPlayers()) player.Team = team;
        team.PopulateConnections();
        return team;
    }

    public override int GetTotalTeamFitness(float pregameBonus, float gameRandomModifier) => Strength;
}
