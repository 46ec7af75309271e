namespace Quillmoor.LocalServer.Voice;

/// <summary>
/// A budget that fills at <see cref="RelayRate.PerSecond"/> up to <see cref="RelayRate.Burst"/>, on
/// the relay's clock: what one sender may make the relay pass on. Not thread-safe.
/// </summary>
internal sealed class RelayAllowance(RelayRate rate, TimeProvider time)
{
    private double _left = rate.Burst;
    private long _checkedAt = time.GetTimestamp();

    /// <summary>Whether the budget has nothing spent, so forgetting it changes nothing.</summary>
    public bool IsFull
    {
        get
        {
            Refill();
            return _left >= rate.Burst;
        }
    }

    /// <summary>Spends <paramref name="cost"/> when the budget holds it; false, spending nothing, when it does not.</summary>
    public bool TrySpend(double cost = 1)
    {
        Refill();
        if (_left < cost)
            return false;
        _left -= cost;
        return true;
    }

    private void Refill()
    {
        var now = time.GetTimestamp();
        _left = Math.Min(rate.Burst, _left + (time.GetElapsedTime(_checkedAt, now).TotalSeconds * rate.PerSecond));
        _checkedAt = now;
    }
}
