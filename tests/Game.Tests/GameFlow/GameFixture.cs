using Game.Tests.Players;
using Game.Tests.Save;
using Grenlow;
using Grenlow.Domain;

namespace Game.Tests.GameFlow;

/// <summary>A whole new game at <see cref="ModelFixture.Start"/>, its files written to the fixture's data folder.</summary>
public sealed class GameFixture : ModelFixture
{
    public GameFixture(int seed = 2468)
        : base(seed)
    {
        SavedGame.PinConfigs(Start);
        Model = SavedGame.NewGame(Start);
    }

    public UpdatedAppModel Model { get; }

    public UserProfile User => Model.User!;

    /// <summary>Forgets every file written so far, so a test can see which ones an operation writes.</summary>
    public void ClearFiles()
    {
        foreach (var file in Directory.GetFiles(DataFolder)) File.Delete(file);
    }

    public string[] WrittenFiles() =>
        Directory.GetFiles(DataFolder, "*.json").Select(Path.GetFileNameWithoutExtension).Order().ToArray()!;
}
