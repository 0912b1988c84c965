/*
 * Holds the parameter keys of analytics events as constants, so that code building events shares
 * one spelling. AnalyticsManager uses some of them as dictionary keys for ad revenue and passes
 * them on unchanged, so a changed text here means a different parameter in the reports. The keys
 * "value" and "currency" are written out in AnalyticsManager and have no constant here.
 */
namespace Tarvo.Services.Analytics;

/// <summary>The kit's analytics parameter names.</summary>
public static class EventParameters
{
    public const string product_id = "product_id";
    public const string ad_platform = "ad_platform";
    public const string ad_format = "ad_format";
    public const string ad_unit_name = "ad_unit_name";
    public const string precision = "precision";
    /// <summary>
    /// In AnalyticsManager this key and ad_network both carry AdInfo.Network:
    /// Log_AppLovin_AdRevenue sends it as ad_source, Qz_Log_Ad_Revenue as ad_network.
    /// </summary>
    public const string ad_source = "ad_source";
    public const string ad_network = "ad_network";
    public const string level_mode = "level_mode";
    public const string reason = "reason";
    public const string placement = "placement";
    public const string failure_description = "failure_description";
    public const string ad_action = "ad_action";
    public const string ad_shown_placement = "ad_shown_placement";
    public const string ad_fail_show_reason = "ad_fail_show_reason";
    public const string ad_sdk_name = "ad_sdk_name";
    public const string source_name = "source_name";
    public const string level_id = "level_id";
    /// <summary>
    /// The level_start and level_end events spell this key out as text, so a change here must be
    /// made there too if the keys are to stay the same.
    /// </summary>
    public const string level = "level";
    public const string level_result = "level_result";
    public const string day = "day";
    public const string claim_rewarded = "claim_rewarded";
    public const string source = "source";
    public const string event_tracking = "event_tracking";
    public const string coin = "coin";
    public const string heart = "heart";
    public const string hint = "hint";
    public const string shuffle = "shuffle";
    public const string tool_name = "tool_name";
    public const string tool_status = "tool_status";
    public const string quantity = "quantity";
    public const string buy_source = "buy_source";
    public const string reward_source = "reward_source";
    public const string spend_name = "spend_name";
    public const string spend_value = "spend_value";
    public const string earn_name = "earn_name";
    public const string earn_value = "earn_value";
    public const string event_name = "event_name";
    public const string event_view = "event_view";
    public const string event_action = "event_action";
    public const string event_reward = "event_reward";
    public const string duration = "duration";
    public const string play_mode = "play_mode";
}
