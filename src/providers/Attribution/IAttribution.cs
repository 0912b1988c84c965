using Tarvo.Providers.Ads;

namespace Tarvo.Providers.Attribution;

/// <summary>Install attribution: a connection per app key, named events, paid impressions and conversion values.</summary>
public interface IAttribution
{
    void Connect(string key, string store);

    void SendEvent(string key, string name, string? value);

    /// <summary>Starts reporting the ad network's paid impressions.</summary>
    void SubscribeImpressions(string key, IAdNetwork ads);

    void UpdateConversionValue(string key, int value, string? coarse, int? lockWindow);
}
