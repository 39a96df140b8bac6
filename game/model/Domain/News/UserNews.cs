using Grenlow.Enums;
using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.Domain;

/// <summary>The club's news feed, newest on top. Unread items are the same objects as in the feed.</summary>
public class UserNews : EngineConfig<UserNews, JSonSerializationPolicy>
{
    public Stack<NewsEvent> NewsEvents = new();
    public Stack<NewsEvent> UnreadNews = new();

    // Provisional match news: a mini-game may still change the result. Memory only.
    private readonly List<NewsEvent> CacheNews = new();

    public void AddEvent(NewsEvent newsEvent)
    {
        NewsEvents.Push(newsEvent);
        UnreadNews.Push(newsEvent);
        Save(StorageType.Documents);
    }

    public void CacheEvent(NewsEvent newsEvent)
    {
        CacheNews.Add(newsEvent);
    }

    /// <summary>Takes the provisional items back out of both stacks, the newest of each cached kind.</summary>
    public void RemoveCacheEvent()
    {
        foreach (var cached in CacheNews)
        {
            RemoveNewestOfType(NewsEvents, cached.Type);
            RemoveNewestOfType(UnreadNews, cached.Type);
        }
        CacheNews.Clear();
        Save(StorageType.Documents);
    }

    private static void RemoveNewestOfType(Stack<NewsEvent> stack, NewsEventType type)
    {
        var above = new Stack<NewsEvent>();
        while (stack.Count > 0)
        {
            var item = stack.Pop();
            if (item.Type == type) break;
            above.Push(item);
        }
        while (above.Count > 0) stack.Push(above.Pop());
    }
}
