/*
 * Pins how the player's record reacts to change: its starting values, the events each change
 * sends, whether the record file is rewritten, and where balances stop. Most tests open a scratch
 * folder and start a PlayerRun in it; the run is declared second, so it is disposed before its
 * folder. Listeners hang on the shared ListenerManager instance, and the collection keeps these
 * tests from running beside others of the same collection. The reset test needs no run and works
 * on a bare UserData.
 */
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;

namespace Tarvo.Tests.Kit.Data;

[Collection("engine")]
public sealed class UserDataManagerTests
{
    [Fact]
    public void ANewPlayerStartsAtLevelOneWithSomeCoinsAndOneOfEachBooster()
    {
        using var scratch = new Scratch();
        using var run = PlayerRun.Start(scratch.Folder);
        var player = run.Player;
        Assert.Equal(1, player.CurrentLevel);
        Assert.Equal(0, player.GetTotalWins());
        // Only a positive sum is asked for here, but the claim tests below count on exactly 100
        // coins, so a new starting sum breaks those.
        Assert.True(player.GetAmountItem(ItemType.Coin) > 0);
        foreach (var booster in (ItemType[])[ItemType.SortGuest, ItemType.ShuffleCar, ItemType.VipParking])
            Assert.Equal(1, player.GetAmountItem(booster));
    }

    [Fact]
    public void ClaimsBroadcastWithoutSavingAndReductionsBroadcastThenSave()
    {
        using var scratch = new Scratch();
        using var run = PlayerRun.Start(scratch.Folder);
        run.Settle();
        var player = run.Player;
        var heard = new List<(ListenType, object?)>();
        ListenerManager.Instance.Register(
            ListenType.UpdateItemData,
            data => heard.Add((ListenType.UpdateItemData, data))
        );
        ListenerManager.Instance.Register(
            ListenType.BuyInfiniteHeart,
            data => heard.Add((ListenType.BuyInfiniteHeart, data))
        );
        // Taken after the first Settle, so that writes left over from the start are not mistaken
        // for writes caused by the claims.
        var saved = File.ReadAllBytes(run.RecordFile);

        player.Claim(ItemType.Coin, 50, true);
        player.Claim(ItemType.InfiniteHeart, 2, false);
        run.Settle();
        // ItemData carries the change, then the new balance: 100 + 50 = 150. Infinite hearts send
        // a second event after the general one, with the bare amount.
        Assert.Equal(
            [
                (ListenType.UpdateItemData, new ItemData(ItemType.Coin, 50, 150, true)),
                (ListenType.UpdateItemData, new ItemData(ItemType.InfiniteHeart, 2, 2, false)),
                (ListenType.BuyInfiniteHeart, 2),
            ],
            heard
        );
        Assert.Equal(saved, File.ReadAllBytes(run.RecordFile));

        heard.Clear();
        player.SetItem(ItemType.Coin, 10);
        player.Reduce(ItemType.Coin, 30);
        // SetItem sends nothing, since this one event is all that was heard. A balance may drop
        // below zero: 10 - 30 = -20.
        Assert.Equal([(ListenType.UpdateItemData, new ItemData(ItemType.Coin, -30, -20, false))], heard);
        run.Settle();
        Assert.Contains(
            "\"Type\":1,\"Amount\":-20",
            OpenSsl.Decrypt(run.RecordFile, CONST.GetSecretKey(), CONST.IV_KEY)
        );
    }

    /// <summary>
    /// Each row is the old balance, the change, the amount and the expected balance. In plain int
    /// arithmetic int.MaxValue - 5 + 10 would wrap to a large negative number. The last row catches
    /// a Reduce that claims the negated amount, because -int.MinValue is int.MinValue again.
    /// </summary>
    public static TheoryData<int, string, int, int> Extremes =>
        new()
        {
            { 100, "claim", int.MaxValue, int.MaxValue },
            { int.MaxValue - 5, "claim", 10, int.MaxValue },
            { -100, "claim", int.MinValue, int.MinValue },
            { -100, "reduce", int.MaxValue, int.MinValue },
            { 100, "reduce", int.MinValue, int.MaxValue },
        };

    [Theory]
    [MemberData(nameof(Extremes))]
    public void ABalanceStopsAtTheBoundsOfItsNumberInsteadOfTurningOver(int had, string change, int amount, int left)
    {
        using var scratch = new Scratch();
        using var run = PlayerRun.Start(scratch.Folder);
        run.Player.SetItem(ItemType.Coin, had);
        // Any word but "claim" means a reduction, so a misspelt row would quietly test Reduce.
        if (change == "claim")
            run.Player.Claim(ItemType.Coin, amount, false);
        else
            run.Player.Reduce(ItemType.Coin, amount);
        Assert.Equal(left, run.Player.GetAmountItem(ItemType.Coin));
    }

    [Fact]
    public void ClaimingCoinsTellsTheAmountsBeforeAndAfter()
    {
        using var scratch = new Scratch();
        using var run = PlayerRun.Start(scratch.Folder);
        var told = new List<(int, int)>();
        run.Player.OnClaimedCoin += (before, after) => told.Add((before, after));
        run.Player.ClaimCoin(25);
        Assert.Equal([(100, 125)], told);
    }

    [Fact]
    public void EntitlementTestsCreateNothingWhileAmountLookUpsAddAMissingItem()
    {
        using var scratch = new Scratch();
        using var run = PlayerRun.Start(scratch.Folder);
        var player = run.Player;
        var count = player.userData.Items.Count;

        Assert.False(player.IsVipForLife());
        Assert.False(player.IsRemoveAds);
        Assert.Equal(0, player.AdditionalParkingSpace);
        Assert.Equal(count, player.userData.Items.Count);

        // Looking up an amount is not read-only: it appends an empty item, so doing it while
        // looping over Items changes the collection under the loop.
        Assert.Equal(0, player.GetAmountItem(ItemType.Revive));
        Assert.Equal(count + 1, player.userData.Items.Count);
    }

    [Fact]
    public void ResetGivesAFreshPlayerWithOneEmptyItemPerTypeInOrder()
    {
        var record = new UserData
        {
            Session = 4,
            CurrentLevel = 9,
            IsInited = true,
        };
        record.Items.Add(new Item(ItemType.Coin, 70));
        record.Reset();
        Assert.Equal((0, 1, false), (record.Session, record.CurrentLevel, record.IsInited));
        // GetValues returns the types in numeric order. An old coin item left in place would show
        // up as a duplicate here or as 70 below.
        Assert.Equal(Enum.GetValues<ItemType>(), record.Items.Select(item => item.Type));
        Assert.All(record.Items, item => Assert.Equal(0, item.Amount));
    }
}
