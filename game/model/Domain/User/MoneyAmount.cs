namespace Grenlow.Domain;

/// <summary>
/// Prices and rewards come in as fractional numbers while money is whole. Everything here is exact for
/// every amount a 64-bit balance can hold, so a big pack credits what it says and a price equal to the
/// balance is affordable.
/// </summary>
internal static class MoneyAmount
{
    // 2^63: the first double above every long.
    private const double kLongLimit = 9223372036854775808.0;

    /// <summary>The whole part of an amount (toward zero); non-numbers and amounts out of range throw.</summary>
    public static long Truncate(double amount)
    {
        if (double.IsNaN(amount) || double.IsInfinity(amount))
            throw new ArgumentOutOfRangeException(nameof(amount), amount, "A money amount must be a finite number.");
        var whole = Math.Truncate(amount);
        if (whole >= kLongLimit || whole < -kLongLimit)
            throw new OverflowException($"{amount} is beyond any money balance.");
        return (long)whole;
    }

    /// <summary>Whether the amount is at most the balance, without rounding either side.</summary>
    public static bool IsAtMost(double amount, long balance)
    {
        if (double.IsNaN(amount)) return false;
        // For a whole balance, amount <= balance exactly when its ceiling is; the ceiling is a whole double.
        var ceiling = Math.Ceiling(amount);
        if (ceiling >= kLongLimit) return false;
        if (ceiling < -kLongLimit) return true;
        return (long)ceiling <= balance;
    }
}
