/*
 * Runs the shop and offers beside a live puzzle and checks that purchases change the board being
 * played. Shop adds the managers and the interface to a PuzzleGame that already exists, stepping
 * its frames until their start-up tasks are done. The tests then report purchases straight to the
 * managers, without clicking through the shop, and read the result from the parking spaces and the
 * game's outcome.
 */
using Tarvo.Engine;
using Tarvo.Engine.Tasks;
using Tarvo.Kit.Data;
using Tarvo.Shop;
using VekGameKit.Store;
using VekGameKit.UI;
using VekTarvo.Game;
using VekTarvo.Offer;
using static Tarvo.Tests.Levels;

namespace Tarvo.Tests.Shop;

[Collection("engine")]
public sealed class PlayWithShopTests
{
    /// <summary>One red car for four blue guests and a blue car: the red car takes the only space and the level is lost.</summary>
    static LevelSaveDataItem Stuck() =>
        Level(1, Guests((ObjectColor.Blue, 4)), [Car(ObjectColor.Red, -1, -2), Car(ObjectColor.Blue, 1, -2)]);

    /// <summary>Brings up the shop, the offers and the interface beside the running puzzle, as the start-up does.</summary>
    static BaseUIManager Shop(PuzzleGame game, int level = 1)
    {
        var managers = new Node("Shop");
        managers.AddComponent<IAPHandle>();
        var shop = managers.AddComponent<ShopManager>();
        var offers = managers.AddComponent<OfferController>();
        // The shop comes before the offers because they keep their level counts in its data. The
        // templates are registered before the interface is instantiated from its path.
        Finish(game, shop.Init());
        Finish(game, offers.Init());
        UIRoot.Register();
        ShopTemplates.Register();
        var ui = Templates.Instantiate(UIRoot.Path)!.GetComponent<BaseUIManager>()!;
        Finish(game, ui.Init());
        return ui;
    }

    static void Finish(PuzzleGame game, Task task) => Assert.True(game.Until(() => task.IsCompleted, 10));

    /// <summary>
    /// Counts ordinary spaces that are not locked, whether or not a car stands on them, so the
    /// number changes when a space is unlocked and not when a car parks.
    /// </summary>
    static int Open(PuzzleGame game) =>
        game.Board.AllParkingSpaces.Count(space =>
            !space.IsVipParking && space.CurrentStatus != ParkingSpaceStatus.Lock
        );

    [Fact]
    public void ALosePopupPackageContinuesTheLostLevelOnceItsRewardsAreCollected()
    {
        using var game = new PuzzleGame((1, Stuck()), (2, OneBlueCar()));
        var ui = Shop(game);
        game.Seconds(2);
        game.Click(game.Cars[0]);
        Assert.True(game.Until(() => game.Losses == 1));
        var open = Open(game);

        IAPHandle.Instance!.OnPurchaseProductComplete(new IAPRequest("tarvo.lose.starter", IAPSource.shop_screen));
        game.Seconds(1.5f);
        // The grant alone must not resume the level: the result stays Lose while the reward popup
        // is open, and closing it is what continues the play.
        Assert.Equal(GameResult.Lose, game.Gameplay.GameResult);
        var reward = ui.GetExistPopup<PopupPurchaseIAPSuccess>()!;
        reward.HandleCloseButton();
        game.Seconds(0.5f);

        Assert.Equal(GameResult.None, game.Gameplay.GameResult);
        Assert.Equal(open + 1, Open(game));
        // The added space gives the blue car somewhere to park and pick up the blue guests, so a
        // win proves the level is playable again.
        game.Click(game.Cars.Find(car => car.CarColor == ObjectColor.Blue)!);
        Assert.True(game.Until(() => game.Wins == 1));
    }

    [Fact]
    public void ParkingOffersOpenSpacesAtOnceAndInTheLevelsAfter()
    {
        using var game = new PuzzleGame((1, Stuck()), (2, OneBlueCar()));
        Shop(game);
        game.Seconds(2);
        var open = Open(game);

        OfferController.Instance!.PurchaseOffer(OfferType.OneParkingSpace);
        Assert.Equal(open + 1, Open(game));

        OfferController.Instance.PurchaseOffer(OfferType.UltimateParking);
        var all = game.Board.AllParkingSpaces.Count(space => !space.IsVipParking);
        Assert.Equal(all, Open(game));

        // Replaying starts the level over, so the spaces stay open only if they come from what the
        // player owns and not from the old board's state.
        Finish(game, GameManager.Instance.ReplayGame());
        game.Seconds(1);
        Assert.Equal(all, Open(game));
    }
}
