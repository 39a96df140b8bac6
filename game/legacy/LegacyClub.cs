using Grenlow.Enums;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Orvalis.Core;

namespace Legacy;

/// <summary>A club of the old file: the user's own or, as <see cref="RivalTeam"/>, a rival.</summary>
[JsonConverter(typeof(TeamConverter))]
public class Team : Observable
{
    public string? Name;
    public Coach? Coach;
    public Jersey? Jersey;
    public List<PlayerSlot>? TeamPlayers;
    public float CurrentFitnessDropAmount;
    public int WinRecord;
    public DateTime NextFitnessDropTime;
    public DateTime NextScoutingTableUpdate;
    public List<TrainingFacility>? TrainingFacilities;
    public List<Player> RetiredPlayers = new();
    public List<Player>? ScoutingTable;
}

public class RivalTeam : Team
{
    public int RivalTeamFitness;
}

public class Coach : Observable
{
    public string? Name;
    public int GamesPlayed;
    public int AvatarIndex;
}

public class Jersey : Observable
{
    public const int kEmptySponsorIndex = -1;

    public JerseyColor? PatternColor;
    public JerseyColor? BackColor;
    public JerseyPattern Pattern;
    public int SponsorIndex;
}

public class JerseyColor : Observable
{
    public int ColorIndex;
}

public class PlayerSlot : Observable
{
    public PlayerRole Role;
    public Player? Player;
    public float PreviousPlayerFitness;
}

public class Player : Observable
{
    public string? FirstName;
    public string? LastName;
    public PlayerRole Role;
    public Team? Team;
    public PlayerAvatar? Avatar;
    public DateTime BirthDate;
    public DateTime NextCoachModifierUpdate;
    public DateTime NextFitnessUpdate;
    public int InitialAge;
    public int CurrentAge;
    public int RetireAge;
    public int Rating;
    public int BaseFitness;
    public bool IsRetired;
    public float MoraleModifier;
    public float CoachModifier;
    public float CurrentFitness;
    public List<KeyValuePair<DateTime, float>> FitnessByMonths = new();

    /// <summary>"H. Floyd". A player without a first name has none, and the old save cannot be taken over.</summary>
    public string ShortenedFullName => string.IsNullOrEmpty(FirstName)
        ? throw new InvalidDataException($"The player \"{LastName}\" has no first name to shorten.")
        : string.Format("{0}. {1}", FirstName[0], LastName);
}

public class PlayerAvatar : Observable
{
    public int FaceIndex;
    public int FacialHairIndex;
    public int HairIndex;
}

/// <summary>
/// Reads a club, telling a rival from the user's club by its type name. The current model saves its own
/// clubs under the same short names, so the old names are resolved here, within the old classes only.
/// </summary>
internal sealed class TeamConverter : JsonConverter
{
    private const string kId = "$id";
    private const string kRef = "$ref";
    private const string kType = "$type";

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => typeof(Team).IsAssignableFrom(objectType);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null) return null;
        if (reader.TokenType != JsonToken.StartObject)
            throw new JsonSerializationException($"A club must be an object, not {reader.TokenType}.");
        var json = JObject.Load(reader);
        var references = serializer.ReferenceResolver
            ?? throw new JsonSerializationException("Clubs are read with shared references only.");

        if (json.TryGetValue(kRef, out var reference))
        {
            var shared = references.ResolveReference(serializer, (string)reference!);
            return shared as Team ?? throw new JsonSerializationException($"\"{reference}\" is no club.");
        }

        var typeName = json.TryGetValue(kType, out var type) ? (string?)type : null;
        Team team = typeName switch
        {
            null => objectType == typeof(RivalTeam) ? new RivalTeam() : new Team(),
            nameof(Team) when objectType != typeof(RivalTeam) => new Team(),
            nameof(RivalTeam) => new RivalTeam(),
            _ => throw new JsonSerializationException($"\"{typeName}\" is no club of the old save."),
        };
        if (json.TryGetValue(kId, out var id)) references.AddReference(serializer, (string)id!, team);
        json.Remove(kId);
        json.Remove(kType);

        // Members read through the same serializer, so players pointing back at this club find it.
        using var members = json.CreateReader();
        serializer.Populate(members, team);
        return team;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Old saves are read, never written.");
}
