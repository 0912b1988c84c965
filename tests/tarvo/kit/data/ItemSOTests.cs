/*
 * Checks the item catalogue and the game's configuration assets as shipped, along with the
 * catalogue's lookup rules on a small one built in code. The host is started before assets are
 * loaded by path.
 */
using Tarvo.Engine;
using Tarvo.Headless;
using Tarvo.Kit.Data;

namespace Tarvo.Tests.Kit.Data;

[Collection("engine")]
public sealed class ItemSOTests
{
    [Fact]
    public void TheShippedCatalogueCoversEveryItemAndWritesAmounts()
    {
        using var host = new HeadlessHost();
        host.Start();
        var catalogue = DataAsset.Load<ItemSO>(CONST.ITEM_SO_PATH);
        // A second load by the same path must return the same object.
        Assert.Same(catalogue, DataAsset.Load<ItemSO>(CONST.ITEM_SO_PATH));
        // Compares order as well as content: one entry per item type, in the order Enum.GetValues
        // gives.
        Assert.Equal(Enum.GetValues<ItemType>(), catalogue.items.Select(item => item.type));
        Assert.Equal("30m", catalogue.GetAmountItem(new Item(ItemType.CoinBlitz, 30)));
        // The prefix is read from the catalogue, so changing the shipped prefix does not break
        // this check.
        Assert.Equal(catalogue.GetPrefix(ItemType.Coin) + "500", catalogue.GetAmountItem(new Item(ItemType.Coin, 500)));
    }

    [Fact]
    public void AMissingTypeIsLoggedAndTheFirstOfTwoEntriesWins()
    {
        using var host = new HeadlessHost();
        host.Start();
        var errors = new List<string>();
        Log.Written += (level, line) => errors.Add(line);
        // Two Coin entries show that the search stops at the first, while Revive has none and so
        // gives null and a logged error.
        var catalogue = new ItemSO
        {
            items = [new() { type = ItemType.Coin, prefix = "x" }, new() { type = ItemType.Coin, prefix = "+" }],
        };
        Assert.Equal("x", catalogue.GetPrefix(ItemType.Coin));
        Assert.Null(catalogue.GetReference(ItemType.Revive));
        Assert.Contains("Item of type Revive not found.", errors);
    }

    [Fact]
    public void TheShippedConfigurationIsComplete()
    {
        using var host = new HeadlessHost();
        host.Start();
        var config = DataAsset.Load<GameConfig>(CONST.GAME_CONFIG_PATH);
        Assert.All(
            (int[])[config.ContinuePlayGameCoin, config.SortGuestCoin, config.ShuffleCoin, config.VipParkingCoin],
            price => Assert.True(price > 0)
        );
        // The lower bound rules out a chance of zero, with which cars would not honk.
        Assert.InRange(config.CarHonkOnMoveOdd, 0.01f, 1f);
        Assert.True(DataAsset.Load<BuildConfig>("Config/BuildConfig").isRelease);
    }
}
