/*
 * Holds the fixed list of house ads that ServiceProviders.Ads hands to PlaceholderAds when no
 * other network has been set. Each entry joins a title, a line of text and an icon path with a
 * colour.
 */
using SkiaSharp;
using Tarvo.Providers.Ads;

namespace Tarvo.Services.Ads;

/// <summary>The game's own ads, shown in the ad slots when no network fills them: its events and its offers.</summary>
public static class GameHouseAds
{
    public static readonly IReadOnlyList<HouseAd> All =
    [
        new("Level Race", "Win levels to drive ahead and take a prize", "Icons/Events/LevelRace", Colour("#2F8CFF")),
        new("Coin Blitz", "Boosters cost less while the blitz is on", "Icons/Events/CoinBlitz", Colour("#FFB020")),
        new("VIP for Life", "The VIP space for free, level after level", "Icons/Offers/VipForLife", Colour("#8E44E0")),
        new(
            "Ultimate Parking",
            "Every space open from the first car",
            "Icons/Offers/UltimateParking",
            Colour("#33BE45")
        ),
        new("Free Hour", "An hour of boosters on the house", "Icons/Offers/OneFreeHour", Colour("#E62E3A")),
        new("No Ads", "Play on without a single break", "Icons/Offers/RemoveAds", Colour("#1E2242")),
    ];

    /// <summary>
    /// Runs while All is being initialised, so a malformed hex string throws there and leaves the
    /// whole class unusable.
    /// </summary>
    static SKColor Colour(string hex) => SKColor.Parse(hex);
}
