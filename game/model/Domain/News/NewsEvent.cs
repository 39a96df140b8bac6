using Grenlow.Enums;
using Orvalis.Core;
using Orvalis.Utils;

namespace Grenlow.Domain;

/// <summary>One news item: its kind, which of that kind's texts it shows, and when it was logged.</summary>
public class NewsEvent : Observable
{
    public NewsEventType Type;
    public int SubIndex;
    public DateTime Date;

    public static NewsEvent CreateNewsEvent(NewsEventType type, DateTime date) => new()
    {
        Type = type,
        Date = date,
        SubIndex = MathUtil.random(0, AppConfig.Texts.NewsTexts[type].Length - 1),
    };

    public string GetNewsText() => Pair.Value;

    public NewsReactionActor GetNewsActor() => Pair.Key;

    private KeyValuePair<NewsReactionActor, string> Pair => AppConfig.Texts.NewsTexts[Type][SubIndex];
}
