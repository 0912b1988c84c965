using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tarvo.Headless;

namespace Tarvo.Playtest;

/// <summary>
/// What the outside services answer the game: the remote values (the shop's catalogue and the interstitial rules, as
/// shipped) and the time of day; and each of them damaged in one way, as a broken or hostile server would answer.
/// </summary>
static class ServedAnswers
{
    public const string ValuesPath = "/values.json";
    /// <summary>
    /// Good compares only the start of the path with this, so a query after it still gets the time;
    /// any other path gets the remote values.
    /// </summary>
    public const string TimePath = "/api/ip";

    /// <summary>
    /// One answer of a service with one damage, and what the game's log says of it; every other request gets its
    /// good answer.
    /// </summary>
    public sealed record Damaged(string Kind, string Damage, string Path, Answer Reply, string Says);

    /// <summary>
    /// These must match the wording of the game's log. RemoteFuzz holds its own copy of the Refused
    /// text, to be changed along with this one.
    /// </summary>
    const string FetchFailed = "Fetch failed!";
    const string Refused = "Remote config load data";
    const string OutOfBounds = "is out of bounds";
    const string FarTime = "far from the clock";
    const string BadTime = "The internet time was not taken";

    /// <summary>The shipped catalogue and rules under their keys, as a server that changes nothing would serve them.</summary>
    public static JObject GoodValues(string assets)
    {
        // Only the interstitial section of this file is served, under ad_config, while the shop's
        // file is served whole.
        var ads = JObject.Parse(File.ReadAllText(System.IO.Path.Combine(assets, "Config", "AdsConfig.json")));
        return new JObject
        {
            ["ad_config"] = ads["InterstitialAdConfig"],
            ["shop_package"] = JObject.Parse(
                File.ReadAllText(System.IO.Path.Combine(assets, "Config", "ShopConfig.json"))
            ),
        };
    }

    /// <summary>
    /// Written with six decimals and the offset, as in 08:00:00.250000+02:00, so it names one
    /// instant in any time zone.
    /// </summary>
    public static string GoodTime(DateTimeOffset now) =>
        JsonConvert.SerializeObject(new { datetime = now.ToString("yyyy-MM-dd'T'HH:mm:ss.ffffffzzz") });

    /// <summary>The good answer to a request.</summary>
    public static Answer Good(string path, JObject values) =>
        path.StartsWith(TimePath, StringComparison.Ordinal)
            ? new Answer(Body: GoodTime(DateTimeOffset.Now))
            : new Answer(Body: values.ToString(Formatting.None));

    /// <summary>The good values with one change made to a copy.</summary>
    static Answer Values(JObject good, Action<JObject> change)
    {
        // A deep copy, since a change made to the shared object would carry over into the rows
        // after it.
        var copy = (JObject)good.DeepClone();
        change(copy);
        return new Answer(Body: copy.ToString(Formatting.None));
    }

    /// <summary>
    /// Returns the node inside the given object, not a copy, so setting a field on it changes that
    /// object. The catalogue needs at least one coin pack.
    /// </summary>
    static JObject FirstPack(JObject values) => (JObject)values["shop_package"]!["coinPackages"]![0]!;

    /// <summary>
    /// Rows are built one by one as the caller enumerates, so the good values must not change until
    /// it is done.
    /// </summary>
    public static IEnumerable<Damaged> Rows(JObject good)
    {
        var text = good.ToString(Formatting.None);
        const string values = "remote values";
        // Half the text leaves the outer object unclosed, so it can't be parsed as JSON.
        yield return new(values, "cut in half", ValuesPath, new Answer(Body: text[..(text.Length / 2)]), FetchFailed);
        yield return new(values, "empty", ValuesPath, new Answer(Body: ""), FetchFailed);
        // Valid JSON, but its root is an array, which tests the shape and not the syntax.
        yield return new(values, "not an object", ValuesPath, new Answer(Body: "[1,2,3]"), FetchFailed);
        // The body is good, so the status alone must make the fetch fail.
        yield return new(values, "an error status", ValuesPath, new Answer(Status: 500, Body: text), FetchFailed);
        yield return new(
            values,
            "beyond the size limit",
            ValuesPath,
            new Answer(Body: text, Filler: 4_000_000),
            FetchFailed
        );
        // The good body comes too late; the pause must stay longer than the game's time limit for
        // this row to hold.
        yield return new(
            values,
            "slower than the time limit",
            ValuesPath,
            new Answer(Body: text, Pause: TimeSpan.FromSeconds(8)),
            FetchFailed
        );
        const string shop = "shop catalogue";
        // The largest int still converts without error, so only a check of the range can stop it.
        yield return new(
            shop,
            "a pack of the most coins a number holds",
            ValuesPath,
            Values(good, v => FirstPack(v)["items"]![0]!["Amount"] = int.MaxValue),
            OutOfBounds
        );
        yield return new(
            shop,
            "a pack of negative coins",
            ValuesPath,
            Values(good, v => FirstPack(v)["items"]![0]!["Amount"] = -1_000_000),
            OutOfBounds
        );
        yield return new(
            shop,
            "an empty place among the packs",
            ValuesPath,
            Values(good, v => ((JArray)v["shop_package"]!["coinPackages"]!).Add(JValue.CreateNull())),
            "an empty place left out"
        );
        // Put first, ahead of the good items, so code that reads only the first item meets it too.
        yield return new(
            shop,
            "an empty place among a pack's items",
            ValuesPath,
            Values(good, v => ((JArray)FirstPack(v)["items"]!).Insert(0, JValue.CreateNull())),
            "empty item place"
        );
        yield return new(
            shop,
            "an offer named by a path",
            ValuesPath,
            Values(good, v => ((JArray)v["shop_package"]!["Offers"]!).Add("../../Data/UserData")),
            "unknown or empty offer name"
        );
        yield return new(
            shop,
            "an offer named after an asset of another kind",
            ValuesPath,
            Values(good, v => ((JArray)v["shop_package"]!["Offers"]!).Add("OfferRemoveAds")),
            "unknown or empty offer name"
        );
        // An array can't be read into a package, so the catalogue is refused as a whole, not
        // mended as with an empty place.
        yield return new(
            shop,
            "a list where a pack stands",
            ValuesPath,
            Values(good, v => v["shop_package"]!["coinContinuePackage"] = new JArray()),
            Refused
        );
        const string ads = "interstitial rules";
        // -50 is a proper integer and converts; the refusal has to come from a check of the rules,
        // whereas the text in the next row fails in conversion.
        yield return new(
            ads,
            "negative values",
            ValuesPath,
            Values(good, v => v["ad_config"]!["win_count_show_ad"] = -50),
            Refused
        );
        yield return new(
            ads,
            "text where a number stands",
            ValuesPath,
            Values(good, v => v["ad_config"]!["ad_start_at_level"] = "soon"),
            Refused
        );
        const string time = "internet time";
        // Both wrong years are well-formed dates, so they get past parsing and are turned down by
        // comparison with the clock.
        yield return new(
            time,
            "years ahead",
            TimePath,
            new Answer(Body: """{"datetime":"2030-06-01T08:00:00+00:00"}"""),
            FarTime
        );
        yield return new(
            time,
            "years behind",
            TimePath,
            new Answer(Body: """{"datetime":"1999-01-01T08:00:00+00:00"}"""),
            FarTime
        );
        yield return new(time, "garbage", TimePath, new Answer(Body: "\u0001\u0002{{"), BadTime);
        // Parses as JSON, unlike the garbage above, but holds no date to read; both end in the
        // same log line.
        yield return new(time, "no date", TimePath, new Answer(Body: """{"datetime":null}"""), BadTime);
    }
}
