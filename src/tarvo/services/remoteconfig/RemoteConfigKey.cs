/*
 * Names the remote values; VekRemoteConfig sends defaults under ad_config and shop_package, then
 * overwrites the matching assets from the same keys, ad_config first.
 */
namespace Tarvo.Services.RemoteConfig;

/// <summary>The keys of the remote values.</summary>
public static class RemoteConfigKey
{
    public const string ad_config = "ad_config";
    public const string shop_package = "shop_package";
    public const string lives_config = "lives_config";
    public const string piggy_bank = "piggy_bank";
    public const string treasure_hunt = "treasure_hunt";
    public const string special_offer_config = "special_offer_config";
    public const string game_config = "game_config";
}
