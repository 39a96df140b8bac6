/*
 * Pins how money is checked, taken and added, through UserService and through the profile's own
 * methods. The constructor makes one bare profile the User of the shared UpdatedAppModel.Instance,
 * because the UserService calls take no profile and act on that instance. Each test sets Money
 * directly, makes its calls and reads the balance back from the same profile object. Saving is
 * switched off unless the save itself is being tested.
 */
using Game.Tests.Players;
using Grenlow;
using Grenlow.Domain;
using Grenlow.Services;
using Orvalis.Data;

namespace Game.Tests.Profile;

[Collection(GameModelCollection.Name)]
public class MoneyTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the fixture is set up before the body
    /// replaces the model instance.
    /// </summary>
    private readonly ModelFixture _fixture = new();
    private readonly UserProfile _profile = new();

    public MoneyTests()
    {
        UpdatedAppModel.Instance = new UpdatedAppModel { User = _profile };
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The price is compared with its fraction, but only its whole part is taken. A balance of 100
    /// does not cover 100.9 and stays at 100, while 101 covers it, loses 100 and keeps 1.
    /// </summary>
    [Theory]
    [InlineData(100L, 100.9, 100L)]              // the price is above the balance
    [InlineData(101L, 100.9, 1L)]                // only the whole part is taken
    [InlineData(0L, 0.0, 0L)]
    [InlineData(16_777_217L, 16_777_217.0, 0L)]  // just above 2^24
    [InlineData(123_456_789L, 123_456_789.0, 0L)] // a price of exactly the balance never leaves it negative
    [InlineData(123_456_789L, 123_456_789.5, 123_456_789L)]
    [InlineData(50_000_000_001L, 50_000_000_000.75, 1L)]
    [InlineData(9_007_199_254_740_993L, 9_007_199_254_740_993.0, 1L)] // 2^53 + 1 is no double: the price is 2^53
    public void Paying_takes_the_whole_part_only_when_the_balance_covers_the_price(long money, double price, long left)
    {
        _profile.Money = money;
        UserService.ConsumeMoney(price, saveModel: false);
        Assert.Equal(left, _profile.Money);
    }

    /// <summary>
    /// Balance and price must be compared without rounding: as floats, 16,777,216 and 16,777,217
    /// would be equal and the sixth row would pass as enough. 1e19 lies beyond the range of long
    /// (about 9.22e18) on either side, so casting the price first would not do. NaN counts as not
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(0L, 0.0, true)]
    [InlineData(100L, 100.0, true)]
    [InlineData(100L, 100.0000001, false)]
    [InlineData(100L, 99.9999, true)]
    [InlineData(16_777_217L, 16_777_217.0, true)]
    [InlineData(16_777_216L, 16_777_217.0, false)]
    [InlineData(-3L, -3.5, true)]
    [InlineData(long.MaxValue, 1e19, false)]
    [InlineData(long.MinValue, -1e19, true)]
    [InlineData(0L, double.NaN, false)]
    public void The_balance_check_is_exact(long money, double price, bool enough)
    {
        _profile.Money = money;
        Assert.Equal(enough, UserService.IsEnoughMoneyForPurchase(price));
    }

    /// <summary>
    /// The fraction is cut towards zero, not rounded down: -5.7 takes 5 from 10, and -0.99 changes
    /// nothing, where rounding down would take 1.
    /// </summary>
    [Theory]
    [InlineData(10L, -5.7, 5L)]
    [InlineData(0L, 50_000_000_000.0, 50_000_000_000L)] // the biggest money pack, to the unit
    [InlineData(1L, 16_777_217.0, 16_777_218L)]
    [InlineData(0L, 0.99, 0L)]
    [InlineData(0L, -0.99, 0L)]
    public void Earning_adds_the_whole_part(long money, double amount, long after)
    {
        _profile.Money = money;
        UserService.AddMoney(amount, saveModel: false);
        Assert.Equal(after, _profile.Money);
    }

    [Fact]
    public void Whole_amounts_are_taken_as_they_are()
    {
        // The balance is 2^53 + 1, which a double cannot hold. Taking 2^53 must leave exactly 1,
        // so the balance may not be rounded on the way.
        _profile.Money = 9_007_199_254_740_993L;
        Assert.True(UserService.IsEnoughMoneyForPurchase(9_007_199_254_740_993L));
        Assert.False(UserService.IsEnoughMoneyForPurchase(9_007_199_254_740_994L));

        UserService.ConsumeMoney(9_007_199_254_740_992L, saveModel: false);
        Assert.Equal(1L, _profile.Money);
        // A price of 2 against a balance of 1 is refused silently: no exception, and the balance
        // stays as it was.
        UserService.ConsumeMoney(2L, saveModel: false);
        Assert.Equal(1L, _profile.Money);
        UserService.AddMoney(50_000_000_000L, saveModel: false);
        Assert.Equal(50_000_000_001L, _profile.Money);
    }

    [Fact]
    public void A_sum_that_is_no_number_moves_no_money()
    {
        _profile.Money = 10;
        Assert.Throws<ArgumentOutOfRangeException>(() => UserService.AddMoney(double.NaN, saveModel: false));
        Assert.Throws<ArgumentOutOfRangeException>(() => UserService.AddMoney(double.PositiveInfinity, saveModel: false));
        // No exception here, unlike AddMoney with NaN: the balance check answers false for NaN, so
        // this is just a refused purchase.
        UserService.ConsumeMoney(double.NaN, saveModel: false);
        // 1e19 is a finite number, so it gets past the first kind of refusal, but its whole part
        // does not fit in a long. The final assertion covers all four calls above it.
        Assert.Throws<OverflowException>(() => UserService.AddMoney(1e19, saveModel: false));
        Assert.Equal(10, _profile.Money);
    }

    [Fact]
    public void The_profile_itself_moves_money_without_checks_notices_or_saves()
    {
        var observer = new CountingObserver();
        _profile.AddObserver(observer);
        _profile.Money = 3;

        // Without a balance check the profile goes below zero: 3 - 10 = -7, the fraction being
        // dropped. Adding -5.7 then takes 5 more and gives -12.
        _profile.ConsumeMoney(10.9);
        Assert.Equal(-7, _profile.Money);
        _profile.AddMoney(-5.7);
        Assert.Equal(-12, _profile.Money);

        Assert.Equal(0, observer.Count);
        Assert.False(File.Exists(Path.Combine(_fixture.DataFolder, "UserProfile.json")));
    }

    [Fact]
    public void The_service_tells_the_observers_and_saves_only_when_asked()
    {
        var observer = new CountingObserver();
        _profile.AddObserver(observer);
        _profile.Money = 100;
        var file = Path.Combine(_fixture.DataFolder, "UserProfile.json");

        // The price of 200 is above the balance of 100, so even with saveModel true a refused
        // purchase must neither notify nor write the file.
        UserService.ConsumeMoney(200, saveModel: true);
        Assert.Equal(0, observer.Count);
        Assert.False(File.Exists(file));

        UserService.AddMoney(50.5, saveModel: false);
        Assert.Equal(1, observer.Count);
        Assert.False(File.Exists(file));

        // The balance goes 100 + 50 = 150, then 150 - 30 = 120. It is read back from the file, so
        // this also shows that the change was made before the save.
        UserService.ConsumeMoney(30.2, saveModel: true);
        Assert.Equal(2, observer.Count);
        Assert.Equal(120, UserProfile.Load(StorageType.Documents, UserProfile.GetName()).Money);
    }

    [Fact]
    public void Paying_without_a_profile_is_a_fault_not_a_free_purchase()
    {
        // This model has no User. The balance check must throw here, because a plain true or false
        // would hide the missing profile from the caller.
        UpdatedAppModel.Instance = new UpdatedAppModel();
        Assert.Throws<InvalidOperationException>(() => UserService.IsEnoughMoneyForPurchase(1.0));
        Assert.Throws<InvalidOperationException>(() => UserService.AddMoney(1.0, saveModel: false));
    }

    private sealed class CountingObserver : Orvalis.Core.IObserver
    {
        public int Count;

        public void OnObjectChanged(Orvalis.Core.Observable observable) => Count++;
    }
}
