using Grenlow.Domain;
using Orvalis.Core;

namespace Grenlow.UI.Game.Components.PopUps.UnreadNewsPopUpWindow;

/// <summary>One news item to show, with the feed and the club it belongs to.</summary>
public class UnreadNewsPopUpWindowModel : Observable
{
    public NewsEvent NewsEvent = null!;
    public UserNews News = null!;
    public Team Team = null!;
    /// <summary>Opened on its own (by the clock) rather than from the news window.</summary>
    public bool IsSeperateWindow;

    public static UnreadNewsPopUpWindowModel CreateUnreadNewsPopUpWindowModel(NewsEvent newsEvent, UserNews news, Team team, bool isSeperateWindow) => new()
    {
        NewsEvent = newsEvent,
        News = news,
        Team = team,
        IsSeperateWindow = isSeperateWindow,
    };
}
