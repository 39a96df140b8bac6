/*
 * Exercises saving, loading, deleting and recovering config objects against real files in
 * temporary folders. Small config classes pair a type with a serialization policy; a test prepares
 * or saves a file, calls the load, save or delete methods, then checks the returned object and
 * usually what is left on disk. The fixture listens to the engine log during each test, so a test
 * can require that an error was reported, or that nothing was.
 */
using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Framework.Tests.Data;

public class Team : EngineConfig<Team, JSonSerializationPolicy>
{
    public string Name = "Default FC";

    /// <summary>
    /// Being a list, it lets a test feed an object for Numbers: valid JSON of the wrong shape.
    /// </summary>
    public List<int> Numbers = new() { 1, 2 };
}

/// <summary>
/// Only its generated file name is checked, to show that the extension comes from the policy and
/// not from the config class.
/// </summary>
public class XmlTeam : EngineConfig<XmlTeam, XmlSerializationPolicy>
{
    public string Name = "";
}

/// <summary>Writes half of its output, then fails: a disk that fills up in the middle of a save.</summary>
public class FailingPolicy : SerializationPolicy
{
    /// <summary>
    /// Shares the extension of the JSON policy, so that FragileTeam works on the Team.json the test
    /// prepares by hand.
    /// </summary>
    public override string FileExtention => "json";

    public override void Store<T>(T item, Stream stream)
    {
        // Bytes go out before the exception, so a save that wrote straight into its target would
        // already have destroyed the old content.
        stream.Write("{\"Name\":\"Half"u8);
        throw new IOException("No space left on device");
    }

    /// <summary>
    /// Reading works normally, so the test can load a valid file and meet the failure only when it
    /// saves.
    /// </summary>
    public override T Restore<T>(Stream stream) => new JSonSerializationPolicy().Restore<T>(stream);
}

public class FragileTeam : Config<FragileTeam, FailingPolicy, EnginePathResolver, StorageType>
{
    public FragileTeam()
        : base(nameof(Team))
    {
    }

    public string Name = "Fragile";
}

/// <summary>
/// PackagedConfigLoadTests carries the same collection name, so xUnit does not run the two classes
/// in parallel. Both listen to one static log event, and an error raised by one would otherwise
/// land in the other's list.
/// </summary>
[Collection(DataFolderCollection.Name)]
public sealed class ConfigFileTests : IDisposable
{
    private readonly TempDataFolder _folders = new();
    /// <summary>
    /// xUnit builds a new instance for each test, so the list starts empty and holds only what that
    /// test caused.
    /// </summary>
    private readonly List<(Engine.LogLevel Level, string Text)> _log = new();

    public ConfigFileTests() => Engine.EngineLog.MessageLogged += OnLogged;

    public void Dispose()
    {
        // The event is static and would keep this instance alive and go on filling its list if the
        // handler stayed attached.
        Engine.EngineLog.MessageLogged -= OnLogged;
        _folders.Dispose();
    }

    private void OnLogged(Engine.LogLevel level, string text) => _log.Add((level, text));

    private string DataFile(string name) => Path.Combine(_folders.Data, name);

    [Fact]
    public void NamesAndFoldersFollowTheStorage()
    {
        Assert.Equal("Team.json", Team.GetNameWithExtension("Team"));
        Assert.Equal("Team", Team.GetName());
        Assert.Equal("Team.xml", XmlTeam.GetNameWithExtension("Team"));
        Assert.Equal(_folders.Data, Team.GetPath(StorageType.Documents));
        Assert.Equal(_folders.PackagedConfigs, Team.GetPath(StorageType.StreamingAssets));
    }

    [Fact]
    public void FirstSaveFixesTheFileLaterSavesIgnoreTheirArguments()
    {
        // Without the folder, the first save succeeds only if it creates the folder itself.
        Directory.Delete(_folders.Data, recursive: true);
        var team = new Team { Name = "Grenlow United" };

        team.Save(StorageType.Documents);
        team.Name = "Renamed";
        // The first save bound the object to Team.json, so this call ignores both its storage and
        // its name and overwrites that file with "Renamed".
        team.Save(StorageType.StreamingAssets, "Elsewhere");

        Assert.Equal(DataFile("Team.json"), team.FilePath);
        Assert.False(File.Exists(Path.Combine(_folders.PackagedConfigs, "Elsewhere.json")));
        Assert.Equal("Renamed", Team.Load(StorageType.Documents, "Team").Name);
        // Comparing the whole folder listing also catches a leftover temporary file.
        Assert.Equal(["Team.json"], Directory.GetFiles(_folders.Data).Select(Path.GetFileName));
    }

    [Fact]
    public void LoadedObjectSavesBackToItsOwnFile()
    {
        File.WriteAllText(DataFile("Rivals.json"), "{\"Name\":\"Old\"}");

        // Loading binds the object to Rivals.json. The later Save gives no name, yet must go there
        // and not to Team.json, the name derived from the class.
        var team = Team.Load(StorageType.Documents, "Rivals");
        team.Name = "New";
        team.Save(StorageType.Documents);

        Assert.Equal(DataFile("Rivals.json"), team.FilePath);
        Assert.Equal("New", Team.Load(DataFile("Rivals.json")).Name);
        Assert.False(File.Exists(DataFile("Team.json")));
    }

    [Fact]
    public void EveryLoadRunsTheRestoredHook()
    {
        new SampleSave().Save(StorageType.Documents);

        // RestoredCalls is itself a stored field. The new object saves it as 0 and the hook raises
        // it to 1 after loading, so a hook that ran twice would give 2.
        Assert.Equal(1, SampleSave.Load(StorageType.Documents, "SampleSave").RestoredCalls);
        var bytes = new MemoryStream(File.ReadAllBytes(DataFile("SampleSave.json")));
        // The content comes from the stream, while storage and name only determine FilePath; the
        // test puts no file at that packaged path.
        var fromBytes = SampleSave.Load(StorageType.StreamingAssets, "SampleSave", bytes);
        Assert.Equal(1, fromBytes.RestoredCalls);
        Assert.Equal(Path.Combine(_folders.PackagedConfigs, "SampleSave.json"), fromBytes.FilePath);
    }

    [Fact]
    public void SavedFileIsCompactAndLeavesNoTemporaryFiles()
    {
        new SampleSave().Save(StorageType.Documents);
        // The second save has to replace an existing file, the case in which a temporary file
        // could stay behind.
        new SampleSave().Save(StorageType.Documents);

        var text = File.ReadAllText(DataFile("SampleSave.json"));
        Assert.DoesNotContain('\n', text);
        Assert.DoesNotContain("  ", text);
        Assert.Single(Directory.GetFiles(_folders.Data));
    }

    [Fact]
    public void FailureInTheMiddleOfASaveLeavesTheOldFileIntact()
    {
        File.WriteAllText(DataFile("Team.json"), "{\"Name\":\"Intact\"}");
        var fragile = FragileTeam.Load(StorageType.Documents, "Team");

        // The policy's exception must reach the caller unchanged in type, and the half-written
        // output must neither replace Team.json nor remain beside it.
        Assert.Throws<IOException>(() => fragile.Save(StorageType.Documents));

        Assert.Equal("{\"Name\":\"Intact\"}", File.ReadAllText(DataFile("Team.json")));
        Assert.Single(Directory.GetFiles(_folders.Data));
    }

    [Fact]
    public void DeleteNeverFails()
    {
        new Team().Save(StorageType.Documents);

        Team.Delete(StorageType.Documents, "Team");
        // The file is already gone here, and the next name never existed; neither may raise an
        // error.
        Team.Delete(StorageType.Documents, "Team");
        Team.Delete(StorageType.StreamingAssets, "Nothing");

        Assert.False(Team.IsExists(StorageType.Documents, "Team"));
    }

    /// <summary>
    /// The cases are an empty file, text cut off inside a string, a literal null that parses but
    /// yields no object, and an object where a list belongs. Load reports them all as
    /// InvalidDataException, so callers need to handle one type for damaged content.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"Name\":\"Trunc")]
    [InlineData("null")]
    [InlineData("{\"Numbers\":{\"a\":1}}")]
    public void UnreadableFileThrowsFromLoad(string text)
    {
        File.WriteAllText(DataFile("Team.json"), text);
        Assert.Throws<InvalidDataException>(() => Team.Load(StorageType.Documents, "Team"));
    }

    [Fact]
    public void MissingFileThrowsFromLoad()
    {
        Assert.False(Team.IsExists(StorageType.Documents, "Team"));
        // Absence has its own exception type, which lets a caller tell a missing file from a
        // damaged one.
        Assert.Throws<FileNotFoundException>(() => Team.Load(StorageType.Documents, "Team"));
    }

    [Fact]
    public void UnreadableSaveIsLoggedKeptAsCorruptAndReplacedByDefaults()
    {
        File.WriteAllText(DataFile("Team.json"), "{\"Name\":\"Trunc");

        // Recovery keeps the damaged text under the file name plus ".corrupt", logs an error
        // naming the file and returns a default object.
        var team = Team.LoadOrDefault(StorageType.Documents, "Team");

        Assert.Equal("Default FC", team.Name);
        Assert.Equal("{\"Name\":\"Trunc", File.ReadAllText(DataFile("Team.json.corrupt")));
        Assert.Contains(_log, l => l.Level == Engine.LogLevel.Error && l.Text.Contains("Team.json"));

        // Saving after recovery must write a fresh, readable Team.json and leave the kept copy
        // alone.
        team.Save(StorageType.Documents);
        Assert.Equal("Default FC", Team.Load(StorageType.Documents, "Team").Name);
        Assert.True(File.Exists(DataFile("Team.json.corrupt")));
    }

    [Fact]
    public void MissingSaveGivesDefaultsBoundToThatFile()
    {
        // The factory replaces the plain constructor, and its result is still bound to Squad.json,
        // so the Save below needs no name.
        var team = Team.LoadOrDefault(StorageType.Documents, "Squad", () => new Team { Name = "Made" });

        Assert.Equal("Made", team.Name);
        // A missing save is an ordinary first start, so nothing is logged at any level.
        Assert.Empty(_log);
        team.Save(StorageType.Documents);
        Assert.True(File.Exists(DataFile("Squad.json")));
    }

    [Fact]
    public void UnreadablePackagedFileIsNeverMoved()
    {
        var packaged = Path.Combine(_folders.PackagedConfigs, "Team.json");
        File.WriteAllText(packaged, "not json");

        // Defaults are returned as for a damaged save, but a packaged file stays where it is
        // instead of being renamed.
        Assert.Equal("Default FC", Team.LoadOrDefault(StorageType.StreamingAssets, "Team").Name);
        Assert.True(File.Exists(packaged));
    }

    /// <summary>
    /// These names climb out of the storage folder or point into a subfolder. Both reading and
    /// writing must refuse them.
    /// </summary>
    [Theory]
    [InlineData("../Team")]
    [InlineData("sub/Team")]
    [InlineData("..")]
    public void NamesThatAreNotPlainFileNamesAreRefused(string name)
    {
        Assert.Throws<ArgumentException>(() => Team.Load(StorageType.Documents, name));
        // A new object is needed, because one already bound to a file ignores the name argument.
        Assert.Throws<ArgumentException>(() => new Team().Save(StorageType.Documents, name));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("not a url")]
    public void RemoteLoadAcceptsOnlyWebAddresses(string url)
    {
        // The exception comes from the call itself, so an address with another scheme, or text
        // that is no address, is rejected up front.
        Assert.Throws<ArgumentException>(() => Team.Load("Team", url));
    }
}
