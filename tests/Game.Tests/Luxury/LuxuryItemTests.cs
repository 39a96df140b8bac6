/*
 * Checks that a luxury item takes its price, popularity, name and picture from its type and the
 * configuration, and keeps only its purchased state to itself. The tests build items directly,
 * while the fixture supplies the data folder that the purchase test inspects.
 */
using Game.Tests.Players;
using Grenlow;
using Grenlow.Configs;
using Grenlow.Domain;
using Grenlow.Enums;

namespace Game.Tests.Club;

[Collection(GameModelCollection.Name)]
public class LuxuryItemTests : IDisposable
{
    private readonly ClubFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(LuxuryItemType.LimitedEditionChampagneBottle, 500L, 52)]
    [InlineData(LuxuryItemType.Jacuzzi, 4800L, 154)]
    [InlineData(LuxuryItemType.PrivateJet, 2909800L, 2504)]
    [InlineData(LuxuryItemType.F1Team, 3783995700L, 57226)]
    [InlineData(LuxuryItemType.CharityFund, 66618564200L, 200188)]
    public void Price_and_popularity_come_from_the_configuration(LuxuryItemType type, long price, int popularity)
    {
        var item = new LuxuryItem(type);

        Assert.Equal(price, item.GetPurchaseCost());
        Assert.Equal(popularity, item.GetPopularity());
        Assert.False(item.IsPurchased);
    }

    [Fact]
    public void A_configuration_loaded_later_changes_the_prices_shown()
    {
        var item = new LuxuryItem(LuxuryItemType.Jacuzzi);
        var before = item.GetPurchaseCost();
        var later = new LuxuryConfig();
        later.LuxuryItemInfoByType[LuxuryItemType.Jacuzzi] = new ConfigLuxuryItemInfo(9_000_000_000L, 7);

        // Swapped in after the item was built, so the new price only shows if the item looks it up
        // on each call and stores nothing.
        AppConfig.Luxury = later;

        Assert.Equal(4800, before);
        Assert.Equal(9_000_000_000L, item.GetPurchaseCost());
        Assert.Equal(7, item.GetPopularity());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_copy_is_bought_exactly_when_the_original_is(bool bought)
    {
        var item = new LuxuryItem(LuxuryItemType.GoldWatch);
        if (bought) item.Purchase();

        var copy = new LuxuryItem(item);
        Assert.Equal(bought, copy.IsPurchased);
        // Buying the copy must not reach back: with bought false, the copy becomes purchased and
        // the item stays unpurchased.
        copy.Purchase();

        Assert.Equal(LuxuryItemType.GoldWatch, copy.Type);
        Assert.Equal(bought, item.IsPurchased);
    }

    [Fact]
    public void Pictures_and_names_follow_the_kind()
    {
        // Fixes the number 29 to LuxuryYacht10m, so reordering the enum fails here.
        var item = new LuxuryItem((LuxuryItemType)29);

        Assert.Equal("LuxuryItemLuxuryYacht10m", item.GetLuxuryItemImageName());
        Assert.Equal(AppConfig.Texts.LuxuryItemNames[LuxuryItemType.LuxuryYacht10m], item.GetLuxuryItemName());
    }

    [Fact]
    public void Buying_only_marks_the_item_owned()
    {
        var item = new LuxuryItem(LuxuryItemType.Jetski);
        var told = 0;
        item.AddObserver(new CountingObserver(() => told++));

        item.Purchase();

        Assert.True(item.IsPurchased);
        // Purchase neither notifies observers nor writes to the data folder; a caller that needs
        // either has to do it.
        Assert.Equal(0, told);
        Assert.Empty(Directory.GetFiles(_fixture.DataFolder));
    }
}

internal sealed class CountingObserver(Action onChanged) : Orvalis.Core.IObserver
{
    public void OnObjectChanged(Orvalis.Core.Observable observable) => onChanged();
}
