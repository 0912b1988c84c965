using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Spectre.Console;
using Tarvo.Engine;
using Tarvo.Engine.Tasks;
using Tarvo.Engine.Ui;
using Tarvo.Headless;
using Tarvo.Kit.Data;
using Tarvo.Providers.RemoteValues;
using Tarvo.Services;
using Tarvo.Services.Ads;
using Tarvo.Services.RemoteConfig;
using VekGameKit.Store;
using VekGameKit.UI;
using VekTarvo.Game;

namespace Tarvo.Playtest;

/// <summary>
/// Serves the game random mutations of its good remote values, from a seed, through the real boot on the windowless
/// host: each one is taken as a fetch takes it, then the shop is opened and a package in it taken with a click. No
/// mutation may log an error, leave the catalogue or the interstitial rules unusable, lower or turn over a balance,
/// or, at the starts made with it now and then, refuse the start or lose the player's level.
/// </summary>
public sealed class RemoteFuzz(int seed, int times)
{
    /// <summary>Every so many mutations the game starts again with the mutation served from its first fetch.</summary>
    const int RestartEvery = 100;

    const int MutationsAtMost = 4;

    const string Refused = "Remote config load data ";

    readonly Random chance = new(seed);
    readonly ServedValues served = new();
    int granted;

    public int Run()
    {
        var data = Directory.CreateTempSubdirectory("tarvo-fuzz-").FullName;
        try
        {
            var good = ServedAnswers.GoodValues(HeadlessHost.FindAssets());
            served.Values = good;
            using var game = new PlayedGame(data, seed: seed, beforeBoot: () => ServiceProviders.RemoteValues = served);
            var shipped = Snapshot();
            var level = game.Player.CurrentLevel;
            for (var i = 1; i <= times; i++)
            {
                var (mutated, changes) = Mutate(good);
                served.Values = mutated;
                var fault = i % RestartEvery == 0 ? Restarted(game, level) : Taken(game, shipped);
                // A value that does not fit its asset is refused as a whole and said so; any other error is a fault.
                game.Errors.RemoveAll(e => e.StartsWith(Refused, StringComparison.Ordinal));
                if (fault is null && game.Errors.Count > 0)
                    fault = "an error was logged: " + game.Errors[0];
                if (fault is not null)
                {
                    AnsiConsole.MarkupLineInterpolated(
                        $"[red]remote fuzz failed[/] at mutation {i} of seed {seed}: {fault}"
                    );
                    AnsiConsole.WriteLine("  changes: " + string.Join("; ", changes));
                    return 1;
                }
                level = game.Player.CurrentLevel;
            }
            AnsiConsole.MarkupLine(
                $"[green]remote fuzz passed[/]: seed {seed}, {times} mutations of the remote values taken, "
                    + $"{granted} packages taken in the shop, {times / RestartEvery} starts with one served"
            );
            return 0;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The shipped catalogue and rules as text, to put back before each mutation is taken.</summary>
    static (string Shop, string Ads) Snapshot()
    {
        var remote = VekRemoteConfig.Instance!;
        return (
            JsonConvert.SerializeObject(remote.shopConfig, AssetJson.Settings),
            JsonConvert.SerializeObject(remote.adConfig.InterstitialAdConfig, AssetJson.Settings)
        );
    }

    /// <summary>The mutation taken as an activated fetch takes it, then the shop opened and a package taken.</summary>
    string? Taken(PlayedGame game, (string Shop, string Ads) shipped)
    {
        var remote = VekRemoteConfig.Instance!;
        JsonConvert.PopulateObject(shipped.Shop, remote.shopConfig, AssetJson.Settings);
        JsonConvert.PopulateObject(shipped.Ads, remote.adConfig.InterstitialAdConfig, AssetJson.Settings);
        remote.GetValues();
        return Usable(remote) ?? Shopped(game);
    }

    static string? Usable(VekRemoteConfig remote)
    {
        if (remote.adConfig.InterstitialAdConfig.Problem() is { } rules)
            return "the interstitial rules were taken broken: " + rules;
        var shop = remote.shopConfig;
        var packages = shop
            .coinPackages.Cast<ShopPackage?>()
            .Concat(shop.bundlePackages)
            .Concat(shop.Packages)
            .Append(shop.removeAdsPackage)
            .Append(shop.coinContinuePackage)
            .Append(shop.starterPackage)
            .ToList();
        if (shop.coinPackages.Contains(null!) || shop.bundlePackages.Contains(null!) || shop.Packages.Contains(null!))
            return "the catalogue was taken with an empty place";
        foreach (var package in packages.OfType<ShopPackage>())
            if (
                package.items is null
                || package.items.Exists(i =>
                    i is null || i.Amount is < 0 or > ShopConfig.MostOfAnItem || !Enum.IsDefined(i.Type)
                )
            )
                return $"the package {package.productId} was taken with an unusable item";
        return shop.Offers.Contains(null!) ? "the catalogue was taken with an empty offer" : null;
    }

    /// <summary>Opens the shop, clicks one of its buttons to take a package, and closes what that opened.</summary>
    string? Shopped(PlayedGame game)
    {
        var coins = game.Player.GetAmountItem(ItemType.Coin);
        ShopDoor.Open().Forget();
        game.Seconds(0.6f);
        var shop = Scenes.Find<ScreenShop>();
        if (shop is null || shop.IsHide)
            return "the shop did not open";
        var buttons = shop
            .Node.GetComponentsInChildren<Button>()
            .Where(b => b.Interactable && b.IsActiveAndEnabled && !IsWayOut(b))
            .ToList();
        if (buttons.Count > 0)
            buttons[(coins & int.MaxValue) % buttons.Count].Click();
        game.Seconds(0.3f);
        var after = game.Player.GetAmountItem(ItemType.Coin);
        if (after < coins)
            return $"taking a package took coins: {coins}, then {after}";
        if (PlayedGame.OpenPopups().Any())
            granted++;
        BaseUIManager.Instance!.HideAllPopups();
        game.Seconds(0.5f);
        shop.Node.GetComponentsInChildren<Button>().FirstOrDefault(b => IsWayOut(b) && b.IsActiveAndEnabled)?.Click();
        game.Seconds(0.6f);
        // The screen builds its views from the catalogue once; the next mutation's catalogue gets a screen of its own.
        shop.Node.Destroy();
        game.Step();
        return null;
    }

    static bool IsWayOut(Button button) =>
        button.Node.Name.Contains("Close", StringComparison.OrdinalIgnoreCase)
        || button.Node.Name.Contains("Back", StringComparison.OrdinalIgnoreCase);

    /// <summary>Starts again with the mutation served from the start: the board must come, at the player's level.</summary>
    static string? Restarted(PlayedGame game, int level)
    {
        try
        {
            game.Restart();
        }
        catch (InvalidOperationException error)
        {
            return error.Message;
        }
        game.Seconds(1);
        return game.Player.CurrentLevel < level ? $"the level went from {level} to {game.Player.CurrentLevel}" : null;
    }

    /// <summary>A copy of the good values with a few random changes, and what they were.</summary>
    (JObject Values, List<string> Changes) Mutate(JObject good)
    {
        var copy = (JObject)good.DeepClone();
        var changes = new List<string>();
        var count = chance.Next(1, MutationsAtMost + 1);
        for (var i = 0; i < count; i++)
        {
            var nodes = copy.DescendantsAndSelf().Where(t => t.Parent is not null).ToList();
            var node = nodes[chance.Next(nodes.Count)];
            var change = chance.Next(9);
            changes.Add($"{node.Path}: {Change(node, change)}");
        }
        return (copy, changes);
    }

    static readonly JToken[] Oddities =
    [
        JValue.CreateNull(),
        int.MaxValue,
        int.MinValue,
        -1,
        (long)int.MaxValue + 1,
        1e20,
        "",
        "../../Data/UserData",
        "OfferRemoveAds",
        true,
        new JArray(),
        new JObject(),
    ];

    string Change(JToken node, int change)
    {
        switch (change)
        {
            case 0 when node.Parent is JProperty property:
                property.Remove();
                return "removed";
            case 1 when node is JArray array && array.Count > 0:
                array.Add(array[chance.Next(array.Count)].DeepClone());
                return "an element repeated";
            case 2 when node is JArray array:
                array.Insert(chance.Next(array.Count + 1), JValue.CreateNull());
                return "an empty place put in";
            case 3 when node is JValue { Type: JTokenType.Integer } number:
                number.Value = (long)number * -1 - chance.Next(3);
                return $"made {number.Value}";
            case 4 when node is JValue { Type: JTokenType.Integer } number:
                number.Value = (long)number * (1L << chance.Next(8, 34));
                return $"made {number.Value}";
            default:
                var odd = Oddities[chance.Next(Oddities.Length)].DeepClone();
                if (node.Parent is JProperty owner)
                    owner.Value = odd;
                else if (node.Parent is JArray list)
                    list[list.IndexOf(node)] = odd;
                else
                    return "left";
                return $"set to {odd.ToString(Formatting.None)}";
        }
    }

    /// <summary>Remote values that answer every fetch with the values of the moment.</summary>
    sealed class ServedValues : IRemoteValues
    {
        Dictionary<string, string> defaults = [];

        public JObject Values { get; set; } = [];

        public FetchInfo Info { get; private set; } = FetchInfo.Never;

        public Task SetDefaults(IReadOnlyDictionary<string, string> values)
        {
            defaults = new Dictionary<string, string>(values);
            return Task.CompletedTask;
        }

        public Task Fetch(TimeSpan maxCacheAge)
        {
            Info = new FetchInfo(FetchStatus.Success, DateTimeOffset.UnixEpoch, "");
            return Task.CompletedTask;
        }

        public Task<bool> Activate() => Task.FromResult(true);

        public RemoteValue GetValue(string key) =>
            new(
                Values.TryGetValue(key, out var value)
                    ? value.Type switch
                    {
                        JTokenType.Null => "",
                        JTokenType.String => (string)value!,
                        JTokenType.Object or JTokenType.Array => value.ToString(Formatting.None),
                        _ => value.ToString(Formatting.None),
                    }
                    : defaults.GetValueOrDefault(key, "")
            );
    }
}
