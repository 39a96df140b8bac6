/*
 * Saves a club to the documents folder, loads it again and checks that values, object identity and
 * links survive. The first test moves the club away from its starting state before saving, so a
 * field lost on the way would show. The second also reads the raw JSON to see what is kept out of
 * the file. Both work in the data folder of a ModelFixture, which is disposed after each test.
 */
using Game.Tests.Players;
using Grenlow.Domain;
using Grenlow.Enums;
using Orvalis.Data;

namespace Game.Tests.Squad;

[Collection(GameModelCollection.Name)]
public class TeamSaveTests : IDisposable
{
    private readonly ModelFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_saved_club_comes_back_as_one_graph_with_its_own_slots_and_players()
    {
        var team = ModelFixture.NewTeam();
        team.WinRecord = -2;
        // An eighth is exact in binary, so the loaded value can be compared without a tolerance.
        team.FitnessDrop.CurrentFitnessDropAmount = 0.125f;
        // Leaves an empty slot in the file, so that its remembered fitness is covered too.
        team.RemovePlayer(team.TeamPlayers[3]);
        // The goalkeeper now stands in two lists at once, which tests whether shared references
        // survive.
        team.RetiredPlayers.Add(team.TeamPlayers[0].Player!);
        // A new player's coach and fitness updates fall due after one and seven days, so forty
        // days carry him past both.
        team.TeamPlayers[1].Player!.UpdateTime(ModelFixture.Start.AddDays(40));
        team.Save(StorageType.Documents);

        var loaded = Team.Load(StorageType.Documents, Team.GetName());

        Assert.Equal(team.Id, loaded.Id);
        Assert.Equal(team.Name, loaded.Name);
        Assert.Equal(team.Coach.Name, loaded.Coach.Name);
        Assert.Equal(team.Jersey.BackColor.ColorIndex, loaded.Jersey.BackColor.ColorIndex);
        Assert.Equal(JerseyPattern.Stripes, loaded.Jersey.Pattern);
        Assert.Equal(-2, loaded.WinRecord);
        Assert.Equal(0.125f, loaded.FitnessDrop.CurrentFitnessDropAmount);
        Assert.Equal(team.NextScoutingTableUpdate, loaded.NextScoutingTableUpdate);
        Assert.Equal(team.TeamPlayers.Select(s => s.Role), loaded.TeamPlayers.Select(s => s.Role));
        Assert.True(loaded.TeamPlayers[3].IsEmpty());
        Assert.Equal(team.TeamPlayers[3].PreviousPlayerFitness, loaded.TeamPlayers[3].PreviousPlayerFitness);

        foreach (var player in loaded.GetPlayers().Concat(loaded.RetiredPlayers))
            Assert.Same(loaded, player.Team);
        // The retired entry and the goalkeeper were one object before saving and stay one after.
        Assert.Same(loaded.TeamPlayers[0].Player, loaded.RetiredPlayers[0]);

        Assert.Equal(17, loaded.PlayerConnections.Count);
        // Links have to point at the loaded club's own slot objects. Equal copies would pass a
        // value check but stop following later transfers.
        foreach (var link in loaded.PlayerConnections)
        {
            Assert.Contains(loaded.TeamPlayers, s => ReferenceEquals(s, link.PlayerOne));
            Assert.Contains(loaded.TeamPlayers, s => ReferenceEquals(s, link.PlayerTwo));
        }
        Assert.Equal(team.GetChemistryPercentage(), loaded.GetChemistryPercentage());

        var before = team.TeamPlayers[1].Player!;
        var after = loaded.TeamPlayers[1].Player!;
        Assert.Equal(before.FullName, after.FullName);
        Assert.Equal(before.CurrentFitness, after.CurrentFitness);
        Assert.Equal(before.CoachModifier, after.CoachModifier);
        Assert.Equal(before.NextFitnessUpdate, after.NextFitnessUpdate);
        Assert.Equal(before.FitnessByMonths, after.FitnessByMonths);
        Assert.Equal(before.CountryType, after.CountryType);
        Assert.Equal(before.Avatar.HairIndex, after.Avatar.HairIndex);
    }

    [Fact]
    public void The_offers_and_the_training_facilities_stay_out_of_the_club_file()
    {
        var team = ModelFixture.NewTeam();
        team.Save(StorageType.Documents);

        // The raw text is needed as well, because a null after loading does not show that nothing
        // was written.
        var text = File.ReadAllText(Path.Combine(_fixture.DataFolder, "Team.json"));
        var loaded = Team.Load(StorageType.Documents, Team.GetName());

        Assert.DoesNotContain("\"ScoutingTable\"", text);
        Assert.DoesNotContain("\"TrainingFacilities\"", text);
        // Finding this key without a space after the colon also shows that the file was filled and
        // how its keys are written.
        Assert.Contains("\"CurrentStorySlideWinProgress\":7", text);
        Assert.Null(loaded.ScoutingTable);
        Assert.Null(loaded.TrainingFacilities);
    }
}
