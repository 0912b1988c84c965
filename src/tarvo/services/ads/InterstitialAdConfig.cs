using Newtonsoft.Json;
using Tarvo.Kit.Data;

namespace Tarvo.Services.Ads;

/// <summary>When interstitials may show: from which level, how many wins or losses apart, and forced levels.</summary>
public sealed class InterstitialAdConfig : IRemoteChecked
{
    public int ad_start_at_level;
    public int win_count_show_ad;
    public int lose_count_show_ad;
    public bool show_ad_on_start;
    public bool show_ad_from_background;
    public int time_in_background_can_show_ad;
    public List<int> win_levels_force_show_ad = [];

    public string ToJson() => JsonConvert.SerializeObject(this, AssetJson.Settings);

    /// <summary>Values that would break the rules: a negative start, a gap below -1 or a missing list.</summary>
    public string? Problem() =>
        ad_start_at_level < 0 ? "ad_start_at_level is negative"
        : win_count_show_ad < -1 ? "win_count_show_ad is below -1"
        : lose_count_show_ad < -1 ? "lose_count_show_ad is below -1"
        : time_in_background_can_show_ad < 0 ? "time_in_background_can_show_ad is negative"
        : win_levels_force_show_ad is null ? "win_levels_force_show_ad is missing"
        : null;
}
