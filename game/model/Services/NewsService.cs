using Grenlow.Domain;
using Grenlow.Enums;

namespace Grenlow.Services;

public static class NewsService
{
    /// <summary>
    /// Logs an item dated at the game clock, unless the newest item is already of that kind. With cache set
    /// a provisional twin is remembered so the final result can replace it.
    /// </summary>
    public static void LogNews(NewsEventType eventType, bool cache)
    {
        var model = UpdatedAppModel.Instance ?? throw new InvalidOperationException("No game is loaded: news cannot be logged.");
        var news = model.UserNews;
        if (news.NewsEvents.Count > 0 && news.NewsEvents.Peek().Type == eventType) return;

        var date = model.User?.CurrentGameTime ?? throw new InvalidOperationException("No club yet: news cannot be dated.");
        if (cache) news.CacheEvent(NewsEvent.CreateNewsEvent(eventType, date));
        news.AddEvent(NewsEvent.CreateNewsEvent(eventType, date));
        news.SetChanged();
    }

    public static void RemoveCacheNews()
    {
        var model = UpdatedAppModel.Instance ?? throw new InvalidOperationException("No game is loaded: news cannot be changed.");
        model.UserNews.RemoveCacheEvent();
    }
}
