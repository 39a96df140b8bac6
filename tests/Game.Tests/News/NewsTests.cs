/*
 * Exercises the club's news log through NewsService. LogNews puts an item on two stacks of the
 * model's UserNews, NewsEvents for the history and UnreadNews for what is still to be read, unless
 * the newest item already has that kind. Its second argument marks an item as provisional, and
 * RemoveCacheNews takes provisional items off both stacks again. The tests log kinds in a known
 * order, then compare the stacks from the top down, or load the saved file to see what reached the
 * disk.
 */
using Game.Tests.Players;
using Grenlow;
using Grenlow.Domain;
using Grenlow.Enums;
using Grenlow.Services;
using Orvalis.Data;

namespace Game.Tests.Club;

[Collection(GameModelCollection.Name)]
public class NewsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees news logged by
    /// another.
    /// </summary>
    private readonly ClubFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private UserNews News => _fixture.Model.UserNews;

    /// <summary>
    /// Enumerating a stack starts at its top, so the kinds come out newest first, the reverse of
    /// the order in which they were logged.
    /// </summary>
    private static NewsEventType[] Types(IEnumerable<NewsEvent> items) => items.Select(n => n.Type).ToArray();

    /// <summary>
    /// Logs final, not provisional, items from left to right; the last argument ends up on top.
    /// </summary>
    private static void Log(params NewsEventType[] types)
    {
        foreach (var type in types) NewsService.LogNews(type, false);
    }

    /// <summary>
    /// A new item is compared with the top of the stack alone. Won, coach, won therefore keeps all
    /// three, while lost, lost, zero goals, zero goals shrinks to one of each: GameLost and
    /// GameLostZeroGoals count as different kinds.
    /// </summary>
    [Theory]
    [InlineData(new[] { NewsEventType.GameWon, NewsEventType.GameWon }, new[] { NewsEventType.GameWon })]
    [InlineData(new[] { NewsEventType.GameWon, NewsEventType.NewCoach, NewsEventType.GameWon },
        new[] { NewsEventType.GameWon, NewsEventType.NewCoach, NewsEventType.GameWon })]
    [InlineData(new[] { NewsEventType.GameLost, NewsEventType.GameLost, NewsEventType.GameLostZeroGoals, NewsEventType.GameLostZeroGoals },
        new[] { NewsEventType.GameLostZeroGoals, NewsEventType.GameLost })]
    public void The_newest_kind_is_never_repeated_back_to_back(NewsEventType[] logged, NewsEventType[] newestFirst)
    {
        Log(logged);

        Assert.Equal(newestFirst, Types(News.NewsEvents));
        Assert.Equal(newestFirst, Types(News.UnreadNews));
    }

    [Fact]
    public void An_item_is_dated_at_the_game_clock_and_saved_at_once()
    {
        // The clock is moved off Start so that an item dated with the starting time would fail the
        // check.
        _fixture.Model.User!.CurrentGameTime = ClubFixture.Start.AddDays(3);

        NewsService.LogNews(NewsEventType.NewCoach, false);

        Assert.Equal(ClubFixture.Start.AddDays(3), News.NewsEvents.Peek().Date);
        Assert.Same(News.NewsEvents.Peek(), News.UnreadNews.Peek());
        // The test never calls Save, so finding the item in the stored file proves that LogNews
        // wrote it.
        var saved = UserNews.Load(StorageType.Documents, UserNews.GetName());
        Assert.Equal(NewsEventType.NewCoach, saved.NewsEvents.Peek().Type);
    }

    [Fact]
    public void Observers_hear_of_a_logged_item_but_not_of_a_skipped_one()
    {
        var told = 0;
        News.AddObserver(new CountingObserver(() => told++));

        NewsService.LogNews(NewsEventType.GameWon, false);
        // The top item is already a win, so this one is dropped and must not notify: the count
        // stays at 1.
        NewsService.LogNews(NewsEventType.GameWon, false);

        Assert.Equal(1, told);
    }

    [Fact]
    public void The_final_result_replaces_the_newest_provisional_item_even_with_older_ones_of_its_kind()
    {
        // The older win is a decoy. With the provisional one on top the stack reads won, coach,
        // won, and removal has to take the top win and leave the bottom one, which a search by
        // kind from the wrong end would get wrong.
        Log(NewsEventType.GameWon, NewsEventType.NewCoach);
        var olderWin = News.NewsEvents.ElementAt(1);
        NewsService.LogNews(NewsEventType.GameWon, true);
        var provisional = News.NewsEvents.Peek();

        NewsService.RemoveCacheNews();

        Assert.Equal([NewsEventType.NewCoach, NewsEventType.GameWon], Types(News.NewsEvents));
        Assert.Equal([NewsEventType.NewCoach, NewsEventType.GameWon], Types(News.UnreadNews));
        Assert.Same(olderWin, News.NewsEvents.ElementAt(1));
        Assert.DoesNotContain(provisional, News.UnreadNews);

        // With the provisional win gone the top is NewCoach again, so the final win is not taken
        // for a repeat and gets an item of its own.
        NewsService.LogNews(NewsEventType.GameWon, false);

        Assert.Equal([NewsEventType.GameWon, NewsEventType.NewCoach, NewsEventType.GameWon], Types(News.NewsEvents));
        Assert.NotSame(provisional, News.NewsEvents.Peek());
    }

    [Fact]
    public void A_provisional_item_that_was_skipped_leaves_the_older_item_in_place()
    {
        Log(NewsEventType.GameWon);
        var older = News.NewsEvents.Peek();

        // Skipped because a win is already on top. Nothing was added, so the removal that follows
        // must not take the older win in its place.
        NewsService.LogNews(NewsEventType.GameWon, true);
        NewsService.RemoveCacheNews();

        Assert.Same(older, Assert.Single(News.NewsEvents));
        Assert.Same(older, Assert.Single(News.UnreadNews));
    }

    [Fact]
    public void Removing_keeps_the_remaining_items_in_order_and_spares_stacks_without_that_kind()
    {
        Log(NewsEventType.GameLost, NewsEventType.NewCoach, NewsEventType.TrainingFacilityUpgrade);
        News.UnreadNews.Clear();
        NewsService.LogNews(NewsEventType.GameWon, true);
        NewsService.LogNews(NewsEventType.FanReactionToCoachDrops, true);
        // Read in between: the unread stack no longer holds the win.
        News.UnreadNews.Clear();
        // Lands above the two provisional items, so they must be cut out of the middle of
        // NewsEvents without reversing the rest. UnreadNews holds this item alone by now and has
        // to stay as it is.
        NewsService.LogNews(NewsEventType.BetterPlayerRecruited, false);

        NewsService.RemoveCacheNews();

        Assert.Equal(
            [NewsEventType.BetterPlayerRecruited, NewsEventType.TrainingFacilityUpgrade, NewsEventType.NewCoach, NewsEventType.GameLost],
            Types(News.NewsEvents));
        Assert.Equal([NewsEventType.BetterPlayerRecruited], Types(News.UnreadNews));
        var saved = UserNews.Load(StorageType.Documents, UserNews.GetName());
        Assert.Equal(Types(News.NewsEvents), Types(saved.NewsEvents));
    }

    [Fact]
    public void The_cache_is_spent_once()
    {
        Log(NewsEventType.GameWon, NewsEventType.NewCoach);
        NewsService.LogNews(NewsEventType.GameLost, true);
        NewsService.RemoveCacheNews();

        // The first call has already removed the loss; a second one must leave the two older items
        // alone.
        NewsService.RemoveCacheNews();

        Assert.Equal([NewsEventType.NewCoach, NewsEventType.GameWon], Types(News.NewsEvents));
    }

    [Fact]
    public void Both_stacks_come_back_newest_on_top_and_share_their_items()
    {
        Log(NewsEventType.GameWon, NewsEventType.NewCoach, NewsEventType.GameLost, NewsEventType.FundingNotUsed);
        // Takes FundingNotUsed off the unread stack, so the two stacks differ in length and a load
        // that filled both from one list would show.
        News.UnreadNews.Pop();
        News.Save(StorageType.Documents);

        var loaded = UserNews.Load(StorageType.Documents, UserNews.GetName());

        Assert.Equal(Types(News.NewsEvents), Types(loaded.NewsEvents));
        // Pushing saved items back in top-first order would turn a stack upside down; this order
        // check catches that.
        Assert.Equal([NewsEventType.GameLost, NewsEventType.NewCoach, NewsEventType.GameWon], Types(loaded.UnreadNews));
        Assert.Equal(News.NewsEvents.Select(n => n.SubIndex), loaded.NewsEvents.Select(n => n.SubIndex));
        // An unread item has to be the same object as its entry in the history, not an equal copy.
        foreach (var unread in loaded.UnreadNews) Assert.Contains(loaded.NewsEvents, n => ReferenceEquals(n, unread));
        Assert.DoesNotContain("CacheNews", _fixture.FileText("UserNews"));
    }

    /// <summary>
    /// Built from the enum itself, so a kind added later is tested without touching this list.
    /// </summary>
    public static TheoryData<NewsEventType> EveryKind => new(Enum.GetValues<NewsEventType>());

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void Every_kind_of_news_has_something_to_say_with_the_built_in_texts(NewsEventType type)
    {
        NewsService.LogNews(type, false);

        var item = News.NewsEvents.Peek();
        Assert.Equal(type, item.Type);
        Assert.False(string.IsNullOrEmpty(item.GetNewsText()));
        Assert.True(Enum.IsDefined(item.GetNewsActor()));
    }

    [Fact]
    public void Text_and_speaker_come_from_one_configured_pair()
    {
        AppConfig.Texts.NewsTexts[NewsEventType.NewCoach] =
        [
            new(NewsReactionActor.Fans, "fans say"),
            new(NewsReactionActor.Coach, "coach says"),
            new(NewsReactionActor.Accountant, "accountant says"),
        ];
        var seen = new HashSet<int>();

        // Sixty draws make it very unlikely that one of the three indexes never turns up, provided
        // they are drawn evenly. SubIndex picks the pair, and both getters must read that same
        // pair: index 1 gives Coach together with "coach says".
        for (var i = 0; i < 60; i++)
        {
            var item = NewsEvent.CreateNewsEvent(NewsEventType.NewCoach, ClubFixture.Start);
            seen.Add(item.SubIndex);
            var expected = AppConfig.Texts.NewsTexts[NewsEventType.NewCoach][item.SubIndex];
            Assert.Equal(expected.Key, item.GetNewsActor());
            Assert.Equal(expected.Value, item.GetNewsText());
        }

        Assert.Equal([0, 1, 2], seen.Order());
    }
}
