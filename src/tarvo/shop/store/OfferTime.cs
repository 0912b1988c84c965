using Tarvo.Engine;

namespace VekGameKit.Store;

/// <summary>One window of an offer in the device's local time.</summary>
public sealed class OfferTime
{
    public DateTime StartTime;
    public DateTime ExpiredTime;

    public OfferTime() { }

    public OfferTime(DateTime start, DateTime expired)
    {
        StartTime = start;
        ExpiredTime = expired;
    }

    /// <summary>Strictly past the end.</summary>
    public bool IsExpired => ExpiredTime < Time.Now;

    public void Reset() => StartTime = ExpiredTime = default;

    public override string ToString() => $"{StartTime:s} - {ExpiredTime:s}";
}
