using Grenlow.Domain;

namespace Grenlow.UI.Game.Components;

/// <summary>Holds the championship that was current when it was made.</summary>
public class ChampionshipsController
{
    public ChampionshipsController(Championship model)
    {
        Model = model;
    }

    public Championship Model { get; set; }
}
