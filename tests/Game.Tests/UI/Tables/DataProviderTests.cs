/*
 * Tests the paged cache of VirtualDataProvider and of its local-list variant without a window or
 * an engine host. A request for a position either finds a cached model or reserves a page of empty
 * ones and calls LoadElements. The recording subclass only notes that call, so data arrive when a
 * test passes them to OnLoadCompleted. Cached reads back the positions held after each step.
 * Counts of DataUpdated separate a refill of existing places, which raises nothing, from a rebuild
 * or a removal, which raises it once.
 */
using Game.Tests.UI.TestWindows.ListWindow;
using Grenlow.UI.Components;

namespace Game.Tests.UI.Tables;

public sealed class DataProviderTests
{
    /// <summary>A provider that writes down what it is asked to load, and removes at once when asked.</summary>
    private sealed class RecordingProvider(int total, int pageRows = 10, int cacheRows = 20)
        : VirtualDataProvider(total, pageRows, cacheRows, 1, typeof(NameCellModel))
    {
        /// <summary>
        /// Start positions in call order, so a single entry after two requests proves that the
        /// second was served from the cache.
        /// </summary>
        public readonly List<int> Loads = new();

        public override void LoadElements(int startIndex) => Loads.Add(startIndex);

        /// <summary>
        /// Confirms the removal in the same call, so the cache and the total can be checked right
        /// after it.
        /// </summary>
        public override void RemoveElements(int[] removalIndexArray) => OnElementsRemoved(removalIndexArray);
    }

    /// <summary>
    /// Positions in the order the provider holds them, so the comparisons check order as well as
    /// content.
    /// </summary>
    private static int[] Cached(VirtualDataProvider provider) => provider.CachedModels.Select(c => c.Index).ToArray();

    /// <summary>
    /// The count is independent of the total given to a provider, which lets a test make the two
    /// disagree.
    /// </summary>
    private static List<TableCellModel> Names(int count) =>
        Enumerable.Range(0, count).Select(i => (TableCellModel)new NameCellModel($"Name {i}")).ToList();

    /// <summary>
    /// A page of 10 reaches 5 places each way, both ends included: 50 gives 45 to 55, eleven
    /// places. It is cut at the ends of the total, so 0 gives 0 to 5 and 99 gives 94 to 99.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5, 0)]
    [InlineData(50, 45, 55, 45)]
    [InlineData(99, 94, 99, 94)]
    public void A_miss_holds_places_for_a_page_around_the_position_and_loads_from_its_start(int index, int first, int last, int loadedFrom)
    {
        var provider = new RecordingProvider(100);

        var model = provider.GetCellModel(index);

        Assert.Equal(Enumerable.Range(first, last - first + 1), Cached(provider));
        Assert.Equal([loadedFrom], provider.Loads);
        Assert.False(model.IsLoaded);
        Assert.Same(model, provider.GetCellModel(index));
        Assert.Single(provider.Loads);
    }

    [Fact]
    public void With_nothing_to_provide_a_request_holds_no_place_and_gets_a_fresh_empty_model()
    {
        var provider = new RecordingProvider(0);

        var model = provider.GetCellModel(0);

        Assert.Empty(Cached(provider));
        Assert.False(model.IsLoaded);
        Assert.NotSame(model, provider.GetCellModel(0));
    }

    [Fact]
    public void Over_the_cache_size_the_next_miss_first_drops_the_oldest_entries_then_adds_its_page()
    {
        var provider = new RecordingProvider(100);
        // A report with another total rebuilds the cache with every position reported, beyond its size.
        provider.OnLoadCompleted(60, Enumerable.Range(0, 30).ToDictionary(i => i, i => new object[] { $"Name {i}" }));
        // 30 entries against a cache size of 20: the excess stays until a miss, as the hit on 29
        // shows by leaving the count alone.
        Assert.Equal(30, provider.CachedModels.Count);
        provider.GetCellModel(29);
        Assert.Equal(30, provider.CachedModels.Count);

        provider.GetCellModel(40);

        // Dropping 0 to 9 brings 30 entries back to 20, then the miss at 40 adds 35 to 45. That
        // leaves 31, so the size limits what is kept before a page is added, not after.
        Assert.Equal(Enumerable.Range(10, 20).Concat(Enumerable.Range(35, 11)), Cached(provider));
    }

    [Fact]
    public void Data_reported_with_the_same_total_fill_the_cached_places_and_tell_their_observers_only()
    {
        var provider = new RecordingProvider(100);
        var updates = 0;
        provider.DataUpdated += () => updates++;
        var model = (NameCellModel)provider.GetCellModel(3);
        var told = 0;
        model.AddObserver(new Observer(() => told++));

        // The request for 3 holds places 0 to 8. Position 70 has none, so its data are discarded,
        // while the model handed out for 3 is filled in place.
        provider.OnLoadCompleted(100, new Dictionary<int, object[]> { [3] = ["Rosa"], [70] = ["Far away"] });

        Assert.True(model.IsLoaded);
        Assert.Equal("Rosa", model.Name);
        Assert.Equal(1, told);
        Assert.Equal(0, updates);
        Assert.DoesNotContain(70, Cached(provider));
    }

    [Theory]
    [InlineData(12, 0)]
    [InlineData(15, 1)]
    public void A_local_list_fills_the_places_at_once_or_rebuilds_the_cache_when_its_count_differs(int listCount, int updates)
    {
        var provider = new VirtualLocalDataProvider(12, 10, 20, 1, typeof(NameCellModel), Names(listCount));
        var raised = 0;
        provider.DataUpdated += () => raised++;

        var model = (NameCellModel)provider.GetCellModel(2);

        Assert.Equal(updates, raised);
        Assert.True(model.IsLoaded);
        Assert.Equal("Name 2", model.Name);
        Assert.Equal(listCount, provider.TotalItemsQuantity);
        // With 12 in both, the request for 2 holds 0 to 7 (2 + 5). With 15 in the list against a
        // total of 12, the cache is rebuilt with all 15 and the total follows the list.
        Assert.Equal(updates == 0 ? Enumerable.Range(0, 8) : Enumerable.Range(0, listCount), Cached(provider));
    }

    [Fact]
    public void Removing_positions_2_and_5_moves_6_to_4_and_lowers_the_total_by_two()
    {
        var provider = new RecordingProvider(100);
        // Holds 0 to 8, so the requests for 6, 2 and 5 below are hits and return the cached models
        // themselves.
        provider.GetCellModel(3);
        var six = provider.GetCellModel(6);
        var updates = 0;
        provider.DataUpdated += () => updates++;

        provider.RemoveElements([provider.GetCellModel(2), provider.GetCellModel(5)]);

        Assert.Equal(98, provider.TotalProvidableItemsQuantity);
        Assert.Equal(4, provider.GetElementIndex(six));
        // Nine places less two leave seven, numbered without gaps; 6 falls to 4 because both
        // removed positions lay before it.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], Cached(provider));
        Assert.True(provider.IsReceveingNewData);
        Assert.Equal(1, updates);
    }

    [Fact]
    public void Removing_models_it_does_not_hold_clears_the_cache()
    {
        var provider = new RecordingProvider(100);
        provider.GetCellModel(0);
        var updates = 0;
        provider.DataUpdated += () => updates++;

        // A new model is in no cached place, so there is no position to remove: the whole cache
        // goes, while the total stays.
        provider.RemoveElement(new NameCellModel());

        Assert.Empty(Cached(provider));
        Assert.Equal(100, provider.TotalProvidableItemsQuantity);
        Assert.Equal(1, updates);
    }

    [Fact]
    public void While_not_receiving_requests_get_fresh_empty_models_and_data_are_dropped()
    {
        var provider = new RecordingProvider(100);
        var cached = provider.GetCellModel(1);
        // From here the provider neither serves from the cache nor takes data: the earlier model
        // for 1 stays empty, and the only load is the one from before.
        provider.SetDataReceivingState(false);

        var fresh = provider.GetCellModel(1);
        provider.OnLoadCompleted(100, new Dictionary<int, object[]> { [1] = ["Rosa"] });

        Assert.NotSame(cached, fresh);
        Assert.False(cached.IsLoaded);
        Assert.Single(provider.Loads);
    }

    [Fact]
    public void The_index_of_a_model_it_does_not_hold_is_an_error_naming_the_model_class()
    {
        var provider = new RecordingProvider(100);
        var error = Assert.Throws<InvalidOperationException>(() => provider.GetElementIndex(new NameCellModel()));
        Assert.Contains(nameof(NameCellModel), error.Message);
    }

    private sealed class Observer(Action told) : Orvalis.Core.IObserver
    {
        public void OnObjectChanged(Orvalis.Core.Observable observable) => told();
    }
}
