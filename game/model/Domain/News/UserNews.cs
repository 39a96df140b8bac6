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
    private int _saveHolds;
    private bool _savePending;

    public void AddEvent(NewsEvent newsEvent)
    {
        NewsEvents.Push(newsEvent);
        UnreadNews.Push(newsEvent);
        SaveUnlessHeld();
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
        SaveUnlessHeld();
    }

    /// <summary>Lets the provisional items stand as they are: they are no longer replaced by a final result.</summary>
    public void ForgetCachedEvents() => CacheNews.Clear();

    /// <summary>
    /// Until the returned hold is disposed, changes are saved once, when the last hold ends: a time step that
    /// logs several items writes the file once.
    /// </summary>
    public IDisposable HoldSaves()
    {
        _saveHolds++;
        return new SaveHold(this);
    }

    private void SaveUnlessHeld()
    {
        if (_saveHolds > 0) _savePending = true;
        else Save(StorageType.Documents);
    }

    private void ReleaseHold()
    {
        if (--_saveHolds > 0 || !_savePending) return;
        _savePending = false;
        Save(StorageType.Documents);
    }

    private sealed class SaveHold(UserNews news) : IDisposable
    {
        private UserNews? _news = news;

        public void Dispose()
        {
            var news = _news;
            _news = null;
            news?.ReleaseHold();
        }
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
