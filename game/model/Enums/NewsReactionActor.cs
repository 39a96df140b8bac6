namespace Grenlow.Enums;

/// <summary>Who speaks in a news entry.</summary>
public enum NewsReactionActor
{
    Fans = 0,
    Coach = 1,
    Players = 2,
    Accountant = 3,
}
