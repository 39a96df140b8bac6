namespace Orvalis.Ad;

/// <summary>
/// A flag an ad network's thread sets and the main thread takes. Taking clears it in the same step, so a set
/// that lands while the main thread reads it is never lost.
/// </summary>
internal sealed class LatchedFlag
{
    private int _value;

    public void Set() => Interlocked.Exchange(ref _value, 1);

    public bool Take() => Interlocked.Exchange(ref _value, 0) == 1;
}
