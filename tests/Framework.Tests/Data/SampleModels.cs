/*
 * Supplies the object model for the serialization tests: clubs and members that refer to each
 * other, members typed by an interface or abstract class, and a save object with many kinds of
 * stored and unstored members. Tests rely on the initial values, so changing one can break
 * assertions elsewhere.
 */
using Newtonsoft.Json;
using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Framework.Tests.Data;

public enum Role
{
    Goalkeeper,
    Defender,
    Striker,
}

public interface IClub
{
    string Id { get; set; }
}

public class Club : IClub
{
    public string Id { get; set; } = "";

    public List<Member> Squad = new();
}

public class RivalClub : IClub
{
    public string Id { get; set; } = "";

    public int Strength;
}

public abstract class Contest
{
    public int Round;
}

public class LeagueContest : Contest
{
    public List<IClub> Clubs = new();
}

public class Member
{
    public string Name = "";

    public Role Role;

    /// <summary>
    /// Points back to a club whose Squad may contain this member, which gives the tests their
    /// reference cycles.
    /// </summary>
    public Club? Club;

    public Member? Mentor;
}

public class SampleSave : EngineConfig<SampleSave, JSonSerializationPolicy>
{
    public int Version = 7;

    public long Money = 5_000_000_000L;

    /// <summary>
    /// Starts filled, so that a reader which appends to the list is told apart from one which
    /// replaces it.
    /// </summary>
    public List<string> Tags = new() { "default-a", "default-b" };

    public Dictionary<Role, int> CountByRole = new();

    public Club Home = new();

    public IClub? Opponent;

    public Contest? Contest;

    public Stack<string> History = new();

    public DateTime Founded;

    public TimeSpan Step = TimeSpan.FromHours(1);

    public float Fitness = 0.5f;

    public double Chance;

    public string Label { get; set; } = "label";

    [NonSerialized]
    public int Transient = 3;

    [JsonIgnore]
    public int Ignored { get; set; } = 4;

    public int Computed => Version * 2;

    /// <summary>
    /// Readable from outside but not settable, which is enough to keep it out of the text.
    /// </summary>
    public int PrivateSet { get; private set; } = 5;

    private int _secret = 6;

    public int Secret() => _secret;

    public void SetSecret(int value) => _secret = value;

    /// <summary>
    /// Stored like other public fields; a loaded object therefore continues from the saved count.
    /// </summary>
    public int RestoredCalls;

    public override void OnRestored() => RestoredCalls++;
}
