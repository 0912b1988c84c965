/*
 * Checks what stays open when a package is bought from the lose popup or from a shop opened over
 * it. LoseStandIn is registered as a template and shown through the UI manager like a popup of the
 * game, with the real IAPLoseController inside it. Buying one of the lose packages closes it,
 * while a shop pack leaves it open beneath the rewards. Register has to run before ShowPopup in
 * each test.
 */
using Tarvo.Engine;
using Tarvo.Tests.Kit.Data;
using Tarvo.UI.Kit;
using VekGameKit.Store;
using VekGameKit.UI;

namespace Tarvo.Tests.Shop.Store;

/// <summary>A stand-in for the lose popup: its column holds the two packages, made once with it.</summary>
public sealed class LoseStandIn : BasePopup
{
    /// <summary>
    /// ShowPopup is given only the type, so the template must be registered under the popup folder
    /// plus the class name.
    /// </summary>
    public const string Path = BaseUIManager.POPUP_RESOURCES_PATH + nameof(LoseStandIn);
    /// <summary>
    /// Set by the template's builder and null until then; Init relies on the builder having run.
    /// </summary>
    public IAPLoseController Packages = null!;

    public static void Register() =>
        Templates.Register(
            Path,
            () =>
                Ui.Popup<LoseStandIn>(
                    "OUT OF SPACE",
                    popup =>
                    {
                        // Keeps the controller of the very node that is returned as content, so
                        // the tests press the buttons that are on display.
                        var packages = IAPLoseController.Packages();
                        popup.Packages = packages.GetComponent<IAPLoseController>()!;
                        return [Ui.Paragraph("Take a pack and keep parking:"), packages];
                    }
                )
        );

    public override void Init()
    {
        base.Init();
        Packages.Init();
    }
}

[Collection("engine")]
public sealed class LosePackagesTests
{
    [Fact]
    public void ALosePackageClosesTheLosePopupAndTheRewardsShowAboveWhileAShopPackDoesNot()
    {
        using var scratch = new Scratch();
        using var run = ShopRun.Start(scratch.Folder, ui: true);
        LoseStandIn.Register();
        var lose = (LoseStandIn)run.Await(run.Ui.ShowPopup<LoseStandIn>())!;
        run.Seconds(0.6f);
        run.Shot("lose-packages");
        Assert.Equal("Starter Pack", lose.Packages.starterPack.packageTitle.Text);
        Assert.Equal("Keep Parking", lose.Packages.coinContinuePack.packageTitle.Text);

        // A shop pack taken while the lose popup is open must not close it.
        run.Take("tarvo.coins.pouch");
        run.Seconds(0.6f);
        Assert.False(lose.IsHide);
        // Closes the first reward popup, so that the one found open at the end must come from the
        // lose package.
        run.Ui.GetExistPopup<PopupPurchaseIAPSuccess>()!.HandleCloseButton();
        run.Seconds(0.4f);

        run.Click(lose.Packages.coinContinuePack.purchaseBtn.Node);
        run.Seconds(1.5f);
        run.Shot("lose-package-reward");
        Assert.True(lose.IsHide);
        Assert.False(run.Ui.GetExistPopup<PopupPurchaseIAPSuccess>()!.IsHide);
    }

    [Fact]
    public void TheShopOpensAboveTheLosePopupAndTheRewardsAboveTheShop()
    {
        using var scratch = new Scratch();
        using var run = ShopRun.Start(scratch.Folder, ui: true);
        LoseStandIn.Register();
        var lose = (LoseStandIn)run.Await(run.Ui.ShowPopup<LoseStandIn>())!;
        var shop = run.Await(run.Ui.ShowScreen<ScreenShop>())!;
        run.Seconds(0.6f);
        run.Shot("shop-over-lose");

        var pack = shop.Views.OfType<ShopCoinPackUI>().First();
        var coins = run.Player.GetAmountItem(Tarvo.Kit.Data.ItemType.Coin);
        run.Click(pack.purchaseBtn.Node);
        run.Seconds(1.2f);
        Assert.Equal(coins + 500, run.Player.GetAmountItem(Tarvo.Kit.Data.ItemType.Coin));
        Assert.False(lose.IsHide);
        var reward = run.Ui.GetExistPopup<PopupPurchaseIAPSuccess>()!;
        Assert.False(reward.IsHide);
        run.Click(reward.close.Node);
        run.Seconds(0.4f);
        Assert.True(reward.IsHide);

        // Found by its place in the node tree, so renaming or moving the button breaks this test.
        run.Click(shop.Node.Find("Top/Button Close")!);
        run.Seconds(0.4f);
        Assert.True(shop.IsHide);
        // With the rewards and the shop closed in turn, the lose popup must still be there
        // underneath.
        Assert.False(lose.IsHide);
    }
}
