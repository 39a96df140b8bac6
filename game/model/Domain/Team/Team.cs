/*
 * Holds the user's squad and turns it into the numbers a match needs: rating, fitness, chemistry
 * and total strength. CreateTeam fills the slots first, because the rating, the first scouting
 * table and the chemistry links are all computed from them. Strength starts from the players'
 * summed fitness, is reduced by FitnessDrop, and is then multiplied by one plus the coach,
 * chemistry, pregame and random bonuses. After a match ApplyMatchResult has to run before
 * UpdateMatchResult, which counts the win record again from the value the first one stored.
 */
using Grenlow.Enums;
using Grenlow.Services;
using Orvalis.Data;
using Orvalis.Data.Serialization;
using Orvalis.Utils;

namespace Grenlow.Domain;

/// <summary>The user's club, saved as its own file. Players in the file refer back to it.</summary>
public class Team : EngineConfig<Team, JSonSerializationPolicy>, IChampionshipTeam
{
    /// <summary>
    /// Marks a squad without players, so it can be told from one whose players are all at zero
    /// fitness.
    /// </summary>
    public const float kEmptyTeamFitnessValue = -1f;

    // Neighbouring positions that build chemistry; substitutes take part in none.
    private static readonly (PlayerRole One, PlayerRole Two)[] kConnections =
    [
        (PlayerRole.GoalKeeper, PlayerRole.DefenderCenterLeft),
        (PlayerRole.GoalKeeper, PlayerRole.DefenderCenterRight),
        (PlayerRole.DefenderCenterLeft, PlayerRole.DefenderCenterRight),
        (PlayerRole.DefenderCenterLeft, PlayerRole.DefenderLeft),
        (PlayerRole.DefenderCenterLeft, PlayerRole.MiddlefieldCenterLeft),
        (PlayerRole.DefenderCenterRight, PlayerRole.DefenderRight),
        (PlayerRole.DefenderCenterRight, PlayerRole.MiddlefieldCenterRight),
        (PlayerRole.DefenderLeft, PlayerRole.MiddlefieldLeft),
        (PlayerRole.DefenderRight, PlayerRole.MiddlefieldRight),
        (PlayerRole.MiddlefieldCenterLeft, PlayerRole.MiddlefieldCenterRight),
        (PlayerRole.MiddlefieldCenterLeft, PlayerRole.MiddlefieldLeft),
        (PlayerRole.MiddlefieldCenterLeft, PlayerRole.StrikerLeft),
        (PlayerRole.MiddlefieldCenterRight, PlayerRole.MiddlefieldRight),
        (PlayerRole.MiddlefieldCenterRight, PlayerRole.StrikerRight),
        (PlayerRole.MiddlefieldLeft, PlayerRole.StrikerLeft),
        (PlayerRole.MiddlefieldRight, PlayerRole.StrikerRight),
        (PlayerRole.StrikerLeft, PlayerRole.StrikerRight),
    ];

    public virtual string Id { get; set; } = null!;
    public virtual string Name { get; set; } = null!;
    public Coach Coach { get; set; } = null!;
    public virtual Jersey Jersey { get; set; } = null!;

    /// <summary>The squad, in creation order.</summary>
    public List<PlayerSlot> TeamPlayers = new();
    public FitnessDrop FitnessDrop;
    /// <summary>Running sum of results (win +1, loss -1), capped above only.</summary>
    public int WinRecord;
    public DateTime NextFitnessDropTime;
    public DateTime NextScoutingTableUpdate;
    public List<Player> RetiredPlayers;
    public int? CurrentStorySlideIndex;
    public int? CurrentStorySlideWinProgress;
    /// <summary>Its own file; linked again after loading.</summary>
    [NonSerialized] public TrainingFacilities? TrainingFacilities;
    /// <summary>Players on offer; rolled again when first asked for after a start.</summary>
    [NonSerialized] public List<Player>? ScoutingTable;
    /// <summary>
    /// Refers to the same slot objects as TeamPlayers. Changing a slot's player needs no update
    /// here, but replacing the slots themselves calls for PopulateConnections again.
    /// </summary>
    public List<ChemistryConnection> PlayerConnections = new();

    /// <summary>
    /// The win record as it stood before the latest ApplyMatchResult; UpdateMatchResult counts from
    /// it.
    /// </summary>
    private int _lastWinRecord;

    public Team()
    {
        FitnessDrop = new FitnessDrop();
        RetiredPlayers = new List<Player>();
    }

    public static Team CreateTeam(string name, Jersey jersey, DateTime currentDate, TrainingFacilities trainingFacilities)
    {
        var team = new Team
        {
            Id = Guid.NewGuid().ToString(),
            Name = name,
            Jersey = jersey,
        };
        team.Coach = Coach.CreateCoach();
        team.WinRecord = 0;
        team.TrainingFacilities = trainingFacilities;
        team.CurrentStorySlideIndex = 0;
        // Starts one below the setting, not at zero: with StorySlidesWinForNext at 3 it begins at
        // 2.
        team.CurrentStorySlideWinProgress = AppConfig.Team.StorySlidesWinForNext - 1;

        var slots = new List<PlayerSlot>();
        foreach (var role in SquadRoles())
        {
            var count = AppConfig.Players.PlayersPerRole[role];
            for (var i = 0; i < count; i++)
            {
                var slot = PlayerSlot.CreatePlayerSlot(role);
                // The player receives the team while its TeamPlayers is still empty, since the
                // list is assigned only after the loop.
                slot.Player = Player.CreatePlayer(role, AppConfig.Team.InitialPlayerRating, team, currentDate);
                slots.Add(slot);
            }
        }
        team.TeamPlayers = slots;

        team.SetNextFitnessDropTime(currentDate);
        team.NextScoutingTableUpdate = currentDate + AppConfig.Team.ScoutingTableUpdateFrequency;
        // TeamPlayers must be set by now: without slots TeamRating falls back to 1, whatever
        // players were created.
        team.ScoutingTable = ScoutingService.GetScoutingTable(team.TeamRating, currentDate);
        team.PopulateConnections();
        return team;
    }

    /// <summary>Every role a squad slot can have, ascending: the obsolete roles only survive in old saves.</summary>
    public static List<PlayerRole> SquadRoles()
    {
        var roles = new List<PlayerRole>();
        foreach (var role in EnumUtils.GetValues<PlayerRole>())
        {
            if (!EnumUtils.HasAttribute<ObsoleteAttribute>(role)) roles.Add(role);
        }
        return roles;
    }

    /// <summary>
    /// Builds one link for each pair in kConnections and swaps in the finished list, so calling it
    /// again replaces the links instead of doubling them.
    /// </summary>
    public void PopulateConnections()
    {
        var connections = new List<ChemistryConnection>(kConnections.Length);
        foreach (var (one, two) in kConnections)
            connections.Add(new ChemistryConnection(GetSlotByRole(one)!, GetSlotByRole(two)!));
        PlayerConnections = connections;
    }

    /// <summary>
    /// Returns the first slot in squad order, so when a role has several slots the later ones are
    /// never found here and take no part in chemistry.
    /// </summary>
    public PlayerSlot? GetSlotByRole(PlayerRole role)
    {
        foreach (var slot in TeamPlayers)
        {
            if (slot.Role == role) return slot;
        }
        return null;
    }

    public List<PlayerSlot> GetNonEmptySlots()
    {
        var slots = new List<PlayerSlot>();
        foreach (var slot in TeamPlayers)
        {
            if (!slot.IsEmpty()) slots.Add(slot);
        }
        return slots;
    }

    public int NonEmptySlotsCount() => GetNonEmptySlots().Count;

    public bool IsEmpty => NonEmptySlotsCount() == 0;

    /// <summary>Too few players to field a side: the next match is forfeited.</summary>
    public bool InsufficientPlayers => NonEmptySlotsCount() < AppConfig.Team.MinimalTeamPlayersBeforeDisqualification;

    public List<Player> GetPlayers()
    {
        var players = new List<Player>();
        foreach (var slot in TeamPlayers)
        {
            if (slot.Player != null) players.Add(slot.Player);
        }
        return players;
    }

    /// <summary>
    /// Sum of the players' current fitness before the time drop. An empty squad gives -1, so
    /// callers that divide by it or scale it must allow for a negative value.
    /// </summary>
    public float RawFitness
    {
        get
        {
            var players = GetPlayers();
            if (players.Count == 0) return kEmptyTeamFitnessValue;
            var sum = 0f;
            foreach (var player in players) sum += player.CurrentFitness;
            return sum;
        }
    }

    /// <summary>
    /// With a raw fitness of 1000 and a drop of 0.2 this gives 800. An empty squad stays at or
    /// below zero, because the -1 marker is scaled too.
    /// </summary>
    public virtual float CurrentCumulativeTeamFitness =>
        RawFitness * FitnessDrop.CurrentCumulativeTeamFitnessPercentage;

    /// <summary>Average stars over every slot, empty ones included, at least 1.</summary>
    public int TeamRating
    {
        get
        {
            if (TeamPlayers.Count == 0) return 1;
            var sum = 0;
            foreach (var player in GetPlayers()) sum += player.Rating;
            // Dividing by all slots makes each gap lower the rating: 30 stars over 12 slots
            // average 2.5, which rounds to the even 2, while 42 stars give 3.5 and round to 4.
            var average = sum / (float)TeamPlayers.Count;
            return Math.Max(1, (int)MathF.Round(average, MidpointRounding.ToEven));
        }
    }

    /// <summary>
    /// Each link adds 0, 0.5 or 1, so the total never exceeds the number of links.
    /// </summary>
    public float GetTotalChemistryPoints()
    {
        var points = 0f;
        foreach (var connection in PlayerConnections) points += connection.GetConnectionType().GetValue();
        return points;
    }

    /// <summary>
    /// Share of the best possible chemistry, from 0 to 100: 8.5 points over 17 links make 50. The
    /// check for no links avoids dividing zero by zero.
    /// </summary>
    public float GetChemistryPercentage() =>
        PlayerConnections.Count == 0 ? 0f : GetTotalChemistryPoints() * 100f / PlayerConnections.Count;

    /// <summary>
    /// The same share scaled to MaxChemistryFitnessBonus, which is reached only when every link is
    /// a full match.
    /// </summary>
    public float GetChemistryFitnessBonus() =>
        PlayerConnections.Count == 0 ? 0f : AppConfig.Team.MaxChemistryFitnessBonus * GetTotalChemistryPoints() / PlayerConnections.Count;

    /// <summary>
    /// Sum of the facilities' bonuses. It reads as 0 until TrainingFacilities has been linked, so
    /// the link must be in place before the value is used.
    /// </summary>
    public float TrainingBonus
    {
        get
        {
            var bonus = 0f;
            if (TrainingFacilities == null) return bonus;
            foreach (var facility in TrainingFacilities.Facilities) bonus += facility.Bonus;
            return bonus;
        }
    }

    /// <summary>
    /// TeamRating is never below 1, so the price table is read from index 1 upwards and needs an
    /// entry for each rating the squad can reach.
    /// </summary>
    public int GetCoachReplacePrice() => AppConfig.Team.CoachPricePerRating[TeamRating];

    /// <summary>
    /// The bonuses are added together, not compounded. Fitness 800 with chemistry 0.125, coach
    /// 0.25, pregame 0 and random -0.125 gives 800 * 1.25 = 1000.
    /// </summary>
    public virtual int GetTotalTeamFitness(float pregameBonus, float gameRandomModifier)
    {
        var fitness = CurrentCumulativeTeamFitness;
        var coachBonus = Coach.GetCoachBonus();
        var chemistryBonus = GetChemistryFitnessBonus();
        var strength = fitness * (chemistryBonus + (((coachBonus + 1f) + pregameBonus) + gameRandomModifier));
        // The cast drops the fraction, and the floor of 1 also catches an empty squad, whose
        // fitness is negative.
        return Math.Max(1, (int)strength);
    }

    /// <summary>
    /// Lists names in squad order, leaving out empty slots and roles that cannot score. The list
    /// can be empty, so a caller picking a scorer has to check.
    /// </summary>
    public virtual List<string> GetScorablePlayers()
    {
        var names = new List<string>();
        foreach (var slot in TeamPlayers)
        {
            if (slot.Player != null && slot.Role.CanScore()) names.Add(slot.Player.ShortenedFullName);
        }
        return names;
    }

    // The user's club moves with the user: nothing to rescale.
    public virtual void PromoteDivision(DivisionType newDivision)
    {
    }

    public virtual void DemoteDivision(DivisionType newDivision)
    {
    }

    public virtual void ContinueDivision(DivisionType newDivision)
    {
    }

    /// <summary>
    /// Records a first result for the coach, the players and the win record, then saves. Call it
    /// once per match, since each call adds to the record again.
    /// </summary>
    public virtual void ApplyMatchResult(MatchResult matchResult)
    {
        Coach.ApplyMatchResult();
        foreach (var player in GetPlayers())
        {
            player.ApplyMatchResult(matchResult);
            player.SetChanged();
        }
        // Must come before WinRecord changes, or a later correction would be added on top of the
        // result it replaces.
        _lastWinRecord = WinRecord;
        WinRecord = Math.Min(AppConfig.Team.MaxWinRecord, WinRecord + (int)matchResult.GetMatchResultType(this));
        Save(StorageType.Documents);
    }

    /// <summary>A mini-game changed the result: the change replaces the provisional one.</summary>
    public virtual void UpdateMatchResult(MatchResult matchResult)
    {
        foreach (var player in GetPlayers())
        {
            player.UpdateMatchResult(matchResult);
            player.SetChanged();
        }
        // Starts from the stored record, not the current one. From 3, a loss gives 2; if it turns
        // into a win the record becomes 4, not 3, provided the cap allows it. Repeating the call
        // gives the same record.
        WinRecord = Math.Min(AppConfig.Team.MaxWinRecord, _lastWinRecord + (int)matchResult.GetMatchResultType(this));
        Save(StorageType.Documents);
    }

    /// <summary>Sells the slot's player: the slot remembers his fitness.</summary>
    public void RemovePlayer(PlayerSlot slot) => slot.RemovePlayer();

    /// <summary>The bought offer joins as a new squad player; whoever held the slot is gone.</summary>
    public void AddPurchasedPlayer(DateTime currentDate, PlayerSlot replacedSlot, Player purchasedPlayer)
    {
        // Only the slot is filled here; the offer itself stays in ScoutingTable.
        replacedSlot.Player = Player.CreatePlayer(purchasedPlayer, this, currentDate);
    }

    /// <summary>A practice tap wins back fitness lost to the drop, never beyond the squad's full fitness.</summary>
    public void AddPracticeFitness(float amount)
    {
        var raw = RawFitness;
        // Works on the fitness total and converts back to a share. With raw 1000 and a drop of
        // 0.2, adding 50 lifts 800 to 850, so the new drop is about 0.15.
        var target = Math.Min(CurrentCumulativeTeamFitness + amount, raw);
        // No players (or none with any fitness): nothing left to lose.
        var drop = raw <= 0f ? 0f : Math.Clamp(1f - target / raw, 0f, 1f);
        FitnessDrop.CurrentFitnessDropAmount = drop;
        FitnessDrop.SetChanged();
    }

    /// <summary>
    /// Starts a fresh period from the given time, whatever the earlier deadline was.
    /// </summary>
    public void SetNextFitnessDropTime(DateTime currentTime)
    {
        NextFitnessDropTime = currentTime + AppConfig.Team.FitnessDropFrequency;
    }

    /// <summary>
    /// Moves the existing deadline on by one period, so handling it late does not shift the rhythm.
    /// After a long gap the new deadline may still lie in the past.
    /// </summary>
    public void SetNextFitnessDropTime()
    {
        NextFitnessDropTime += AppConfig.Team.FitnessDropFrequency;
    }

    /// <summary>Offers for one position. A missing table, or one sold out for the position, is rolled anew.</summary>
    public List<Player> GetScoutingTable(PlayerRole role, DateTime currentDate)
    {
        if (ScoutingTable == null || !ScoutingTable.Exists(p => p.Role == role))
        {
            // Rolls the whole table, so remaining offers for other positions are replaced as well,
            // and the update timer restarts to give the new offers a full period.
            ScoutingTable = ScoutingService.GetScoutingTableWithRare(TeamRating, currentDate);
            SetNextScoutingTableUpdateTime(currentDate);
        }
        var offers = new List<Player>();
        foreach (var player in ScoutingTable)
        {
            if (player.Role == role) offers.Add(player);
        }
        return offers;
    }

    public void SetNextScoutingTableUpdateTime(DateTime currentTime)
    {
        NextScoutingTableUpdate = currentTime + AppConfig.Team.ScoutingTableUpdateFrequency;
    }

    /// <summary>
    /// Counts from the previous deadline, unlike the overload above, which counts from the time
    /// passed in.
    /// </summary>
    public void SetNextScoutingTableUpdateTime()
    {
        NextScoutingTableUpdate += AppConfig.Team.ScoutingTableUpdateFrequency;
    }
}
