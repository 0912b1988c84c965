/*
 * Names the attribution events by ad format and stage, for the ad classes to hand to
 * AdReports.Attribution.
 */
namespace Tarvo.Services.Analytics;

/// <summary>The attribution events of the ad formats.</summary>
public static class TenjinEventNames
{
    public const string ad_banner_impression = "ad_banner_impression";
    public const string ad_banner_request = "ad_banner_request";
    public const string ad_banner_revenue = "ad_banner_revenue";
    /// <summary>
    /// VekRewardedAppLovin reports this when the reward event arrives, without waiting for the
    /// payout a frame later.
    /// </summary>
    public const string ad_did_earn_reward = "ad_did_earn_reward";
    public const string ad_interstitial_impression = "ad_interstitial_impression";
    public const string ad_interstitial_request = "ad_interstitial_request";
    public const string ad_interstitial_revenue = "ad_interstitial_revenue";
    public const string ad_native_impression = "ad_native_impression";
    /// <summary>
    /// Reported by the medium rectangle once an ad has loaded. The interstitial, open and rewarded
    /// request names are likewise sent on a successful load, not when a load is asked for.
    /// </summary>
    public const string ad_native_request = "ad_native_request";
    public const string ad_native_revenue = "ad_native_revenue";
    public const string ad_open_impression = "ad_open_impression";
    public const string ad_open_request = "ad_open_request";
    public const string ad_open_revenue = "ad_open_revenue";
    public const string ad_rewarded_impression = "ad_rewarded_impression";
    public const string ad_rewarded_request = "ad_rewarded_request";
    public const string ad_rewarded_revenue = "ad_rewarded_revenue";
}
