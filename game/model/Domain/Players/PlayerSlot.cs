using Grenlow.Enums;
using Orvalis.Core;

namespace Grenlow.Domain;

/// <summary>One position of the squad; it remembers the fitness of the last player who left it.</summary>
public class PlayerSlot : Observable
{
    public PlayerRole Role;
    public Player? Player;
    public float PreviousPlayerFitness;

    public static PlayerSlot CreatePlayerSlot(PlayerRole role) => new() { Role = role };

    public void RemovePlayer()
    {
        PreviousPlayerFitness = Player?.CurrentFitness ?? 0f;
        Player = null;
    }

    public bool IsEmpty() => Player == null;

    public float GetCurrentFitness() => Player?.CurrentFitness ?? PreviousPlayerFitness;

    public long GetPrice() => Player?.GetPrice() ?? 0L;
}
