/*
 * Plays the booster buttons through their popups: buying with coins, falling one coin short, using
 * VIP parking for free, and paying a discounted price during the coin event. OnLevelTwo prepares a
 * board on which each booster has something to act on, and ButtonOf, ItemOf and PopupOf map one
 * BoosterType to its button, stock item and popup so that one theory can serve all three. Stock
 * and coins are set by hand before a button is pressed, because the stock decides whether the
 * press opens the popup or uses the booster.
 */
using Tarvo.Engine;
using Tarvo.Engine.Tasks;
using Tarvo.Events.Timed;
using Tarvo.Kit.Data;
using VekGameKit.UI;
using VekTarvo.Game;
using static Tarvo.Tests.Levels;

namespace Tarvo.Tests.Game.UI;

[Collection("engine")]
public sealed class BoosterButtonTests
{
    /// <summary>Two small cars that can swap colours, a big one behind, and room to park: every booster can act.</summary>
    static LevelSaveDataItem Roomy() =>
        Level(
            3,
            Guests((ObjectColor.Red, 4), (ObjectColor.Blue, 4), (ObjectColor.Green, 10)),
            [
                Car(ObjectColor.Red, -1, -2),
                Car(ObjectColor.Blue, 1, -2),
                Car(ObjectColor.Green, 0, -4, size: CarSize.Big10Slots),
            ]
        );

    /// <summary>The game on level 2, where the booster bar shows.</summary>
    static PuzzleGame OnLevelTwo()
    {
        var game = new PuzzleGame((1, Roomy()), (2, Roomy()));
        // Setting the level number does not load it; PlayGame does, and it is not awaited. Both
        // levels hold the same cars, so the wait asks for the title "Level 2" as well as a built
        // board to tell the new level from the first.
        game.Player.CurrentLevel = 2;
        GameManager.Instance.PlayGame().Forget();
        Assert.True(game.Until(() => Screens.InGame.level!.Text == "Level 2" && game.Board.IsBuilt));
        game.Seconds(1);
        // The game is handed over running, and the caller disposes it with its own using.
        return game;
    }

    static UIBoosterButton ButtonOf(BoosterType type) => Screens.InGame.boosterButtons.First(b => b.Type == type);

    static ItemType ItemOf(BoosterType type) =>
        type switch
        {
            BoosterType.SortGuest => ItemType.SortGuest,
            BoosterType.ShuffleCar => ItemType.ShuffleCar,
            _ => ItemType.VipParking,
        };

    /// <summary>
    /// Null while the popup is hidden, so the same call serves to wait for its opening and to check
    /// its closing.
    /// </summary>
    static BoosterPopup? PopupOf(BoosterType type) =>
        type switch
        {
            BoosterType.SortGuest => Screens.Shown<PopupSortGuest>(),
            BoosterType.ShuffleCar => Screens.Shown<PopupBoosterShuffle>(),
            _ => Screens.Shown<PopupVipParking>(),
        };

    /// <summary>Whether the booster visibly acted: a shuffle runs, the sort reorders, the VIP space waits for its car.</summary>
    static bool Acted(PuzzleGame game, BoosterType type) =>
        type switch
        {
            BoosterType.ShuffleCar => game.Board.IsShuffling,
            BoosterType.VipParking => game.Gameplay.IsChoosingVipCar,
            _ => true,
        };

    [Theory]
    [InlineData(BoosterType.ShuffleCar)]
    [InlineData(BoosterType.SortGuest)]
    [InlineData(BoosterType.VipParking)]
    public void With_an_empty_stock_the_button_opens_the_popup_whose_coins_buy_one_and_the_next_tap_uses_it(
        BoosterType type
    )
    {
        using var game = OnLevelTwo();
        var item = ItemOf(type);
        var booster = GameplayManager.Booster(type)!;
        game.Player.SetItem(item, 0);
        // Exactly the price, so one purchase must bring the balance to 0 and any wrong charge
        // shows.
        game.Player.SetItem(ItemType.Coin, booster.Cost);
        // Refreshes the screen after the direct changes to the stock, before the button's plus and
        // count are read.
        Screens.InGame.UpdateUI();
        var button = ButtonOf(type);
        Assert.True(button.gPlus!.ActiveSelf);
        Assert.False(button.textCount!.Node.ActiveSelf);

        game.Press(button.Node);
        Assert.True(game.Until(() => PopupOf(type) is not null));
        game.Seconds(0.5f);
        game.Shot("popup-booster-" + type);
        var popup = PopupOf(type)!;
        Assert.Equal(booster.Cost.ToString(), popup.m_AmountTxt!.Text);
        game.Press(popup, "Button Coins");
        game.Seconds(0.5f);

        // One press has to do everything: close the popup, take the coins, add one to the stock,
        // and swap the button's plus for the count "1".
        Assert.Null(PopupOf(type));
        Assert.Equal(0, game.Coins);
        Assert.Equal("0", Screens.InGame.m_CoinTxt!.Text);
        Assert.Equal(1, game.Player.GetAmountItem(item));
        Assert.Equal("1", button.textCount.Text);
        Assert.True(button.textCount.Node.ActiveSelf);
        Assert.False(button.gPlus.ActiveSelf);

        game.Press(button.Node);
        game.Step();
        // Acted has no visible sign to check for the guest sort and answers true for it; there the
        // proof is that no popup opens and the stock falls back to 0 below.
        Assert.True(Acted(game, type));
        Assert.Null(PopupOf(type));
        Assert.True(game.Until(() => game.Player.GetAmountItem(item) == 0, 5));
        // VIP parking is finished only by choosing a car. A second press at the button's place
        // must not upset the choice, and the third car must then end up in the VIP space.
        if (type == BoosterType.VipParking)
        {
            game.Press(button.Node);
            game.Click(game.Cars[2]);
            Assert.True(game.Until(() => game.Board.VipParkingSpace.CurrentStatus == ParkingSpaceStatus.Busy, 5));
        }
        game.Settle();
        // With the stock empty again the button either shows its plus or is hidden altogether;
        // both are accepted.
        Assert.True(button.gPlus.ActiveSelf || !button.Node.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Coins_short_of_the_price_buy_nothing_and_close_the_popup()
    {
        using var game = OnLevelTwo();
        game.Player.SetItem(ItemType.ShuffleCar, 0);
        // One coin below the price, the nearest balance that must be refused.
        game.Player.SetItem(ItemType.Coin, GameplayManager.BoosterShuffleVehicle!.Cost - 1);
        game.Press(ButtonOf(BoosterType.ShuffleCar).Node);
        Assert.True(game.Until(() => PopupOf(BoosterType.ShuffleCar) is not null));
        game.Seconds(0.5f);
        game.Press(PopupOf(BoosterType.ShuffleCar)!, "Button Coins");
        game.Seconds(0.5f);

        Assert.Null(PopupOf(BoosterType.ShuffleCar));
        Assert.Equal(0, game.Player.GetAmountItem(ItemType.ShuffleCar));
        // The balance is compared with the same Cost - 1, so a partial charge would fail as well
        // as a full one.
        Assert.Equal(GameplayManager.BoosterShuffleVehicle.Cost - 1, game.Coins);
    }

    [Fact]
    public void Vip_for_life_gained_after_the_popup_first_showed_leaves_only_its_free_button_which_takes_nothing()
    {
        using var game = OnLevelTwo();
        game.Player.SetItem(ItemType.VipParking, 0);
        var button = ButtonOf(BoosterType.VipParking);
        game.Press(button.Node);
        Assert.True(game.Until(() => PopupOf(BoosterType.VipParking) is not null));
        game.Seconds(0.5f);
        // This reference is kept and read again after the second opening, so the free button has
        // to be worked out at each showing and not just at the first.
        var popup = PopupOf(BoosterType.VipParking)!;
        Assert.False(popup.FreeButton!.ActiveSelf);
        game.Press(popup, "Button Close");
        game.Seconds(0.5f);

        // The lifetime right is an item of its own: it leaves the VipParking stock at 0, and the
        // button learns of it through the UpdateBoosterInfo call that follows.
        game.Player.Claim(ItemType.VipForLife, 1, false);
        Screens.InGame.UpdateBoosterInfo();
        Assert.True(button.gFree!.ActiveSelf);
        Assert.False(button.gPlus!.ActiveSelf);
        game.Press(button.Node);
        Assert.True(game.Until(() => PopupOf(BoosterType.VipParking) is not null));
        game.Seconds(0.5f);
        game.Shot("popup-booster-vip-free");
        Assert.True(popup.FreeButton.ActiveSelf);
        Assert.False(popup.PayCoinButton!.ActiveSelf);
        Assert.False(popup.WatchAdsButton!.ActiveSelf);

        game.Press(popup, "Button Free");
        game.Step();
        Assert.True(game.Gameplay.IsChoosingVipCar);
        // The stock was 0 and is still 0, so the free use neither adds a booster nor takes one
        // below zero.
        Assert.Equal(0, game.Player.GetAmountItem(ItemType.VipParking));
    }

    [Fact]
    public void While_the_coin_event_runs_the_popup_crosses_the_price_out_above_its_discount_and_charges_that()
    {
        using var game = new PuzzleGame((1, Roomy()), (12, Roomy()));
        var events = new Node("Events").AddComponent<EventController>();
        var init = events.Init();
        // The controller's Init runs over frames, so the game is stepped until its task ends
        // before an event is asked for.
        Assert.True(game.Until(() => init.IsCompleted));
        game.Player.CurrentLevel = 12;
        GameManager.Instance.PlayGame().Forget();
        Assert.True(game.Until(() => Screens.InGame.level!.Text == "Level 12" && game.Board.IsBuilt));
        game.Seconds(1.5f);
        var blitz = events.GetEvent<EventCoinBlitz>(GameEventType.CoinBlitz)!;
        // Started by hand, so the sale does not depend on the event's own schedule.
        blitz.StartEvent();
        var sort = GameplayManager.BoosterSortGuest!;
        game.Player.SetItem(ItemType.SortGuest, 0);
        game.Player.SetItem(ItemType.Coin, 1000);

        game.Press(ButtonOf(BoosterType.SortGuest).Node);
        Assert.True(game.Until(() => PopupOf(BoosterType.SortGuest) is not null));
        game.Seconds(0.5f);
        game.Shot("popup-booster-sale");
        var popup = PopupOf(BoosterType.SortGuest)!;
        Assert.True(popup.gSale!.ActiveSelf);
        Assert.Contains($"{blitz.DiscountPercentage}%", popup.textSale!.Text);
        // Built with the popup's own format, full price first and discounted price second, so the
        // check is about the two numbers and their order.
        Assert.Equal(
            string.Format(BoosterPopup.DISCOUNT_PRICE_FORMAT, sort.Cost, sort.ActualCost()),
            popup.m_AmountTxt!.Text
        );
        // Guards the charge checked below: if both prices were equal, paying ActualCost could not
        // be told from paying Cost.
        Assert.True(sort.ActualCost() < sort.Cost);

        game.Press(popup, "Button Coins");
        game.Seconds(0.5f);
        Assert.Equal(1000 - sort.ActualCost(), game.Coins);
        Assert.Equal(1, game.Player.GetAmountItem(ItemType.SortGuest));
    }
}
