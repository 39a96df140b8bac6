using Grenlow.Domain;
using Orvalis.Data;

namespace Grenlow.Services;

/// <summary>
/// Paying and being paid, on the running game's profile. Amounts may be fractional; only their whole part
/// moves, and the balance check is exact, so a price equal to the balance is always affordable.
/// </summary>
public static class UserService
{
    public static bool IsEnoughMoneyForPurchase(double sum) => MoneyAmount.IsAtMost(sum, Profile.Money);

    public static bool IsEnoughMoneyForPurchase(long sum) => sum <= Profile.Money;

    /// <summary>Takes the whole part of the sum, or does nothing when the money does not cover it.</summary>
    public static void ConsumeMoney(double sum, bool saveModel)
    {
        var profile = Profile;
        if (!MoneyAmount.IsAtMost(sum, profile.Money)) return;
        profile.ConsumeMoney(MoneyAmount.Truncate(sum));
        Changed(profile, saveModel);
    }

    public static void ConsumeMoney(long sum, bool saveModel)
    {
        var profile = Profile;
        if (sum > profile.Money) return;
        profile.ConsumeMoney(sum);
        Changed(profile, saveModel);
    }

    public static void AddMoney(double sum, bool saveModel)
    {
        var profile = Profile;
        profile.AddMoney(MoneyAmount.Truncate(sum));
        Changed(profile, saveModel);
    }

    public static void AddMoney(long sum, bool saveModel)
    {
        var profile = Profile;
        profile.AddMoney(sum);
        Changed(profile, saveModel);
    }

    private static UserProfile Profile =>
        UpdatedAppModel.Instance?.User ?? throw new InvalidOperationException("There is no profile to pay from yet.");

    private static void Changed(UserProfile profile, bool saveModel)
    {
        profile.SetChanged();
        if (saveModel) profile.Save(StorageType.Documents);
    }
}
