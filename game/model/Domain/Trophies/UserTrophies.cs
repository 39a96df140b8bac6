using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.Domain;

/// <summary>The trophy cabinet, oldest first. It remembers the trophy added last so that one season end can be undone.</summary>
public class UserTrophies : EngineConfig<UserTrophies, JSonSerializationPolicy>
{
    public List<Trophy> Trophies = new();
    private Trophy? _lastTrophy;

    public static UserTrophies CreateUserTrophies() => new();

    public void AddTrophy(Trophy trophy)
    {
        Trophies.Add(trophy);
        _lastTrophy = trophy;
        Save(StorageType.Documents);
    }

    /// <summary>The trophy added last can no longer be taken back.</summary>
    public void ClearLastTrophe() => _lastTrophy = null;

    public void RemoveLastTrophe()
    {
        if (_lastTrophy == null) return;
        Trophies.Remove(_lastTrophy);
        Save(StorageType.Documents);
        _lastTrophy = null;
    }
}
