/*
 * Checks what the shop remembers, first on a bare ShopData in memory and then through its saved
 * file. The second test starts two runs over one scratch folder: the first buys a product, the
 * second must find it owned. Between them the file is deciphered and its fields are read directly,
 * so a change of name, order or time format fails here even if the game could still load its own
 * data.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tarvo.Kit.Data;
using Tarvo.Tests.Kit.Data;
using VekGameKit.Store;
using VekTarvo.Offer;

namespace Tarvo.Tests.Shop.Store;

[Collection("engine")]
public sealed class ShopDataTests
{
    /// <summary>
    /// Both windows start here but end an hour and a day later, so a mix-up between them shows in
    /// ExpiredTime.
    /// </summary>
    static readonly DateTime Noon = new(2026, 1, 5, 12, 0, 0);

    [Fact]
    public void EachOfferHasOneRecordWhoseTwoWindowsAndCounterAreWrittenApart()
    {
        var data = new ShopData();
        // A count for an offer without a record is dropped: it stays 0 and makes no record.
        data.AddLevelIntervalCount(OfferType.MakeItRain);
        Assert.Equal(0, data.GetLevelIntervalCount(OfferType.MakeItRain));
        Assert.Empty(data.Offers);

        data.SetOfferActiveTime(OfferType.MakeItRain, new OfferTime(Noon, Noon.AddHours(1)));
        Assert.Null(data.GetOfferVisibleTime(OfferType.MakeItRain));
        Assert.Equal(Noon.AddHours(1), data.GetOfferActiveTime(OfferType.MakeItRain)!.ExpiredTime);

        // The record now exists, so this add counts, and the later visible window must leave both
        // the counter and the active window as they were.
        data.AddLevelIntervalCount(OfferType.MakeItRain);
        data.SetOfferVisibleTime(OfferType.MakeItRain, new OfferTime(Noon, Noon.AddDays(1)));
        Assert.Single(data.Offers);
        Assert.Equal(1, data.GetLevelIntervalCount(OfferType.MakeItRain));
        Assert.Equal(Noon.AddHours(1), data.GetOfferActiveTime(OfferType.MakeItRain)!.ExpiredTime);
        Assert.Equal(Noon.AddDays(1), data.GetOfferVisibleTime(OfferType.MakeItRain)!.ExpiredTime);

        // An empty expiry reads as no window at all, while text that does not parse still gives a
        // window, ending at DateTime.MinValue.
        data.Offers[0].ExpiredTime = "";
        Assert.Null(data.GetOfferVisibleTime(OfferType.MakeItRain));
        data.Offers[0].ExpiredTime = "not a date";
        Assert.Equal(DateTime.MinValue, data.GetOfferVisibleTime(OfferType.MakeItRain)!.ExpiredTime);

        data.AddOwnedProductId("a");
        data.AddOwnedProductId("a");
        Assert.Equal(["a"], data.OwnedProductId);
        data.Reset();
        Assert.Empty(data.OwnedProductId);
        Assert.All(Enum.GetValues<OfferType>(), type => Assert.Null(data.GetOfferVisibleTime(type)));
    }

    [Fact]
    public void TheShopSurvivesARestartInItsOwnEncipheredFile()
    {
        using var scratch = new Scratch();
        string key,
            iv,
            file;
        // Key, IV and file name are copied out while the run lives, because the file is read only
        // after it is disposed.
        using (var run = ShopRun.Start(scratch.Folder, level: 7))
        {
            run.Take("tarvo.remove_ads");
            run.Settle();
            (key, iv, file) = (CONST.GetSecretKey(), CONST.IV_KEY, run.Shop.shopData.FileName);
        }
        // Without DateParseHandling.None Json.NET would turn StartTime into a date, and the
        // pattern below could not check the text as written.
        var record = JsonConvert.DeserializeObject<JObject>(
            OpenSsl.Decrypt(scratch[file], key, iv),
            new JsonSerializerSettings { DateParseHandling = DateParseHandling.None }
        )!;
        Assert.Equal(
            ["IsInited", "OwnedProductId", "WatchAdItemData", "Offers", "removeAdsOfferTimeStart"],
            record.Properties().Select(field => field.Name)
        );
        // The remove-ads offer unlocks at level 6, so its window was saved at this start.
        var window = record["Offers"]!.Single(o => (int)o["Type"]! == (int)OfferType.RemoveAds);
        // The pattern leaves the last minute digit and the seconds open, so the start may fall
        // anywhere from 12:00:00 to 12:09:59.
        Assert.Matches(@"^2026-01-05T12:0\d:\d\d\+00:00$", (string)window["StartTime"]!);

        using (var run = ShopRun.Start(scratch.Folder))
        {
            Assert.Equal(["tarvo.remove_ads"], run.Shop.GetOwnedProductIds());
            Assert.True(run.Player.IsRemoveAds);
            Assert.Empty(run.Errors);
        }
    }
}
